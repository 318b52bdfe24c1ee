/*
 * Runs tweens and clips on an object in a small test world and checks the pose they leave. xUnit
 * builds the class anew for each test, so the world and the object start fresh. A test starts a
 * motion, runs the world for some seconds of game time, then compares position, angles or what the
 * callbacks recorded.
 */
using Tarnvale.Platform.Animation;

namespace Tarnvale.Tests.Platform.Animation;

public sealed class AnimationTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly SceneObject _thing;

    public AnimationTests() => _thing = _test.World.Create("Thing");

    private Tweens Tweens => _test.World.Tweens;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_new_move_replaces_the_running_one_and_only_it_completes()
    {
        var completed = new List<string>();
        Tweens.Move(_thing, new(10f, 0f, 0f), 1f).Eased(Ease.Linear).Then(() => completed.Add("first"));
        _test.Run(0.5f);
        Assert.Equal(5f, _thing.Position.X, 0.01f);

        Tweens.Move(_thing, new(0f, 2f, 0f), 1f).Then(() => completed.Add("second"));
        _test.Run(1f);

        Assert.Equal(new(0f, 2f, 0f), _thing.Position);
        Assert.Equal(["second"], completed);
    }

    [Fact]
    public void Punches_and_shakes_leave_no_trace_even_when_they_interrupt_each_other()
    {
        // Each round starts 0.1 s into motions that last 1 s. A punch that took the displaced pose
        // for its rest pose would add up and leave the range below.
        for (int i = 0; i < 3; i++)
        {
            Tweens.PunchRotation(_thing, new(-40f, 0f, 0f), 1f);
            Tweens.Shake(_thing, Vector3.One, 1f);
            _test.Run(0.1f);
            Assert.InRange(_thing.LocalEuler.X, -42f, -30f);
        }
        _test.Run(1f);

        Assert.Equal(0f, _thing.LocalEuler.Length() + _thing.Position.Length(), 0.01f);
    }

    [Fact]
    public void A_tween_does_not_follow_its_object_through_the_pool()
    {
        var template = new ObjectTemplate("Splash", _ => { });
        var splash = _test.World.Pool.Spawn(template, default, Quaternion.Identity);
        Tweens.Move(splash, new(9f), 1f);
        _test.World.Pool.Despawn(splash);
        // The pool is expected to hand out the same object again, so a move left running would
        // carry it towards (9, 9, 9).
        _test.World.Pool.Spawn(template, default, Quaternion.Identity);
        _test.Run(1f);

        Assert.Equal(Vector3.Zero, splash.Position);
    }

    [Fact]
    public void A_tween_player_plays_each_time_it_is_enabled()
    {
        var player = _thing.Add(new TweenPlayer(tweens => tweens.Turn(_thing, new(0f, 30f, 0f), 0.2f)));
        _test.Run(0.5f);
        // Nothing here has set Enabled to false, yet setting it again must replay the turn: 30 +
        // 30 = 60 degrees.
        player.Enabled = true;
        _test.Run(0.5f);

        Assert.Equal(60f, _thing.Euler.Y, 0.01f);
    }

    [Fact]
    public void A_clip_raises_its_event_once_at_its_time_and_keeps_its_last_pose()
    {
        var raisedAt = new List<float>();
        var swing = new Clip("Swing", new(0.4f, new(50f, 0f, 0f)), new(1f, new(-10f, 0f, 0f)))
        {
            // Records the angle at the moment of the event: 50 shows that the pose for 0.4 s is
            // applied before the event is raised.
            Events = [new(0.4f, () => raisedAt.Add(_thing.Euler.X))],
        };
        _thing.Add(new ClipPlayer(_thing, swing)).Play("Swing");
        _test.Run(2f);

        Assert.Equal(50f, Assert.Single(raisedAt), 0.01f);
        Assert.Equal(-10f, _thing.Euler.X, 0.01f);
    }
}
