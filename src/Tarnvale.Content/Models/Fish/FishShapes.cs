/*
 * Defines how a fish's meshes change under each blend shape. A warp moves a point by its place on
 * the body, through Offset. A fin change gives an altered fin, through Apply, from which
 * FishMeshes builds a second sheet and takes the difference. Usual and Older number the shapes by
 * their order, which the components set up in FishModel depend on.
 */
using static Tarnvale.Content.Models.FishForm;
using static Tarnvale.Platform.Maths.Scalar;

namespace Tarnvale.Content.Models;

/// <summary>A blend shape of a fish: a warp of the whole model, a change to one kind of fin, or both.</summary>
internal sealed record FishShape(string Name)
{
    /// <summary>How far a point moves, given how far along the body it is.</summary>
    public Func<FishDesign, float, Vector3, Vector3>? Warp { get; init; }

    public FinKind? FinKind { get; init; }
    public Func<Fin, Fin>? ChangeFin { get; init; }

    public Vector3 Offset(FishDesign design, Vector3 point) =>
        Warp?.Invoke(design, design.Form.Along(point.Z), point) ?? Vector3.Zero;

    /// <summary>
    /// A shape that only warps has a null FinKind, which equals no fin's kind, so ChangeFin is
    /// reached only where OnFin has set both.
    /// </summary>
    public Fin Apply(Fin fin) => fin.Kind == FinKind ? ChangeFin!(fin) : fin;
}

/// <summary>The blend shapes of the fish models, in the orders in which the look components number them.</summary>
internal static class FishShapes
{
    /// <summary>
    /// The shared shapes stand above Usual and Older because static fields are set from top to
    /// bottom; placed below, they would enter the lists as nulls.
    /// </summary>
    private static readonly FishShape MouthClose = Warping(
        "Mouth Close",
        (fish, along, p) =>
        {
            var mouth = fish.Mouth;
            float back = Clamp01(along / mouth.Gape);
            float offset = p.Y - float.Lerp(mouth.Front, mouth.Corner, back) * Percent;
            float opening = mouth.Opening * Percent;
            // Full within 1.5 openings of the centre line, and gone at 5 or at the corner. At the
            // front, a point one opening above the line moves down by 0.6 of an opening, and one
            // as far below moves up as much.
            float near = SmoothStep(opening * 5f, opening * 1.5f, MathF.Abs(offset)) * (1f - back * back);
            return Vectors.Down * Math.Clamp(offset, -opening, opening) * 0.6f * near;
        }
    );

    private static readonly FishShape MouthSuck = Warping(
        "Mouth Suck",
        (fish, along, _) =>
            new Vector3(0f, -0.55f, 0.85f)
            * (fish.Mouth.Reach * Percent * SmoothStep(fish.Mouth.Gape + 0.04f, 0f, along))
    );

    private static readonly FishShape Gills = Warping(
        "Gills",
        (fish, along, p) =>
            Vectors.Right
            * (p.X * 0.07f * SmoothStep(fish.Head * 0.55f, fish.Head * 0.92f, along))
            * SmoothStep(fish.Head * 1.04f, fish.Head * 0.94f, along)
    );

    private static readonly FishShape Belly = Warping(
        "Belly",
        (fish, along, p) =>
            new Vector3(p.X * 0.12f, fish.Form.Trunk.Min.Y * 0.22f, 0f)
            * Lower(fish, p)
            * Hump(along, 0.48f, 0.36f)
    );

    /// <summary>
    /// A parabola about 0.45 lowers both ends: by 0.014 at the snout and 0.034 at 1.15.
    /// </summary>
    private static readonly FishShape Bend = Warping(
        "Bend",
        (_, along, _) => Vectors.Down * (along - 0.45f) * (along - 0.45f) * 0.07f
    );

    private static readonly FishShape TailClose = OnFin(
        "Tail Close",
        FinKind.Tail,
        fin => fin with { Lean = fin.Lean * 0.72f }
    );

    private static readonly FishShape DorsalClose = OnFin("Dorsal Close", FinKind.Dorsal, Folded);
    private static readonly FishShape AnalFin = OnFin("Anal Fin", FinKind.Anal, Folded);

    /// <summary>
    /// The fifth power spares the middle: half way to an edge the tail loses 0.6% of its length,
    /// and at the edge 20%.
    /// </summary>
    private static readonly FishShape TailRound = OnFin(
        "Tail Round",
        FinKind.Tail,
        fin => fin with { Trim = (u, length) => length * (1f - 0.2f * MathF.Pow(MathF.Abs(2f * u - 1f), 5f)) }
    );

    public static IReadOnlyList<FishShape> Usual { get; } =
    [
        MouthClose,
        MouthSuck,
        TailClose,
        DorsalClose,
        Warping("Head Shape", (_, along, p) => new Vector3(p.X, p.Y, 0f) * 0.1f * Hump(along, 0.1f, 0.2f)),
        Warping("Back Lower", (fish, along, p) => RaiseBack(fish, p) * -0.13f * Hump(along, 0.45f, 0.4f)),
        Belly,
        Bend,
        Gills,
        Warping("Back Hump", (fish, along, p) => RaiseBack(fish, p) * 0.17f * Hump(along, 0.3f, 0.2f)),
        OnFin("Pelvic Fin", FinKind.Pelvic, Folded),
        AnalFin,
        OnFin(
            "Tail Damage",
            FinKind.Tail,
            fin =>
                fin with
                {
                    Trim = (u, length) =>
                        length * (1f - 0.2f * Hump(u, 0.2f, 0.07f) - 0.13f * Hump(u, 0.9f, 0.2f)),
                }
        ),
        TailRound,
    ];

    /// <summary>
    /// Only the first two places agree with Usual: Tail Close, for one, is 11 here and 2 there.
    /// </summary>
    public static IReadOnlyList<FishShape> Older { get; } =
    [
        MouthClose,
        MouthSuck,
        Gills,
        Warping("Height", (_, along, p) => Vectors.Up * p.Y * 0.1f * Hump(along, 0.45f, 0.45f)),
        Warping("Length", (_, _, p) => Vectors.Forward * p.Z * 0.05f),
        Belly,
        Bend,
        Warping("Tail Droop", (_, along, _) => Vectors.Down * 0.02f * SmoothStep(0.6f, 1.3f, along)),
        Warping("Head Droop", (_, along, _) => Vectors.Down * 0.012f * SmoothStep(0.35f, -0.1f, along)),
        OnFin("Tail Size", FinKind.Tail, fin => fin with { Trim = (_, length) => length * 1.1f }),
        TailRound,
        TailClose,
        DorsalClose,
        AnalFin,
    ];

    private static FishShape Warping(string name, Func<FishDesign, float, Vector3, Vector3> warp) =>
        new(name) { Warp = warp };

    private static FishShape OnFin(string name, FinKind kind, Func<Fin, Fin> change) =>
        new(name) { FinKind = kind, ChangeFin = change };

    /// <summary>
    /// A lean of 35 becomes 35 + 0.4 * (85 - 35) = 55.
    /// </summary>
    private static Fin Folded(Fin fin) => fin with { Lean = Vector2.Lerp(fin.Lean, new(85f), 0.4f) };

    /// <summary>
    /// Falls from 1 at the centre to 0 at the reach. A value of 0.3 with centre 0.48 and reach 0.36
    /// is half way out and gives 0.5.
    /// </summary>
    private static float Hump(float value, float centre, float reach) =>
        SmoothStep(reach, 0f, MathF.Abs(value - centre));

    private static float Lower(FishDesign fish, Vector3 point) =>
        SmoothStep(fish.Form.Trunk.Max.Y * 0.4f, fish.Form.Trunk.Min.Y, point.Y);

    /// <summary>
    /// The clamp lets a fin that stands above the trunk move no further than the top of the back,
    /// so it is carried along and not stretched.
    /// </summary>
    private static Vector3 RaiseBack(FishDesign fish, Vector3 point) =>
        Vectors.Up * Math.Clamp(point.Y, 0f, fish.Form.Trunk.Max.Y);
}
