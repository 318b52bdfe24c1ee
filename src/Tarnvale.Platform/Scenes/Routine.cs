namespace Tarnvale.Platform.Scenes;

/// <summary>What a routine yields: when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(float seconds, Func<bool>? condition) => (Duration, Condition) = (seconds, condition);

    /// <summary>Until the next tick.</summary>
    public static Wait Frame => default;

    internal float Duration { get; }
    internal Func<bool>? Condition { get; }

    public static Wait Seconds(float seconds) => new(seconds, null);

    /// <summary>Asks once a tick; does not wait at all if the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(0f, condition);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);
}

/// <summary>A sequence of steps with waits between them, started by <see cref="Component.Run"/>.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;
    private Func<bool>? _condition;
    private long _dueTick;

    internal Routine(Component owner, IEnumerable<Wait> steps) =>
        (Owner, _steps) = (owner, steps.GetEnumerator());

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    public void Stop() => IsRunning = false;

    internal void ResumeIfDue(long tick)
    {
        try
        {
            while (IsRunning && tick >= _dueTick && (_condition?.Invoke() ?? true))
            {
                if (!_steps.MoveNext())
                {
                    Stop();
                    return;
                }
                _condition = _steps.Current.Condition;
                _dueTick = _condition is null ? tick + Scheduler.Ticks(_steps.Current.Duration) : tick;
            }
        }
        catch (Exception exception)
        {
            Stop();
            Owner.World.Log.Exception(exception, Owner);
        }
    }
}
