using SkiaSharp;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Platform.Ui;

/// <summary>
/// Draws a world's interface onto any Skia canvas whose units are pixels. Keep one for as long as its target
/// lives: it holds the uploaded pictures. Elements draw themselves with its shapes.
/// </summary>
public sealed partial class Painter : IDisposable
{
    private const int TicksPicturesAreKept = 3 * World.TicksPerSecond;

    /// <summary>
    /// Pixels from which a picture that has not been drawn for a while is let go altogether, to be painted again if
    /// it is shown. Smaller ones cost little, and would come in late each time.
    /// </summary>
    private const int LargePicture = 512 * 512;

    private readonly SKPaint _paint = new()
    {
        IsAntialias = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
    private readonly SKRoundRect _rounded = new();
    private readonly Dictionary<Texture, (SKImage Image, long LastTick)> _images = [];
    private readonly Dictionary<Icon, (SKPath Lines, SKPath Solid)> _icons = [];
    private readonly Dictionary<(string Text, Typeface Face, float Size), SKTextBlob?> _texts = [];
    private float _alpha = 1f;
    private World _world = null!;

    private readonly PaintLog[] _logs = [new(), new()];
    private SKCanvas _target = null!;

    /// <summary>
    /// For what the painter has no shape for; draw with <see cref="Brush"/> or <see cref="Pen"/>. What is drawn
    /// here cannot be followed, so while it is on the screen the interface is painted afresh in every picture.
    /// </summary>
    public SKCanvas Target
    {
        get
        {
            Log.IsIncomplete = true;
            return _target;
        }
    }

    /// <summary>What is left visible by the clipping, in the units being drawn in.</summary>
    public SKRect VisibleBounds => _target.LocalClipBounds;

    private PaintLog Log => _logs[0];

    /// <summary>Keeps the placement and clipping, to be put back by <see cref="Restore"/>.</summary>
    public void Save() => _target.Save();

    public void Restore() => _target.Restore();

    /// <summary>The colour for text and icons that have none of their own.</summary>
    public Colour Ink { get; set; } = Colour.White;

    /// <summary>
    /// Records the interface, to be played onto the screen. <paramref name="isUnchanged"/> tells whether it looks
    /// exactly as when last recorded.
    /// </summary>
    public SKPicture Record(Canvas canvas, out bool isUnchanged)
    {
        (_logs[0], _logs[1]) = (_logs[1], _logs[0]);
        Log.Clear();
        Log.Add(canvas.PixelSize);
        using var recorder = new SKPictureRecorder();
        // The tree lets the picture know the bounds of what it holds.
        Paint(
            canvas,
            recorder.BeginRecording(new(0f, 0f, canvas.PixelSize.X, canvas.PixelSize.Y), useRTree: true)
        );
        isUnchanged = Log.IsSameAs(_logs[1]);
        return recorder.EndRecording();
    }

    public void Paint(Canvas canvas, SKCanvas target)
    {
        canvas.Layout();
        (_target, Ink, _world) = (target, Colour.White, canvas.World);
        ForgetOldPictures();
        int saved = target.Save();
        target.Scale(canvas.Scale);
        for (int i = 0; i < canvas.Roots.Count; i++)
        {
            _alpha = canvas.ShareLeftOf(i);
            if (_alpha > 0f)
                Paint(canvas.Roots[i]);
        }
        target.RestoreToCount(saved);
    }

    public void Dispose()
    {
        foreach (var (lines, solid) in _icons.Values)
        {
            lines.Dispose();
            solid.Dispose();
        }
        ForgetTexts();
        foreach (
            var held in _images.Values.Select(held => held.Image).Append<IDisposable>(_paint).Append(_rounded)
        )
            held.Dispose();
    }

    private void ForgetOldPictures()
    {
        foreach (var (texture, (image, lastTick)) in _images)
        {
            if (Math.Abs(_world.TickCount - lastTick) > TicksPicturesAreKept && _images.Remove(texture))
            {
                image.Dispose();
                // A postcard is a few megabytes, and is seldom shown again soon.
                if (texture.Width * texture.Height >= LargePicture)
                    texture.Forget();
            }
        }
    }

    private void Paint(Element element)
    {
        if (!element.IsDrawn)
            return;
        var (outerInk, outerAlpha) = (Ink, _alpha);
        (Ink, _alpha) = (element.Ink ?? Ink, _alpha * element.Opacity);
        var m = element.Placement;
        _target.Save();
        _target.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0f, 0f, 1f));
        // The rows of a long list that are scrolled out of sight cost nothing.
        if (element.Size.Y <= 0f || !_target.QuickReject(ToSkia(element.Area.Inset(-element.Shadow - 64f))))
        {
            element.Paint(this);
            PaintChildren(element);
            element.PaintFront(this);
        }
        _target.Restore();
        (Ink, _alpha) = (outerInk, outerAlpha);
    }

    private void PaintChildren(Element element)
    {
        if (element.Clips)
        {
            _target.Save();
            Clip(element.Area, element.Radius);
        }
        foreach (var child in element.ActiveChildren)
            Paint(child);
        if (element.Clips)
            _target.Restore();
    }
}
