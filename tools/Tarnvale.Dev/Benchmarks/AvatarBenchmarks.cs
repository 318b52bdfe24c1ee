/*
 * Times the making of avatars in a bare test world, then the cost of AI anglers in a full game
 * seen from a peg. Both benchmarks take sorted times from Bench.Time and report mostly medians, so
 * a few slow runs barely move the figures.
 */
using Tarnvale.Content.Models;
using Tarnvale.Content.Templates;
using Tarnvale.Game.Angler;

namespace Tarnvale.Dev;

/// <summary>What it costs to make an avatar ready to draw, and what AI anglers add to a tick and a picture.</summary>
internal static class AvatarBenchmarks
{
    private static readonly Resolution s_size = new(1280, 720);

    [Benchmark("avatar")]
    public static void Build(Bench bench)
    {
        // As the editor does, in the background, once it has loaded.
        bench.Report(
            "kit_sculpt_ms",
            Bench.Time(runs: 1, () => AnglerKit.FinestAssets.ToList().ForEach(asset => asset.Prepare()))[0]
        );

        using var test = new TestWorld();
        var avatar = PeopleTemplates.AddPerson(test.World.Create("Person"));
        var maker = avatar.Object.Add(
            new VOSKRandomCharacter { avatarColors = AnglerColours.All, useHighPoly = true }.Strangers()
        );
        // Each run makes a new avatar, ticks once and only then prepares the assets of the model
        // that its renderer holds. The median is the 21st of the 41 sorted times.
        double[] times = Bench.Time(
            runs: 41,
            () =>
            {
                maker.CreateAvatar();
                test.Tick();
                avatar.Renderer!.Model.Assets.ToList().ForEach(asset => asset.Prepare());
            }
        );
        bench.Report("avatar_build_ms", Bench.Median(times));
        // The times are sorted shortest first, so the last is the worst.
        bench.Report("avatar_build_worst_ms", times[^1]);
    }

    [Benchmark("avatar")]
    public static void AtAnAnglersPeg(Bench bench)
    {
        using var game = new TestGame()
            .FishingAt(month: 6, hour: 16)
            .EnterWithAnglers()
            .RollWeather(clouds: 2);
        var peg = game.Anglers[0].Object;
        // Stands 4 units back along the peg's own z axis, turned the same way as the peg.
        game.Bot.Angler.MoveTo(peg.ToWorld(new(0f, 0f, -4f)), peg.Rotation);
        game.World.Quality.Suit(bench.Screen.Device);
        game.World.Quality.Level = QualitySettings.Names.Count - 1;
        game.Run(seconds: 10f);

        Report("with_anglers");
        // Hides the anglers in the same game and view, so the difference between the two reports
        // is what they cost.
        game.Anglers.ForEach(angler => angler.Object.Active = false);
        Report("without_anglers");

        void Report(string scene)
        {
            bench.Report($"tick_{scene}_ms", Bench.Median(Bench.Time(runs: 601, () => game.Tick())));
            bench.Report($"frame_{scene}_ms", Bench.Median(Bench.Time(runs: 21, Frame)));
            // Read after the frames are drawn, so the counts belong to this scene.
            bench.Report($"draw_calls_{scene}", bench.Screen.DrawCalls);
            bench.Report($"triangles_{scene}", bench.Screen.Triangles);
        }

        // Includes a tick, so the frame time less the tick time is roughly the cost of drawing.
        void Frame()
        {
            game.Tick();
            bench.Screen.DrawOffscreen(game.World, s_size);
        }
    }
}
