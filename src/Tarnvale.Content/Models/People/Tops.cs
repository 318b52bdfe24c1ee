/*
 * Makes the recipes for the chest slot. A Cut holds a garment's measurements, and its Distance is
 * the cloth as a distance field, negative inside, built from trunk, arm and neck. Recipe hands
 * that field to Garment to be sewn and to Badge, which traces the same field so that the emblem
 * lies on that very cloth. The pattern methods then draw seams, pockets and fastenings at heights
 * that have to agree with the relief in the Cut.
 */
using SkiaSharp;
using Tarnvale.Platform.Avatars;
using static Tarnvale.Content.Models.Sculpting;
using static Tarnvale.Platform.Avatars.Skeleton;
using static Tarnvale.Platform.Graphics.Clay;
using static Tarnvale.Platform.Maths.Scalar;

namespace Tarnvale.Content.Models;

/// <summary>Shirts and jackets, in centimetres on the resting skeleton.</summary>
internal static class Tops
{
    private const string Name = "Chest";
    /// <summary>
    /// Distances from the shoulder along the arm. LongSleeve is the default, the place from which
    /// the cuff is measured, and the length below which Recipe adds the body's bare arms.
    /// </summary>
    private const float ShortSleeve = 19f,
        LongSleeve = 54.5f;

    private static readonly Bounds Extent = new(new(-60f, 82f, -21f), new(60f, 164f, 18f));
    /// <summary>
    /// X, then the lower height, then the far X and the upper height, since Y points up here. Trunk
    /// tests the folded point, so a pocket given on the right appears on both sides. These fields
    /// and Emblem must stay above Slot, whose initialiser reads them.
    /// </summary>
    private static readonly SKRect HipPocket = new(4.5f, 93f, 15.5f, 108f),
        ChestPocket = new(4f, 120f, 13.5f, 131f),
        Pouch = new(-11f, 99f, 11f, 114f);

    /// <summary>The badge on every top.</summary>
    public static readonly Material Emblem = new()
    {
        Texture = Texture.Painted("Emblem", 128, 64, PaintEmblem),
        Blending = Blending.Cutout,
        IsDetail = true,
    };

    /// <summary>
    /// With nothing chosen, the pieces of a T-shirt are worn. Its collar of 0 still leaves a low
    /// band round the neck; a collar below -2 would make the clamp in WithNeck throw.
    /// </summary>
    public static WardrobeSlot Slot { get; } =
        new(
            Name,
            [
                Recipe(
                    "Hoodie",
                    new(Ease: 1.2f, Hem: 90f, Collar: 1.5f)
                    {
                        HasHood = true,
                        IsGathered = true,
                        Pockets = [Pouch],
                    },
                    Hoodie
                ),
                Recipe(
                    "Field Jacket",
                    new(Ease: 1.5f, Hem: 86f, Collar: 3.2f) { Pockets = [HipPocket, ChestPocket] },
                    FieldJacket
                ),
                Recipe(
                    "Camo Smock",
                    new(Ease: 1.5f, Hem: 86f, Collar: 2.4f) { HasHood = true, Pockets = [HipPocket] },
                    side => Seams(side.Camouflage()).Zip(126f, 160f)
                ),
                Recipe(
                    "Quilted Jacket",
                    new(Ease: 1.5f, Hem: 89f, Collar: 3.2f) { Quilting = 0.8f, IsGathered = true },
                    QuiltedJacket,
                    roughness: 0.55f
                ),
                Recipe(
                    "Checked Shirt",
                    new(Ease: 0.6f, Hem: 89f, Collar: 2.2f),
                    side => Buttons(side.Checks(), 92f)
                ),
                Recipe(
                    "Polo Shirt",
                    new(Ease: 0.5f, Hem: 90f, Collar: 2.2f) { Sleeve = ShortSleeve },
                    side => Buttons(Seams(side), 136f)
                ),
            ],
            WhenEmpty: Recipe(
                "T-Shirt",
                new(Ease: 0.4f, Hem: 90f, Collar: 0f) { Sleeve = ShortSleeve },
                side => Seams(side)
            ).Pieces
        );

    private static WardrobeRecipe Recipe(
        string name,
        Cut cut,
        Action<Pattern> pattern,
        float roughness = 0.92f
    )
    {
        // Made once and shared by the recipe's wearers. A short sleeve, 19 against 54.5, needs the
        // skin of the arms beneath it, while a long one hides them.
        AvatarPiece[] pieces =
        [
            Garment.Sew(name, Dyes.Top, cut.Distance, Extent, pattern, roughness),
            new($"{name} emblem", Emblem, _ => Badge(cut.Distance)) { Colour = Dyes.Logo, LastDetail = 2 },
            .. cut.Sleeve < LongSleeve ? [HumanBody.Arms] : (AvatarPiece[])[],
        ];
        return new(Name, name, _ => pieces);
    }

    private static MeshData Badge(Solid cloth) =>
        Make(mesh =>
                mesh.Surface(
                    6,
                    3,
                    (u, v) =>
                    {
                        // A grid 8.4 cm wide and 4.2 high on the side of negative X. Each point is
                        // found by tracing from 22 cm in front back to the middle plane, then
                        // lifted 0.3 cm so that the emblem doesn't sink into the cloth.
                        var place = new Vector3(-4.5f - u * 8.4f, 138f - v * 4.2f, 0f);
                        return cloth.Trace(place + Vectors.Forward * 22f, place) + Vectors.Forward * 0.3f;
                    }
                )
            )
            .Skinned(HumanBody.Weigh);

    /// <summary>A leaping carp over a ripple.</summary>
    private static void PaintEmblem(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var fish = SKPath.ParseSvgPathData(
            "M6 30Q22 10 46 10L54 1Q72 6 82 17Q92 22 100 23L122 9Q114 27 122 43L100 32Q86 36 74 42L76 50L60 45Q26 50 6 30ZM4 55Q34 50 64 56Q94 61 124 54V59Q94 66 64 61Q34 55 4 60Z"
        );
        canvas.DrawPath(fish, paint);
        // Clear wipes pixels instead of painting them, so the eye becomes a hole in the fish and
        // has to be drawn after it.
        paint.BlendMode = SKBlendMode.Clear;
        canvas.DrawCircle(23f, 26f, 3f, paint);
    }

    /// <summary>Round the shoulder and the cuff.</summary>
    private static Pattern Seams(Pattern side) =>
        side.Seam(20f, 152f, 18.5f, 140f, 18.5f, 128f).Seam(46f, 101f, 56.5f, 109.8f);

    private static void Buttons(Pattern side, float from)
    {
        side.Seam(0f, 146.5f, 4.5f, 143.5f, 9f, 150f);
        if (!side.IsFront)
            return;
        side.Seam(0f, from - 2f, 1.5f, from - 2f, 1.5f, 146f);
        // Studs go down every 7 cm from 144 and stop above the given height: from 136 gives two,
        // at 144 and 137, and from 92 gives eight, the last at 95.
        for (float y = 144f; y > from; y -= 7f)
            side.Stud(0f, y);
    }

    private static void Hoodie(Pattern side)
    {
        Seams(side).Ribbing(88f, 95.5f);
        // This seam traces the edge of Pouch, 99 to 114 high, with the corner cut off for the
        // hand; change both together.
        if (side.IsFront)
            side.Seam(0f, 114f, 7f, 114f, 11.5f, 104f, 11.5f, 99f, 0f, 99f)
                .Line(0.55f, 0.8f, 3.1f, 147f, 3.5f, 138f, 3f, 129.8f)
                .Line(1f, 0.5f, 3f, 147f, 3.4f, 138f, 2.9f, 130f);
    }

    private static void FieldJacket(Pattern side)
    {
        // The yoke is filled first, so that the seams are drawn over it.
        Seams(side.Fill(new(0f, 140f, 64f, 170f), 0.7f))
            .Seam(0f, 140f, 19f, 140f)
            .Zip(84f, 160f)
            .Seam(0f, 88.5f, 22f, 88.5f);
        if (side.IsFront)
            side.Pocket(HipPocket).Pocket(ChestPocket);
    }

    private static void QuiltedJacket(Pattern side)
    {
        // The lines start at 91 = 13 × 7, a multiple of Baffle, because Puff is lowest there: they
        // fall in the grooves of the relief. Another start would draw them across the padding.
        for (float y = 91f; y < 150f; y += Cut.Baffle)
            side.Line(0.66f, 0.3f, 0f, y, 18.5f, y);
        Seams(side).Zip(86f, 160f);
    }

    /// <param name="Ease">How much looser than the skin it is.</param>
    /// <param name="Hem">The height at which it ends.</param>
    /// <param name="Collar">How far that stands up.</param>
    private sealed record Cut(float Ease, float Hem, float Collar)
    {
        public const float Baffle = 7f;

        private static readonly Bone UpperArm = Bones[Right.UpperArm],
            Forearm = Bones[Right.Forearm];

        /// <summary>From the shoulder.</summary>
        public float Sleeve { get; init; } = LongSleeve;
        public bool HasHood { get; init; }

        /// <summary>Drawn in at the hem.</summary>
        public bool IsGathered { get; init; }
        /// <summary>
        /// The full depth from groove to crest. Puff runs from -0.5 to 0.5, so 0.8 moves the
        /// surface 0.4 cm either way.
        /// </summary>
        public float Quilting { get; init; }
        public SKRect[] Pockets { get; init; } = [];

        public float Distance(Vector3 point)
        {
            var p = point.OnRight();
            float whole = Join(Trunk(point, p), Arm(point, p), 1.6f);
            // The neck is worked out only where it can matter. Whatever WithNeck adds must lie
            // inside these limits, or it would be sliced off at them.
            return p.Y > 128f && p.X < 18f ? WithNeck(whole, p) : whole;
        }

        private static float Puff(float along) => MathF.Abs(MathF.Sin(along / Baffle * MathF.PI)) - 0.5f;

        private float Trunk(Vector3 point, Vector3 p)
        {
            // Stretching the depth by 1.38 turns the round rods into a flatter trunk: radius 17.9
            // is 17.9 cm to the side but about 13 front to back. The shift sets the upper trunk
            // back by up to 2 cm. As stretching also exaggerates distances, the result is scaled
            // down by 0.85.
            var round = p with { Z = (p.Z + SmoothStep(125f, 150f, p.Y) * 2f) * 1.38f };
            float trunk =
                MathF.Min(
                    Rod(round, new(0f, 88f, 0f), new(0f, 112f, 0.5f), 17.9f, 15.6f),
                    Rod(round, new(0f, 112f, 0.5f), new(0f, 133f, 0f), 15.6f, 16.2f)
                ) * 0.85f;
            trunk =
                Join(trunk, Rod(p, new(3f, 146.6f, -3f), new(15.5f, 141.2f, -2f), 4.6f, 4.6f), 3.5f)
                - Ease * (1f - 0.5f * SmoothStep(135f, 148f, p.Y));
            // The noise takes the unfolded X, so the folds on the left and right differ. They fade
            // out from 110 to 135, towards the shoulders.
            trunk -=
                Quilting * Puff(p.Y)
                + Noise.Signed(point.X * 0.17f + p.Y * 0.05f, p.Y * 0.07f + p.Z * 0.1f)
                    * 0.45f
                    * SmoothStep(135f, 110f, p.Y);
            // Adding to a distance draws the surface in. With a hem at 90, the cloth is 0.7 cm
            // tighter up to 94.5 and back to its width at 97.
            if (IsGathered)
                trunk += 0.7f * SmoothStep(Hem + 7f, Hem + 4.5f, p.Y);
            // The test on Z keeps pockets off the back, since the patch sees only X and height.
            for (int i = 0; p.Z > 0f && i < Pockets.Length; i++)
                trunk -= 0.6f * Garment.Patch(p.X, p.Y, Pockets[i]);
            return Carve(trunk, p.Y - Hem, 0.8f);
        }

        private float Arm(Vector3 point, Vector3 p)
        {
            // Centimetres from the shoulder along the line of the upper arm; the sleeve's length,
            // cuff and folds are placed by it.
            float along = UpperArm.Along(p) * Vector3.Distance(UpperArm.Joint, UpperArm.End);
            float arm = MathF.Min(
                Rod(p, UpperArm.Joint + new Vector3(0f, -1.6f, 0f), UpperArm.End, 4.8f, 4.3f),
                Rod(p, Forearm.Joint, Forearm.End, 4.3f, 3.1f)
            );
            // Counted from the long sleeve's end, not from Sleeve, so a short sleeve gets no cuff.
            // From 50.5 on, only 15 per cent of the ease, padding and creases is left.
            float cuff = SmoothStep(LongSleeve - 6f, LongSleeve - 4f, along);
            float bunching = 0.2f + 0.45f * Bell(along - 30f, 8f) + 0.35f * Bell(along - 46f, 5f);
            arm -=
                (Ease * 0.7f + Quilting * Puff(along) + Garment.Creases(point, along) * bunching)
                * (1f - cuff * 0.85f);
            return Carve(arm, Sleeve - along, 0.7f);
        }

        private float WithNeck(float body, Vector3 p)
        {
            // The neckline is a ring that dips towards the throat.
            float fromNeck = new Vector2(p.X, (p.Z + 1.6f) * 0.94f).Length();
            // Height above a neckline that slopes down to the front: it lies at 150.4 where Z is
            // -1.6 and 3 cm lower 10 cm further forward.
            float height = p.Y - 150.4f + (p.Z + 1.6f) * 0.3f;
            // The collar opens at the throat, where it keeps 40 per cent of its height: 3.2
            // becomes 1.28.
            float stand = Collar * (1f - 0.6f * Bell(p.X, 2.2f) * SmoothStep(0f, 3f, p.Z));
            // The distance to an upright line from 2 cm below the neckline to the collar's edge,
            // less 1.1, makes a band with rounded edges.
            float ring =
                new Vector2(fromNeck - 6.5f - Ease * 0.5f, height - Math.Clamp(height, -2f, stand)).Length()
                - 1.1f;
            // The hole for the neck is cut before the band is joined on, so that the cut cannot
            // eat into the collar.
            body = Join(Carve(body, MathF.Max(fromNeck - 5.6f, -1.5f - height), 0.8f), ring, 0.8f);
            if (!HasHood)
                return body;
            // The roll of cloth is thicker behind: its radius is 2.9 at Z -10 and 1.7 at Z 5.
            float roll =
                new Vector2(fromNeck - 8.6f + p.Z * 0.13f, height - 0.8f).Length() - 2.1f + p.Z * 0.08f;
            // A smaller egg, set higher and further forward, hollows the larger one into an open
            // bag.
            float hood = Carve(
                Egg(p, new(0f, 146f, -12.5f), new(10f, 10f, 4.6f)),
                Egg(p, new(0f, 155f, -9f), new(6.5f, 6f, 4.5f)),
                1.5f
            );
            return Join(body, Join(roll, hood, 2f), 0.7f);
        }
    }
}
