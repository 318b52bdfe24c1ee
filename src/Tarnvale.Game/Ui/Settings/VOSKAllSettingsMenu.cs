using Tarnvale.Platform.Device;

namespace Tarnvale.Game.Ui;

/// <summary>Owns the lines of the settings screen: which the platform has, and how they follow the quality level.</summary>
public sealed class VOSKAllSettingsMenu : Component
{
    public enum PlatformType
    {
        Mobile,
        PC,
        Console,
    }

    public const string FirstPage = "Gameplay";

    public PlatformType platformType = DeviceInfo.IsHandheld ? PlatformType.Mobile : PlatformType.PC;
    public readonly List<VOSKSettingControl> SettingControls = [];

    /// <summary>Lines, each with one setting control. They start in this order, so the quality level comes first.</summary>
    public readonly List<Element> AllOptions = [],
        MobileOptions = [],
        PcOptions = [],
        ConsoleOptions = [];
    public Element? UiScaleObject;

    public void Show() => World.Views.Show(FirstPage);

    public void ChangedQualityPreset()
    {
        if (platformType == PlatformType.PC)
            SettingControls
                .FindAll(control => control.Object.IsActiveInScene)
                .ForEach(control => control.ResetValue());
    }

    /// <summary>Applies a quality level that is waiting for its clicks to stop, so that it comes before a later choice.</summary>
    public void SettleQuality()
    {
        foreach (var control in SettingControls)
        {
            if (control.valueType == VOSKSettingControl.ValueType.QualityPreset)
                control.ApplyChosenQuality();
        }
    }

    /// <summary>Forgets the stored choice of every line but these.</summary>
    public void RemoveSettingsKeys(IEnumerable<Element> keep)
    {
        foreach (var line in AllOptions.Except(keep))
        {
            if (line.Object.Get<VOSKSettingControl>() is { } control)
                World.Settings.Delete(control.SettingsKey);
        }
    }

    protected override void OnCreated() => AllOptions.ForEach(line => line.Active = false);

    protected override void OnStarted()
    {
        var lines = platformType switch
        {
            PlatformType.PC => PcOptions,
            PlatformType.Mobile => MobileOptions,
            _ => ConsoleOptions,
        };
        lines.ForEach(line => line.Active = true);
        UiScaleObject?.Active = platformType == PlatformType.PC;
    }
}
