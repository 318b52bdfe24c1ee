namespace Tarnvale.Game.Tackle;

/// <summary>The setting that steps through the colours of one alarm's LEDs.</summary>
public sealed class VoskAlarmColour : Component
{
    public static readonly IReadOnlyList<string> AlarmColours =
    [
        "Red",
        "White",
        "Blue",
        "Light Blue",
        "Green",
        "Purple",
        "Pink",
        "Yellow",
        "Orange",
    ];

    /// <summary>One of <see cref="VOSKBiteAlarm.ColourSetting"/>.</summary>
    public required string settingsName;

    public required Label label;

    public int selectedColour { get; private set; }

    public void ValueUp() => SetValue(selectedColour + 1);

    public void ValueDown() => SetValue(selectedColour - 1);

    /// <summary>Shows and stores a colour; past either end the list starts again.</summary>
    public void SetValue(int n)
    {
        selectedColour = (n % AlarmColours.Count + AlarmColours.Count) % AlarmColours.Count;
        label.Term = AlarmColours[selectedColour];
        World.Settings.SetInt(settingsName, selectedColour);
    }

    protected override void OnStarted()
    {
        if (World.Settings.Has(settingsName))
            SetValue(World.Settings.GetInt(settingsName));
    }
}
