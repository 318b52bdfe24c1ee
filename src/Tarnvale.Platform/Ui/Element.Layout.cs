namespace Tarnvale.Platform.Ui;

// Sizes and places. A change marks the way up to the root, and only what is marked is laid out again.
public partial class Element
{
    // A row asks each child for its size at two or three widths; with one answer kept, a clock's tick would
    // have every text of the HUD broken into lines again.
    private readonly (float Width, Measurement Result)[] _measurements = new (float, Measurement)[4];
    private int _measurementsMade;
    private bool _needsArranging = true;
    private float _zoom = 1f;

    public Flow Flow
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>If not set, that of its content, or as much as its parent stretches it to.</summary>
    public float? Width
    {
        get;
        set => Change(ref field, value);
    }

    public float? Height
    {
        get;
        set => Change(ref field, value);
    }

    public float MinWidth
    {
        get;
        set => Change(ref field, value);
    }

    public float MinHeight
    {
        get;
        set => Change(ref field, value);
    }

    public float MaxWidth
    {
        get;
        set => Change(ref field, value);
    } = float.PositiveInfinity;

    public float MaxHeight
    {
        get;
        set => Change(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>Width over height: if set, the height follows the width.</summary>
    public float? AspectRatio
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Its share of the room that is left in its row or column.</summary>
    public float Grow
    {
        get;
        set => Change(ref field, value);
    }

    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }

    public Insets Margin
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Between children.</summary>
    public float Gap
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Of a grid.</summary>
    public int Columns
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>Where children go across a row or column.</summary>
    public Align AlignItems
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Holds over its parent's <see cref="AlignItems"/>.</summary>
    public Align? AlignSelf
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where children go along a row or column that has room to spare.</summary>
    public Align Justify
    {
        get;
        set => Change(ref field, value);
    } = Align.Start;

    /// <summary>In a stack: its place from (0, 0), top left, to (1, 1), at its own size. See <see cref="Anchors"/>.</summary>
    public Vector2? Anchor
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the last layout put it, in its parent's units.</summary>
    public Rect Frame { get; private set; }

    /// <summary>In its own units.</summary>
    public Vector2 Size => Frame.Size / _zoom;

    /// <summary>Content that does not fit is drawn smaller instead of sticking out.</summary>
    protected virtual bool ShrinksToFit => false;

    /// <summary>The most that it is drawn at, as a share of its own size, while it <see cref="ShrinksToFit"/>.</summary>
    protected virtual float LargestZoom => 1f;

    /// <summary>As a share of its own size: below 1 when it was shrunk to fit.</summary>
    internal float Zoom => _zoom;

    /// <summary>The size that it would like, margin included, given that much width.</summary>
    public Measurement Measure(float availableWidth)
    {
        for (int i = 0; i < Math.Min(_measurementsMade, _measurements.Length); i++)
        {
            if (_measurements[i].Width == availableWidth)
                return _measurements[i].Result;
        }
        var (padding, margin) = (Padding.Total, Margin.Total);
        float room = Limit(Width ?? availableWidth - margin.X, MinWidth, MaxWidth);
        var content = MeasureContent(Math.Max(0f, room - padding.X));
        float width = Limit(Width ?? content.Width + padding.X, MinWidth, MaxWidth);
        float? fixedHeight = Height ?? (float.IsFinite(room) ? room : width) / AspectRatio;
        float height = Limit(fixedHeight ?? content.Height + padding.Y, MinHeight, MaxHeight);
        float least = Limit(fixedHeight ?? content.LeastHeight + padding.Y, MinHeight, MaxHeight);
        var result = new Measurement(width + margin.X, height + margin.Y, least + margin.Y);
        _measurements[_measurementsMade++ % _measurements.Length] = (availableWidth, result);
        return result;
    }

    /// <summary>Puts it, margin included, into a rectangle of its parent.</summary>
    public void Arrange(Rect slot)
    {
        var frame = slot.Inset(Margin);
        bool isSame = !_needsArranging && frame.Size == Frame.Size;
        Frame = frame;
        if (isSame || IsCollapsed)
            return;
        _needsArranging = false;
        _zoom = ShrinksToFit ? Math.Min(ZoomToFit(), LargestZoom) : 1f;
        ArrangeContent(Area.Inset(Padding));
    }

    /// <summary>Asks for a new layout of this and all above it.</summary>
    public void InvalidateLayout()
    {
        for (var each = this; each is not null; each = each.Parent)
            (each._measurementsMade, each._needsArranging) = (0, true);
    }

    /// <summary>The size of what is inside the padding.</summary>
    protected virtual Measurement MeasureContent(float availableWidth) =>
        FlowLayout.Measure(this, availableWidth);

    protected virtual void ArrangeContent(Rect inside) => FlowLayout.Arrange(this, inside);

    /// <summary>Sets a field on which the layout depends.</summary>
    protected void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;
        stored = value;
        InvalidateLayout();
    }

    private static float Limit(float value, float least, float most) =>
        Math.Max(least, Math.Min(value, most));

    private float ZoomToFit()
    {
        var needed = MeasureContent(Frame.Size.X - Padding.Total.X);
        var ratio = Frame.Size / (new Vector2(needed.Width, needed.LeastHeight) + Padding.Total);
        float zoom = Math.Min(ratio.X, ratio.Y);
        return zoom is > 0f and < 0.999f ? zoom : 1f;
    }
}
