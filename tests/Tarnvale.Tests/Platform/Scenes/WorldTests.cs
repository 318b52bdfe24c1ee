/*
 * Checks how a world behaves as it ticks: hook order, scene loads, timed calls, pooling, messages
 * and drawn poses, plus the convention for Euler angles. Apart from the angle check, each test
 * opens its own TestWorld, acts on it and looks at what is left behind. Spy and Timer are the
 * witnesses: Spy writes its hooks into the list it is given, and Timer notes its events with their
 * tick.
 */
using System.Runtime.CompilerServices;

namespace Tarnvale.Tests.Platform.Scenes;

public class WorldTests
{
    private readonly List<string> _calls = [];

    /// <summary>
    /// A is built before B, yet its Created hook must already find B, so no hook may run until the
    /// builder has finished. Created and enabled then come in pairs, object by object, while the
    /// starts wait for both pairs.
    /// </summary>
    [Fact]
    public void A_scene_is_whole_before_any_hook_runs_and_created_before_any_starts()
    {
        var scene = new SceneDefinition(
            "Test",
            builder =>
            {
                builder
                    .Add("A")
                    .Add(new Spy("a", _calls) { Created = spy => Assert.NotNull(spy.World.Find("B")) });
                builder.Add("B").Add(new Spy("b", _calls));
            }
        );
        using var test = new TestWorld(options => options with { Scenes = [scene] });

        test.World.Scenes.Load("Test");
        test.Tick();

        Assert.Equal(
            "a created, a enabled, b created, b enabled, a started, b started, a frame, b frame",
            string.Join(", ", _calls)
        );
    }

    /// <summary>
    /// The eight empty preparations stretch the load past two ticks, which gives a halfway point
    /// where the old objects must still exist.
    /// </summary>
    [Fact]
    public void A_load_reports_progress_and_spares_only_what_is_kept()
    {
        var scene = new SceneDefinition("Next", _ => { })
        {
            Preparations = [.. Enumerable.Repeat(() => { }, 8)],
        };
        using var test = new TestWorld(options => options with { Scenes = [scene] });
        var (kept, lost) = (test.World.Create("Kept"), test.World.Create("Lost"));
        kept.KeepAcrossScenes();

        var load = test.World.Scenes.Load("Next");
        test.Tick(2);
        Assert.InRange(load.Progress, 0.01f, 0.99f);
        Assert.True(lost.Exists());

        test.RunUntil(() => load.IsDone);
        Assert.Equal((true, false), (kept.Exists(), lost.Exists()));
    }

    /// <summary>
    /// Held claims the singleton as First loads, and loading Next must drop that claim too. A weak
    /// reference does not keep its target alive, so after the collection it tells whether something
    /// else still does.
    /// </summary>
    [Fact]
    public void The_instance_of_a_scene_gone_by_is_let_go()
    {
        var first = new SceneDefinition("First", builder => builder.Add("Holder").Add(new Held()));
        var next = new SceneDefinition("Next", _ => { });
        using var test = new TestWorld(options => options with { Scenes = [first, next] });
        var load = test.World.Scenes.Load("First");
        test.RunUntil(() => load.IsDone);

        var held = Remember(test.World);
        load = test.World.Scenes.Load("Next");
        test.RunUntil(() => load.IsDone);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(held.IsAlive);

        // Apart, so that no local of this method keeps it.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference Remember(World world)
        {
            using var scope = world.Enter();
            return new(Assert.IsType<Held>(Singleton<Held>.Current));
        }
    }

    /// <summary>
    /// The throwing preparation has to end the load as failed within two ticks, before Old is
    /// touched.
    /// </summary>
    [Fact]
    public void A_scene_that_cannot_be_prepared_leaves_the_old_one_standing()
    {
        var scene = new SceneDefinition("Broken", _ => { })
        {
            Preparations = [() => throw new InvalidDataException("no land")],
        };
        using var test = new TestWorld(options => options with { Scenes = [scene] }, "no land");
        var old = test.World.Create("Old");

        var load = test.World.Scenes.Load("Broken");
        test.Tick(2);

        Assert.True(load.Failed && old.Exists());
    }

    /// <summary>
    /// The faulty spy is created first, so "b frame" shows that the tick carried on past its
    /// exception.
    /// </summary>
    [Fact]
    public void An_exception_in_a_hook_is_logged_with_its_object_and_the_tick_goes_on()
    {
        using var test = new TestWorld(expectedErrors: "Spy on Faulty");
        test.World.Create("Faulty")
            .Add(new Spy("a", _calls) { Frame = _ => throw new InvalidOperationException() });
        test.World.Create("Sound").Add(new Spy("b", _calls));

        test.Tick();

        Assert.Contains("b frame", _calls);
        Assert.Contains(test.LogLines, line => line.StartsWith("Spy on Faulty"));
    }

    /// <summary>
    /// Sixty ticks make a second: 0.1 s falls on tick 6, 0.25 s on 15 and 0.5 s on 30. The repeat
    /// follows 0.5 s after its first call, on 45; the next, on 75, lies beyond the run.
    /// </summary>
    [Fact]
    public void Timed_calls_and_routines_fall_due_on_the_tick_and_can_be_cancelled()
    {
        using var test = new TestWorld();
        var timer = test.World.Create("Timer").Add(new Timer());

        timer.Begin();
        test.Run(1f);

        Assert.Equal(["step 0", "once 6", "again 15", "step 30", "step 31", "again 45"], timer.Events);
    }

    [Fact]
    public void The_pool_reuses_a_copy_and_ends_its_timed_calls_and_those_of_its_passengers()
    {
        var template = new ObjectTemplate("Pooled", copy => copy.Add(new Timer()));
        using var test = new TestWorld();
        var pool = test.World.Pool;
        var carrier = pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        var passenger = pool.Spawn(template, Vector3.Zero, Quaternion.Identity, carrier);
        passenger.Require<Timer>().Begin();
        carrier.LocalScale = new(3f);

        // The passenger hangs below the carrier and must go with it. The second call finds the
        // carrier already despawned and must do no harm.
        pool.Despawn(carrier);
        pool.Despawn(carrier);
        var again = pool.Spawn(template, Vector3.One, Quaternion.Identity);
        test.Run(1f);

        Assert.Same(carrier, again);
        // The position is the one asked for, but the scale has to return from 3 to 1 by itself.
        Assert.Equal((Vector3.One, Vector3.One), (again.Position, again.LocalScale));
        Assert.False(pool.IsSpawned(passenger) || passenger.IsActiveInScene);
        // Begin notes "step 0" at once; what was due from tick 6 on must have ended with the
        // despawn.
        Assert.Equal(["step 0"], passenger.Require<Timer>().Events);
    }

    [Fact]
    public void A_message_reaches_those_who_listened_when_it_was_sent_and_never_the_destroyed()
    {
        using var test = new TestWorld();
        var bus = test.World.Bus;
        var listener = test.World.Create("Listener").Add(new Spy("a", _calls));
        // Subscribes while Bell is being sent, so the first Send must miss the newcomer. The
        // second reaches it and subscribes it again, yet it hears once, as that addition also has
        // to wait.
        bus.Subscribe("Bell", () => bus.Subscribe("Bell", listener.Hear));
        _calls.Clear();

        bus.Send("Bell");
        Assert.Empty(_calls);
        bus.Send("Bell");
        Assert.Equal(["a heard"], _calls);

        bus.Subscribe("Knock", listener.Hear);
        listener.Object.Destroy();
        test.Tick();
        bus.Send("Knock");
        Assert.Single(_calls, "a heard");
    }

    private sealed class Held : Component
    {
        protected override void OnCreated() => Singleton<Held>.Claim(this);
    }

    [Fact]
    public void Drawing_blends_a_move_but_not_a_teleport()
    {
        using var test = new TestWorld();
        var parent = test.World.Create("Parent");
        var child = parent.AddChild("Child", Vectors.Up);
        test.Tick();

        // Halfway between ticks a move from 0 to 2 is drawn at 1, with the child one unit above;
        // the teleport to 8 is drawn at 8.
        parent.Position = new(2f, 0f, 0f);
        Assert.Equal(new(1f, 1f, 0f), child.DrawnPose(0.5f).Position);

        parent.Teleport(new(8f, 0f, 0f), Quaternion.Identity);
        Assert.Equal(new(8f, 1f, 0f), child.DrawnPose(0.5f).Position);
    }

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)] // a positive turn about y turns right
    [InlineData(90, 0, 0, 0, -1, 0)] // about x looks down
    [InlineData(30, 90, 45, 0.866f, -0.5f, 0)] // roll comes first, so it leaves forward alone
    public void Euler_angles_follow_the_axes(float x, float y, float z, float right, float up, float ahead)
    {
        var rotation = Rotations.Euler(x, y, z);

        Assert.True(Vector3.Distance(new(right, up, ahead), rotation.Rotate(Vectors.Forward)) < 1e-3f);
        // Compares rotations, not angles, since different triples can stand for the same rotation,
        // as when x is 90.
        Assert.True(Rotations.Angle(rotation, Rotations.Euler(rotation.ToEuler())) < 0.1f);
    }

    private sealed class Spy(string name, List<string> calls) : Component
    {
        public Action<Spy>? Created,
            Frame;

        public void Hear() => calls.Add($"{name} heard");

        protected override void OnCreated() => Note("created", Created);

        protected override void OnEnabled() => Note("enabled");

        protected override void OnStarted() => Note("started");

        protected override void OnFrame() => Note("frame", Frame);

        /// <summary>
        /// Notes the hook before the extra action runs, so a hook that throws is still on record.
        /// </summary>
        private void Note(string hook, Action<Spy>? also = null)
        {
            calls.Add($"{name} {hook}");
            also?.Invoke(this);
        }
    }

    private sealed class Timer : Component
    {
        public List<string> Events { get; } = [];

        public void Begin()
        {
            After(0.1f, () => Note("once"));
            Every(0.25f, 0.5f, () => Note("again"));
            After(0.2f, Never);
            Cancel(Never);
            Run(Steps());
        }

        private void Never() => Note("never");

        private void Note(string what) => Events.Add($"{what} {World.TickCount}");

        /// <summary>
        /// The Until is already true and costs no tick, so the second step comes on 30 with the end
        /// of the half second; Frame costs one, hence 31.
        /// </summary>
        private IEnumerable<Wait> Steps()
        {
            Note("step");
            yield return Wait.Seconds(0.5f);
            yield return Wait.Until(() => true);
            Note("step");
            yield return Wait.Frame;
            Note("step");
        }
    }
}
