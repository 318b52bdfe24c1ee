namespace Tarnvale.Platform.Graphics;

/// <summary>A lamp without shadows: all round, or a cone along its object's +z. Sun and moon belong to the sky.</summary>
public sealed class Light : Component
{
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>1 lights a near surface about as daylight would.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Metres at which it has faded to nothing.</summary>
    public float Range { get; set; } = 5f;

    /// <summary>Degrees across the cone; 360 shines all round.</summary>
    public float ConeAngle { get; set; } = 360f;
}
