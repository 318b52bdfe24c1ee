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

    /// <summary>For what the painter has no shape for; draw with <see cref="Brush"/> or <see cref="Pen"/>.</summary>
    public SKCanvas Target { get; private set; } = null!;

    /// <summary>The colour for text and icons that have none of their own.</summary>
    public Colour Ink { get; set; } = Colour.White;

    public void Paint(Canvas canvas, SKCanvas target)
    {
        canvas.Layout();
        (Target, Ink, _world) = (target, Colour.White, canvas.World);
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
                image.Dispose();
        }
    }

    private void Paint(Element element)
    {
        if (!element.IsDrawn)
            return;
        var (outerInk, outerAlpha) = (Ink, _alpha);
        (Ink, _alpha) = (element.Ink ?? Ink, _alpha * element.Opacity);
        var m = element.Placement;
        Target.Save();
        Target.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0f, 0f, 1f));
        // The rows of a long list that are scrolled out of sight cost nothing.
        if (element.Size.Y <= 0f || !Target.QuickReject(ToSkia(element.Area.Inset(-element.Shadow - 64f))))
        {
            element.Paint(this);
            PaintChildren(element);
            element.PaintFront(this);
        }
        Target.Restore();
        (Ink, _alpha) = (outerInk, outerAlpha);
    }

    private void PaintChildren(Element element)
    {
        if (element.Clips)
        {
            Target.Save();
            Clip(element.Area, element.Radius);
        }
        foreach (var child in element.ActiveChildren)
            Paint(child);
        if (element.Clips)
            Target.Restore();
    }
}
