namespace Tarnvale.Platform.Navigation;

/// <summary>
/// The graph on which paths are found: the points of a square grid, lying on the ground, where the ground is no
/// higher than a limit. Only the largest connected patch is kept, so every node can be reached from every other.
/// </summary>
public sealed class NavigationGrid
{
    /// <summary>Sideways first, so that the first four alone join a patch.</summary>
    private static readonly (int X, int Z)[] Steps =
    [
        (1, 0),
        (-1, 0),
        (0, 1),
        (0, -1),
        (1, 1),
        (1, -1),
        (-1, 1),
        (-1, -1),
    ];

    private readonly int _width;
    private readonly float _origin;

    /// <summary>For each grid point the nearest node, which for a node is itself; -1 if there are none.</summary>
    private readonly int[] _nearest;

    /// <param name="spacing">Metres between nodes.</param>
    /// <param name="maxHeight">Ground above this cannot be crossed.</param>
    public NavigationGrid(HeightMap ground, float spacing, float maxHeight)
        : this(ground, spacing, point => point.Y <= maxHeight) { }

    /// <param name="canCross">Asked of points on the ground.</param>
    public NavigationGrid(HeightMap ground, float spacing, Func<Vector3, bool> canCross)
    {
        (Ground, Spacing) = (ground, spacing);
        (_width, _origin) = ((int)(ground.Size / spacing) + 1, -ground.Size / 2f);
        _nearest = new int[_width * _width];

        var unseen = Enumerable.Range(0, Count).Select(point => canCross(PositionOf(point))).ToArray();
        List<int> largest = [];
        for (int point = 0; point < Count; point++)
        {
            if (unseen[point] && TakePatch(point, unseen) is var patch && patch.Count > largest.Count)
                largest = patch;
        }
        FindNearest(largest);
    }

    public HeightMap Ground { get; }
    public float Spacing { get; }

    internal int Count => _nearest.Length;

    internal Vector3 PositionOf(int point) => Ground.GroundAt(PlaceOf(point));

    internal Vector2 PlaceOf(int point) =>
        new Vector2(point % _width, point / _width) * Spacing + new Vector2(_origin);

    /// <summary>The node nearest to a place, seen from above; -1 on a grid without nodes.</summary>
    internal int NodeNear(Vector2 place) => _nearest[PointAt(place)];

    /// <summary>Writes the nodes next to a node, and tells how many there are.</summary>
    internal int NeighboursOf(int node, Span<int> neighbours)
    {
        int count = 0;
        foreach (var (x, z) in Steps)
        {
            // A diagonal step may not cut a corner.
            if (IsNode(Beside(node, x, z)) && IsNode(Beside(node, x, 0)) && IsNode(Beside(node, 0, z)))
                neighbours[count++] = Beside(node, x, z);
        }
        return count;
    }

    /// <summary>The straight line between two places stays on the graph.</summary>
    internal bool IsClear(Vector2 from, Vector2 to)
    {
        int samples = (int)(Vector2.Distance(from, to) * 2f / Spacing) + 1;
        for (int i = 1; i < samples; i++)
        {
            if (!Covers(Vector2.Lerp(from, to, i / (float)samples)))
                return false;
        }
        return true;
    }

    internal bool Covers(Vector2 place) => IsNode(PointAt(place));

    private bool IsNode(int point) => point >= 0 && _nearest[point] == point;

    private int PointAt(Vector2 place)
    {
        var grid = Vector2.Round((place - new Vector2(_origin)) / Spacing);
        return Math.Clamp((int)grid.Y, 0, _width - 1) * _width + Math.Clamp((int)grid.X, 0, _width - 1);
    }

    private int Beside(int point, int x, int z)
    {
        (x, z) = (point % _width + x, point / _width + z);
        return x >= 0 && x < _width && z >= 0 && z < _width ? z * _width + x : -1;
    }

    private List<int> TakePatch(int first, bool[] unseen)
    {
        List<int> patch = [first];
        unseen[first] = false;
        for (int i = 0; i < patch.Count; i++)
        {
            foreach (var (x, z) in Steps.AsSpan(0, 4))
            {
                if (Beside(patch[i], x, z) is >= 0 and var next && unseen[next])
                {
                    unseen[next] = false;
                    patch.Add(next);
                }
            }
        }
        return patch;
    }

    // Spreads outward from the nodes; a point is handed on again whenever a nearer node reaches it.
    private void FindNearest(List<int> nodes)
    {
        Array.Fill(_nearest, -1);
        nodes.ForEach(node => _nearest[node] = node);
        var waiting = new Queue<int>(nodes);
        while (waiting.TryDequeue(out int point))
        {
            foreach (var (x, z) in Steps.AsSpan(0, 4))
            {
                int next = Beside(point, x, z);
                if (
                    next < 0
                    || (_nearest[next] >= 0 && Apart(next, _nearest[next]) <= Apart(next, _nearest[point]))
                )
                    continue;
                _nearest[next] = _nearest[point];
                waiting.Enqueue(next);
            }
        }

        float Apart(int a, int b) => Vector2.DistanceSquared(PlaceOf(a), PlaceOf(b));
    }
}
