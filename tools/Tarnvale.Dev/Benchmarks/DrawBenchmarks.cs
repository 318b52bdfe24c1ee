using Tarnvale.Content.Data;
using Tarnvale.Game.Venue;

namespace Tarnvale.Dev;

/// <summary>What a picture costs, at the peg of all the venues that has most to draw, with three rods out.</summary>
internal static class DrawBenchmarks
{
    private static readonly Resolution s_size = new(1280, 720);

    [Benchmark("draw")]
    public static void Draw(Bench bench)
    {
        var (venue, peg, _) = GameData
            .Shipped.Venues.SelectMany(each => Survey(bench, each.VenueSceneName))
            .MaxBy(each => each.Triangles);
        Console.WriteLine($"busiest={venue}, peg {peg}");
        using var game = Arrive(bench, venue);
        game.Bot.GoToPeg(peg).SetUp().RigAll().StandAtWater().CastAll();
        StandBehindRods(game);
        var quality = game.World.Quality;

        quality.Level = 0;
        bench.Report("frame_low_ms", TimeFrames(bench, game));
        quality.Level = QualitySettings.Names.Count - 1;
        bench.Report("frame_high_ms", TimeFrames(bench, game));
        bench.Report("draw_calls", bench.Screen.DrawCalls);
        bench.Report("triangles", bench.Screen.Triangles);

        // What the highest level adds on a graphics card, and leaves off in software.
        quality.AntiAliasing = 4;
        bench.Report("frame_high_multisampled_ms", TimeFrames(bench, game));

        // Nothing but the clear, the pass that develops the picture, and the HUD.
        var empty = game
            .World.Create("Empty Camera")
            .Add(new Camera { Priority = int.MaxValue, LayerMask = 0 });
        empty.Backdrop = Colour.Black;
        game.World.Find("Camera Effects")!.Active = false;
        (quality.Level, quality.Shadows) = (0, ShadowQuality.Disabled);
        bench.Report("frame_floor_ms", TimeFrames(bench, game));
    }

    public static TestGame Arrive(Bench bench, string venue)
    {
        var game = new TestGame();
        game.World.Quality.Suit(bench.Screen.Device);
        return game.FishingAt(month: 6, hour: 16).EnterWithAnglers(venue).RollWeather(clouds: 2);
    }

    /// <summary>The triangles that are drawn from each free peg of a venue.</summary>
    private static List<(string Venue, int Peg, long Triangles)> Survey(Bench bench, string venue)
    {
        using var game = Arrive(bench, venue);
        game.World.Quality.Level = QualitySettings.Names.Count - 1;
        List<(string, int, long)> pegs = [];
        foreach (var peg in game.World.FindAll<pegDetails>().Where(peg => !peg.isTaken))
        {
            game.Bot.GoToPeg(int.Parse(peg.pegNumber));
            game.Run(seconds: 0.5f);
            // The first picture from a new place also redraws the shadows that are then kept.
            bench.Screen.DrawOffscreen(game.World, s_size);
            bench.Screen.DrawOffscreen(game.World, s_size);
            pegs.Add((venue, int.Parse(peg.pegNumber), bench.Screen.Triangles));
        }
        return pegs;
    }

    public static void StandBehindRods(TestGame game)
    {
        var eye = Camera.Shown(game.World)!.Object;
        var peg = game.World.FindAll<pegDetails>().MinBy(peg => peg.Object.DistanceTo(eye))!.Object;
        game.Bot.WalkTo(peg.Position);
        game.Bot.Face(peg.Forward.Heading(), pitch: -8f);
    }

    /// <summary>The median of the milliseconds that a tick and its picture take.</summary>
    private static double TimeFrames(Bench bench, TestGame game)
    {
        Bench.Time(runs: 10, Frame);
        return Bench.Median(Bench.Time(runs: 31, Frame));

        void Frame()
        {
            game.Tick();
            bench.Screen.DrawOffscreen(game.World, s_size);
        }
    }
}
