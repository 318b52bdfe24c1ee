namespace Tarnvale.Platform.Animation;

/// <summary>
/// Runs a world's tweens. A tween ends when its object is destroyed or goes back to the pool, and a new tween of
/// an object's position or rotation replaces the one that is running.
/// </summary>
public sealed class Tweens(World world)
{
    private static readonly object Position = new();
    private static readonly object Rotation = new();

    private readonly List<Tween> _running = [];

    /// <summary>Any number: an alpha, a volume. It replaces the target's tween of the same <paramref name="property"/>.</summary>
    public Tween Value(
        SceneObject target,
        float from,
        float to,
        float seconds,
        Action<float> set,
        string? property = null
    )
    {
        if (property is not null)
            Stop(target, property);
        return Start(new(target, property, seconds, t => set(float.Lerp(from, to, t))));
    }

    public Tween Move(SceneObject target, Vector3 to, float seconds)
    {
        var from = Free(target, Position).Position;
        return Start(new(target, Position, seconds, t => target.Position = Vector3.Lerp(from, to, t)));
    }

    public Tween MoveLocally(SceneObject target, Vector3 to, float seconds)
    {
        var from = Free(target, Position).LocalPosition;
        return Start(new(target, Position, seconds, t => target.LocalPosition = Vector3.Lerp(from, to, t)));
    }

    public Tween Rotate(SceneObject target, Quaternion to, float seconds)
    {
        var from = Free(target, Rotation).Rotation;
        return Start(new(target, Rotation, seconds, t => target.Rotation = Quaternion.Slerp(from, to, t)));
    }

    public Tween RotateLocally(SceneObject target, Quaternion to, float seconds)
    {
        var from = Free(target, Rotation).LocalRotation;
        return Start(
            new(target, Rotation, seconds, t => target.LocalRotation = Quaternion.Slerp(from, to, t))
        );
    }

    /// <summary>Turns by Euler degrees about the object's own axes; they may add up to whole turns.</summary>
    public Tween Turn(SceneObject target, Vector3 degrees, float seconds) =>
        Start(Turning(target, seconds, t => degrees * t, returnsToStart: false));

    /// <summary>Swings out by about that many degrees and springs back to where it was.</summary>
    public Tween PunchRotation(SceneObject target, Vector3 degrees, float seconds)
    {
        // Three half swings that die away, scaled so that the first reaches 1.
        static float Swing(float t) => MathF.Sin(3f * MathF.PI * t) * MathF.Pow(1f - t, 3f) * 1.62f;

        return Start(Turning(target, seconds, t => degrees * Swing(t), returnsToStart: true))
            .Eased(Ease.Linear);
    }

    /// <summary>Trembles about its place by up to <paramref name="strength"/> on each axis, less and less.</summary>
    public Tween Shake(SceneObject target, Vector3 strength, float seconds, float shakesPerSecond = 3f)
    {
        var from = Free(target, Position).LocalPosition;
        var rates =
            (Vector3.One + world.Random.InsideUnitSphere() * 0.3f) * (MathF.Tau * shakesPerSecond * seconds);
        return Start(
                new(
                    target,
                    Position,
                    seconds,
                    t => target.LocalPosition = from + strength * Vector3.Sin(rates * t) * (1f - t)
                )
                {
                    ReturnsToStart = true,
                }
            )
            .Eased(Ease.Linear);
    }

    /// <summary>Stops every tween of an object.</summary>
    public void Stop(SceneObject target) => Stop(target, property: null);

    internal void StopBelow(SceneObject root)
    {
        foreach (var tween in _running)
        {
            if (tween.Target.IsBelow(root))
                tween.Stop();
        }
    }

    internal void Advance()
    {
        // Those that a completion starts wait for the next tick.
        for (int i = 0, count = _running.Count; i < count; i++)
        {
            try
            {
                _running[i].Advance();
            }
            catch (Exception exception)
            {
                _running[i].Stop();
                world.Log.Exception(exception, _running[i].Target);
            }
        }
        _running.RemoveAll(static tween => !tween.IsRunning);
        foreach (var player in world.Enabled<ClipPlayer>())
            player.Advance();
    }

    private Tween Turning(
        SceneObject target,
        float seconds,
        Func<float, Vector3> degrees,
        bool returnsToStart
    )
    {
        var from = Free(target, Rotation).LocalRotation;
        return new(target, Rotation, seconds, t => target.LocalRotation = from * Rotations.Euler(degrees(t)))
        {
            ReturnsToStart = returnsToStart,
        };
    }

    private SceneObject Free(SceneObject target, object property)
    {
        Stop(target, property);
        return target;
    }

    private void Stop(SceneObject target, object? property)
    {
        foreach (var tween in _running)
        {
            if (tween.Target == target && (property is null || property.Equals(tween.Property)))
                tween.Stop();
        }
    }

    private Tween Start(Tween tween)
    {
        _running.Add(tween);
        return tween;
    }
}
