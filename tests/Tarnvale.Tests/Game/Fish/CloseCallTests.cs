/*
 * Puts two events into the same tick, or into neighbouring ticks, and checks that the fight still
 * ends in exactly one way. WithARun brings a carp to the point where it runs with the bait of rod
 * 1; each test then strikes and adds the second event: a key press, a departure, a snag or a
 * broken line. The order of the calls and ticks is what is being tested, so moving one changes the
 * case.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Physics;
using static Tarnvale.Game.Core.GameManager;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Tests.Game.Fish;

/// <summary>Two things at once. A fish that is left neither lost nor landed stops all bites for the visit.</summary>
public class CloseCallTests
{
    [Theory]
    [InlineData(Actions.Rod2)]
    [InlineData(Actions.Menu)]
    public void A_key_in_the_tick_after_the_strike_does_not_break_off_the_fight(string action)
    {
        using var game = WithARun();
        game.Bot.Take(rodType.Rod1);

        game.Hold(Actions.Strike);
        game.Tick();
        // The single tick before this lets the strike register first, so the key arrives when the
        // fight has only just begun.
        game.Press(action);

        Assert.True(game.Bot.PlayAndNet());
    }

    [Fact]
    public void A_strike_on_the_way_into_the_bivvy_leaves_no_fish_on_a_resting_rod()
    {
        using var game = WithARun();
        game.Bot.Take(rodType.Rod1);

        game.Hold(Actions.Strike);
        game.Press(Actions.Bivvy);

        // It does not matter here how the fish goes, only that it does not stay on a rod that
        // nobody holds.
        game.RunUntil(() => game.Fish is null, seconds: 30);
    }

    [Fact]
    public void A_fish_struck_just_after_agreeing_to_leave_the_peg_keeps_the_angler_there()
    {
        using var game = WithARun();
        game.Bot.FromPause("Leave Peg");
        game.Bot.Choose("Yes");

        // The strike comes after the "Yes" but before the departure has been carried out, and it
        // has to win.
        Assert.True(game.Bot.Strike(rodType.Rod1));
        game.Run(seconds: 1);

        Assert.True(game.Bot.Angler.isSetup && game.Bot.PlayAndNet());
    }

    [Fact]
    public void A_snag_met_in_the_tick_of_the_netting_does_not_lose_the_landed_fish()
    {
        using var game = WithARun();
        var snag = game.World.Create("Roots");
        snag.Add(new VOSKUnderwaterSnag { snagType = VOSKUnderwaterSnag.SnagType.Tree, OddsAmount = 2 });
        // The handler runs inside the "Fish Caught" event, which places the snag in the very tick
        // of the netting. Thirty contacts leave little room for the snag's odds to hide a failure.
        game.World.Bus.Subscribe(
            "Fish Caught",
            () =>
            {
                game.Bot.Angler.RodInHand!.LineCondition = 1f;
                for (int tries = 0; tries < 30; tries++)
                    PhysicsWorld.Deliver(snag, TouchHook.TriggerEntered, BodyOfFish(game));
            }
        );

        Assert.True(game.Bot.Strike(rodType.Rod1) && game.Bot.PlayAndNet());
    }

    [Fact]
    public void A_fish_lost_in_the_tick_before_the_netting_is_not_landed()
    {
        using var game = WithARun();
        game.Bot.Strike(rodType.Rod1);
        var net = game.Find<VoskLandingNet>();
        // With no time limit the net holds the fish without landing it. The line can then break
        // first, and setting the limit to 0 afterwards makes the netting due at once.
        net.maxTimeInNet = float.PositiveInfinity;
        PhysicsWorld.Deliver(net.Object, TouchHook.TriggerEntered, BodyOfFish(game));

        game.Bot.Angler.RodInHand!.LineCondition = 0f;
        game.Tick();
        net.maxTimeInNet = 0f;
        game.Run(seconds: 3);

        Assert.Equal(PlayerState.UsingStandardRod, game.State);
    }

    private static Collider BodyOfFish(TestGame game) =>
        game.Fish!.Object.GetAllInChildren<Collider>().First(part => part.HasTag(Tags.Fish));

    /// <summary>
    /// The caller owns the returned game and has to dispose of it.
    /// </summary>
    private static TestGame WithARun()
    {
        var game = TestGame.AtPeg();
        game.SendFish("Common Carp", 64, metres: 20f);
        game.Bot.WaitForRun(seconds: 10);
        return game;
    }
}
