namespace Tarnvale.Content.Models;

/// <summary>A material and the colour that it is given.</summary>
internal readonly record struct Paint(Material Finish, Colour Colour)
{
    public Paint(Material finish, uint rgb)
        : this(finish, Colour.Hex(rgb)) { }
}

/// <summary>Builds a thing of several materials in one go, and sorts its triangles into a mesh for each.</summary>
internal sealed class Workbench
{
    private readonly MeshBuilder _builder = new();
    private readonly List<(Material Finish, int FirstIndex)> _runs = [];

    /// <summary>The builder, ready to add shapes in that paint.</summary>
    public MeshBuilder this[Paint paint]
    {
        get
        {
            _runs.Add((paint.Finish, _builder.Indices.Count));
            return _builder.Painted(paint.Colour);
        }
    }

    /// <param name="finishes">All that <paramref name="build"/> uses: a model's parts are known before it is made.</param>
    /// <param name="skin">Binds each vertex to bones, for a model that bends.</param>
    public static Model Make(
        string name,
        Material[] finishes,
        Action<Workbench> build,
        Func<Vertex, BoneWeights>? skin = null
    )
    {
        var built = new Lazy<Workbench>(() =>
        {
            var bench = new Workbench();
            build(bench);
            return bench._runs.Select(run => run.Finish).ToHashSet().SetEquals(finishes)
                ? bench
                : throw new InvalidOperationException($"{name} does not use the finishes that it lists.");
        });
        return new([.. finishes.Select(finish => new ModelPart(new(name, () => MeshOf(finish)), finish))]);

        MeshData MeshOf(Material finish) =>
            skin is null ? built.Value.Sort(finish) : built.Value.Sort(finish).Skinned(skin);
    }

    /// <summary>Adds shapes in a frame of their own, turned by Euler degrees.</summary>
    public void At(Vector3 position, Vector3 euler, Action add, float scale = 1f) =>
        At(Pose.At(position, euler, scale), add);

    public void At(Pose pose, Action add) => _builder.At(pose, _ => add());

    /// <summary>Adds shapes on the right, and their mirror image on the left.</summary>
    public void BothSides(Action add)
    {
        add();
        // A pose cannot mirror the turns of the frames inside it, so the finished vertices are mirrored instead.
        var (frame, indices) = (_builder.Pose, _builder.Indices);
        var across = frame.Rotation.Rotate(Vectors.Right);
        int first = indices.Count;
        _builder.Edited(
            _ => add(),
            vertex =>
                vertex with
                {
                    Position = frame.Position + Vector3.Reflect(vertex.Position - frame.Position, across),
                    Normal = Vector3.Reflect(vertex.Normal, across),
                }
        );
        for (int i = first; i < indices.Count; i += 3)
            (indices[i], indices[i + 1]) = (indices[i + 1], indices[i]);
    }

    /// <summary>Adds shapes that many times, evenly round the z axis.</summary>
    public void RoundZ(int count, Action add)
    {
        for (int i = 0; i < count; i++)
            At(Vector3.Zero, new(0f, 0f, 360f * i / count), add);
    }

    private MeshData Sort(Material finish)
    {
        var numbers = new Dictionary<Vertex, int>();
        var indices = new List<int>();
        for (int run = 0; run < _runs.Count; run++)
        {
            int end = run + 1 < _runs.Count ? _runs[run + 1].FirstIndex : _builder.Indices.Count;
            for (int first = _runs[run].FirstIndex; _runs[run].Finish == finish && first < end; first += 3)
            {
                Vertex[] corners =
                [
                    .. _builder.Indices.Slice(first, 3).Select(index => _builder.Vertices[index]),
                ];
                var facing = Vector3.Cross(
                    corners[1].Position - corners[0].Position,
                    corners[2].Position - corners[0].Position
                );
                // Sharp edges and closed ends leave triangles without area, which would cost as much as any to draw.
                if (facing.Length() < 1e-10f)
                    continue;
                foreach (var corner in corners)
                {
                    var vertex =
                        finish == Finishes.Camouflage
                            ? corner with
                            {
                                Uv = Printed(corner.Position, facing),
                            }
                            : corner;
                    numbers.TryAdd(vertex, numbers.Count);
                    indices.Add(numbers[vertex]);
                }
            }
        }
        return new([.. numbers.OrderBy(each => each.Value).Select(each => each.Key)], [.. indices]);
    }

    /// <summary>Lays a print on by the metre, from the top, the front or the side, so that no shape stretches it.</summary>
    private static Vector2 Printed(Vector3 point, Vector3 facing)
    {
        var share = Vector3.Abs(facing);
        return share.Y >= MathF.Max(share.X, share.Z)
            ? point.XZ()
            : new(share.X > share.Z ? point.Z : point.X, point.Y);
    }
}
