namespace Tarnvale.Platform.Ui;

// The background that any element can have.
public partial class Element
{
    /// <summary>The background. An element that has one stops the pointer.</summary>
    public Colour Fill { get; set; } = Colour.Clear;

    /// <summary>If set, the background shades from <see cref="Fill"/> at the top to this at the bottom.</summary>
    public Colour? FillTo { get; set; }

    /// <summary>The shading runs from left to right instead.</summary>
    public bool FillsAcross { get; set; }

    /// <summary>A hairline round the edge.</summary>
    public Colour Border { get; set; } = Colour.Clear;

    /// <summary>Of the corners.</summary>
    public float Radius { get; set; }

    /// <summary>How far a soft shadow spreads round it.</summary>
    public float Shadow { get; set; }

    /// <summary>The colour of text and icons here and below, where they have none of their own.</summary>
    public Colour? Ink { get; set; }

    /// <summary>What sticks out of it is cut off.</summary>
    public bool Clips { get; set; }

    /// <summary>All of it, in its own units.</summary>
    public Rect Area => new(Vector2.Zero, Size);

    /// <summary>Draws what lies behind the children, in units from the top left corner.</summary>
    protected internal virtual void Paint(Painter painter) => PaintBackground(painter, Fill);

    /// <summary>Draws what lies in front of the children.</summary>
    protected internal virtual void PaintFront(Painter painter) { }

    protected void PaintBackground(Painter painter, Colour fill)
    {
        if (Shadow > 0f)
            painter.Shadow(Area, Radius, Shadow);
        if (FillTo is { } to)
            painter.Shade(Area, Radius, fill, to, FillsAcross);
        else
            painter.Fill(Area, Radius, fill);
        painter.Outline(Area, Radius, Border);
    }
}
