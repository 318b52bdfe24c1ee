/*
 * Builds a heap of stones at two levels of detail, both in one computed rock texture. Heap sets
 * lesser stones around a central one, and Lumpy dents each sphere with noise seeded by the stone's
 * index. Place, size and dents depend on that index and not on the level, so the two stones of the
 * coarse heap match the first two of the fine one.
 */
namespace Tarnvale.Content.Models;

/// <summary>The stones of the margins, which are strewn about as plants are.</summary>
public static class Stones
{
    private static readonly Material Rock = new()
    {
        Texture = Texture.Computed(
            "Rock",
            128,
            128,
            (u, v) =>
                Colour.Lerp(
                    new Palette(0x6A665C, 0xA29C8C).At(0.5f + Noise.Fractal(u * 6f, v * 6f, 5, period: 6)),
                    Colour.Hex(0x66704A),
                    Scalar.SmoothStep(0.05f, 0.45f, Noise.Fractal(u * 3f, v * 3f, 4, 2, period: 3))
                )
        ),
        Roughness = 0.9f,
        Weathered = true,
    };

    /// <summary>
    /// Static initialisers run in the order of the text: Heap reads Rock and Boulders reads this
    /// array, so either would be null if declared after its reader.
    /// </summary>
    private static readonly DetailLevel[] Levels =
    [
        new(Heap(sides: 9, count: 4), 14f),
        new(Heap(sides: 5, count: 2), 70f),
    ];

    /// <summary>A boulder about half a metre across, with a few lesser stones.</summary>
    public static Plant Boulders { get; } = new("Boulders", new(Levels, Levels, Levels, Levels));

    private static Model Heap(int sides, int count) =>
        new(
            Mesh.Built(
                "Boulders",
                mesh =>
                {
                    for (int i = 0; i < count; i++)
                    {
                        var centre = Rotations
                            .Yaw(i * 110f)
                            .Rotate(new(i == 0 ? 0f : 0.3f + 0.08f * i, 0f, 0f));
                        // The divisors are 1, 1.9, 2.8 and 3.7, so the half-length falls from 0.3
                        // to about 0.08.
                        var radii = new Vector3(0.3f, 0.2f, 0.23f) / (1f + 0.9f * i);
                        mesh.Surface(
                            sides,
                            sides * 2 / 3,
                            (u, v) => centre + Lumpy(MeshBuilder.OnSphere(u, v), i) * radii
                        );
                    }
                }
            ),
            Rock
        );

    private static Vector3 Lumpy(Vector3 way, int seed) =>
        way * (1f + 0.3f * Noise.Signed(way.X * 1.3f + way.Y, way.Z * 1.3f - way.Y, seed));
}
