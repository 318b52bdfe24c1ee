using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Localisation;

namespace Tarnvale.Game.Ui;

// The lines that step through options. Their texts are shown in the player's language where they are words, and
// each language by its own name.
public sealed partial class VOSKSettingControl
{
    private static readonly int[] SampleCounts = [0, 2, 4, 8];
    private static readonly int[] CascadeCounts = [0, 2, 4];
    private static readonly int[] FrameRates = [-1, 30, 60];

    public string[] AntiAliasingNames = ["OFF", "X2", "X4", "X8"];
    public string[] VSyncNames = ["Don't Sync", "Every V Blank", "Every Second V Blank"];
    public string[] TextureQualityNames = ["FULL RES", "HALF RES", "QUARTER RES", "EIGHTH RES"];
    public string[] ShadowCascadeNames = ["NO CASCADES", "TWO CASCADES", "FOUR CASCADES"];
    public string[] AnisotropicNames = ["Disabled", "Per Texture", "Forced On"];
    public string[] TargetFrameRateNames = ["Default", "30", "60"];
    public string[] ShadowNames = ["Disabled", "Hard Shadows Only", "Hard and Soft Shadows"];
    public string[] CustomNames = [];

    /// <summary>Seconds after the last click on the quality level before it is applied.</summary>
    public float QualitySettleSeconds = 0.4f;
    public int CurrentSelectorOption;
    private bool _isQualityPending;

    /// <summary>The highest option that can be stepped to. Four cascades come only with a quality level.</summary>
    public int MaxOption => Math.Max(0, OptionNames.Count - (valueType == ValueType.ShadowCascades ? 2 : 1));

    private IReadOnlyList<string> OptionNames =>
        valueType switch
        {
            ValueType.AntiAliasing => AntiAliasingNames,
            ValueType.VSync => VSyncNames,
            ValueType.TextureQuality => TextureQualityNames,
            ValueType.ShadowCascades => ShadowCascadeNames,
            ValueType.Anisotropic => AnisotropicNames,
            ValueType.TargetFrameRate => TargetFrameRateNames,
            ValueType.Shadows => ShadowNames,
            ValueType.QualityPreset => QualitySettings.Names,
            ValueType.Language => World.Localisation.Languages,
            _ => CustomNames,
        };

    /// <summary>The option that stands for a quality setting as it is now; -1 for what a level does not set.</summary>
    public static int QualityOption(ValueType type, QualitySettings quality) =>
        type switch
        {
            ValueType.AntiAliasing => Array.IndexOf(SampleCounts, quality.AntiAliasing),
            ValueType.ShadowCascades => Array.IndexOf(CascadeCounts, quality.ShadowCascades),
            ValueType.TextureQuality => quality.TextureLimit,
            ValueType.Anisotropic => (int)quality.Anisotropic,
            ValueType.Shadows => (int)quality.Shadows,
            _ => -1,
        };

    public void SelectorIncreased() => Step(1);

    public void SelectorDecreased() => Step(-1);

    /// <summary>Shows the current option and applies it.</summary>
    public void UpdateDisplay()
    {
        int option = CurrentSelectorOption;
        string text = OptionNames.ElementAtOrDefault(option) ?? "";
        string shown = valueType switch
        {
            ValueType.ScreenResolution => CreateResLabel(Width, Height),
            ValueType.Language => World.Localisation.OwnNames.ElementAtOrDefault(option) ?? "",
            _ => text,
        };
        ShowOption(shown);
        var quality = World.Quality;
        // csharpier-ignore
        switch (valueType)
        {
            case ValueType.AntiAliasing: quality.AntiAliasing = SampleCounts[option]; break;
            case ValueType.ShadowCascades: quality.ShadowCascades = CascadeCounts[option]; break;
            case ValueType.TextureQuality: quality.TextureLimit = option; break;
            case ValueType.Anisotropic: quality.Anisotropic = (AnisotropicFiltering)option; break;
            case ValueType.Shadows: quality.Shadows = (ShadowQuality)option; break;
            case ValueType.QualityPreset when quality.Level != option: quality.Level = option; break;
            case ValueType.VSync: World.Display.VSyncCount = option; break;
            case ValueType.Language: World.Localisation.Language = text; break;
            case ValueType.TargetFrameRate:
                World.Display.TargetFrameRate = FrameRates[option];
                Log.Info($"Target Frame Rate Set to: {text}");
                break;
        }
    }

    private void StartSelector()
    {
        if (valueType == ValueType.ScreenResolution)
            StartResolution();
        int unstored = valueType switch
        {
            ValueType.QualityPreset => World.Quality.Level,
            ValueType.Language => World.Localisation.IndexOf(World.Localisation.Language),
            _ => 0,
        };
        int option = Settings.GetInt(SettingsKey, unstored);
        CurrentSelectorOption = option >= 0 && option < OptionNames.Count ? option : 0;
        UpdateDisplay();
    }

    private void Step(int by)
    {
        if (valueType != ValueType.QualityPreset)
            AllSettingsMenu?.SettleQuality();
        int next = CurrentSelectorOption + by;
        if (valueType == ValueType.ScreenResolution)
        {
            StepResolution(by);
        }
        else if (valueType != ValueType.QualityPreset)
        {
            Choose(
                next > MaxOption ? 0
                : next < 0 ? MaxOption
                : next
            );
        }
        else if (next >= 0 && next <= MaxOption)
        {
            // The name follows each click at once, the level only once the clicks stop: its first picture can take
            // a renderer without a graphics card seconds, and would go on showing the name before the click.
            Settings.SetInt(SettingsKey, CurrentSelectorOption = next);
            ShowOption(QualitySettings.Names[next]);
            _isQualityPending = true;
            Cancel(ApplyChosenQuality);
            After(QualitySettleSeconds, ApplyChosenQuality);
        }
    }

    /// <summary>Applies a quality level that waits for its clicks to stop. Other lines call it before they change.</summary>
    public void ApplyChosenQuality()
    {
        if (!_isQualityPending)
            return;
        _isQualityPending = false;
        Cancel(ApplyChosenQuality);
        UpdateDisplay();
        AllSettingsMenu?.ChangedQualityPreset();
    }

    /// <summary>In the player's language where it is a word, and a language by its own name.</summary>
    private void ShowOption(string shown)
    {
        if (valueType != ValueType.Language && Translations.Installed.Terms.ContainsKey(shown))
            SettingLabel?.Term = shown;
        else
            SettingLabel?.Text = shown;
    }

    private void Choose(int option)
    {
        Settings.SetInt(SettingsKey, CurrentSelectorOption = option);
        UpdateDisplay();
    }
}
