namespace Tarnvale.Platform.Ui;

/// <summary>Shows a sprite, whole and undistorted. An icon takes the ink's colour.</summary>
public sealed class Image : Element
{
    public Sprite? Sprite { get; set; }

    /// <summary>The colour of an icon, or what a texture's colours are multiplied by.</summary>
    public Colour? Tint { get; set; }

    /// <summary>Fills the whole rectangle, losing what sticks out.</summary>
    public bool Covers { get; set; }

    protected internal override void Paint(Painter painter)
    {
        painter.Fill(Area, Radius, Fill);
        if (Sprite is not null)
            painter.Sprite(Sprite, Area.Inset(Padding), Tint, Covers, Radius);
        painter.Outline(Area, Radius, Border);
    }
}

/// <summary>A gauge that fills from the left. Its track is its <see cref="Element.Fill"/>.</summary>
public sealed class Bar : Element
{
    /// <summary>0 to 1.</summary>
    public float Value { get; set; }
    public Colour Colour { get; set; } = Colour.White;

    protected internal override void Paint(Painter painter)
    {
        base.Paint(painter);
        painter.Fill(new(0f, 0f, Size.X * Scalar.Clamp01(Value), Size.Y), Radius, Colour);
    }
}

/// <summary>Is drawn afresh for each picture by a method that is given the painter and the size: a dial, a graph.</summary>
public sealed class Drawing(Action<Painter, Vector2> draw) : Element
{
    protected internal override void Paint(Painter painter)
    {
        base.Paint(painter);
        draw(painter, Size);
    }
}
