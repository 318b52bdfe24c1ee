namespace Tarnvale.Platform.Animation;

/// <summary>A change that is spread over time. Made by <see cref="Tweens"/>.</summary>
public sealed class Tween
{
    private readonly int _ticks;
    private readonly Action<float> _apply;
    private Ease _ease;
    private Action? _completed;
    private int _ticksRun;

    internal Tween(SceneObject target, object? property, float seconds, Action<float> apply) =>
        (Target, Property, _ticks, _apply) = (target, property, (int)Scheduler.Ticks(seconds), apply);

    public bool IsRunning { get; private set; } = true;

    internal SceneObject Target { get; }
    internal object? Property { get; }

    /// <summary>A punch or a shake, which must not leave its object displaced when it is cut short.</summary>
    internal bool ReturnsToStart { get; init; }

    /// <summary>In place of <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Called at the end, but not if the tween is stopped or replaced.</summary>
    public Tween Then(Action completed)
    {
        _completed += completed;
        return this;
    }

    public void Stop()
    {
        if (IsRunning && ReturnsToStart && Target.Exists())
            _apply(1f);
        IsRunning = false;
    }

    internal void Advance()
    {
        IsRunning &= Target.Exists();
        if (!IsRunning)
            return;
        IsRunning = ++_ticksRun < _ticks;
        _apply(IsRunning ? _ease.At((float)_ticksRun / _ticks) : 1f);
        if (!IsRunning)
            _completed?.Invoke();
    }
}
