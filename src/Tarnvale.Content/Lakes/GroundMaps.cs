/*
 * Computes two textures over the whole square of land, one texel at a time, from the lake's shore,
 * heights, paths, clearings and feeding areas. SharesAt fills the splat map with the mix of ground
 * kinds, and TintAt fills the tint map with a colour in which mid grey is neutral. Both turn
 * texture coordinates into world places with PlaceOf, roughen their edges with Rough, and read one
 * shade map that is built from the trees when first needed.
 */
namespace Tarnvale.Content.Lakes;

/// <summary>Paints the two maps that cover a lake's ground: which kind it is, and how it is tinted.</summary>
internal sealed class GroundMaps
{
    private readonly Lake _lake;
    private readonly FeedingArea[] _areas;
    private readonly Lazy<HeightMap> _shade;

    public GroundMaps(Lake lake, IReadOnlyList<Stand> trees)
    {
        (_lake, _areas) = (lake, [.. lake.Areas]);
        // Set before the textures, whose callbacks read it. The work waits for the first sample
        // and is then shared by both maps.
        _shade = new(() => MapShade(trees));
        int size = lake.Plan.Size;
        // Two texels to the metre, against one for the tint, so that narrow things such as the
        // path keep their edges.
        Splat = Texture.Computed(
            $"{lake.Plan.Name} ground",
            size * 2,
            size * 2,
            (u, v) => SharesAt(PlaceOf(u, v))
        );
        Tint = Texture.Computed($"{lake.Plan.Name} tint", size, size, (u, v) => TintAt(PlaceOf(u, v)));
    }

    /// <summary>The shares of grass, mud, gravel and snow.</summary>
    public Texture Splat { get; }

    public Texture Tint { get; }

    /// <summary>
    /// The world origin is the middle of the map: on a lake of size 400, u = 0 is x = -200 and u =
    /// 1 is x = 200.
    /// </summary>
    private Vector2 PlaceOf(float u, float v) => new Vector2(u - 0.5f, v - 0.5f) * _lake.Plan.Size;

    private Colour SharesAt(Vector2 place)
    {
        float inland = _lake.Shore.Inland(place);
        float shade = _shade.Value.HeightAt(place);
        // Inland is positive on land and negative in water. Past 47 metres only grass and leaf
        // litter are left, so the costlier steps below are skipped.
        if (inland > Lake.Reach + 20f)
            return new(1f - LitterUnder(shade), LitterUnder(shade), 0f, 0f);

        float ragged = Rough(place, 1.7f, 1);
        float height = _lake.Ground.HeightAt(place);
        float mud = Scalar.SmoothStep(0.14f, -0.02f, height + 0.06f * ragged);
        float gravel =
            Scalar.SmoothStep(0.1f, 0.5f, Rough(place, 9f, 2))
            * Scalar.SmoothStep(-1.2f, -0.3f, height)
            * mud
            * 0.7f;
        if (height < 0f)
            gravel = MathF.Max(gravel, ShareOf(AreaKind.Gravel, place));
        // The pattern also keeps a width of zero out of the division. Noise aside, a 5 metre beach
        // is full gravel up to 3 metres inland and gone by 6.
        if (_lake.Plan.Flora.BeachWidth is > 0f and var beach)
            gravel = MathF.Max(
                gravel,
                Scalar.SmoothStep(1.2f, 0.6f, (inland + ragged + 2f * Rough(place, 6f, 5)) / beach)
                    * Scalar.SmoothStep(-1.6f, -0.6f, height)
            );
        if (height > 0f)
        {
            float fromPath = MathF.Abs(_lake.Shore.BeyondPath(place)) + 0.25f * ragged;
            // Tufts hang on even where people tread, and in winter the snow lies on them.
            float clearing =
                (0.72f + 0.3f * Rough(place, 1.1f, 3))
                * Scalar.SmoothStep(0.7f, -0.7f, _lake.DistanceFromClearing(place) + 0.6f * ragged);
            float litter = LitterUnder(shade + 0.25f * ragged);
            // Max, not a sum, so overlapping causes of bare ground cannot add up past the
            // strongest one.
            mud = MathF.Max(
                MathF.Max(mud, litter),
                MathF.Max(clearing, Scalar.SmoothStep(1.45f, 0.75f, fromPath))
            );
            // Treading clears loose gravel first, then the path lays its own. Its gravel is
            // narrower than its mud, which leaves a bare verge on each side.
            gravel = MathF.Max(gravel * (1f - clearing), 0.85f * Scalar.SmoothStep(1f, 0.45f, fromPath));
        }
        // The shares add up to 1 because gravel is taken out first and mud and grass split the
        // rest: mud 0.5 and gravel 0.4 give 0.3, 0.3 and 0.4.
        return new((1f - mud) * (1f - gravel), mud * (1f - gravel), gravel, 0f);
    }

    /// <summary>The share of the ground that is bare but for dead leaves.</summary>
    private static float LitterUnder(float shade) => 0.65f * Scalar.SmoothStep(0.4f, 1f, shade);

    private Colour TintAt(Vector2 place)
    {
        var neutral = new Colour(0.5f, 0.5f, 0.5f);
        float height = _lake.Ground.HeightAt(place);
        // The bed takes its colour from weed and silt alone; turf, shade and beach bands are for
        // the land and the very edge of the water.
        if (height < -0.15f)
        {
            var bed = Colour.Lerp(neutral * 0.9f, new(0.26f, 0.44f, 0.24f), ShareOf(AreaKind.Weed, place));
            return Colour.Lerp(bed, neutral * 0.55f, ShareOf(AreaKind.Silt, place));
        }

        // Turf dries and yellows in broad patches, and is greener and darker in others.
        float dryness = 0.06f * Rough(place, 23f, 21) + 0.035f * Rough(place, 5f, 4);
        float lushness = 1f + 0.07f * Rough(place, 9f, 27);
        float beach = _lake.Plan.Flora.BeachWidth;
        var turf = Colour.Lerp(neutral, _lake.Plan.Flora.Turf, _lake.Shore.Inland(place) - beach + 1f);
        // Clamped because overlapping crowns add up past 1; the ground loses at most 24 per cent
        // of its brightness.
        float shade = 1f - 0.24f * Scalar.Clamp01(_shade.Value.HeightAt(place));
        float wetness = Scalar.Lerp(0.78f, 1f, height / 0.25f);
        // A beach is raked by waves into darker, coarser bands and paler, sandier ones.
        float shingle =
            beach > 0f ? Scalar.SmoothStep(beach + 1.5f, beach * 0.5f, _lake.Shore.Inland(place)) : 0f;
        float mottle = 1f + shingle * (0.08f * Rough(place, 2.6f, 41) + 0.05f * Rough(place, 6.5f, 43));
        // More red and less blue makes dry turf yellower, and a negative dryness does the reverse.
        // The other factors only scale the brightness.
        return new Colour(turf.R + dryness, turf.G + dryness * 0.4f, turf.B - dryness * 0.3f)
            * shade
            * wetness
            * mottle
            * lushness;
    }

    /// <summary>
    /// Runs from 1 at the heart of an area to 0 outside it: for a radius of 4 metres it is 1 up to
    /// 2.8, 0.5 at 4 and 0 from 5.2. The first match is enough, as LakeFeatures spaces areas so
    /// that only their faint rims can meet.
    /// </summary>
    private float ShareOf(AreaKind kind, Vector2 place)
    {
        foreach (var area in _areas)
        {
            float reach = area.Radius * 1.3f;
            if (area.Kind == kind && Vector2.DistanceSquared(area.Centre.XZ(), place) < reach * reach)
                return Scalar.SmoothStep(1.3f, 0.7f, Vector2.Distance(area.Centre.XZ(), place) / area.Radius);
        }
        return 0f;
    }

    /// <summary>How many crowns stand over each place.</summary>
    private HeightMap MapShade(IReadOnlyList<Stand> trees)
    {
        int size = _lake.Plan.Size;
        // One more than the size each way, since both edges of the land have a sample.
        var shade = new float[size + 1, size + 1];
        foreach (var (plant, placements) in trees)
        {
            foreach (var placement in placements)
            {
                var centre = placement.Position.XZ() + new Vector2(size / 2f);
                float radius = plant.ShadeRadius * placement.Scale;
                // Clamped to the array, so a crown that overhangs the edge shades only the part
                // inside. Each crown adds up to 0.7 at its centre and nothing at its radius.
                for (
                    int z = Math.Max((int)(centre.Y - radius), 0);
                    z <= MathF.Min(centre.Y + radius, size);
                    z++
                )
                {
                    for (
                        int x = Math.Max((int)(centre.X - radius), 0);
                        x <= MathF.Min(centre.X + radius, size);
                        x++
                    )
                        shade[x, z] +=
                            0.7f * Scalar.SmoothStep(radius, 0f, Vector2.Distance(centre, new(x, z)));
                }
            }
        }
        // Adds back the half size that turns a world place into an array index.
        return new(size, size, place => shade[(int)(place.X + size / 2f), (int)(place.Y + size / 2f)]);
    }

    /// <summary>
    /// Noise is sampled at place / metres, so a larger figure gives broader patches. Each use has
    /// its own salt, or two effects would follow related patterns.
    /// </summary>
    private float Rough(Vector2 place, float metres, int salt) =>
        Noise.Signed(place.X / metres, place.Y / metres, _lake.Plan.Seed + salt);
}
