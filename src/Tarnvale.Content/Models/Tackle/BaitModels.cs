/*
 * Models baits for the hook, for the hand and for pictures. The Forms table gives each shape its
 * finish, size, heap count and drawing method, and Add is the one way through which they are
 * drawn. Piece and Hookbait wrap Add in a finished model and keep it for each bait definition;
 * Heap lays out many copies of a Piece. The drawing methods work in metres around the origin, in
 * the bench's current frame, and take the bait's colour as their main paint.
 */
using System.Runtime.CompilerServices;
using Tarnvale.Game.Tackle;
using static Tarnvale.Content.Models.Finishes;

namespace Tarnvale.Content.Models;

/// <summary>Each bait, from its shape and colour: true to size, centred on its origin and lying along z.</summary>
public static class BaitModels
{
    /// <summary>
    /// Keys are compared by reference and held weakly, so a model is built once for each definition
    /// object and can be collected along with it. A change to a definition's name, shape or colour
    /// after that does not reach its model.
    /// </summary>
    private static readonly ConditionalWeakTable<VOSKBaitDefinition, Model> Pieces = [];
    /// <summary>
    /// Kept apart from Pieces because the same definition is the key to a different model here.
    /// </summary>
    private static readonly ConditionalWeakTable<VOSKBaitDefinition, Model> Hookbaits = [];

    /// <summary>
    /// Each shape needs an entry, as the lookups throw without one. The radius sets both the
    /// spacing in a heap and how far a bait hangs below the hook's eye, so it should follow the
    /// drawn size.
    /// </summary>
    private static readonly Dictionary<BaitShape, Form> Forms = new()
    {
        [BaitShape.Boilie] = new(
            Speckled,
            0.009f,
            17,
            (bench, paint) => bench[paint].Ball(Vector3.Zero, 0.009f, sides: 14)
        ),
        [BaitShape.Dumbbell] = new(Speckled, 0.0085f, 14, AddDumbbell),
        [BaitShape.Pellet] = new(Speckled, 0.0085f, 15, AddPellet),
        [BaitShape.Cube] = new(
            Speckled,
            0.0095f,
            9,
            (bench, paint) => bench[paint].Box(Vector3.Zero, new(0.015f), 0.0012f)
        ),
        [BaitShape.Corn] = new(Gloss, 0.0045f, 30, AddCorn),
        [BaitShape.Nut] = new(Speckled, 0.007f, 17, AddNut),
        [BaitShape.Seed] = new(Gloss, 0.0026f, 60, AddSeed),
        [BaitShape.Crust] = new(Speckled, 0.016f, 5, AddCrust),
        [BaitShape.Biscuit] = new(
            Speckled,
            0.0075f,
            14,
            (bench, paint) => bench[paint].Lump(Vector3.Zero, new(0.007f, 0.0045f, 0.007f), 0.6f, sides: 12)
        ),
        [BaitShape.Bug] = new(Gloss, 0.012f, 3, AddBug),
        [BaitShape.Maggot] = new(
            Gloss,
            0.0045f,
            28,
            (bench, paint) =>
                AddGrub(bench, paint, curl: 0.004f, t => 0.0021f * MathF.Sqrt(MathF.Min(t * 1.4f, 1f)))
        ),
        [BaitShape.Caster] = new(
            Gloss,
            0.0045f,
            28,
            (bench, paint) => AddGrub(bench, paint, curl: 0f, _ => 0.0026f)
        ),
        [BaitShape.Worm] = new(Gloss, 0.016f, 3, AddWorm),
        [BaitShape.Prawn] = new(Gloss, 0.018f, 3, AddPrawn),
        [BaitShape.Roach] = new(
            Gloss,
            0.03f,
            1,
            (bench, paint) =>
                AddFish(bench, paint, 0.14f, depth: 0.15f, back: 0x46564E, fins: 0xC2502E, bars: 0)
        ),
        [BaitShape.Mackerel] = new(
            Gloss,
            0.04f,
            1,
            (bench, paint) =>
                AddFish(bench, paint, 0.2f, depth: 0.1f, back: 0x2A6A70, fins: 0x4C5A5E, bars: 15)
        ),
        [BaitShape.Smelt] = new(
            Gloss,
            0.025f,
            1,
            (bench, paint) =>
                AddFish(bench, paint, 0.13f, depth: 0.075f, back: 0x7C8458, fins: 0xB4B494, bars: 0)
        ),
    };

    /// <summary>One piece.</summary>
    public static Model Piece(VOSKBaitDefinition bait) =>
        Pieces.GetValue(
            bait,
            _ =>
                Workbench.Make(
                    bait.Name,
                    [Forms[bait.Shape].Finish],
                    bench => Add(bench, bait.Shape, bait.BaitColor)
                )
        );

    /// <summary>One piece hanging from a hook, whose eye is at the origin.</summary>
    public static Model Hookbait(VOSKBaitDefinition bait) =>
        Hookbaits.GetValue(
            bait,
            _ =>
                Workbench.Make(
                    $"{bait.Name} Hookbait",
                    [Forms[bait.Shape].Finish, Metal],
                    bench =>
                    {
                        RigModels.AddHook(bench, VOSKHookDefinition.HookPattern.WideGape);
                        // The bait's near end stays about 18 mm below the eye whatever its size: a
                        // boilie of 9 mm radius is centred at 27 mm.
                        var hanging = new Vector3(0f, -0.018f - Forms[bait.Shape].Radius, 0f);
                        // A quarter turn about x stands the bait upright, since baits are drawn
                        // lying along z.
                        bench.At(hanging, new(90f, 0f, 0f), () => Add(bench, bait.Shape, bait.BaitColor));
                    }
                )
        );

    /// <summary>A little heap of it, for a picture.</summary>
    public static IEnumerable<Exhibit> Heap(VOSKBaitDefinition bait)
    {
        // Seeding by the name's length gives a bait the same heap each time it is asked for. The
        // pieces are made lazily from this one source, so walking the same result twice draws new
        // turns and tints.
        var (form, random) = (Forms[bait.Shape], new RandomSource(bait.Name.Length));
        if (form.InHeap == 1)
            return [new(Piece(bait), Pose.At(Vector3.Zero, new(-12f, -80f, 0f)))];
        // Integer division: 17 pieces give 13 below and 4 on top, while 3 give no upper layer.
        int below = form.InHeap - form.InHeap / 4;
        return Enumerable
            .Range(0, form.InHeap)
            .Select(i =>
            {
                // A sunflower's spiral packs them evenly; the last quarter lie on top.
                int place = i % below;
                // 2.4 radians is close to the golden angle of 137.5 degrees. i / below is 0 for
                // the lower layer and 1 for the upper, which is thus turned by a radian and does
                // not sit straight above the pieces it repeats.
                var (sin, cos) = MathF.SinCos(place * 2.4f + i / below);
                // Distances are in radii until the last step. The first piece is 0.76 radii from
                // the middle and the thirteenth 4.2, or 38 mm for boilies; the upper layer is 1.3
                // radii up.
                var position =
                    (new Vector2(cos, sin) * 1.2f * MathF.Sqrt(place + 0.4f)).AtHeight(i / below * 1.3f)
                    * form.Radius;
                var turn = new Vector3(
                    random.Range(-18f, 18f),
                    random.Range(0f, 360f),
                    random.Range(-18f, 18f)
                );
                // Piece returns the kept model, so a heap shares one mesh and differs only in pose
                // and tint.
                return new Exhibit(Piece(bait), Pose.At(position, turn))
                {
                    Tint = Colour.White * random.Range(0.88f, 1.06f),
                };
            });
    }

    /// <summary>
    /// Lets a caller that draws a bait on its own bench list the right material before it calls
    /// Add, as Piece does.
    /// </summary>
    internal static Material FinishOf(BaitShape shape) => Forms[shape].Finish;

    internal static void Add(Workbench bench, BaitShape shape, Colour colour) =>
        Forms[shape].Add(bench, new(Forms[shape].Finish, colour));

    /// <summary>
    /// Keeps the finish and swaps the colour, so second colours need no further material on the
    /// bench.
    /// </summary>
    private static Paint Tinted(Paint paint, uint rgb) => paint with { Colour = Colour.Hex(rgb) };

    /// <summary>Rounds off both ends of a tube.</summary>
    private static float Capped(float t, float cap) =>
        MathF.Sqrt(Scalar.Clamp01(1f - MathF.Pow(1f - MathF.Min(MathF.Min(t, 1f - t) / cap, 1f), 2f)));

    /// <summary>
    /// Capped is 0 at the very ends, 0.87 halfway through the 0.22 cap and 1 beyond it. SmoothStep
    /// gets its edges in reverse, so it is 1 at the middle and 0 a quarter of the length away: a
    /// waist of 6 * 0.86, about 5.2 mm.
    /// </summary>
    private static void AddDumbbell(Workbench bench, Paint paint) =>
        bench[paint]
            .Tube(
                12,
                16,
                t => new(0f, 0f, 0.019f * (t - 0.5f)),
                t =>
                    0.006f
                    * Capped(t, 0.22f)
                    * (1f - 0.14f * Scalar.SmoothStep(0.25f, 0f, MathF.Abs(t - 0.5f)))
            );

    /// <summary>
    /// The profile starts and ends on the axis, which closes both faces; the points between cut a 1
    /// mm bevel.
    /// </summary>
    private static void AddPellet(Workbench bench, Paint paint) =>
        bench[paint with { Colour = paint.Colour * 1.3f }]
            .Turned(
                14,
                (0f, 0.0075f),
                (0.0058f, 0.0075f),
                (0.0068f, 0.0065f),
                (0.0068f, -0.0065f),
                (0.0058f, -0.0075f),
                (0f, -0.0075f)
            );

    /// <summary>
    /// The width grows with z, which makes one end broad and the other narrow. The pale germ sits
    /// at the narrow end.
    /// </summary>
    private static void AddCorn(Workbench bench, Paint paint)
    {
        bench[paint]
            .Surface(
                12,
                9,
                (u, v) =>
                {
                    var point = TackleShapes.OnLump(u, v, 0.65f);
                    return point * new Vector3(0.0038f + 0.0011f * point.Z, 0.0024f, 0.005f);
                }
            );
        bench[Tinted(paint, 0xF8EBB4)]
            .Ellipsoid(new(0f, 0.0004f, -0.0036f), new(0.0022f, 0.002f, 0.0022f), sides: 8);
    }

    private static void AddNut(Workbench bench, Paint paint) =>
        bench[paint]
            .Surface(
                14,
                16,
                (u, v) =>
                {
                    var point = MeshBuilder.OnSphere(u, v);
                    // Low noise dents the whole nut, and the sine adds about four shallow ridges
                    // along it.
                    float wrinkles =
                        1f
                        + 0.16f * Noise.Signed(point.X * 2f + 5f, point.Z * 2f + point.Y)
                        + 0.05f * MathF.Sin(v * 26f);
                    // The sphere's y becomes z, so the nut lies along z. The minus sign makes this
                    // a true turn and not a mirroring, which would put the surface inside out.
                    return new Vector3(point.X * 0.0058f, -point.Z * 0.005f, point.Y * 0.0078f) * wrinkles;
                }
            );

    // Cooked hemp splits and shows its white shoot.
    private static void AddSeed(Workbench bench, Paint paint)
    {
        bench[paint].Ellipsoid(Vector3.Zero, new(0.0022f, 0.002f, 0.0028f), sides: 9);
        // The shoot starts on top of the husk and ends at z = 3 mm, just past the husk's 2.8 mm.
        bench[Tinted(paint, 0xF0EAD6)]
            .Wire(0.0006f, new(0f, 0.0012f, -0.0018f), new(0f, 0.0019f, 0f), new(0.0003f, 0.0012f, 0.003f));
    }

    private static void AddCrust(Workbench bench, Paint paint)
    {
        // Crumb and crust are both shaped by Torn, so their ragged outlines match. The crust is
        // 0.8 mm wider and raised by 6.8 mm, which caps the crumb.
        bench[paint with { Colour = paint.Colour * 1.08f }]
            .Surface(20, 14, (u, v) => Torn(u, v) * new Vector3(0.013f, 0.008f, 0.014f));
        bench[Tinted(paint, 0xB06E2E)]
            .Surface(
                20,
                8,
                (u, v) => Torn(u, v) * new Vector3(0.0138f, 0.003f, 0.0148f) + Vectors.Up * 0.0068f
            );

        static Vector3 Torn(float u, float v)
        {
            var point = TackleShapes.OnLump(u, v, 0.45f);
            // The noise depends only on the point itself, so the surface still closes where u
            // comes back to its start.
            return point * (1f + 0.13f * Noise.Signed(point.X * 2.5f + point.Y, point.Z * 2.5f - point.Y));
        }
    }

    private static void AddBug(Workbench bench, Paint paint)
    {
        bench[paint]
            .Ellipsoid(new(0f, 0f, -0.002f), new(0.0046f, 0.0036f, 0.007f))
            .Ball(new(0f, 0f, 0.006f), 0.003f);
        bench[Tinted(paint, 0xE8C838)]
            .Ellipsoid(new(0f, 0.0032f, 0.002f), new(0.0018f, 0.001f, 0.002f), sides: 8);
        bench.BothSides(() =>
        {
            // The factors 2, 5 and 9 mm grow along the leg, so the front and back pairs splay
            // while the middle pair stays straight.
            for (int leg = -1; leg <= 1; leg++)
                bench[paint]
                    .Wire(
                        0.0004f,
                        new(0.002f, 0f, leg * 0.002f),
                        new(0.007f, 0.0015f, leg * 0.005f),
                        new(0.01f, -0.002f, leg * 0.009f)
                    );
        });
    }

    /// <summary>
    /// Eight ripples over 24 steps give three rings for each. The two numbers belong together: with
    /// 8 steps each ring would fall on a crest and the ripples would vanish. A maggot's radius
    /// reaches its full width at about 0.71 of the length, which leaves one end pointed.
    /// </summary>
    private static void AddGrub(Workbench bench, Paint paint, float curl, Func<float, float> radius) =>
        bench[paint]
            .Tube(
                7,
                24,
                t => new(curl * MathF.Sin(t * MathF.PI), 0f, 0.012f * (t - 0.5f)),
                t => radius(t) * Capped(t, 0.22f) * (1f + 0.05f * MathF.Cos(t * MathF.Tau * 8f))
            );

    private static void AddWorm(Workbench bench, Paint paint)
    {
        // 120 steps for 60 ripples put the rings on crest and trough in turn, the fewest that can
        // show them.
        bench[paint].Tube(8, 120, Path, t => Girth(t) * (1f + 0.04f * MathF.Cos(t * MathF.Tau * 60f)));
        // The saddle follows the same Path over 0.22 to 0.28 of the worm. Its 1.05 just clears the
        // body's ripples of 1.04, so the skin does not poke through.
        bench[Tinted(paint, 0xC98C72)]
            .Tube(
                8,
                5,
                t => Path(0.22f + 0.06f * t),
                t => Girth(0.25f) * (1.05f + 0.1f * MathF.Sin(t * MathF.PI))
            );

        static Vector3 Path(float t) =>
            new(
                0.013f * MathF.Sin(t * 11f),
                0.003f * MathF.Sin(t * 7f),
                0.08f * (t - 0.5f) - 0.003f * MathF.Sin(t * 22f)
            );
        static float Girth(float t) => 0.0034f * Capped(t, 0.07f) * (1f - 0.25f * t);
    }

    /// <summary>
    /// Seven overlapping plates follow a curved path, each with a reddish band near its end, and a
    /// tail fan closes the last.
    /// </summary>
    private static void AddPrawn(Workbench bench, Paint paint)
    {
        const int Segments = 7;
        for (int i = 0; i < Segments; i++)
        {
            float from = i / (float)Segments;
            // Each plate runs a tenth of its length into the next, so the bend opens no gaps, and
            // flares from 0.93 to 1.03 of the girth to cover it. The first one is rounded from
            // nothing instead, to close the head.
            bench[paint]
                .Tube(
                    10,
                    4,
                    t => Path(from + t * 1.1f / Segments),
                    t => Girth(from + t / Segments) * (i == 0 ? Capped(t / 2f, 0.4f) : 0.93f + 0.1f * t)
                );
            // At 1.04 the band stands just outside the flare, which ends at 1.03.
            bench[Tinted(paint, 0xE0683E)]
                .Tube(
                    10,
                    1,
                    t => Path(from + (0.75f + 0.3f * t) / Segments),
                    _ => Girth(from + 0.8f / Segments) * 1.04f
                );
        }
        // Three blades, at -158, -130 and -102 degrees, spread from the end of the path.
        for (int fan = -1; fan <= 1; fan++)
            bench.At(
                Path(1f),
                new(0f, -130f + fan * 28f, 0f),
                () =>
                    bench[Tinted(paint, 0xD8552E)]
                        .Ellipsoid(new(0f, 0f, 0.005f), new(0.0024f, 0.001f, 0.007f), sides: 8)
            );

        // An arc of 4 radians, about 229 degrees, with a radius of 13.5 mm, lying flat in x and z.
        static Vector3 Path(float t) =>
            new Vector3(MathF.Sin(t * 4f) - 0.3f, 0f, -MathF.Cos(t * 4f)) * 0.0135f;
        static float Girth(float t) => 0.0072f - 0.0048f * t;
    }

    /// <summary>
    /// The fish is drawn one unit long and scaled by its length at the end, so the numbers inside,
    /// depth included, are fractions of that length: a roach of 0.14 m with a depth of 0.15 is 21
    /// mm from its middle to its back.
    /// </summary>
    private static void AddFish(
        Workbench bench,
        Paint paint,
        float length,
        float depth,
        uint back,
        uint fins,
        int bars
    ) =>
        bench.At(
            default,
            default,
            () =>
            {
                // Runs from the tail (0) to the nose (1), while v runs the other way, hence the 1
                // - v below. It is 0 at the nose to close the body there.
                var outline = Curve.Smooth(
                    (0f, 0.2f),
                    (0.12f, 0.26f),
                    (0.42f, 0.85f),
                    (0.62f, 1f),
                    (0.85f, 0.68f),
                    (0.97f, 0.25f),
                    (1f, 0f)
                );
                // Markings are vertex colours, so the rows limit their detail: 15 bars over 90
                // rows have six rows each, where 30 rows would leave two. Both counts also put a
                // row exactly at v = 0.2, which the gill line needs.
                bench[paint]
                    .Edited(
                        mesh =>
                            mesh.Surface(
                                16,
                                bars > 0 ? 90 : 30,
                                (u, v) =>
                                {
                                    var round = MeshBuilder.OnSphere(u, 0.5f) * outline.Evaluate(1f - v);
                                    return new(
                                        round.X * (0.035f + depth * 0.18f),
                                        -round.Z * depth,
                                        0.5f - 0.85f * v
                                    );
                                }
                            ),
                        vertex =>
                        {
                            // From -1 at the belly to 1 at the back, worked out again from the
                            // texture coordinate.
                            float height = -MathF.Sin(vertex.Uv.X * MathF.Tau);
                            // Bars start behind the head, and the height in the sine slants them.
                            // The test for bars is needed, as with none the height alone would
                            // still draw streaks.
                            float bar =
                                vertex.Uv.Y > 0.2f && bars > 0
                                    ? Scalar.SmoothStep(
                                        0f,
                                        0.6f,
                                        MathF.Sin(vertex.Uv.Y * bars * MathF.Tau + 5f * height)
                                    )
                                    : 0f;
                            var flank = Colour.Lerp(
                                Colour.Hex(0xEEF0EA),
                                paint.Colour,
                                Scalar.SmoothStep(-0.7f, 0.5f, height)
                            );
                            // Bars darken only the back's colour, so they fade out down the flank
                            // together with it.
                            var colour = Colour.Lerp(
                                flank,
                                Colour.Hex(back) * (1f - 0.65f * bar),
                                Scalar.SmoothStep(0.1f, 0.7f, height)
                            );
                            // The band is 0.006 to either side, narrower than the gap between
                            // rows, so one row alone is darkened.
                            return vertex with
                            {
                                Colour = MathF.Abs(vertex.Uv.Y - 0.2f) < 0.006f ? colour * 0.72f : colour,
                            };
                        }
                    );
                // Two fins from one root, pitched to opposite sides, make the forked tail.
                AddFin(new(0f, 0f, -0.33f), 140f, 0.2f);
                AddFin(new(0f, 0f, -0.33f), -140f, 0.2f);
                AddFin(new(0f, depth * 0.8f, 0.1f), -135f, 0.15f);
                AddFin(new(0f, -depth * 0.85f, 0.1f), 148f, 0.11f);
                AddFin(new(0f, -depth * 0.5f, -0.12f), 148f, 0.11f);
                bench.BothSides(() =>
                {
                    // The bracket repeats the body's half-width, so the two must change together
                    // for the eye to stay on the head.
                    var eye = new Vector3((0.035f + depth * 0.18f) * 0.47f, depth * 0.1f, 0.42f);
                    bench[Tinted(paint, 0xE2D6A8)].Ellipsoid(eye, new(0.008f, 0.021f, 0.021f));
                    // The pupil reaches 0.010 outward against the eye's 0.008, so it shows on the
                    // surface. BothSides carries the offset outward on the other side too.
                    bench[Lacquer]
                        .Ellipsoid(eye + Vectors.Right * 0.004f, new(0.006f, 0.012f, 0.012f), sides: 8);
                });

                void AddFin(Vector3 root, float pitch, float size) =>
                    bench.At(
                        root,
                        new(pitch, 0f, 0f),
                        () =>
                            bench[Tinted(paint, fins)]
                                .Surface(
                                    8,
                                    6,
                                    (u, v) =>
                                    {
                                        var point = MeshBuilder.OnSphere(u, v);
                                        // Along z the fin spans -0.1 to 1 of its size, so its base
                                        // is sunk a little behind the root and into the body. It
                                        // is broader near the root than at the tip.
                                        return new Vector3(
                                                point.X * 0.02f,
                                                point.Y * (0.2f - 0.12f * point.Z),
                                                0.45f + point.Z * 0.55f
                                            ) * size;
                                    }
                                )
                    );
            },
            scale: length
        );

    /// <param name="Radius">Metres: about the room that one piece takes.</param>
    /// <param name="InHeap">How many pieces its picture shows.</param>
    private sealed record Form(Material Finish, float Radius, int InHeap, Action<Workbench, Paint> Add);
}
