/*
 * Computes the surfaces of a fish's fins, eyes and lips, mostly as functions of texture
 * coordinates. Fins makes one texture with a band for each fin: FinAt and OutAt turn v into a fin
 * and a distance outward, which FinColour and Ray both take, so that colour and relief line up.
 * The layout of the bands must agree with the coordinates that FishMeshes writes on its fin
 * sheets.
 */
using static Tarnvale.Platform.Maths.Scalar;

namespace Tarnvale.Content.Models;

/// <summary>The materials of a fish's fins, eyes and lips.</summary>
internal static class FishMaterials
{
    private const int FinWidth = 384;
    private const int FinHeight = 96;

    public static Material Flesh { get; } = new() { Roughness = 0.35f };

    public static Material Eye(FishDesign design) =>
        new()
        {
            Texture = Texture.Computed(
                $"{design.Name} eye",
                96,
                96,
                (u, v) => EyeColour(design, new Vector2(u, v) * 2f - Vector2.One)
            ),
            Roughness = 0.1f,
        };

    /// <summary>One band of the texture for each fin, with its root at the top.</summary>
    public static Material Fins(FishDesign design)
    {
        int bands = design.Fins.Count;
        return new()
        {
            Texture = Texture.Computed(
                $"{design.Name} fins",
                FinWidth,
                FinHeight * bands,
                (u, v) => FinColour(design, FinAt(v), u, OutAt(v))
            ),
            NormalMap = Texture.Relief(
                $"{design.Name} rays",
                FinWidth,
                FinHeight * bands,
                (u, v) => Ray(FinAt(v), u, OutAt(v)) * 0.001f
            ),
            Blending = Blending.Transparent,
            DoubleSided = true,
            Translucency = 0.4f,
            Roughness = 0.34f,
        };

        // With 5 fins, v = 0.5 gives 2.5, which is fin 2 and 0.5 outward once the margin of 0.03
        // at each side is taken off. At v = 1 the index would equal the count, so v must stay
        // below 1.
        Fin FinAt(float v) => design.Fins[(int)(v * bands)];
        float OutAt(float v) => Clamp01((v * bands % 1f - 0.03f) / 0.94f);
    }

    /// <summary>1 on a ray and 0 on the skin between two. Soft rays fork half way out.</summary>
    private static float Ray(Fin fin, float u, float outward)
    {
        if (fin.Rays == 0)
            return 0.5f;
        float fromRay = FromRay(fin, u);
        if (fin.IsSpiny)
            return SmoothStep(0.2f, 0.03f, fromRay);
        // FromRay has no sign, so moving the peak to 0.2 makes a line on both sides of the ray:
        // one ray becomes two.
        float fork = 0.2f * SmoothStep(0.35f, 0.9f, outward);
        return SmoothStep(0.4f - fork, 0.02f, MathF.Abs(fromRay - fork));
    }

    /// <summary>0 on a ray and 0.5 half way to the next.</summary>
    private static float FromRay(Fin fin, float u)
    {
        // The first and last rays lie on the edges of the fin. With 5 rays, u = 0.3 gives place
        // 1.2, which is 0.2 from ray 1.
        float place = u * (fin.Rays - 1);
        return MathF.Abs(place - MathF.Round(place));
    }

    private static Colour FinColour(FishDesign design, Fin fin, float u, float outward)
    {
        var (root, edge) = fin.Colours ?? design.Skin.Fins;
        float streak = Noise.Fractal(u * 14f + fin.From * 30f, outward * 1.5f, 2);
        var colour = Colour.Lerp(
            Colour.Hex(root),
            Colour.Hex(edge),
            SmoothStep(0.1f, 0.8f, outward + streak * 0.15f)
        );
        if (fin.Marking is { } marking)
        {
            // A marking is given a place scaled by the fin's real length, so that its pattern is
            // not stretched to fill the band.
            float length = fin.Lengths.Max() * FishForm.Percent;
            var flat = new Vector2(
                u * (fin.To - fin.From + length * (fin.Kind == FinKind.Tail ? 1.1f : 0.4f)),
                outward * length
            );
            colour = marking(new(u, outward, flat, Vector3.Zero), colour);
        }
        if (fin.Rays == 0)
            return colour;

        float ray = Ray(fin, u, outward);
        float leading = SmoothStep(0.05f, 0.01f, fin.Kind == FinKind.Tail ? MathF.Min(u, 1f - u) : u);
        colour *=
            (1f + streak * 0.1f)
            * float.Lerp(1.02f, 0.8f, ray * SmoothStep(0f, 0.3f, outward))
            * (1f - 0.15f * leading);
        // Alpha cuts the outline: a spine reaches 1 while the skin midway to the next ends at
        // 0.74, which leaves notches.
        float end = fin.IsSpiny
            ? 1f - 0.26f * MathF.Sqrt(FromRay(fin, u) * 2f)
            : 0.995f - 0.035f * FromRay(fin, u) - 0.015f * MathF.Abs(streak);
        float thinness = SmoothStep(0.15f, 1f, outward) * (1f - leading) * float.Lerp(0.3f, 0.08f, ray);
        return colour.WithAlpha((1f - thinness) * SmoothStep(end, end - 0.025f, outward));
    }

    private static Colour EyeColour(FishDesign design, Vector2 place)
    {
        float radius = place.Length();
        float flecks = Noise.Signed(MathF.Atan2(place.Y, place.X) * 7f, radius * 5f);
        var iris =
            Colour.Hex(design.Eye.Iris)
            * (0.7f + 0.14f * flecks - 0.16f * place.Y + 0.4f * SmoothStep(0.6f, 0.48f, radius));
        iris = Colour.Lerp(iris, design.Skin.Back * 0.6f, SmoothStep(0.72f, 0.92f, radius) * 0.9f);
        // The pupil is laid on last, so it covers the flecks and the bright ring out to a radius
        // of 0.46.
        return Colour.Lerp(iris, Colour.Hex(0x050608), SmoothStep(0.5f, 0.46f, radius));
    }
}
