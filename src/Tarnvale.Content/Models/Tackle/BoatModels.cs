/*
 * Builds two bait boats and a marker pole as fixed models when the class is initialised. For a
 * boat, Make runs its own build method on a workbench, adds the hoppers and lamps, then models the
 * bait separately. Both models share one set of coordinates and the same Hopper values, so the
 * load sits in its hoppers when drawn at the boat's pose. Positions are set by hand, so reshaping
 * a hull means moving its lamps, hoppers and fittings to match.
 */
using static Tarnvale.Content.Models.Finishes;

namespace Tarnvale.Content.Models;

/// <summary>A bait boat heading along +z, with its waterline at the origin.</summary>
/// <param name="BowLamp">Where the right-hand one of each pair of lamps is; likewise <paramref name="SternLamp"/>.</param>
/// <param name="Load">The bait in its hoppers, white so that it can be tinted.</param>
public sealed record BoatModel(Model Model, Model Load, Vector3 BowLamp, Vector3 SternLamp);

/// <summary>The two bait boats, and the pole that marks a spot.</summary>
public static class BoatModels
{
    /// <summary>A small single hull with one hopper.</summary>
    public static readonly BoatModel Atom = Make(
        "Atom Boat",
        new(0.072f, 0.094f, 0.2f),
        new(0.1f, 0.078f, -0.274f),
        AddAtom,
        new Hopper(new(0f, 0.12f, -0.12f), new(0.075f, 0.085f))
    );

    /// <summary>A catamaran with a hopper in each side.</summary>
    public static readonly BoatModel MicroDog = Make(
        "MicroDog Boat",
        new(0.13f, 0.094f, 0.275f),
        new(0.15f, 0.085f, -0.325f),
        AddMicroDog,
        new Hopper(new(-0.085f, 0.145f, -0.13f), new(0.058f, 0.1f)),
        new Hopper(new(0.085f, 0.145f, -0.13f), new(0.058f, 0.1f))
    );

    /// <summary>A pole float with a bright head, standing along y with the waterline at its origin.</summary>
    public static readonly Model PointMarker = Workbench.Make(
        "Point Marker",
        [Gloss, Beacon],
        bench =>
        {
            bench[Lacquer]
                .Upright(
                    10,
                    (0.009f, 0.36f),
                    (0.009f, 0.06f),
                    (0.03f, 0.04f),
                    (0.042f, 0f),
                    (0.036f, -0.06f),
                    (0.009f, -0.12f),
                    (0.009f, -0.5f)
                );
            // 2 mm wider than the stem, so the pale band covers it instead of coinciding with it.
            bench[new(Gloss, 0xEDEBE0)].Upright(10, (0.011f, 0.3f), (0.011f, 0.2f));
            bench[new(Beacon, Colour.White)]
                .Upright(12, (0f, 0.55f), (0.02f, 0.54f), (0.028f, 0.51f), (0.028f, 0.39f), (0.009f, 0.35f));
        }
    );

    /// <summary>
    /// A property, not a field: PointMarker is initialised above and would read a field declared
    /// here before it was set.
    /// </summary>
    private static Material Beacon => EndTackleModels.FloatPaint(0x6CC8D8);

    /// <summary>
    /// The lamp positions are both modelled here and passed on in the BoatModel, so whatever is
    /// placed at them lines up with the lamps as drawn. They need a positive x, as BothSides
    /// supplies the left-hand pair.
    /// </summary>
    private static BoatModel Make(
        string name,
        Vector3 bowLamp,
        Vector3 sternLamp,
        Action<Workbench> build,
        params Hopper[] hoppers
    ) =>
        new(
            Workbench.Make(
                name,
                [Gloss, Matt, Metal],
                bench =>
                {
                    build(bench);
                    Array.ForEach(hoppers, hopper => hopper.AddTo(bench));
                    bench.BothSides(() =>
                    {
                        bench[new(Gloss, 0xE4ECF0)].Ball(bowLamp, 0.013f, sides: 8);
                        bench[new(Gloss, 0xB82A20)].Ball(sternLamp, 0.012f, sides: 8);
                    });
                }
            ),
            Workbench.Make(
                $"{name} Load",
                [Speckled],
                bench => Array.ForEach(hoppers, hopper => hopper.Fill(bench))
            ),
            bowLamp,
            sternLamp
        );

    /// <summary>
    /// The hull's top amidships is 0.96 of its height, here 0.96 × 0.125 = 0.12, which is also the
    /// height of the hopper's centre.
    /// </summary>
    private static void AddAtom(Workbench bench)
    {
        AddHull(bench, new(Gloss, 0x4C5836), Vector3.Zero, new(0.165f, 0.125f, 0.29f));
        bench[Lacquer].Lump(new(0f, 0.112f, 0.09f), new(0.06f, 0.02f, 0.085f), 0.55f, sides: 14);
        bench[Rubber]
            .Wire(
                0.009f,
                new(0f, 0.115f, 0.15f),
                new(0f, 0.185f, 0.11f),
                new(0f, 0.19f, 0.02f),
                new(0f, 0.125f, -0.02f)
            );
        AddAerial(bench, new(0.1f, 0.1f, -0.2f));
    }

    private static void AddMicroDog(Workbench bench)
    {
        var shell = new Paint(Gloss, 0x2E3338);
        bench.BothSides(() =>
        {
            AddHull(bench, shell, new(0.125f, 0f, 0f), new(0.09f, 0.12f, 0.345f));
            bench[new(Gloss, 0xC89A3C)]
                .Lump(new(0.135f, 0.105f, 0.15f), new(0.012f, 0.012f, 0.085f), 0.8f, sides: 10);
        });
        bench[shell]
            .Surface(
                24,
                14,
                (u, v) =>
                {
                    var point = TackleShapes.OnLump(u, v, 0.45f);
                    // 0 from the middle aft. The upper edge of 1.2 lies past the tip, so at Z = 1
                    // nose is about 0.93 and the width scale has fallen from 0.18 to about 0.124.
                    float nose = Scalar.SmoothStep(0f, 1.2f, point.Z);
                    return new(
                        point.X * (0.18f - 0.06f * nose),
                        0.1f + point.Y * (0.046f - 0.022f * nose) - 0.015f * nose,
                        -0.04f + point.Z * 0.27f
                    );
                }
            );
        bench[Rubber]
            .Wire(
                0.01f,
                new(0f, 0.125f, 0.13f),
                new(0f, 0.21f, 0.08f),
                new(0f, 0.215f, -0.1f),
                new(0f, 0.14f, -0.17f)
            );
        AddAerial(bench, new(0f, 0.135f, -0.27f));
    }

    /// <summary>Square at the stern and drawn to a point at the bow, with a rubbing strip and a propeller guard.</summary>
    private static void AddHull(Workbench bench, Paint paint, Vector3 centre, Vector3 size)
    {
        bench[paint].Surface(32, 16, Hull);
        // Samples the same function as the skin at a fixed v, so the strip stays on the hull
        // whatever its size.
        bench[Rubber].Tube(5, 32, u => Hull(u, 0.5f), _ => 0.007f);
        bench[Gunmetal].Hoop(centre + new Vector3(0f, -0.025f, -size.Z), 0.028f, 0.005f, steps: 12);

        Vector3 Hull(float u, float v)
        {
            var point = TackleShapes.OnLump(u, v, 0.5f);
            // Clamped first, since a negative base with a fractional exponent gives NaN. The stern
            // half gets 0 and stays square; Z = 0.5 gives about 0.22, and Z = 1 gives 1, which
            // cuts the width to 0.28.
            float bow = MathF.Pow(MathF.Max(point.Z, 0f), 2.2f);
            float keel = 1f - 0.35f * MathF.Max(-point.Y, 0f);
            // Amidships the height runs from 0.3 - 0.66 = -0.36 to 0.96 before scaling, so the
            // Atom, at 0.125, reaches 45 mm below the waterline.
            return centre
                + new Vector3(
                    point.X * (1f - 0.72f * bow) * keel,
                    0.3f + 0.16f * bow + point.Y * 0.66f * (1f - 0.55f * bow),
                    point.Z
                ) * size;
        }
    }

    private static void AddAerial(Workbench bench, Vector3 foot)
    {
        var tip = foot + new Vector3(0f, 0.24f, -0.03f);
        bench[Steel].Cylinder(foot, foot + Vectors.Up * 0.03f, 0.008f, sides: 8);
        bench[Rubber].Wire(0.0035f, foot, tip).Ball(tip, 0.006f, sides: 6);
    }

    /// <summary>
    /// HalfSize.Y is measured along z, not upwards.
    /// </summary>
    private sealed record Hopper(Vector3 Centre, Vector2 HalfSize)
    {
        private const float Spacing = 0.019f;

        public void AddTo(Workbench bench)
        {
            var radii = HalfSize.AtHeight(0.008f);
            // The rim takes its outline from the same radii as the floor and is lifted to the
            // floor's top face.
            bench[Plastic]
                .Tube(
                    6,
                    24,
                    u => Centre + TackleShapes.OnLump(u, 0.5f, 0.3f) * radii + Vectors.Up * 0.008f,
                    _ => 0.009f
                );
            bench[Rubber].Lump(Centre, radii, 0.3f, sides: 12);
        }

        public void Fill(Workbench bench)
        {
            // A fresh source with a fixed seed gives the same load on each build, and the same
            // pattern in both of the MicroDog's hoppers.
            var random = new RandomSource(3);
            var reach = HalfSize - new Vector2(Spacing);
            // The 5 mm of slack keeps a last row that lands just past reach: in the Atom x steps
            // from -0.056 to 0.058, seven rows, though reach.X is 0.056.
            for (float x = -reach.X; x <= reach.X + 0.005f; x += Spacing)
            {
                for (float z = -reach.Y; z <= reach.Y + 0.005f; z += Spacing)
                    bench[new(Speckled, Colour.White * random.Range(0.8f, 1f))]
                        .Ball(
                            Centre + new Vector3(x, 0.011f, z) + random.InsideUnitSphere() * 0.005f,
                            0.0105f,
                            sides: 6
                        );
            }
        }
    }
}
