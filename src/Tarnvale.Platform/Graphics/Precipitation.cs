namespace Tarnvale.Platform.Graphics;

public enum PrecipitationKind
{
    Rain,
    Snow,
}

/// <summary>Rain or snow, which falls all round the camera and slants with the wind.</summary>
public sealed class Precipitation(PrecipitationKind kind) : Renderer
{
    public PrecipitationKind Kind { get; } = kind;
}
