/*
 * Paints the ground textures in code, each on a square of Side by Side. Snow is computed point by
 * point from noise, while the others start from a flat fill and strew marks over it, the later
 * ones on top. What repeats must wrap, so noise coordinates are scaled to whole multiples of their
 * period and marks are placed through Brush.Strew. Mud and the bark chips share StrewChips, and
 * Layers gathers the four kinds of ground in a fixed order.
 */
namespace Tarnvale.Content.Models;

/// <summary>The four kinds of ground, as seen from above. Each repeats without a seam.</summary>
public static class GroundTextures
{
    private const int Side = 512;

    /// <summary>
    /// These four properties must stay above Layers, which reads them when it is initialised;
    /// declared below it, they would still be null or default there.
    /// </summary>
    public static GroundLayer Grass { get; } = new(Brush.Paint("Turf", Side, Side, PaintTurf), 3f);
    public static GroundLayer Mud { get; } = new(Brush.Paint("Earth", Side, Side, PaintEarth), 2.7f);
    public static GroundLayer Gravel { get; } = new(Brush.Paint("Gravel", Side, Side, PaintGravel), 2.1f);

    public static GroundLayer Snow { get; } = new(Texture.Computed("Snow", Side, Side, SnowAt), 5f);

    /// <summary>What a swim is filled with. It repeats every metre and a half.</summary>
    public static Texture BarkChips { get; } = Brush.Paint("Bark chips", Side, Side, PaintBarkChips);

    /// <summary>In the order of a splat map's channels.</summary>
    public static IReadOnlyList<GroundLayer> Layers { get; } = [Grass, Mud, Gravel, Snow];

    /// <summary>Wind-rippled and grainy, with the tips of the grass showing where it lies thin.</summary>
    private static Colour SnowAt(float u, float v)
    {
        // Noise that changes twice as fast along v as along u draws the drifts out into ripples.
        // Both 6 and 12 are multiples of the period, so the pattern still closes at the edges.
        float drift = Noise.Fractal(u * 6f, v * 12f, 4, period: 6);
        float grain = Noise.Cell((int)(u * Side), (int)(v * Side));
        // Deep drift hides the grass. Noise of 0.9 gives full tips where drift is 0, but with
        // drift at 0.3 it falls to 0.69, barely over the lower edge, and almost nothing shows.
        float tips = Scalar.SmoothStep(
            0.68f,
            0.9f,
            Noise.Signed(u * 120f, v * 120f, 1, period: 120) - 0.7f * drift
        );
        return Colour.Lerp(
            new Palette(0xB0BED2, 0xE4E8EE).At(0.5f + 0.9f * drift + 0.3f * grain),
            Colour.Hex(0x7E7A5E),
            tips * 0.7f
        );
    }

    private static void PaintTurf(Brush brush)
    {
        var green = new Palette(0x465A30, 0x7E8C52);
        brush.Fill(green.At(0.1f));
        // The longest blade is 14 units, inside the 16 given to Strew. Keep that figure above the
        // reach of a mark when changing sizes.
        brush.Strew(
            15000,
            Side,
            16f,
            place =>
            {
                // Scaling the place to 0 to 8 with a period of 8 makes the light and dark patches
                // of turf match at opposite edges.
                float patch = Noise.Signed(place.X * 8f / Side, place.Y * 8f / Side, period: 8);
                // About one blade in 25 is straw-coloured. The rest vary around 0.45 in the
                // palette, by patch and then blade by blade.
                var colour = brush.Random.Chance(0.04f)
                    ? Colour.Hex(0xA39C68)
                    : green.At(0.45f + 0.16f * patch + brush.Stray(0.35f));
                brush.Line(
                    place,
                    place + Brush.Heading(brush.Stray(180f)) * brush.Random.Range(5f, 14f),
                    1.6f,
                    colour
                );
            }
        );
        // Clover comes after the grass so that the blades don't cover it.
        brush.Strew(
            420,
            Side,
            4f,
            clover => brush.Blob(clover, new(2.4f), new Palette(0x4C7038, 0x6E9048).At(brush.Random.Value()))
        );
    }

    private static void PaintEarth(Brush brush)
    {
        var earth = new Palette(0x504636, 0x827258);
        brush.Fill(earth.At(0.45f));
        // At an alpha of 0.13 one blob hardly shows. The mottling comes from many of them
        // overlapping, and the crisper crumbs, chips and leaves go on top.
        brush.Strew(
            260,
            Side,
            40f,
            patch =>
                brush.Blob(
                    patch,
                    new(brush.Random.Range(12f, 40f)),
                    earth.At(brush.Random.Value()).WithAlpha(0.13f)
                )
        );
        brush.Strew(
            7000,
            Side,
            3f,
            crumb =>
                brush.Blob(
                    crumb,
                    new(brush.Random.Range(0.7f, 2f)),
                    earth.At(brush.Random.Value()).WithAlpha(0.7f)
                )
        );
        StrewChips(brush, count: 900, size: 1f);
        brush.Strew(
            150,
            Side,
            14f,
            leaf =>
                brush.Leaf(
                    leaf,
                    brush.Stray(180f),
                    new(7f, 12f),
                    new Palette(0x634628, 0x96794A).At(brush.Random.Value())
                )
        );
    }

    private static void PaintBarkChips(Brush brush)
    {
        // Shredded bark is dark and reddish: paler, straw-coloured chips would read as wood shavings.
        brush.Fill(Colour.Hex(0x2C2017));
        StrewChips(brush, count: 5200, size: 1.7f, new(0x3E2A1C, 0x7E5C40));
    }

    /// <summary>
    /// Uses the paler wood that is mixed into the mud; the bark passes its own palette.
    /// </summary>
    private static void StrewChips(Brush brush, int count, float size) =>
        StrewChips(brush, count, size, new(0x544230, 0x9A8666));

    /// <summary>
    /// Size scales the length, width and spacing margin of a chip but not the count, so larger
    /// chips also cover more of the ground.
    /// </summary>
    private static void StrewChips(Brush brush, int count, float size, Palette wood) =>
        brush.Strew(
            count,
            Side,
            16f * size,
            chip =>
            {
                var end = chip + Brush.Heading(brush.Stray(180f)) * brush.Random.Range(3f, 12f) * size;
                float width = brush.Random.Range(1.2f, 3.4f) * size;
                // The shadow goes first, one unit across and down and a little wider, so that a
                // dark rim is left showing beside the chip.
                brush.Line(chip + Vector2.One, end + Vector2.One, width + size, Colour.Hex(0x2E2418, 0.35f));
                brush.Line(chip, end, width, wood.At(brush.Random.Value()));
            }
        );

    /// <summary>Pebbles of several rocks packed on dark grit, coarser in some patches and sandier in others.</summary>
    private static void PaintGravel(Brush brush)
    {
        brush.Fill(Colour.Hex(0x5A5040));
        // Sand and fine grit show between the stones, in drifts.
        brush.Strew(
            90,
            Side,
            60f,
            drift =>
                brush.Blob(
                    drift,
                    new(brush.Random.Range(20f, 60f), brush.Random.Range(14f, 40f)),
                    new Palette(0x5E533F, 0x8A7B5E).At(brush.Random.Value()).WithAlpha(0.35f)
                )
        );
        brush.Strew(
            9000,
            Side,
            2f,
            grain =>
                brush.Blob(
                    grain,
                    new(brush.Random.Range(0.5f, 1.1f)),
                    new Palette(0x3A3226, 0x9A8C70).At(brush.Random.Value()).WithAlpha(0.8f)
                )
        );
        // Largest stones first, so the small ones lie over and between them. The counts are upper
        // limits for the two larger sizes, since some of those stones are dropped below.
        foreach (var (count, size) in (ReadOnlySpan<(int, float)>)[(300, 7.5f), (1800, 4.2f), (4200, 2.2f)])
        {
            brush.Strew(
                count,
                Side,
                size * 2f,
                stone =>
                {
                    // Large stones gather in coarse patches, and the sandy drifts hold few.
                    float coarse = Noise.Signed(stone.X * 5f / Side, stone.Y * 5f / Side, 7, period: 5);
                    // Where coarse is 0, about 60% of the larger stones stay; at 0.8 all do, and
                    // at -0.5 only 35%. The return skips this stone alone, and the smallest size
                    // never takes it.
                    if (size > 4f && brush.Random.Value() > 0.6f + 0.5f * coarse)
                        return;
                    var radii =
                        new Vector2(brush.Random.Range(0.7f, 1.3f), brush.Random.Range(0.65f, 1.2f)) * size;
                    var colour = Rock(brush) * (brush.Random.Range(0.8f, 1.12f) + 0.08f * coarse);
                    // Four blobs make a stone: a shadow set down and to the right, the body, then
                    // two lighter ones shifted the opposite way. Their shifts and radii keep both
                    // inside the body, so the light seems to come from the upper left.
                    brush.Blob(
                        stone + new Vector2(0.7f, 0.9f),
                        radii + new Vector2(0.9f),
                        Colour.Hex(0x221B12, 0.45f)
                    );
                    brush.Blob(stone, radii, colour * 0.9f);
                    brush.Blob(stone - radii * 0.18f, radii * 0.7f, colour);
                    brush.Blob(stone - radii * 0.35f, radii * 0.28f, colour * 1.16f);
                }
            );
        }
    }

    /// <summary>The stones of a gravel pit: mostly flint and buff, some rust, a few white or nearly black.</summary>
    private static Colour Rock(Brush brush) =>
        brush.Random.Value() switch
        {
            < 0.34f => brush.Between(Colour.Hex(0x6E6A62), Colour.Hex(0x8E8A80)),
            < 0.66f => brush.Between(Colour.Hex(0x9C8A68), Colour.Hex(0xB4A27E)),
            < 0.82f => brush.Between(Colour.Hex(0x8A6444), Colour.Hex(0xA27A50)),
            < 0.92f => brush.Between(Colour.Hex(0xC4BCA8), Colour.Hex(0xD6CFBC)),
            _ => brush.Between(Colour.Hex(0x4A4640), Colour.Hex(0x5E584E)),
        };
}
