/*
 * Makes one skinned rod model for each kind and sets up instances of it in a scene. Build holds
 * the measurements of a kind and draws the mesh, while RodModel.AddTo creates a fresh chain of
 * bones for the shared mesh and hangs marker objects on it for the rings and the tip. Build.Ring
 * supplies both the drawn rings and their markers, so the line runs through what is seen.
 * FirstBone, BoneLength and BoneCount likewise serve both the vertex weights and the chain, which
 * must agree or the rod would bend in the wrong places.
 */
using static Tarnvale.Content.Models.Finishes;

namespace Tarnvale.Content.Models;

/// <summary>
/// A new kind needs an entry in Builds, since Of and AddTo look kinds up directly and a missing key
/// throws.
/// </summary>
public enum RodKind
{
    Carp,
    Float,
    Spod,
    Marker,
}

/// <summary>
/// A twelve-foot rod without its reel. Its origin is the middle of the reel seat, the tip lies along +z, and the
/// rings hang below the blank.
/// </summary>
/// <param name="Bones">Butt first, each the child of the one before and pointing along +z.</param>
/// <param name="Rings">Where the line passes through each ring, butt first, without the tip ring.</param>
/// <param name="Tip">The middle of the tip ring.</param>
/// <param name="ReelSeat">Where a reel's foot goes.</param>
public sealed record RodModel(
    IReadOnlyList<SceneObject> Bones,
    IReadOnlyList<SceneObject> Rings,
    SceneObject Tip,
    SceneObject ReelSeat
)
{
    /// <summary>Metres from the reel seat to the tip.</summary>
    public const float Reach = 3.1f;

    /// <summary>
    /// The handle's end behind the reel seat. With Reach it gives 0.55 + 3.1 = 3.65 m, the twelve
    /// feet of the rod.
    /// </summary>
    private const float Butt = -0.55f;
    private const int BoneCount = 12;
    private const float FirstBone = 0.3f;
    /// <summary>
    /// (3.1 - 0.3) / 12 is about 0.233 m, so the last bone starts at 2.867 and ends at the tip.
    /// </summary>
    private const float BoneLength = (Reach - FirstBone) / BoneCount;
    private const float Joint = 1.3f;

    // A true tip is under 3 mm across and would flicker in and out between pixels, so all blanks are a little stout.
    private static readonly Dictionary<RodKind, Build> Builds = new()
    {
        [RodKind.Carp] = new(
            0x2B2E2C,
            Trim: 0xB8923E,
            ButtRadius: 0.0088f,
            ButtRing: 0.025f,
            RingCount: 5,
            IsCorked: true
        ),
        [RodKind.Float] = new(
            0x4A2A20,
            Trim: 0xC9B27A,
            ButtRadius: 0.0072f,
            ButtRing: 0.012f,
            RingCount: 9,
            IsCorked: true
        ),
        [RodKind.Spod] = new(0x25282D, Trim: 0xC8562E, ButtRadius: 0.0102f, ButtRing: 0.026f, RingCount: 5),
        [RodKind.Marker] = new(0x2C3528, Trim: 0xD8D8C8, ButtRadius: 0.0094f, ButtRing: 0.025f, RingCount: 5),
    };

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Builds. The
    /// weights count BoneCount + 1 places because the root comes first, in the same order as the
    /// list given to Bind. The added half puts whole numbers at the middle of a bone: z = 0.3,
    /// where the root meets the first bone, gives 0.5, and z = 0.417, the middle of that bone,
    /// gives 1.
    /// </summary>
    private static readonly Dictionary<RodKind, Model> Models = Builds.ToDictionary(
        each => each.Key,
        each =>
            Workbench.Make(
                $"{each.Key} Rod",
                [Gloss, Carbon, Metal, each.Value.Grip.Finish],
                each.Value.AddTo,
                vertex =>
                    BoneWeights.AlongChain((vertex.Position.Z - FirstBone) / BoneLength + 0.5f, BoneCount + 1)
            )
    );

    public static Model Of(RodKind kind) => Models[kind];

    /// <summary>
    /// Instances share the mesh but have bones of their own, so one rod can bend without the
    /// others.
    /// </summary>
    public static RodModel AddTo(SceneObject parent, RodKind kind)
    {
        var root = parent.AddChild("Blank");
        var bones = new List<SceneObject>();
        // Positions are relative to the parent bone, so only the first is offset by FirstBone;
        // from the root the bones start at 0.3, 0.533 and so on.
        for (int i = 0; i < BoneCount; i++)
            bones.Add(
                (i == 0 ? root : bones[^1]).AddChild(
                    $"Bone {i + 1}",
                    new(0f, 0f, i == 0 ? FirstBone : BoneLength)
                )
            );
        // The handle is bound to the root, which never bends.
        root.Add(new SkinnedRenderer(Of(kind)) { IsReflected = false }).Bind([root, .. bones]);

        // The markers are placed for a straight rod and belong to the bones, so they follow when
        // it bends.
        var build = Builds[kind];
        return new(
            bones,
            [
                .. Enumerable
                    .Range(0, build.RingCount)
                    .Select(i => OnBlank($"Ring {i + 1}", build.Ring(i).Centre)),
            ],
            OnBlank("Tip", build.Ring(build.RingCount).Centre),
            root.AddChild("Reel Seat")
        );

        // Takes a point measured from the root and fixes it to the bone whose stretch holds it.
        // The point must not lie behind the first bone; the lowest ring, at 0.85, lands on index
        // 2.
        SceneObject OnBlank(string name, Vector3 point)
        {
            // The tip's z of 3.1 divides out to about 12, one past the last index, so it is held
            // to 11 and sits a full bone length along that bone.
            int bone = Math.Min((int)((point.Z - FirstBone) / BoneLength), BoneCount - 1);
            return bones[bone].AddChild(name, point with { Z = point.Z - FirstBone - bone * BoneLength });
        }
    }

    private sealed record Build(
        uint Blank,
        uint Trim,
        float ButtRadius,
        float ButtRing,
        int RingCount,
        bool IsCorked = false
    )
    {
        private const float TipRadius = 0.0026f;
        private const float FirstRing = 0.85f;

        /// <summary>
        /// Its finish is also read when the model is made, so that the grip's finish is among those
        /// listed.
        /// </summary>
        public Paint Grip => IsCorked ? new(Speckled, 0xC79E6A) : new(Matt, 0x222322);

        private Paint TrimPaint => new(Metal, Trim);

        /// <summary>They shrink and crowd towards the tip, whose ring is the one after the last.</summary>
        public (Vector3 Centre, float Radius) Ring(int index)
        {
            // Index 0 is the ring nearest the butt and RingCount is the tip ring. The curve is
            // steeper at the start: with five rings, index 1 gives t = 0.2 and z = 1.43, a gap of
            // 0.58, while the last gap is only 0.32. The radius falls from ButtRing to a fifth of
            // it plus 2 mm, for the carp rod from 25 to 7 mm.
            float t = index / (float)RingCount;
            float z = float.Lerp(FirstRing, Reach, 1.35f * t - 0.35f * t * t);
            float radius = float.Lerp(ButtRing * 0.2f + 0.002f, ButtRing, MathF.Pow(1f - t, 1.7f));
            // The tip ring hangs straight from the blank's axis, as the blank ends there. The
            // others are set lower, with their top 0.4 of a radius plus 3 mm clear of the blank's
            // underside.
            return (
                new(0f, index == RingCount ? -radius : -(RadiusAt(z) + radius * 1.4f + 0.003f), z),
                radius
            );
        }

        public void AddTo(Workbench bench)
        {
            bench[new(Gloss, Blank)]
                .Tube(
                    8,
                    26,
                    t => new(0f, 0f, float.Lerp(0.5f, Reach - 0.004f, t)),
                    t => RadiusAt(float.Lerp(0.5f, Reach, t))
                );
            // Four lengths of 0.25 carry the blank from -0.5 to 0.5, where the tube above begins.
            // The lambda reads the loop's own z, so Wire has to call it before the loop moves on.
            for (float z = -0.5f; z < 0.49f; z += 0.25f)
                bench[new(Carbon, Colour.Hex(Blank) * 1.55f)]
                    .Wire(t => RadiusAt(z + 0.25f * t), 14, new(0f, 0f, z), new(0f, 0f, z + 0.25f));
            AddHandle(bench);
            AddReelSeat(bench);
            AddBadge(bench);
            Whip(bench, Joint - 0.035f, Joint + 0.035f);
            // The bound is inclusive because the tip ring is the one at RingCount.
            for (int i = 0; i <= RingCount; i++)
                AddRing(bench, i);
        }

        /// <summary>
        /// A straight taper measured from the reel seat and not from the butt: the carp rod is 8.8
        /// mm at z = 0 and 5.7 mm halfway to the tip.
        /// </summary>
        private float RadiusAt(float z) => Scalar.Lerp(ButtRadius, TipRadius, z / Reach);

        private void AddHandle(Workbench bench)
        {
            float grip = ButtRadius + (IsCorked ? 0.0055f : 0.0025f);
            bench[Steel].Collar(0.0155f, Butt, Butt + 0.012f);
            bench[TrimPaint].Collar(0.0148f, Butt + 0.012f, Butt + 0.016f);
            // Short lengths, so that the grain is not stretched.
            for (float z = Butt + 0.016f; z < (IsCorked ? -0.2f : -0.4f); z += 0.078f)
                bench[Grip]
                    .Turned(
                        14,
                        (Flare(z + 0.078f), z + 0.078f),
                        (Flare(z + 0.039f), z + 0.039f),
                        (Flare(z), z)
                    );
            // The front end of the rear grip, against the reel seat. On a corked rod the lengths
            // above end at -0.144 and overlap this piece, which starts at -0.15, so the cork looks
            // unbroken. Otherwise they stop at -0.378 and the blank shows in between.
            bench[Grip]
                .Turned(
                    14,
                    (0.0128f, -0.06f),
                    (0.0132f, -0.075f),
                    (grip, -0.13f),
                    (grip, IsCorked ? -0.15f : -0.131f)
                );
            // These collars hide the cut ends of the split grip at -0.378 and -0.131, so they must
            // move with those numbers.
            if (!IsCorked)
                bench[Steel]
                    .Collar(grip + 0.0004f, -0.379f, -0.371f)
                    .Collar(grip + 0.0003f, -0.136f, -0.129f);
            bench[Grip]
                .Turned(14, (grip - 0.001f, 0.15f), (0.0128f, 0.115f), (0.0132f, 0.09f), (0.0128f, 0.075f));
            // Closes the foregrip by tapering it down to the blank.
            bench[Steel].Turned(14, (ButtRadius, 0.164f), (grip - 0.001f, 0.156f), (grip - 0.0006f, 0.149f));

            // Swells the handle to 15 mm at the butt and eases it to the grip's own radius by z =
            // -0.41.
            float Flare(float z) => float.Lerp(0.015f, grip, Scalar.SmoothStep(Butt, Butt + 0.14f, z));
        }

        private void AddReelSeat(Workbench bench)
        {
            bench[Lacquer].Collar(0.0112f, -0.062f, 0.078f);
            // Four ridges for the screw thread, the last ending at 0.073, where the trim collar
            // starts.
            for (float z = 0.058f; z < 0.072f; z += 0.004f)
                bench[Lacquer].Turned(12, (0.0112f, z + 0.003f), (0.0122f, z + 0.0015f), (0.0112f, z));
            // Lowering the hoods by 1.5 mm makes them stand 4.5 mm proud below the barrel but only
            // 1.5 mm above it.
            bench.At(
                new(0f, -0.0015f, 0f),
                default,
                () => bench[Gunmetal].Collar(0.0142f, -0.05f, -0.026f).Collar(0.0142f, 0.026f, 0.042f)
            );
            bench[Lacquer].Collar(0.0148f, 0.042f, 0.056f, sides: 10);
            bench[TrimPaint].Collar(0.0136f, -0.061f, -0.057f).Collar(0.0134f, 0.073f, 0.077f);
        }

        // From where the angler stands, a maker's name and ratings are only a row of bright strokes.
        private void AddBadge(Workbench bench)
        {
            Whip(bench, 0.164f, 0.2f);
            Whip(bench, 0.485f, 0.515f);
            float z = 0.25f;
            foreach (
                float length in (ReadOnlySpan<float>)
                    [
                        0.016f,
                        0.007f,
                        0.008f,
                        0.008f,
                        0.009f,
                        0.007f,
                        -0.012f,
                        0.004f,
                        0.004f,
                        0.006f,
                        -0.008f,
                        0.004f,
                        0.007f,
                    ]
            )
            {
                // A negative length is a gap: it draws nothing but still moves z on. The first six
                // strokes start before 0.32 and are 5 mm wide, and those after the first gap are 3
                // mm. Each box is sunk so that just 0.2 mm shows above the blank.
                if (length > 0f)
                    bench[TrimPaint]
                        .Box(
                            new(0f, RadiusAt(z) - 0.0003f, z + length / 2f),
                            new(z < 0.32f ? 0.005f : 0.003f, 0.001f, length)
                        );
                z += MathF.Abs(length) + 0.0025f;
            }
        }

        private void AddRing(Workbench bench, int index)
        {
            var (centre, radius) = Ring(index);
            float wire = 0.0008f + radius * 0.025f;
            // Larger rings get more steps to stay round: 19 at a radius of 25 mm, 11 at 7 mm.
            bench[Gunmetal].Hoop(centre, radius + wire, wire * 1.3f, steps: 8 + (int)(radius * 450f));
            bench[Lacquer].Hoop(centre, radius - wire * 0.5f, wire * 1.3f, steps: 8 + (int)(radius * 450f));
            float stride = 0.012f + radius * 1.1f;
            // -1 is the leg towards the butt and 1 the leg towards the tip. The tip ring has no
            // blank ahead of it, so it gets only the first.
            foreach (float way in (ReadOnlySpan<float>)(index == RingCount ? [-1f] : [-1f, 1f]))
            {
                var foot = new Vector3(0f, -RadiusAt(centre.Z), centre.Z + way * stride);
                // The rear leg is a pair from the ring's two sides, the front leg a single wire
                // from its top.
                if (way < 0f)
                    bench.BothSides(() =>
                        bench[Gunmetal].Wire(wire, centre + Vectors.Right * (radius + wire), foot)
                    );
                else
                    bench[Gunmetal].Wire(wire, centre + Vectors.Up * (radius + wire), foot);
                // The whipping runs from the foot away from the ring. For the rear leg that puts
                // its end below its start, hence the Min and Max to keep the order Whip expects.
                float end = foot.Z + way * (0.016f + radius * 0.5f);
                Whip(bench, MathF.Min(foot.Z, end), MathF.Max(foot.Z, end));
            }
        }

        /// <summary>Varnished thread, tipped with the trim colour.</summary>
        private void Whip(Workbench bench, float from, float to)
        {
            // Measured at the butt end, where the blank is thicker, so a straight sleeve clears
            // the taper along its whole length. This needs from to be the smaller z.
            float radius = RadiusAt(from) + 0.0007f;
            bench[Lacquer].Turned(8, (radius, to), (radius, from));
            // The two trim bands lie outside the thread, 2.5 mm beyond either end, and so add 5 mm
            // to the length asked for.
            foreach (float z in (ReadOnlySpan<float>)[from - 0.0025f, to])
                bench[TrimPaint].Turned(8, (radius - 0.0002f, z + 0.0025f), (radius - 0.0002f, z));
        }
    }
}
