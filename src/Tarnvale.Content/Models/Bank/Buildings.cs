/*
 * Puts together a church, a cottage and a manor from two kinds of mass, gabled halls and spired
 * towers. Each recipe adds its masses to one Site, whose three mesh builders keep walls, roofs and
 * windows apart because each takes its own material. Build lets the three meshes share a single
 * run of the recipe, and Mapped then lays the masonry and tile textures over walls and roofs by
 * position. Lit swaps the glass of a finished model for glass that glows.
 */
namespace Tarnvale.Content.Models;

/// <summary>Buildings that are seen across the water. Each stands on its origin and faces +z.</summary>
public static class Buildings
{
    /// <summary>Metres that the walls go on below the origin, for sloping ground.</summary>
    private const float Footing = 3f;

    /// <summary>
    /// The materials must stay above the models: static initialisers run from top to bottom,
    /// LitGlass copies Glass, and Build reads the others as soon as a model is initialised.
    /// </summary>
    private static readonly Material Masonry = new()
    {
        Texture = Courses("Masonry", new(0x857E6E, 0xA9A28E), 8, 16),
        Weathered = true,
    };
    private static readonly Material Tiles = new()
    {
        Texture = Courses("Roof tiles", new(0x8C8680, 0xD0CAC4), 12, 14),
        Weathered = true,
    };

    private static readonly Material Glass = new() { Colour = Colour.Hex(0x2A3238), Roughness = 0.3f };
    private static readonly Material LitGlass = Glass with { Emission = Colour.Hex(0xD8A050) };

    public static Model Church { get; } =
        Build(
            "Church",
            Colour.Hex(0x848890),
            site =>
            {
                // Neighbouring masses overlap so that no gap shows: the nave runs from x = -3 to
                // 13, the tower's wall reaches -2.74 and the lower hall starts at 12.5.
                site.Hall(new(5f, 0f, 0f), new(16f, 6f, 8f), storeys: 1, window: new(1.1f, 3f));
                site.Hall(new(16f, 0f, 0f), new(7f, 4.6f, 6f), storeys: 1, window: new(0.9f, 2f));
                site.Tower(new(-5.5f, 0f, 0f), radius: 3.9f, height: 16f, spire: 15f, sides: 4);
            }
        );

    public static Model Cottage { get; } =
        Build(
            "Cottage",
            Colour.Hex(0xA07C64),
            site =>
            {
                site.Hall(default, new(10f, 4.8f, 6f), storeys: 2, window: new(1.1f, 1.1f), chimneys: true);
                site.Hall(new(7.3f, 0f, 0.3f), new(5f, 2.6f, 4.6f), storeys: 1, window: new(1f, 1f));
            }
        );

    public static Model Manor { get; } =
        Build(
            "Manor",
            Colour.Hex(0x727C8C),
            site =>
            {
                site.Hall(default, new(22f, 9f, 9f), storeys: 3, window: new(1.2f, 1.8f), chimneys: true);
                // The towers reach about 5.9 m forward and the hall only 4.5 m, so they stand 1.4
                // m proud of its front corners.
                site.Tower(new(-12f, 0f, 3f), radius: 3f, height: 12f, spire: 7.5f, sides: 12);
                site.Tower(new(12f, 0f, 3f), radius: 3f, height: 12f, spire: 7.5f, sides: 12);
            }
        );

    /// <summary>A model with lamps lit behind whatever windows it has.</summary>
    public static Model Lit(Model model) =>
        new([
            .. model.Parts.Select(part => part.Material == Glass ? part with { Material = LitGlass } : part),
        ]);

    private static Model Build(string name, Colour roofColour, Action<Site> build)
    {
        // Whichever mesh is asked for its data first runs the recipe, and the other two read the
        // same Site. Without the Lazy, each mesh would build all the geometry again.
        var site = new Lazy<Site>(() =>
        {
            var built = new Site();
            build(built);
            return built;
        });
        return new(
            new ModelPart(new($"{name} walls", () => Mapped(site.Value.Walls)), Masonry),
            new ModelPart(
                new($"{name} roofs", () => Mapped(site.Value.Roofs)),
                Tiles with
                {
                    Colour = roofColour,
                }
            ),
            new ModelPart(new($"{name} windows", () => site.Value.Windows.ToData()), Glass)
        );
    }

    /// <summary>Lays the courses level on every face.</summary>
    private static MeshData Mapped(MeshBuilder mesh) =>
        new(
            [
                .. mesh.Vertices.Select(vertex =>
                    vertex with
                    {
                        Uv =
                            new Vector2(
                                vertex.Position.X + vertex.Position.Z * MathF.Abs(vertex.Normal.X),
                                vertex.Position.Y
                            ) / 3.5f,
                    }
                ),
            ],
            [.. mesh.Indices]
        );

    /// <summary>
    /// Draws staggered rows of blocks with darker joints, for u and v from 0 to 1. Keep `up` even,
    /// or two rows with the same stagger meet where the texture repeats.
    /// </summary>
    private static Texture Courses(string name, Palette palette, int across, int up) =>
        Texture.Computed(
            name,
            128,
            128,
            (u, v) =>
            {
                // Odd rows move along by half a block. With 8 across, u = 0.97 gives 8.26 there,
                // and the remainder taken below turns column 8 into 0, so a block cut by the edge
                // keeps one shade on both sides.
                var block = new Vector2(u * across + (int)(v * up) % 2 * 0.5f, v * up);
                bool isJoint = block.X % 1f < 0.08f || block.Y % 1f < 0.14f;
                float shade =
                    0.6f * Noise.Cell((int)block.X % across, (int)block.Y)
                    + 0.3f
                    + 0.4f * Noise.Signed(u * 2f, v * 2f, period: 2);
                return palette.At(shade) * (isJoint ? 0.82f : 1f);
            }
        );

    private sealed class Site
    {
        public MeshBuilder Walls { get; } = new();
        public MeshBuilder Roofs { get; } = new();
        public MeshBuilder Windows { get; } = new();

        /// <summary>A gabled block whose ridge runs along x.</summary>
        public void Hall(Vector3 foot, Vector3 size, int storeys, Vector2 window, bool chimneys = false)
        {
            const float Pitch = 42f;
            // The wall box has its top at the eaves and its bottom at Footing below the foot. For
            // a depth of 8 m the ridge rises 4 × tan 42°, about 3.6 m, above the eaves.
            var eaves = foot + Vectors.Up * size.Y;
            float rise = size.Z / 2f * MathF.Tan(Pitch * Scalar.DegreesToRadians);
            // The extra half metre carries the roof past the ridge by 0.1 m and past the eaves by
            // 0.4 m.
            float slope = new Vector2(rise, size.Z / 2f).Length() + 0.5f;
            var ridge = eaves + Vectors.Up * rise;
            Walls.Box(eaves + Vectors.Down * (size.Y + Footing) / 2f, size + Vectors.Up * Footing);
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Both offsets change sign together, which is a half turn about the vertical, so
                // the two gables wind the same way seen from outside. Repeating the ridge point
                // makes the quad a triangle.
                var (end, front) = (Vectors.Right * side * size.X / 2f, Vectors.Forward * side * size.Z / 2f);
                Walls.Quad(ridge + end, ridge + end, eaves + end + front, eaves + end - front);
                Roofs.At(
                    Pose.At(ridge, new(Pitch, 90f + 90f * side, 0f)),
                    roof => roof.Box(new(0f, 0.1f, slope / 2f - 0.1f), new(size.X + 0.6f, 0.2f, slope))
                );
                if (chimneys)
                    Walls.Box(ridge + end * 0.86f, new(0.8f, 3f, 1.1f));
            }

            // One bay for each full 3 m of length. A shorter hall gets none, and the loop then
            // never reaches the divisions by bays.
            int bays = (int)(size.X / 3f);
            for (int i = 0; i < bays * storeys; i++)
            {
                // Three bays on a 10 m hall put the windows at x = -3.33, 0 and 3.33. The division
                // i / bays is a whole number, the storey.
                var centre =
                    foot
                    + new Vector3((i % bays + 0.5f) / bays - 0.5f, (i / bays + 0.58f) / storeys, 0f) * size;
                // One box runs right through the hall and serves front and back. The surround
                // stands 0.05 m out of each wall and the glass 0.1 m, so the glass shows in front.
                // White is restored for whatever is added next.
                Walls
                    .Painted(Colour.White * 1.2f)
                    .Box(centre, new(window.X + 0.3f, window.Y + 0.3f, size.Z + 0.1f))
                    .Painted(Colour.White);
                Windows.Box(centre, new(window, size.Z + 0.2f));
            }
        }

        public void Tower(Vector3 foot, float radius, float height, float spire, int sides)
        {
            var pose = Pose.At(foot, new(0f, 180f / sides, 0f));
            // Distance between opposite flats, which holds only for an even number of sides:
            // radius 3.9 with 4 sides gives about 5.5 m.
            float across = 2f * radius * MathF.Cos(MathF.PI / sides);
            if (sides == 4)
                Walls.Box(foot + Vectors.Up * (height - Footing) / 2f, new(across, height + Footing, across));
            else
                Walls.At(pose, wall => wall.Lathe(sides, new(radius, height), new(radius, -Footing)));
            // The profile runs from the tip down to a flared eave wider than the wall, then back
            // to the axis to close the underside.
            Roofs.At(
                pose,
                roof =>
                    roof.Lathe(
                        sides,
                        new(0f, height + spire),
                        new(radius * 0.75f, height + spire * 0.16f),
                        new(radius * 1.12f, height - 0.1f),
                        new(0f, height - 0.1f)
                    )
            );
            foreach (float level in (ReadOnlySpan<float>)[0.5f, 0.82f])
            {
                var centre = foot + Vectors.Up * height * level;
                // Two crossed boxes pierce the tower, giving a window on each of four sides.
                Windows
                    .Box(centre, new(0.8f, 1.8f, across + 0.1f))
                    .Box(centre, new(across + 0.1f, 1.8f, 0.8f));
            }
        }
    }
}
