namespace Tarnvale.Platform.Animation;

/// <summary>Plays a tween each time it is enabled, and disables itself at the end, ready for the next time.</summary>
public sealed class TweenPlayer(Func<Tweens, Tween> start) : Component
{
    private Tween? _tween;

    /// <summary>From the beginning, even if it is playing.</summary>
    public void Restart() => (Enabled, Enabled) = (false, true);

    protected override void OnEnabled() => _tween = start(World.Tweens).Then(() => Enabled = false);

    protected override void OnDisabled() => _tween?.Stop();
}
