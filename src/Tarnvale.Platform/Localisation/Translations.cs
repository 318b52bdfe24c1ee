using System.Text.Json;

namespace Tarnvale.Platform.Localisation;

/// <param name="OwnName">What its speakers call it, so that someone lost in another language can find their own.</param>
public sealed record Language(string Name, string Code, string OwnName);

/// <summary>
/// Every term in every language, read from a folder with one JSON file per topic. An entry looks like
/// <c>"Back": { "fr": "Retour", "de": "Zurück" }</c>; where <c>"en"</c> is left out, the key is the English.
/// </summary>
public sealed class Translations
{
    private static readonly Lazy<Translations> BesideProgram = new(() =>
        Load(Path.Combine(AppContext.BaseDirectory, "Data", "Translations"))
    );

    private readonly Dictionary<string, string[]> _terms = [];

    /// <summary>English first.</summary>
    public static IReadOnlyList<Language> Languages { get; } =
    [new("English", "en", "English"), new("French", "fr", "Français"), new("German", "de", "Deutsch")];

    /// <summary>The translations that come with the program.</summary>
    public static Translations Installed => BesideProgram.Value;

    /// <summary>Each term's texts, in the order of <see cref="Languages"/>.</summary>
    public IReadOnlyDictionary<string, string[]> Terms => _terms;

    /// <summary>Of two files with the same term, the first by name holds.</summary>
    /// <exception cref="InvalidDataException">A file is malformed, or a term lacks a language.</exception>
    public static Translations Load(string folder)
    {
        var loaded = new Translations();
        foreach (string path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            string file = Path.GetFileName(path);
            foreach (var (key, texts) in Read(path))
                loaded._terms.TryAdd(key, InOrder(key, texts ?? [], file));
        }
        return loaded;
    }

    private static Dictionary<string, Dictionary<string, string?>?> Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string?>?>>(
                    File.ReadAllBytes(path)
                ) ?? [];
        }
        catch (JsonException fault)
        {
            throw new InvalidDataException($"{Path.GetFileName(path)}: {fault.Message}", fault);
        }
    }

    private static string[] InOrder(string key, Dictionary<string, string?> texts, string file)
    {
        if (texts.Keys.Except(Languages.Select(language => language.Code)).FirstOrDefault() is { } unknown)
            throw new InvalidDataException($"{file}: \"{key}\" names the unknown language \"{unknown}\".");
        texts.TryAdd(Languages[0].Code, key);
        return
        [
            .. Languages.Select(language =>
                texts.GetValueOrDefault(language.Code)
                ?? throw new InvalidDataException($"{file}: \"{key}\" has no {language.Name} text.")
            ),
        ];
    }
}
