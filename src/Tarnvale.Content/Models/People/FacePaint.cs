/*
 * Computes the textures of eyes, stubble, skin, lips and brows from noise and smooth curves. Those
 * that lie on the face go through Paint, which asks HeadMesh for the point of the face under each
 * texel, so their painters work in the measures of the head sculpture: X outwards from the middle
 * and Y upwards, with the eyes near 0. Brows draws its hairs on a canvas set to the same kind of
 * measures. Skin and Lipstick take a head because lips and lashes depend on it.
 */
using SkiaSharp;
using Tarnvale.Platform.Avatars;
using static Tarnvale.Content.Models.HeadSculpt;
using static Tarnvale.Content.Models.Sculpting;
using static Tarnvale.Platform.Maths.Scalar;

namespace Tarnvale.Content.Models;

/// <summary>The textures of a face. All are pale, to be multiplied by the colour of the skin, hair, eyes or lipstick.</summary>
internal static class FacePaint
{
    /// <summary>
    /// The face spans 8 by 18 in Brows, so these give 28 pixels to a unit both ways; keep the
    /// ratio, or texels stop being square.
    /// </summary>
    private const int Width = 224,
        Height = 504;

    public static Texture Iris { get; } =
        Texture.Computed(
            "Iris",
            64,
            64,
            (u, v) =>
            {
                // The period equals the span of u, so the fibres meet without a seam where u wraps
                // from 1 to 0.
                float fibres = Noise.Signed(u * 24f, v * 2f, period: 24);
                // Black below 0.34 for the pupil, and darkened by up to 70% towards the outer rim.
                float brightness =
                    (0.85f + 0.25f * fibres)
                    * SmoothStep(0.34f, 0.42f, v)
                    * (1f - 0.7f * SmoothStep(0.78f, 0.98f, v));
                return Colour.White * brightness;
            }
        );

    /// <summary>Short hairs, which repeat.</summary>
    public static Texture Bristles { get; } =
        Texture.Computed(
            "Bristles",
            128,
            128,
            (u, v) =>
            {
                // Each period divides its span, 48 and 12 by 12 and 24 by 24, which is what lets
                // the texture repeat without seams.
                float hairs =
                    Noise.Signed(u * 48f, v * 12f, period: 12)
                    + 0.5f * Noise.Signed(u * 24f, v * 24f, 3, period: 24);
                return (Colour.White * (0.9f + 0.28f * hairs)).WithAlpha(0.95f + 0.5f * hairs);
            }
        );

    /// <summary>
    /// The factors multiply into the opacity, so there are freckles only where the noise passes
    /// 0.3, around 2.4 below the eyes and within 6.5 of the middle.
    /// </summary>
    public static Texture Freckles { get; } =
        Paint(
            "Freckles",
            p =>
                Colour.Hex(
                    0xB07850,
                    SmoothStep(0.3f, 0.6f, Noise.Signed(p.X * 4.5f, p.Y * 4.5f))
                        * Bell(p.Y + 2.4f, 2f)
                        * SmoothStep(6.5f, 4f, p.X)
                        * 0.85f
                )
        );

    public static Texture Wrinkles { get; } =
        Paint(
            "Wrinkles",
            p =>
            {
                // A crease falls wherever the sine crosses zero, about every 0.87 up the forehead;
                // the squared term lowers the lines by 0.5 at X = 5.
                float brow =
                    Crease(MathF.Sin((p.Y + p.X * p.X * 0.02f) * 3.6f), 0.25f)
                    * Bell(p.Y - 4.4f, 1.2f)
                    * SmoothStep(5f, 3f, p.X);
                // Using the angle around the point (4, 0) makes the creases fan out from the
                // corner of the eye, one every 30 degrees.
                float crow =
                    Crease(MathF.Sin(MathF.Atan2(p.Y, p.X - 4f) * 6f), 0.35f)
                    * Bell(p.X - 5.3f, 0.5f)
                    * Bell(p.Y, 1f);
                // A curve that hangs lowest at X = 3.4, where Y is -1.55, and climbs to -0.67 at X
                // = 1.4.
                float bags =
                    Crease(p.Y + 1.55f - (p.X - 3.4f) * (p.X - 3.4f) * 0.22f, 0.14f) * Bell(p.X - 3.1f, 1.3f);
                float ruddy = Bell(p.X - 3.8f, 1.8f) * Bell(p.Y + 3.4f, 1.6f);
                return Colour.Hex(0xA06858, (brow + crow + bags + SmileLine(p)) * 0.5f + ruddy * 0.25f);
            }
        );

    public static Texture Skin(HeadSculpt head) => Paint("Face", p => SkinAt(head, p));

    /// <summary>
    /// The opacity follows the head's own lips, and the colour drops to 40% along the line where
    /// they meet.
    /// </summary>
    public static Texture Lipstick(HeadSculpt head) =>
        Paint(
            "Lipstick",
            p =>
                (Colour.White * (1f - 0.6f * Bell(p.Y - MouthY, 0.09f))).WithAlpha(
                    head.LipsAt(p.X, p.Y) * 0.8f
                )
        );

    public static Texture Brows(bool female) =>
        Texture.Painted(
            "Brows",
            Width,
            Height,
            canvas =>
            {
                // Flips the canvas so that Y points up, then puts Y = 6 at its top and -12 at its
                // bottom. The shift is in face units because it comes after the scaling.
                canvas.Scale(Width / 8f, -Height / 18f);
                canvas.Translate(0f, -6f);
                // A fixed seed draws the same brow each time; another random call inside the loop
                // would change the hairs after it.
                var random = new RandomSource(4);
                using var paint = new SKPaint { IsAntialias = true, StrokeWidth = 0.05f };
                for (int hair = 0; hair < (female ? 260 : 380); hair++)
                {
                    float along = random.Value();
                    // The brow thins to 28% of its thickness at the outer end.
                    float thickness = (female ? 0.24f : 0.33f) * (1f - 0.72f * along * along);
                    float arch =
                        (female ? 0.5f : 0.32f) * MathF.Sin(MathF.Pow(along, 1.3f) * 2.9f) - along * 0.12f;
                    var root = new SKPoint(
                        1.15f + along * 3.9f,
                        (female ? 1.6f : 1.42f) + arch + random.Range(-1f, 1f) * thickness
                    );
                    // Hairs stand steeply at the inner end and lean downwards at the outer. The
                    // square root turns them early: a quarter of the way along, the angle is
                    // already halfway, at 0.3 radians.
                    var (sin, cos) = MathF.SinCos(
                        float.Lerp(1.1f, -0.5f, MathF.Sqrt(along)) + random.Range(-0.2f, 0.2f)
                    );
                    // The first fifth of the brow is fainter, rising from 0.2 to 0.52, so that it
                    // has no hard inner edge.
                    paint.Color = (Colour.White * random.Range(0.7f, 1f))
                        .WithAlpha(0.2f + 0.32f * Clamp01(along * 5f))
                        .ToSkia();
                    canvas.DrawLine(root, root + new SKPoint(cos * 0.4f, sin * 0.4f), paint);
                }
            }
        );

    private static Texture Paint(string name, Func<Vector2, Colour> colourAt) =>
        Texture.Computed(name, Width, Height, (u, v) => colourAt(HeadMesh.FaceAt(u, v)));

    private static float Crease(float distance, float width) => Bell(distance, width);

    /// <summary>The fold from the wing of the nose to beside the mouth.</summary>
    private static float SmileLine(Vector2 p) =>
        Crease(p.X - 1.9f - MathF.Sqrt(MathF.Max(-3.7f - p.Y, 0f)) * 0.72f, 0.2f) * Bell(p.Y + 5.2f, 1.4f);

    /// <summary>
    /// Starts from white and multiplies in one tint after another, so each can only deepen what is
    /// there.
    /// </summary>
    private static Colour SkinAt(HeadSculpt head, Vector2 p)
    {
        var colour = Colour.White;
        float flush =
            Bell(p.X - 4f, 1.7f) * Bell(p.Y + 3.3f, 1.8f)
            + 0.8f * Bell(p.X, 1.4f) * Bell(p.Y + 3.4f, 1.1f)
            + 0.4f * Bell(p.X, 1.6f) * Bell(p.Y + 9.5f, 1f);
        Tint(0xFFDCD6, flush * 0.5f);
        Tint(
            0xE4E4E4,
            head.IsFemale
                ? 0f
                : SmoothStep(-4f, -6f, p.Y + p.X * -0.1f)
                    * SmoothStep(7.5f, 5f, p.X)
                    * SmoothStep(-12f, -10.5f, p.Y)
                    * 0.5f
        );
        Tint(0xD0ACA0, SmileLine(p) * 0.25f);

        // -1 at the inner corner of the eye, 0 at its centre and 1 at the outer corner.
        float eye = (p.X - Skeleton.EyeCentre.X) / EyeHalfWidth;
        float lids = SmoothStep(1.18f, 0.9f, MathF.Abs(eye));
        Tint(0xD8BCB8, Bell(eye + 0.15f, 1.1f) * Bell(p.Y - 0.3f, 1f) * 0.35f);
        // The fold of the upper lid, 0.72 up over the centre of the eye and about 0.27 at the
        // corners.
        Tint(0xA88078, Crease(p.Y - 0.72f * (1f - 0.62f * eye * eye), 0.09f) * lids * 0.55f);
        // Lashes thicken outwards: for a woman from about 0.17 at the inner corner to 0.31 at the
        // outer. The dark line lies above 0 and the fainter one for the lower lid below it.
        float lashes = (head.IsFemale ? 0.24f : 0.16f) * (1f + 0.3f * eye);
        Tint(0x2A201E, p.Y > 0f ? SmoothStep(lashes * 1.3f, lashes * 0.6f, p.Y) * lids * 0.95f : 0f);
        Tint(0x8C625C, p.Y <= 0f ? SmoothStep(-0.2f, -0.04f, p.Y) * lids * 0.5f : 0f);

        // Both points have depth 0, so the third radius plays no part.
        Tint(
            0x50302A,
            Near(new(p, 0f), new(0.7f, head.IsFemale ? -4.12f : -4.3f, 0f), new(0.55f, 0.26f, 1f)) * 0.95f
        );
        Tint(
            0xE8B4B8,
            head.LipsAt(p.X, p.Y)
                * (p.Y > MouthY ? 0.95f : 0.75f)
                * (1f + 0.15f * Noise.Signed(p.X * 9f, p.Y))
        );
        Tint(
            0x5A302E,
            Bell(p.Y - MouthY, 0.075f) * SmoothStep(MouthHalfWidth + 0.2f, MouthHalfWidth - 0.1f, p.X) * 0.9f
        );
        // Faint mottling of the skin. It fades out by X = 8 and by Y = 6 and -12, which leaves an
        // even tone at the borders.
        return colour
            * (
                0.99f
                + 0.014f
                    * Noise.Signed(p.X * 7f, p.Y * 7f)
                    * SmoothStep(8f, 7f, p.X)
                    * SmoothStep(3f, 2f, MathF.Abs(p.Y + 3f) / 3f)
            );

        // An amount of 0 multiplies by white and changes nothing.
        void Tint(uint tint, float amount) => colour *= Colour.Lerp(Colour.White, Colour.Hex(tint), amount);
    }
}
