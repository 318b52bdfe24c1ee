using SkiaSharp;

namespace Tarnvale.Desktop.Drawing;

/// <summary>Draws a world as the player sees it, into the window or into a picture.</summary>
public sealed class Screen : IDisposable
{
    private readonly Gpu _gpu;
    private readonly SceneRenderer _scene;
    private readonly RenderTarget _offscreen;

    public Screen(GL gl)
    {
        Task.Run(Textures.CloudNoise.Prepare);
        Task.Run(Textures.Ripples.Prepare);
        _gpu = new(gl);
        _scene = new(_gpu);
        _offscreen = new(_gpu, InternalFormat.Rgba8, hasDepth: true);
    }

    /// <summary>Of the scene in the last picture, with its shadows and reflections.</summary>
    public int DrawCalls => _gpu.DrawCalls;

    /// <inheritdoc cref="DrawCalls"/>
    public long Triangles => _gpu.Triangles;

    /// <summary>Draws into a hidden picture, and waits until that is done.</summary>
    public void DrawOffscreen(World world, Resolution size)
    {
        _offscreen.Begin(size);
        Draw(world, blend: 1f, size, _offscreen.Framebuffer, size);
        _gpu.Gl.Finish();
    }

    /// <summary>The world as it stands after its last tick.</summary>
    public SKImage Photograph(World world, Resolution size)
    {
        DrawOffscreen(world, size);
        var pixels = _offscreen.Read();
        var flipped = new byte[pixels.Length];
        int stride = size.Width * 4;
        for (int row = 0; row < size.Height; row++)
            pixels.AsSpan(row * stride, stride).CopyTo(flipped.AsSpan((size.Height - 1 - row) * stride));
        return SKImage.FromPixelCopy(
            new(size.Width, size.Height, SKColorType.Rgb888x, SKAlphaType.Opaque),
            flipped
        );
    }

    public void Dispose() => _offscreen.Dispose();

    private void Draw(World world, float blend, Resolution size, uint framebuffer, Resolution framebufferSize)
    {
        using var scope = world.Enter();
        _gpu.BeginFrame();
        if (Camera.Shown(world) is { } camera)
        {
            _scene.Draw(camera, blend, size, framebuffer, framebufferSize);
        }
        else
        {
            _gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            _gpu.Gl.ClearColor(0f, 0f, 0f, 1f);
            _gpu.Gl.Clear(ClearBufferMask.ColorBufferBit);
        }
    }
}
