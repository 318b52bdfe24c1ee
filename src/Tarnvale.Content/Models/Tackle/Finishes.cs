namespace Tarnvale.Content.Models;

/// <summary>The materials that tackle is made of, and the paints that recur.</summary>
internal static class Finishes
{
    public static readonly Material Metal = new() { Metallic = 0.75f, Roughness = 0.32f };
    public static readonly Material Gloss = new() { Roughness = 0.28f };
    public static readonly Material Matt = new() { Roughness = 0.72f };

    /// <summary>Woven carbon under varnish, on a tube a few times as long as it is round.</summary>
    public static readonly Material Carbon = new()
    {
        Roughness = 0.25f,
        Tiling = new(3f, 14f),
        Texture = Texture.Computed(
            "Carbon",
            32,
            32,
            (u, v) =>
                Colour.White
                * (
                    ((int)(u * 4f) + (int)(v * 4f)) % 2 == 0
                        ? 0.55f + 0.3f * Ridge(u * 4f)
                        : 0.7f + 0.3f * Ridge(v * 4f)
                )
        ),
    };

    /// <summary>Grainy and a little blotched: cork, paste, a coated lead.</summary>
    public static readonly Material Speckled = new()
    {
        Roughness = 0.85f,
        Texture = Texture.Computed(
            "Speckles",
            128,
            128,
            (u, v) =>
                Colour.White
                * (
                    0.9f
                    + 0.1f * Noise.Fractal(u * 6f, v * 6f, 3, seed: 2, period: 6)
                    - 0.3f * Scalar.SmoothStep(0.35f, 0.7f, Noise.Signed(u * 36f, v * 22f, seed: 3))
                )
        ),
    };

    public static readonly Material Cloth = new()
    {
        Roughness = 0.8f,
        DoubleSided = true,
        Weathered = true,
        Translucency = 0.35f,
        // The creases are in its colour too, or they would vanish in the shade.
        Texture = Texture.Computed(
            "Cloth",
            256,
            256,
            (u, v) =>
                Colour.White
                * (0.9f + 24f * Creases(u, v) + 0.04f * Noise.Cell((int)(u * 256f), (int)(v * 256f)))
        ),
        NormalMap = Texture.Relief("Creases", 256, 256, Creases),
    };

    /// <summary>Has its own colours, so paint it white; the print is laid on by the metre.</summary>
    public static readonly Material Camouflage = Cloth with
    {
        Tiling = new(1.1f),
        NormalMap = null,
        Texture = Texture.Computed("Camouflage", 256, 256, Blotches),
    };

    public static readonly Material Netting = new()
    {
        Blending = Blending.Transparent,
        DoubleSided = true,
        Tiling = new(110f, 34f),
        Texture = Texture.Computed(
            "Netting",
            16,
            16,
            (u, v) =>
                Colour.White.WithAlpha(
                    0.4f + 0.6f * Scalar.SmoothStep(0.65f, 0.45f, MathF.Min(Ridge(u + v), Ridge(u - v)))
                )
        ),
    };

    /// <summary>Too fine for its threads to be seen.</summary>
    public static readonly Material Gauze = new() { Blending = Blending.Transparent, DoubleSided = true };

    public static readonly Paint Steel = new(Metal, 0xC4C7C9);
    public static readonly Paint Gunmetal = new(Metal, 0x5C6064);
    public static readonly Paint Brass = new(Metal, 0xC9A25A);
    public static readonly Paint Lacquer = new(Gloss, 0x1B1C1E);
    public static readonly Paint Plastic = new(Matt, 0x26282A);
    public static readonly Paint Rubber = new(Matt, 0x191A1A);
    public static readonly Paint Olive = new(Cloth, 0x56603C);
    public static readonly Paint DarkOlive = new(Cloth, 0x363D29);
    public static readonly Paint Camo = new(Camouflage, Colour.White);

    /// <summary>0 on whole numbers and 1 half way between.</summary>
    private static float Ridge(float x) => MathF.Abs(MathF.Sin(MathF.PI * x));

    private static float Creases(float u, float v) =>
        0.006f * Noise.Fractal(u * 9f + 1.2f * Noise.Signed(u * 3f, v * 3f, seed: 6), v * 2f, 3, seed: 7);

    private static Colour Blotches(float u, float v)
    {
        var colour = Colour.Hex(0x5A603E);
        foreach (
            var (rgb, seed) in (ReadOnlySpan<(uint, int)>)[(0x7C7452, 11), (0x4B3F2C, 12), (0x2C3424, 13)]
        )
        {
            float cover = Noise.Fractal(u * 7f, v * 7f, 3, seed, period: 7);
            colour = Colour.Lerp(colour, Colour.Hex(rgb), Scalar.SmoothStep(0.1f, 0.14f, cover));
        }
        return colour;
    }
}
