/*
 * Photographs the rods in three fishing shots and one workshop shot. Each shot builds its own
 * game, drives it by bot, held actions or clicks, lets time pass with Run, then saves. The fishing
 * shots start from OnAFineMorning, which leaves the angler rigged and at the water; the workshop
 * enters its scene directly.
 */
using Tarnvale.Game.Angler;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Dev;

/// <summary>The rods: in hand, in a cast, and fishing.</summary>
internal static class RodShots
{
    [Shot("rod-in-hand")]
    public static void RodInHand(Photographer p)
    {
        using var game = OnAFineMorning();
        game.Bot.Take(rodType.Rod1);
        game.Run(seconds: 3);
        p.Save(game);
    }

    [Shot("casting")]
    public static void Casting(Photographer p)
    {
        using var game = OnAFineMorning();
        var rod = game.Bot.Take(rodType.Rod1).Angler.RodInHand!;
        game.Run(seconds: 2);
        game.Hold(Actions.Cast);
        game.Run(seconds: 0.6f);
        p.Save(game);
        game.Release(Actions.Cast);
        game.Run(seconds: 0.62f);
        p.Save(game, "away");
        // Waiting on the rig's state rather than a fixed time makes the 0.3 s that follow count
        // from its entry into the water, however long the flight takes.
        game.RunUntil(() => rod.endRigScript!.underwaterDragScript.inWater);
        game.Run(seconds: 0.3f);
        p.Save(game, "splash");
    }

    [Shot("rods-on-alarms")]
    public static void RodsOnAlarms(Photographer p)
    {
        using var game = OnAFineMorning();
        var peg = game.Bot.CastAll(35f).Angler.ChosenPeg!;
        // The offset is in the peg's own space, and the headings add to its yaw, so both views
        // follow whichever peg was chosen.
        game.Bot.WalkTo(peg.ToWorld(new(0.1f, 0f, 1.2f)));
        game.Bot.Face(peg.Euler.Y + 18f, pitch: -19f);
        game.Run(seconds: 3);
        p.Save(game);
        game.Bot.WalkTo(peg.ToWorld(new(0.5f, 0f, -4f)));
        game.Bot.Face(peg.Euler.Y + 4f, pitch: -12f);
        game.Run(seconds: 1);
        p.Save(game, "swim");
    }

    [Shot("workshop")]
    public static void Workshop(Photographer p)
    {
        using var game = new TestGame().FishingAt(month: 6, hour: 16).Enter("Workshop").RollWeather();
        game.Run(seconds: 2);
        game.Click("Take / put down");
        game.Click("Hook a fish");
        game.Click("Throw End Point");
        game.Click("Cast");
        game.Run(seconds: 5);
        p.Save(game);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose of it.
    /// </summary>
    private static TestGame OnAFineMorning()
    {
        var game = new TestGame().FishingAt(month: 6, hour: 9).Enter(TestGame.FirstVenue).RollWeather();
        game.Bot.GoToPeg().SetUp().RigAll().StandAtWater();
        return game;
    }
}
