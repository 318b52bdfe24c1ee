/*
 * Paints the textures of branch ends, in colours picked from a Palette, by handing a painting
 * function to Brush.Paint. Broadleaf and Needles first call PaintTwigs, which draws the twigs and
 * gives back the place and angle of each bud, and then dress those buds. Bare, Haze and Whips draw
 * their own lines instead. The random numbers are seeded from the texture's name, so the name and
 * the order of the draws both settle the picture.
 */
namespace Tarnvale.Content.Models;

/// <summary>The two colours between which the leaves of a plant vary.</summary>
public readonly record struct Palette(uint Dark, uint Light)
{
    /// <summary>
    /// 0 gives Dark and 1 gives Light. The value is passed on as it is, and painters such as
    /// Broadleaf can give sums below 0 or above 1.
    /// </summary>
    public Colour At(float lightness) => Colour.Lerp(Colour.Hex(Dark), Colour.Hex(Light), lightness);
}

/// <summary>Paints sprays: the leafy ends of branches, with the stalk at the bottom of the picture.</summary>
internal static class Sprays
{
    private const int Side = 256;

    private static readonly Colour Wood = Colour.Hex(0x51453A);
    private static readonly Vector2 Stalk = new(Side / 2f, Side - 4f);

    /// <param name="leaf">A leaf's width and length, in pixels.</param>
    /// <param name="fullness">0 to 1: the share of its leaves that it has.</param>
    /// <param name="blossom">The colour of its flowers or berries, if it has any.</param>
    public static Texture Broadleaf(
        string name,
        Vector2 leaf,
        Palette palette,
        float fullness,
        uint? blossom = null
    ) =>
        Brush.Paint(
            name,
            Side,
            Side,
            brush =>
            {
                // Places and sizes here are in brush units, 256 to a side. The fineness of 2 makes
                // the texture 512, so a unit covers two of its pixels each way.
                var buds = PaintTwigs(brush);
                // Gives each bud two chances of a leaf. Its bunch value is the same both times, so
                // thin spots stay thin.
                foreach (var (place, angle) in buds.Concat(buds))
                {
                    // Leaves come in bunches, with light between them.
                    float bunch = Noise.Signed(place.X / 42f, place.Y / 42f, name.Length);
                    // At a fullness of 1, a bunch of 0 gives a chance of 0.62, and a bunch of 0.3
                    // takes it past 1. The lowest 34 units, round the stalk, are kept clear of
                    // leaves.
                    if (!brush.Random.Chance(fullness * (0.62f + 1.3f * bunch)) || place.Y > Side - 34f)
                        continue;
                    float outward = Vector2.Distance(place, Stalk) / Side;
                    var colour = palette.At(0.35f * outward + 0.4f * bunch + brush.Random.Range(-0.1f, 0.8f));
                    var stalk = place + brush.Random.InsideUnitCircle() * 6f;
                    brush.Leaf(
                        stalk,
                        angle + brush.Stray(95f),
                        leaf * brush.Random.Range(0.55f, 0.85f),
                        colour
                    );
                }
                // Without a blossom the pattern fails and the body does not run. Coming last, the
                // flowers lie over the leaves.
                for (int i = 0; blossom is { } petals && i < 22; i++)
                    PaintCluster(brush, brush.Random.Pick(buds).Place, Colour.Hex(petals));
            },
            fineness: 2
        );

    /// <summary>Forking twigs, dark where they are thick and paler at their tips.</summary>
    public static Texture Bare(string name, Palette wood) =>
        Brush.Paint(
            name,
            Side,
            Side,
            brush =>
            {
                Fork(Stalk, -9f, 62f, 3f);
                Fork(Stalk, 12f, 56f, 2.6f);

                void Fork(Vector2 from, float angle, float length, float width)
                {
                    var to = from + Brush.Heading(angle) * length;
                    // The line is drawn no thinner than 1.5, but its colour goes by the true
                    // width, so twigs go on getting paler towards their tips.
                    brush.Line(
                        from,
                        to,
                        MathF.Max(width, 1.5f),
                        wood.At(Scalar.Clamp01(1.1f - width / 3f + brush.Stray(0.1f)))
                    );
                    // Ends the recursion, as each fork is at most 0.78 as long as its parent: 62
                    // falls to 17.9 after five forks, which is drawn and then stops.
                    if (length < 19f)
                        return;
                    float side = brush.Random.Chance(0.5f) ? 1f : -1f;
                    Fork(to, angle - side * brush.Random.Range(4f, 16f), length * 0.78f, width * 0.8f);
                    Fork(
                        Vector2.Lerp(from, to, brush.Random.Range(0.45f, 1f)),
                        angle + side * brush.Random.Range(22f, 38f),
                        length * 0.72f,
                        width * 0.72f
                    );
                }
            },
            hasFineLines: true
        );

    /// <summary>Bare twigs as they look from afar, where they run together into a soft fan.</summary>
    public static Texture Haze(string name, Palette palette) =>
        Brush.Paint(
            name,
            Side,
            Side,
            brush =>
            {
                // Sparse and fine, so that a far crown in winter lets the sky through as bare twigs do.
                for (int i = 0; i < 28; i++)
                {
                    float angle = brush.Stray(34f);
                    var root = Stalk + Brush.Heading(angle) * brush.Random.Range(0f, 110f);
                    brush.Blade(
                        root,
                        angle + brush.Stray(12f),
                        brush.Stray(20f),
                        new(2.4f, brush.Random.Range(60f, 115f)),
                        palette.At(brush.Random.Value())
                    );
                }
            },
            hasFineLines: true
        );

    public static Texture Needles(string name, Palette palette) =>
        Brush.Paint(
            name,
            Side,
            Side,
            brush =>
            {
                foreach (var (place, angle) in PaintTwigs(brush))
                {
                    float lightness = 0.6f * Vector2.Distance(place, Stalk) / Side + brush.Stray(0.2f);
                    // The test of place.Y in the loop's condition leaves the lowest 30 units
                    // without needles. Later needles lie on top and are paler.
                    for (int i = 0; i < 5 && place.Y < Side - 30f; i++)
                    {
                        var tip =
                            place + Brush.Heading(angle + brush.Stray(65f)) * brush.Random.Range(10f, 19f);
                        brush.Line(place, tip, 2f, palette.At(lightness + 0.1f * i));
                    }
                }
            }
        );

    /// <summary>Long whips with narrow leaves, which hang when the spray is turned over.</summary>
    public static Texture Whips(string name, Palette palette, float fullness) =>
        Brush.Paint(
            name,
            Side / 2,
            Side * 2,
            brush =>
            {
                for (int whip = 0; whip < 7; whip++)
                {
                    var place = new Vector2(
                        Side / 4f + brush.Stray(14f),
                        Side * 2f - brush.Random.Range(4f, 60f)
                    );
                    float lane = 18f + whip * 15f;
                    float lightness = brush.Random.Range(0f, 0.6f);
                    // The end is drawn once for each whip, and each step climbs 6 until it is
                    // reached, so whips differ in length.
                    for (float end = brush.Random.Range(24f, 190f); place.Y > end; )
                    {
                        // Closes 7 percent of the gap to the whip's own lane at each step, so that
                        // whips leave the foot close together and spread gradually. The lanes run
                        // from 18 to 108 across a picture 128 wide.
                        var next = new Vector2(
                            float.Lerp(place.X, lane, 0.07f) + brush.Stray(0.8f),
                            place.Y - 6f
                        );
                        brush.Line(place, next, 1.7f, Colour.Hex(0x968E74));
                        if (brush.Random.Chance(fullness))
                            brush.Leaf(
                                next,
                                brush.Stray(36f),
                                new(5f, 21f),
                                palette.At(lightness + brush.Random.Range(0f, 0.4f))
                            );
                        place = next;
                    }
                }
            },
            hasFineLines: fullness == 0f
        );

    private static void PaintCluster(Brush brush, Vector2 centre, Colour colour)
    {
        for (int i = 0; i < 9; i++)
            brush.Blob(
                centre + brush.Random.InsideUnitCircle() * 7f,
                new(2.6f),
                colour * brush.Random.Range(0.85f, 1f)
            );
    }

    /// <summary>Paints a forking twig that stays clear of the picture's edges, and gives the places of its buds.</summary>
    private static List<(Vector2 Place, float Angle)> PaintTwigs(Brush brush)
    {
        const float Step = 11f;
        List<(Vector2, float)> buds = [];
        Grow(Stalk, 0f, 20, 0);
        return buds;

        void Grow(Vector2 place, float angle, int steps, int generation)
        {
            float side = brush.Random.Chance(0.5f) ? 1f : -1f;
            for (int step = 0; step < steps; step++)
            {
                // Strays at random but loses 3 percent of the angle at each step, which draws
                // twigs back towards upright.
                angle += brush.Stray(9f) - angle * 0.03f;
                var next = place + Brush.Heading(angle) * Step;
                // Stops side twigs 20 units short of the circle that fills the picture. The main
                // twig is exempt because it starts at the stalk, 124 from the centre, where the
                // limit is 108.
                if (generation > 0 && Vector2.Distance(next, new(Side / 2f)) > Side / 2f - 20f)
                    return;
                brush.Line(place, next, MathF.Max(1.2f, (steps - step) * 0.17f), Wood);
                buds.Add((place = next, angle));
                // Side twigs fork once more, but their own twigs do not. Forks come at even steps,
                // and on the main twig at steps 1 to 5 as well, which fills out its lower part.
                if (generation < 2 && step > 0 && (step % 2 == 0 || (generation == 0 && step < 6)))
                {
                    side = -side;
                    // At least 1, and shorter the later the fork comes: at step 4 of 20 it is from
                    // 9 to 13 steps.
                    int length = (int)((steps - step) * brush.Random.Range(0.5f, 0.8f)) + 1;
                    Grow(place, angle + side * brush.Random.Range(36f, 62f), length, generation + 1);
                }
            }
        }
    }
}
