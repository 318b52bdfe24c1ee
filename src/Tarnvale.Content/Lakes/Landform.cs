namespace Tarnvale.Content.Lakes;

/// <summary>Shapes the ground of a lake: the bed, the banks, the hills behind them, and level ground at the pegs and the shop.</summary>
internal sealed class Landform(LakePlan plan, Shoreline shore, Peg[] pegs, Vector2 shopYard)
{
    /// <summary>Metres from a pitch over which the ground eases back to its own shape.</summary>
    private const float PitchFade = 6f;

    public float HeightAt(Vector2 place)
    {
        float yard = Scalar.SmoothStep(10f, 5.5f, Vector2.Distance(place, shopYard));
        return yard > 0f
            ? float.Lerp(HeightWithPitches(place), HeightWithPitches(shopYard), yard)
            : HeightWithPitches(place);
    }

    private float HeightWithPitches(Vector2 place)
    {
        float inland = shore.Inland(place);
        if (MathF.Abs(inland) > 20f)
            return NaturalHeight(place, inland);

        float height = NaturalHeight(place, inland + 0.7f * Rough(place, 4.5f, 2));
        foreach (var peg in pegs)
        {
            if (Vector2.DistanceSquared(peg.Place, place) > 18f * 18f)
                continue;
            // A metre's margin keeps the pitch level between the points of the height map.
            float share = Scalar.SmoothStep(PitchFade, 1f, peg.DistanceFromPitch(place));
            height = float.Lerp(height, PitchHeight(peg.Local(place), height), share);
        }
        return height;
    }

    /// <summary>Level, then dropping away under the staging to water that is deep enough for the net.</summary>
    private static float PitchHeight(Vector2 local, float naturalHeight)
    {
        float brink = 2.5f + 0.7f * Scalar.SmoothStep(2f, 4f, MathF.Abs(local.X));
        float bed = MathF.Min(naturalHeight, -0.8f - 0.12f * MathF.Max(local.Y - Peg.Front, 0f));
        return float.Lerp(Peg.Height, bed, Scalar.SmoothStep(brink, brink + 1.7f, local.Y));
    }

    private float NaturalHeight(Vector2 place, float inland) =>
        inland < 0f ? -Depth(place, -inland) : LandHeight(place, inland);

    private float Depth(Vector2 place, float offshore)
    {
        float shelf = plan.ShelfWidth * (1f + 0.5f * Rough(place, 60f, 3));
        float depth = float.Lerp(1.1f, plan.Depth, Scalar.SmoothStep(3f, shelf, offshore));
        var warped = place + 4f * new Vector2(Rough(place, 17f, 4), Rough(place, 17f, 5));
        foreach (var feature in plan.Bed)
        {
            float distance = Outline.DistanceToSegment(warped, feature.From, feature.To);
            depth = float.Lerp(depth, feature.Depth, Scalar.SmoothStep(1f, 0.2f, distance / feature.Radius));
        }
        depth *= 1f + 0.1f * Rough(place, 11f, 6);
        return depth * (1f - MathF.Exp(-offshore * 0.38f / depth));
    }

    private float LandHeight(Vector2 place, float inland)
    {
        float bank = (0.55f + 0.3f * Rough(place, 31f, 7)) * (1f - MathF.Exp(-inland / 1.3f));
        float hummocks = 0.22f * Rough(place, 8f, 8) * Scalar.SmoothStep(1f, 8f, inland);
        float hills = plan.HillHeight * (0.75f + 0.6f * Rough(place, 120f, 9));
        return bank + hummocks + 0.025f * inland + hills * Scalar.SmoothStep(16f, 115f, inland);
    }

    private float Rough(Vector2 place, float metres, int salt) =>
        Noise.Signed(place.X / metres, place.Y / metres, plan.Seed + salt);
}
