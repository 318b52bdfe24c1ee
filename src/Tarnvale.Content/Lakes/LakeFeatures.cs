using Tarnvale.Content.Data;

namespace Tarnvale.Content.Lakes;

public enum AreaKind
{
    Cover,
    Gravel,
    Weed,
    Silt,
}

/// <summary>A patch where fish feed. Its centre lies on the bed.</summary>
public sealed record FeedingArea(AreaKind Kind, Vector3 Centre, float Radius);

/// <summary>Something in the water that wears a line. Its pose lies on the surface, with +z away from the bank.</summary>
public sealed record Snag(SnagKind Kind, Pose Pose);

/// <summary>Finds the places in a lake's water for its snags, feeding areas and spawn points.</summary>
internal sealed class LakeFeatures(LakePlan plan, Shoreline shore, HeightMap ground)
{
    private readonly RandomSource _random = new(plan.Seed);
    private readonly List<FeedingArea> _areas = [];

    public Snag PlaceSnag(SnagPlan snag)
    {
        // A fallen tree keeps its roots on the bank, so it lies half its length out.
        var place = snag.Kind == SnagKind.FallenTree ? shore.Nearest(snag.Near, -4.5f) : snag.Near;
        if (ground.HeightAt(place) > -0.3f)
            throw new DataException($"{plan.Name}: the snag near {snag.Near} is not in the water.");
        var outward = Rotations.Look(-shore.Landward(place).AtHeight(0f));
        return new(snag.Kind, new(place.AtHeight(0f), outward));
    }

    /// <summary>Every peg has one area of each kind within its range; the rest lie anywhere that suits them.</summary>
    public List<FeedingArea> PlaceAreas(IReadOnlyList<Peg> pegs)
    {
        foreach (var kind in Enum.GetValues<AreaKind>())
        {
            foreach (var peg in pegs)
                AddArea(kind, () => InFrontOf(peg));
            for (int i = 0; i < plan.AreasOfEachKind; i++)
                AddArea(kind, OpenWater);
        }
        return _areas;
    }

    public Vector2 OpenWater()
    {
        while (true)
        {
            var place = _random.InsideUnitCircle() * plan.Size / 2f;
            if (shore.Inland(place) < -4f)
                return place;
        }
    }

    private Vector2 InFrontOf(Peg peg)
    {
        var (sin, cos) = MathF.SinCos(_random.Range(-0.9f, 0.9f));
        float range = _random.Range(10f, plan.PegRange);
        return peg.At(sin * range, cos * range);
    }

    /// <summary>Takes the most fitting of a handful of places that are clear of other areas.</summary>
    private void AddArea(AreaKind kind, Func<Vector2> propose)
    {
        float radius = _random.Range(2.5f, 4.5f) * MathF.Min(1f, plan.PegRange / 40f);
        var places = Enumerable
            .Range(0, 200)
            .Select(_ => propose())
            .Where(place => shore.Inland(place) < -radius && IsClear(place, radius))
            .Take(10)
            .ToList();
        if (places.Count > 0)
            _areas.Add(new(kind, ground.GroundAt(places.MaxBy(place => Fitness(kind, place))), radius));
    }

    private bool IsClear(Vector2 place, float radius) =>
        _areas.TrueForAll(area => Vector2.Distance(area.Centre.XZ(), place) > 1.25f * (area.Radius + radius));

    /// <summary>Cover is by the bank, gravel on the bars, weed where light reaches, and silt in the deeps.</summary>
    private float Fitness(AreaKind kind, Vector2 place) =>
        kind switch
        {
            AreaKind.Cover => shore.Inland(place),
            AreaKind.Gravel => ground.HeightAt(place) - MathF.Max(shore.Inland(place), -20f) * 0.2f,
            AreaKind.Weed => -MathF.Abs(ground.HeightAt(place) + 1.7f),
            _ => -ground.HeightAt(place),
        };
}
