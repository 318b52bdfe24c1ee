namespace Tarnvale.Platform.Graphics;

/// <summary>The glow round a small bright light, which can be seen from far off and lights nothing.</summary>
public sealed class LensFlare : Renderer
{
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Metres across; it never shrinks to less than a few pixels.</summary>
    public float Size { get; set; } = 0.12f;

    /// <summary>How quickly it comes up once enabled: at 10 it takes a tenth of a second.</summary>
    public float FadeSpeed { get; set; } = 10f;

    /// <summary>0 to 1.</summary>
    public float Brightness => Scalar.Clamp01((World.Time - _enabledAt + DeltaTime) * FadeSpeed);

    private float _enabledAt;

    protected override void OnEnabled() => _enabledAt = World.Time;
}
