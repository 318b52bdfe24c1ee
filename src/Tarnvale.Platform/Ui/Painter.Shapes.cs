using SkiaSharp;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Platform.Ui;

// The shapes, all faded with the element that is being drawn.
public sealed partial class Painter
{
    private const float IconPenWidth = 1.7f;
    private const int ShadeSteps = 6;
    private const int MostKeptTexts = 1000;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>A paint that fills. It is valid until the next shape is drawn.</summary>
    public SKPaint Brush(Colour colour)
    {
        _paint.Style = SKPaintStyle.Fill;
        _paint.Color = colour.WithAlpha(colour.A * _alpha).ToSkia();
        return _paint;
    }

    /// <summary>A paint that draws lines. It is valid until the next shape is drawn.</summary>
    public SKPaint Pen(Colour colour, float width)
    {
        Brush(colour).Style = SKPaintStyle.Stroke;
        _paint.StrokeWidth = width;
        return _paint;
    }

    public void Fill(Rect area, float radius, Colour colour)
    {
        if (colour.A > 0f)
            Rounded(area, radius, Brush(colour));
    }

    /// <summary>A line just inside the edge.</summary>
    public void Outline(Rect area, float radius, Colour colour, float width = 1f)
    {
        if (colour.A > 0f)
            Rounded(area.Inset(width / 2f), Math.Max(0f, radius - width / 2f), Pen(colour, width));
    }

    /// <summary>Eased at both ends: the eye would see a line where an even shading stops.</summary>
    public void Shade(Rect area, float radius, Colour from, Colour to, bool across = false)
    {
        Note('G', area, radius);
        Log.Add(from);
        Log.Add(to);
        Log.Add(across ? 1f : 0f);
        using var shader = SKShader.CreateLinearGradient(
            new(area.Left, area.Top),
            across ? new(area.Right, area.Top) : new(area.Left, area.Bottom),
            [
                .. Enumerable
                    .Range(0, ShadeSteps + 1)
                    .Select(step => Colour.Lerp(from, to, Scalar.SmoothStep(0f, ShadeSteps, step)).ToSkia()),
            ],
            SKShaderTileMode.Clamp
        );
        Brush(Colour.White).Shader = shader;
        Rounded(area, radius, _paint);
        _paint.Shader = null;
    }

    public void Shadow(Rect area, float radius, float spread)
    {
        Note('B', area, radius);
        Log.Add(spread);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, spread / 2f);
        Brush(Colour.Black.WithAlpha(0.35f)).MaskFilter = blur;
        Rounded(area with { Position = area.Position + new Vector2(0f, spread / 4f) }, radius, _paint);
        _paint.MaskFilter = null;
    }

    public void Disc(Vector2 centre, float radius, Colour colour) => Circle(centre, radius, Brush(colour));

    public void Ring(Vector2 centre, float radius, Colour colour, float width = 1f) =>
        Circle(centre, radius, Pen(colour, width));

    public void Line(Vector2 from, Vector2 to, Colour colour, float width = 1f)
    {
        var pen = Pen(colour, width);
        Note('L', pen);
        Log.Add(from);
        Log.Add(to);
        _target.DrawLine(from.X, from.Y, to.X, to.Y, pen);
    }

    /// <summary>One line of plain text that starts at a point on its baseline.</summary>
    public void Text(string text, Vector2 start, Typeface face, float size, Colour colour)
    {
        if (Shaped(text, face, size) is not { } glyphs)
            return;
        var brush = Brush(colour);
        Note('T', brush);
        Log.Add(text);
        Log.Add(face);
        Log.Add(size);
        Log.Add(start);
        _target.DrawText(glyphs, start.X, start.Y, brush);
    }

    /// <summary>One line of plain text centred on a point.</summary>
    public void TextAround(string text, Vector2 centre, Typeface face, float size, Colour colour) =>
        Text(
            text,
            centre + new Vector2(-face.WidthOf(text), Typeface.CapHeight) * size / 2f,
            face,
            size,
            colour
        );

    /// <summary>A sprite in the middle of a rectangle, as large as fits or, if it covers, as small as fills it.</summary>
    public void Sprite(Sprite sprite, Rect area, Colour? tint = null, bool covers = false, float radius = 0f)
    {
        var ratio = area.Size / sprite.Size;
        float scale = covers ? Math.Max(ratio.X, ratio.Y) : Math.Min(ratio.X, ratio.Y);
        var corner = area.Centre - sprite.Size * scale / 2f;
        Note('S', area, radius);
        Log.Add(sprite);
        Log.Add(tint ?? Ink);
        Log.Add(_alpha);
        Log.Add(covers ? 1f : 0f);
        _target.Save();
        if (sprite is Photo)
            Clip(area, radius);
        _target.Translate(corner.X, corner.Y);
        _target.Scale(scale);
        if (sprite is Icon icon)
            Draw(icon, tint ?? Ink);
        else
            Draw(((Photo)sprite).Texture, tint);
        _target.Restore();
    }

    /// <summary>Until the target is restored, nothing is drawn outside a rectangle.</summary>
    public void Clip(Rect area, float radius = 0f)
    {
        Note('C', area, radius);
        _rounded.SetRect(ToSkia(area), radius, radius);
        _target.ClipRoundRect(_rounded, antialias: radius > 0f);
    }

    private static SKRect ToSkia(Rect area) => new(area.Left, area.Top, area.Right, area.Bottom);

    private void Circle(Vector2 centre, float radius, SKPaint paint)
    {
        Note('O', paint);
        Log.Add(centre);
        Log.Add(radius);
        _target.DrawCircle(centre.X, centre.Y, radius, paint);
    }

    /// <summary>Writes into the log which shape comes next, where, and with what paint.</summary>
    private void Note(char shape, SKPaint paint)
    {
        Log.Add(shape);
        Log.Add(_target);
        Log.Add(paint);
    }

    private void Note(char shape, Rect area, float radius)
    {
        Log.Add(shape);
        Log.Add(_target);
        Log.Add(area);
        Log.Add(radius);
    }

    // Skia keeps what it has prepared for the graphics card only for as long as it is handed the same blob.
    private SKTextBlob? Shaped(string text, Typeface face, float size)
    {
        if (_texts.TryGetValue((text, face, size), out var glyphs))
            return glyphs;
        if (_texts.Count == MostKeptTexts)
            ForgetTexts();
        using var font = face.CreateFont(size);
        return _texts[(text, face, size)] = SKTextBlob.Create(text, font);
    }

    private void ForgetTexts()
    {
        foreach (var glyphs in _texts.Values)
            glyphs?.Dispose();
        _texts.Clear();
    }

    private void Rounded(Rect area, float radius, SKPaint paint)
    {
        radius = Math.Min(radius, Math.Min(area.Size.X, area.Size.Y) / 2f);
        Note('R', paint);
        Log.Add(area);
        Log.Add(radius);
        _target.DrawRoundRect(ToSkia(area), radius, radius, paint);
    }

    private void Draw(Icon icon, Colour colour)
    {
        if (!_icons.TryGetValue(icon, out var paths))
            _icons[icon] = paths = (Icon.Parse(icon.Lines), Icon.Parse(icon.Solid));
        _target.DrawPath(paths.Solid, Brush(colour));
        _target.DrawPath(paths.Lines, Pen(colour, IconPenWidth));
    }

    private void Draw(Texture texture, Colour? tint)
    {
        // A view opens at once, and a picture that is still being painted joins it when it is done.
        bool isReady = _world.Options.WaitsForBackgroundWork || texture.PrepareWithoutWaiting();
        Log.Add(isReady ? 1f : 0f);
        if (!isReady)
            return;
        var image = _images.TryGetValue(texture, out var held) ? held.Image : Premultiplied(texture);
        _images[texture] = (image, _world.TickCount);
        using var filter = tint is { } colour
            ? SKColorFilter.CreateBlendMode(colour.ToSkia(), SKBlendMode.Modulate)
            : null;
        Brush(Colour.White).ColorFilter = filter;
        _target.DrawImage(image, 0f, 0f, Smooth, _paint);
        _paint.ColorFilter = null;
    }

    // Straight alpha would leave dark fringes when the picture is scaled.
    private static SKImage Premultiplied(Texture texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var straight = SKImage.FromPixelCopy(info, texture.Pixels);
        using var bitmap = new SKBitmap(info.WithAlphaType(SKAlphaType.Premul));
        straight.ReadPixels(bitmap.Info, bitmap.GetPixels());
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
