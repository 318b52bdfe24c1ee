using SkiaSharp;

namespace Tarnvale.Desktop.Drawing;

/// <summary>Draws a world as the player sees it, scene and interface, into the window or into a picture.</summary>
public sealed class Screen : IDisposable
{
    private const uint WindowFramebuffer = 0;

    private readonly Gpu _gpu;
    private readonly SceneRenderer _scene;
    private readonly InterfacePainter _interface;
    private readonly RenderTarget _offscreen;

    public Screen(GL gl)
    {
        Task.Run(Textures.CloudNoise.Prepare);
        Task.Run(Textures.Ripples.Prepare);
        _gpu = new(gl);
        _scene = new(_gpu);
        _interface = new();
        _offscreen = new(_gpu, InternalFormat.Rgba8, hasDepth: true);
    }

    public GraphicsDevice Device => _gpu.Describe();

    /// <summary>Of the scene in the last picture, with its shadows and reflections.</summary>
    public int DrawCalls => _gpu.DrawCalls;

    /// <inheritdoc cref="DrawCalls"/>
    public long Triangles => _gpu.Triangles;

    /// <summary>The interface of the last picture stood as in the one before, and was laid from a kept copy.</summary>
    public bool IsInterfaceKept => _interface.WasKept;

    /// <param name="blend">How far the picture lies from the tick before (0) to the last tick (1).</param>
    /// <param name="sceneSize">The scene is drawn at this size and stretched; the interface is always sharp.</param>
    public void DrawInWindow(World world, float blend, Resolution sceneSize, Resolution windowSize) =>
        Draw(world, blend, sceneSize, WindowFramebuffer, windowSize);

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

    /// <summary>Saves the screenshots that the game has asked for, if any.</summary>
    public void TakeScreenshots(World world, Resolution size)
    {
        if (!world.Screenshots.IsWanted)
            return;
        using var picture = Photograph(world, size);
        using var png = picture.Encode(SKEncodedImageFormat.Png, quality: 100);
        world.Screenshots.Deliver(png.ToArray());
    }

    public void Dispose()
    {
        _interface.Dispose();
        _offscreen.Dispose();
    }

    private void Draw(World world, float blend, Resolution sceneSize, uint framebuffer, Resolution size)
    {
        using var scope = world.Enter();
        _gpu.BeginFrame(world.Scenes.ActiveName);
        if (Camera.Shown(world) is { } camera)
        {
            _scene.Draw(camera, blend, sceneSize, framebuffer, size);
        }
        else
        {
            _gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            _gpu.Gl.ClearColor(0f, 0f, 0f, 1f);
            _gpu.Gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        _interface.Paint(world.Canvas, framebuffer, size);
    }
}
