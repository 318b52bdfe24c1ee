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
            for (int i = rod.LinePoints.Count; i < points.Count; i++)
                highest = MathF.Max(highest, points[i].Y - rod.rodTip.Position.Y);
            mostSlack = MathF.Max(mostSlack, rod.lineOut - rod.DistanceToRig);
        }

        Assert.True(mostSlack > 1f, $"The strike left only {mostSlack:f2} m of slack.");
        Assert.True(highest < 0.01f, $"The line rose {highest:f2} m above the tip.");
    }
}
