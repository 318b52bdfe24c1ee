/*
 * Checks where a venue's weather, season and time come from: a live report, simulated weather when
 * the report is bad or late, and the fishing time chosen in the menu. A TestWeatherService answers
 * in place of the real one and records what was asked. Its configuration, the clock and the stored
 * choice have to be in place before the venue is entered, because loading reads them. Later steps
 * call the weather's own methods directly, which skips the waiting between changes.
 */
using Tarnvale.Game.Core;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Sky;
using static Tarnvale.Game.Ui.VoskWeatherDisplay;
using static Tarnvale.Game.Venue.VoskRandomWeather;

namespace Tarnvale.Tests.Game.Venue;

public sealed class WeatherTests
{
    [Fact]
    public void Live_weather_drives_the_sky_the_rain_the_wind_and_the_HUD()
    {
        using var service = new TestWeatherService(
            TestWeatherService.Report("overcast clouds", 501, wind: 9f)
        );
        using var game = TestGame.AtVenue(configure: service.Configure);
        var (weather, sky, wind) = (game.Weather, game.Find<SkyDome>(), game.Find<WindZone>());

        // The pattern is anchored at both ends, so a missing, added or reordered parameter fails.
        // It also demands a decimal point, which a number formatted for some cultures would lack.
        Assert.Matches(
            $@"^/data/2\.5/weather\?lat=52\.2&lon=-?\d+(\.\d+)?&appid={TestWeatherService.Key}&mode=xml$",
            service.Asked
        );
        Assert.Equal((4, 1f, 1f), (sky.CloudLevel, sky.CloudCover, sky.Murk));
        Assert.Equal(PrecipitationKind.Rain, game.Find<Precipitation>().Kind);
        Assert.NotNull(game.World.Find<WetLens>());
        // The report's wind comes from 250 degrees, so it blows towards 70, and the clouds drift with it.
        var drift = sky.CloudDrift;
        // The drift is a running offset, so its direction shows only in the difference between two
        // readings.
        game.Run(seconds: 1);
        drift = sky.CloudDrift - drift;
        Assert.Equal(
            (250, 70f, 70f, 1f),
            (
                weather.RealWindDirection,
                MathF.Round(Scalar.Repeat(wind.Object.Forward.Heading(), 360f)),
                MathF.Round(Scalar.Repeat(new Vector3(drift.X, 0f, drift.Y).Heading(), 360f)),
                wind.Strength
            )
        );
        // 59.27 °F is (59.27 - 32) × 5 / 9 = 15.15 °C, hence the 15 below.
        Assert.Equal(59.27f, weather.RealFTemp, tolerance: 0.01f);
        Assert.Equal(15f, weather.CalculatedCRealTemp, tolerance: 1f);
        // The HUD shows a rule of thumb and not the exact conversion: 60 °F gives (60 - 30) / 2 =
        // 15.0, where the exact value is 15.6.
        Assert.True(
            game.Sees($"{(weather.CalculatedRealTemp - 30f) / 2f:#.0} ºC") && game.Sees("16 June 2026")
        );
        Assert.True(weather.WeatherDisplay!.LiveIcon.IsOnScreen);
        Assert.Equal(game.Clock.Now.DateTime, sky.Now);
    }

    [Fact]
    public void The_condition_number_overrides_the_cloud_name()
    {
        // The rows sit on the limits: 200 to 531 means rain and 600 to 622 snow, whatever the
        // cloud name. Any other number leaves the type to the name, so 199 with few clouds is
        // partly cloudy, and a thunderstorm numbered 0 is a storm with nothing falling.
        using var game = TestGame.AtVenue();
        (string Clouds, int Number, WeatherType Type, PrecipitationKind? Falling)[] reports =
        [
            ("few clouds", 199, WeatherType.PartlyCloudy, null),
            ("few clouds", 200, WeatherType.Rain, PrecipitationKind.Rain),
            ("thunderstorm", 531, WeatherType.Rain, PrecipitationKind.Rain),
            ("clear sky", 532, WeatherType.Clear, null),
            ("mist", 701, WeatherType.Clear, null),
            ("clear sky", 600, WeatherType.Snow, PrecipitationKind.Snow),
            ("unheard of", 622, WeatherType.Snow, PrecipitationKind.Snow),
            ("overcast clouds", 623, WeatherType.Overcast, null),
            ("thunderstorm", 0, WeatherType.Storm, null),
        ];

        foreach (var report in reports)
        {
            (game.Weather.RealCloud, game.Weather.RealWeatherNumber) = (report.Clouds, report.Number);
            game.Weather.SetRealValues();
            // The observed type and precipitation are put into a copy of the row, so a failure
            // prints the clouds and number it belongs to.
            Assert.Equal(
                report,
                report with
                {
                    Type = game.Weather.WeatherDisplay!.weatherType,
                    Falling = game.World.Find<Precipitation>()?.Kind,
                }
            );
        }
    }

    /// <summary>
    /// The replies fail in different ways: an error status, an error sent with status 200 that
    /// repeats the key, a page cut off before its end, and a well-formed report whose temperature
    /// is no number.
    /// </summary>
    [Theory]
    [InlineData(401, """{"cod":401,"message":"Invalid API key"}""")]
    [InlineData(200, $"<ClientError>No such key: {TestWeatherService.Key}</ClientError>")]
    [InlineData(200, "<html>Sign in to the wi-fi")]
    [InlineData(200, """<current><temperature value="warm"/><clouds name="clear sky"/></current>""")]
    public void A_bad_reply_falls_back_to_simulated_weather_and_the_key_is_never_logged(
        int status,
        string reply
    )
    {
        using var service = new TestWeatherService(reply, status);
        using var game = new TestGame(service.Configure);
        // Logging is switched on as the scene loads, early enough for the messages about the reply
        // to reach the log.
        game.World.Scenes.Loaded += _ => game.Weather.DoLog = true;

        game.Enter(TestGame.FirstVenue);

        // An error must have been logged, or the absence of the key in the next check would mean
        // nothing.
        Assert.Contains(game.LogLines, line => line.StartsWith("VoskRandomWeather: ERROR: "));
        Assert.DoesNotContain(game.LogLines, line => line.Contains(TestWeatherService.Key));
        Assert.False(game.Weather.WeatherDisplay!.LiveIcon.IsOnScreen);
        // The wait is 0 while a reply is still awaited, so a value in this range shows that
        // simulated weather has taken over.
        Assert.InRange(game.Weather.waitTime, 600, 3599);
        Assert.InRange(game.Weather.CalculatedCRealTemp, 8f, 25f);
    }

    [Fact]
    public void A_silent_service_delays_neither_season_nor_temperature_and_is_given_up_after_ten_seconds()
    {
        using var game = new TestGame(TestWeatherService.Silent);
        game.Clock.Now = new(2026, 1, 10, 12, 0, 0, TimeSpan.Zero);

        game.Enter(TestGame.FirstVenue);
        // The wait of 0 shows that no answer has come and none has been given up on, yet season
        // and temperature are already those of January.
        Assert.Equal((Season.Winter, 0), (season, game.Weather.waitTime));
        Assert.InRange(game.Weather.CalculatedCRealTemp, 0f, 10f);

        game.Run(seconds: 8.5f);
        Assert.InRange(game.Weather.waitTime, 600, 3599);
    }

    /// <summary>
    /// The choice is "month,hour", and a 0 in either place keeps the clock's own value. Minutes
    /// come from the clock, and the day is cut to the month's last, so 31 August becomes 30
    /// September. A choice that cannot be read leaves the clock's time whole.
    /// </summary>
    [Theory]
    [InlineData("2,14", "2026-02-28 14:20", Season.Winter)] // February has no 31st
    [InlineData("0,5", "2026-08-31 05:20", Season.Summer)]
    [InlineData("3,0", "2026-03-31 09:20", Season.Spring)]
    [InlineData("9,23", "2026-09-30 23:20", Season.Autumn)]
    [InlineData("13,x", "2026-08-31 09:20", Season.Summer)]
    public void The_fishing_time_sets_the_sky_and_the_season(string choice, string start, Season expected)
    {
        using var game = new TestGame();
        game.Clock.Now = new(2026, 8, 31, 9, 20, 0, TimeSpan.Zero);
        game.World.Settings.SetString(RealTime.SettingsKey, choice);

        game.Enter(TestGame.FirstVenue);

        Assert.Equal(start, $"{game.Find<SkyDome>().Now:yyyy-MM-dd HH:mm}");
        Assert.Equal((expected, expected), (season, game.Manager.CurrentSeason));
    }

    [Fact]
    public void A_third_of_the_rolls_bring_rain_and_adjusting_the_temperature_never_compounds()
    {
        using var game = TestGame.AtVenue();
        var weather = game.Weather;
        (weather.PercentAdjust, weather.RealFTemp) = (10f, 60f);
        // Ten per cent off 60 is 54. A second call that started from the first result would give
        // 48.6, outside the tolerance.
        weather.CalculateTempsOverTime();
        weather.CalculateTempsOverTime();
        game.Tick();
        Assert.Equal(54f, weather.CalculatedRealTemp, tolerance: 0.5f);

        var rolls = Enumerable.Range(0, 600).Select(_ => Roll()).ToList();
        // A third of 600 is 200, with a standard deviation of about 11.5, so the range allows some
        // 3.5 deviations either way and a chance failure is rare.
        Assert.InRange(rolls.Count(roll => roll.IsRaining), 160, 240);
        // All four levels must turn up and no other; level 4, which the live overcast report
        // gives, is not rolled.
        Assert.Equal([0, 1, 2, 3], rolls.Select(roll => roll.Clouds).Distinct().Order());

        (int Clouds, bool IsRaining) Roll()
        {
            weather.SetWeather();
            return (weather.Sky!.CloudLevel, weather.RainObject!.Active);
        }
    }

    [Fact]
    public void The_menu_stores_the_fishing_time_and_only_a_chosen_one_is_warned_of()
    {
        using var game = TestGame.AtMenu();
        // The warning is inactive at first, so it has to be asked for explicitly. The reference is
        // kept for the checks during and after loading.
        var warning = game.World.Find<VoskRealTimeWarning>(includeInactive: true)!;
        game.OpenVenueList();
        // Opening the list without picking anything leaves real time as the choice.
        Assert.True(RealTime.IsChosen(game.World));

        game.Click("Fishing Month");
        game.Click("October");
        game.Click("Fishing Hour");
        game.Click("18");
        game.Click("Go");
        // Stops while the venue is still loading, which is when the warning must be on screen.
        game.RunUntil(() => game.World.Scenes.IsLoading);
        Assert.True(warning.WarningObject!.IsOnScreen);
        game.RunUntil(() => Instance is { InitCompleted: true });
        Assert.True(game.Find<SkyDome>().Now is { Month: 10, Hour: 18 });

        // Puts real time back and runs the same warning again, so its disappearance is due to the
        // choice alone.
        game.World.Settings.SetString(RealTime.SettingsKey, RealTime.Choice);
        warning.Process();
        Assert.False(warning.WarningObject.Active);
    }
}
