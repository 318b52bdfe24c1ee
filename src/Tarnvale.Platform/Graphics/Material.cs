namespace Tarnvale.Platform.Graphics;

public enum Blending
{
    Opaque,

    /// <summary>Solid where alpha is over a half and absent elsewhere: leaves, netting.</summary>
    Cutout,

    Transparent,
}

/// <summary>How a surface looks. Materials are shared and never change: use <c>with</c> for a variant.</summary>
public sealed record Material
{
    /// <summary>Multiplies the texture and the vertex colours.</summary>
    public Colour Colour { get; init; } = Colour.White;

    public Texture? Texture { get; init; }

    /// <summary>Red leans towards +u and green towards +v, as <see cref="Texture.Relief"/> makes it.</summary>
    public Texture? NormalMap { get; init; }

    /// <summary>How often the textures repeat over 0 to 1.</summary>
    public Vector2 Tiling { get; init; } = Vector2.One;

    /// <summary>0 is a mirror, 1 is chalk.</summary>
    public float Roughness { get; init; } = 0.8f;

    public float Metallic { get; init; }

    /// <summary>Light of its own; channels over 1 bloom.</summary>
    public Colour Emission { get; init; } = Colour.Black;

    /// <summary>0 to 1: how much light from behind shows through, as in a leaf, a fin or a tent.</summary>
    public float Translucency { get; init; }

    public Blending Blending { get; init; }
    public bool DoubleSided { get; init; }

    /// <summary>Lies on or in something else, whose shadow and reflection do for both: brows, teeth, a badge.</summary>
    public bool IsDetail { get; init; }

    /// <summary>Takes no light or shadow.</summary>
    public bool Unlit { get; init; }

    /// <summary>Metres that a fresh breeze moves a vertex whose <see cref="Vertex.Sway"/> is 1.</summary>
    public float Sway { get; init; }

    /// <summary>Darkens and shines in rain, and gathers snow on top.</summary>
    public bool Weathered { get; init; }

    public IEnumerable<IAsset> Assets => new[] { Texture, NormalMap }.OfType<IAsset>();
}
