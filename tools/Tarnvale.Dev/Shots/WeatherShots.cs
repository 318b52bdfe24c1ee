/*
 * Photographs one lake at chosen times and in chosen weather, with the view set by its angle from
 * the sun. Simulated picks a month, an hour and rolled clouds, while Live sets an exact clock time
 * and serves a weather report to the game. Both then hand the entered game to Fish, which picks a
 * peg, casts and turns the angler, before they save the picture.
 */
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Dev;

/// <summary>The first lake through the day and the year, from behind the rods.</summary>
internal static class WeatherShots
{
    [Shot("dawn")]
    public static void Dawn(Photographer photographer) =>
        Simulated(photographer, month: 8, hour: 5, minute: 20, clouds: 1, fromSun: 0f);

    [Shot("noon")]
    public static void Noon(Photographer photographer) =>
        Simulated(photographer, month: 6, hour: 12, minute: 0, clouds: 2, fromSun: 110f);

    [Shot("dusk")]
    public static void Dusk(Photographer photographer) =>
        Simulated(photographer, month: 7, hour: 19, minute: 20, clouds: 2, fromSun: 0f);

    [Shot("night")]
    public static void Night(Photographer photographer) =>
        Live(
            photographer,
            new(2026, 6, 28, 22, 50, 0),
            TestWeatherService.Report("few clouds", 801, wind: 2.5f),
            fromSun: 190f
        );

    [Shot("rain")]
    public static void Rain(Photographer photographer) =>
        Live(
            photographer,
            new(2026, 5, 20, 15, 0, 0),
            TestWeatherService.Report("overcast clouds", 501, wind: 6f),
            fromSun: 60f
        );

    [Shot("autumn")]
    public static void Autumn(Photographer photographer) =>
        Simulated(photographer, month: 10, hour: 15, minute: 0, clouds: 2, fromSun: 130f);

    [Shot("winter")]
    public static void Winter(Photographer photographer)
    {
        Simulated(photographer, month: 1, hour: 14, minute: 0, clouds: 1, fromSun: 110f);
        // The second picture of this shot carries a suffix to tell it from the first, which has
        // none.
        Live(
            photographer,
            new(2026, 1, 14, 11, 0, 0),
            TestWeatherService.Report("snow", 601, kelvin: 271.5f),
            fromSun: 110f,
            "snow"
        );
    }

    private static void Simulated(
        Photographer photographer,
        int month,
        int hour,
        int minute,
        int clouds,
        float fromSun
    )
    {
        using var game = new TestGame();
        // The fishing time takes its minute from the device.
        game.Clock.Now += TimeSpan.FromMinutes(minute);
        game.FishingAt(month, hour).Enter(TestGame.FirstVenue).RollWeather(clouds);
        Fish(game, fromSun);
        photographer.Save(game);
    }

    private static void Live(
        Photographer photographer,
        DateTime now,
        string report,
        float fromSun,
        string? suffix = null
    )
    {
        // Declared before the game, so it is disposed of after it and can answer for as long as
        // the game lives.
        using var service = new TestWeatherService(report);
        using var game = new TestGame(service.Configure);
        game.Clock.Now = new(now, TimeSpan.Zero);
        Fish(game.Enter(TestGame.FirstVenue), fromSun);
        photographer.Save(game, suffix);
    }

    /// <summary>Casts out from the free peg that faces most nearly so many degrees to the right of the sun.</summary>
    private static void Fish(TestGame game, float fromSun)
    {
        // Read from the sky of the entered scene, so the clock must be set and the lake entered
        // before this is called.
        float wanted = game.Find<SkyDome>().Heavens.Sun.Heading() + fromSun;
        // Compares turns, not raw headings: 350 and 10 degrees lie 20 apart. At least one peg must
        // be free, and its number must parse as an integer.
        var peg = game
            .World.FindAll<pegDetails>()
            .Where(peg => !peg.isTaken)
            .MinBy(peg => MathF.Abs(Scalar.DeltaAngle(peg.Object.Forward.Heading(), wanted)))!;
        game.Bot.GoToPeg(int.Parse(peg.pegNumber)).SetUp().RigAll().StandAtWater().CastAll(metres: 25f);
        game.Bot.WalkTo(peg.Object.ToWorld(new(0.6f, 0f, -0.8f)));
        float ahead = peg.Object.Forward.Heading();
        // Turns from the peg's heading towards the wanted one by at most 15 degrees, so the view
        // stays near the cast rods. With the peg at 40 and 100 wanted, the angler faces 55; with
        // 48 wanted, 48.
        game.Bot.Face(ahead + Math.Clamp(Scalar.DeltaAngle(ahead, wanted), -15f, 15f), pitch: -4f);
        game.Run(seconds: 8f);
    }
}
