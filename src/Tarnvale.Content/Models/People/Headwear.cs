using Tarnvale.Platform.Avatars;
using static Tarnvale.Content.Models.Sculpting;

namespace Tarnvale.Content.Models;

/// <summary>Hats and glasses, in centimetres from the head's centre.</summary>
internal static class Headwear
{
    public const string HatSlot = "Helmet";

    private const string GlassesSlot = "Face";

    /// <summary>Where a hat sits: y is 0 at its band, and the head's outline there is the unit circle.</summary>
    private static readonly Pose Band = new(
        new(0f, 2.8f, -0.45f),
        Rotations.Euler(-9f, 0f, 0f),
        new Vector3(8.15f, 1f, 10.3f)
    );

    private static readonly Material Panels = Cloth(
        "Panels",
        (u, v) =>
            1f
            - 0.3f * Bell(MathF.Sin((u + 1f / 12f) * 6f * MathF.PI), 0.07f)
            + 0.04f * Noise.Signed(u * 120f, v * 50f)
    );
    private static readonly Material Ribs = Cloth(
        "Ribs",
        (u, v) => 0.88f + 0.12f * MathF.Sin(u * 56f * MathF.Tau) + 0.05f * Noise.Signed(u * 120f, v * 60f)
    );
    private static readonly Material Stitched = Cloth(
        "Stitched",
        (u, v) =>
            1f
            - 0.14f * Bell(MathF.Sin(v * 15f * MathF.PI), 0.25f) * Scalar.SmoothStep(0.6f, 0.7f, v)
            + 0.05f * Noise.Signed(u * 120f, v * 50f)
    );

    public static WardrobeSlot Hats { get; } =
        new(
            HatSlot,
            [
                Hat("Cap", Panels, AddCap, CapBadge()),
                Hat("Beanie", Ribs, AddBeanie),
                Hat("Bobble Hat", Ribs, AddBobbleHat),
                Hat("Bucket Hat", Stitched, AddBucketHat),
            ]
        );

    public static WardrobeSlot Eyewear { get; } =
        new(
            GlassesSlot,
            [
                Glasses(
                    "Polarised",
                    new(2.65f, 1.9f),
                    squareness: 0.62f,
                    rim: 0.26f,
                    Colour.Hex(0x2A1C0C, 0.9f)
                ),
                Glasses(
                    "Spectacles",
                    new(2.45f, 1.6f),
                    squareness: 0.55f,
                    rim: 0.17f,
                    Colour.Hex(0xC8D8DC, 0.08f)
                ),
                Glasses("Round", new(2.25f, 2.1f), squareness: 1f, rim: 0.11f, Colour.Hex(0xC8D8DC, 0.08f)),
            ]
        );

    /// <summary>How far a point is above the band of a hat.</summary>
    public static float AboveBrim(Vector3 point) => Band.ToLocal(point).Y;

    private static Material Cloth(string name, Func<float, float, float> brightness) =>
        new()
        {
            Texture = Texture.Computed(name, 384, 96, (u, v) => Colour.White * (brightness(u, v) * 0.95f)),
            Roughness = 0.95f,
            DoubleSided = true,
        };

    private static WardrobeRecipe Hat(
        string name,
        Material cloth,
        Action<MeshBuilder, int> add,
        params AvatarPiece[] trimmings
    )
    {
        var piece = new AvatarPiece(
            name,
            cloth,
            coarseness => Make(mesh => mesh.At(Band, _ => add(mesh, Steps(40, coarseness)))).OnHead()
        )
        {
            Colour = Dyes.Hat,
            IsOnHead = true,
        };
        return new(HatSlot, name, _ => [piece, .. trimmings]);
    }

    /// <summary>A dome from the top down to the band, fuller than a ball.</summary>
    private static Vector2[] Dome(float height, float radius, float foot) =>
        [
            .. Enumerable
                .Range(0, 10)
                .Select(i => i / 9f * MathF.PI / 2f)
                .Select(angle => OnDome(angle, height, radius, foot)),
        ];

    private static Vector2 OnDome(float angle, float height, float radius, float foot) =>
        new(MathF.Pow(MathF.Sin(angle), 0.85f) * radius, foot + MathF.Cos(angle) * (height - foot));

    private static void AddCap(MeshBuilder mesh, int sides)
    {
        mesh.Lathe(sides, [.. Dome(9.5f, 1.01f, 0.8f), new(1.01f, -0.2f), new(0.93f, -0.2f)]);
        mesh.Ellipsoid(Vectors.Up * 9.5f, new(0.09f, 0.35f, 0.07f), 8);
        foreach (float underside in (ReadOnlySpan<float>)[0f, 0.35f])
        {
            mesh.Painted(Colour.White * (0.62f - underside * 0.5f))
                .Edited(
                    _ =>
                        mesh.Surface(
                            sides / 2,
                            4,
                            (u, v) => Peak(u, v) + Vectors.Down * underside * (1f - v * v * v * v)
                        ),
                    vertex => vertex with { Uv = new(0f, vertex.Uv.Y) }
                );
        }

        static Vector3 Peak(float u, float v)
        {
            var (sin, cos) = MathF.SinCos((0.5f - u) * 2.6f);
            float reach = MathF.Pow(MathF.Sin(u * MathF.PI) + 1e-4f, 0.6f) * v;
            return new(
                sin * (0.99f + 0.3f * reach),
                0.9f - reach * (1.1f + 5.2f * sin * sin),
                cos * 0.99f + reach * 0.72f
            );
        }
    }

    private static AvatarPiece CapBadge() =>
        new(
            "Cap badge",
            Tops.Emblem,
            _ => Make(mesh => mesh.At(Band, _ => mesh.Surface(6, 3, OnCapFront))).OnHead()
        )
        {
            Colour = Dyes.Logo,
            IsOnHead = true,
            LastDetail = 2,
        };

    private static Vector3 OnCapFront(float u, float v)
    {
        var outline = OnDome(float.Lerp(1.02f, 1.45f, v), 9.5f, 1.03f, 0.8f);
        var (sin, cos) = MathF.SinCos((0.5f - u) * 0.9f);
        return new(sin * outline.X, outline.Y, cos * outline.X);
    }

    private static void AddBeanie(MeshBuilder mesh, int sides) =>
        mesh.Lathe(sides, [.. Dome(10.6f, 1f, 2.6f)])
            .Painted(Colour.White * 0.9f)
            .Lathe(
                sides,
                new(0.97f, 3.5f),
                new(1.04f, 3.5f),
                new(1.07f, 2.9f),
                new(1.07f, -0.4f),
                new(1.03f, -1f),
                new(0.9f, -1f)
            );

    private static void AddBobbleHat(MeshBuilder mesh, int sides)
    {
        AddBeanie(mesh, sides);
        mesh.Painted(Colour.White)
            .Surface(
                sides,
                sides / 2,
                (u, v) =>
                    Vectors.Up * 12.6f
                    + MeshBuilder.OnSphere(u, v)
                        * (2.9f + 0.35f * Noise.Signed(u * 14f, v * 8f, period: 14))
                        / Band.Scale
            );
    }

    private static void AddBucketHat(MeshBuilder mesh, int sides) =>
        mesh.Edited(
            _ =>
                mesh.Lathe(
                    sides,
                    new(0f, 9.5f),
                    new(0.5f, 9.3f),
                    new(0.8f, 8.6f),
                    new(0.88f, 7.8f),
                    new(1f, 2.4f),
                    new(1.02f, 2.3f),
                    new(1.04f, 0.4f),
                    new(1.04f, 0.4f),
                    new(1.25f, -0.7f),
                    new(1.46f, -2.1f),
                    new(1.45f, -2.4f),
                    new(0.95f, -0.1f)
                ),
            vertex =>
            {
                float droop =
                    Scalar.SmoothStep(0.65f, 0.85f, vertex.Uv.Y) * Scalar.SmoothStep(1f, 0.92f, vertex.Uv.Y);
                return vertex with
                {
                    Position =
                        vertex.Position + Vectors.Up * 0.4f * MathF.Sin(vertex.Uv.X * 5f * MathF.Tau) * droop,
                    Colour = Colour.White * (vertex.Uv.Y is > 0.4f and < 0.6f ? 0.7f : 1f),
                };
            }
        );

    /// <param name="lens">Half its width and height.</param>
    /// <param name="squareness">1 for an oval, less for corners.</param>
    private static WardrobeRecipe Glasses(string name, Vector2 lens, float squareness, float rim, Colour tint)
    {
        var frames = new AvatarPiece(
            name,
            new()
            {
                Roughness = 0.3f,
                Colour = Colour.White * 0.75f,
                IsDetail = true,
            },
            coarseness => Make(mesh => AddFrame(mesh, Steps(32, MathF.Sqrt(coarseness)))).OnHead().Paired()
        )
        {
            Colour = Dyes.Misc,
            IsOnHead = true,
        };
        var lenses = new AvatarPiece(
            $"{name} lenses",
            new()
            {
                Colour = tint,
                Blending = Blending.Transparent,
                DoubleSided = true,
                Roughness = 0.08f,
                IsDetail = true,
            },
            _ => Make(mesh => mesh.Surface(20, 3, OnLens)).OnHead().Paired()
        )
        {
            IsOnHead = true,
        };
        return new(GlassesSlot, name, _ => [frames, lenses]);

        Vector3 OnLens(float round, float outward)
        {
            var (sin, cos) = MathF.SinCos(round * MathF.Tau);
            var flat =
                new Vector2(Squared(cos) * (1f + 0.07f * sin), Squared(sin)) * lens * outward
                + new Vector2(0.95f + lens.X, -0.3f);
            return new(flat, 10f - flat.X * flat.X * 0.028f + flat.Y * 0.08f);
        }

        float Squared(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), squareness), value);

        void AddFrame(MeshBuilder mesh, int steps)
        {
            var (inner, hinge) = (OnLens(0.45f, 1f), OnLens(0.06f, 1f));
            mesh.Tube(6, steps, t => OnLens(t, 1f), _ => rim)
                .Tube(6, 3, t => inner with { X = inner.X * t, Y = inner.Y + 0.25f * (1f - t * t) }, _ => rim)
                .Tube(
                    6,
                    10,
                    t =>
                        new(
                            float.Lerp(hinge.X, 7.7f, MathF.Sqrt(Scalar.Clamp01(t * 1.6f))),
                            hinge.Y + t * 1.1f - 2f * Scalar.SmoothStep(0.8f, 1.1f, t),
                            hinge.Z - t * t * 4f - t * 7.5f
                        ),
                    _ => rim
                );
        }
    }
}
