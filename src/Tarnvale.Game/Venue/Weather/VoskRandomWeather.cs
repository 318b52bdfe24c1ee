using System.Globalization;
using Tarnvale.Game.Core;
using Tarnvale.Game.Ui;
using Tarnvale.Platform.Sky;
using static Tarnvale.Game.Ui.VoskWeatherDisplay;

namespace Tarnvale.Game.Venue;

/// <summary>
/// A venue's time, season, weather and air temperature; it sits beside the sky. At the real time the weather is
/// the live weather of the venue's place on Earth, and otherwise it is drawn by lot. In a channel the host's
/// copy decides, and the others follow what it publishes.
/// </summary>
public sealed partial class VoskRandomWeather : Component
{
    public enum Season
    {
        Winter,
        Spring,
        Summer,
        Autumn,
    }

    public delegate void SeasonChanged(Season season);

    /// <summary>Seconds over which a change of weather comes on, after the first.</summary>
    private const float FadeSeconds = 60f;

    public bool DoLog;
    public bool DoOnlineLog = true;

    /// <summary>With <c>--dev</c> only: a clear, dry sky, even at the real time.</summary>
    public bool ForceSunnyWeather;

    public bool UseWetLens;

    public SceneObject? RainObject,
        SnowObject,
        WetLensEffect;

    /// <summary>The weights of a dry and of a rainy roll.</summary>
    public float[] AtmosOdds = [0.8f, 0.4f];

    /// <summary>The simulated cloud level, 0 to 4.</summary>
    public int CloudChoice;

    /// <summary>The simulated precipitation: 0 dry, 1 rain.</summary>
    public int SkyChoice;

    /// <summary>Seconds until the next roll.</summary>
    public int waitTime;

    public float latitude,
        longitude;

    public int day,
        month,
        hour;

    public WeatherType weatherType;
    public VoskWeatherDisplay? WeatherDisplay;
    public SkyDome? Sky;
    public WindZone? windZone;

    private string TimeSettings = "";
    private bool firstRun = true;

    public static VoskRandomWeather? Instance => Singleton<VoskRandomWeather>.Current;

    public static Season season
    {
        get => World.Current.Shared<SharedSeason>().Value;
        set => World.Current.Shared<SharedSeason>().Value = value;
    }

    /// <summary>Raised once in a visit, a second after the season was set.</summary>
    public event SeasonChanged? OnSeasonChanged;

    public event Action<WeatherType>? OnWeatherChanged;

    /// <summary><see cref="season"/> is this visit's, and no longer the last one's.</summary>
    public bool SeasonSet { get; private set; }

    public bool InitCompleted { get; private set; }

    private bool IsSunForced => ForceSunnyWeather && World.IsDevelopment;
    private DateTime DeviceNow => World.Clock.GetLocalNow().DateTime;

    public static Season SeasonOf(int month) => (Season)(month % 12 / 3);

    /// <summary>Sets the sky's clock to the month and hour that the player chose.</summary>
    public void SetStartTime()
    {
        var (chosenMonth, chosenHour) = ParseFishingTime(TimeSettings);
        month = chosenMonth == 0 ? DeviceNow.Month : chosenMonth;
        hour = chosenHour == 0 ? DeviceNow.Hour : chosenHour;
        day = DeviceNow.Day;
        SetSkyClock();
        Note($"Set start time to:{Sky?.Now:F}");
        SetSeasonOnce();
    }

    public void SetSeasonalFX()
    {
        season = SeasonOf((Sky?.Now ?? DeviceNow).Month);
        GameManager.Instance?.CurrentSeason = season;
        Note($"Setting season to {season}.");
        SeasonSet = true;
        After(1f, SeasonDidChange);
    }

    public void SeasonDidChange() => OnSeasonChanged?.Invoke(season);

    /// <summary>Rolls new simulated weather; a guest in a channel applies the host's last roll instead.</summary>
    public void SetWeather()
    {
        bool isGuest = World.Net.IsGuest;
        WeatherDisplay?.HideLiveIcon();
        if (isGuest)
        {
            NoteOnline("Preparing to receive data...");
            WeatherDisplay?.ShowLiveIcon(isNetworkSynced: true);
        }
        else if (TimeSettings != RealTime.Choice)
        {
            SetStartTime();
        }
        if (firstRun)
            CalculateFakeTemps();
        SetFadeTime();

        if (!isGuest)
            CloudChoice = IsSunForced ? 0 : World.Random.Range(0, 4);
        if (CloudChoice is >= 0 and <= SkyDome.HighestCloudLevel)
            SetClouds(CloudChoice, CloudChoice == 0 ? WeatherType.Clear : WeatherType.PartlyCloudy);

        if (IsSunForced)
            SkyChoice = 0;
        else if (!isGuest)
            SkyChoice = VOSKRandom.Sample(AtmosOdds);
        if (SkyChoice is 0 or 1)
            SetPrecipitation(SkyChoice == 1 ? WeatherType.Rain : null);
        WeatherDisplay?.SetWeather(weatherType);

        waitTime = World.Random.Range(600, 3600);
        PublishRoll();
        // Each failed request for live weather rolls too, and must not start a second chain of rolls.
        Cancel(SetWeather);
        if (!isGuest)
            After(waitTime, SetWeather);

        SetSeasonOnce();
        OnWeatherChanged?.Invoke(weatherType);
    }

    protected override void OnCreated() => Singleton<VoskRandomWeather>.Current = this;

    protected override void OnStarted() => Run(StartUp());

    protected override void OnFrame()
    {
        if (!InitCompleted)
            return;
        KeepToHost();
        if (!World.Net.IsGuest)
            CalculatedRealTemp = TimeDifferences.Evaluate(ReadMinutes());
        PublishHourIfChanged();
        CalculatedCRealTemp = ToCelcius(CalculatedRealTemp);
        WeatherDisplay?.Temperature = CalculatedRealTemp;
    }

    protected override void OnDisabled() => World.Net.ChannelDataSet -= OnSetChannelData;

    /// <summary>The month and hour options, 0 standing for the device's own; so does anything unreadable.</summary>
    private static (int Month, int Hour) ParseFishingTime(string text) =>
        text.Split(',') is [var first, var second]
        && int.TryParse(first, CultureInfo.InvariantCulture, out int month)
        && int.TryParse(second, CultureInfo.InvariantCulture, out int hour)
        && month is >= 0 and <= 12
        && hour is >= 0 and <= 23
            ? (month, hour)
            : (0, 0);

    private IEnumerable<Wait> StartUp()
    {
        NoteOnline("Starting...");
        yield return Wait.Until(() => !World.Net.IsJoining);
        NoteOnline("Channel Joined...");

        UseWetLens = World.Settings.IsOn("Wet Lens");
        if (!World.Net.IsGuest)
            TimeSettings = World.Settings.GetString(RealTime.SettingsKey);
        SetKeys();
        Sky = Object.Get<SkyDome>();
        WeatherDisplay = World.Find<VoskWeatherDisplay>();
        windZone = World.Find<WindZone>();
        yield return Wait.Until(() => GameManager.Instance?.CurrentVenue is not null);

        if (Sky is not null)
            StartWeather(Sky, GameManager.Instance!.CurrentVenue!);
        if (RainObject is null || SnowObject is null)
        {
            Log.Error("VoskRandomWeather: The snow or rain object is missing.");
            Enabled = false;
        }
        JoinChannel();
        InitCompleted = true;
    }

    private void StartWeather(SkyDome sky, VoskVenue venue)
    {
        (sky.Latitude, sky.Longitude) = (latitude, longitude) = (venue.Latitude, venue.Longitude);
        if (World.Net.IsGuest)
            return;
        if (IsSunForced || TimeSettings != RealTime.Choice)
        {
            Note("Setting Simulated Weather");
            SetWeather();
            return;
        }

        Note("Setting Real Weather");
        // The reply may take seconds, and the trees and the fish cannot wait for their season and temperature.
        SetSeasonOnce();
        RealFTemp = (AveragesLow.Evaluate(sky.Now.Month) + AveragesHigh.Evaluate(sky.Now.Month)) / 2f;
        CalculateTempsOverTime();
        DoRealWeather();
    }

    /// <summary>Lets the sky run on from <see cref="month"/>, <see cref="day"/> and <see cref="hour"/>.</summary>
    private void SetSkyClock()
    {
        if (Sky is null)
            return;
        int year = DeviceNow.Year;
        (month, hour) = (Math.Clamp(month, 1, 12), Math.Clamp(hour, 0, 23));
        day = Math.Clamp(day, 1, DateTime.DaysInMonth(year, month));
        StopFollowingDevice(Sky);
        Sky.Now = new(year, month, day, hour, DeviceNow.Minute, 0);
        if (World.Net.IsGuest)
            _hostSkyAhead = Sky.Now - DeviceNow;
    }

    private static void StopFollowingDevice(SkyDome sky) =>
        (sky.FollowsDeviceDate, sky.FollowsDeviceTime, sky.TimeProgresses) = (false, false, true);

    private void SetSeasonOnce()
    {
        if (!SeasonSet)
            SetSeasonalFX();
    }

    private void SetFadeTime()
    {
        Sky?.FadeTime = firstRun ? 0f : FadeSeconds;
        firstRun = false;
    }

    private void SetClouds(int level, WeatherType type)
    {
        Sky?.CloudLevel = level;
        weatherType = type;
    }

    /// <param name="falling">Rain, snow, or nothing, which leaves the weather type to the clouds.</param>
    private void SetPrecipitation(WeatherType? falling)
    {
        Sky?.Atmosphere = falling is null ? Atmosphere.Clear : Atmosphere.Rainy;
        RainObject?.Active = falling == WeatherType.Rain;
        SnowObject?.Active = falling == WeatherType.Snow;
        weatherType = falling ?? weatherType;
    }

    private void Note(string text)
    {
        if (DoLog)
            Log.Info($"VoskRandomWeather: {text}");
    }

    private sealed class SharedSeason
    {
        public Season Value = Season.Summer;
    }
}
