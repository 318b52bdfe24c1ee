namespace Tarnvale.Platform.Ui;

/// <summary>
/// A window onto a column that may be taller than it, moved by wheel, drag, bar or the focus. It asks for the
/// height of its content, and is the first to give way where there is not enough.
/// </summary>
public sealed class ScrollView : Control
{
    // Room for the bar, and for the focus rings of the rows; it is taken from outside, so the rows line up.
    private const float Gutter = 12f;
    private const float Rim = 4f;
    private const float LeastHeight = 96f;
    private const float WheelStep = 56f;

    private float _wanted;
    private (float Y, float Scrolled, bool IsOnBar) _dragStart;

    public ScrollView()
    {
        Clips = true;
        (Margin, Padding) = (new(-Rim, -Rim, -Gutter, -Rim), new(Rim, Rim, Gutter, Rim));
        Content = Add(new Element { Name = "Content", Flow = Flow.Column });
    }

    /// <summary>The parent of the rows.</summary>
    public Element Content { get; }

    /// <summary>Units from the top.</summary>
    public float Scrolled
    {
        get => Math.Min(_wanted, Range);
        set
        {
            _wanted = Math.Clamp(value, 0f, Range);
            Content.Offset = new(0f, -Scrolled);
        }
    }

    /// <summary>1 at the top and 0 at the bottom. At the bottom it stays there as rows are added.</summary>
    public float VerticalPosition
    {
        get => Range > 0f ? 1f - Scrolled / Range : 1f;
        set
        {
            Scrolled = (1f - value) * Range;
            if (value <= 0f)
                _wanted = float.PositiveInfinity;
        }
    }

    public bool CanScroll => Range > 0.5f;

    // Only plain text needs the focus to be scrolled by keys; rows that are controls bring themselves into view.
    internal override bool CanFocus =>
        base.CanFocus && CanScroll && Content.Object.GetInChildren<Control>() is null;
    protected internal override bool TakesDrags => true;

    private float Range => Math.Max(0f, Content.Frame.Size.Y + Padding.Total.Y - Size.Y);
    private float ThumbLength => Math.Max(24f, Size.Y * Size.Y / (Size.Y + Range));

    /// <summary>Scrolls just far enough for an element to be seen whole.</summary>
    public void Reveal(Element element)
    {
        World.Canvas.Layout();
        var rect = element.ScreenRect;
        var (top, bottom) = (ToLocal(rect.Position).Y - Rim, ToLocal(rect.Position + rect.Size).Y + Rim);
        Scrolled += top < 0f ? top : Math.Max(0f, bottom - Size.Y);
    }

    internal void TurnWheel(float notches) => Scrolled -= notches * WheelStep;

    protected internal override void PaintFront(Painter painter)
    {
        if (!CanScroll)
            return;
        float top = (Size.Y - ThumbLength) * Scrolled / Range;
        var colour =
            State == SelectionState.Selected
                ? FocusColour
                : painter.Ink.WithAlpha(State == SelectionState.Normal ? 0.3f : 0.55f);
        painter.Fill(new(Size.X - 5f, 0f, 4f, Size.Y), 2f, painter.Ink.WithAlpha(0.07f));
        painter.Fill(new(Size.X - 5f, top, 4f, ThumbLength), 2f, colour);
    }

    protected override Measurement MeasureContent(float availableWidth)
    {
        var content = Content.Measure(availableWidth);
        return content with { LeastHeight = Math.Min(content.Height, LeastHeight) };
    }

    protected override void ArrangeContent(Rect inside)
    {
        Content.Arrange(inside with { Size = new(inside.Size.X, Content.Measure(inside.Size.X).Height) });
        Content.Offset = new(0f, -Scrolled);
    }

    protected override void OnPointerDown(Vector2 point) =>
        _dragStart = (point.Y, Scrolled, point.X > Size.X - Gutter);

    protected override void OnPointerDragged(Vector2 point) =>
        Scrolled =
            _dragStart.Scrolled
            + (point.Y - _dragStart.Y)
                * (_dragStart.IsOnBar ? Range / Math.Max(1f, Size.Y - ThumbLength) : -1f);

    protected override bool OnMove(Vector2 direction)
    {
        float before = Scrolled;
        TurnWheel(-direction.Y);
        return Scrolled != before;
    }
}
