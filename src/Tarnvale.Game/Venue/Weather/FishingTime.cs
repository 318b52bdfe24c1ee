using Tarnvale.Game.Core;

namespace Tarnvale.Game.Venue;

/// <summary>The main menu's choice of the month and hour in which to fish. Left alone, it is the real time.</summary>
public sealed class VoskSetFishingTime : Component
{
    // csharpier-ignore
    public static readonly string[] MonthStrings =
    [
        "Real Time", "January", "February", "March", "April", "May", "June",
        "July", "August", "September", "October", "November", "December",
    ];

    public string Key = RealTime.SettingsKey;

    public Dropdown MonthDropdown = null!,
        HourDropdown = null!;

    public List<string> Months => MonthOptions(World);
    public List<string> Hours => HourOptions(World);

    public static List<string> MonthOptions(World world) =>
        [.. MonthStrings.Select(term => world.Localisation.Translate(term))];

    public static List<string> HourOptions(World world) =>
        [world.Localisation.Translate(MonthStrings[0]), .. Enumerable.Range(1, 23).Select(hour => $"{hour}")];

    public void Process() => World.Settings.SetString(Key, $"{MonthDropdown.Value},{HourDropdown.Value}");

    protected override void OnStarted()
    {
        World.Settings.SetString(Key, RealTime.Choice);
        FillOptions();
        World.Localisation.LanguageChanged += FillOptions;
    }

    protected override void OnDestroyed() => World.Localisation.LanguageChanged -= FillOptions;

    private void FillOptions() => (MonthDropdown.Options, HourDropdown.Options) = (Months, Hours);
}

/// <summary>Tells the player, on the loading screen, that a session at a chosen time will not count for records.</summary>
public sealed class VoskRealTimeWarning : Component
{
    public string Key = RealTime.SettingsKey;
    public Element? WarningObject;

    public void Process() => WarningObject?.Active = World.Settings.GetString(Key) != RealTime.Choice;
}
