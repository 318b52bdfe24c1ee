using SkiaSharp;
using Tarnvale.Desktop.Windowing;
using Tarnvale.Platform.Ui;

namespace Tarnvale.Desktop.Drawing;

/// <summary>
/// Paints a world's interface over the scene, with Skia on the same GL context. An interface that stands still
/// is painted once into a picture of its own, which is then laid over each new scene in one step: in software,
/// painting it afresh costs several times as much.
/// </summary>
internal sealed class InterfacePainter : IDisposable
{
    private const int StencilBits = 8;

    /// <summary>How long a picture or a layer that is no longer drawn stays on the GPU.</summary>
    private const long MillisecondsKept = 3000;

    // Asked for EGL's functions, GLX hands out pointers that crash when called.
    private readonly GRGlInterface _functions = GRGlInterface.CreateOpenGl(name =>
        name.StartsWith("egl") ? 0 : GlWindow.FindFunction(name)
    );
    private readonly GRContext _context;
    private readonly Painter _painter = new();
    private (uint Framebuffer, Resolution Size) _target;
    private SKSurface? _surface;

    /// <summary>The interface as it has stood since at least the picture before this one.</summary>
    private SKSurface? _still;

    /// <summary>The last picture's interface was laid from the kept picture, not painted afresh.</summary>
    public bool WasKept { get; private set; }

    public InterfacePainter() =>
        _context =
            GRContext.CreateGl(_functions)
            ?? throw new StartException("This graphics driver cannot draw the interface.");

    public void Paint(Canvas canvas, uint framebuffer, Resolution size)
    {
        _context.ResetContext();
        if (_surface is null || _target != (framebuffer, size))
        {
            using var target = new GRBackendRenderTarget(
                size.Width,
                size.Height,
                sampleCount: 0,
                StencilBits,
                new GRGlFramebufferInfo(framebuffer, (uint)GLEnum.Rgba8)
            );
            _surface?.Dispose();
            _surface = SKSurface.Create(_context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _target = (framebuffer, size);
        }
        canvas.PixelSize = new(size.Width, size.Height);
        canvas.Layout();
        using var picture = _painter.Record(canvas, out bool isUnchanged);
        WasKept = isUnchanged;
        if (!isUnchanged)
        {
            // While it moves, keeping it would only add a step.
            _still?.Dispose();
            _still = null;
            _surface.Canvas.DrawPicture(picture);
        }
        else
        {
            if (_still is null)
            {
                _still = SKSurface.Create(
                    _context,
                    budgeted: true,
                    new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul)
                );
                _still.Canvas.Clear(SKColors.Transparent);
                _still.Canvas.DrawPicture(picture);
            }
            var covered = picture.CullRect;
            using var still = _still.Snapshot();
            _surface.Canvas.DrawImage(still, covered, covered);
        }
        _context.Flush();
        _context.PurgeUnusedResources(MillisecondsKept);
    }

    public void Dispose()
    {
        _painter.Dispose();
        _still?.Dispose();
        _surface?.Dispose();
        _context.Dispose();
        _functions.Dispose();
    }
}
