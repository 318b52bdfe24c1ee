/*
 * Turns a model into two flat strips of pictures, colours and normals, each showing it from eight
 * sides. The constructor measures the model, hands its parts to the shared mesh painter and calls
 * Photograph twice. Bind then gives a shader the measurements and both strips, which this object
 * owns until Dispose.
 */
namespace Tarnvale.Desktop.Drawing;

/// <summary>A model photographed from all round, colours and normals, to stand in for it far away.</summary>
internal sealed class Billboard : IDisposable
{
    /// <summary>As in billboard.glsl.</summary>
    private const int Views = 8;

    private static readonly Resolution s_viewSize = new(192, 256);

    private readonly GpuTexture _colours;
    private readonly GpuTexture _normals;
    private readonly Vector4 _shape;
    private readonly Vector4 _surface;

    /// <summary>Leaves another picture bound, so it must not be made while one is being drawn.</summary>
    public Billboard(Gpu gpu, MeshPainter meshes, Model model)
    {
        // The model needs at least one vertex, as Max and Min throw on an empty list.
        var points = model
            .Parts.SelectMany(part => part.Mesh.Data.Vertices)
            .Select(vertex => vertex.Position)
            .ToList();
        // Radius about the upright axis, then bottom and top: a cylinder that holds the model from
        // every side. Photograph reads it, so it must be set first.
        _shape = new(
            points.Max(point => point.XZ().Length()),
            points.Min(point => point.Y),
            points.Max(point => point.Y),
            0f
        );
        // One material speaks for the whole model: that of its most translucent part.
        var chief = model.Parts.MaxBy(part => part.Material.Translucency).Material;
        _surface = new(chief.Translucency, chief.Weathered ? 1f : 0f, 0f, 0f);

        meshes.Clear();
        foreach (var (mesh, material) in model.Parts)
            meshes.Add(meshes[mesh], material, [new(Matrix4x4.Identity, Vector4.One)], 0f);
        _colours = Photograph(gpu, meshes);
        meshes.BakesNormals = true;
        _normals = Photograph(gpu, meshes);
        // The painter is shared, so the flag is put back for later drawing.
        meshes.BakesNormals = false;
    }

    public void Bind(ShaderProgram program)
    {
        program.Set("uShape", _shape).Set("uSurface", _surface);
        _colours.Bind(Slot.Picture);
        _normals.Bind(Slot.Normals);
    }

    public void Dispose()
    {
        _colours.Dispose();
        _normals.Dispose();
    }

    private GpuTexture Photograph(Gpu gpu, MeshPainter meshes)
    {
        var (width, height) = s_viewSize;
        var centre = new Vector3(0f, (_shape.Y + _shape.Z) / 2f, 0f);
        var halfSize = new Vector3(_shape.X, (_shape.Z - _shape.Y) / 2f, _shape.X);
        using var strip = new RenderTarget(gpu, InternalFormat.Rgba8, hasDepth: true);
        strip.Begin(new(width * Views, height));
        strip.Clear();
        // Views are 45 degrees apart and lie side by side: view 3 is turned 135 degrees and starts
        // at pixel 576 of 1536.
        for (int i = 0; i < Views; i++)
        {
            var view = View.OfBox(
                Purpose.Bake,
                centre,
                Rotations.Yaw(360f * i / Views),
                halfSize,
                s_viewSize,
                centre
            );
            gpu.Gl.Viewport(i * width, 0, (uint)width, (uint)height);
            view.Apply(gpu);
            meshes.DrawSolid(view);
        }
        return new(gpu, new(width * Views, height, strip.Read()), isCutout: true, repeats: false);
    }
}
