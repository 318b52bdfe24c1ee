using System.Globalization;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Game.Ui;

/// <summary>The HUD's weather icon, temperature, date and time.</summary>
public sealed class VoskWeatherDisplay : Component
{
    public enum WeatherType
    {
        Overcast,
        Cloudy,
        PartlyCloudy,
        Rain,
        Snow,
        Clear,
        Storm,
    }

    public Label TemperatureText = null!,
        DateTimeText = null!;

    public Image WeatherIcon = null!;

    /// <summary>Shown while the weather is live or comes from the channel. It is a label or holds one.</summary>
    public Element LiveIcon = null!;

    /// <summary>What the live icon says of the weather that this game fetched itself.</summary>
    private string? _ownTerm;

    public Sprite? OvercastSprite,
        CloudySprite,
        PartlyCloudySprite,
        RainSprite,
        SnowSprite,
        SunnySprite,
        StormSprite;

    /// <summary>Shown in place of those with a sun in them, while it is down.</summary>
    public Sprite? ClearNightSprite,
        PartlyCloudyNightSprite;

    /// <summary>The air in °F.</summary>
    public float Temperature;

    public WeatherType weatherType = WeatherType.Clear;
    public string Date = "";
    public string Time = "";

    // The texts are remade only when these change.
    private float _shownTemperature = float.NaN;
    private long _shownSecond;

    public void SetWeather(WeatherType type)
    {
        weatherType = type;
        bool isNight = SkyDome.Instance is { IsNight: true };
        WeatherIcon.Sprite = type switch
        {
            WeatherType.Overcast => OvercastSprite,
            WeatherType.Cloudy => CloudySprite,
            WeatherType.PartlyCloudy when isNight => PartlyCloudyNightSprite,
            WeatherType.PartlyCloudy => PartlyCloudySprite,
            WeatherType.Rain => RainSprite,
            WeatherType.Snow => SnowSprite,
            WeatherType.Clear when isNight => ClearNightSprite,
            WeatherType.Clear => SunnySprite,
            WeatherType.Storm => StormSprite,
            _ => WeatherIcon.Sprite,
        };
    }

    public void ShowLiveIcon(bool isNetworkSynced)
    {
        LiveIcon.Active = true;
        // A guest who has taken over from the host fetches the live weather itself.
        if (LiveIcon.Object.GetInChildren<Label>() is { } label)
        {
            _ownTerm ??= label.Term;
            label.Term = isNetworkSynced ? "Network Synced" : _ownTerm;
        }
    }

    public void HideLiveIcon() => LiveIcon.Active = false;

    protected override void OnFrame()
    {
        if (Temperature != _shownTemperature)
        {
            _shownTemperature = Temperature;
            // The angler's rule of thumb, not the exact sum.
            TemperatureText.Text = $"{(Temperature - 30f) * 0.5f:#.0} ºC";
        }
        if (SkyDome.Instance is { Now: var now } && now.Ticks / TimeSpan.TicksPerSecond != _shownSecond)
        {
            _shownSecond = now.Ticks / TimeSpan.TicksPerSecond;
            Date = $"{now.Day} {Translate(now.ToString("MMMM", CultureInfo.InvariantCulture))} {now.Year}";
            Time = $"{now:T}";
            SetWeather(weatherType);
            DateTimeText.Text = $"{Time}\n{Date}";
        }
    }
}
