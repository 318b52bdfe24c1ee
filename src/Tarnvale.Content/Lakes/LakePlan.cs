using Tarnvale.Content.Data;
using Tarnvale.Content.Models;

namespace Tarnvale.Content.Lakes;

/// <summary>
/// A lake as its data file describes it: the broad strokes, to which the seed adds the detail. Places are
/// (x, z) in metres from the world origin, which lies in the water.
/// </summary>
public sealed record LakePlan
{
    /// <summary>Also the name of its venue and scene.</summary>
    public required string Name { get; init; }

    public required int Seed { get; init; }

    /// <summary>Metres along each side of the land.</summary>
    public required int Size { get; init; }

    /// <summary>Places that the waterline flows through, in order round the lake.</summary>
    public required Vector2[] Shore { get; init; }

    public Vector2[][] Islands { get; init; } = [];

    /// <summary>Metres of open water, where no feature of the bed says otherwise.</summary>
    public required float Depth { get; init; }

    /// <summary>Metres from the bank at which the bed has sloped down to <see cref="Depth"/>.</summary>
    public required float ShelfWidth { get; init; }

    public BedFeature[] Bed { get; init; } = [];

    /// <summary>Metres that the land has risen by its edge.</summary>
    public required float HillHeight { get; init; }

    /// <summary>In the order of their numbers. The player arrives behind the first.</summary>
    public required PegPlan[] Pegs { get; init; }

    /// <summary>How many areas of each kind lie about the lake, besides those that every peg can reach.</summary>
    public required int AreasOfEachKind { get; init; }

    /// <summary>Metres: how far out a peg's own feeding areas may lie.</summary>
    public required float PegRange { get; init; }

    public SnagPlan[] Snags { get; init; } = [];
    public Landmark[] Landmarks { get; init; } = [];
    public required WaterPlan Water { get; init; }
    public required FloraPlan Flora { get; init; }

    /// <summary>The tackle shop stands behind the path, nearest to this place.</summary>
    public required Vector2 ShopNear { get; init; }

    /// <summary>0 to 1: how loud the nearest road is.</summary>
    public required float Traffic { get; init; }

    public required Country Country { get; init; }

    /// <summary>Where the lake looks its best, for its picture.</summary>
    public required Viewpoint View { get; init; }

    /// <exception cref="DataException">The lake's file is missing or wrong.</exception>
    public static LakePlan Read(DataReader reader, string name)
    {
        string file = $"Lakes/{name.Replace(" ", "")}.json";
        var plan = reader.Read<LakePlan>(file);
        string? fault =
            plan.Name != name ? $"The lake must be named \"{name}\"."
            : plan.Islands.Append(plan.Shore).Any(line => line.Length < 3) ? "A shore needs three places."
            : plan.Shore.Any(place => place.Length() > plan.Size / 2f - 40f)
                ? "The shore is too near the edge."
            : plan.Flora.Bankside.Length == 0 || plan.Flora.Woods.Length == 0 ? "A lake needs trees."
            : plan.Pegs.Length == 0 ? "A lake needs a peg."
            : plan.Depth <= 0f || plan.Bed.Any(each => each.Depth <= 0f || each.Radius <= 0f)
                ? "Depths and radii must be over 0."
            : null;
        return fault is null ? plan : throw new DataException($"Data/{file}: {fault}");
    }
}

/// <summary>A bar, shelf, channel or hole: the bed comes to a depth along a line, and eases back over a radius.</summary>
public sealed record BedFeature(Vector2 From, Vector2 To, float Radius, float Depth);

/// <summary>A peg, which stands at the waterline nearest to a place.</summary>
public sealed record PegPlan(string Name, Vector2 Near, PegStyle Style);

public enum PegStyle
{
    /// <summary>Decking on piles.</summary>
    Platform,

    /// <summary>Bark chips held back by old sleepers.</summary>
    Swim,
}

public sealed record SnagPlan(SnagKind Kind, Vector2 Near);

public enum SnagKind
{
    Branches,
    Stumps,
    Lilies,
    FallenTree,
}

/// <param name="Visibility">Metres of water through which a thing can just be made out.</param>
public sealed record WaterPlan(Colour Shallow, Colour Deep, float Visibility);

/// <param name="Bankside">The trees by the water. A kind that is listed twice is twice as common.</param>
/// <param name="Woods">The trees behind the path.</param>
/// <param name="Cover">0 to 1: how much of the bank is wooded.</param>
/// <param name="Reeds">0 to 1: how much of the margin is grown with reeds.</param>
/// <param name="Turf">Tints the grass; mid grey changes nothing.</param>
/// <param name="BeachWidth">Metres of bare gravel above the waterline.</param>
/// <param name="Meadows">Where the woods give way to grass.</param>
/// <param name="Specimens">Trees planted by hand, to frame a view.</param>
public sealed record FloraPlan(
    TreeKind[] Bankside,
    TreeKind[] Woods,
    float Cover,
    float Reeds,
    Colour Turf,
    float BeachWidth,
    Meadow[] Meadows,
    Specimen[] Specimens
);

/// <param name="Heading">Degrees to the right of north.</param>
public sealed record Viewpoint(Vector3 Eye, float Heading)
{
    public Pose Pose => new(Eye, Rotations.Yaw(Heading));
}

public sealed record Meadow(Vector2 Centre, float Radius);

public sealed record Specimen(TreeKind Kind, Vector2 At, float Scale);

/// <summary>Something for the eye to rest on, which stands on the ground or floats on the water.</summary>
/// <param name="Heading">Degrees to the right of north.</param>
public sealed record Landmark(LandmarkKind Kind, Vector2 At, float Heading);

public enum LandmarkKind
{
    Church,
    Cottage,
    Manor,
    RowingBoat,
}
