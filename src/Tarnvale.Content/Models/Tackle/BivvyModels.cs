/*
 * Builds the four bivvies from ribs, which are functions giving a point for each t from 0 to 1. A
 * shelter's builder first lays out its ribs, then passes them to shared helpers: Cover stretches
 * cloth between neighbours, Sleeve runs a tube along one, AddFront closes an arch with windows and
 * a rolled door, and AddFloor fills the ground inside an edge. Make wraps each builder and adds
 * the bed afterwards. Neighbouring ribs must run the same way, because Cover joins them at equal
 * t, and several helpers work outward from the origin, so a shelter has to be built around it.
 */
using static Tarnvale.Content.Models.Finishes;

namespace Tarnvale.Content.Models;

/// <summary>
/// The four shelters, each with a bedchair across its back. The origin is the middle of the floor, the open door
/// faces +z, and none is more than 3 m across or deep.
/// </summary>
public static class BivvyModels
{
    /// <summary>Where the eyes of someone sitting on the bed are.</summary>
    public static readonly Vector3 Seat = new(0f, 0.92f, -0.35f);

    /// <summary>A small pram-hood dome.</summary>
    public static readonly Model Compact = Make("Compact Bivvy", AddCompact);

    /// <summary>Flat panels hung inside a frame of jointed ribs.</summary>
    public static readonly Model Titan = Make("Titan Bivvy", AddTitan);

    /// <summary>A big umbrella with storm sides and an open front.</summary>
    public static readonly Model SuperBrolly = Make("Brolly", AddBrolly, hasWindows: false);

    /// <summary>A camouflaged tunnel with a porch.</summary>
    public static readonly Model Armor = Make("Armor Bivvy", AddArmor);

    /// <summary>A pole or a seam, from 0 at one end to 1 at the other.</summary>
    private delegate Vector3 Rib(float t);

    private static Paint Pole => new(Metal, 0x34383A);
    private static Paint Tape => new(Cloth, 0x23271C);

    /// <summary>
    /// Gauze is listed only for shelters with windows. AddFront is what paints with it, and
    /// AddBrolly does not call AddFront, so a builder that starts or stops using AddFront needs
    /// this flag changed.
    /// </summary>
    private static Model Make(string name, Action<Workbench> build, bool hasWindows = true) =>
        Workbench.Make(
            name,
            [Cloth, Camouflage, Metal, Matt, .. hasWindows ? (Material[])[Gauze] : []],
            bench =>
            {
                build(bench);
                bench.At(new(0f, 0f, -0.4f), default, () => AddBed(bench));
            }
        );

    /// <summary>An arch from the left foot to the right, leaning forward by that many degrees.</summary>
    private static Rib Arch(float halfWidth, float height, float z, float lean, float roundness = 0.72f) =>
        t =>
        {
            // Half of a flat outline is stood on edge: its Z becomes the distance from the foot
            // line, shared between up and forward by the lean. height is therefore measured along
            // the slope. At 1.55 and 36 degrees the crown is 1.25 up and 0.91 forward; at -90 the
            // arch lies flat on the ground behind.
            var point = TackleShapes.OnLump(0.5f - t / 2f, 0.5f, roundness);
            var (forward, up) = MathF.SinCos(lean * Scalar.DegreesToRadians);
            return new(point.X * halfWidth, point.Z * height * up, z + point.Z * height * forward);
        };

    private static void AddCompact(Workbench bench)
    {
        // The ribs fan out from the same two feet, from flat on the ground at the back to leaning
        // over the door. The first is the hem, so it gets pegs and edges the floor instead of
        // having a pole sleeve.
        Rib[] ribs =
        [
            Arch(1.25f, 1.25f, 0f, -90f),
            Arch(1.25f, 1.42f, 0f, -48f),
            Arch(1.25f, 1.45f, 0f, -6f),
            Arch(1.25f, 1.55f, 0f, 36f),
        ];
        Cover(bench, Olive, ribs, steps: 24);
        foreach (var rib in ribs[1..])
            Sleeve(bench, DarkOlive, rib, 0.018f);
        AddFront(bench, Olive, ribs[^1], reach: 1.22f);
        // A peak over the middle 60% of the front rib. The sine is zero at both ends, so its outer
        // edge runs back into the rib there and stands 0.22 forward at the middle.
        Cover(
            bench,
            DarkOlive,
            [
                t => ribs[^1](0.2f + 0.6f * t),
                t => ribs[^1](0.2f + 0.6f * t) + new Vector3(0f, -0.03f, 0.22f) * MathF.Sin(t * MathF.PI),
            ],
            steps: 14
        );
        PegOut(bench, ribs[0]);
        AddFloor(bench, ribs[0]);
    }

    private static void AddArmor(Workbench bench)
    {
        Rib[] ribs =
        [
            Arch(1.3f, 0.65f, -0.75f, -90f),
            Arch(1.36f, 1.42f, -0.6f, -14f),
            Arch(1.4f, 1.6f, 0.05f, 0f),
            Arch(1.38f, 1.56f, 0.68f, 8f),
            Arch(1.38f, 1.62f, 0.8f, 24f),
        ];
        Cover(bench, Camo, ribs, steps: 24);
        foreach (var rib in ribs[1..])
            Sleeve(bench, DarkOlive, rib, 0.02f);
        // The wall hangs from the last rib but one. The last leans out beyond it, its crown at z =
        // 1.46 against 0.90, and that overhang is the porch.
        AddFront(bench, Olive, ribs[^2], reach: 0.98f);
        // The lift of 0.03 is the sleeve's radius of 0.02 plus the pole's 0.01, which rests the
        // ridge pole on top of the sleeves.
        bench[Pole]
            .Wire(0.01f, ribs[1](0.5f) + Vectors.Up * 0.03f, ribs[2](0.5f) + Vectors.Up * 0.03f)
            .Wire(0.01f, ribs[2](0.5f) + Vectors.Up * 0.03f, ribs[3](0.5f) + Vectors.Up * 0.03f);
        bench.BothSides(() => Guy(bench, ribs[^1](0.8f), new(1.5f, 1.9f)));
        PegOut(bench, ribs[0]);
        AddFloor(bench, ribs[0]);
        // AddFloor covers only the part behind z = -0.75, where the first rib has its feet; this
        // sheet carries the floor on to the front. The two overlap by 0.01, and lying 2 mm lower
        // keeps them from sharing a plane.
        bench[Tape]
            .Quad(
                new(-1.36f, 0.014f, 0.7f),
                new(1.36f, 0.014f, 0.7f),
                new(1.3f, 0.014f, -0.76f),
                new(-1.3f, 0.014f, -0.76f)
            );
    }

    private static void AddTitan(Workbench bench)
    {
        var hub = new Vector3(0f, 1.5f, 0.1f);
        // The order matters: from the front left, round the back, to the front right. Cover joins
        // neighbours and so leaves the front open, and brow and the floor rely on the first and
        // last feet being the front pair.
        Vector2[] feet =
        [
            new(-1.15f, 1.05f),
            new(-1.48f, -0.2f),
            new(-0.85f, -1.25f),
            new(0.85f, -1.25f),
            new(1.48f, -0.2f),
            new(1.15f, 1.05f),
        ];
        Rib[] ribs = [.. feet.Select(Jointed)];
        var green = new Paint(Cloth, 0x4A5A3E);
        // With 12 steps, four to a pole section, the joints at 1/3 and 2/3 fall on rows of the
        // mesh and the cloth bends exactly there. The front roof piece below uses 4 steps for its
        // single section, so its rows match.
        Cover(bench, green, ribs, steps: 12);
        foreach (var rib in ribs)
        {
            for (int joint = 0; joint < 3; joint++)
                bench[Pole]
                    .Wire(0.012f, Outside(rib(joint / 3f)), Outside(rib((joint + 1) / 3f)))
                    .Ball(Outside(rib(joint / 3f)), 0.026f, sides: 6);
            Peg(bench, rib(1f));
        }
        bench[Plastic].Cylinder(hub, hub + Vectors.Up * 0.08f, 0.08f);
        Cover(bench, green, [t => ribs[^1](t / 3f), t => ribs[0](t / 3f)], steps: 4);
        // Up the left front rib from foot to first joint, straight across, and down the right.
        // Since 0.3 / 0.45 is 2/3, the climb ends at the rib's 1/3, exactly where the crossing
        // starts, so the line has no jump.
        Rib brow = t =>
            t < 0.3f ? ribs[0](1f - t / 0.45f)
            : t > 0.7f ? ribs[^1](1f - (1f - t) / 0.45f)
            : Vector3.Lerp(ribs[0](1f / 3f), ribs[^1](1f / 3f), (t - 0.3f) / 0.4f);
        AddFront(bench, green, brow, reach: 1.12f);
        // The peak starts at the second joint, as brow(0.15) is the rib's 2/3. It reaches its full
        // 0.42 at t = 0.2143, where 0.15 + 0.7t is 0.3, the brow's corner.
        Rib peak = t =>
            brow(0.15f + 0.7f * t)
            + new Vector3(0f, 0.02f, 0.42f) * Scalar.Clamp01(MathF.Min(t, 1f - t) / 0.2143f);
        Cover(bench, DarkOlive, [t => brow(0.15f + 0.7f * t), peak], steps: 14);
        Sleeve(bench, Tape, peak, 0.012f, steps: 28);
        AddFloor(bench, t => feet[(int)MathF.Round(t * 5f)].AtHeight(0f));

        // Moves a point 0.035 away from a spot 0.3 up under the hub, so that the poles, 0.012
        // thick in radius, stand clear of the cloth hung inside them.
        Vector3 Outside(Vector3 point) => point + (point - hub with { Y = 0.3f }).Normalized() * 0.035f;

        Rib Jointed(Vector2 foot)
        {
            Vector3[] joints =
            [
                hub,
                (foot * 0.58f).AtHeight(1.38f),
                (foot * 0.9f).AtHeight(0.78f),
                foot.AtHeight(0f),
                foot.AtHeight(0f),
            ];
            // t picks a section and the remainder a place along it: 0.5 gives 1.5, halfway from
            // the first joint to the second. At t = 1 the index is 3 and the next is 4, which is
            // why the foot is listed twice; t must stay within 0 to 1.
            return t => Vector3.Lerp(joints[(int)(t * 3f)], joints[(int)(t * 3f) + 1], t * 3f % 1f);
        }
    }

    private static void AddBrolly(Workbench bench)
    {
        const int Spokes = 10;
        var hub = new Vector3(0f, 1.42f, -0.1f);
        // Eleven spokes for ten places: the last repeats the first a full turn on, which closes
        // the canopy. The half step puts a gap, not a spoke, over the middle of the door. Later
        // slices leave out one of the pair so nothing is drawn twice.
        Rib[] spokes = [.. Enumerable.Range(0, Spokes + 1).Select(spoke => Spoke((spoke + 0.5f) / Spokes))];
        var canopy = new Paint(Cloth, 0x626440);
        Cover(bench, canopy, spokes, steps: 8);
        foreach (var spoke in spokes[1..])
            Sleeve(bench, Tape, spoke, 0.008f, steps: 8);
        bench[Plastic].Cylinder(hub, hub + new Vector3(0f, 0.07f, -0.02f), 0.04f, 0.012f);
        // The skirt runs round the back, from one storm side to the other.
        Rib[] skirt =
        [
            .. spokes[1..^2]
                .Select(spoke =>
                    (Rib)(t => Vector3.Lerp(spoke(1f), spoke(1f) * new Vector3(1.06f, 0f, 1.06f), t))
                ),
        ];
        // The storm side's front edge, on +x, goes straight from the first spoke's tip to the
        // ground. Its mirror image ends the Cover below, matching spoke 9, and nothing joins the
        // two, so the front stays open.
        Rib wing = t => Vector3.Lerp(spokes[0](1f), new(1.25f, 0f, 1.25f), t);
        Cover(bench, canopy, [wing, .. skirt, t => wing(t) * new Vector3(-1f, 1f, 1f)], steps: 3);
        foreach (var seam in skirt)
            Peg(bench, seam(1f));
        bench.BothSides(() =>
        {
            Sleeve(bench, Tape, wing, 0.009f, steps: 1);
            // The prop keeps the spoke tip's z and ends 0.05 under the ground.
            bench[Pole].Wire(0.009f, spokes[0](1f), spokes[0](1f) with { X = 0.75f, Y = -0.05f });
            Peg(bench, wing(1f));
        });
        AddFloor(bench, t => skirt[(int)MathF.Round(t * (skirt.Length - 1))](1f));

        Rib Spoke(float turn) =>
            t =>
            {
                var (side, ahead) = MathF.SinCos(turn * MathF.Tau);
                // The dome's angle is 0.94 at the front and 1.22 at the back, so the back comes
                // down further. The tilt of 15 degrees about the hub adds to this: the edge is
                // about 1.25 up in front and 0.36 behind.
                var (outward, up) = MathF.SinCos(t * (1.08f - 0.14f * ahead));
                var point = new Vector3(side * outward * 1.6f, (up - 1f) * 1.15f, ahead * outward * 1.35f);
                return hub + Rotations.Euler(-15f, 0f, 0f).Rotate(point);
            };
    }

    /// <summary>Cloth from each rib to the next, drawn in a little between them.</summary>
    private static void Cover(Workbench bench, Paint paint, Rib[] ribs, int steps)
    {
        foreach (var (from, to) in ribs.Zip(ribs[1..]))
        {
            bench[paint]
                .Surface(
                    steps,
                    4,
                    (u, v) =>
                    {
                        var point = Vector3.Lerp(from(u), to(u), v);
                        // The sag is zero on the ribs, so neighbouring strips still meet, and
                        // largest midway: 35 mm where ribs are 1 m apart. It pulls towards the
                        // origin, the middle of the floor, and so inwards.
                        float slack = 0.035f * Vector3.Distance(from(u), to(u)) * MathF.Sin(v * MathF.PI);
                        return point - point.Normalized() * slack;
                    }
                );
        }
    }

    /// <summary>
    /// The lambda is needed because Rib is its own delegate type, which C# does not convert to
    /// another by itself.
    /// </summary>
    private static void Sleeve(Workbench bench, Paint paint, Rib rib, float radius, int steps = 24) =>
        bench[paint].Tube(6, steps, t => rib(t), _ => radius);

    /// <summary>The wall under an arch, pegged out at z = <paramref name="reach"/>, with its door rolled up.</summary>
    private static void AddFront(Workbench bench, Paint paint, Rib arch, float reach)
    {
        // Places on the front are fractions across the arch and down the wall, so one layout fits
        // each shelter that has a front. The door takes 0.335 to 0.665 across.
        const float DoorEdge = 0.335f;
        const float Lintel = 0.07f;
        var (windowFrom, windowTo) = (new Vector2(0.2f, 0.16f), new Vector2(DoorEdge - 0.02f, 0.58f));
        var zip = new Paint(Cloth, 0x6E6C58);

        Panel(paint, new(DoorEdge, 0f), new(1f - DoorEdge, Lintel));
        Rolled(new(DoorEdge, Lintel), 1f - DoorEdge, 0.042f);
        // Only the half up to the door's edge is laid out and the other side repeats it, so the
        // arch must be symmetrical about x = 0.
        bench.BothSides(() =>
        {
            // Four pieces of cloth leave a hole for the gauze instead of backing it. Panel sets
            // each piece's texture by its place on the whole wall, so the pattern runs on across
            // the joins: 0.2 to 0.315 across becomes 0.4 to 0.63.
            Panel(paint, Vector2.Zero, windowFrom with { Y = 1f });
            Panel(paint, windowFrom with { Y = 0f }, windowTo with { Y = windowFrom.Y });
            Panel(paint, windowFrom with { Y = windowTo.Y }, windowTo with { Y = 1f });
            Panel(paint, windowTo with { Y = 0f }, new(DoorEdge, 1f));
            Panel(new(Gauze, Colour.Hex(0x161A14, 0.6f)), windowFrom, windowTo);
            Rolled(windowFrom, windowTo.X, 0.02f);
            // Tape goes down both sides and along the bottom only, as the rolled flap covers the
            // top edge.
            Hem(Tape, windowFrom, windowFrom with { Y = windowTo.Y }, 0.007f);
            Hem(Tape, windowTo, windowFrom with { Y = windowTo.Y }, 0.007f);
            Hem(Tape, windowTo, windowTo with { Y = windowFrom.Y }, 0.007f);
            Hem(zip, new(DoorEdge, Lintel), new(DoorEdge, 1f), 0.005f);
            Hem(Tape, new(0f, 0.99f), new(DoorEdge, 0.99f), 0.025f);
            Peg(bench, Wall(DoorEdge, 1f));
            Peg(bench, Wall(0.15f, 1f));
        });
        // Ground cloth from the wall's foot back to 0.02 behind the arch's feet, where it slips
        // under the main floor at 0.016.
        bench[Tape]
            .Surface(
                16,
                1,
                (u, v) => new(Wall(u, 1f).X, 0.012f, float.Lerp(Wall(u, 1f).Z, arch(0f).Z - 0.02f, v))
            );

        // Corners are across and down the wall, each from 0 to 1.
        void Panel(Paint cloth, Vector2 from, Vector2 to) =>
            bench[cloth]
                .Edited(
                    mesh =>
                        mesh.Surface(
                            8,
                            2,
                            (u, v) => Wall(float.Lerp(from.X, to.X, u), float.Lerp(from.Y, to.Y, v))
                        ),
                    vertex => vertex with { Uv = (from + (to - from) * vertex.Uv) * new Vector2(2f, 1f) }
                );

        void Hem(Paint tape, Vector2 from, Vector2 to, float radius) =>
            bench[tape]
                .Tube(6, 8, t => Wall(float.Lerp(from.X, to.X, t), float.Lerp(from.Y, to.Y, t)), _ => radius);

        // A flap rolled up and held by two straps, between which it bulges.
        void Rolled(Vector2 from, float toAcross, float radius)
        {
            // The roll is thinnest, 80%, at t = 0.25 and 0.75, where the cosine is zero and the
            // straps sit; at 93% these stand just proud of it. The last factor closes the ends
            // down to a tenth and lets go about 3% in.
            bench[paint]
                .Tube(
                    10,
                    24,
                    Along,
                    t =>
                        radius
                        * (0.8f + 0.2f * MathF.Sqrt(MathF.Abs(MathF.Cos(t * MathF.Tau))))
                        * MathF.Min(1f, 30f * t * (1f - t) + 0.1f)
                );
            foreach (float strap in (ReadOnlySpan<float>)[0.25f, 0.75f])
                bench[Tape].Wire(_ => radius * 0.93f, 10, Along(strap - 0.015f), Along(strap + 0.015f));

            Vector3 Along(float t) =>
                Wall(float.Lerp(from.X, toAcross, t), from.Y) + Vectors.Forward * radius * 0.6f;
        }

        Vector3 Wall(float across, float down)
        {
            // Each point of the arch drops to a foot with the same x. The foot's z moves from the
            // arch's own feet towards reach in proportion to the height above it, so the wall bows
            // forward in the middle and meets the arch at its corners. The crown's height must not
            // be zero.
            var top = arch(across);
            var foot = new Vector3(top.X, 0f, float.Lerp(arch(0f).Z, reach, top.Y / arch(0.5f).Y));
            return Vector3.Lerp(top, foot, down);
        }
    }

    /// <summary>
    /// A fan from midway between the edge's two ends, so the front comes out straight. Titan and
    /// the brolly pass edges that jump from corner to corner, in 5 and 7 intervals. Being a
    /// multiple of both, 35 steps never sample exactly halfway, and each side becomes one straight
    /// piece.
    /// </summary>
    private static void AddFloor(Workbench bench, Rib edge) =>
        bench[Tape]
            .Surface(
                35,
                1,
                (u, v) => Vector3.Lerp((edge(0f) + edge(1f)) / 2f, edge(u), v) with { Y = 0.016f }
            );

    private static void PegOut(Workbench bench, Rib hem)
    {
        Sleeve(bench, Tape, t => hem(t) + Vectors.Up * 0.02f, 0.03f);
        for (int peg = 0; peg <= 6; peg++)
            Peg(bench, hem(peg / 6f));
    }

    private static void Guy(Workbench bench, Vector3 from, Vector2 to)
    {
        bench[Tape].Wire(0.004f, from, to.AtHeight(0f));
        Peg(bench, to.AtHeight(0f));
    }

    private static void Peg(Workbench bench, Vector3 place)
    {
        // place should be on the ground. Scaling it by 1.04 leans the head away from the shelter's
        // middle, about 0.05 for a peg 1.25 out, while the point goes 0.05 into the ground.
        var head = place * 1.04f + Vectors.Up * 0.07f;
        bench[Steel].Wire(0.004f, head, place - Vectors.Up * 0.05f);
        bench[Plastic].Box(head, new(0.06f, 0.016f, 0.018f));
    }

    private static void AddBed(Workbench bench)
    {
        bench[DarkOlive].Lump(new(0f, 0.3f, 0f), new(0.98f, 0.045f, 0.38f), 0.35f);
        // Quilts are 0.25 apart and 0.34 long, so they overlap. The last ends at x = 0.64, just
        // over the pillow's edge at 0.61.
        for (int quilt = 0; quilt < 6; quilt++)
            bench[Camo]
                .Lump(new(-0.78f + quilt * 0.25f, 0.35f, 0f), new(0.17f, 0.075f, 0.37f), 0.55f, sides: 12);
        bench[Olive].Lump(new(0.77f, 0.39f, 0f), new(0.16f, 0.06f, 0.27f), 0.65f, sides: 12);
        bench.BothSides(() =>
        {
            BanksideModels.AddLeg(bench, new(0.7f, 0.29f, 0.32f), new(0.78f, 0.34f));
            BanksideModels.AddLeg(bench, new(0.7f, 0.29f, -0.32f), new(0.78f, -0.34f));
        });
    }
}
