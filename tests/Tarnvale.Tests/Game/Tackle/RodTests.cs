/*
 * Follows the carp rods through casting, resting, alarms, re-rigging, the clutch, fights, feeding
 * and pooling. The tests share a game that starts at a peg with bait taking switched off, so a
 * fish comes into play only when a test pretends there is one: Fight sets the state and weight,
 * and SwimOffWithBait drags the bait away. The helpers at the end build on the bot, and a cast is
 * followed through the rig's casted flag, which is true while the lead is on its way.
 */
using Tarnvale.Content.Data;
using Tarnvale.Content.Sounds;
using Tarnvale.Game.Angler;
using Tarnvale.Game.Fish;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Input;
using Tarnvale.Platform.Physics;
using static Tarnvale.Game.Core.GameManager;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Tests.Game.Tackle;

public sealed class RodTests : IDisposable
{
    /// <summary>
    /// The order matters: the alarm tests index this array by the rodType value, so the tone of
    /// Rod1 must stay first.
    /// </summary>
    private static readonly Sound[] Tones =
    [
        TackleSounds.AlarmLowShort,
        TackleSounds.AlarmMedShort,
        TackleSounds.AlarmHighShort,
    ];

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees the rods or the
    /// settings that another has left behind.
    /// </summary>
    private readonly TestGame _game = TestGame.AtPeg();

    public RodTests()
    {
        // Bait taking is off so that a chance bite cannot move a line or change the state during a
        // test. The second that follows lets the tackle settle.
        _game.Manager.CanTakebait = false;
        _game.Run(seconds: 1);
    }

    private AnglerBot Bot => _game.Bot;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_cast_sinks_reports_once_and_can_be_wound_back()
    {
        int reports = 0;
        _game.World.Bus.Subscribe("OnLakebed_Rod2", () => reports++);
        var rod = Take(rodType.Rod2);
        var rig = rod.endRigScript!;

        Launch(40f);
        // Launch has already waited for casted to turn true, so this waits for the end of the cast
        // and cannot be met before it starts.
        _game.RunUntil(() => !rig.casted);
        _game.Run(seconds: 0.5f);

        var lead = rig.Object.Position;
        Assert.Equal(1, reports);
        Assert.Equal(_game.World.Physics.Ground!.HeightAt(lead.XZ()), lead.Y, 0.1f);
        // Only the first digit is matched, so a 40 m cast may read 40 or 44 but not 39.
        Assert.Contains(_game.ScreenTexts(), text => text.StartsWith("Casted 4"));
        Assert.Equal(0f, rod.Object.Require<LineRenderer>().Points[^1].Y, 0.01f);
        Assert.Same(rig.spawnedBait, VoskGatherAreas.Instance!.BaitRod2);

        _game.Hold(Actions.ReelIn);
        _game.RunUntil(() => rod.DistanceToRig < 0.2f, seconds: 20);
        Assert.False(rod.bailOpen);
    }

    [Fact]
    public void A_pull_on_a_resting_line_sounds_that_rods_alarm_and_no_other()
    {
        foreach (var slot in RodSlots.Fishing)
            CastAndRest(slot, 30f);
        var receiver = _game.Find<VOSKAlarmReceiver>();
        var beeps = new List<Sound>();
        _game.World.Audio.Started += voice => beeps.AddRange(Tones.Where(tone => tone == voice.Sound));
        _game.Run(seconds: 5);
        // Five quiet seconds come first, to show that lines at rest set off no tone and that later
        // beeps come from the pull.
        Assert.Empty(beeps);

        foreach (var slot in RodSlots.Fishing)
        {
            var rod = Rod(slot);
            // The bait moves 2 m in 2 s, and that has to give at least five beeps, all in the tone
            // of this rod.
            SwimOffWithBait(rod, speed: 1f, seconds: 2f);
            Assert.True(beeps.Count >= 5, $"{slot} beeped {beeps.Count} times.");
            Assert.Equal([Tones[(int)slot]], beeps.Distinct());
            Assert.Equal([slot], RodSlots.Fishing.Where(receiver.IsLit));
            // Lets the alarm fall silent before the list is cleared, or a late beep would be
            // counted against the next rod.
            _game.Run(seconds: 3);
            beeps.Clear();
        }
    }

    [Fact]
    public void A_line_bite_sounds_the_alarm_only_while_its_rod_lies_on_it()
    {
        var beeps = new List<Sound>();
        _game.World.Audio.Started += voice => beeps.AddRange(Tones.Where(tone => tone == voice.Sound));
        Take(rodType.Rod1);
        _game.Run(seconds: 1);
        _game.World.Bus.Send("LineBite_Rod1");
        _game.Run(seconds: 0.5f);
        Assert.Empty(beeps);

        Bot.Rest();
        _game.Run(seconds: 3);
        // Drops whatever sounded while the rod was being put down, so the single beep below can
        // come only from the message sent after it.
        beeps.Clear();
        _game.World.Bus.Send("LineBite_Rod1");
        _game.Tick();
        Assert.Equal([Tones[0]], beeps);
    }

    [Fact]
    public void A_rod_rigged_anew_gives_the_angler_its_bait_to_watch_even_while_it_rests()
    {
        var walker = Bot.Angler.Object.Require<VOSKCharacterController>();
        // Cleared first, so that a target found later must have been set by the new rig.
        walker.LookAtTarget = null;

        Bot.Rig(rodType.Rod2, rig: "Method Feeder").CloseSetup();
        _game.Run(seconds: 1.5f);

        // Checked before the comparison below, which would also pass if both the target and the
        // bait were null.
        Assert.NotNull(walker.LookAtTarget);
        Assert.Same(Rod(rodType.Rod2).endRigScript!.spawnedBait, walker.LookAtTarget);
    }

    [Fact]
    public void A_hookbait_within_five_metres_of_the_landing_net_is_no_hookbait_to_the_fish()
    {
        var bait = CastAndRest(rodType.Rod2, 25f).endRigScript!.spawnedBait!;
        var hookbaits = VoskGatherAreas.Instance!.Hookbaits;
        var mouth = _game.World.FindWithTag("Landing Net")!;
        // The tag and the list are read after the same 10.5 s both here and once the net has
        // moved, so the two readings differ only in where the net is.
        _game.Run(seconds: 10.5f);
        Assert.Equal(("Hookbait", true), (bait.Tag, hookbaits.Contains(bait)));

        // The net held out over the swim, its mouth a few metres from the bait.
        Bot.Angler.m_LandingNet!.Position += bait.Position + new Vector3(3f, 0f, 0f) - mouth.Position;
        _game.Run(seconds: 10.5f);
        // The net was shifted to bring its mouth 3 m from the bait. This confirms that it is still
        // inside the five metres after the wait.
        Assert.InRange(mouth.DistanceTo(bait), 0f, 4.5f);

        Assert.Equal(("Untagged", false), (bait.Tag, hookbaits.Contains(bait)));
    }

    [Fact]
    public void A_clipped_cast_drops_at_the_clip_and_still_reaches_the_bed()
    {
        var rod = Take(rodType.Rod1);
        Launch(25f);
        _game.RunUntil(() => !rod.endRigScript!.casted);
        _game.Press(Actions.LineClip);
        // Kept from the first cast of about 25 m, as the distance at which the second cast, thrown
        // for 80 m, has to stop.
        float clip = rod.LineClipDistance;
        _game.Press(Actions.ReelIn, seconds: 15);
        bool reachedBed = false;
        // Subscribed only now, so the landing of the first cast cannot satisfy the check.
        _game.World.Bus.Subscribe("OnLakebed_Rod1", () => reachedBed = true);

        Launch(80f);
        _game.RunUntil(() => !rod.endRigScript!.casted);

        Assert.True(reachedBed);
        Assert.Equal(clip, rod.DistanceToRig, 1.5f);
    }

    [Fact]
    public void A_rig_is_changed_only_with_the_line_wound_in_and_the_bait_comes_back_as_new()
    {
        var rod = Take(rodType.Rod1);
        var bait = rod.endRigScript!.baitDataScript!;
        Launch(20f);
        _game.Run(seconds: 3);
        Assert.True(rod.bailOpen);
        // With the line out the change is refused, and the callback that would commit it must not
        // run.
        Assert.False(rod.TrySpawnTackle(() => Assert.Fail("Nothing may be committed.")));
        _game.Run(seconds: 3);

        _game.Press(Actions.ReelIn, seconds: 15);
        // Gives the rig change something to undo: the bait is marked as taken, made kinematic and
        // fixed by a joint. The same bait object must come back with all three reversed, and the
        // bail must be closed.
        _game.Press(Actions.BailArm);
        (bait.BaitTaken, bait.Object.Require<Body>().IsKinematic) = (true, true);
        bait.Object.Add(new FixedJoint());
        Bot.Rig(rodType.Rod1, rig: "Method Feeder").CloseSetup();
        _game.Run(seconds: 2);

        Assert.False(rod.bailOpen);
        Assert.InRange(rod.DistanceToRig, 0f, 0.3f);
        Assert.Same(bait, rod.endRigScript!.baitDataScript);
        Assert.False(bait.BaitTaken || bait.Object.Require<Body>().IsKinematic);
        Assert.Null(bait.Object.Get<FixedJoint>());
    }

    [Theory]
    [InlineData("Simple Hair Rig", 0f, 0.1f)]
    [InlineData("Zig Rig", 0.85f, 1.1f)]
    public void A_bait_lies_or_rises_as_its_rig_has_it(string rig, float lowest, float highest)
    {
        Bot.Rig(rodType.Rod1, rig: rig).CloseSetup();
        _game.Run(seconds: 1);

        var bait = CastAndRest(rodType.Rod1, 45f).endRigScript!.spawnedBait!;
        _game.Run(seconds: 3);

        // The height is measured from the bed under the bait itself, so a sloping bottom does not
        // affect it. The hair rig leaves the bait within 0.1 m of the bed, while the zig holds it
        // about a metre up.
        Assert.InRange(
            bait.Position.Y - _game.World.Physics.Ground!.HeightAt(bait.Position.XZ()),
            lowest,
            highest
        );
        Assert.Equal("Hookbait", bait.Tag);
    }

    [Fact]
    public void Each_rod_keeps_its_own_clutch_and_the_hud_shows_the_one_in_hand()
    {
        var first = Take(rodType.Rod1);
        var number = _game.Find<VoskDragControl>().NumberText;
        _game.Press(Actions.DragUp);
        _game.Press(Actions.DragUp);
        Bot.Rest();

        // Picked up from its alarm, with nothing in hand between: the HUD was hidden while the rod changed.
        var second = Take(rodType.Rod2);
        // The second rod still stands at 5, although the first went from 5 to 7 with two presses.
        // One turn of the wheel then takes the second to 6 and two clicks bring it to 4, while the
        // first stays at 7.
        Assert.Equal("5", number.Text);
        _game.World.Input.Feed.TurnWheel(1f);
        _game.Tick(2);
        Assert.Equal((7, 6, "6"), (first.CurrentClutchLevel, second.CurrentClutchLevel, number.Text));

        _game.Press(Key.Tab);
        for (int click = 0; click < 2; click++)
        {
            _game.Click(_game.Control("Drag down"));
            _game.Run(seconds: 0.4f);
        }
        Assert.Equal((7, 4, "4"), (first.CurrentClutchLevel, second.CurrentClutchLevel, number.Text));
        _game.Press(Key.Tab);

        Bot.Rest();
        Take(rodType.Rod1);
        Assert.Equal("7", number.Text);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(7, false)]
    [InlineData(10, true)]
    public void The_clutch_gives_line_to_a_big_fish_and_a_locked_one_lets_it_snap(int clutch, bool snaps)
    {
        // A second rod is left resting with its line out, to show that the fish pulls on the rod
        // in hand alone.
        var resting = CastAndRest(rodType.Rod2, 30f);
        var rod = Fight(ounces: 40 * 16, clutch);
        float lineOut = rod.lineOut;

        // The bait would travel 60 m in this time. A clutch that gives must let out more than 40 m
        // of line, while a locked one snaps and ends the swim early.
        SwimOffWithBait(rod, speed: 2f, seconds: 30f);

        Assert.Equal(snaps, _game.Manager.Rod1RigSnapped);
        Assert.Equal(snaps ? PlayerState.UsingStandardRod : PlayerState.PlayingFish, _game.State);
        Assert.Equal(snaps, _game.Manager.BaitManager.Rod1BaitDefinition is null);
        Assert.Equal(
            !snaps,
            rod.DragSoundSource.IsPlaying && rod.lineOut > lineOut + 40f && rod.bendWeight > 0.5f
        );
        Assert.Equal((0f, 100f), (resting.FishPullPower, resting.HookHoldCondition));
        // Below the eighth click neither the line nor the hold wears, however hard the fish pulls.
        if (!snaps)
            Assert.Equal((100f, 100f), (rod.LineCondition, rod.HookHoldCondition));
    }

    [Fact]
    public void A_rod_left_still_loses_the_fish_and_one_that_is_worked_does_not()
    {
        // Fight leaves the left key held down, which counts as working the rod and keeps the fish
        // on for the whole 35 s.
        Fight(ounces: 160, clutch: 5);
        _game.Run(seconds: 35);
        Assert.Equal(PlayerState.PlayingFish, _game.State);

        _game.Release(Key.Left);
        _game.Run(seconds: 15);
        Assert.Equal(PlayerState.PlayingFish, _game.State);

        // The fish is still on 15 s after the key is let go, so the hook has to pull within the 17
        // s that follow.
        _game.RunUntil(() => _game.Sees("Hook Pulled!"), seconds: 17);
        Assert.Equal(PlayerState.UsingStandardRod, _game.State);
    }

    [Fact]
    public void A_rod_put_down_in_mid_swing_lies_straight_and_casts_nothing()
    {
        var rod = Rod(rodType.Rod1);
        // Measured before the rod is picked up, as the pose it must return to within a millimetre.
        var restingTip = rod.rodTip.Position;
        Take(rodType.Rod1);
        _game.Press(Actions.Cast, seconds: 1);

        Bot.Rest();
        _game.Run(seconds: 1);

        Assert.True(Vector3.Distance(restingTip, rod.rodTip.Position) < 0.001f);
        Assert.InRange(rod.DistanceToRig, 0f, 1f);
    }

    [Fact]
    public void Thrown_feed_becomes_a_feeding_area_until_the_gear_is_packed_away()
    {
        var areas = VoskGatherAreas.Instance!.LoosefeedAreas;
        // No feed has been chosen yet, so this throw must give only the message.
        _game.Press(Actions.Throw, seconds: 0.3f);
        _game.Run(seconds: 0.5f);
        Assert.True(_game.Sees("Cannot throw bait, none selected!"));

        _game.Manager.BaitManager[BaitSlot.Loosefeed].Bait = GameData.Shipped.Baits[1];
        _game.Press(Actions.Throw, seconds: 0.3f);
        _game.Run(seconds: 11);

        var feed = Assert.Single(areas);
        Assert.True(feed.Position.Y < -0.5f);
        Assert.Same(GameData.Shipped.Baits[1], feed.Require<VOSKLoosefeed>().BaitDefinition);

        // A helping that cannot reach the spot goes back into the bag, and is not left hanging in the air.
        _game.Find<VOSKThrowLoosefeed>().ThrowSpeed = 2f;
        _game.Press(Actions.Throw, seconds: 0.3f);
        _game.Run(seconds: 1);
        // Compares the feed objects in the world and not just the areas, so a failed helping left
        // in the air would be found.
        Assert.Same(feed, Assert.Single(_game.World.FindAll<VOSKLoosefeed>()).Object);
        _game.Manager.playerAngler!.packAwayGear();
        Assert.Empty(areas);
    }

    [Fact]
    public void Rods_come_back_from_the_pool_as_new()
    {
        var rod = Take(rodType.Rod1);
        Launch(30f);
        _game.Run(seconds: 1);
        // The rod is packed away with a cast out and the line clipped, so there is something that
        // could wrongly carry over.
        _game.Press(Actions.LineClip);
        _game.Manager.playerAngler!.packAwayGear();
        _game.Run(seconds: 1);

        Bot.SetUp().RigAll();

        // Proves that the pool handed out the very same rod. With a different one the checks below
        // would show nothing about resetting.
        Assert.Contains(rod, RodSlots.Fishing.Select(Rod));
        Assert.False(rod.LineClipped || rod.bailOpen || rod.rodInUse);
        // Casting 50 m also tests the clip: one left over from the 30 m cast would stop the lead
        // well short of 45 m.
        foreach (var slot in RodSlots.Fishing)
            Assert.InRange(CastAndRest(slot, 50f).DistanceToRig, 45f, 55f);
    }

    [Fact]
    public void The_reel_whirrs_once_for_each_winding_and_takes_up_where_it_stopped()
    {
        CastAndRest(rodType.Rod1, 50f);
        var rod = Take(rodType.Rod1);
        var starts = new List<float>();
        _game.World.Audio.Started += voice =>
        {
            // Elapsed at the start of a voice tells how far into the sound it begins: 0 for a
            // fresh whirr, more for one that is resumed.
            if (voice.Sound == TackleSounds.ReelIn)
                starts.Add(voice.Elapsed);
        };

        _game.Press(Actions.ReelIn, seconds: 2);
        _game.Run(seconds: 3);
        Assert.False(rod.ReelInSource.IsPlaying);
        _game.Press(Actions.ReelIn, seconds: 1);

        // Two windings must give exactly two starts, so the sound is not started again while the
        // key stays down. The first lasts 2 s, so the second must begin more than 1 s in.
        Assert.Equal(2, starts.Count);
        Assert.Equal(0f, starts[0]);
        Assert.True(starts[1] > 1f, $"The second winding began {starts[1]} s into the whirr.");
    }

    private VoskRodAndReel Rod(rodType slot) => Bot.Angler.Rods[slot]!;

    private VoskRodAndReel Take(rodType slot) => Bot.Take(slot).Angler.RodInHand!;

    /// <summary>Returns as the lead leaves the rod in hand.</summary>
    private void Launch(float metres)
    {
        // Returning before casted is true would let a caller's wait for it to turn false end at
        // once, with the lead still hanging from the rod.
        Bot.Swing(Actions.Cast, metres);
        _game.RunUntil(() => Bot.Angler.RodInHand!.endRigScript!.casted, seconds: 1);
    }

    private VoskRodAndReel CastAndRest(rodType slot, float metres)
    {
        Bot.Cast(slot, metres);
        Bot.Rest();
        // Gives the rod and its line two seconds to settle on the rest before a test reads them.
        _game.Run(seconds: 2);
        return Rod(slot);
    }

    /// <summary>Rod 1 in hand and being worked, with the game told that a fish is on.</summary>
    private VoskRodAndReel Fight(int ounces, int clutch)
    {
        CastAndRest(rodType.Rod1, 30f);
        var rod = Take(rodType.Rod1);
        // The clutch is only ever raised here, so a level below the rod's current one would leave
        // it unchanged.
        while (rod.CurrentClutchLevel < clutch)
            _game.Press(Actions.DragUp);
        (_game.Manager.CurrentFishWeightInOz, _game.Manager.CurrentState) = (ounces, PlayerState.PlayingFish);
        // The key stays down after the method returns, and a test that wants the rod left still
        // has to release it.
        _game.Hold(Key.Left);
        return rod;
    }

    private void SwimOffWithBait(VoskRodAndReel rod, float speed, float seconds)
    {
        var bait = rod.endRigScript!.spawnedBait!;
        // The direction is level and fixed once, pointing from the rod tip through the bait, so
        // the bait moves straight away from the rod.
        var away = (bait.Position - rod.rodTip.Position).XZ().Normalized().AtHeight(0f);
        // Kinematic, so that the bait goes where it is put each tick and the line cannot pull it
        // back.
        bait.Require<Body>().IsKinematic = true;
        // At 2 m/s for 30 s the steps add up to 60 m. The loop stops early once the rig is gone
        // from the rod, as it is after a snap.
        for (int i = 0; i < seconds * World.TicksPerSecond && rod.endRigScript is not null; i++)
        {
            bait.Position += away * speed * World.TickSeconds;
            _game.Tick();
        }
    }
}
