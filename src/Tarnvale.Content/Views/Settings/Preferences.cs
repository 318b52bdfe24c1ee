/*
 * Holds the on/off preferences in groups, one for each block of switches on the settings screen,
 * and fills in the settings that are still missing. The settings screen builds its switches from
 * the same groups that StoreMissing walks through All, so key, caption and first value are stated
 * once. StoreMissing has to run before anything reads the settings, and running it again leaves
 * stored choices as they are.
 */
using Tarnvale.Game.Core;
using Tarnvale.Game.Online;
using Tarnvale.Game.Tackle;
using static Tarnvale.Game.Ui.VOSKSettingControl;
using Kind = Tarnvale.Game.Ui.VOSKSettingControl.ValueType;

namespace Tarnvale.Content.Views;

/// <summary>An on/off preference: its stored key, its caption, and what a new player gets.</summary>
public sealed record Preference(string Key, string Term, bool IsOnAtFirst = true);

/// <summary>The on/off preferences by their place on the settings screen, and everything that a first start stores.</summary>
public static class Preferences
{
    /// <summary>
    /// This key is in none of the groups, so StoreMissing does not reach it through All. The
    /// settings screen hands it to a PresenceToggle instead of making a switch from a Preference.
    /// </summary>
    public const string TrailsKey = "Use Trails";

    /// <summary>
    /// The first string is the stored key. Renaming one leaves the player's choice behind under the
    /// old name, and the next StoreMissing stores the first value under the new one.
    /// </summary>
    public static Preference[] Play { get; } =
    [
        new("Auto Bailarm", "Close the bail arm for me"),
        new("BaitBoat Follow", "Camera follows the bait boat"),
        new("SpawnCharacters", "Other anglers on the bank"),
        new("Vibration", "Controller vibration"),
    ];

    public static Preference[] SessionLog { get; } =
    [new("Show Lost Fish", "Note lost fish"), new("ShowMissedBites", "Note missed bites")];

    public static Preference[] Night { get; } =
    [new("Night Line Material", "Line glows in the dark", false), new("Red Headlamp", "Red headlamp", false)];

    public static Preference[] Sound { get; } =
    [
        new("Alarm Sounds", "Bite alarm sounds"),
        new("Chat Sounds", "Chat sounds"),
        new("Ambience Sounds", "Birds, wind and rain"),
    ];

    public static Preference[] Hud { get; } =
    [
        new("Show Receiver", "Alarm receiver"),
        new("Show Leaderboards", "Leaderboard after a catch"),
        new("Hide GUI", "Hide the HUD when idle", false),
    ];

    public static Preference[] CatchCard { get; } =
    [new("Show Peg", "Show my peg"), new("Show Rig", "Show my rig"), new("Show Bait", "Show my bait")];

    public static Preference[] Effects { get; } =
    [
        new("AdvancedWater", "Reflections on the water"),
        new("Colour Grading", "Colour grading"),
        new("Bloom", "Bloom"),
        new("Wet Lens", "Raindrops on the lens"),
    ];

    /// <summary>
    /// A new group has to be added here as well, or StoreMissing passes over its keys.
    /// </summary>
    public static IEnumerable<Preference> All =>
        [.. Play, .. SessionLog, .. Night, .. Sound, .. Hud, .. CatchCard, .. Effects];

    /// <summary>
    /// A missing key means off, or the first option: a silent game without shadows. So each scene begins by
    /// storing a good value under every key that has none.
    /// </summary>
    public static void StoreMissing(World world)
    {
        var settings = world.Settings;
        foreach (var preference in All)
            Store(preference.Key, preference.IsOnAtFirst ? 1 : 0);
        if (!settings.Has(RealTime.SettingsKey))
            settings.SetString(RealTime.SettingsKey, RealTime.Choice);

        // ColourSetting makes the key for each rod, here and in the settings screen's alarm lines,
        // so both use the same entry.
        foreach (var (rod, colour) in saveAlarmColours.FirstColours)
            Store(VOSKBiteAlarm.ColourSetting(rod), colour);
        PersonalBests.Fit(world);

        Store(WidthKey, world.Display.Resolution.Width);
        Store(HeightKey, world.Display.Resolution.Height);
        Store(FullScreenKey, 0);
        Store($"{Kind.VSync}", 1);

        // The preset is stored first and then read back, so the details below follow the player's
        // preset and not the current level. With 2 stored and a current level of 4, Store changes
        // nothing and level becomes At(2).
        Store($"{Kind.QualityPreset}", world.Quality.Level);
        var level = world.Quality.At(settings.GetInt($"{Kind.QualityPreset}"));
        // A negative option marks a kind that the quality level does not decide, and it is
        // skipped.
        foreach (var kind in Enum.GetValues<Kind>().Where(kind => QualityOption(kind, level) >= 0))
            Store(KeyOf(kind, ControlType.Selector)!, QualityOption(kind, level));
        Store($"{Kind.RealtimeReflections}", level.RealtimeReflections ? 1 : 0);
        // Floats have no Has check: a stored value is read and written back unchanged, and a
        // missing one takes the level's value as the fallback.
        foreach (
            var (kind, value) in new[]
            {
                (Kind.ShadowDistance, level.ShadowDistance),
                (Kind.LodBias, level.LodBias),
            }
        )
            settings.SetFloat($"{kind}", settings.GetFloat($"{kind}", value));

        // The test is for the key, not the value, so a stored 0 counts as a choice and a
        // preference switched off stays off.
        void Store(string key, int value)
        {
            if (!settings.Has(key))
                settings.SetInt(key, value);
        }
    }
}
