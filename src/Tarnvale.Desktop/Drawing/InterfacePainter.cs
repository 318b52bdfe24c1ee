using SkiaSharp;
using Tarnvale.Desktop.Windowing;
using Tarnvale.Platform.Ui;

namespace Tarnvale.Desktop.Drawing;

/// <summary>
/// Paints a world's interface over the scene, with Skia on the same GL context. An interface that stands still
/// is painted once into a picture of its own, which is then laid over each new scene in one step: in software,
/// painting it afresh costs several times as much.
/// </summary>
internal sealed unsafe class InterfacePainter : IDisposable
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

    /// <summary>Pixels along the side of the squares in which the kept interface is looked over for anything drawn.</summary>
    private const int Tile = 32;

    /// <summary>The interface as it has stood since at least the picture before this one.</summary>
    private SKSurface? _still;

    /// <summary>Where <see cref="_still"/> holds anything: rows of squares, each run of them joined into one.</summary>
    private readonly List<SKRectI> _stillCovers = [];

    private uint[] _readBack = [];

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
                FindCovers(_still, size);
            }
            using var still = _still.Snapshot();
            // Laying the whole screen's worth would blend every pixel of the scene, mostly with nothing.
            foreach (var cover in _stillCovers)
                _surface.Canvas.DrawImage(still, cover, cover);
        }
        _context.Flush();
        _context.PurgeUnusedResources(MillisecondsKept);
    }

    /// <summary>Reads the kept interface back once, to lay only the parts of it that hold something.</summary>
    private void FindCovers(SKSurface still, Resolution size)
    {
        _stillCovers.Clear();
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (_readBack.Length != size.Width * size.Height)
            _readBack = new uint[size.Width * size.Height];
        var pixels = _readBack;
        fixed (uint* start = pixels)
        {
            if (!still.ReadPixels(info, (nint)start, info.RowBytes, 0, 0))
            {
                _stillCovers.Add(new(0, 0, size.Width, size.Height));
                return;
            }
        }
        // In every byte order, a pixel with nothing in it is all zeros.
        for (int top = 0; top < size.Height; top += Tile)
        {
            int bottom = Math.Min(top + Tile, size.Height);
            int runStart = -1;
            for (int left = 0; left <= size.Width; left += Tile)
            {
                bool holds = left < size.Width && Holds(pixels, size.Width, left, top, bottom);
                if (holds && runStart < 0)
                    runStart = left;
                else if (!holds && runStart >= 0)
                {
                    _stillCovers.Add(new(runStart, top, Math.Min(left, size.Width), bottom));
                    runStart = -1;
                }
            }
        }
    }

    private static bool Holds(uint[] pixels, int width, int left, int top, int bottom)
    {
        int right = Math.Min(left + Tile, width);
        for (int row = top; row < bottom; row++)
        {
            if (pixels.AsSpan(row * width + left, right - left).ContainsAnyExcept(0u))
                return true;
        }
        return false;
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
