/*
 * Builds a fishing reel from five separately modelled parts, sized and painted by one private
 * Build for each kind. AddTo hangs the parts under a rod as a tree of scene objects, so that the
 * handle, rotor, spool and bail can be moved on their own, while Still lays out the same models as
 * a flat list for a picture. Each part but the body is modelled about its own pivot, and the
 * shared pivot constants put it in place in both methods. The body is modelled in the root's
 * space, with the rod's axis at y = 0.
 */
using static Tarnvale.Content.Models.Finishes;

namespace Tarnvale.Content.Models;

/// <summary>
/// Each value needs an entry in Builds, or AddTo and Still throw KeyNotFoundException; GearAssets
/// calls Still for all the values.
/// </summary>
public enum ReelKind
{
    /// <summary>A free-spool reel of middling size, in bronze and gold.</summary>
    Compact,

    /// <summary>A long-casting reel with a tall spool, in black and silver.</summary>
    BigPit,
}

/// <summary>A fixed-spool reel hanging below a rod's axis, with its spool towards +z and its handle on the left.</summary>
/// <param name="Handle">Turns about its x axis.</param>
/// <param name="Grip">The handle's knob.</param>
/// <param name="Rotor">Turns about its z axis.</param>
/// <param name="Spool">Turns about its z axis, and slides along it over <see cref="SpoolTravel"/>.</param>
/// <param name="Bail">Shut when unturned, open at <see cref="BailOpen"/>.</param>
/// <param name="LinePoint">Where the line leaves the spool.</param>
public sealed record ReelModel(
    SceneObject Root,
    SceneObject Handle,
    SceneObject Grip,
    SceneObject Rotor,
    SceneObject Spool,
    SceneObject Bail,
    SceneObject LinePoint
)
{
    /// <summary>The spool's local z at the two ends of its stroke.</summary>
    public static readonly Vector2 SpoolTravel = new(0.042f, 0.054f);

    /// <summary>Euler degrees.</summary>
    public static readonly Vector3 BailOpen = new(130f, 0f, 0f);

    /// <summary>
    /// Height of the axis that the spool and rotor turn on, below the rod's axis. The stem in
    /// AddBody has its heights written out, so it must be reshaped by hand if this changes.
    /// </summary>
    private const float Drop = -0.104f;

    /// <summary>
    /// AddBody centres its side plates here too, so the handle turns in the middle of them.
    /// </summary>
    private static readonly Vector3 HandlePivot = new(0f, Drop - 0.004f, -0.022f);
    private static readonly Vector3 RotorPivot = new(0f, Drop, 0.016f);
    /// <summary>
    /// In the rotor's space, since the bail is the rotor's child. Still has no parents to rely on
    /// and adds RotorPivot itself, which works because it leaves the rotor unturned. AddRotor ends
    /// its arms at this z, so that the bail hinges on their tips.
    /// </summary>
    private static readonly Vector3 BailPivot = new(0f, 0f, 0.052f);
    /// <summary>
    /// In the handle's space: the crank is 68 mm long and the knob stands 88 mm to the left. The
    /// knob's shape belongs to the Handle model, and the Grip object marks its centre.
    /// </summary>
    private static readonly Vector3 Knob = new(-0.088f, -0.068f, 0f);

    private static readonly Dictionary<ReelKind, Build> Builds = new()
    {
        [ReelKind.Compact] = new(
            "Compact Reel",
            new(Gloss, 0x4A4339),
            Brass,
            0x7A6A42,
            SpoolRadius: 0.03f,
            SpoolLength: 0.022f,
            HasLever: true
        ),
        [ReelKind.BigPit] = new(
            "Big Pit Reel",
            new(Gloss, 0x24262A),
            Steel,
            0x55673F,
            SpoolRadius: 0.036f,
            SpoolLength: 0.036f,
            HasLever: false
        ),
    };

    /// <summary>
    /// The models are shared by reels of a kind, but the scene objects are new on each call. The
    /// line point hangs from the root, so it neither turns nor slides with the spool. It is set for
    /// the back end of the stroke, four fifths of the way along the line: for the Compact, y =
    /// -0.104 + 0.03 - 0.004 = -0.078 and z = 0.042 + 0.02 + 0.0176 = 0.0796. The 0.02 is the skirt
    /// length in AddSpool and must change with it.
    /// </summary>
    public static ReelModel AddTo(SceneObject parent, ReelKind kind)
    {
        var build = Builds[kind];
        var root = parent.AddSmall(build.Name, build.Body).Object;
        var handle = root.AddSmall("Handle", build.Handle, HandlePivot).Object;
        var rotor = root.AddSmall("Rotor", build.Rotor, RotorPivot).Object;
        return new(
            root,
            handle,
            handle.AddChild("Grip", Knob),
            rotor,
            root.AddSmall("Spool", build.Spool, new(0f, Drop, SpoolTravel.X)).Object,
            rotor.AddSmall("Bail", build.Bail, BailPivot).Object,
            root.AddChild(
                "Line Point",
                new(0f, Drop + build.SpoolRadius - 0.004f, SpoolTravel.X + 0.02f + build.SpoolLength * 0.8f)
            )
        );
    }

    /// <summary>The reel at rest, for a picture.</summary>
    public static Exhibit[] Still(ReelKind kind) =>
        [
            Builds[kind].Body,
            new(Builds[kind].Handle, Pose.At(HandlePivot, new(-40f, 0f, 0f))),
            new(Builds[kind].Rotor, Pose.At(RotorPivot)),
            new(Builds[kind].Bail, Pose.At(RotorPivot + BailPivot)),
            new(Builds[kind].Spool, Pose.At(new(0f, Drop, SpoolTravel.X))),
        ];

    /// <summary>
    /// SpoolRadius sizes the rotor, its arms and the bail as well as the spool; SpoolLength affects
    /// just the spool and the line point. Make a new kind with the constructor: a copy made using
    /// "with" would also copy models already built, whatever values it changed.
    /// </summary>
    private sealed record Build(
        string Name,
        Paint Shell,
        Paint Trim,
        uint Line,
        float SpoolRadius,
        float SpoolLength,
        bool HasLever
    )
    {
        /// <summary>
        /// Each model is built when first read and then kept, so later reels of the kind reuse it.
        /// </summary>
        public Model Body => field ??= Workbench.Make($"{Name} Body", [Gloss, Metal], AddBody);
        public Model Handle => field ??= Workbench.Make($"{Name} Handle", [Gloss, Metal], AddHandle);
        public Model Rotor => field ??= Workbench.Make($"{Name} Rotor", [Gloss, Metal], AddRotor);
        public Model Bail => field ??= Workbench.Make($"{Name} Bail", [Gloss, Metal], AddBail);
        public Model Spool => field ??= Workbench.Make($"{Name} Spool", [Gloss, Metal], AddSpool);

        /// <summary>
        /// From the reel's axis out to an arm, 11 mm more than the spool: 0.041 for the Compact and
        /// 0.047 for the Big Pit. Rotor and bail both use it, so they still meet if the spool's
        /// radius changes.
        /// </summary>
        private float ArmSpan => SpoolRadius + 0.011f;

        private void AddBody(Workbench bench)
        {
            bench[Shell].Lump(new(0f, -0.0125f, 0f), new(0.007f, 0.003f, 0.034f), 0.7f, sides: 12);
            // The stem's points all have x = 0, so the scale changes its thickness and not its
            // course. Its radius is least, 8.5 mm, at t = 0.42 and swells to about 24.5 mm at the
            // gear case, which the scale cuts to about 15 mm from side to side.
            bench.At(
                Pose.Identity with
                {
                    Scale = new(0.6f, 1f, 1f),
                },
                () =>
                    bench[Shell]
                        .Wire(
                            t => 0.0085f + 0.02f * MathF.Pow(MathF.Abs(t - 0.42f) * 1.6f, 3f),
                            12,
                            new(0f, -0.012f, 0f),
                            new(0f, -0.04f, -0.001f),
                            new(0f, -0.066f, -0.008f),
                            new(0f, -0.092f, -0.018f)
                        )
            );
            // The gear case is deepest round the drive gear and runs out to a tail.
            bench[Shell]
                .Surface(
                    24,
                    14,
                    (u, v) =>
                    {
                        var point = TackleShapes.OnLump(u, v, 0.68f);
                        // The edges are reversed so that the step grows towards the back. At Z =
                        // -1 tail is about 0.69, which narrows the case by that factor and lowers
                        // its middle by about 6 mm.
                        float tail = 1f - 0.32f * Scalar.SmoothStep(0f, -1.1f, point.Z);
                        return new(
                            point.X * 0.019f * tail,
                            Drop - 0.006f + point.Y * 0.033f * tail - 0.02f * (1f - tail),
                            -0.026f + point.Z * 0.044f
                        );
                    }
                );
            bench.At(
                new(0f, Drop, 0f),
                default,
                () =>
                {
                    bench[Shell].Turned(20, (0.023f, 0.014f), (0.021f, 0.004f), (0.015f, -0.008f));
                    bench[Trim].Collar(0.0238f, 0.012f, 0.016f, sides: 20);
                    // Ends at 0.07, past the rotor's front at 0.016 + 0.04 = 0.056 and inside the
                    // spool's nose, so it bridges the space between them.
                    bench[Steel].Collar(0.004f, 0.016f, 0.07f, sides: 8);
                }
            );
            // The quarter turn points local z outwards along x, so the collars lie flat on the
            // sides of the case. The dark one reaches 1 mm further out than the trim, to show as a
            // raised disc.
            bench.BothSides(() =>
                bench.At(
                    HandlePivot,
                    new(0f, 90f, 0f),
                    () =>
                    {
                        bench[Trim].Collar(0.0175f, 0.01f, 0.0198f, sides: 20);
                        bench[Lacquer].Collar(0.015f, 0.01f, 0.0208f, sides: 20);
                        bench[Gunmetal]
                            .Turned(14, (0f, 0.028f), (0.006f, 0.028f), (0.0085f, 0.025f), (0.01f, 0.02f));
                        bench.At(
                            new(0.028f, -0.007f, 0f),
                            new(0f, 14f, -18f),
                            () =>
                                bench[Trim]
                                    .Lump(
                                        new(-0.003f, 0f, 0.0135f),
                                        new(0.011f, 0.0035f, 0.002f),
                                        0.5f,
                                        sides: 10
                                    )
                        );
                    }
                )
            );
            // The two backs exclude each other: a lever with its knob, or a trim strip curved
            // round the end of the case, which lies at -0.026 - 0.044 = -0.07.
            if (HasLever)
                AddFreeSpoolLever(bench);
            else
                bench[Trim]
                    .Wire(
                        0.0035f,
                        new(0f, Drop + 0.016f, -0.055f),
                        new(0f, Drop - 0.01f, -0.0695f),
                        new(0f, Drop - 0.032f, -0.058f)
                    );
        }

        private void AddFreeSpoolLever(Workbench bench)
        {
            // The last point has x = 0, so the two mirrored wires meet and form a single loop.
            bench.BothSides(() =>
                bench[Lacquer]
                    .Wire(
                        0.003f,
                        new(0.016f, Drop, -0.046f),
                        new(0.017f, Drop + 0.016f, -0.056f),
                        new(0f, Drop + 0.024f, -0.064f)
                    )
            );
            bench.At(
                new(0f, Drop - 0.014f, 0f),
                default,
                () =>
                {
                    bench[Trim].Collar(0.0125f, -0.073f, -0.062f);
                    bench[Lacquer].Collar(0.0115f, -0.087f, -0.072f, sides: 10);
                }
            );
        }

        private void AddHandle(Workbench bench)
        {
            // Starts at 24 mm, inside the body's boss, which reaches 28 mm, so no gap shows as the
            // handle turns.
            bench[Trim].Cylinder(new(-0.024f, 0f, 0f), new(-0.04f, 0f, 0f), 0.0075f, 0.006f);
            bench[Gunmetal]
                .Ball(new(-0.042f, 0f, 0f), 0.0068f)
                .Wire(
                    t => 0.0052f - 0.0016f * t,
                    8,
                    new(-0.042f, 0f, 0f),
                    new(-0.047f, -0.022f, 0f),
                    new(-0.056f, -0.05f, 0f),
                    Knob with
                    {
                        X = -0.059f,
                    }
                )
                .Ball(Knob with { X = -0.059f }, 0.0052f);
            // Here the turn is the other way, so local z points out to the left. The inner collar
            // starts at x = -0.088 + 0.028 = -0.06, just where the ball at the end of the crank
            // sits.
            bench.At(
                Knob,
                new(0f, -90f, 0f),
                () =>
                {
                    bench[Trim].Collar(0.0052f, -0.028f, -0.018f).Collar(0.0065f, 0.016f, 0.0205f);
                    bench[HasLever ? Lacquer : new(Gloss, 0x7A4A26)]
                        .Turned(
                            14,
                            (0f, 0.02f),
                            (0.009f, 0.019f),
                            (0.0128f, 0.013f),
                            (0.0132f, 0.005f),
                            (0.0105f, -0.005f),
                            (0.0065f, -0.013f),
                            (0.005f, -0.019f)
                        );
                }
            );
        }

        private void AddRotor(Workbench bench)
        {
            // 5 mm less than the spool, so that the spool's skirt slides over the cup. With the
            // spool fully forward its back edge is at 0.054 - 0.001 = 0.053, still behind the
            // cup's front at 0.056, so the overlap never opens.
            float cup = SpoolRadius - 0.005f;
            bench[Shell]
                .Turned(
                    20,
                    (0f, 0.04f),
                    (cup, 0.04f),
                    (cup + 0.001f, 0.012f),
                    (cup - 0.002f, 0.004f),
                    (0.021f, 0f),
                    (0f, 0f)
                );
            bench.BothSides(() =>
            {
                // The arms' points lie at y = 0, so the scale widens them round the rotor without
                // moving them.
                bench.At(
                    Pose.Identity with
                    {
                        Scale = new(1f, 2.1f, 1f),
                    },
                    () =>
                        bench[Shell]
                            .Wire(
                                t => 0.0062f - 0.002f * t,
                                10,
                                new(cup - 0.007f, 0f, 0.005f),
                                new(ArmSpan - 0.006f, 0f, 0.012f),
                                new(ArmSpan - 0.002f, 0f, 0.03f),
                                new(ArmSpan - 0.002f, 0f, BailPivot.Z)
                            )
                );
                bench[Shell].Ellipsoid(new(ArmSpan - 0.002f, 0f, BailPivot.Z), new(0.0044f, 0.009f, 0.009f));
                bench[Trim]
                    .Lump(new(ArmSpan + 0.002f, 0f, 0.031f), new(0.0014f, 0.0028f, 0.011f), 0.6f, sides: 8);
            });
        }

        private void AddBail(Workbench bench)
        {
            float span = ArmSpan + 0.003f;
            bench[Steel]
                .Tube(
                    6,
                    20,
                    t =>
                    {
                        // Sweeps half a turn from one arm to the other. Abs is needed because the
                        // sine of MathF.PI comes out slightly below zero, and a negative base with
                        // a power of 0.8 gives NaN.
                        var (sin, cos) = MathF.SinCos(MathF.PI * t);
                        return new(
                            span * cos,
                            0.008f + (span + 0.008f) * MathF.Pow(MathF.Abs(sin), 0.8f),
                            0.014f + 0.006f * sin
                        );
                    },
                    _ => 0.0014f
                );
            bench.BothSides(() =>
            {
                bench[Lacquer]
                    .Wire(t => 0.004f - 0.001f * t, 8, new(span, 0f, 0f), new(span, 0.009f, 0.015f))
                    .Ball(new(span, 0.009f, 0.015f), 0.0032f);
                bench[Trim].Cylinder(new(span - 0.002f, 0f, 0f), new(span + 0.004f, 0f, 0f), 0.0052f, 0.004f);
            });
            // Outside BothSides, so this piece is on the +x end of the bail alone.
            bench[Brass]
                .Cylinder(new(span, 0.01f, 0.015f), new(span - 0.0015f, 0.022f, 0.016f), 0.0046f, 0.0025f);
        }

        private void AddSpool(Workbench bench)
        {
            // The line lies between skirt and lip, so a longer spool grows forwards and its fit
            // over the rotor is unchanged.
            var (radius, skirt, lip) = (SpoolRadius, 0.02f, 0.02f + SpoolLength);
            bench[Trim]
                .Turned(
                    20,
                    (radius - 0.004f, skirt),
                    (radius + 0.001f, skirt - 0.001f),
                    (radius + 0.001f, 0f),
                    (radius - 0.002f, -0.001f)
                );
            bench.RoundZ(
                8,
                () =>
                    bench[Lacquer].Ellipsoid(new(0f, radius, 0.009f), new(0.0055f, 0.002f, 0.006f), sides: 10)
            );
            // The line lies in ridges, each a slightly different shade.
            const int Wraps = 5;
            for (int wrap = 0; wrap < Wraps; wrap++)
            {
                // Neighbouring bands share an edge, so the line has no gaps along its length.
                var (back, front) = (
                    float.Lerp(skirt, lip, wrap / (float)Wraps),
                    float.Lerp(skirt, lip, (wrap + 1f) / Wraps)
                );
                // Falls by 0.5 mm a band towards the lip: 28 mm down to 26 mm on the Compact. The
                // last value, radius - 0.004, is the height AddTo gives the line point.
                float fill = radius - 0.002f - 0.0025f * wrap / Wraps;
                bench[new(Gloss, Colour.Hex(Line) * (0.94f + 0.12f * Noise.Cell(wrap, 0)))]
                    .Turned(20, (fill - 0.0003f, front), (fill + 0.0002f, (front + back) / 2f), (fill, back));
            }
            // The rear edge dips to radius - 0.006, below the last band of line, which closes the
            // join between them.
            bench[Trim]
                .Turned(
                    20,
                    (0.017f, lip + 0.004f),
                    (radius - 0.004f, lip + 0.0045f),
                    (radius - 0.0015f, lip + 0.002f),
                    (radius - 0.006f, lip - 0.001f)
                );
            // These radii don't follow SpoolRadius; the cap has to cover the lip's 17 mm opening,
            // which is fixed as well.
            bench[Lacquer]
                .Turned(
                    20,
                    (0f, lip + 0.011f),
                    (0.013f, lip + 0.01f),
                    (0.018f, lip + 0.007f),
                    (0.019f, lip + 0.003f)
                )
                .Lump(new(0f, 0f, lip + 0.011f), new(0.016f, 0.0032f, 0.008f), 0.6f, sides: 12);
        }
    }
}
