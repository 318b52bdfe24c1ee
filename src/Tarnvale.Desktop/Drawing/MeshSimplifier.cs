namespace Tarnvale.Desktop.Drawing;

/// <summary>
/// Makes a mesh coarser by folding edges, the cheapest first: one end of an edge moves onto the other, and the
/// triangles between them go. What it costs is how far the moved end then lies from the planes of the triangles that
/// it stood in, and of all that were folded into it before; open edges and edges between colours count as walls,
/// so a card keeps its outline and a band of paint its edges.
/// A flat face therefore needs hardly any triangles, where a curve keeps as many as it must.
/// </summary>
public static class MeshSimplifier
{
    /// <summary>A fold may not turn a triangle further than this, which would fold it over or flatten a thin pole.</summary>
    private const float LeastCosineOfTurn = 0.5f;

    /// <param name="error">Metres that any surface may move.</param>
    public static MeshData Simplify(MeshData mesh, float error) => new Folding(mesh).Fold(error);

    /// <summary>Where points of a mesh have gone, and what is left of its triangles.</summary>
    private sealed class Folding
    {
        private readonly MeshData _mesh;

        private readonly Vector3[] _places;
        private readonly Quadric[] _quadrics;
        private readonly List<int>[] _trianglesAt;
        private readonly int[] _stamps;

        /// <summary>For each corner of each triangle, the vertex whose normal, colour and texture it takes.</summary>
        private readonly int[] _corners;

        /// <summary>For each corner of each triangle, the point where it now stands.</summary>
        private readonly int[] _pointAt;

        private readonly bool[] _isGone;

        /// <summary>
        /// For each point of a mesh with bones, the bone that moves it most. Points of two bones never fold together,
        /// so that a blank made straight keeps a joint at each of its bones and still bends smoothly.
        /// </summary>
        private readonly int[]? _boneOf;

        public Folding(MeshData mesh)
        {
            _mesh = mesh;
            // Vertices in one place are one point, so that folds keep the surface whole along seams.
            Dictionary<Vector3, int> points = [];
            var pointOf = new int[mesh.Vertices.Length];
            for (int i = 0; i < pointOf.Length; i++)
            {
                if (!points.TryGetValue(mesh.Vertices[i].Position, out pointOf[i]))
                    points.Add(mesh.Vertices[i].Position, pointOf[i] = points.Count);
            }
            _places = new Vector3[points.Count];
            foreach (var (place, point) in points)
                _places[point] = place;
            if (mesh.Skin is { } skin)
            {
                _boneOf = new int[points.Count];
                for (int i = pointOf.Length - 1; i >= 0; i--)
                    _boneOf[pointOf[i]] = StrongestBone(skin[i]);
            }
            _quadrics = new Quadric[points.Count];
            _stamps = new int[points.Count];
            _trianglesAt = new List<int>[points.Count];
            for (int i = 0; i < points.Count; i++)
                _trianglesAt[i] = [];

            _corners = [.. mesh.Indices];
            _pointAt = [.. mesh.Indices.Select(vertex => pointOf[vertex])];
            _isGone = new bool[_corners.Length / 3];
            for (int t = 0; t < _isGone.Length; t++)
            {
                var (a, b, c) = PointsOf(t);
                if (a == b || b == c || c == a)
                {
                    _isGone[t] = true;
                    continue;
                }
                var (normal, _) = Facing(_places[a], _places[b], _places[c]);
                var plane = Quadric.OfPlane(normal, _places[a]);
                foreach (int point in (ReadOnlySpan<int>)[a, b, c])
                {
                    _quadrics[point] += plane;
                    _trianglesAt[point].Add(t);
                }
            }
            AddWalls();
        }

        public MeshData Fold(float error)
        {
            // The cost adds up the squares of the distances from every plane; a point in four of them may move by
            // the error from each.
            double allowed = 4.0 * error * error;
            PriorityQueue<(int From, int To, int FromStamp, int ToStamp), double> folds = new();
            for (int point = 0; point < _places.Length; point++)
                Offer(point, folds, allowed);
            while (folds.TryDequeue(out var fold, out _))
            {
                if (
                    _stamps[fold.From] == fold.FromStamp
                    && _stamps[fold.To] == fold.ToStamp
                    && CanFold(fold.From, fold.To)
                )
                {
                    FoldOnto(fold.From, fold.To);
                    Offer(fold.To, folds, allowed);
                }
            }
            return Remaining();
        }

        /// <summary>
        /// Walls stand on open edges, which only one triangle has or only the back and front of one, and on edges
        /// between colours, so that a card keeps its outline and a band of paint its edges.
        /// </summary>
        private void AddWalls()
        {
            Dictionary<(int, int), (int Third, int FromVertex, int ToVertex, bool IsOpen)> edges = [];
            HashSet<(int, int)> seams = [];
            for (int t = 0; t < _isGone.Length; t++)
            {
                if (_isGone[t])
                    continue;
                for (int k = 0; k < 3; k++)
                {
                    var (from, to, third) = (
                        _pointAt[3 * t + k],
                        _pointAt[3 * t + (k + 1) % 3],
                        _pointAt[3 * t + (k + 2) % 3]
                    );
                    var (fromVertex, toVertex) = (_corners[3 * t + k], _corners[3 * t + (k + 1) % 3]);
                    if (from > to)
                        (from, to, fromVertex, toVertex) = (to, from, toVertex, fromVertex);
                    if (!edges.TryGetValue((from, to), out var seen))
                    {
                        edges.Add((from, to), (third, fromVertex, toVertex, true));
                        continue;
                    }
                    edges[(from, to)] = seen with { IsOpen = seen.IsOpen && seen.Third == third };
                    if (!SameColour(seen.FromVertex, fromVertex) || !SameColour(seen.ToVertex, toVertex))
                        seams.Add((from, to));
                }
            }
            foreach (var ((from, to), (third, _, _, isOpen)) in edges)
            {
                if (!isOpen && !seams.Contains((from, to)))
                    continue;
                var (normal, _) = Facing(_places[from], _places[to], _places[third]);
                var along = Vector3.Normalize(_places[to] - _places[from]);
                var wall = Quadric.OfPlane(Vector3.Normalize(Vector3.Cross(along, normal)), _places[from]);
                _quadrics[from] += wall;
                _quadrics[to] += wall;
            }
        }

        private static int StrongestBone(BoneWeights skin)
        {
            var (bone, weight) = ((int)skin.Bone0, skin.Weights.X);
            if (skin.Weights.Y > weight)
                (bone, weight) = (skin.Bone1, skin.Weights.Y);
            if (skin.Weights.Z > weight)
                (bone, weight) = (skin.Bone2, skin.Weights.Z);
            if (skin.Weights.W > weight)
                bone = skin.Bone3;
            return bone;
        }

        private bool SameColour(int a, int b) => _mesh.Vertices[a].Colour == _mesh.Vertices[b].Colour;

        private void Offer(int point, PriorityQueue<(int, int, int, int), double> folds, double allowed)
        {
            foreach (int neighbour in NeighboursOf(point))
            {
                if (_boneOf is not null && _boneOf[neighbour] != _boneOf[point])
                    continue;
                var sum = _quadrics[point] + _quadrics[neighbour];
                double onto = sum.At(_places[neighbour]);
                double back = sum.At(_places[point]);
                var (from, to, cost) = onto <= back ? (point, neighbour, onto) : (neighbour, point, back);
                if (cost <= allowed)
                    folds.Enqueue((from, to, _stamps[from], _stamps[to]), cost);
            }
        }

        private HashSet<int> NeighboursOf(int point)
        {
            HashSet<int> neighbours = [];
            foreach (int t in _trianglesAt[point])
            {
                if (_isGone[t])
                    continue;
                var (a, b, c) = PointsOf(t);
                neighbours.UnionWith([a, b, c]);
            }
            neighbours.Remove(point);
            return neighbours;
        }

        /// <summary>Whether moving a point onto another keeps every triangle facing the way it did, and leaves none alone.</summary>
        private bool CanFold(int from, int to)
        {
            var place = _places[to];
            foreach (int t in _trianglesAt[from])
            {
                if (_isGone[t])
                    continue;
                var (a, b, c) = PointsOf(t);
                if (a == to || b == to || c == to)
                {
                    // The third point of a triangle that goes must keep one of its own, or a piece would vanish.
                    int third =
                        a != from && a != to ? a
                        : b != from && b != to ? b
                        : c;
                    if (!HasOtherTriangle(third, from, to))
                        return false;
                    continue;
                }
                var (before, area) = Facing(_places[a], _places[b], _places[c]);
                var (after, newArea) = Facing(
                    a == from ? place : _places[a],
                    b == from ? place : _places[b],
                    c == from ? place : _places[c]
                );
                if (newArea <= area * 1e-4f || Vector3.Dot(before, after) < LeastCosineOfTurn)
                    return false;
            }
            return true;
        }

        private bool HasOtherTriangle(int point, int from, int to)
        {
            foreach (int t in _trianglesAt[point])
            {
                if (_isGone[t])
                    continue;
                var (a, b, c) = PointsOf(t);
                bool hasFrom = a == from || b == from || c == from;
                bool hasTo = a == to || b == to || c == to;
                if (!(hasFrom && hasTo))
                    return true;
            }
            return false;
        }

        private void FoldOnto(int from, int to)
        {
            // A corner at the moved point takes the vertex that shares a vanishing triangle with it, so that it keeps
            // the texture and colour that lie there; failing that, it keeps its own and only moves.
            Dictionary<int, int> heirs = [];
            foreach (int t in _trianglesAt[from])
            {
                if (_isGone[t] || !Holds(t, to))
                    continue;
                int fromCorner = CornerAt(t, from);
                int toCorner = CornerAt(t, to);
                if (Matches(_corners[fromCorner], _corners[toCorner]))
                    heirs.TryAdd(_corners[fromCorner], _corners[toCorner]);
            }
            foreach (int t in _trianglesAt[from])
            {
                if (_isGone[t])
                    continue;
                if (Holds(t, to))
                {
                    _isGone[t] = true;
                    continue;
                }
                int corner = CornerAt(t, from);
                if (heirs.TryGetValue(_corners[corner], out int heir))
                    _corners[corner] = heir;
                _pointAt[corner] = to;
                _trianglesAt[to].Add(t);
            }
            _trianglesAt[from].Clear();
            _trianglesAt[to].RemoveAll(t => _isGone[t]);
            _quadrics[to] += _quadrics[from];
            _stamps[from]++;
            _stamps[to]++;
        }

        /// <summary>Two vertices that can stand for each other: alike but for where they are.</summary>
        private bool Matches(int a, int b)
        {
            var (first, second) = (_mesh.Vertices[a], _mesh.Vertices[b]);
            return first.Colour == second.Colour
                && first.Sway == second.Sway
                && Vector3.Dot(first.Normal, second.Normal) > 0.7f;
        }

        private MeshData Remaining()
        {
            Dictionary<(int Vertex, int Point), int> numbers = [];
            List<int> sources = [];
            List<Vertex> vertices = [];
            List<int> indices = [];
            for (int t = 0; t < _isGone.Length; t++)
            {
                if (_isGone[t])
                    continue;
                for (int k = 0; k < 3; k++)
                {
                    int corner = 3 * t + k;
                    int vertex = _corners[corner];
                    int point = _pointAt[corner];
                    if (!numbers.TryGetValue((vertex, point), out int number))
                    {
                        numbers.Add((vertex, point), number = vertices.Count);
                        sources.Add(vertex);
                        vertices.Add(_mesh.Vertices[vertex] with { Position = _places[point] });
                    }
                    indices.Add(number);
                }
            }
            return new([.. vertices], [.. indices])
            {
                Skin = _mesh.Skin is { } skin ? [.. sources.Select(source => skin[source])] : null,
                BlendShapes =
                [
                    .. _mesh.BlendShapes.Select(shape =>
                        shape with
                        {
                            Offsets = [.. sources.Select(source => shape.Offsets[source])],
                        }
                    ),
                ],
            };
        }

        private (int, int, int) PointsOf(int t) =>
            (_pointAt[3 * t], _pointAt[3 * t + 1], _pointAt[3 * t + 2]);

        private bool Holds(int t, int point) =>
            _pointAt[3 * t] == point || _pointAt[3 * t + 1] == point || _pointAt[3 * t + 2] == point;

        private int CornerAt(int t, int point) =>
            _pointAt[3 * t] == point ? 3 * t
            : _pointAt[3 * t + 1] == point ? 3 * t + 1
            : 3 * t + 2;

        /// <summary>Which way a triangle faces, and twice its area.</summary>
        private static (Vector3 Normal, float Area) Facing(Vector3 a, Vector3 b, Vector3 c)
        {
            var cross = Vector3.Cross(b - a, c - a);
            float area = cross.Length();
            return (area > 0f ? cross / area : Vector3.Zero, area);
        }
    }

    /// <summary>The sum of the squared distances of a point from some planes.</summary>
    private readonly record struct Quadric(
        double Xx,
        double Xy,
        double Xz,
        double Xw,
        double Yy,
        double Yz,
        double Yw,
        double Zz,
        double Zw,
        double Ww
    )
    {
        public static Quadric OfPlane(Vector3 normal, Vector3 through)
        {
            var (x, y, z) = ((double)normal.X, (double)normal.Y, (double)normal.Z);
            double w = -Vector3.Dot(normal, through);
            return new(x * x, x * y, x * z, x * w, y * y, y * z, y * w, z * z, z * w, w * w);
        }

        public static Quadric operator +(Quadric a, Quadric b) =>
            new(
                a.Xx + b.Xx,
                a.Xy + b.Xy,
                a.Xz + b.Xz,
                a.Xw + b.Xw,
                a.Yy + b.Yy,
                a.Yz + b.Yz,
                a.Yw + b.Yw,
                a.Zz + b.Zz,
                a.Zw + b.Zw,
                a.Ww + b.Ww
            );

        public double At(Vector3 point)
        {
            var (x, y, z) = ((double)point.X, (double)point.Y, (double)point.Z);
            return Xx * x * x
                + 2 * Xy * x * y
                + 2 * Xz * x * z
                + 2 * Xw * x
                + Yy * y * y
                + 2 * Yz * y * z
                + 2 * Yw * y
                + Zz * z * z
                + 2 * Zw * z
                + Ww;
        }
    }
}
