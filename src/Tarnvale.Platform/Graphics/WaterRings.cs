namespace Tarnvale.Platform.Graphics;

/// <summary>Ripples that spread from a place on the water until they are <paramref name="Radius"/> metres out.</summary>
/// <param name="Foam">0 to 1: how white the water is churned at first.</param>
public readonly record struct WaterRing(Vector2 Centre, float Radius, float Foam, float StartTime)
{
    /// <summary>Seconds.</summary>
    public float Duration => 0.9f + 1.1f * Radius;
}

/// <summary>The rings that are spreading on the water. Only the newest are kept.</summary>
public sealed class WaterRings(World world)
{
    private readonly WaterRing[] _rings = new WaterRing[128];
    private int _next;

    /// <summary>Finished and unused ones too: see <see cref="WaterRing.Duration"/>.</summary>
    public ReadOnlySpan<WaterRing> All => _rings;

    /// <param name="radius">Metres: about 0.5 for a bait, 2 for a lead and 4 for a leaping carp.</param>
    /// <param name="foam">0 to 1: how white the water is churned at first.</param>
    public void Add(Vector3 position, float radius, float foam = 0f)
    {
        _rings[_next] = new(position.XZ(), radius, foam, world.Time);
        _next = (_next + 1) % _rings.Length;
    }
}

/// <summary>Rings the water under its object, each time that it is enabled.</summary>
public sealed class RingMaker(float radius, float foam = 0f) : Component
{
    private bool _isDue;

    protected override void OnEnabled() => _isDue = true;

    // Not when enabled: a pooled object may be put in its place only afterwards.
    protected override void OnAfterFrame()
    {
        if (_isDue)
            World.Rings.Add(Object.Position, radius, foam);
        _isDue = false;
    }
}
