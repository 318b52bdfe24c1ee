namespace Tarnvale.Platform.Navigation;

/// <summary>Points on the ground from a start to an end. A search that failed has none.</summary>
public sealed record FoundPath(IReadOnlyList<Vector3> Waypoints)
{
    public bool Error => Waypoints.Count == 0;
}

/// <summary>Answers the path searches of a scene's <see cref="Seeker"/>s on one grid.</summary>
public sealed class PathFinder(NavigationGrid grid) : Component
{
    /// <summary>The units in which the length of a flee path is given.</summary>
    public const float CostPerMetre = 1000f;

    private readonly PriorityQueue<int, float> _open = new();

    // Sparse, since a search in open water touches few of a lake's nodes.
    private readonly Dictionary<int, (int From, float Metres, bool IsDone)> _reached = [];

    public NavigationGrid Grid => grid;

    /// <summary>The shortest way, or as near as the graph comes to its ends.</summary>
    public FoundPath Between(Vector3 start, Vector3 end)
    {
        var (first, last) = (grid.NodeNear(start.XZ()), grid.NodeNear(end.XZ()));
        if (first < 0)
            return new([]);
        var goal = grid.Covers(end.XZ()) ? end.XZ() : grid.PlaceOf(last);
        if (grid.IsClear(start.XZ(), goal))
            return new([start, grid.Ground.GroundAt(goal)]);

        Explore(first, towards: goal, (node, _) => node != last);
        return Trace(start, last);
    }

    /// <summary>
    /// A way that costs between <paramref name="length"/> and <paramref name="length"/> + <paramref name="spread"/>.
    /// At an <paramref name="aim"/> of 0 it may lead anywhere; the higher, the more surely away from the threat.
    /// </summary>
    public FoundPath AwayFrom(Vector3 start, Vector3 threat, int length, float aim, int spread)
    {
        int best = grid.NodeNear(start.XZ());
        if (best < 0)
            return new([]);
        var (shortest, longest) = (length / CostPerMetre, (length + spread) / CostPerMetre);
        float bestScore = float.NegativeInfinity;
        Explore(best, towards: null, Consider);
        return Trace(start, best);

        bool Consider(int node, float metres)
        {
            // In a pool too small for the whole length, the longest way there is wins.
            float score =
                metres < shortest
                    ? metres - shortest
                    : aim * Vector2.Distance(grid.PlaceOf(node), threat.XZ())
                        + World.Random.Range(0f, shortest);
            if (score > bestScore)
                (best, bestScore) = (node, score);
            return metres < longest;
        }
    }

    /// <summary>Visits nodes in the order of A*, or of distance without a goal, while <paramref name="goOn"/> says so.</summary>
    private void Explore(int first, Vector2? towards, Func<int, float, bool> goOn)
    {
        _open.Clear();
        _reached.Clear();
        _reached[first] = (-1, 0f, false);
        _open.Enqueue(first, 0f);
        Span<int> neighbours = stackalloc int[8];
        while (_open.TryDequeue(out int node, out _))
        {
            var (from, metres, isDone) = _reached[node];
            if (isDone)
                continue;
            _reached[node] = (from, metres, true);
            if (!goOn(node, metres))
                return;
            foreach (int next in neighbours[..grid.NeighboursOf(node, neighbours)])
            {
                var place = grid.PlaceOf(next);
                float further = metres + Vector2.Distance(grid.PlaceOf(node), place);
                if (_reached.TryGetValue(next, out var known) && (known.IsDone || known.Metres <= further))
                    continue;
                _reached[next] = (node, further, false);
                _open.Enqueue(next, further + (towards is { } goal ? Vector2.Distance(place, goal) : 0f));
            }
        }
    }

    /// <summary>Follows the search back from a node, keeping only the corners that cannot be cut.</summary>
    private FoundPath Trace(Vector3 start, int last)
    {
        List<Vector3> waypoints = [grid.PositionOf(last)];
        for (int node = last; _reached[node].From is >= 0 and var before; node = before)
        {
            if (!grid.IsClear(waypoints[^1].XZ(), grid.PlaceOf(before)))
                waypoints.Add(grid.PositionOf(node));
        }
        waypoints.Add(start);
        waypoints.Reverse();
        return new(waypoints);
    }
}
