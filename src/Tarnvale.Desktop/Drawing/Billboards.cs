using System.Runtime.InteropServices;

namespace Tarnvale.Desktop.Drawing;

/// <summary>
/// Models photographed from all round, colours and normals, to stand in for them far away. All are layers of one
/// texture, so that a whole wood is drawn at once, front to back, and its hidden trees cost next to nothing.
/// </summary>
internal sealed class Billboards(Gpu gpu, Scene scene, MeshPainter meshes)
{
    /// <summary>As in billboard.glsl.</summary>
    private const int Views = 6;

    private const TextureTarget Layers = TextureTarget.Texture2DArray;

    private static readonly Resolution s_viewSize = new(192, 224);

    private readonly Dictionary<Model, Shape> _shapes = [];
    private readonly QuadBatch _quads = new(gpu);
    private readonly List<Corner> _standing = [];
    private readonly List<float> _distances = [];
    private uint _colours;
    private uint _normals;
    private bool _keepsFineLinesWhole;

    /// <summary>
    /// Photographs these models, unless it has them all as the quality level would have them. It leaves another
    /// picture bound.
    /// </summary>
    public void Prepare(List<Model> models)
    {
        bool hasAll = _keepsFineLinesWhole == scene.Quality.KeepsFineLinesWhole;
        foreach (var model in models)
            hasAll &= _shapes.ContainsKey(model);
        if (!hasAll)
            Bake([.. models.Distinct()]);
    }

    public Shape ShapeOf(Model model) => _shapes[model];

    public void Add(in Shape shape, in ScatterGrid.Copy copy, float distance)
    {
        var foot = copy.Position + Vectors.Up * shape.Bottom * copy.Scale;
        _standing.Add(
            new(
                new(foot, shape.Radius * copy.Scale),
                new(0f, (shape.Top - shape.Bottom) * copy.Scale, copy.Heading, shape.Layer),
                copy.Instance.Tint with
                {
                    W = shape.Weathering,
                }
            )
        );
        _distances.Add(distance);
    }

    /// <summary>Draws those that were added, and forgets them.</summary>
    public void Draw(in View view)
    {
        if (_standing.Count == 0)
            return;
        CollectionsMarshal.AsSpan(_distances).Sort(CollectionsMarshal.AsSpan(_standing));
        foreach (var tree in _standing)
        {
            foreach (var corner in QuadBatch.Square)
                _quads.Add(
                    tree with
                    {
                        Detail = tree.Detail with { X = corner.X, Y = corner.Y > 0f ? tree.Detail.Y : 0f },
                    }
                );
        }
        _standing.Clear();
        _distances.Clear();

        var features = scene.PlainLightingFor(view) & ~Features.Lamps | scene.CutoutFor(view);
        gpu.Bind(Slot.Picture, _colours, Layers);
        gpu.Bind(Slot.Normals, _normals, Layers);
        if ((features & Features.Cutout) != 0 && view.Purpose != Purpose.Shadow)
        {
            // A shader that can cut a hole is shaded in full even where it is hidden, and the trees of a wood
            // stand many deep. So their outlines are cut first in depth alone, and then only the nearest is lit.
            gpu.Use("billboard", Features.DepthOnly | Features.Cutout);
            gpu.SetState(Depth.Write);
            gpu.Gl.ColorMask(false, false, false, false);
            _quads.Flush(keeps: true);
            gpu.Gl.ColorMask(true, true, true, true);
            gpu.Use("billboard", (features & ~Features.Cutout) | Features.Foliage);
            gpu.SetState(Depth.Test);
            gpu.Gl.DepthFunc(DepthFunction.Equal);
            _quads.Flush();
            gpu.Gl.DepthFunc(DepthFunction.Lequal);
            return;
        }
        gpu.Use("billboard", features | Features.Foliage);
        gpu.SetState(Depth.Write);
        gpu.Switch(EnableCap.SampleAlphaToCoverage, (features & Features.Coverage) != 0);
        _quads.Flush();
        gpu.Switch(EnableCap.SampleAlphaToCoverage, false);
    }

    private void Bake(List<Model> models)
    {
        _shapes.Clear();
        _keepsFineLinesWhole = scene.Quality.KeepsFineLinesWhole;
        List<Task<List<MipLevel>>> colours = [];
        List<Task<List<MipLevel>>> normals = [];
        using var strip = new RenderTarget(gpu, InternalFormat.Rgba8, hasDepth: true);
        foreach (var model in models)
        {
            var points = model
                .Parts.SelectMany(part => part.Mesh.Data.Vertices)
                .Select(vertex => vertex.Position)
                .ToList();
            var shape = _shapes[model] = new(
                _shapes.Count,
                points.Max(point => point.XZ().Length()),
                points.Min(point => point.Y),
                points.Max(point => point.Y),
                model.Parts.MaxBy(part => part.Material.Translucency).Material.Weathered ? 1f : 0f
            );
            meshes.Clear();
            foreach (var (mesh, material) in model.Parts)
                meshes.Add(meshes[mesh], material, [new(Matrix4x4.Identity, Vector4.One)], 0f);
            // A bare crown stays a crown of joined twigs, however small it is drawn.
            bool hasFineLines =
                _keepsFineLinesWhole && model.Parts.Any(part => part.Material.Texture?.HasFineLines == true);
            colours.Add(Photograph(strip, shape, s_viewSize, hasFineLines));
            meshes.BakesNormals = true;
            // At half the size, which also smooths the light on the leaves.
            normals.Add(
                Photograph(strip, shape, new(s_viewSize.Width / 2, s_viewSize.Height / 2), hasFineLines)
            );
            meshes.BakesNormals = false;
        }
        gpu.Gl.DeleteTextures([_colours, _normals]);
        (_colours, _normals) = (Upload(colours), Upload(normals));
    }

    private Task<List<MipLevel>> Photograph(
        RenderTarget strip,
        Shape shape,
        Resolution size,
        bool hasFineLines
    )
    {
        var centre = new Vector3(0f, (shape.Bottom + shape.Top) / 2f, 0f);
        var halfSize = new Vector3(shape.Radius, (shape.Top - shape.Bottom) / 2f, shape.Radius);
        strip.Begin(size with { Width = size.Width * Views });
        strip.Clear();
        for (int i = 0; i < Views; i++)
        {
            var view = View.OfBox(
                Purpose.Bake,
                centre,
                Rotations.Yaw(360f * i / Views),
                halfSize,
                size,
                centre
            );
            gpu.Gl.Viewport(i * size.Width, 0, (uint)size.Width, (uint)size.Height);
            view.Apply(gpu);
            meshes.DrawSolid(view);
        }
        var picture = new MipLevel(strip.Size.Width, strip.Size.Height, strip.Read());
        return Task.Run(() => CutoutMips.Of(picture, hasFineLines));
    }

    private uint Upload(List<Task<List<MipLevel>>> layers)
    {
        uint texture = gpu.CreateTexture(Layers, hasMips: true);
        gpu.Gl.TexParameter(Layers, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
        foreach (var (level, (width, height, _)) in layers[0].Result.Index())
        {
            var pixels = new byte[width * height * 4 * layers.Count];
            for (int i = 0; i < layers.Count; i++)
                layers[i].Result[level].Pixels.CopyTo(pixels, i * width * height * 4);
            gpu.Gl.TexImage3D<byte>(
                Layers,
                level,
                InternalFormat.Rgba8,
                (uint)width,
                (uint)height,
                (uint)layers.Count,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                pixels
            );
        }
        return texture;
    }

    /// <summary>Where a model's pictures are, and the cylinder that they show, in metres.</summary>
    public readonly record struct Shape(int Layer, float Radius, float Bottom, float Top, float Weathering);
}
