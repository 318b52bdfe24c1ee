using System.Runtime.InteropServices;

namespace Tarnvale.Desktop.Gl;

/// <summary>A corner of a quad. What the three values mean is between its painter and its shader.</summary>
internal readonly record struct Corner(Vector4 Place, Vector4 Detail, Vector4 Colour);

/// <summary>Quads that are worked out afresh for each picture and drawn in one call.</summary>
internal sealed unsafe class QuadBatch
{
    private readonly Gpu _gpu;
    private readonly List<Corner> _corners = [];
    private readonly uint _layout;
    private readonly uint _vertices;
    private int _indexedQuads;

    public QuadBatch(Gpu gpu)
    {
        var gl = gpu.Gl;
        (_gpu, _layout, _vertices) = (gpu, gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        for (int location = 0; location < 3; location++)
            gpu.Attribute(location, 4, sizeof(Corner), location * 4);
    }

    /// <summary>The corners of a square about the origin, in the order that a quad takes them.</summary>
    public static Vector2[] Square { get; } = [new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f)];

    public bool IsEmpty => _corners.Count == 0;

    /// <summary>Four make a quad: the two of one side, then the two facing them.</summary>
    public void Add(in Corner corner) => _corners.Add(corner);

    /// <summary>Draws what was added with the shader in use, and forgets it unless asked to keep it.</summary>
    public void Flush(bool keeps = false)
    {
        int quads = _corners.Count / 4;
        if (quads == 0)
            return;
        var gl = _gpu.Gl;
        gl.BindVertexArray(_layout);
        if (quads > _indexedQuads)
            Index(quads * 2);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BufferData<Corner>(
            BufferTargetARB.ArrayBuffer,
            CollectionsMarshal.AsSpan(_corners),
            BufferUsageARB.StreamDraw
        );
        gl.DrawElements(PrimitiveType.Triangles, (uint)quads * 6, DrawElementsType.UnsignedInt, null);
        _gpu.Count(quads * 2);
        if (!keeps)
            _corners.Clear();
    }

    private void Index(int quads)
    {
        ReadOnlySpan<int> pattern = [0, 2, 1, 1, 2, 3];
        var indices = new int[quads * 6];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = i / 6 * 4 + pattern[i % 6];
        _gpu.Gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        _indexedQuads = quads;
    }
}
