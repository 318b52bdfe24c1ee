/*
 * Drives the bait boat through the bot and checks what it carries, where it can go, and what its
 * camera, fish finder, radar and saved points show. A typical test goes to a peg, sets up a boat,
 * switches to it, drives or presses actions, and then reads the world. That order matters: the
 * boat is set up at the peg, and a rig must be tied before it can be loaded. Two theories at the
 * level of plain geometry call ScreenIcons.Place and Radar.Plot directly. TouchCounter is a small
 * probe for trigger contacts.
 */
using Tarnvale.Content.Sounds;
using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Game.Fish;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Input;
using Tarnvale.Platform.Physics;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Tests.Game.Tackle;

public class BaitBoatTests
{
    [Fact]
    public void The_boat_takes_a_rig_and_feed_eighty_metres_out_and_a_fish_is_caught_from_there()
    {
        using var game = TestGame.AtVenue();
        var bot = game
            .Bot.GoToPeg()
            .SetUp("Catamaran")
            .Rig(rodType.Rod1)
            .LoadFeed("Bait Boat")
            .StandAtWater();
        // The target is worked out while the boat is still stowed. Asked for later, the same call
        // would give a point 81 metres ahead of wherever the boat had got to.
        var spot = bot.Boat.ToWorld(Vectors.Forward * 81f);
        var rod = bot.Angler.Rods[rodType.Rod1]!;

        bot.SwitchBoat().Press(Actions.Rod1);
        Assert.Equal("Boat Camera", game.ActiveCameraName);
        Assert.True(bot.DriveBoatTo(spot));
        // There are two loads, rig and feed, and so two presses. The message that nothing is left
        // shows that both are gone before the view goes back to the angler.
        bot.Press(Actions.DropBait);
        bot.Press(Actions.DropBait);
        game.RunUntil(() => game.Sees("Nothing to drop"), seconds: 8);
        bot.SwitchBoat();
        game.Run(seconds: 5);

        Assert.Equal("Player Camera", game.ActiveCameraName);
        Assert.False(rod.bailOpen);
        // Both the rig and the feed must lie within two metres of the lake bed at the target,
        // which rules out a load that floats or stays aboard.
        Assert.All(
            [rod.spawnedTackleObject!.Position, game.Find<VOSKLoosefeed>().Object.Position],
            place =>
                Assert.InRange(
                    Vector3.Distance(place, game.World.Physics.Ground!.GroundAt(spot.XZ())),
                    0f,
                    2f
                )
        );
        Assert.True(bot.HookFish(seconds: 1800));
        Assert.True(bot.PlayAndNet());
    }

    [Theory]
    [InlineData(BotDevice.Keys)]
    [InlineData(BotDevice.Pad)]
    [InlineData(BotDevice.Touch)]
    public void The_boat_stops_at_the_bank_and_the_finder_traces_the_bed_on_the_way(BotDevice device)
    {
        using var game = TestGame.AtVenue();
        game.Bot.Device = device;
        var bot = game.Bot.GoToPeg().SetUp("Single Hull").SwitchBoat();
        var (start, ground, finder) = (
            bot.Boat.WorldPose,
            game.World.Physics.Ground!,
            game.Find<VoskFishFinderReceiver>()
        );
        // This runs on every tick until the test ends, so the ground under the boat must stay
        // below height zero during the later drives at the bank as well.
        game.Ticked += () => Assert.True(ground.HeightAt(bot.Boat.Position.XZ()) < 0f);

        Assert.True(bot.DriveBoatTo(start.ToWorld(new(4f, 0f, 14f))));
        // Range starts at -4 and gives nine values, so the samples run from four metres behind the
        // boat to four ahead. Dividing by 0.3048 turns metres into feet: a bed at -1.5 metres
        // becomes about -4.9.
        float[] feet =
        [
            .. Enumerable
                .Range(-4, 9)
                .Select(ahead => ground.HeightAt(bot.Boat.ToWorld(Vectors.Forward * ahead).XZ()) / 0.3048f),
        ];
        Assert.Equal(
            feet,
            finder.DepthSeries.Points.Select(point => point.Y),
            (a, b) => MathF.Abs(a - b) < 0.1f
        );
        // Index 4 is the sample at distance zero, right under the boat. Depths are stored as
        // negative heights, hence the minus sign for the text on screen.
        Assert.True(game.Sees($"{-finder.DepthSeries.Points[4].Y} ft"));
        Assert.Empty(game.LayoutFaults());
        // The first press folds the graph away and the second brings it back.
        foreach (bool isShown in (bool[])[false, true])
        {
            bot.Choose("Fold Fish Finder");
            Assert.Equal(isShown, game.Find<Graph>().IsOnScreen);
        }

        // DriveBoatTo returns whether the boat arrived. Both targets behind the start must be out
        // of reach, and the last drive proves that a boat held at the bank can still get away.
        Assert.False(bot.DriveBoatTo(start.ToWorld(new(8f, 0f, -20f)), seconds: 25));
        Assert.False(game.Find<VoskBaitboatControl>().CanMoveForward);
        Assert.False(bot.DriveBoatTo(start.ToWorld(new(-30f, 0f, -20f)), seconds: 10));
        Assert.True(bot.DriveBoatTo(start.ToWorld(new(6f, 0f, 10f))));
    }

    [Fact]
    public void A_school_under_the_boat_shows_on_the_finder_and_is_no_fish_to_the_net()
    {
        using var game = TestGame.AtVenue();
        var bot = game.Bot.GoToPeg().SetUp("Single Hull").SwitchBoat();
        bot.DriveBoatTo(bot.Boat.ToWorld(Vectors.Forward * 10f));
        var school = game.Find<VoskMobileFishSchool>().Object;

        game.Hold(Key.D);
        game.Tick(2);
        // The school is placed after the boat has been driven and steered, because the position is
        // worked out once from where the boat is now.
        school.Position = bot.Boat.Position + Vectors.Down * 0.7f;
        game.Tick();

        Assert.Contains(new(4f, -2f), game.Find<VoskFishFinderReceiver>().AreaSeries.Points);
        var net = game.Find<VoskLandingNet>().Object.Add(new TouchCounter());
        // Moving the school onto the net gives the triggers a chance to fire; without that, a
        // count of zero would prove nothing.
        school.Position = net.Object.Position;
        game.Tick(2);
        Assert.Equal(0, net.Fish);
    }

    [Fact]
    public void Ending_an_outing_under_way_drops_the_rig_and_stops_the_motor()
    {
        using var game = TestGame.AtVenue();
        var bot = game.Bot.GoToPeg().SetUp("Catamaran").Rig(rodType.Rod2);
        // The stowed position is read before the launch, as the boat's own position changes with
        // the drive.
        var (stowed, rod) = (bot.Boat.Position, bot.Angler.Rods[rodType.Rod2]!);
        bot.SwitchBoat().Press(Actions.Rod2);
        game.Hold(Key.W);
        game.Run(seconds: 8);
        Assert.True(game.World.Audio.Hears(TackleSounds.BoatMotor));

        // The key is still down when the outing ends, so the motor has to stop because of the
        // switch and not because the throttle was let go.
        bot.SwitchBoat();
        game.Release(Key.W);
        game.Run(seconds: 3);

        Assert.False(game.World.Audio.Hears(TackleSounds.BoatMotor));
        Assert.False(game.Find<VoskBaitBoatFx>().particleSystem.IsPlaying);
        Assert.False(game.Sees("Fish Finder"));
        Assert.Equal(stowed, bot.Boat.Position);
        // The rig must have gone down where the boat was: more than 10 metres from the rod, over
        // half a metre below height zero, and with the bail still open.
        Assert.True(rod is { bailOpen: true, DistanceToRig: > 10f, spawnedTackleObject.Position.Y: < -0.5f });
    }

    [Fact]
    public void Leaving_the_peg_with_the_boat_out_and_loaded_gives_back_the_view_and_clears_the_water()
    {
        using var game = TestGame.AtVenue();
        var bot = game.Bot.GoToPeg().SetUp("Catamaran").Rig(rodType.Rod1).SwitchBoat();
        bot.Press(Actions.Rod1);
        // This leaves a radar point as well as a loaded rig behind, so leaving the peg has both to
        // deal with.
        bot.Press(Actions.AddPoint);

        bot.LeavePeg();

        Assert.Equal("Player Camera", game.ActiveCameraName);
        Assert.DoesNotContain(
            game.World.Views.Visible,
            view => view is { IsOnScreen: true, Name: "Radar" or "Fish Finder" or "Bait Boat Controls" }
        );
        // The icon must be switched off, yet the last assertion still finds the one marker: the
        // point itself is kept.
        Assert.Equal(0, game.World.Enabled<RadarIcon>().Count);
        // The rig was aboard when the peg was left, so a normal cast shows that the rod has come
        // back into use.
        bot.SetUp().Rig(rodType.Rod1).Cast(rodType.Rod1, metres: 30f);
        Assert.InRange(bot.Angler.RodInHand!.DistanceToRig, 25f, 35f);
        Assert.NotNull(Assert.Single(game.World.FindAll<VOSKSetRadarIconColour>()));
    }

    [Fact]
    public void Without_the_follow_camera_the_angler_watches_the_boat_from_the_bank()
    {
        using var game = new TestGame();
        // The setting is made before the venue is entered, which is why this test builds its own
        // game instead of calling AtVenue.
        game.World.Settings.SetOn("BaitBoat Follow", false);
        var bot = game.Enter(TestGame.FirstVenue)
            .Bot.GoToPeg()
            .SetUp("Single Hull")
            .StandAtWater()
            .SwitchBoat();

        Assert.True(bot.DriveBoatTo(bot.Boat.ToWorld(new(-8f, 0f, 12f))));

        var eye = Camera.Shown(game.World)!.Object;
        Assert.Equal("Player Camera", eye.Name);
        // The angler's view must point to within 10 degrees of the boat, which was driven off to
        // one side.
        Assert.InRange(Vectors.Angle(eye.Forward, bot.Boat.Position - eye.Position), 0f, 10f);
    }

    [Theory]
    [InlineData(0.35f, false)]
    [InlineData(0.65f, true)]
    public void A_boat_that_is_driven_by_force_ignores_a_stick_in_its_dead_zone(float throttle, bool moves)
    {
        using var game = TestGame.AtVenue();
        var boat = game.Bot.GoToPeg().SetUp("Single Hull").Boat;
        // The boat is changed to drive by force before the bot switches to it, so the whole run
        // uses these values.
        var control = boat.Require<VoskBaitboatControl>();
        (control.UsePhysics, control.SpeedForce, control.SteeringDeadzone) = (true, 4f, 0.3f);
        boat.Add(new VoskBuoyantForce { Buoyancy = 4f });
        game.Bot.SwitchBoat();
        var start = boat.WorldPose;

        game.Hold(PadAxis.LeftY, throttle);
        game.Run(seconds: 2);

        // Both throttles must be read as forward. What tells them apart is the distance: in two
        // seconds 0.65 has to carry the boat over a metre ahead, and 0.35 must not.
        Assert.True(control.BoatY > 0f);
        Assert.Equal(moves, start.ToLocal(boat.Position).Z > 1f);
    }

    /// <summary>
    /// The first two numbers are fractions of the screen, and the result is counted from its
    /// centre: 0.6 and 0.4 give 0.1 and -0.1. An x of 3 would be 2.5 to the right and is held at
    /// the reach of 0.4. For a place behind, a mere -0.05 goes out to the full -0.4, and the height
    /// is dropped.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.4f, 9f, 0.1f, -0.1f, false)]
    [InlineData(3f, 0.5f, 9f, 0.4f, 0f, true)]
    [InlineData(0.45f, 0.9f, -9f, -0.4f, 0f, true)] // behind, a little to the left
    public void An_icon_hangs_over_its_place_or_waits_at_the_edge(
        float x,
        float y,
        float ahead,
        float right,
        float down,
        bool isAtEdge
    )
    {
        var place = new ScreenIcons { Reach = new(0.4f, 0.3f) }.Place(new(x, y, ahead), out bool waits);

        Assert.Equal(isAtEdge, waits);
        Assert.True(Vector2.Distance(new(right, down), place) < 0.001f);
    }

    [Fact]
    public void Points_of_interest_outlast_a_restart_and_belong_to_their_venue()
    {
        // The folder outlives the three games, and each game is disposed before the next opens, so
        // the points can pass between them only through what was saved there.
        using var folder = new TemporaryFolder();
        Vector3 kept;
        using (var game = AtPegWithBoat(TestGame.FirstVenue))
        {
            var bot = game.Bot.SwitchBoat();
            // There is no point yet, so this also shows that removing nothing does no harm to the
            // one added next.
            bot.Press(Actions.RemovePoint);
            bot.Press(Actions.AddPoint);
            kept = bot.Boat.Position;
            // Driving on puts the second point somewhere else. It is the one that must go, since
            // the last game expects the first position alone, with no tolerance.
            game.Press(Key.W, seconds: 3);
            bot.Press(Actions.AddPoint);
            Assert.Equal(2, Markers(game).Count);
            bot.Press(Actions.RemovePoint);
        }

        using (var game = AtPegWithBoat("Wrenna Pool"))
            Assert.Empty(Markers(game));
        using (var game = AtPegWithBoat(TestGame.FirstVenue))
            Assert.Equal([kept], Markers(game));

        TestGame AtPegWithBoat(string venue)
        {
            var game = TestGame.AtVenue(venue, options => options with { DataFolder = folder.Path });
            game.Bot.GoToPeg().SetUp("Single Hull");
            return game;
        }

        static List<Vector3> Markers(TestGame game) =>
            [.. game.World.FindAll<VOSKSetRadarIconColour>().Select(marker => marker.Object.Position)];
    }

    /// <summary>
    /// The boat is turned by 90 degrees, so world X is straight ahead. With a range of 50, 25
    /// metres ahead gives 0.5 upwards, which is negative, and 10 metres to the side gives 0.2. The
    /// height of -3 must not count.
    /// </summary>
    [Theory]
    [InlineData(25f, 0f, 0f, -0.5f)] // dead ahead is up
    [InlineData(0f, -10f, 0.2f, 0f)]
    [InlineData(-500f, 0f, 0f, 1f)] // out of range sits on the rim
    public void The_radar_turns_with_the_boat(float x, float z, float right, float down)
    {
        using var test = new TestWorld();
        var boat = test.World.Create("Boat");
        boat.Euler = new(0f, 90f, 0f);

        var plotted = Radar.Plot(boat, range: 50f, new(x, -3f, z));

        Assert.True(Vector2.Distance(new(right, down), plotted) < 0.001f);
    }

    private sealed class TouchCounter : Component
    {
        public int Fish { get; private set; }

        /// <summary>
        /// Other tags add nothing, and the count does not go down when a collider leaves.
        /// </summary>
        protected override void OnTriggerEntered(Collider other) => Fish += other.HasTag(Tags.Fish) ? 1 : 0;
    }
}
