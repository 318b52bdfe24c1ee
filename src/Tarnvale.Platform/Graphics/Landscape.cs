namespace Tarnvale.Platform.Graphics;

/// <summary>One kind of ground. Its texture repeats every <paramref name="TileSize"/> metres.</summary>
public sealed record GroundLayer(Texture Texture, float TileSize)
{
    public Colour Tint { get; init; } = Colour.White;
}

/// <summary>Draws the land and the lake bed from a height map, blending four kinds of ground.</summary>
public sealed class TerrainRenderer : Renderer
{
    public required HeightMap Heights { get; init; }

    /// <summary>Four layers, in the order of the splat map's channels.</summary>
    public required IReadOnlyList<GroundLayer> Layers { get; set; }

    /// <summary>Each layer's share of the ground in R, G, B and A. It covers the map: u along +x, v along +z.</summary>
    public required Texture SplatMap { get; set; }

    /// <summary>Multiplies the ground's colour, mid grey changing nothing: broad patches and shade under trees.</summary>
    public Texture? TintMap { get; set; }

    /// <summary>Pixels by which far ground may be drawn out of place, to save triangles.</summary>
    public float PixelError { get; set; } = 3f;

    /// <summary>Metres beyond which each kind of ground is drawn in its plain average colour.</summary>
    public float BaseMapDistance { get; set; } = 70f;
}

/// <summary>Draws the water, a plane at height 0 wherever the ground lies below it.</summary>
public sealed class WaterRenderer : Renderer
{
    public required HeightMap Bed { get; init; }

    /// <summary>What the water does to the colour of things seen through it.</summary>
    public Colour ShallowColour { get; set; } = Colour.Hex(0x8A9460);

    /// <summary>The water's own colour, where no bed shows.</summary>
    public Colour DeepColour { get; set; } = Colour.Hex(0x24382C);

    /// <summary>Metres of water through which a thing can just be made out.</summary>
    public float Visibility { get; set; } = 1.6f;

    /// <summary>Mirrors the banks exactly, by drawing them twice. Otherwise it reflects the surroundings roughly.</summary>
    public bool HasPlanarReflection { get; set; } = true;

    /// <summary>How often the ripples repeat in 250 metres.</summary>
    public float TextureTiling { get; set; } = 50f;

    /// <summary>Repeats of the ripples that pass in a second.</summary>
    public float WaterSpeed { get; set; } = 0.05f;

    /// <summary>0 to 1: how much more than clean water it reflects when looked straight into.</summary>
    public float ReflectPower { get; set; } = 0.3f;
}
