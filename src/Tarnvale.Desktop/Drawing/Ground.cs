/*
 * Turns a height map into one texture, one vertex buffer and one index buffer, all filled once in
 * the constructor. Each patch owns a run of indices per level of detail, with the level's error
 * measured beforehand. For drawing, the caller queues patches, which picks a level for each, binds
 * its shader program and the texture, and then calls DrawQueued, which sends the queue in one call
 * and empties it. The queue is shared state with one place per patch, so a patch may be queued
 * only once between draws.
 */
using System.Runtime.InteropServices;

namespace Tarnvale.Desktop.Drawing;

/// <summary>
/// A height map on the GPU: as a texture of slopes and heights, and as square patches of triangles at several
/// levels of detail. A skirt hangs from each patch's edge to close the cracks between unlike neighbours.
/// </summary>
internal sealed unsafe class Ground : IDisposable
{
    private const int PatchCells = 16;
    /// <summary>
    /// Level n steps over 2^n cells, so the fifth level steps over 16 and covers a patch with a
    /// single quad. More levels would need larger patches.
    /// </summary>
    private const int Levels = 5;
    private const float SkirtDepth = 1.5f;

    private readonly Gpu _gpu;
    private readonly HeightMap _map;
    private readonly uint _texture;
    private readonly uint _layout;
    private readonly uint[] _buffers;
    private readonly uint[] _counts;
    private readonly nint[] _offsets;
    private int _queued;

    public Ground(Gpu gpu, HeightMap map)
    {
        var gl = gpu.Gl;
        (_gpu, _map) = (gpu, map);
        int side = map.Cells + 1;
        var texels = new uint[side * side];
        // The second half repeats the first, lowered by the skirt's depth, so the point under
        // index i is i + side * side.
        var points = new Vector3[side * side * 2];
        // Each turn writes only the slots of its own index, so the threads need no lock.
        Parallel.For(
            0,
            texels.Length,
            i =>
            {
                var (column, row) = (i % side, i / side);
                // The slope comes from the neighbours on either side, and level ground gives (0,
                // 1, 0). At the map's edge this asks for columns and rows just outside it, which
                // the height map must answer.
                var normal = Vector3.Normalize(
                    new(
                        map[column - 1, row] - map[column + 1, row],
                        2f * map.CellSize,
                        map[column, row - 1] - map[column, row + 1]
                    )
                );
                texels[i] = Packed(normal, map[column, row]);
                points[i] = map.PlaceOf(column, row).AtHeight(map[column, row]);
                points[texels.Length + i] = points[i] - Vectors.Up * SkirtDepth;
            }
        );
        _texture = gpu.CreateTexture(TextureTarget.Texture2D);
        gl.TexImage2D<uint>(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)side,
            (uint)side,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            texels
        );

        List<int> indices = [];
        // Rounds up, so 40 cells give three patches across, the last of them reaching past the
        // edge.
        int across = (map.Cells + PatchCells - 1) / PatchCells;
        // Each patch appends to the shared index list, so they are made one after another, and
        // before the list is uploaded.
        Patches =
        [
            .. Enumerable
                .Range(0, across * across)
                .Select(i => MakePatch(i % across * PatchCells, i / across * PatchCells, indices)),
        ];
        (_counts, _offsets) = (new uint[Patches.Length], new nint[Patches.Length]);
        // Takes the whole box of every patch that dips below height 0, so some dry ground is
        // included.
        Flooded = Bounds.Of([
            .. Patches
                .Where(patch => patch.Bounds.Min.Y < 0f)
                .SelectMany(patch => new[] { patch.Bounds.Min, patch.Bounds.Max }),
        ]);

        (_layout, _buffers) = (gl.GenVertexArray(), [gl.GenBuffer(), gl.GenBuffer()]);
        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffers[0]);
        gl.BufferData<Vector3>(BufferTargetARB.ArrayBuffer, points, BufferUsageARB.StaticDraw);
        gpu.Attribute(0, 3, sizeof(Vector3), 0);
        // The vertex array remembers this binding, so it must be bound when the index buffer is.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _buffers[1]);
        gl.BufferData<int>(
            BufferTargetARB.ElementArrayBuffer,
            CollectionsMarshal.AsSpan(indices),
            BufferUsageARB.StaticDraw
        );
    }

    public Patch[] Patches { get; }

    /// <summary>Holds all the ground that lies under water.</summary>
    public Bounds Flooded { get; }

    /// <summary>Binds the texture, and tells the shader how it lies on the world.</summary>
    public void Bind(ShaderProgram program)
    {
        _gpu.Bind(Slot.Ground, _texture);
        // Positions from 0 to 1 across the map are squeezed onto texel centres: with 64 cells and
        // 65 texels, 0 becomes 0.5/65 and 1 becomes 64.5/65.
        program.Set(
            "uMap",
            new(1f / _map.Size, _map.Cells / (_map.Cells + 1f), 0.5f / (_map.Cells + 1f), 0f)
        );
    }

    /// <summary>Queues a patch at the coarsest level that is out by no more than so many metres.</summary>
    public void Queue(Patch patch, float allowedError, bool withSkirt)
    {
        int level = Levels - 1;
        // Level 0 has no error, so the search ends there at the latest.
        while (level > 0 && patch.Levels[level].Error > allowedError)
            level--;
        var (first, count, _) = patch.Levels[level];
        // Four sides of six indices for each quad along a side: at level 2 that is 4 * 6 * 4 = 96.
        // The skirt lies last in the run, so a shorter count leaves it out.
        int skirt = 4 * 6 * (PatchCells >> level);
        (_counts[_queued], _offsets[_queued]) = (
            (uint)(withSkirt ? count : count - skirt),
            first * sizeof(int)
        );
        _queued++;
    }

    public void DrawQueued()
    {
        if (_queued == 0)
            return;
        _gpu.Gl.BindVertexArray(_layout);
        fixed (uint* counts = _counts)
        fixed (nint* offsets = _offsets)
            _gpu.Gl.MultiDrawElements(
                PrimitiveType.Triangles,
                counts,
                DrawElementsType.UnsignedInt,
                (void**)offsets,
                (uint)_queued
            );
        long indices = 0;
        // Counting down adds up the indices and empties the queue in one go.
        while (_queued > 0)
            indices += _counts[--_queued];
        _gpu.Count(indices / 3);
    }

    public void Dispose()
    {
        _gpu.Gl.DeleteTexture(_texture);
        _gpu.Gl.DeleteVertexArray(_layout);
        _gpu.Gl.DeleteBuffers(_buffers);
    }

    /// <summary>As groundAt in ground.glsl reads it. Bytes are read twice as fast as floats in software.</summary>
    private static uint Packed(Vector3 normal, float height)
    {
        // Heights from 0.5 down to -2 metres fill the third channel, in steps of about a
        // centimetre; others are clamped. The normal's Y is left out, since it points up and
        // follows from the other two.
        var channels = new Vector3(normal.X / 2f + 0.5f, normal.Z / 2f + 0.5f, (0.5f - height) / 2.5f);
        channels = Vector3.Round(Vector3.Clamp(channels, Vector3.Zero, Vector3.One) * 255f);
        return (uint)channels.X | (uint)channels.Y << 8 | (uint)channels.Z << 16;
    }

    private Patch MakePatch(int firstColumn, int firstRow, List<int> indices)
    {
        // Starting from a point of the patch keeps the world's origin out of the box.
        var corner = _map.GroundAt(_map.PlaceOf(firstColumn, firstRow));
        var bounds = new Bounds(corner, corner);
        for (int i = 0; i < (PatchCells + 1) * (PatchCells + 1); i++)
        {
            var (column, row) = (firstColumn + i % (PatchCells + 1), firstRow + i / (PatchCells + 1));
            bounds = bounds.Including(_map.PlaceOf(column, row).AtHeight(_map[column, row]));
        }

        var levels = new Level[Levels];
        for (int level = 0; level < Levels; level++)
        {
            int first = indices.Count;
            AddTriangles(firstColumn, firstRow, 1 << level, indices);
            levels[level] = new(
                first,
                indices.Count - first,
                level == 0 ? 0f : ErrorOf(firstColumn, firstRow, 1 << level)
            );
        }
        return new(bounds, levels);
    }

    /// <summary>
    /// Adds the surface first and the skirt last, an order on which Queue relies. The step must
    /// divide the patch's 16 cells.
    /// </summary>
    private void AddTriangles(int firstColumn, int firstRow, int step, List<int> indices)
    {
        int side = _map.Cells + 1;
        for (int z = 0; z < PatchCells; z += step)
        {
            for (int x = 0; x < PatchCells; x += step)
                AddQuad(At(x, z), At(x, z + step), At(x + step, z + step), At(x + step, z));
        }
        for (int z = 0; z < PatchCells; z += step)
        {
            // The ends are given in a different order on each side, so that every skirt faces
            // outwards and survives culling.
            AddSkirt(At(z, 0), At(z + step, 0));
            AddSkirt(At(z + step, PatchCells), At(z, PatchCells));
            AddSkirt(At(0, z + step), At(0, z));
            AddSkirt(At(PatchCells, z), At(PatchCells, z + step));
        }

        // Points past the map's edge are pulled back onto it, leaving triangles without area
        // there.
        int At(int x, int z) =>
            Math.Min(firstRow + z, _map.Cells) * side + Math.Min(firstColumn + x, _map.Cells);

        void AddQuad(int a, int b, int c, int d) => indices.AddRange([a, b, c, a, c, d]);

        void AddSkirt(int left, int right) => AddQuad(left, right, right + side * side, left + side * side);
    }

    private float ErrorOf(int firstColumn, int firstRow, int step)
    {
        float worst = 0f;
        for (int i = 0; i < PatchCells * PatchCells; i++)
        {
            var (column, row) = (firstColumn + i % PatchCells, firstRow + i / PatchCells);
            // Patches start at multiples of 16, so these corners are also the coarse level's own.
            // With a step of 4, column 6 lies halfway between columns 4 and 8.
            var (left, near) = (column - column % step, row - row % step);
            float across = column % step / (float)step;
            float coarse = float.Lerp(
                float.Lerp(_map[left, near], _map[left + step, near], across),
                float.Lerp(_map[left, near + step], _map[left + step, near + step], across),
                row % step / (float)step
            );
            // The shore line shows an error far more than open ground does.
            float height = _map[column, row];
            // The product is negative when the two heights lie on opposite sides of the water
            // level: 0.1 against -0.1 counts as 0.6, not 0.2.
            worst = MathF.Max(worst, MathF.Abs(coarse - height) * (coarse * height < 0f ? 3f : 1f));
        }
        return worst;
    }

    public sealed record Patch(Bounds Bounds, Level[] Levels);

    /// <summary>A run of the index buffer, skirt last, and the metres by which it strays from the true ground.</summary>
    public readonly record struct Level(int First, int Count, float Error);
}
