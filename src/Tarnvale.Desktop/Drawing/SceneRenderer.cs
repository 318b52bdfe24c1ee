/*
 * Runs one picture from start to finish. Draw first refreshes the shared Scene, which the painters
 * read for themselves, then updates poses, billboards, shadow maps and surroundings. Mirror and
 * rings are drawn into targets of their own before the main picture is begun, and the flags they
 * yield tell the water which inputs it has. The lens finally takes the picture to the caller's
 * framebuffer.
 */
namespace Tarnvale.Desktop.Drawing;

/// <summary>Draws what a world's camera sees: shadows, reflections, solid things, water, what shows through, then the lens.</summary>
internal sealed class SceneRenderer
{
    /// <summary>
    /// For pictures that hold light rather than paint, and so go past 1. Half floats rather than the packed
    /// 11-11-10 format: in software they are written, blended and read a tenth faster, and band less.
    /// </summary>
    public const InternalFormat LightFormat = InternalFormat.Rgba16f;

    private readonly Gpu _gpu;
    private readonly Scene _scene = new();
    private readonly Textures _textures;
    private readonly MeshPainter _meshes;
    private readonly ModelPainter _models;
    private readonly ScatterPainter _plants;
    private readonly LandPainter _land;
    private readonly LinePainter _lines;
    private readonly SpritePainter _sprites;
    private readonly RingPainter _rings;
    private readonly Lens _lens;
    private readonly Solids _solids;
    private readonly ShadowMaps _shadows;
    private readonly Surroundings _surroundings;
    private readonly RenderTarget _mirror;
    private readonly RenderTarget _picture;
    private readonly RenderTarget _resolved;

    public SceneRenderer(Gpu gpu)
    {
        // Order matters here: painters are handed those built above them, and a field read before
        // its assignment would pass null.
        _gpu = gpu;
        _textures = new(gpu, _scene);
        _meshes = new(gpu, _scene, _textures);
        _models = new(gpu, _scene, _meshes);
        _plants = new(gpu, _scene, _meshes);
        _land = new(gpu, _scene, _textures);
        _lines = new(gpu, _scene);
        _sprites = new(gpu, _scene);
        _rings = new(gpu, _scene);
        _lens = new(gpu, _scene, _textures);
        _solids = new(gpu, _scene, _meshes, _models, _plants, _land);
        _shadows = new(gpu, _scene, _solids, _models);
        _surroundings = new(gpu, _scene, _solids);
        _mirror = new(gpu, LightFormat, hasDepth: true);
        _picture = new(gpu, LightFormat, hasDepth: true);
        _resolved = new(gpu, LightFormat);
    }

    /// <summary>Draws the scene at <paramref name="size"/>, stretched over the whole of a framebuffer.</summary>
    public void Draw(
        Camera camera,
        float blend,
        Resolution size,
        uint framebuffer,
        Resolution framebufferSize
    )
    {
        size = size.Scaled(camera.World.Quality.SceneScale);
        _scene.Read(camera, blend, size, _gpu.MaxSamples);
        var view = _scene.View;
        _gpu.SetBlock(Block.Frame, _scene.Frame);
        _textures.BindNoise();
        _models.Pose();
        // Must precede both updates below, which are given the Signature that it sets.
        _plants.Prepare();
        _shadows.Update(_plants.Signature);
        // Sent a second time because Scene hands out Frame by reference: values changed since the
        // first upload would otherwise not reach the passes below.
        _gpu.SetBlock(Block.Frame, _scene.Frame);
        _surroundings.Update(_plants.Signature);

        // Null when the view sees no water, which also spares the mirror and the rings.
        var water = _land.SeesWater(view) ? _scene.Water : null;
        var waterInputs = water is { HasPlanarReflection: true } ? DrawMirror(view) : Features.None;
        if (water is not null && _rings.Draw(view))
            waterInputs |= Features.Rings;

        _picture.Begin(size, _scene.Samples);
        _picture.Clear();
        _solids.Draw(view, Solid.All);
        if (water is not null)
        {
            // Bound even if no rings were drawn; only the Rings flag says that the texture belongs
            // to this picture.
            _gpu.Bind(Slot.Overlay, _rings.Texture);
            _land.DrawWater(water, waterInputs);
        }
        _meshes.DrawSeeThrough(view);
        _lines.Draw(view);
        _sprites.Draw(view);

        // A multisampled picture is copied to a plain target for the lens; with 0 samples the lens
        // reads the picture directly.
        if (_scene.Samples > 0)
            _picture.CopyTo(_resolved);
        _lens.Develop(_scene.Samples > 0 ? _resolved : _picture, framebuffer, framebufferSize);
    }

    private Features DrawMirror(in View view)
    {
        // Begin comes before InWater, which needs the mirror's new size: a 1600 by 900 view at a
        // scale of 0.5 is mirrored at 800 by 450.
        _mirror.Begin(view.Size.Scaled(_scene.Quality.MirrorScale));
        _mirror.Clear();
        var mirrored = view.InWater(_mirror.Size, _scene.Camera.FarClip);
        _solids.Draw(mirrored, Solid.All);
        _sprites.Draw(mirrored);
        _gpu.Bind(Slot.Mirror, _mirror.Texture);
        return Features.Mirror;
    }
}
