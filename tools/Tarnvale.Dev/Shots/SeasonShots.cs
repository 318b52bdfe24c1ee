using Tarnvale.Content.Lakes;

namespace Tarnvale.Dev;

/// <summary>
/// Every lake from its first peg in the winter's four looks, and in spring and autumn: what a bare tree, snow and
/// the far tree line come to, best taken at every quality level.
/// </summary>
internal static class SeasonShots
{
    private static readonly string[] s_lakes = [TestGame.FirstVenue, "Wrenna Pool", "Lac de Vaurenne"];

    [Shot("seasons")]
    public static void Seasons(Photographer photographer)
    {
        foreach (var (index, lake) in s_lakes.Index())
        {
            string at = $"{index + 1}";
            Simulated(photographer, lake, month: 1, hour: 13, rain: false, $"{at}-winter");
            Simulated(photographer, lake, month: 1, hour: 13, rain: true, $"{at}-winter-rain");
            Live(
                photographer,
                lake,
                new(2026, 1, 14, 11, 0, 0),
                TestWeatherService.Report("snow", 601, kelvin: 271.5f),
                $"{at}-winter-snow"
            );
            Live(
                photographer,
                lake,
                new(2026, 1, 14, 21, 30, 0),
                TestWeatherService.Report("clear sky", 800, kelvin: 267f, wind: 1.5f),
                $"{at}-winter-night"
            );
            Simulated(photographer, lake, month: 4, hour: 11, rain: false, $"{at}-spring");
            Simulated(photographer, lake, month: 10, hour: 15, rain: false, $"{at}-autumn");
        }
    }

    private static void Simulated(
        Photographer photographer,
        string lake,
        int month,
        int hour,
        bool rain,
        string suffix
    )
    {
        using var game = new TestGame();
        game.FishingAt(month, hour).Enter(lake).RollWeather(clouds: 1, rain);
        FromFirstPeg(game, lake);
        photographer.Save(game, suffix);
    }

    private static void Live(
        Photographer photographer,
        string lake,
        DateTime now,
        string report,
        string suffix
    )
    {
        using var service = new TestWeatherService(report);
        using var game = new TestGame(service.Configure);
        game.Clock.Now = new(now, TimeSpan.Zero);
        FromFirstPeg(game.Enter(lake), lake);
        photographer.Save(game, suffix);
    }

    /// <summary>Behind the rods, looking a little along the bank, so that the near trees and the far line both show.</summary>
    private static void FromFirstPeg(TestGame game, string lake)
    {
        var peg = Lake.Named(lake).Pegs[0];
        game.Bot.GoToPeg(peg.Number).SetUp().RigAll().StandAtWater().CastAll(metres: 22f);
        var from = peg.At(0.9f, -1.2f);
        var ahead = (peg.Pose.Rotation * Rotations.Yaw(-12f)).Rotate(Vectors.Forward).XZ();
        game.Bot.WalkTo(from.AtHeight(0f));
        game.Bot.Face(ahead.AtHeight(0f).Heading(), pitch: -4f);
        game.Run(seconds: 3f);
    }
}
