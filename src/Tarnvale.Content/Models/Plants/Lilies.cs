/*
 * Builds the raft as two meshes, pads and flowers, each with its own material. AddPads scatters
 * flat quads from a fixed seed, so that the raft comes out the same each time, and PadColour cuts
 * the round, slit shape out of those squares by giving clear pixels. Pad and Petal must stay above
 * Raft, since static initialisers run in order and Raft reads both.
 */
namespace Tarnvale.Content.Models;

/// <summary>Water lilies: a raft of floating pads with a few flowers among them.</summary>
public static class Lilies
{
    private const int PetalsPerRing = 7;

    private static readonly Material Pad = new()
    {
        Texture = Texture.Computed("Lily pad", 128, 128, PadColour),
        Blending = Blending.Cutout,
        DoubleSided = true,
        Roughness = 0.45f,
    };

    private static readonly Material Petal = new() { DoubleSided = true, Translucency = 0.5f };

    /// <summary>About four metres across, with the water's surface at its origin.</summary>
    public static Model Raft { get; } =
        new(
            new ModelPart(Mesh.Built("Lily pads", AddPads), Pad),
            new ModelPart(Mesh.Built("Lily flowers", AddFlowers), Petal)
        );

    private static void AddPads(MeshBuilder mesh)
    {
        var random = new RandomSource(5);
        List<Vector2> taken = [];
        // These are 170 tries, not pads: a place within 0.27 of an earlier pad is dropped.
        for (int i = 0; i < 170; i++)
        {
            var place =
                random.InsideUnitCircle() * new Vector2(2.5f, 1.9f) * MathF.Sqrt(random.Range(0.35f, 1f));
            if (taken.Exists(other => Vector2.Distance(other, place) < 0.27f))
                continue;
            taken.Add(place);
            float radius = random.Range(0.12f, 0.23f);
            // In a crowd, some pads are pushed up out of the water.
            float tilt = random.Chance(0.15f) ? random.Range(8f, 22f) : random.Range(0f, 2f);
            // Raises the middle by as much as the tilt lowers one edge, so that this edge stays
            // 0.012 above the water: a radius of 0.2 tilted by 20 degrees needs about 0.08.
            float lift = 0.012f + radius * MathF.Sin(tilt * Scalar.DegreesToRadians);
            mesh.Painted(
                    Colour.Lerp(Colour.White, Colour.Hex(0xE0C48C), MathF.Pow(random.Value(), 4f))
                        * random.Range(0.8f, 1f)
                )
                .At(
                    Pose.At(place.AtHeight(lift), new(tilt, random.Range(0f, 360f), 0f), radius),
                    pad => pad.Quad(new(-1f, 0f, 1f), new(1f, 0f, 1f), new(1f, 0f, -1f), new(-1f, 0f, -1f))
                );
        }
    }

    private static void AddFlowers(MeshBuilder mesh)
    {
        foreach (var place in (ReadOnlySpan<Vector2>)[new(0.6f, 0.4f), new(-1.1f, -0.3f), new(0.2f, -0.9f)])
        {
            var heart = place.AtHeight(0.04f);
            mesh.Painted(Colour.Hex(0xE8B830))
                .At(Pose.At(heart), stamens => stamens.Lathe(3, new(0f, 0.06f), new(0.035f, 0.02f)));
            mesh.Painted(Colour.Hex(0xF6EFE6));
            for (int i = 0; i < PetalsPerRing * 2; i++)
            {
                // Fourteen petals share one full turn, 25.7 degrees apart, and alternate between
                // two pitches. Each ring of seven thus falls in the gaps of the other.
                mesh.At(
                    Pose.At(heart, new(i % 2 == 0 ? -18f : -52f, i * 180f / PetalsPerRing, 0f), 0.11f),
                    petal =>
                        petal.Quad(
                            Vector3.Zero,
                            new(-0.27f, -0.06f, 0.55f),
                            Vectors.Forward,
                            new(0.27f, -0.06f, 0.55f)
                        )
                );
            }
        }
    }

    private static Colour PadColour(float u, float v)
    {
        var offset = new Vector2(u, v) * 2f - Vector2.One;
        float angle = MathF.Atan2(offset.X, offset.Y);
        // Distance from the centre, with 1 at a wavy rim of 0.92 to 0.96, which keeps the pad off
        // the picture's edge. Whole multiples of the angle, here and in the vein, meet without a
        // seam where the angle jumps from pi to -pi.
        float outward = offset.Length() / (0.94f + 0.02f * MathF.Sin(angle * 7f));
        float vein = Scalar.SmoothStep(0.9f, 1f, MathF.Cos(angle * 13f)) * (1f - outward);
        var green = Colour.Lerp(
            Colour.Hex(0x587E3C),
            Colour.Hex(0x94AE5E),
            0.25f + vein + 0.3f * Noise.Signed(u * 4f, v * 4f)
        );
        var colour = Colour.Lerp(green, Colour.Hex(0x8A8440), Scalar.SmoothStep(0.88f, 1f, outward));
        bool isInSlit = MathF.Abs(angle) < 0.16f && outward > 0.08f;
        return outward < 1f && !isInSlit ? colour : Colour.Clear;
    }
}
