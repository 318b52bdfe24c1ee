namespace Tarnvale.Platform.Graphics;

/// <summary>Draws the way that its object has come, fading behind it. Switching it off forgets the way.</summary>
public sealed class TrailRenderer : Renderer
{
    /// <summary>Metres between two points.</summary>
    private const float Spacing = 0.15f;

    private readonly List<(Vector3 Position, float Time)> _points = [];

    /// <summary>Seconds that a point lasts.</summary>
    public float Time { get; set; } = 1f;

    /// <summary>Metres.</summary>
    public float Width { get; set; } = 0.03f;

    public Colour Colour { get; set; } = Colour.White.WithAlpha(0.6f);

    /// <summary>Drawn as ripples that spread on the water to <see cref="Width"/>, instead of as a streak in the air.</summary>
    public bool IsWake { get; set; }

    /// <summary>Oldest first, each with the game time at which it was passed.</summary>
    public IReadOnlyList<(Vector3 Position, float Time)> Points => _points;

    protected override void OnDisabled() => _points.Clear();

    protected override void OnAfterFrame()
    {
        while (_points.Count > 0 && World.Time - _points[0].Time > Time)
            _points.RemoveAt(0);
        if (_points.Count == 0 || Vector3.Distance(_points[^1].Position, Object.Position) >= Spacing)
            _points.Add((Object.Position, World.Time));
    }
}
