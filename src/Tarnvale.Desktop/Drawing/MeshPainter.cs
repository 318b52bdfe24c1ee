using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarnvale.Desktop.Drawing;

/// <summary>Collects the meshes of one view, and draws all the copies of a mesh in a material with one call.</summary>
internal sealed class MeshPainter(Gpu gpu, Scene scene, Textures textures)
{
    /// <summary>In software, of the picture's solid models.</summary>
    private const int TrianglesBetweenFlushes = 10_000;

    private readonly GpuCache<Mesh, GpuMesh> _meshes = new(gpu, mesh => new(gpu, mesh.Data));
    private readonly Dictionary<BatchKey, Batch> _byKey = [];
    private readonly List<Batch> _batches = [];
    private readonly Stack<Batch> _spare = [];

    public GpuMesh this[Mesh mesh] => _meshes[mesh];

    public static bool IsFoliage(Material material) => material is { Sway: > 0f, Translucency: > 0f };

    /// <param name="distance">From the eye to the nearest copy, by which the batches are put in order.</param>
    /// <param name="isInsideOut">The copies are scaled by a negative number.</param>
    public void Add(
        GpuMesh mesh,
        Material material,
        ReadOnlySpan<Instance> copies,
        float distance,
        bool isInsideOut = false
    )
    {
        var key = new BatchKey(mesh, material, isInsideOut);
        if (!_byKey.TryGetValue(key, out var batch))
        {
            _byKey[key] = batch = _spare.TryPop(out var spare) ? spare : new();
            (batch.Key, batch.Distance, batch.Order) = (key, distance, _batches.Count);
            _batches.Add(batch);
        }
        batch.Distance = MathF.Min(batch.Distance, distance);
        batch.Copies.AddRange(copies);
    }

    /// <summary>Forgets what was collected for the last view.</summary>
    public void Clear()
    {
        foreach (var batch in _batches)
        {
            batch.Copies.Clear();
            _spare.Push(batch);
        }
        _batches.Clear();
        _byKey.Clear();
    }

    /// <summary>Nearest first, so that what is hidden is not shaded.</summary>
    public void DrawSolid(in View view)
    {
        _batches.Sort(static (a, b) => (a.Distance, a.Order).CompareTo((b.Distance, b.Order)));
        bool keepsBusy = scene.Quality.IsSoftware && view.Purpose == Purpose.Picture;
        long flushedAt = gpu.Triangles;
        foreach (var batch in _batches)
        {
            if (batch.Key.Material.Blending <= Blending.Cutout)
                Draw(batch, view);
            if (keepsBusy && gpu.Triangles - flushedAt > TrianglesBetweenFlushes)
            {
                // The other cores start filling in what is drawn so far, and this one sorts fewer triangles
                // at a time: at the highest level that took a quarter off its work.
                gpu.Gl.Flush();
                flushedAt = gpu.Triangles;
            }
        }
        gpu.Switch(EnableCap.SampleAlphaToCoverage, false);
        view.SetWinding(gpu, isInsideOut: false);
    }

    /// <summary>Furthest first. Call it after <see cref="DrawSolid"/>.</summary>
    public void DrawSeeThrough(in View view)
    {
        for (int i = _batches.Count - 1; i >= 0; i--)
        {
            if (_batches[i].Key.Material.Blending > Blending.Cutout)
                Draw(_batches[i], view);
        }
    }

    /// <summary>While set, a baking view gets normals in place of colours.</summary>
    public bool BakesNormals { get; set; }

    private void Draw(Batch batch, in View view)
    {
        var (mesh, material, isInsideOut) = batch.Key;
        var features = FeaturesOf(material, view);
        if (
            (features & Features.Cutout) != 0
            && view.Purpose is Purpose.Picture or Purpose.Reflection
            && scene.Quality.CutsOutInDepthFirst
        )
        {
            // A shader that can cut a hole is shaded in full before the depth test, even where it is hidden, and
            // leaves overlap many deep. So the holes are cut first, in depth alone; then the shader without the
            // cut colours only the nearest surface.
            gpu.Gl.ColorMask(false, false, false, false);
            Draw(batch, view, Features.DepthOnly | Features.Cutout | (features & Features.Sway), Depth.Write);
            gpu.Gl.ColorMask(true, true, true, true);
            gpu.Gl.DepthFunc(DepthFunction.Equal);
            Draw(batch, view, features & ~Features.Cutout, Depth.Test);
            gpu.Gl.DepthFunc(DepthFunction.Lequal);
        }
        else
        {
            bool isSolid = material.Blending <= Blending.Cutout;
            Draw(batch, view, features, isSolid ? Depth.Write : Depth.Test);
        }
    }

    private void Draw(Batch batch, in View view, Features features, Depth depth)
    {
        var (mesh, material, isInsideOut) = batch.Key;
        bool isSolid = material.Blending <= Blending.Cutout;
        gpu.Use("model", features)
            .Set("uColour", material.Colour.ToLinear())
            .Set(
                "uEmission",
                material.Emission.ToLinear() with
                {
                    W =
                        isSolid ? 0f
                        : material.Blending == Blending.Transparent ? 1f
                        : 2f,
                }
            )
            .Set("uSurface", new(material.Roughness, material.Metallic, material.Translucency, 0f))
            .Set("uMapping", new(material.Tiling, material.Sway, BakesNormals ? 1f : 0f));
        textures.Bind(
            Slot.Picture,
            material.Texture ?? Textures.White,
            hasHoles: material.Blending == Blending.Cutout
        );
        if (material.NormalMap is { } normals)
            textures.Bind(Slot.Normals, normals);

        // Both sides cast a shadow, or a roof seen from below would cast none.
        bool culls = !material.DoubleSided && view.Purpose != Purpose.Shadow;
        gpu.SetState(depth, blends: !isSolid, culls);
        gpu.Switch(EnableCap.SampleAlphaToCoverage, (features & Features.Coverage) != 0);
        view.SetWinding(gpu, isInsideOut);
        mesh.Draw(CollectionsMarshal.AsSpan(batch.Copies));
    }

    private Features FeaturesOf(Material material, in View view)
    {
        var features = scene.LightingFor(view);
        if (material.Blending == Blending.Cutout)
            features |= scene.CutoutFor(view);
        if (view.Purpose == Purpose.Shadow)
            return features;
        if (material.Texture is not null)
            features |= Features.Textured;
        if (material.Sway > 0f && view.Purpose != Purpose.Bake)
            features |= Features.Sway;

        if (material.Weathered && view.Purpose != Purpose.Bake)
            features |=
                scene.Frame.SnowLevel > 0f ? Features.Snow
                : scene.Frame.Wetness != default ? Features.Rain
                : Features.None;

        if (material.Unlit)
            return features & ~scene.Lighting | Features.Unlit;
        if (IsFoliage(material))
            return features & ~Features.SoftShadows | Features.Foliage;
        if (view.Purpose != Purpose.Picture)
            return features;
        // A matt surface mirrors so little that the sky's plain light will do for it.
        if (material.Roughness < 0.6f || material.Metallic > 0.2f || (features & Features.Rain) != 0)
            features |= Features.Glossy;
        return material.NormalMap is null ? features : features | Features.NormalMap;
    }

    // A material is a record, but comparing two field by field would cost more than a second batch.
    private readonly record struct BatchKey(GpuMesh Mesh, Material Material, bool IsInsideOut)
    {
        public bool Equals(BatchKey other) =>
            Mesh == other.Mesh
            && ReferenceEquals(Material, other.Material)
            && IsInsideOut == other.IsInsideOut;

        public override int GetHashCode() => HashCode.Combine(Mesh, RuntimeHelpers.GetHashCode(Material));
    }

    private sealed class Batch
    {
        public List<Instance> Copies { get; } = [];
        public BatchKey Key { get; set; }
        public float Distance { get; set; }
        public int Order { get; set; }
    }
}
