/*
 * Checks the gear that stands at a peg: landing net, bite alarms, shelter and rods on their rests.
 * Several tests leave the angler out and act on one object directly, by placing a tagged fish in
 * the net, sending a bite over the bus or calling a rod's own methods. Timed rules are tested just
 * short of their limit and again just past it.
 */
using Tarnvale.Content.Sounds;
using Tarnvale.Content.Templates;
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Physics;
using static Tarnvale.Game.Core.GameManager;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Tests.Game.Tackle;

public sealed class PegGearTests
{
    [Fact]
    public void The_net_takes_only_a_played_fish_that_stays_a_whole_second()
    {
        using var game = TestGame.AtPeg().WithoutStock();
        var net = game.World.FindWithTag(Tags.LandingNet)!;
        var fish = game.World.Create("Fish");
        (fish.Tag, fish.Position) = (Tags.Fish, net.Position);
        fish.Add(new SphereCollider { IsTrigger = true });
        int catches = 0;
        game.World.Bus.Subscribe("Fish Caught", () => catches++);

        // Three seconds in the net count for nothing while the game is not in the PlayingFish
        // state.
        game.Run(seconds: 3);
        Assert.Equal(0, catches);

        game.Manager.CurrentState = PlayerState.PlayingFish;
        // The fish spends 0.9 s in the net, 0.9 s above it and 0.9 s in it again. That makes 1.8 s
        // inside in all but never a whole second at a stretch, so the time must start afresh when
        // the fish leaves.
        foreach (var offset in new[] { Vector3.Zero, Vectors.Up * 9f, Vector3.Zero })
        {
            fish.Position = net.Position + offset;
            game.Run(seconds: 0.9f);
        }
        Assert.Equal(0, catches);

        // The fish is still in the net and now passes the full second. The longer run also shows
        // that it is counted once only.
        game.Run(seconds: 3);
        Assert.Equal(1, catches);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_line_bite_lights_its_own_alarm_for_two_seconds_and_beeps_unless_muted(
        int sounds,
        bool heard
    )
    {
        using var game = TestGame.AtVenue().WithoutStock();
        game.World.Settings.SetInt("Alarm Sounds", sounds);
        game.Bot.GoToPeg().SetUp().RigAll();
        game.Run(seconds: 3);
        var alarms = game.World.FindAll<VOSKBiteAlarm>();

        game.World.Bus.Send("LineBite_Rod2");
        game.Tick();

        Assert.Equal(heard, game.World.Audio.Hears(TackleSounds.AlarmMedShort));
        // The light must still be on 1.9 s after the first tick and off 0.2 s later, which places
        // its end at about two seconds.
        game.Run(seconds: 1.9f);
        var lit = Assert.Single(alarms, alarm => alarm.ledOn);
        Assert.Equal(
            (rodType.Rod2, RodRestTemplates.LedColours[2]),
            (lit.rodTypeUsed, lit.SwingerLight!.Colour)
        );
        game.Run(seconds: 0.2f);
        Assert.DoesNotContain(alarms, alarm => alarm.ledOn);
    }

    [Fact]
    public void Gear_that_is_set_up_again_shows_only_the_new_choice()
    {
        using var game = TestGame.AtVenue();
        game.Bot.GoToPeg().SetUp("Brolly").LeavePeg().SetUp("Frame Tent");

        var shown = game.Find<VoskBivvy>().Object.GetAllInChildren<ModelRenderer>();

        // Single fails if a renderer of the first shelter is still among the children.
        Assert.Equal("Titan", Assert.Single(shown).Object.Name);
    }

    [Fact]
    public void Snags_wear_the_line_through_at_any_clutch_and_the_rod_can_be_rigged_again()
    {
        using var game = TestGame.AtPeg().HookFish("Tench", 80);
        var rod = game.Bot.Angler.RodInHand!;

        // Snags the line until it is worn through, so the loop ends only if the calls keep
        // lowering LineCondition.
        while (rod.LineCondition > 0f)
            rod.DoUnderwaterSnag(VOSKUnderwaterSnag.SnagType.Tree);
        game.Run(seconds: 0.5f);

        Assert.True(game.Sees("Line Snapped!"));
        // The snapped tackle is gone, and the condition is already back at 100 for the next rig.
        Assert.Equal((null, 100f), (rod.spawnedTackleObject, rod.LineCondition));
        game.Run(seconds: 3);
        game.Bot.Rig(rodType.Rod1).CloseSetup().Cast(rodType.Rod1, 30f);
        Assert.Equal(0f, rod.Object.Require<LineRenderer>().Points[^1].Y, 0.01f);
    }

    [Fact]
    public void A_rod_put_back_before_its_tackle_is_tied_on_stays_on_its_rest()
    {
        using var game = TestGame.AtPeg();
        // This rod comes straight from the pool and not through the angler, so the test sets its
        // tackle and calls Init itself.
        var rod = game
            .World.Pool.Spawn(RodTemplates.Carp, Vectors.Up, Quaternion.Identity)
            .Require<VoskRodAndReel>();
        (rod.SpawnOnStart, rod.TackleTemplate) = (true, EndTackleTemplates.Lead);
        rod.Init();

        // The first call picks the rod up and the second puts it back, with no tick between them
        // in which tackle could be tied on. The five seconds that follow let the tackle arrive at
        // a rod already at rest.
        rod.UsingThisItem();
        rod.UsingThisItem();
        game.Run(seconds: 5);

        Assert.NotNull(rod.spawnedTackleObject);
        Assert.False(rod.rodInUse);
    }
}
