using SkiaSharp;

namespace Tarnvale.Content.Models;

/// <summary>Paints the marks that plants and ground are made of. Angles are degrees from straight up.</summary>
internal sealed class Brush(SKCanvas canvas, int seed) : IDisposable
{
    private readonly SKPaint _paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
    private readonly SKPath _path = new();

    public RandomSource Random { get; } = new(seed);

    /// <param name="fineness">Pixels of the texture to each of the brush's units.</param>
    /// <param name="hasFineLines">See <see cref="Texture.HasFineLines"/>.</param>
    public static Texture Paint(
        string name,
        int width,
        int height,
        Action<Brush> paint,
        int fineness = 1,
        bool hasFineLines = false
    ) =>
        Texture.Painted(
            name,
            width * fineness,
            height * fineness,
            canvas =>
            {
                canvas.Scale(fineness);
                using var brush = new Brush(canvas, name.Sum(letter => letter));
                paint(brush);
            },
            hasFineLines
        );

    public static Vector2 Heading(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Scalar.DegreesToRadians);
        return new(sin, -cos);
    }

    /// <summary>Anything up to <paramref name="spread"/> either side of 0.</summary>
    public float Stray(float spread) => Random.Range(-spread, spread);

    public Colour Between(Colour one, Colour other) => Colour.Lerp(one, other, Random.Value());

    public void Fill(Colour colour) => canvas.Clear(colour.ToSkia());

    public void Line(Vector2 from, Vector2 to, float width, Colour colour)
    {
        _paint.StrokeWidth = width;
        canvas.DrawLine(from.X, from.Y, to.X, to.Y, With(colour));
    }

    public void Blob(Vector2 centre, Vector2 radii, Colour colour) =>
        canvas.DrawOval(centre.X, centre.Y, radii.X, radii.Y, With(colour));

    /// <summary>A leaf in two tones, one on each side of its rib.</summary>
    public void Leaf(Vector2 stalk, float angle, Vector2 size, Colour colour)
    {
        var (along, across) = (Heading(angle) * size.Y, Heading(angle + 90f) * size.X * 0.66f);
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
        {
            _path.Rewind();
            _path.MoveTo(Point(stalk));
            _path.CubicTo(
                Point(stalk + along * 0.15f + across * side),
                Point(stalk + along * 0.7f + across * side),
                Point(stalk + along)
            );
            _path.LineTo(Point(stalk + along * 0.5f - across * side * 0.2f));
            canvas.DrawPath(_path, With(colour * (1f + 0.06f * side)));
        }
    }

    /// <summary>A blade that tapers as it bends by a further <paramref name="curl"/> degrees. Gives its tip.</summary>
    public Vector2 Blade(Vector2 root, float angle, float curl, Vector2 size, Colour colour)
    {
        var knee = root + Heading(angle) * size.Y * 0.6f;
        var tip = knee + Heading(angle + curl) * size.Y * 0.4f;
        var across = Heading(angle + 90f) * size.X / 2f;
        _path.Rewind();
        _path.MoveTo(Point(root - across));
        _path.QuadTo(Point(knee - across), Point(tip));
        _path.QuadTo(Point(knee + across), Point(root + across));
        canvas.DrawPath(_path, With(colour));
        return tip;
    }

    /// <summary>Makes marks at random places on a square that repeats, so that they run on across its edges.</summary>
    public void Strew(int count, float side, float reach, Action<Vector2> mark)
    {
        for (int i = 0; i < count; i++)
        {
            var place = new Vector2(Random.Value(), Random.Value()) * side;
            var over = new Vector2(Wrap(place.X), Wrap(place.Y));
            int marksSeed = Random.Range(0, int.MaxValue);
            MarkAt(place);
            if (over.X != 0f)
                MarkAt(place + over with { Y = 0f });
            if (over.Y != 0f)
                MarkAt(place + over with { X = 0f });
            if (over is { X: not 0f, Y: not 0f })
                MarkAt(place + over);

            void MarkAt(Vector2 at)
            {
                Random.Reseed(marksSeed);
                mark(at);
            }
        }

        float Wrap(float at) =>
            at < reach ? side
            : at > side - reach ? -side
            : 0f;
    }

    public void Dispose()
    {
        _paint.Dispose();
        _path.Dispose();
    }

    private static SKPoint Point(Vector2 point) => new(point.X, point.Y);

    private SKPaint With(Colour colour)
    {
        _paint.Color = colour.ToSkia();
        return _paint;
    }
}
