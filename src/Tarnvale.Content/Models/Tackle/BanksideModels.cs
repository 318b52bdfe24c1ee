/*
 * Builds the gear that stands about a swim as meshes worked out from numbers. Apart from
 * LandingNet, which joins the parts of two others, each model hands Workbench.Make a name, a list
 * of materials and a builder that picks a paint with bench[...] and chains shapes onto it. The
 * builders share a few curves: Oblong gives the outlines of mat, cradle, chair panels and bag
 * piping, while NetRim and AlongNetArm keep the net's frame and mesh on one line. AddLeg also
 * serves the bedchair in BivvyModels, so a change to it shows in the shelters too.
 */
using static Tarnvale.Content.Models.Finishes;

namespace Tarnvale.Content.Models;

/// <summary>What stands about a swim. Each rests on the ground at its origin and faces +z, unless it says otherwise.</summary>
public static class BanksideModels
{
    /// <summary>The middle of the landing net's mouth.</summary>
    public static readonly Vector3 NetCentre = new(0f, 0f, NetHandle + 0.62f);

    /// <summary>
    /// A constant has its value before any static field is set, so NetCentre can use it from above;
    /// a static readonly field here would still read zero. With these numbers the mouth's middle is
    /// at z = 2.42 and the arms end at z = 2.82, 0.52 to either side.
    /// </summary>
    private const float NetHandle = 1.8f;
    private const float NetArm = 1.02f;
    private const float NetSpread = 0.52f;

    /// <summary>Handle and arms, held level: the origin is the hand's end, and it reaches along +z.</summary>
    public static readonly Model NetFrame = Workbench.Make(
        "Net Frame",
        [Gloss, Matt, Metal, Cloth],
        AddNetFrame
    );

    /// <summary>The mesh that hangs from <see cref="NetFrame"/>. Squash it along y to lay it on the bank.</summary>
    public static readonly Model NetBag = Workbench.Make(
        "Net Bag",
        [Netting],
        bench =>
            bench[new(Netting, 0x48543A)]
                .Surface(
                    48,
                    10,
                    (u, v) =>
                    {
                        // v runs from the rim (down 0, across 1) to the lowest point, 0.55 under
                        // NetCentre. In floats the cosine of a quarter turn comes out a hair below
                        // zero, and a negative number to the power 0.75 is NaN, hence the Abs.
                        var (down, across) = MathF.SinCos(v * MathF.PI / 2f);
                        // The number of folds must be whole, or the surface would not meet itself
                        // where u passes from 1 back to 0. Scaling by down leaves the rim
                        // unfolded, so the mesh starts exactly on the frame.
                        float folds = 1f + 0.09f * down * MathF.Sin(u * MathF.Tau * 9f);
                        return NetCentre
                            + (NetRim(u) - NetCentre) * MathF.Pow(MathF.Abs(across), 0.75f) * folds
                            + Vectors.Down * 0.55f * down;
                    }
                )
    );

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below NetFrame and
    /// NetBag, whose parts it reads.
    /// </summary>
    public static readonly Model LandingNet = new([.. NetFrame.Parts, .. NetBag.Parts]);

    /// <summary>A padded unhooking mat with a rolled wall, 1.25 m along x.</summary>
    public static readonly Model Mat = Workbench.Make("Mat", [Cloth, Camouflage], AddMat);

    /// <summary>A sling on a folding frame, 1.2 m along x.</summary>
    public static readonly Model Cradle = Workbench.Make(
        "Cradle",
        [Cloth, Camouflage, Metal, Matt],
        AddCradle
    );

    /// <summary>A low chair whose seat is 0.36 m up.</summary>
    public static readonly Model Chair = Workbench.Make("Chair", [Cloth, Camouflage, Metal, Matt], AddChair);

    /// <summary>An open bucket of boilies with its lid leaning on it.</summary>
    public static readonly Model Bucket = Workbench.Make("Bucket", [Matt, Metal, Speckled], AddBucket);

    /// <summary>A zipped tackle bag with pockets.</summary>
    public static readonly Model Carryall = Workbench.Make("Carryall", [Cloth, Camouflage], AddCarryall);

    /// <summary>
    /// A property has no place in the order in which static fields are set, so a builder started by
    /// a field above still gets this colour.
    /// </summary>
    private static Paint Frame => new(Metal, 0x3E4538);
    private static Paint Webbing => new(Cloth, 0x1F211D);

    /// <summary>A leg from a frame down to a flat foot that will not sink in mud.</summary>
    internal static void AddLeg(Workbench bench, Vector3 top, Vector2 foot)
    {
        // foot holds x and z on the ground. The pad reaches from 0.02 below the ground to the
        // ankle 0.02 above it, which leaves its underside buried.
        var ankle = foot.AtHeight(0.02f);
        // The thick tube stops 65% of the way down and the thin one runs the full length inside
        // it, so the leg looks telescopic; the ball below hides the step.
        bench[Frame].Wire(0.011f, top, Vector3.Lerp(top, ankle, 0.65f)).Wire(0.008f, top, ankle);
        bench[Plastic]
            .Cylinder(foot.AtHeight(-0.02f), ankle, 0.05f, 0.03f, sides: 10)
            .Ball(Vector3.Lerp(top, ankle, 0.65f), 0.016f, sides: 6);
    }

    /// <summary>A rectangle with round corners, level at the origin, from 0 to 1 all the way round.</summary>
    private static Vector3 Oblong(float u, float halfWidth, float halfDepth, float roundness = 0.4f) =>
        TackleShapes.OnLump(u, 0.5f, roundness) * new Vector3(halfWidth, 0f, halfDepth);

    /// <summary>
    /// Dividing by sin(1.15) makes x exactly NetSpread at t = 1. As 1.15 is less than a quarter
    /// turn, the arm widens all the way but ever more slowly: at t = 0.5 it is already 0.31 out, at
    /// z = 2.31.
    /// </summary>
    private static Vector3 AlongNetArm(float t) =>
        new(NetSpread * MathF.Sin(t * 1.15f) / MathF.Sin(1.15f), 0f, NetHandle + NetArm * t);

    // Out along the right arm, across the cord and back along the left.
    private static Vector3 NetRim(float u) =>
        (u * 3f) switch
        {
            < 1f and var t => AlongNetArm(t),
            < 2f and var t => AlongNetArm(1f) with
            {
                X = NetSpread * (3f - 2f * t),
                Y = -0.03f * MathF.Sin((t - 1f) * MathF.PI),
            },
            var t => AlongNetArm(3f - t) * new Vector3(-1f, 1f, 1f),
        };

    private static void AddNetFrame(Workbench bench)
    {
        bench[Lacquer].Cylinder(Vector3.Zero, new(0f, 0f, NetHandle), 0.013f, 0.0105f);
        // The pole narrows from 0.013 to 0.0105, so each collar's radius has to beat the pole's at
        // its own place: 0.0138 against about 0.0118 at z = 0.9.
        bench[Rubber].Collar(0.0155f, 0f, 0.3f).Collar(0.0138f, 0.9f, 1.05f);
        bench[Steel]
            .Collar(0.017f, -0.012f, 0.004f)
            .Collar(0.0158f, 0.3f, 0.31f)
            .Collar(0.014f, NetHandle - 0.07f, NetHandle);
        bench[new(Matt, 0x4D5738)]
            .Turned(12, (0.012f, 1.7f), (0.032f, 1.67f), (0.032f, 1.52f), (0.012f, 1.49f));
        bench.BothSides(() =>
        {
            // Starting at -0.01 sets the socket slightly back into the end of the handle, so no
            // gap shows at the fork.
            bench[Steel].Cylinder(AlongNetArm(-0.01f), AlongNetArm(0.06f), 0.0125f);
            bench[DarkOlive].Tube(6, 12, AlongNetArm, t => 0.0115f - 0.004f * t);
            bench[Rubber].Ball(AlongNetArm(1f), 0.011f, sides: 6);
        });
        // This is the middle third of NetRim, the cord from right tip to left, sagging 0.03
        // halfway. Rounding may put either end in a neighbouring branch, which does no harm
        // because the branches give the same point where they meet.
        bench[DarkOlive].Tube(5, 8, t => NetRim((1f + t) / 3f), _ => 0.005f);
    }

    private static void AddMat(Workbench bench)
    {
        // Pads are 0.215 apart but 0.25 wide, so neighbours overlap by 0.035. The outermost reach
        // x = 0.555, just short of the wall's centre line at 0.56.
        for (int pad = -2; pad <= 2; pad++)
            bench[Olive].Lump(new(pad * 0.215f, 0.02f, 0f), new(0.125f, 0.04f, 0.31f), 0.55f, sides: 16);
        bench[Camo]
            .Surface(
                48,
                10,
                (u, v) =>
                {
                    // v goes once round the roll's section while u goes round the mat. The outside
                    // is at 0.56 + 0.065 = 0.625, half the mat's length, and the underside at
                    // 0.065 - 0.075 = -0.01, pressed into the ground.
                    var (outward, up) = MathF.SinCos(v * MathF.Tau);
                    return Oblong(u, 0.56f + 0.065f * outward, 0.32f + 0.065f * outward)
                        + Vectors.Up * (0.065f + 0.075f * up);
                }
            );
        // The offsets of 0.047 out and 0.053 up from the roll's centre line put the piping on its
        // surface, about halfway between top and outside. They must change with the roll's 0.065
        // and 0.075.
        bench[Webbing].Tube(5, 48, u => Oblong(u, 0.607f, 0.367f) + Vectors.Up * 0.118f, _ => 0.006f);
        // The handle's ends at x = 0.61 are inside the wall, whose outside is at 0.625, so they
        // look sewn in.
        bench.BothSides(() =>
            bench[Webbing]
                .Wire(
                    0.011f,
                    new(0.61f, 0.08f, -0.12f),
                    new(0.7f, 0.02f, -0.08f),
                    new(0.7f, 0.02f, 0.08f),
                    new(0.61f, 0.08f, 0.12f)
                )
        );
    }

    private static void AddCradle(Workbench bench)
    {
        const float Height = 0.36f;
        bench[new(Cloth, 0x485234)]
            .Surface(
                40,
                8,
                (u, v) =>
                {
                    // The square root keeps the sling wide until it is nearly at its lowest,
                    // giving steep sides and a flat floor: two thirds of the way in v it is still
                    // 71% of full width. The floor ends 0.12 above the ground.
                    var (down, across) = MathF.SinCos(v * MathF.PI / 2f);
                    return Oblong(u, 0.58f, 0.31f, 0.3f) * MathF.Pow(MathF.Abs(across), 0.5f)
                        + Vectors.Up * (Height - 0.24f * down);
                }
            );
        bench[Camo].Tube(8, 48, u => Oblong(u, 0.59f, 0.32f, 0.3f) + Vectors.Up * Height, _ => 0.034f);
        bench[Camo]
            .Surface(48, 1, (u, v) => Oblong(u, 0.62f, 0.35f, 0.3f) + Vectors.Up * (Height - 0.11f * v));
        bench.BothSides(() =>
        {
            AddLeg(bench, new(0.48f, Height, 0.31f), new(0.58f, 0.36f));
            AddLeg(bench, new(0.48f, Height, -0.31f), new(0.58f, -0.36f));
            // The bar has to end on the legs AddLeg draws: at 0.11 up, each is about 0.55 along x
            // and 0.347 along z. Move the legs and these numbers must follow.
            bench[Frame].Wire(0.009f, new(0.55f, 0.11f, -0.345f), new(0.55f, 0.11f, 0.345f));
        });
        // A separate pad on the ground behind the cradle. It ends at z = -0.45, clear of the feet,
        // which reach -0.41.
        bench[Olive].Lump(new(0f, 0.012f, -0.62f), new(0.36f, 0.025f, 0.17f), 0.4f, sides: 16);
    }

    private static void AddChair(Workbench bench)
    {
        // Seat and back share one hinge, and a negative tilt lifts a panel's far end. The seat
        // rises by 5 degrees towards the front; the back goes past upright by 22.
        AddPanel(new(0f, 0.33f, -0.22f), tilt: -5f, pads: 3);
        AddPanel(new(0f, 0.33f, -0.22f), tilt: -112f, pads: 4);
        // The pillow's -22 is the back's -112 plus 90, since it is modelled standing and the panel
        // lying. Its centre is 0.04 in front of the back.
        bench.At(
            new(0f, 0.85f, -0.385f),
            new(-22f, 0f, 0f),
            () => bench[DarkOlive].Lump(Vector3.Zero, new(0.2f, 0.075f, 0.04f), 0.6f, sides: 14)
        );
        bench.BothSides(() =>
        {
            AddLeg(bench, new(0.26f, 0.36f, 0.2f), new(0.28f, 0.29f));
            AddLeg(bench, new(0.26f, 0.33f, -0.18f), new(0.28f, -0.36f));
            // The rail ends at z = -0.31 because the reclined back passes there at a height of
            // 0.56.
            bench[Frame]
                .Wire(
                    0.01f,
                    new(0.275f, 0.36f, 0.16f),
                    new(0.29f, 0.52f, 0.14f),
                    new(0.29f, 0.56f, 0.04f),
                    new(0.275f, 0.56f, -0.31f)
                );
            bench[Rubber].Box(new(0.29f, 0.572f, -0.06f), new(0.05f, 0.024f, 0.3f), 0.011f);
        });
        // The front legs pass z = 0.253 at this height, so the bar runs from one to the other.
        bench[Frame].Wire(0.009f, new(-0.27f, 0.16f, 0.255f), new(0.27f, 0.16f, 0.255f));

        void AddPanel(Vector3 hinge, float tilt, int pads) =>
            bench.At(
                hinge,
                new(tilt, 0f, 0f),
                () =>
                {
                    // Each pad takes 0.16 of length, so half the panel is 0.08 a pad. Moving the
                    // outline forward by half puts its near edge on the hinge: three pads span 0
                    // to 0.48.
                    float half = pads * 0.08f;
                    bench[Frame]
                        .Tube(
                            6,
                            32,
                            u => Oblong(u, 0.265f, half, 0.25f) + Vectors.Forward * half,
                            _ => 0.011f
                        );
                    for (int pad = 0; pad < pads; pad++)
                        bench[Camo]
                            .Lump(
                                new(0f, 0f, 0.08f + pad * 0.16f),
                                new(0.255f, 0.036f, 0.092f),
                                0.5f,
                                sides: 16
                            );
                }
            );
    }

    private static void AddBucket(Workbench bench)
    {
        var green = new Paint(Matt, 0x46532F);
        // Pairs are radius and height, listed up the inside, over the rim and down the outside.
        // The inside starts at 0.18 because the bait covers everything below about 0.205.
        bench[green]
            .Upright(
                24,
                (0.125f, 0.18f),
                (0.139f, 0.28f),
                (0.15f, 0.28f),
                (0.15f, 0.268f),
                (0.142f, 0.266f),
                (0.139f, 0.24f),
                (0.146f, 0.238f),
                (0.146f, 0.23f),
                (0.138f, 0.228f),
                (0.116f, 0f)
            );
        // The label stands about 1 mm outside the tapering wall, which has a radius of 0.1334 at
        // 0.18, and the stripe after it about 0.6 mm outside the label. If the wall's taper
        // changes, both need new radii.
        bench[new(Matt, 0xCFC8A8)].Upright(24, (0.1345f, 0.18f), (0.1265f, 0.095f));
        bench[new(Matt, 0x8A4A22)].Upright(24, (0.1325f, 0.152f), (0.1298f, 0.123f));
        bench[Steel]
            .Tube(
                5,
                16,
                t =>
                    new(
                        0.15f * MathF.Cos(t * MathF.PI),
                        0.245f - 0.11f * MathF.Sin(t * MathF.PI),
                        0.145f * MathF.Sin(t * MathF.PI)
                    ),
                _ => 0.0028f
            );
        // The lid's 0.152 radius, tipped by 70 degrees, reaches 0.143 below and above its centre:
        // one edge meets the ground and the other comes level with the rim at 0.28.
        bench.At(
            new(0.19f, 0.14f, -0.02f),
            new(0f, 0f, -70f),
            () =>
                bench[green]
                    .Upright(
                        24,
                        (0f, 0.004f),
                        (0.13f, 0.004f),
                        (0.134f, 0.012f),
                        (0.152f, 0.012f),
                        (0.152f, -0.006f),
                        (0f, -0.006f)
                    )
        );
        // This disc closes the gaps between the balls, and its edge is buried in the bucket's
        // wall.
        bench[new(Speckled, 0x4C2A18)].Upright(16, (0f, 0.215f), (0.131f, 0.205f));
        for (int i = 0; i < 70; i++)
        {
            // Turning 2.4 radians a ball while the distance grows with the square root of i
            // spreads the balls evenly, with no rows. The last sits 0.117 out, so with its own
            // radius it stays inside the disc's 0.131.
            var (sin, cos) = MathF.SinCos(i * 2.4f);
            var place = new Vector2(cos, sin) * 0.118f * MathF.Sqrt(i / 70f);
            bench[new(Speckled, i % 9 == 0 ? 0xE0B63Cu : 0x8E4A28u)]
                .Ball(place.AtHeight(0.215f + 0.016f * Noise.Cell(i, 1)), 0.0125f, sides: 6);
        }
    }

    private static void AddCarryall(Workbench bench)
    {
        bench[Camo].Lump(new(0f, 0.16f, 0f), new(0.29f, 0.17f, 0.17f), 0.3f, sides: 24);
        bench[Webbing].Tube(4, 32, u => Oblong(u, 0.285f, 0.168f, 0.3f) + Vectors.Up * 0.275f, _ => 0.005f);
        bench[Olive].Lump(new(0f, 0.13f, 0.18f), new(0.2f, 0.1f, 0.045f), 0.35f, sides: 16);
        bench.BothSides(() =>
        {
            bench[Olive].Lump(new(0.3f, 0.13f, 0f), new(0.05f, 0.1f, 0.125f), 0.35f, sides: 16);
            bench[Webbing]
                .Wire(
                    0.008f,
                    new(0.12f, 0.22f, 0.175f),
                    new(0.11f, 0.32f, 0.15f),
                    new(0.06f, 0.365f, 0.02f),
                    new(0.11f, 0.32f, -0.15f),
                    new(0.12f, 0.1f, -0.172f)
                );
        });
        // The grip reaches 0.07 to each side and the straps peak at 0.06, so it swallows both tops
        // and joins them.
        bench[Webbing].Cylinder(new(-0.07f, 0.365f, 0.02f), new(0.07f, 0.365f, 0.02f), 0.018f, sides: 8);
    }
}
