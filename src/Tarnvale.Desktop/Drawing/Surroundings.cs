/*
 * Each Update compares the sky, the probe, their render counts, the scenery signature and the
 * light with those of the last redraw, and returns early if they are near enough. Otherwise it
 * draws six faces in turn into one shared target, copies each into the cube map, and builds the
 * mips once the last is in. Without a probe only the sky is drawn; with one, plants and ground
 * join it, but not models.
 */
namespace Tarnvale.Desktop.Drawing;

/// <summary>
/// The cube map that shiny things reflect: the sky, and the scenery too where there is a probe. It is redrawn
/// only when asked for, or when the light has changed enough to tell.
/// </summary>
internal sealed unsafe class Surroundings
{
    private const int Side = 128;
    private const TextureTarget Cube = TextureTarget.TextureCubeMap;

    // Right, up and forward of each face, in GL's order. Its faces are stored top row first.
    private static readonly (Vector3 Right, Vector3 Up, Vector3 Forward)[] s_faces =
    [
        (-Vector3.UnitZ, -Vector3.UnitY, Vector3.UnitX),
        (Vector3.UnitZ, -Vector3.UnitY, -Vector3.UnitX),
        (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY),
        (Vector3.UnitX, -Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitZ),
    ];

    private readonly Gpu _gpu;
    private readonly Scene _scene;
    private readonly Solids _solids;
    private readonly RenderTarget _face;
    private readonly uint _texture;
    private (SkyDome? Sky, int SkyRenders, ReflectionProbe? Probe, int ProbeRenders, int Scenery) _contents;
    /// <summary>
    /// Negative, so that the first Update redraws even if its contents equal the default tuple:
    /// light with no component below zero is always too far from this.
    /// </summary>
    private Vector3 _light = new(-1f);

    public Surroundings(Gpu gpu, Scene scene, Solids solids)
    {
        (_gpu, _scene, _solids) = (gpu, scene, solids);
        _face = new(gpu, SceneRenderer.LightFormat, hasDepth: true);
        _texture = gpu.CreateTexture(Cube, hasMips: true);
        for (int i = 0; i < s_faces.Length; i++)
            gpu.Gl.TexImage2D(
                TextureTarget.TextureCubeMapPositiveX + i,
                0,
                SceneRenderer.LightFormat,
                Side,
                Side,
                0,
                PixelFormat.Rgb,
                PixelType.Float,
                null
            );
    }

    public void Update(int scenerySignature)
    {
        var probe = _scene.Quality.RealtimeReflections ? _scene.World.Enabled<ReflectionProbe>().First : null;
        var contents = (
            _scene.Sky,
            _scene.Sky?.CubeMapRenderCount ?? 0,
            probe,
            probe?.RenderCount ?? 0,
            scenerySignature
        );
        var light = _scene.Frame.AmbientColour + _scene.Frame.SunwardColour + _scene.Frame.LightColour;
        // A share of the light's length, measured from the last redraw so that slow drift adds up:
        // at length 2 a change of 0.16 redraws, or 0.8 with a probe that renders only on request.
        float tolerance = probe is { RendersOnlyOnRequest: true } ? 0.4f : 0.08f;
        _gpu.Bind(Slot.Surroundings, _texture, Cube);
        if (contents == _contents && Vector3.Distance(light, _light) < tolerance * light.Length())
            return;
        (_contents, _light) = (contents, light);

        for (int i = 0; i < s_faces.Length; i++)
        {
            var (right, up, forward) = s_faces[i];
            _face.Begin(new(Side, Side));
            _face.Clear();
            // The rows of s_faces all count as mirrored in View: for the first, right cross up is
            // -X against a forward of +X. Apply therefore swaps the winding for them.
            var view = View.CubeFace(probe?.Object.Position ?? Vectors.Up, right, up, forward, Side);
            _solids.Draw(view, probe is null ? Solid.Sky : Solid.All & ~Solid.Models);
            // The copy reads the bound framebuffer and writes to the cube map at the active
            // texture unit, which drawing the face may have changed.
            _gpu.Bind(Slot.Surroundings, _texture, Cube);
            _gpu.Gl.CopyTexSubImage2D(TextureTarget.TextureCubeMapPositiveX + i, 0, 0, 0, 0, 0, Side, Side);
        }
        _gpu.Gl.GenerateMipmap(Cube);
    }
}
