/*
 * Checks that agents and flee paths keep to the water of a small height map. The constructor
 * builds the map and a finder over it; one test drives a swimmer along its path tick by tick, the
 * other asks the finder directly for paths.
 */
using Tarnvale.Platform.Navigation;

namespace Tarnvale.Tests.Platform.Navigation;

public sealed class PathFinderTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly PathFinder _finder;

    /// <summary>A round pond 40 m in radius with an island of 10 m, and a puddle in a corner.</summary>
    public PathFinderTests()
    {
        var ground = new HeightMap(
            100f,
            100,
            place =>
                place.Length() is > 10f and < 40f || Vector2.Distance(place, new(44f, 44f)) < 4f ? -2f : 1f
        );
        // Ground at -2 lies below the limit of -1 and can be swum; ground at 1 cannot.
        _finder = _test.World.Create("Finder").Add(new PathFinder(new(ground, spacing: 2f, maxHeight: -1f)));
    }

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData(25, 0, 25, 0)] // behind the island
    [InlineData(0, -70, 0, -39)] // on the bank
    [InlineData(44, 44, 27, 27)] // in water that cannot be reached
    public void An_agent_keeps_to_the_water_and_gets_as_near_as_it_can(
        float x,
        float z,
        float endX,
        float endZ
    )
    {
        var swimmer = _test.World.Create("Swimmer");
        swimmer.Position = new(-25f, -2f, 0f);
        swimmer.Add(new Seeker());
        var agent = swimmer.Add(new PathAgent { MaxSpeed = 4f, Destination = new(x, 0f, z) });
        // Checked on every tick, with 1 m of slack on the ring from 10 to 40 m, so a short cut
        // over the island fails at once.
        _test.Ticked += () => Assert.InRange(swimmer.Position.XZ().Length(), 9f, 41f);

        agent.SearchPath();
        // The shortest way round the island is about 54 m, or 13.5 s at 4 m/s.
        _test.RunUntil(() => agent.ReachedEndOfPath, seconds: 18);

        Assert.InRange(Vector2.Distance(swimmer.Position.XZ(), new(endX, endZ)), 0f, 3f);
    }

    [Fact]
    public void Flee_paths_vary_but_lead_away_for_the_length_asked()
    {
        // The threat is 6 m away on the -Z side, so every path must end at a positive Z.
        var (start, threat) = (new Vector3(-24f, -2f, 0f), new Vector3(-24f, 0f, -6f));

        var ends = Enumerable
            .Range(0, 20)
            .Select(_ => _finder.AwayFrom(start, threat, 10000, 1f, 4000).Waypoints[^1])
            .ToList();

        Assert.All(ends, end => Assert.InRange(Vector3.Distance(start, end), 9f, 16f));
        Assert.All(ends, end => Assert.True(end.Z > 0f));
        Assert.True(ends.Distinct().Count() > 4);
    }
}
