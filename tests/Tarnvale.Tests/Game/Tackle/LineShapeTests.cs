/*
 * Checks the drawn line against the tackle, tick by tick: slack line must not rise above the rod
 * tip, and a float's line must end at the float. Both tests keep the worst value seen over several
 * seconds and judge it at the end, so a fault that lasts a single tick still fails them.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Platform.Graphics;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Tests.Game.Tackle;

public class LineShapeTests
{
    [Fact]
    public void The_slack_line_of_a_strike_that_meets_nothing_hangs_below_the_rod_tip()
    {
        using var game = TestGame.AtPeg();
        var bot = game.Bot;
        var rod = bot.Angler.Rods[rodType.Rod1]!;
        bot.Cast(rodType.Rod1, metres: 25f);

        bot.Press(Actions.Strike);
        float highest = float.MinValue,
            mostSlack = 0f;
        for (int tick = 0; tick < 3 * World.TicksPerSecond; tick++)
        {
            game.Tick();
            var points = rod.Object.Require<LineRenderer>().Points;
            // The first LinePoints.Count points are left out, so only the line past them is
            // compared with the tip.
            for (int i = rod.LinePoints.Count; i < points.Count; i++)
                highest = MathF.Max(highest, points[i].Y - rod.rodTip.Position.Y);
            mostSlack = MathF.Max(mostSlack, rod.lineOut - rod.DistanceToRig);
        }

        // With less than a metre of slack there would be nothing to hang, and the height check
        // would pass without proving anything.
        Assert.True(mostSlack > 1f, $"The strike left only {mostSlack:f2} m of slack.");
        Assert.True(highest < 0.01f, $"The line rose {highest:f2} m above the tip.");
    }

    [Fact]
    public void A_floats_line_runs_to_the_float_as_it_lands_bobs_and_rides_low()
    {
        using var game = new TestGame().FishingAt(month: 6, hour: 9).Enter(TestGame.FirstVenue);
        var bot = game.Bot;
        bot.GoToPeg().SetUp("Float rod in place of rod 1").Rig(rodType.Rod1, "Sweetcorn", rig: null);
        var rod = bot.Angler.Rods[rodType.Rod1]!;
        bot.Take(rodType.Rod1).Swing(Actions.Cast, 14f);

        float worst = 0f,
            deepest = 0f;
        for (int tick = 0; tick < 6 * World.TicksPerSecond; tick++)
        {
            game.Tick();
            var points = rod.Object.Require<LineRenderer>().Points;
            var knot = rod.endRigScript!.LinePosition;
            // Skips the flight, while the knot is more than 0.3 m above the water, and ticks with
            // too few points to make a line.
            if (knot.Y > 0.3f || points.Count < 2)
                continue;
            deepest = MathF.Min(deepest, knot.Y);
            // Deeper, the float is out of sight and the line rightly ends where it goes into the water.
            if (knot.Y > -0.3f)
                worst = MathF.Max(worst, Vector3.Distance(points[^1], knot));
        }

        Assert.True(deepest < -0.05f, $"The float rode no lower than {deepest:f2} m.");
        Assert.True(worst < 0.01f, $"The line stopped {worst:f2} m short of the float.");
    }
}
