namespace Tarnvale.Game.Core;

/// <summary>Only fishing at the real time, in the real weather, earns coins and sets records.</summary>
public static class RealTime
{
    /// <summary>Holds the chosen month option and hour option, joined by a comma.</summary>
    public const string SettingsKey = "StartTime";

    public const string Choice = "0,0";

    public static bool IsChosen(World world) => world.Settings.GetString(SettingsKey) == Choice;
}
