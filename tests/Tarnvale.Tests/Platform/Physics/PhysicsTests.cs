/*
 * Checks joints, collisions, triggers, casts and character movement against values worked out by
 * hand. Most tests place objects through the helpers at the end, run the world and compare where
 * things come to rest; casts query the physics world directly, and walkers are moved in a loop
 * without ticking it. Contacts are observed through a listener component that writes them down as
 * text.
 */
using Tarnvale.Platform.Physics;

namespace Tarnvale.Tests.Platform.Physics;

public sealed class PhysicsTests : IDisposable
{
    private readonly TestWorld _test = new();

    private World World => _test.World;

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// At rest the spring carries the weight: slack + mass * g / stiffness, so 0.3 + 0.5 * 9.81 /
    /// 100 = 0.349.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.3f, 0.349f)]
    [InlineData(0.1f, 0f, 0.0098f)]
    public void A_spring_stretches_beyond_its_slack_by_weight_over_stiffness(
        float mass,
        float slack,
        float hang
    )
    {
        var lead = Ball(Vector3.Zero);
        lead.Mass = mass;
        lead.Object.Add(
            new SpringJoint
            {
                MaxDistance = slack,
                Spring = 100f,
                Damper = 3.6f,
            }
        );

        _test.Run(seconds: 4);

        Assert.Equal(-hang, lead.Object.Position.Y, 0.002f);
    }

    [Fact]
    public void A_fixed_joint_holds_until_it_is_pulled_harder_than_its_break_force()
    {
        var bait = Ball(Vectors.Up);
        bait.Object.Add(new FixedJoint { BreakForce = 30f });
        // An anchor 0.1 m away pulls with at most 100 * 0.1 = 10, under the limit of 30. Moved to
        // 1 m below, it can pull with 100, and the broken joint is removed from its object.
        var line = bait.Object.Add(new SpringJoint { Spring = 100f, ConnectedAnchor = new(0.1f, 1f, 0f) });
        _test.Run(seconds: 1);
        Assert.True(Vector3.Distance(Vectors.Up, bait.Object.Position) < 0.005f);

        line.ConnectedAnchor = new(1f, 1f, 0f);
        _test.Tick(2);

        Assert.Null(bait.Object.Get<FixedJoint>());
    }

    [Fact]
    public void An_aimed_body_lands_on_its_target_and_lies_still_on_a_slope()
    {
        var ground = Ground(place => 0.3f * MathF.Sin(place.X / 3f));
        var lead = Ball(new(0f, 3f, 0f));
        var target = ground.GroundAt(new(40f, 60f));
        // The target is about 72 m away. On the level, 20 m/s reaches only v² / g = 41 m, so there
        // is no aim; 35 m/s reaches 125 m.
        Assert.Null(Ballistics.Aim(lead.Object.Position, target, speed: 20f));
        lead.Velocity = Ballistics.Aim(lead.Object.Position, target, speed: 35f)!.Value * 35f;
        // Added before the world runs, so that the first contact is heard.
        var listener = lead.Object.Add(new Listener());

        _test.RunUntil(() => listener.Heard.Contains("hit Ground"));
        Assert.True(Vector3.Distance(target, lead.Object.Position) < 1.5f);
        _test.Run(seconds: 8);

        Assert.True(lead.Velocity.Length() < 1e-3f);
        // The ball's centre rests one radius, 0.05, above the ground.
        Assert.Equal(0.05f, lead.Object.Position.Y - ground.HeightAt(lead.Object.Position.XZ()), 0.01f);
    }

    /// <summary>
    /// The board reaches 0.5 to each side and the ball has a radius of 0.05, so at 0.7 it passes
    /// and flies its full 41 m. Otherwise it stops at 10 - 0.01 - 0.05 = 9.94.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.7f, false)]
    public void A_fast_body_is_stopped_by_a_thin_board_only_if_it_would_hit_it(float across, bool stopped)
    {
        Put("Board", new(0f, 0f, 10f), new BoxCollider { Size = new(1f, 4f, 0.02f) });
        var lead = Ball(new(across, 0f, 0f));
        (lead.UseGravity, lead.CollisionDetection) = (false, CollisionDetection.ContinuousSpeculative);
        // At this speed the 0.02 m board is crossed in about half a millisecond.
        lead.Velocity = Vectors.Forward * 41f;

        _test.Run(seconds: 1);

        Assert.Equal(stopped ? 9.94f : 41f, lead.Object.Position.Z, 0.05f);
    }

    [Fact]
    public void Triggers_report_entry_and_exit_once_unless_their_layers_ignore_each_other()
    {
        var net = Put("Net", default, new BoxCollider { IsTrigger = true }).Add(new Listener());
        var fish = Put("Fish", new(3f, 0f, 0f), new CapsuleCollider { Axis = Vectors.Forward });
        var ghost = Ball(Vector3.Zero);
        // The ghost starts inside the net, but layers 5 and 0 ignore each other, so the net must
        // not report it.
        ghost.Object.Layer = 5;
        World.Physics.IgnoreCollisions(5, 0);

        // In at 0.9, still in at 0, out at 1.1, in again at 0. Destroying the fish inside the net
        // then counts as the last exit.
        foreach (float x in new[] { 3f, 0.9f, 0f, 1.1f, 0f })
        {
            fish.Position = new(x, 0f, 0f);
            _test.Tick();
        }
        fish.Destroy();
        _test.Tick(2);

        Assert.Equal(["in Fish", "out Fish", "in Fish", "out Fish"], net.Heard);
    }

    /// <summary>
    /// From a height of 10, the top of the rock at 0 is 10 away; a sphere of radius 0.5 touches it
    /// after 9.5. The mask 1 holds layer 0 alone, which leaves out weed and rock on layer 4 and
    /// lets the cast reach the ground at -3.
    /// </summary>
    [Theory]
    [InlineData(0f, PhysicsWorld.AllLayers, true, "Weed", 8f)]
    [InlineData(0f, PhysicsWorld.AllLayers, false, "Rock", 10f)]
    [InlineData(0.5f, PhysicsWorld.AllLayers, false, "Rock", 9.5f)]
    [InlineData(0f, 1, true, "Ground", 13f)]
    public void A_cast_meets_the_nearest_that_it_asks_for(
        float radius,
        int layers,
        bool triggers,
        string name,
        float distance
    )
    {
        Ground(_ => -3f);
        Put("Weed", new(0f, 1.5f, 0f), new BoxCollider { IsTrigger = true }).Layer = 4;
        Put("Rock", new(0f, -1f, 0f), new SphereCollider { Radius = 1f }).Layer = 4;
        // The cast starts inside this sphere and must not report it.
        Put("Self", new(0f, 10f, 0f), new SphereCollider());

        Assert.True(
            World.Physics.SphereCast(
                new(0f, 10f, 0f),
                radius,
                Vectors.Down,
                out var hit,
                50f,
                layers,
                triggers
            )
        );

        Assert.Equal(name, hit.Collider.Object.Name);
        Assert.Equal(distance, hit.Distance, 0.01f);
    }

    [Fact]
    public void A_slanting_ray_finds_the_ground()
    {
        // The ground rises to the ray's height of 5 at X = 10.
        Ground(place => place.X / 2f);

        Assert.True(World.Physics.Raycast(new(0f, 5f, 0f), Vectors.Right, out var hit));

        Assert.Equal(10f, hit.Point.X, 0.01f);
    }

    [Theory]
    [InlineData(0.3f, 6f, 0.3f)] // a platform is stepped onto
    [InlineData(2f, 2.7f, 0f)] // a wall is not
    public void A_walker_steps_onto_what_is_low_and_stops_at_what_is_high(float height, float z, float y)
    {
        Ground(_ => 0f);
        // Its near face is at Z = 3 and its top at the given height. The walker covers 3 * 2 = 6 m
        // if it can step up; otherwise it stops one radius short, at 2.7.
        Put("Block", new(0f, height / 2f, 8f), new BoxCollider { Size = new(10f, height, 10f) });

        var walker = Walk(new(0f, 0f, 3f), seconds: 2);

        Assert.True(walker.IsGrounded);
        Assert.Equal(z, walker.Object.Position.Z, 0.02f);
        Assert.Equal(y, walker.Object.Position.Y, 0.02f);
    }

    [Fact]
    public void A_walker_slides_round_a_trunk_and_cannot_climb_a_cliff()
    {
        // The function's Y is the world's Z: flat up to 10, then rising 3 m per metre. Unhindered,
        // the walker would reach 18.
        Ground(place => MathF.Max(place.Y - 10f, 0f) * 3f);
        // Standing slightly to the right, the trunk sends the walker left, to 0.1 - (0.4 + 0.3) =
        // -0.6.
        Put("Trunk", new(0.1f, 2f, 3f), new CapsuleCollider { Radius = 0.4f, Height = 8f });

        var reached = Walk(new(0f, 0f, 3f), seconds: 6).Object.Position;

        Assert.InRange(reached.X, -0.8f, -0.55f);
        Assert.InRange(reached.Z, 9.5f, 10.5f);
    }

    [Fact]
    public void Stepping_allocates_nothing()
    {
        Ground(_ => 0f);
        // A grid of 20 by 20, 4 m apart, with triggers and solid spheres in turn.
        for (int i = 0; i < 400; i++)
            Put("Area", new(i % 20 * 4f, 0f, i / 20 * 4f), new SphereCollider { IsTrigger = i % 2 == 0 });
        var lead = Ball(new(0.1f, 3f, 0f));
        lead.Object.Add(new SpringJoint { ConnectedAnchor = new(1f, 3f, 0f), MaxDistance = 1f });
        Ball(new(0f, 1f, 0f));
        _test.Run(seconds: 2);

        // Twice over, the lesser counted: what is made once, by the runtime or a first use, is made in one window
        // only, while what a step allocates shows in both.
        long least = long.MaxValue;
        for (int window = 0; window < 2; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            _test.Tick(600);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // Even one smallest object of 24 bytes per tick would come to 14,400 over 600 ticks, far
        // beyond this bound.
        Assert.InRange(least, 0, 600);
    }

    /// <summary>
    /// Moves the walker one tick's distance at a time. The steady 10 m/s downwards presses it onto
    /// the ground, and the centre at half its height puts the object's position at its feet.
    /// </summary>
    private CharacterController Walk(Vector3 velocity, float seconds)
    {
        var walker = new CharacterController
        {
            Radius = 0.3f,
            Height = 1.8f,
            Centre = Vectors.Up * 0.9f,
        };
        Put("Walker", default, walker);
        for (int i = 0; i < seconds * World.TicksPerSecond; i++)
            walker.Move((velocity + Vectors.Down * 10f) * World.TickSeconds);
        return walker;
    }

    /// <summary>
    /// Returns the height map, so a test can compare a body with the very ground it lies on.
    /// </summary>
    private HeightMap Ground(Func<Vector2, float> heightAt) =>
        World.Create("Ground").Add(new GroundCollider { Heights = new(400f, 400, heightAt) }).Heights;

    private Body Ball(Vector3 position) =>
        World
            .Create(
                new(
                    "Ball",
                    ball =>
                    {
                        ball.Add(new Body());
                        ball.Add(new SphereCollider { Radius = 0.05f });
                    }
                ),
                position,
                Quaternion.Identity
            )
            .Require<Body>();

    /// <summary>
    /// The template hands over the collider it was given, so it serves for a single creation.
    /// </summary>
    private SceneObject Put(string name, Vector3 position, Collider collider) =>
        World.Create(new(name, built => built.Add(collider)), position, Quaternion.Identity);

    /// <summary>
    /// Keeps contacts in the order they come; tests compare these texts word for word, object names
    /// included.
    /// </summary>
    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        protected override void OnTriggerEntered(Collider other) => Heard.Add($"in {other.Object.Name}");

        protected override void OnTriggerExited(Collider other) => Heard.Add($"out {other.Object.Name}");

        protected override void OnCollisionEntered(Collision collision) =>
            Heard.Add($"hit {collision.Other.Object.Name}");
    }
}
