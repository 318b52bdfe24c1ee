using System.Collections.Frozen;
using Tarnvale.Platform.Storage;

namespace Tarnvale.Game.Ui;

/// <summary>
/// One line of the settings screen, bound to one setting and one stored key. It keeps the player's choice, and
/// applies it again whenever it starts.
/// </summary>
public sealed partial class VOSKSettingControl : Component
{
    public enum ControlType
    {
        Selector,
        Toggle,
        Slider,
    }

    public enum ValueType
    {
        AntiAliasing,
        VSync,
        TextureQuality,
        ShadowCascades,
        QualityPreset,
        TargetFrameRate,
        ScreenResolution,
        UIScale,
        Brightness,
        FullScreen,
        ShowFPS,
        Custom,
        Language,
        Anisotropic,
        Shadows,
        ShadowDistance,
        LodBias,
        RealtimeReflections,
    }

    public const string LanguageKey = "Language Int";
    public const string GuideView = "UI Guide";

    public ControlType controlType;
    public ValueType valueType;

    /// <summary>Only for a kind of setting that has no key of its own.</summary>
    public string SettingsKey = "";
    public Label? SettingLabel,
        SliderValueLabel;
    public Toggle? toggle;
    public Slider? slider;
    public VOSKAllSettingsMenu? AllSettingsMenu;

    private SettingsStore Settings => World.Settings;

    /// <summary>What the sliders whose kind has a key of its own may be set to, by that key.</summary>
    public static IReadOnlyDictionary<string, SettingRange> StoredRanges { get; } =
        Enum.GetValues<ValueType>()
            .Where(type => RangeOf(type) is not null)
            .ToFrozenDictionary(type => KeyOf(type, ControlType.Slider)!, type => RangeOf(type)!.Value);

    /// <summary>The range of a slider of a kind that sets one of its own.</summary>
    public static SettingRange? RangeOf(ValueType type) =>
        type switch
        {
            ValueType.LodBias => new(1f, 100f),
            ValueType.ShadowDistance => new(1f, 1000f),
            ValueType.UIScale => new(50f, 150f),
            _ => null,
        };

    /// <summary>The key under which a kind of setting is stored, when it has its usual kind of control.</summary>
    public static string? KeyOf(ValueType type, ControlType control) =>
        (control, type) switch
        {
            (ControlType.Selector, ValueType.Language) => LanguageKey,
            (ControlType.Selector, ValueType.Shadows) => "Realtime Shadows",
            (ControlType.Slider, ValueType.UIScale) => "UI Scale",


            (ControlType.Selector, <= ValueType.TargetFrameRate or ValueType.Anisotropic)
            or
            (ControlType.Toggle, ValueType.FullScreen or ValueType.ShowFPS or ValueType.RealtimeReflections)
            or (ControlType.Slider, ValueType.ShadowDistance or ValueType.LodBias) => $"{type}",
            _ => null,
        };

    public void Toggled(bool state)
    {
        AllSettingsMenu?.SettleQuality();
        Settings.SetOn(SettingsKey, state);
        if (valueType == ValueType.RealtimeReflections)
            World.Quality.RealtimeReflections = state;
    }

    public void SliderChanged(float value)
    {
        AllSettingsMenu?.SettleQuality();
        Settings.SetFloat(SettingsKey, value);
        SliderValueLabel?.Text = World.Localisation.Number(MathF.Round(value, 1), "0.#");
        if (valueType == ValueType.LodBias)
            World.Quality.LodBias = value;
        else if (valueType == ValueType.ShadowDistance)
            World.Quality.ShadowDistance = value;
        // Not while the knob is held: the panel would grow or shrink under the pointer, which then aims elsewhere.
        else if (valueType == ValueType.UIScale && slider?.State != SelectionState.Pressed)
            World.Canvas.InterfaceScale = value / 100f;
    }

    public void SliderHandlePressed()
    {
        if (valueType == ValueType.UIScale)
            World.Views.Show(GuideView);
    }

    public void SliderHandleReleased()
    {
        if (valueType != ValueType.UIScale)
            return;
        World.Views.Hide(GuideView);
        if (slider is not null)
            World.Canvas.InterfaceScale = slider.Value / 100f;
    }

    /// <summary>
    /// Shows what a new quality level has set, and stores it: an older choice would otherwise come back at the
    /// next start.
    /// </summary>
    public void ResetValue()
    {
        if (
            controlType == ControlType.Selector
            && QualityOption(valueType, World.Quality) is >= 0 and var option
        )
            Choose(option);
        else if (valueType == ValueType.RealtimeReflections)
            toggle?.IsOn = World.Quality.RealtimeReflections;
        else if (valueType is ValueType.ShadowDistance or ValueType.LodBias)
            slider?.Value =
                valueType == ValueType.LodBias ? World.Quality.LodBias : World.Quality.ShadowDistance;
    }

    protected override void OnCreated()
    {
        SettingsKey = KeyOf(valueType, controlType) ?? SettingsKey;
        if (valueType == ValueType.Custom && SettingsKey == "")
        {
            Log.Error($"Custom field is empty on: {Object.Name}. Disabling component!!");
            Enabled = false;
        }
        else if (slider is not null && !Settings.Has(SettingsKey))
        {
            Settings.SetFloat(SettingsKey, slider.Value);
        }
        else if (toggle is not null && !Settings.Has(SettingsKey))
        {
            Settings.SetOn(SettingsKey, toggle.IsOn);
        }
    }

    protected override void OnStarted()
    {
        if (controlType == ControlType.Selector)
        {
            StartSelector();
        }
        else if (slider is not null)
        {
            StartSlider(slider);
        }
        else if (toggle is not null)
        {
            toggle.SetQuietly(Settings.IsOn(SettingsKey));
            Toggled(toggle.IsOn);
        }
    }

    protected override void OnEnabled() => Settings.Changed += FollowStore;

    protected override void OnDisabled()
    {
        Settings.Changed -= FollowStore;
        // A level chosen just before the settings go is kept whole, with the choices that it sets.
        ApplyChosenQuality();
    }

    // The language can be chosen elsewhere too, and a reverted resolution takes full screen back with it.
    private void FollowStore(string key)
    {
        if (key != SettingsKey)
            return;
        toggle?.SetQuietly(Settings.IsOn(key));
        if (valueType == ValueType.Language && controlType == ControlType.Selector)
            StartSelector();
    }

    private void StartSlider(Slider control)
    {
        if (RangeOf(valueType) is { } range)
            (control.Min, control.Max) = (range.Min, range.Max);
        control.SetQuietly(Settings.GetFloat(SettingsKey, control.Value));
        SliderChanged(control.Value);
    }
}
