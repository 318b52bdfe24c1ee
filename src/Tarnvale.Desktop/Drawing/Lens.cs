namespace Tarnvale.Desktop.Drawing;

/// <summary>The last step, from light to picture: bloom, drops on the glass, vignette, tone and colour grading.</summary>
internal sealed class Lens(Gpu gpu, Scene scene, Textures textures)
{
    /// <summary>Rows in the sharpest blur, whatever the screen's size, so that the glow looks the same on all.</summary>
    private const int BloomRows = 180;

    private readonly RenderTarget[] _blurs =
    [
        .. Enumerable.Range(0, 4).Select(_ => new RenderTarget(gpu, SceneRenderer.LightFormat)),
    ];

    private static readonly string[] s_steps = ["uSteps1", "uSteps2", "uSteps3"];

    private readonly RenderTarget _developed = new(gpu, InternalFormat.Rgba8);
    private readonly RenderTarget _smoothed = new(gpu, InternalFormat.Rgba8);

    public void Develop(RenderTarget light, uint framebuffer, Resolution framebufferSize)
    {
        var world = scene.World;
        var features = Features.None;
        float bloom = world.Enabled<Bloom>().First?.Intensity ?? 0f;
        if (bloom > 0f)
        {
            gpu.Bind(Slot.Overlay, Blur(light).Texture);
            features |= Features.Bloom;
        }
        if (world.Enabled<ColourGrading>().First?.LookupTable is { } table)
        {
            textures.BindMap(Slot.Lookup, table);
            features |= Features.Grading;
        }
        if (world.Enabled<WetLens>().Count > 0)
            features |= Features.Rain;

        // Without multisampling, a cheap filter softens the stairs on edges.
        bool smoothsEdges = scene.Samples == 0;
        bool isFinal = !smoothsEdges && light.Size == framebufferSize;
        if (isFinal)
            BeginScreen(framebuffer, framebufferSize);
        else
            _developed.Begin(light.Size);
        gpu.Bind(Slot.Picture, light.Texture);
        gpu.SetState(Depth.Ignore);
        float darkness = Math.Clamp(world.Enabled<Vignette>().First?.Darkness ?? 0f, 0f, 100f);
        gpu.Use("develop", features).Set("uLens", new(darkness, bloom * 0.09f, 0f, 0f));
        gpu.DrawGenerated();
        if (isFinal)
            return;

        var developed = _developed;
        if (smoothsEdges && light.Size != framebufferSize)
        {
            // Stairs are as wide as the scene's own pixels, so they are smoothed before it is stretched, where
            // there are fewer pixels to look round.
            _smoothed.Begin(light.Size);
            gpu.Bind(Slot.Picture, _developed.Texture);
            gpu.Use("finish", Features.Edges | Features.Coarse);
            gpu.DrawGenerated();
            (developed, smoothsEdges) = (_smoothed, false);
        }
        BeginScreen(framebuffer, framebufferSize);
        gpu.Bind(Slot.Picture, developed.Texture);
        gpu.Use("finish", smoothsEdges ? Features.Edges : Features.None);
        gpu.DrawGenerated();
    }

    private void BeginScreen(uint framebuffer, Resolution size)
    {
        gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gpu.Gl.Viewport(0, 0, (uint)size.Width, (uint)size.Height);
    }

    /// <summary>
    /// Halves the bright parts again and again, then adds the halves back up: a tight glow in a wide one. They are
    /// added in one step rather than each onto the next larger, since in software every step that waits for the one
    /// before costs about half a millisecond, whatever its size.
    /// </summary>
    private RenderTarget Blur(RenderTarget light)
    {
        gpu.SetState(Depth.Ignore);
        for (int i = 0; i < _blurs.Length; i++)
        {
            int rows = BloomRows >> (scene.IsCoarse ? i + 1 : i);
            _blurs[i].Begin(new((int)(rows * light.Size.Aspect), rows));
            Copy(
                i == 0 ? light : _blurs[i - 1],
                _blurs[i].Size,
                i == 0 ? 0.25f : 0.5f,
                i == 0 ? Features.Bloom : Features.None
            );
        }
        gpu.SetState(Depth.Ignore, blends: true);
        _blurs[0].Begin(_blurs[0].Size);
        var glow = gpu.Use("glow");
        for (int i = 1; i < _blurs.Length; i++)
        {
            gpu.Bind(Slot.Bloom1 + i - 1, _blurs[i].Texture);
            // The wider a blur, the more it is softened, as if it had been added onto each smaller one in turn.
            float spread = MathF.Sqrt(0.36f + 0.12f * (i - 1));
            glow.Set(
                s_steps[i - 1],
                new(spread / _blurs[i].Size.Width, spread / _blurs[i].Size.Height, 0f, 0f)
            );
        }
        gpu.DrawGenerated();
        return _blurs[0];
    }

    private void Copy(RenderTarget from, Resolution texels, float spread, Features features)
    {
        gpu.Bind(Slot.Picture, from.Texture);
        gpu.Use("blur", features).Set("uStep", new(spread / texels.Width, spread / texels.Height, 0f, 0f));
        gpu.DrawGenerated();
    }
}
