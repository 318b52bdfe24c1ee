/*
 * Keeps a mesh's vertices and indices in GPU buffers and draws many copies of it with one call.
 * The constructor records the whole attribute layout in a vertex array: first what each vertex
 * has, from the mesh's own buffer, then what each instance has, from the buffer shared through
 * Gpu. Draw refills that shared buffer just before it is read, so nothing in it lasts from one
 * call to the next.
 */
namespace Tarnvale.Desktop.Gl;

/// <summary>One copy of a mesh in an instanced draw, as model.glsl reads it. Colours are linear.</summary>
internal readonly record struct Instance(Vector4 Row0, Vector4 Row1, Vector4 Row2, Vector4 Tint, Vector4 Glow)
{
    /// <summary>
    /// Takes the matrix by columns, so the translation in M41 to M43 lands in the W of the three
    /// rows. The fourth column is dropped, which suits only matrices without perspective.
    /// </summary>
    public Instance(in Matrix4x4 m, Vector4 tint, Vector4 glow = default)
        : this(
            new(m.M11, m.M21, m.M31, m.M41),
            new(m.M12, m.M22, m.M32, m.M42),
            new(m.M13, m.M23, m.M33, m.M43),
            tint,
            glow
        ) { }

    public Vector3 Position => new(Row0.W, Row1.W, Row2.W);
}

/// <summary>A mesh on the GPU.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly Gpu _gpu;
    private readonly uint _layout;
    private readonly uint _vertices;
    private readonly uint _indices;
    private readonly int _indexCount;

    public GpuMesh(Gpu gpu, MeshData data)
    {
        var gl = gpu.Gl;
        (_gpu, _indexCount) = (gpu, data.Indices.Length);
        (_layout, _vertices, _indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        // Bound before the index buffer, because the vertex array remembers which element buffer
        // is bound to it.
        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, data.Indices, BufferUsageARB.StaticDraw);

        // Leaves the vertex buffer bound, which the attribute calls below rely on.
        Upload(data.Vertices, BufferUsageARB.StaticDraw);
        int location = 0;
        int first = 0;
        // Float counts of Vertex's fields in order, 13 in all, at locations 0 to 4; the instance's
        // five vectors follow at 5 to 9.
        foreach (int floats in (ReadOnlySpan<int>)[3, 3, 2, 4, 1])
        {
            gpu.Attribute(location++, floats, sizeof(Vertex), first);
            first += floats;
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gpu.InstanceBuffer);
        for (first = 0; first < sizeof(Instance) / sizeof(float); first += 4)
            gpu.Attribute(location++, 4, sizeof(Instance), first, perInstance: true);
    }

    /// <summary>
    /// Replaces all the vertices but not the indices, so the new ones must still cover every index.
    /// </summary>
    public void Upload(ReadOnlySpan<Vertex> vertices, BufferUsageARB usage = BufferUsageARB.StreamDraw)
    {
        _gpu.Gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gpu.Gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
    }

    public void Draw(ReadOnlySpan<Instance> instances)
    {
        var gl = _gpu.Gl;
        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _gpu.InstanceBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, instances, BufferUsageARB.StreamDraw);
        gl.DrawElementsInstanced(
            PrimitiveType.Triangles,
            (uint)_indexCount,
            DrawElementsType.UnsignedInt,
            null,
            (uint)instances.Length
        );
        _gpu.Count((long)_indexCount / 3 * instances.Length);
    }

    public void Dispose()
    {
        _gpu.Gl.DeleteVertexArray(_layout);
        _gpu.Gl.DeleteBuffers([_vertices, _indices]);
    }
}
