/*
 * Casts one rod at a series of distances and compares where the rig enters the water with where
 * the swing was aimed, all in the horizontal plane.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Game.Tackle;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Dev;

/// <summary>How true and how far the rods cast, in still air.</summary>
internal static class CastBenchmarks
{
    [Benchmark("cast")]
    public static void Cast(Bench bench)
    {
        using var game = TestGame.AtPeg();
        var angler = game.Bot.Take(rodType.Rod1).Angler;
        var rig = angler.RodInHand!.endRigScript!;
        // Wind would push the rig off its aim and spoil the comparison.
        rig.Object.Require<VoskWindzoneForce>().Enabled = false;

        float worst = 0f;
        // Makes eight casts, from 20 to 90 metres inclusive.
        for (float metres = 20f; metres <= 90f; metres += 10f)
        {
            var (aim, splash) = CastAndRetrieve(metres);
            worst = MathF.Max(worst, Vector2.Distance(aim, splash));
        }
        bench.Report("cast_miss_max_m", worst);

        // maxDistance is in yards and the cast takes metres, hence the division here and the
        // multiplication below.
        var furthest = CastAndRetrieve(angler.maxDistance / Lengths.YardsPerMetre).Splash;
        bench.Report(
            "cast_longest_yd",
            Vector2.Distance(furthest, angler.Object.Position.XZ()) * Lengths.YardsPerMetre
        );

        (Vector2 Aim, Vector2 Splash) CastAndRetrieve(float metres)
        {
            var aim = game.Bot.Swing(Actions.Cast, metres).XZ();
            game.RunUntil(() => rig.underwaterDragScript.inWater);
            // Read as soon as the rig is in the water, before reeling in moves it.
            var splash = rig.Object.Position.XZ();
            game.Bot.ReelIn(rodType.Rod1);
            return (aim, splash);
        }
    }
}
