using System.Collections.Concurrent;
using Tarnvale.Content.Data;

namespace Tarnvale.Content.Lakes;

/// <summary>
/// A lake's ground and the layout of everything on it, worked out from its plan. It never changes, so each
/// is made once and shared by every world.
/// </summary>
public sealed class Lake
{
    /// <summary>Metres from the water that the angler may wander.</summary>
    public const float Reach = 27f;

    private const float ShopSetBack = 19f;
    private const int SpawnPointCount = 24;

    private static readonly ConcurrentDictionary<string, Lazy<Lake>> Made = [];

    public Lake(LakePlan plan)
    {
        Plan = plan;
        Shore = new(plan);
        if (Shore.Inland(Vector2.Zero) >= 0f)
            throw new DataException($"{plan.Name}: the world origin must lie in the water.");
        Peg[] pegs = [.. plan.Pegs.Select(PlacePeg)];
        Pegs = pegs;
        var yard = Shore.Nearest(plan.ShopNear, ShopSetBack);
        Ground = new(plan.Size, plan.Size, new Landform(plan, Shore, pegs, yard).HeightAt);
        Path = [.. Shore.Trace(pegs[0].At(-7f, -9f), 2f, Shore.BeyondPath).Select(Ground.GroundAt)];
        Boundary =
        [
            .. Shore.Trace(Path[0].XZ(), 8f, place => Shore.Inland(place) - Reach).Select(Ground.GroundAt),
        ];
        Start = new(Path[0], Rotations.Look((pegs[0].At(0f, 6f) - Path[0].XZ()).AtHeight(0f)));
        Shop = new(Ground.GroundAt(yard), Rotations.Look(-Shore.Landward(yard, span: 7f).AtHeight(0f)));

        var features = new LakeFeatures(plan, Shore, Ground);
        Snags = [.. plan.Snags.Select(features.PlaceSnag)];
        Areas = features.PlaceAreas(pegs);
        SpawnPoints = [.. Enumerable.Range(0, SpawnPointCount).Select(_ => MidWater(features.OpenWater()))];
    }

    public LakePlan Plan { get; }
    public Shoreline Shore { get; }

    /// <summary>The land and the bed, in cells of a metre. The water lies at height 0.</summary>
    public HeightMap Ground { get; }

    public IReadOnlyList<Peg> Pegs { get; }

    /// <summary>Points on the ground, about two metres apart, in a loop that passes behind every peg.</summary>
    public IReadOnlyList<Vector3> Path { get; }

    /// <summary>A loop of points on the ground, at the limit of the angler's <see cref="Reach"/>.</summary>
    public IReadOnlyList<Vector3> Boundary { get; }

    /// <summary>Where the player arrives: on the path, looking across the first peg.</summary>
    public Pose Start { get; }

    /// <summary>On the ground, with +z towards the path.</summary>
    public Pose Shop { get; }

    public IReadOnlyList<Snag> Snags { get; }
    public IReadOnlyList<FeedingArea> Areas { get; }

    /// <summary>Where schools of fish begin, in mid-water.</summary>
    public IReadOnlyList<Vector3> SpawnPoints { get; }

    /// <summary>The lake of a venue. The first call takes a while, and may be made on any thread.</summary>
    public static Lake Named(string name) =>
        Made.GetOrAdd(name, _ => new(() => new(GameData.Shipped.Lakes[name]))).Value;

    /// <summary>
    /// Metres from the nearest ground that people keep clear, at a peg or the shop or on the way to a peg;
    /// negative on it.
    /// </summary>
    public float DistanceFromClearing(Vector2 place)
    {
        float distance = Vector2.Distance(place, Shop.ToWorld(Vectors.Forward).XZ()) - 4.5f;
        foreach (var peg in Pegs)
        {
            if (Vector2.DistanceSquared(peg.Place, place) > 30f * 30f)
                continue;
            var local = peg.Local(place);
            distance = MathF.Min(
                distance,
                Outline.DistanceToSegment(local, new(0f, -2f), new(0f, 0.9f)) - 2.7f
            );
            if (Shore.BeyondPath(place) < 0f)
                distance = MathF.Min(
                    distance,
                    Outline.DistanceToSegment(local, default, new(0f, -24f)) - 0.6f
                );
        }
        return distance;
    }

    private Vector3 MidWater(Vector2 place) => place.AtHeight(Ground.HeightAt(place) / 2f);

    private Peg PlacePeg(PegPlan peg, int index)
    {
        var waterline = Shore.Nearest(peg.Near);
        var landward = Shore.Landward(waterline, span: 7f);
        // The staging stands a little proud of the bank.
        var place = waterline + landward * (Peg.Front - 1f);
        return new(
            index + 1,
            peg.Name,
            peg.Style,
            new(place.AtHeight(Peg.Height), Rotations.Look(-landward.AtHeight(0f)))
        );
    }
}
