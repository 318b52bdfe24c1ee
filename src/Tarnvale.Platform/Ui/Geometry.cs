namespace Tarnvale.Platform.Ui;

/// <summary>A rectangle of the interface: x runs right and y runs down.</summary>
public readonly record struct Rect(Vector2 Position, Vector2 Size)
{
    public Rect(float x, float y, float width, float height)
        : this(new(x, y), new(width, height)) { }

    public float Left => Position.X;
    public float Top => Position.Y;
    public float Right => Position.X + Size.X;
    public float Bottom => Position.Y + Size.Y;
    public Vector2 Centre => Position + Size / 2f;

    public bool Contains(Vector2 point) =>
        point.X >= Left && point.X < Right && point.Y >= Top && point.Y < Bottom;

    public Rect Inset(Insets by) =>
        new(Position + new Vector2(by.Left, by.Top), Vector2.Max(Size - by.Total, Vector2.Zero));

    /// <summary>What both cover: of no width or no height if they do not meet.</summary>
    public Rect Intersect(Rect other)
    {
        var from = Vector2.Max(Position, other.Position);
        var to = Vector2.Min(Position + Size, other.Position + other.Size);
        return new(from, Vector2.Max(to - from, Vector2.Zero));
    }
}

/// <summary>A distance from each edge of a rectangle. A single number stands for all four.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);
}

/// <summary>How an element places its children.</summary>
public enum Flow
{
    /// <summary>On top of each other, each filling the element unless it has an <see cref="Element.Anchor"/>.</summary>
    Stack,
    Row,
    Column,

    /// <summary>In rows of <see cref="Element.Columns"/> equally wide cells.</summary>
    Grid,

    /// <summary>In a row that goes on below when it is full.</summary>
    Wrap,
}

public enum Align
{
    Stretch,
    Start,
    Centre,
    End,
}

/// <summary>The usual places for an <see cref="Element.Anchor"/>.</summary>
public static class Anchors
{
    public static Vector2 TopLeft => new(0f, 0f);
    public static Vector2 Top => new(0.5f, 0f);
    public static Vector2 TopRight => new(1f, 0f);
    public static Vector2 Left => new(0f, 0.5f);
    public static Vector2 Centre => new(0.5f, 0.5f);
    public static Vector2 Right => new(1f, 0.5f);
    public static Vector2 BottomLeft => new(0f, 1f);
    public static Vector2 Bottom => new(0.5f, 1f);
    public static Vector2 BottomRight => new(1f, 1f);
}

/// <summary>The size that an element would like, and the height down to which it can give way by scrolling.</summary>
public readonly record struct Measurement(float Width, float Height, float LeastHeight)
{
    public Measurement(float width, float height)
        : this(width, height, height) { }
}
