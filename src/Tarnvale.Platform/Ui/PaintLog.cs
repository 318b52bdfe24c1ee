using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarnvale.Platform.Ui;

/// <summary>
/// Everything that decides how one picture of the interface looks, in the order it was drawn, so that two pictures
/// can be told apart exactly without comparing their pixels.
/// </summary>
internal sealed class PaintLog
{
    private readonly List<float> _numbers = [];
    private readonly List<object?> _things = [];
    private readonly System.Text.StringBuilder _texts = new();

    /// <summary>Something was drawn that the log could not follow, so no two pictures can be called alike.</summary>
    public bool IsIncomplete { get; set; }

    public void Clear()
    {
        _numbers.Clear();
        _things.Clear();
        _texts.Clear();
        IsIncomplete = false;
    }

    public void Add(float number) => _numbers.Add(number);

    public void Add(uint bits) => _numbers.Add(BitConverter.UInt32BitsToSingle(bits));

    /// <summary>The look of a paint that fills or draws lines in one colour.</summary>
    public void Add(SKPaint paint)
    {
        Add((uint)paint.Color);
        Add((float)paint.Style);
        Add(paint.StrokeWidth);
    }

    public void Add(Vector2 point)
    {
        _numbers.Add(point.X);
        _numbers.Add(point.Y);
    }

    public void Add(Rect area)
    {
        Add(area.Position);
        Add(area.Size);
    }

    public void Add(Colour colour)
    {
        _numbers.Add(colour.R);
        _numbers.Add(colour.G);
        _numbers.Add(colour.B);
        _numbers.Add(colour.A);
    }

    /// <summary>Where and how clipped the canvas draws now.</summary>
    public void Add(SKCanvas canvas)
    {
        var m = canvas.TotalMatrix;
        var clip = canvas.DeviceClipBounds;
        // One by one: a list of them would be garbage made for every shape of every picture.
        Add(m.ScaleX);
        Add(m.SkewX);
        Add(m.TransX);
        Add(m.SkewY);
        Add(m.ScaleY);
        Add(m.TransY);
        Add(m.Persp0);
        Add(m.Persp1);
        Add(m.Persp2);
        Add(clip.Left);
        Add(clip.Top);
        Add(clip.Right);
        Add(clip.Bottom);
        Add(canvas.SaveCount);
    }

    /// <summary>A sprite, a typeface: compared as they compare themselves.</summary>
    public void Add(object? thing) => _things.Add(thing);

    public void Add(string text)
    {
        _numbers.Add(text.Length);
        _texts.Append(text);
    }

    public bool IsSameAs(PaintLog other)
    {
        if (IsIncomplete || other.IsIncomplete || _things.Count != other._things.Count)
            return false;
        for (int i = 0; i < _things.Count; i++)
        {
            if (!Equals(_things[i], other._things[i]))
                return false;
        }
        // Bit for bit, so that a NaN equals itself and a change of sign at zero counts.
        return MemoryMarshal
                .AsBytes(CollectionsMarshal.AsSpan(_numbers))
                .SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(other._numbers)))
            && _texts.Equals(other._texts);
    }
}
