using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Venue;

/// <summary>Shows the trail of a pooled object only while the object is at the water's surface.</summary>
public sealed class VOSKWaterTrail : Component
{
    public float CurrentYPos;

    private TrailRenderer? _trailRenderer;

    protected override void OnSpawned() => _trailRenderer ??= Object.Get<TrailRenderer>();

    protected override void OnAfterFrame()
    {
        CurrentYPos = Object.Position.Y;
        bool isAtSurface = CurrentYPos is > -0.05f and < 0.15f;
        if (_trailRenderer is { } trail && trail.Enabled != isAtSurface)
            trail.Enabled = isAtSurface;
    }
}
