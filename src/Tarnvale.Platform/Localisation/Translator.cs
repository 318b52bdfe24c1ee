using System.Globalization;
using Tarnvale.Platform.Storage;

namespace Tarnvale.Platform.Localisation;

/// <summary>A world's current language, which is remembered, and its texts by term.</summary>
public sealed class Translator
{
    public const string SettingsKey = "Language";

    private readonly SettingsStore _settings;
    private readonly HashSet<string> _missing = [];
    private int _language;

    internal Translator(SettingsStore settings) =>
        (_settings, _language) = (settings, Math.Max(0, IndexOf(settings.GetString(SettingsKey))));

    public event Action? LanguageChanged;

    /// <summary>The languages' English names.</summary>
    public IReadOnlyList<string> Languages { get; } = [.. Translations.Languages.Select(each => each.Name)];

    /// <summary><see cref="Languages"/> as they are shown to the player, each in its own tongue.</summary>
    public IReadOnlyList<string> OwnNames { get; } = [.. Translations.Languages.Select(each => each.OwnName)];

    /// <summary>One of <see cref="Languages"/>; any other name changes nothing.</summary>
    public string Language
    {
        get => Languages[_language];
        set
        {
            int index = IndexOf(value);
            if (index < 0 || index == _language)
                return;
            _language = index;
            _settings.SetString(SettingsKey, value);
            Refresh();
        }
    }

    /// <summary>"en", "fr" or "de".</summary>
    public string LanguageCode => Translations.Languages[_language].Code;

    /// <summary>How dates are written for the player.</summary>
    public CultureInfo Culture => CultureInfo.GetCultureInfo(LanguageCode == "en" ? "en-GB" : LanguageCode);

    /// <summary>A number as the player's language writes it: 2,5 in French and German.</summary>
    public string Number(float value, string format) => value.ToString(format, Culture);

    /// <summary>The terms that were asked for and are in no file.</summary>
    public IReadOnlyCollection<string> MissingTerms => _missing;

    /// <summary>The place of a language in <see cref="Languages"/>, or -1.</summary>
    public int IndexOf(string language) => Languages.ToList().IndexOf(language);

    /// <summary>A missing term translates to its key.</summary>
    public string Translate(string term)
    {
        if (Translations.Installed.Terms.TryGetValue(term, out string[]? texts))
            return texts[_language];
        if (term.Any(char.IsLetter))
            _missing.Add(term);
        return term;
    }

    /// <summary>Translates a term that has places such as <c>{0}</c>, and fills them.</summary>
    public string Translate(string term, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, Translate(term), values);

    /// <summary>Has everything that shows a term fetch its text again.</summary>
    public void Refresh() => LanguageChanged?.Invoke();
}
