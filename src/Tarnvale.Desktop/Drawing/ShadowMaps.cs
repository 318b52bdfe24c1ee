namespace Tarnvale.Desktop.Drawing;

/// <summary>
/// The sun's shadows, in nested squares about the camera. Drawing the trees is what costs, so each square is kept
/// until the sun or the camera has moved enough; only the innermost gets the things that move, in every picture.
/// </summary>
internal sealed unsafe class ShadowMaps(Gpu gpu, Scene scene, Solids solids, ModelPainter models)
{
    /// <summary>Metres towards and away from the sun that a map covers.</summary>
    private const float HalfDepth = 700f;

    private const float SunDegreesBeforeRedraw = 0.2f;

    private readonly GL _gl = gpu.Gl;
    private readonly View?[] _views = new View?[4];
    private readonly uint _framebuffer = gpu.Gl.GenFramebuffer();
    private readonly uint _source = gpu.Gl.GenFramebuffer();
    private uint _texture;
    private (int Side, int Count) _layout;
    private (World? World, int Scenery, float Distance, float LodBias) _contents;
    private Vector3 _towardsSun;

    /// <summary>Where the innermost map differs from its kept scenery: what the things that move covered last time.</summary>
    private PixelBox _dirty;

    /// <summary>Brings the maps up to date, and writes where they lie into the scene's frame block.</summary>
    public void Update(int scenerySignature)
    {
        var quality = scene.Quality;
        if (quality.Shadows == ShadowQuality.Disabled)
            return;
        var layout = (
            quality.ShadowMapSize,
            quality.ShadowCascades switch
            {
                < 2 => 1,
                < 4 => 2,
                _ => 4,
            }
        );
        var contents = (scene.World, scenerySignature, quality.ShadowDistance, quality.LodBias);
        if (
            layout != _layout
            || contents != _contents
            || Vectors.Angle(_towardsSun, scene.Frame.LightDirection) > SunDegreesBeforeRedraw
        )
        {
            Allocate(layout);
            (_contents, _towardsSun) = (contents, scene.Frame.LightDirection);
            Array.Clear(_views);
        }

        var rotation = Rotations.Look(-_towardsSun);
        gpu.Bind(Slot.ShadowMap, 0, TextureTarget.Texture2DArray);
        _gl.Viewport(0, 0, (uint)_layout.Side, (uint)_layout.Side);
        _gl.Enable(EnableCap.PolygonOffsetFill);
        _gl.PolygonOffset(1f, 1f);
        for (int i = 0; i < _views.Length; i++)
        {
            int cascade = Math.Min(i, _layout.Count - 1);
            float radius = RadiusOf(cascade);
            if (
                _views[cascade] is not { } view
                || Vector3.Distance(view.Focus, scene.View.Eye) > radius * 0.2f
            )
                _views[cascade] = view = DrawScenery(cascade, radius, rotation);
            var centre = rotation.Inverse().Rotate(view.Eye);
            scene.Frame.Cascades[i] = new(centre.X, centre.Y, 1f / radius, 2f * radius / _layout.Side);
        }
        DrawModels(_views[0]!.Value);
        _gl.Disable(EnableCap.PolygonOffsetFill);

        scene.Frame.CascadeCount = _layout.Count;
        scene.Frame.ToSunSpace =
            Matrix4x4.CreateFromQuaternion(rotation.Inverse())
            * Matrix4x4.CreateScale(1f, 1f, 0.5f / HalfDepth)
            * Matrix4x4.CreateTranslation(0f, 0f, 0.5f);
        gpu.Bind(Slot.ShadowMap, _texture, TextureTarget.Texture2DArray);
    }

    private float RadiusOf(int cascade)
    {
        float furthest = MathF.Max(scene.Quality.ShadowDistance, 1f);
        if (_layout.Count == 1)
            return furthest;
        float nearest = MathF.Min(_layout.Count == 2 ? 22f : 12f, furthest / 2f);
        return nearest * MathF.Pow(furthest / nearest, cascade / (_layout.Count - 1f));
    }

    private View DrawScenery(int cascade, float radius, Quaternion rotation)
    {
        // On whole texels, so that the shadows do not shift when a map is redrawn.
        float texel = 2f * radius / _layout.Side;
        var centre = Vector3.Round(rotation.Inverse().Rotate(scene.View.Eye) / texel) * texel;
        var view = View.OfBox(
            Purpose.Shadow,
            rotation.Rotate(centre with { Z = 0f }),
            rotation,
            new(radius, radius, HalfDepth),
            new(_layout.Side, _layout.Side),
            scene.View.Eye
        );

        // The innermost square's scenery is kept in a spare layer, the last.
        Attach(_framebuffer, cascade == 0 ? _layout.Count : cascade);
        if (cascade == 0)
            _dirty = PixelBox.Whole(view.Size);
        _gl.DepthMask(true);
        _gl.Clear(ClearBufferMask.DepthBufferBit);
        solids.Draw(view, cascade == 0 ? Solid.Plants : Solid.Plants | Solid.Models);
        return view;
    }

    /// <summary>
    /// Puts the kept scenery back where the things that move were last drawn and will be drawn now, and draws them.
    /// Copying only that much matters in software, where the whole map would be megabytes a picture.
    /// </summary>
    private void DrawModels(in View view)
    {
        var footprint = models.Footprint(view);
        var copied = _dirty.Union(footprint);
        _dirty = footprint;
        Attach(_source, _layout.Count);
        Attach(_framebuffer, 0);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _source);
        _gl.DepthMask(true);
        if (!copied.IsEmpty)
            _gl.BlitFramebuffer(
                copied.Left,
                copied.Bottom,
                copied.Right,
                copied.Top,
                copied.Left,
                copied.Bottom,
                copied.Right,
                copied.Top,
                ClearBufferMask.DepthBufferBit,
                BlitFramebufferFilter.Nearest
            );
        if (!footprint.IsEmpty)
            solids.Draw(view, Solid.Models);
    }

    private void Attach(uint framebuffer, int layer)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        _gl.FramebufferTextureLayer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthAttachment,
            _texture,
            0,
            layer
        );
        _gl.ReadBuffer(ReadBufferMode.None);
        _gl.DrawBuffer(DrawBufferMode.None);
    }

    private void Allocate((int Side, int Count) layout)
    {
        if (layout == _layout)
            return;
        const TextureTarget Layers = TextureTarget.Texture2DArray;
        _gl.DeleteTexture(_texture);
        (_layout, _texture) = (layout, gpu.CreateTexture(Layers));
        _gl.TexImage3D(
            Layers,
            0,
            InternalFormat.DepthComponent32f,
            (uint)layout.Side,
            (uint)layout.Side,
            (uint)layout.Count + 1,
            0,
            PixelFormat.DepthComponent,
            PixelType.Float,
            null
        );
        _gl.TexParameter(Layers, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        _gl.BindTexture(Layers, 0);
    }
}
