using Tarnvale.Content.Data;

namespace Tarnvale.Content.Lakes;

/// <summary>How far each place lies from a lake's waterline: the measure by which all else is laid out.</summary>
public sealed class Shoreline
{
    /// <summary>Metres. The distance changes slowly, so a coarse map of it will do.</summary>
    private const float CellSize = 2.5f;

    private const float PathSetBack = 12.5f;

    private readonly HeightMap _distances;
    private readonly Outline _bank;
    private readonly int _seed;

    public Shoreline(LakePlan plan)
    {
        (_bank, _seed) = (new(plan.Shore), plan.Seed);
        Outline[] islands = [.. plan.Islands.Select(island => new Outline(island))];
        _distances = new(
            plan.Size,
            (int)(plan.Size / CellSize),
            place =>
            {
                float distance = _bank.SignedDistance(place);
                if (distance < 0f)
                {
                    foreach (var island in islands)
                        distance = MathF.Max(distance, -island.SignedDistance(place));
                }
                return distance + 2.2f * Noise.Fractal(place.X / 19f, place.Y / 19f, 2, _seed);
            }
        );
    }

    /// <summary>Metres from the waterline: positive on land, negative on the water.</summary>
    public float Inland(Vector2 place) => _distances.HeightAt(place);

    public bool IsOnIsland(Vector2 place) => Inland(place) > 0f && _bank.SignedDistance(place) < -5f;

    /// <summary>The direction away from the water, taken over <paramref name="span"/> metres each way.</summary>
    public Vector2 Landward(Vector2 place, float span = 1.5f) =>
        new Vector2(
            Inland(place + new Vector2(span, 0f)) - Inland(place - new Vector2(span, 0f)),
            Inland(place + new Vector2(0f, span)) - Inland(place - new Vector2(0f, span))
        ).Normalized();

    /// <summary>The nearest place that is <paramref name="inland"/> metres from the waterline.</summary>
    public Vector2 Nearest(Vector2 place, float inland = 0f) => Settle(place, at => Inland(at) - inland);

    /// <summary>Metres from the middle of the path round the lake: negative on its water side.</summary>
    public float BeyondPath(Vector2 place) =>
        Inland(place) - PathSetBack - 2f * Noise.Signed(place.X / 26f, place.Y / 26f, _seed + 1);

    /// <summary>
    /// Goes once round the lake in steps of so many metres, along the line where <paramref name="beyond"/> is 0,
    /// from the point on it that is nearest to a place.
    /// </summary>
    public List<Vector2> Trace(Vector2 near, float step, Func<Vector2, float> beyond)
    {
        const int MostSteps = 5000;
        List<Vector2> line = [Settle(near, beyond)];
        while (line.Count < 10 || Vector2.Distance(line[^1], line[0]) > step * 1.5f)
        {
            if (line.Count == MostSteps)
                throw new DataException("There is no way round the lake.");
            var landward = Landward(line[^1]);
            line.Add(Settle(line[^1] + new Vector2(-landward.Y, landward.X) * step, beyond));
        }
        return line;
    }

    private Vector2 Settle(Vector2 place, Func<Vector2, float> excess)
    {
        for (int i = 0; i < 12; i++)
            place -= Landward(place) * excess(place) * 0.7f;
        return place;
    }
}
