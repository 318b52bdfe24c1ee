namespace Tarnvale.Platform.Graphics;

/// <summary>A solid, given as about how far a point is from its surface: negative inside it.</summary>
public delegate float Solid(Vector3 point);

/// <summary>Sculpts soft shapes: distances to simple solids, ways to blend them, and a skin over the result.</summary>
public static class Clay
{
    public static float Ball(Vector3 point, Vector3 centre, float radius) =>
        Vector3.Distance(point, centre) - radius;

    public static float Egg(Vector3 point, Vector3 centre, Vector3 radii)
    {
        var scaled = (point - centre) / radii;
        float size = scaled.Length();
        return size < 1e-5f ? -radii.X : size * (size - 1f) / (scaled / radii).Length();
    }

    /// <summary>A tapering rod with round ends.</summary>
    public static float Rod(Vector3 point, Vector3 from, Vector3 to, float radius, float endRadius)
    {
        var line = to - from;
        float along = Scalar.Clamp01(Vector3.Dot(point - from, line) / line.LengthSquared());
        return Vector3.Distance(point, from + line * along) - float.Lerp(radius, endRadius, along);
    }

    /// <summary>A box with its edges rounded.</summary>
    public static float Slab(Vector3 point, Vector3 centre, Vector3 halfSize, float rounding)
    {
        var beyond = Vector3.Abs(point - centre) - halfSize + new Vector3(rounding);
        return Vector3.Max(beyond, Vector3.Zero).Length()
            + MathF.Min(MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z)), 0f)
            - rounding;
    }

    /// <summary>Both solids, with the crease between them filled over <paramref name="blend"/>.</summary>
    public static float Join(float a, float b, float blend)
    {
        float overlap = MathF.Max(blend - MathF.Abs(a - b), 0f);
        return MathF.Min(a, b) - overlap * overlap / (4f * blend);
    }

    /// <summary>The first solid without the second.</summary>
    public static float Carve(float solid, float hollow, float blend) => -Join(-solid, hollow, blend);

    /// <summary>Taken over <paramref name="step"/>, which smooths anything smaller.</summary>
    public static Vector3 NormalAt(this Solid solid, Vector3 point, float step)
    {
        var sum = Vector3.Zero;
        foreach (
            var corner in (ReadOnlySpan<Vector3>)
                [new(1, -1, -1), new(-1, -1, 1), new(-1, 1, -1), new(1, 1, 1)]
        )
            sum += corner * solid(point + corner * step);
        return sum.Normalized();
    }

    /// <summary>1 in the open, and less where the solid crowds in within <paramref name="reach"/>.</summary>
    public static float Openness(this Solid solid, Vector3 point, Vector3 normal, float reach) =>
        Scalar.Clamp01(
            (solid(point + normal * reach) + solid(point + normal * reach * 0.4f) * 2.5f) / (reach * 2f)
        );

    /// <summary>Where a ray from outside first meets the solid; its end, if it misses.</summary>
    public static Vector3 Trace(this Solid solid, Vector3 from, Vector3 to)
    {
        var (direction, length) = ((to - from).Normalized(), Vector3.Distance(from, to));
        float travelled = 0f;
        for (int i = 0; i < 48 && travelled < length; i++)
        {
            float gap = solid(from + direction * travelled);
            travelled += gap * 0.85f;
            if (MathF.Abs(gap) < length * 1e-4f)
                break;
        }
        return from + direction * MathF.Min(travelled, length);
    }

    /// <summary>A skin with one vertex in each cell of a grid that the surface crosses; creases are shaded by vertex colour.</summary>
    /// <param name="bounds">Must hold all of the solid.</param>
    /// <param name="shadeReach">See <see cref="Openness"/>.</param>
    public static MeshData ToMesh(this Solid solid, Bounds bounds, float cell, float shadeReach)
    {
        var grid = new Samples(solid, bounds, cell);
        var (points, indices) = grid.Net();
        var vertices = new Vertex[points.Count];
        Parallel.For(
            0,
            vertices.Length,
            i =>
            {
                var normal = solid.NormalAt(points[i], cell * 0.3f);
                var point = points[i] - normal * Math.Clamp(solid(points[i]), -cell / 2f, cell / 2f);
                vertices[i] = new(
                    point,
                    normal,
                    default,
                    Colour.White * float.Lerp(0.55f, 1f, solid.Openness(point, normal, shadeReach))
                );
            }
        );
        return new(vertices, [.. indices]);
    }

    private sealed class Samples
    {
        /// <summary>Cells along the side of a block that one sample can rule out.</summary>
        private const int Block = 4;

        private readonly Vector3 _origin;
        private readonly float _cell;
        private readonly int _width,
            _height,
            _depth;
        private readonly float[] _values;

        public Samples(Solid solid, Bounds bounds, float cell)
        {
            (_origin, _cell) = (bounds.Min - new Vector3(cell), cell);
            (_width, _height, _depth) = (Count(bounds.Size.X), Count(bounds.Size.Y), Count(bounds.Size.Z));
            _values = new float[_width * _height * _depth];
            Parallel.For(0, _values.Length / (Block * Block * Block), block => SampleBlock(solid, block));

            int Count(float size) => ((int)(size / cell) + 3 + Block) / Block * Block;
        }

        public (List<Vector3> Points, List<int> Indices) Net()
        {
            var (points, indices) = (new List<Vector3>(), new List<int>());
            var pointOfCell = new int[_values.Length];
            ReadOnlySpan<int> strides = [1, _width, _width * _height];
            for (int z = 0; z < _depth - 1; z++)
            for (int y = 0; y < _height - 1; y++)
            for (int x = 0; x < _width - 1; x++)
            {
                int here = Index(x, y, z);
                if (MathF.Abs(_values[here]) > _cell * 3f || Crossing(here, strides) is not { } crossing)
                    continue;
                pointOfCell[here] = points.Count;
                points.Add(_origin + (new Vector3(x, y, z) + crossing) * _cell);

                // Each edge that the surface crosses joins the points of the four cells round it.
                for (int axis = 0; axis < 3 && x > 0 && y > 0 && z > 0; axis++)
                {
                    bool inside = _values[here] < 0f;
                    if (inside == _values[here + strides[axis]] < 0f)
                        continue;
                    var (u, v) = (
                        strides[(axis + (inside ? 1 : 2)) % 3],
                        strides[(axis + (inside ? 2 : 1)) % 3]
                    );
                    var (a, b, c, d) = (
                        pointOfCell[here],
                        pointOfCell[here - u],
                        pointOfCell[here - u - v],
                        pointOfCell[here - v]
                    );
                    indices.AddRange(a, b, c, a, c, d);
                }
            }
            return (points, indices);
        }

        private int Index(int x, int y, int z) => (z * _height + y) * _width + x;

        private void SampleBlock(Solid solid, int block)
        {
            var (across, up) = (_width / Block, _height / Block);
            var (x0, y0, z0) = (
                block % across * Block,
                block / across % up * Block,
                block / (across * up) * Block
            );
            float middle = solid(_origin + (new Vector3(x0, y0, z0) + new Vector3((Block - 1) / 2f)) * _cell);
            bool isClear = MathF.Abs(middle) > _cell * Block * 1.2f;
            for (int z = z0; z < z0 + Block; z++)
            for (int y = y0; y < y0 + Block; y++)
            for (int x = x0; x < x0 + Block; x++)
                _values[Index(x, y, z)] = isClear ? middle : solid(_origin + new Vector3(x, y, z) * _cell);
        }

        /// <summary>The mean of the places, 0 to 1 within a cell, at which the surface crosses its edges.</summary>
        private Vector3? Crossing(int cell, ReadOnlySpan<int> strides)
        {
            var (sum, count) = (Vector3.Zero, 0);
            for (int corner = 0; corner < 7; corner++)
            {
                var (x, y, z) = (corner & 1, corner >> 1 & 1, corner >> 2);
                int from = cell + Index(x, y, z);
                for (int axis = 0; axis < 3; axis++)
                {
                    if ((corner >> axis & 1) == 1 || _values[from] < 0f == _values[from + strides[axis]] < 0f)
                        continue;
                    var place = new Vector3(x, y, z);
                    place[axis] = _values[from] / (_values[from] - _values[from + strides[axis]]);
                    (sum, count) = (sum + place, count + 1);
                }
            }
            return count > 0 ? sum / count : null;
        }
    }
}
