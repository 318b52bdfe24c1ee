using Tarnvale.Game.Core;
using Tarnvale.Game.Venue;

namespace Tarnvale.Testing;

public sealed partial class TestGame
{
    public VoskRandomWeather Weather => Find<VoskRandomWeather>();

    /// <summary>Stores a fishing time, as the menu's drop-downs do, for the venue that is entered next.</summary>
    public TestGame FishingAt(int month, int hour)
    {
        World.Settings.SetString(RealTime.SettingsKey, $"{month},{hour}");
        return this;
    }

    /// <summary>Has the venue roll its simulated weather until the wanted one comes up, and skips the fade.</summary>
    /// <param name="clouds">0 to 3.</param>
    public TestGame RollWeather(int clouds = 2, bool rain = false)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)clouds, 3u, nameof(clouds));
        var weather = Weather;
        while ((weather.CloudChoice, weather.SkyChoice == 1) != (clouds, rain))
            weather.SetWeather();
        weather.Sky!.FadeTime = 0f;
        Tick();
        return this;
    }
}
