namespace Tarnvale.Platform.Animation;

/// <summary>A pose that a clip reaches at some second, and how it gets there from the pose before.</summary>
public readonly record struct ClipKey(
    float Time,
    Vector3 Euler,
    Vector3 Position = default,
    Ease Ease = Ease.InOutQuad
);

public readonly record struct ClipEvent(float Time, Action Raise);

/// <summary>A named movement of one object through local poses. It sets out from wherever the object is.</summary>
public sealed record Clip(string Name, params ClipKey[] Keys)
{
    public ClipEvent[] Events { get; init; } = [];
}

/// <summary>Plays one of its clips at a time on an object, which then stays in the clip's last pose.</summary>
public sealed class ClipPlayer(SceneObject target, params Clip[] clips) : Component
{
    private Clip? _clip;
    private ClipKey _start;
    private int _ticks;

    public string? Playing => _clip?.Name;

    public void Play(string name)
    {
        _clip =
            Array.Find(clips, clip => clip.Name == name)
            ?? throw new ArgumentException($"{this} has no clip \"{name}\".");
        (_start, _ticks) = (new(0f, target.LocalEuler, target.LocalPosition), 0);
    }

    public void Stop() => _clip = null;

    /// <summary>Puts the object in the pose that a clip has at some second, and leaves it there.</summary>
    public void Hold(string name, float time)
    {
        Play(name);
        Pose(_clip!, time);
        Stop();
    }

    /// <summary>Stops, and puts the object back at its parent's pose.</summary>
    public void Rewind()
    {
        Stop();
        (target.LocalPosition, target.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    protected override void OnDisabled() => Stop();

    internal void Advance()
    {
        if (_clip is not { } clip)
            return;
        _ticks++;
        Pose(clip, _ticks * DeltaTime);
        if (_ticks >= Scheduler.Ticks(clip.Keys[^1].Time))
            Stop();
        foreach (var (time, raise) in clip.Events)
        {
            try
            {
                if (Scheduler.Ticks(time) == _ticks)
                    raise();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, this);
            }
        }
    }

    private void Pose(Clip clip, float time)
    {
        var (from, to) = (_start, _start);
        foreach (var key in clip.Keys)
        {
            (from, to) = (to, key);
            if (key.Time >= time)
                break;
        }
        float t = time >= to.Time ? 1f : to.Ease.At(Scalar.InverseLerp(from.Time, to.Time, time));
        target.LocalRotation = Quaternion.Slerp(Rotations.Euler(from.Euler), Rotations.Euler(to.Euler), t);
        target.LocalPosition = Vector3.Lerp(from.Position, to.Position, t);
    }
}
