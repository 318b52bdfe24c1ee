using SkiaSharp;

namespace Tarnvale.Platform.Ui;

/// <summary>One set of points in a <see cref="Graph"/>, which shows a change to them in its next picture.</summary>
public sealed class GraphSeries
{
    /// <summary>From left to right.</summary>
    public List<Vector2> Points { get; } = [];

    public Colour Colour { get; init; } = Colour.White;

    /// <summary>A line with all below it filled in; otherwise each point is a mark of its own.</summary>
    public bool IsFilled { get; init; }

    public void Replace(ReadOnlySpan<Vector2> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }
}

/// <summary>Plots series against fixed axes, with a numbered line at each step of y. What is off the axes is cut off.</summary>
public sealed class Graph : Element
{
    public required IReadOnlyList<GraphSeries> Series { get; init; }

    /// <summary>The values at the bottom left corner.</summary>
    public Vector2 Min { get; set; }

    /// <summary>The values at the top right corner.</summary>
    public Vector2 Max { get; set; } = Vector2.One;

    public float StepY { get; set; } = 1f;
    public Func<float, string> LabelY { get; set; } = y => $"{y}";

    protected internal override void Paint(Painter painter)
    {
        base.Paint(painter);
        painter.Save();
        painter.Clip(Area, Radius);
        foreach (var series in Series.Where(series => series.Points.Count > 0))
        {
            if (series.IsFilled)
                PaintFilled(painter, series);
            else
                series.Points.ForEach(point =>
                    painter.Fill(new(Plot(point) - new Vector2(8f, 2.5f), new(16f, 5f)), 2.5f, series.Colour)
                );
        }
        for (float y = Max.Y - StepY; y > Min.Y; y -= StepY)
        {
            var start = Plot(new(Min.X, y));
            painter.Line(start, start with { X = Size.X }, painter.Ink.WithAlpha(0.14f));
            painter.Text(
                LabelY(y),
                start + new Vector2(5f, -3f),
                Typeface.Medium,
                10f,
                painter.Ink.WithAlpha(0.75f)
            );
        }
        painter.Restore();
    }

    private Vector2 Plot(Vector2 point) => new Vector2(point.X - Min.X, Max.Y - point.Y) / (Max - Min) * Size;

    private void PaintFilled(Painter painter, GraphSeries series)
    {
        using var path = new SKPath();
        path.AddPoly(
            [.. series.Points.Select(Plot).Select(point => new SKPoint(point.X, point.Y))],
            close: false
        );
        painter.Target.DrawPath(path, painter.Pen(series.Colour, 3f));
        path.LineTo(path.LastPoint.X, Size.Y);
        path.LineTo(path[0].X, Size.Y);
        painter.Target.DrawPath(path, painter.Brush(series.Colour.WithAlpha(0.4f)));
    }
}
