/*
 * Builds the bark materials once, as static properties, with colours and relief computed from
 * noise. The furrowed barks all come from Furrowed, which takes its colour from Ridge and shares
 * one relief that is made from Ridge too, so dark lines fall in the hollows. Birch is computed by
 * itself and sets no relief.
 */
namespace Tarnvale.Content.Models;

/// <summary>The barks of the trees. Each runs once round a limb, and repeats along it.</summary>
internal static class Barks
{
    private const int Width = 128;
    private const int Height = 256;

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay above the materials, or
    /// Furrowed would give them a null NormalMap.
    /// </summary>
    private static readonly Texture Furrows = Texture.Relief(
        "Furrows",
        Width,
        Height,
        (u, v) => Ridge(u, v) * 0.02f
    );

    public static Material Grey { get; } = Furrowed("Grey bark", new(0x453C31, 0x857A66));
    public static Material Dark { get; } = Furrowed("Dark bark", new(0x35302A, 0x69604F));
    public static Material Red { get; } = Furrowed("Pine bark", new(0x4E382B, 0x9C7052));

    /// <summary>Dead wood, bleached by sun and water.</summary>
    public static Material Bleached { get; } = Furrowed("Dead wood", new(0x4F473C, 0xA39A86));

    public static Material Birch { get; } =
        new()
        {
            Texture = Texture.Computed(
                "Birch bark",
                Width,
                Height,
                (u, v) =>
                {
                    // Each scale is a whole multiple of the period, here 4 and 48 to a period of
                    // 4, so that the marks meet at the picture's edges.
                    float dashes = Noise.Signed(u * 4f, v * 48f, 3, period: 4);
                    float scars = Noise.Fractal(u * 3f, v * 9f, 3, 4, period: 3);
                    float dark = MathF.Max(
                        Scalar.SmoothStep(0.45f, 0.7f, dashes),
                        Scalar.SmoothStep(0.22f, 0.36f, scars)
                    );
                    return Colour.Lerp(Colour.Hex(0xD9D5C6), Colour.Hex(0x3B3730), dark);
                }
            ),
            Weathered = true,
        };

    private static Material Furrowed(string name, Palette palette) =>
        new()
        {
            Texture = Texture.Computed(
                name,
                Width,
                Height,
                (u, v) =>
                    Colour.Lerp(
                        palette.At(Ridge(u, v)),
                        Colour.Hex(0x5F6B40),
                        Scalar.SmoothStep(0.1f, 0.9f, Noise.Fractal(u * 2f, v * 2f, 4, 9, period: 2))
                    )
            ),
            NormalMap = Furrows,
            Roughness = 0.95f,
            Weathered = true,
        };

    /// <summary>
    /// The root turns the places where the noise crosses zero into sharp creases: 0.01 gives 0.1,
    /// but 0.25 gives only 0.5.
    /// </summary>
    private static float Ridge(float u, float v) =>
        MathF.Sqrt(MathF.Abs(Noise.Signed(u * 12f, v * 4f, 1, period: 4)))
        + 0.2f * Noise.Signed(u * 32f, v * 32f, 2, period: 32);
}
