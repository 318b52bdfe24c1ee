using static Tarnvale.Platform.Maths.Scalar;

namespace Tarnvale.Content.Models;

/// <summary>A place on a fish's skin or on a fin.</summary>
/// <param name="Along">0 at the snout; on a fin, 0 at its first ray.</param>
/// <param name="Down">0 on the back and 1 under the belly; on a fin, 0 at its root.</param>
/// <param name="Flat">Metres on the skin laid flat, so that a round spot stays round.</param>
/// <param name="Offsets">Moves the noise of each of three layers: what makes one fish's marks its own.</param>
internal readonly record struct SkinPlace(float Along, float Down, Vector2 Flat, Vector3 Offsets);

/// <summary>Paints over the colour that a place has so far.</summary>
internal delegate Colour Marking(in SkinPlace place, Colour under);

/// <summary>The colours, scales and marks of a species.</summary>
internal sealed record SkinPattern
{
    /// <summary>Each colour is 0xRRGGBB; they run from the back down to the belly.</summary>
    public SkinPattern(uint back, uint shoulder, uint flank, uint belly) =>
        (Back, Shoulder, Flank, Belly) = (
            Colour.Hex(back),
            Colour.Hex(shoulder),
            Colour.Hex(flank),
            Colour.Hex(belly)
        );

    public Colour Back { get; }
    public Colour Shoulder { get; }
    public Colour Flank { get; }
    public Colour Belly { get; }

    /// <summary>0xRRGGBB at the roots and edges of the fins.</summary>
    public required (uint Root, uint Edge) Fins { get; init; }

    /// <summary>Scales from the snout to the tail; 0 for bare skin.</summary>
    public int Scales { get; init; }

    /// <summary>0 to 1: how darkly each scale is outlined.</summary>
    public float Netting { get; init; } = 0.4f;

    /// <summary>Bare skin with a few great scales.</summary>
    public bool HasPlates { get; init; }

    /// <summary>0 to 1: how much like polished metal it shines.</summary>
    public float Silver { get; init; } = 0.2f;

    public IReadOnlyList<Marking> Markings { get; init; } = [];

    public Colour Ground(float down) =>
        down < 0.36f ? Colour.Lerp(Back, Shoulder, SmoothStep(0.08f, 0.38f, down))
        : down < 0.57f ? Colour.Lerp(Shoulder, Flank, SmoothStep(0.34f, 0.58f, down))
        : Colour.Lerp(Flank, Belly, SmoothStep(0.56f, 0.76f, down));
}

/// <summary>The kinds of mark that fish carry. Colours are 0xRRGGBB and sizes are hundredths of the fish's length.</summary>
internal static class Markings
{
    public static Marking Then(this Marking first, Marking second) =>
        (in p, under) => second(p, first(p, under));

    /// <summary>Upright bars that taper from the back.</summary>
    /// <param name="reach">How far down they end.</param>
    public static Marking Bars(uint colour, int count, float reach, float strength) =>
        (in p, under) =>
        {
            float wander = Noise.Fractal(p.Flat.X * 22f + p.Offsets.X, p.Flat.Y * 16f, 3) * 0.3f;
            float place = (p.Along - 0.25f) / 0.72f * count + wander;
            if (place < 0f || place > count)
                return under;
            float end = reach * (0.9f + 0.2f * Noise.Cell((int)place, 0));
            float width = 0.3f * MathF.Sqrt(Clamp01(1f - p.Down / end));
            float inside =
                SmoothStep(0.07f, -0.07f, MathF.Abs(place % 1f - 0.5f) - width)
                * SmoothStep(0f, 0.08f, width);
            return Colour.Lerp(under, Colour.Hex(colour), inside * strength);
        };

    /// <param name="spacing">Between neighbours.</param>
    /// <param name="size">Of a spot, as a share of the spacing.</param>
    /// <param name="where">0 to 1: how likely a spot is at a place.</param>
    /// <param name="stretch">How much longer than high a spot is.</param>
    public static Marking Spots(
        uint colour,
        float spacing,
        float size,
        Func<SkinPlace, float> where,
        float stretch = 1f
    ) =>
        (in p, under) =>
        {
            var grid = p.Flat / (new Vector2(stretch, 1f) * spacing * FishForm.Percent);
            grid += new Vector2(
                p.Offsets.X + Noise.Signed(grid.X * 2f, grid.Y * 2f) * 0.1f,
                Noise.Signed(grid.X * 1.3f, grid.Y * 1.3f, 5) * 0.14f
            );
            int row = (int)MathF.Floor(grid.Y);
            grid.X += Noise.Cell(row, 0, 9);
            int column = (int)MathF.Floor(grid.X);
            float radius = size * (0.3f + 0.2f * Noise.Cell(column, row, 1));
            var jitter = new Vector2(Noise.Cell(column, row, 2) - 0.5f, Noise.Cell(column, row, 3) - 0.5f);
            var centre = new Vector2(column + 0.5f, row + 0.5f) + jitter * (0.95f - 2f * radius);
            float inside = SmoothStep(radius * 1.1f, radius * 0.65f, Vector2.Distance(grid, centre));
            return inside > 0f
                ? Colour.Lerp(
                    under,
                    Colour.Hex(colour),
                    inside * 0.9f * Clamp01((where(p) - Noise.Cell(column, row, 4)) * 8f)
                )
                : under;
        };

    /// <summary>A soft band from head to tail.</summary>
    public static Marking Band(uint colour, float down, float width, float strength) =>
        (in p, under) =>
            Colour.Lerp(
                under,
                Colour.Hex(colour),
                SmoothStep(width, 0f, MathF.Abs(p.Down - down)) * SmoothStep(0.08f, 0.17f, p.Along) * strength
            );

    /// <summary>Blotches with ragged edges.</summary>
    /// <param name="cover">0 to 1: how much of a place they take.</param>
    /// <param name="layer">Which of the three offsets moves them.</param>
    public static Marking Patches(
        uint colour,
        float size,
        float softness,
        Func<SkinPlace, float> cover,
        int layer = 0
    ) =>
        (in p, under) =>
        {
            var place = p.Flat / (size * FishForm.Percent);
            float noise = Noise.Fractal(place.X + p.Offsets[layer], place.Y + layer * 17f, 3);
            return Colour.Lerp(
                under,
                Colour.Hex(colour),
                SmoothStep(-softness, softness, noise + cover(p) - 0.5f) * 0.88f
            );
        };

    /// <summary>One soft blot.</summary>
    public static Marking Blot(uint colour, Vector2 centre, Vector2 radii) =>
        (in p, under) =>
            Colour.Lerp(
                under,
                Colour.Hex(colour),
                SmoothStep(1f, 0.55f, ((new Vector2(p.Along, p.Down) - centre) / radii).Length())
            );
}
