/*
 * Writes snow, wetness and rain values into the world's shared shader values. Once the weather
 * component exists, FollowWeather subscribes to one of its two events: season changes or weather
 * changes. Each handler sets the values afresh, and destruction unsubscribes and resets them.
 */
using Tarnvale.Game.Core;
using Tarnvale.Platform.Graphics;
using Season = Tarnvale.Game.Venue.VoskRandomWeather.Season;
using WeatherType = Tarnvale.Game.Ui.VoskWeatherDisplay.WeatherType;

namespace Tarnvale.Game.Venue;

/// <summary>Tells the shaders how snowy and how wet everything is.</summary>
public sealed class VOSKSnowWetnessControl : Component
{
    /// <summary>Follows the season alone, so that nothing is ever wet. Otherwise it follows the weather.</summary>
    public bool forceSnowInWinterOnMobile = true;

    private VoskRandomWeather? _weather;

    private ShaderValues Values => World.ShaderValues;

    public void SeasonChanged(Season season)
    {
        if (season == Season.Winter)
            SetSnow();
        else
            SetDry();
    }

    public void UpdateWeather(WeatherType weatherType)
    {
        if (World.IsDevelopment)
            Log.Info(
                $"[{nameof(VOSKSnowWetnessControl)}] Updating weather shaders. Weather type: {weatherType}"
            );
        // Clears first, because the rain and storm steps never lower the snow, and the snow step
        // never lowers the wetness.
        SetDry();
        if (weatherType == WeatherType.Storm)
            SetStorm();
        else if (weatherType == WeatherType.Rain)
            SetRain();
        // Comes after the wet step, so both can hold: a storm in winter leaves wetness at 0.8 and
        // snow at 1.
        if (weatherType == WeatherType.Snow || GameManager.Instance?.CurrentSeason == (int)Season.Winter)
            SetSnow();
    }

    public void SetDry()
    {
        Values.SetFloat(ShaderValues.SnowLevel, 0f);
        Values[ShaderValues.Wetness] = Values[ShaderValues.RainIntensity] = Vector4.Zero;
    }

    public void SetRain() => SetWet(wetness: 0.5f, ringStrength: 0.6f);

    public void SetStorm() => SetWet(wetness: 0.8f, ringStrength: 0.1f);

    public void SetSnow() => Values.SetFloat(ShaderValues.SnowLevel, 1f);

    protected override void OnStarted() => Run(FollowWeather());

    protected override void OnDestroyed()
    {
        // Only one handler was ever added; removing the other does nothing. The field is still
        // null if the weather never appeared.
        _weather?.OnSeasonChanged -= SeasonChanged;
        _weather?.OnWeatherChanged -= UpdateWeather;
        // The values outlive the scene, and the menu's lake must not inherit the snow.
        SetDry();
    }

    private IEnumerable<Wait> FollowWeather()
    {
        // Looks again each frame, since the weather may start later than this component.
        while ((_weather = VoskRandomWeather.Instance) is null)
            yield return Wait.Frame;
        if (forceSnowInWinterOnMobile)
            _weather.OnSeasonChanged += SeasonChanged;
        else
            _weather.OnWeatherChanged += UpdateWeather;
    }

    private void SetWet(float wetness, float ringStrength)
    {
        Values[ShaderValues.Wetness] = new(wetness, wetness, 0f, 0f);
        Values[ShaderValues.RainIntensity] = new(ringStrength, 1f, 0f, 0f);
    }
}
