namespace Tarnvale.Content.Models;

/// <summary>Weathered sawn wood, of which everything on the bank is built.</summary>
internal static class Timber
{
    /// <summary>The grain runs along u.</summary>
    public static Material Material { get; } =
        new()
        {
            Texture = Texture.Computed(
                "Timber",
                512,
                128,
                (u, v) => new Palette(0x625646, 0xB4A892).At(Grain(u, v))
            ),
            NormalMap = Texture.Relief("Timber grain", 256, 128, (u, v) => Grain(u, v) * 0.003f),
            Roughness = 0.85f,
            Weathered = true,
        };

    /// <summary>
    /// The boards of a deck, laid edge to edge with the gap between two drawn along their long edges: a real gap
    /// a centimetre wide breaks into dots a few metres off, where a drawn one fades into the boards. The grain
    /// runs along u, and v once across a board.
    /// </summary>
    public static Material Decking { get; } =
        Material with
        {
            Texture = Texture.Computed(
                "Decking",
                512,
                128,
                (u, v) =>
                    Colour.Lerp(new Palette(0x625646, 0xB4A892).At(Grain(u, v)), Colour.Hex(0x1C1915), Gap(v))
            ),
            NormalMap = Texture.Relief(
                "Decking grain",
                256,
                64,
                (u, v) => Grain(u, v) * 0.003f - Gap(v) * 0.012f
            ),
        };

    /// <summary>The share of a board's width that its gap takes, half on either edge.</summary>
    private const float GapShare = 0.07f;

    /// <summary>A plank or beam with its grain along its longest side. Its place gives it a shade of its own.</summary>
    public static MeshBuilder Plank(this MeshBuilder mesh, Vector3 centre, Vector3 size)
    {
        float luck = Noise.Cell((int)(centre.X * 53f + centre.Y * 131f), (int)(centre.Z * 71f));
        var along =
            size.X >= size.Y && size.X >= size.Z ? Vectors.Right
            : size.Y >= size.Z ? Vectors.Up
            : Vectors.Forward;
        var pose = mesh.Pose;
        return mesh.Edited(
            plank => plank.Box(centre, size),
            vertex =>
            {
                var point = pose.ToLocal(vertex.Position);
                float length = Vector3.Dot(point, along);
                return vertex with
                {
                    Uv = new(length / 2.4f + luck * 7f, (Vector3.Sum(point) - length) / 0.6f + luck * 3f),
                    Colour = vertex.Colour * (0.8f + 0.2f * luck),
                };
            }
        );
    }

    /// <summary>A board of a <see cref="Decking"/>, along x and <paramref name="size"/>.Z wide with its gaps.</summary>
    public static MeshBuilder Board(this MeshBuilder mesh, Vector3 centre, Vector3 size)
    {
        float luck = Noise.Cell((int)(centre.X * 53f + centre.Y * 131f), (int)(centre.Z * 71f));
        var pose = mesh.Pose;
        return mesh.Edited(
            board => board.Box(centre, size),
            vertex =>
            {
                var point = pose.ToLocal(vertex.Position);
                // Only the top shows the gaps; the ends and the outer edges are plain wood.
                float across = vertex.Normal.Y > 0.5f ? (point.Z - centre.Z) / size.Z + 0.5f : 0.5f;
                return vertex with
                {
                    Uv = new(point.X / 2.4f + luck * 7f, across),
                    Colour = vertex.Colour * (0.8f + 0.2f * luck),
                };
            }
        );
    }

    /// <summary>An upright round post, dark and green where it has stood in the wet.</summary>
    public static MeshBuilder Post(this MeshBuilder mesh, Vector3 top, float length, float radius) =>
        mesh.Edited(
            post =>
                post.At(
                    Pose.At(top),
                    _ =>
                        post.Lathe(
                            6,
                            Vector2.Zero,
                            new(radius * 0.8f, 0f),
                            new(radius, -0.025f),
                            new(radius, -length * 0.3f),
                            new(radius, -length)
                        )
                ),
            vertex =>
                vertex with
                {
                    Uv = new(vertex.Position.Y / 2.4f, vertex.Uv.X),
                    Colour =
                        vertex.Colour
                        * Colour.Lerp(Colour.Hex(0xD8D8D0), Colour.Hex(0x6E7A5C), vertex.Uv.Y * 2f - 0.9f),
                }
        );

    /// <summary>1 in the gap at either edge of a board, 0 on the wood, softened over a little of its width.</summary>
    private static float Gap(float v)
    {
        float fromEdge = MathF.Min(v, 1f - v);
        return 1f - Scalar.SmoothStep(GapShare * 0.35f, GapShare * 0.65f, fromEdge);
    }

    private static float Grain(float u, float v)
    {
        float wander = 0.03f * Noise.Fractal(u * 4f, v * 4f, 2, 1, period: 4);
        return 0.55f
            + 0.3f * Noise.Signed(u * 4f, (v + wander) * 48f, 2, period: 4)
            + 0.3f * Noise.Fractal(u * 3f, v * 6f, 4, 3, period: 3);
    }
}
