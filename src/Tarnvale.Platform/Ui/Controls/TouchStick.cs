namespace Tarnvale.Platform.Ui;

/// <summary>An on-screen joystick: a knob that a finger drags within a ring.</summary>
public sealed class TouchStick : Control
{
    private const float KnobShare = 0.42f;
    private const float DeadZone = 0.12f;

    private Vector2 _knob;

    public TouchStick() => Navigable = false;

    /// <summary>At most 1 long; right and up are positive.</summary>
    public Vector2 Vector =>
        _knob.Normalized() * new Vector2(1f, -1f) * Scalar.InverseLerp(DeadZone, 1f, _knob.Length());

    /// <summary>Drawn on the knob, to say what it steers.</summary>
    public Sprite? Symbol { get; set; }

    protected internal override bool TakesDrags => true;

    private float Travel => Size.X / 2f * (1f - KnobShare);

    protected internal override void Paint(Painter painter)
    {
        float radius = Size.X / 2f;
        var knob = Area.Centre + _knob * Travel;
        painter.Disc(Area.Centre, radius, Colours.Disabled);
        painter.Ring(Area.Centre, radius, painter.Ink.WithAlpha(0.3f), 1.5f);
        painter.Disc(knob, radius * KnobShare, Background);
        painter.Ring(knob, radius * KnobShare, painter.Ink.WithAlpha(0.45f), 1.5f);
        if (Symbol is not null)
            painter.Sprite(Symbol, new(knob - new Vector2(12f), new(24f)));
    }

    protected override void OnPointerDown(Vector2 point) => OnPointerDragged(point);

    protected override void OnPointerDragged(Vector2 point)
    {
        // A second finger may linger after the first has let the stick go.
        if (State != SelectionState.Pressed)
            return;
        _knob = (point - Area.Centre) / Travel;
        _knob /= MathF.Max(1f, _knob.Length());
    }

    protected override void OnPointerUp() => _knob = Vector2.Zero;
}
