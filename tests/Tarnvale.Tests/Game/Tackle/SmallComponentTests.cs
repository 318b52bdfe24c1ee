/*
 * Puts single tackle components on bare templates, lets a small world run for a set time and reads
 * back what they did to their object. Spawn and Holding build the object, and time moves only when
 * a test calls Tick or Run. Numbers such as speeds and resting depths are therefore results of the
 * simulated time given. The last two tests need a venue or an angler and so build a whole TestGame
 * of their own.
 */
using Tarnvale.Content.Templates;
using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Game.Fish;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Animation;
using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Physics;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Tests.Game.Tackle;

/// <summary>The tackle's components that can be put on a template by themselves.</summary>
public sealed class SmallComponentTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each fact and each data row, so each starts with
    /// an empty world that Dispose then closes.
    /// </summary>
    private readonly TestWorld _test = new();

    private World World => _test.World;

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// The limit itself counts as far enough: at exactly 5 m the bait keeps the tag that fish look
    /// for, and at 4.99 m it loses it.
    /// </summary>
    [Theory]
    [InlineData(5f, "Hookbait")]
    [InlineData(4.99f, "Untagged")]
    public void A_bait_is_hidden_from_the_fish_within_five_metres_of_the_net(float metres, string tag)
    {
        World.Create("Net").Tag = Tags.LandingNet;
        var bait = Spawn(Vectors.Right * metres, new VoskCloseToNet());

        _test.Tick();

        Assert.Equal(tag, bait.Tag);
    }

    [Fact]
    public void A_self_registering_bait_is_listed_from_its_second_spawn_until_it_is_put_away()
    {
        var areas = World.Create("Areas").Add(new VoskGatherAreas());
        // The first spawn leaves the list empty. The pool then hands the same object out again,
        // and only that second spawn registers it, under the slot that RodNumber 2 picks.
        var bait = Spawn(default, new VoskSendBaitRef { RodNumber = 2 });
        Assert.Null(areas.BaitRod2);

        World.Pool.Despawn(bait);
        World.Pool.Spawn(bait.Template!, default, Quaternion.Identity);
        Assert.Same(bait, areas.BaitRod2);

        World.Pool.Despawn(bait);
        Assert.Null(areas.BaitRod2);
    }

    /// <summary>
    /// A strength of 0.4 brings the body from rest to 2 m/s in one second, five times the strength.
    /// A height of 0 counts as in the water and gets no push.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(0f, 0f)]
    public void The_wind_pushes_only_what_is_above_the_water(float height, float speed)
    {
        World.Create("Wind").Add(new WindZone { Strength = 0.4f });
        // Gravity is off so that the body stays at its height; otherwise it would drop to the
        // surface during the run and lose the wind.
        var body = Spawn(Vectors.Up * height, new Body { UseGravity = false }, new VoskWindzoneForce())
            .Require<Body>();

        _test.Run(seconds: 1);

        Assert.Equal(speed, body.Velocity.Z, 0.01f);
    }

    /// <summary>
    /// With a drag of 100 the body sinks through the air so slowly that it is still above the water
    /// when its time is up. With a drag of 1 it falls the 3 m early on and is kept.
    /// </summary>
    [Theory]
    [InlineData(100f, false)]
    [InlineData(1f, true)]
    public void Only_a_body_that_never_reaches_the_water_goes_back_to_the_pool(float drag, bool stays)
    {
        var thrown = Spawn(
            Vectors.Up * 3f,
            new Body { Drag = drag },
            new VoskProjectileSplash { DestroyIfNotInWater = true }
        );

        _test.Run(seconds: 8.1f);

        Assert.Equal(stays, World.Pool.IsSpawned(thrown));
    }

    [Fact]
    public void A_buoyant_body_floats_where_its_lift_equals_its_weight()
    {
        // The heavy drag damps the bobbing, so that six seconds are enough to rise from 2 m down
        // and come to rest 5 cm under the surface.
        var cork = Spawn(Vectors.Down * 2f, new Body { Drag = 8f }, new VoskBuoyantForce { Buoyancy = 2f });

        _test.Run(seconds: 6);

        Assert.Equal(-0.05f, cork.Position.Y, 0.002f);
    }

    [Fact]
    public void A_rod_is_rigged_by_its_own_slots_message_and_its_reel_learns_of_it_a_second_later()
    {
        var rod = World.Create("Rod");
        var tip = rod.AddChild("Tip", new(0f, 3f, 0f));
        tip.Add(new Body { IsKinematic = true });
        var reel = rod.Add(new reelPhysics { rodTip = tip });
        var rig = Holding(new Body(), new UnderwaterDrag(), new endRig());
        rod.Add(
            new SpawnTackle
            {
                rodTip = tip,
                bombObject = rig,
                rodTypeUsed = VoskRodAndReel.rodType.Spod,
            }
        );

        // Another slot's message must spawn nothing. The spod rod listens for
        // "SpawnTackle_SpodRod", so the ending is not just the enum's name.
        World.Bus.Send("SpawnTackle_Rod1");
        Assert.Null(World.Find<endRig>());
        World.Bus.Send("SpawnTackle_SpodRod");
        // After 0.9 s the rig hangs in the world but the reel does not know it yet. The three
        // seconds that follow cover the hand-over and let the rig settle 0.4 m from the tip.
        _test.Run(seconds: 0.9f);
        Assert.Null(reel.endRigScript);
        _test.Run(seconds: 3);

        Assert.Equal(0.4f, reel.endRigScript!.distanceFromRod, 0.01f);
    }

    [Fact]
    public void The_swinging_value_turns_at_both_ends_and_the_plain_boat_gathers_way()
    {
        var bar = new tweenPowerValue { SpeedAdjustment = 1f };
        var boat = Spawn(default, bar, new BBoat { VerticalInput = 1f });

        _test.Run(seconds: 2.5f);

        // At one unit a second the value reaches 1 after 1 s, is back at 0 after 2 s and stands at
        // 0.5 after 2.5 s, so it has turned at both ends.
        Assert.Equal(0.5f, bar.Value, 0.1f);
        Assert.Equal(4.4f, boat.Position.Z, 0.05f);
    }

    [Theory]
    [InlineData(VOSKCastAnimations.CastType.OverArm, true)]
    [InlineData(VOSKCastAnimations.CastType.Side, false)]
    public void Only_an_over_arm_cast_swings_and_any_can_be_brought_back(
        VOSKCastAnimations.CastType type,
        bool swings
    )
    {
        var cast = new VOSKCastAnimations { castType = type };
        var arm = Spawn(default, cast);

        cast.DoCastAnim();
        _test.Run(seconds: 0.25f);
        Assert.Equal(swings, Rotations.Angle(arm.Rotation, Quaternion.Identity) > 90f);

        // The side cast never turned the arm, so this also checks that bringing back an arm
        // already at rest leaves it there.
        cast.ReturnToZero();
        _test.Run(seconds: 0.6f);
        Assert.Equal(0f, Rotations.Angle(arm.Rotation, Quaternion.Identity), 0.01f);
    }

    /// <summary>
    /// The clip bends 40 degrees in 4 s, or 10 a second. A bendAmount of 3 asks for the pose at 3
    /// s: the long kind gives 30 degrees, while the short one stops at 2 s and gives 20.
    /// </summary>
    [Theory]
    [InlineData(false, 20f)]
    [InlineData(true, 30f)]
    public void A_baked_bend_is_held_no_later_than_its_kind_allows(bool isLong, float degrees)
    {
        var rod = World.Create("Rod");
        rod.Add(
            new ClipPlayer(
                rod,
                new Clip("Bend", new(0f, default), new(4f, new(40f, 0f, 0f), Ease: Ease.Linear))
            )
        );
        rod.Add<BakedBend>(isLong ? new rod_bendB() : new rod_bend()).bendAmount = 3f;

        _test.Tick();

        Assert.Equal(degrees, rod.LocalEuler.X, 0.01f);
    }

    [Fact]
    public void The_aiming_gadgets_follow_their_targets()
    {
        var (target, rod) = (Spawn(new(3f, 3f, 9f)), Spawn(Vectors.Up));
        var relative = new getRelativePosition { hookObject = target, rodTipObject = rod };
        Spawn(default, relative, new ShipTest { targetObject = target, rodObject = rod });

        _test.Tick();

        // The rod tip stands at (0, 1, 0), so the target at (3, 3, 9) lies at (3, 2, 9) from it.
        Assert.Equal(new(3f, 2f, 9f), relative.relativePosition);
        // The expected direction has equal X and Y and no Z, so the rod is not simply pointed
        // along the offset above.
        Assert.Equal(0f, Vectors.Angle(new(1f, 1f, 0f), rod.Forward), 0.01f);
    }

    [Fact]
    public void A_display_alarm_shows_the_chosen_model_and_is_muted_with_the_real_ones()
    {
        using var game = TestGame.AtVenue();
        game.World.Settings.SetOn("Alarm Sounds", false);
        game.Find<VoskEquipmentSelection>().AlarmChosen = "sAATs";
        var (stand, lamp) = (game.World.Create("Stand"), game.World.Create("Lamp"));
        var speaker = stand.Add(new AudioSource());

        stand.Add(new VoskAlarmSound { SettingsName = "Alarm Sounds" });
        var models = stand
            .Add(new VoskAlarm { Models = RodRestTemplates.AddAlarms(stand), Light = lamp })
            .Models;
        game.Tick();

        // AddAlarms puts several models under the stand; after one tick only the one matching
        // AlarmChosen may still be found there.
        Assert.Same(models.SattsModel, Assert.Single(stand.GetAllInChildren<VoskAlarmParts>()));
        Assert.Equal(models.SattsModel.LEDLights[0].Object.Position, lamp.Position);
        Assert.True(speaker.Mute);
    }

    [Fact]
    public void A_net_with_its_own_control_comes_to_the_angler()
    {
        using var game = TestGame.AtPeg().HookFish("Tench", 80);
        // The net starts at the world's origin, so it can only be at the angler plus its offset if
        // the key press brought it.
        var net = game.World.Pool.Spawn(
            Holding(new VoskNetControl { offset = Vectors.Up }),
            default,
            Quaternion.Identity
        );

        game.Press(Actions.LandingNet);

        Assert.True(Vector3.Distance(game.Bot.Angler.Object.Position + Vectors.Up, net.Position) < 0.01f);
    }

    /// <summary>
    /// The template adds the very instances it is given, which lets a test keep hold of them and
    /// read them later. Such a template must not have two live copies, as both would share the same
    /// components.
    /// </summary>
    private static ObjectTemplate Holding(params Component[] components) =>
        new("Thing", thing => Array.ForEach(components, each => thing.Add(each)));

    private SceneObject Spawn(Vector3 position, params Component[] components) =>
        World.Pool.Spawn(Holding(components), position, Quaternion.Identity);
}
