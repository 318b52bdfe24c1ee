namespace Tarnvale.Platform.Ui;

/// <summary>A value between two limits, set by dragging a knob along a track or by left and right.</summary>
public sealed class Slider : Control
{
    private const float KnobRadius = 9f;
    private const float TrackThickness = 4f;

    private float _value;

    /// <summary>Raised whoever changes it, the player or the game.</summary>
    public event Action<float>? Changed;

    public float Min { get; set; }
    public float Max { get; set; } = 1f;
    public bool WholeNumbers { get; set; }

    /// <summary>For one press of left or right; a twentieth of the range if not set.</summary>
    public float? Step { get; set; }

    public Colour TrackColour { get; set; } = Colour.White.WithAlpha(0.2f);
    public Colour FilledColour { get; set; } = Colour.White;

    public float Value
    {
        get => Math.Clamp(_value, Min, Math.Max(Min, Max));
        set
        {
            float old = Value;
            SetQuietly(value);
            if (Value != old)
                Changed?.Invoke(Value);
        }
    }

    protected internal override bool TakesDrags => true;

    /// <summary>Shows a value without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(float value) => _value = WholeNumbers ? MathF.Round(value) : value;

    protected internal override void Paint(Painter painter)
    {
        base.Paint(painter);
        var knob = new Vector2(
            KnobRadius + (Size.X - 2f * KnobRadius) * Scalar.InverseLerp(Min, Max, Value),
            Size.Y / 2f
        );
        float top = knob.Y - TrackThickness / 2f;
        painter.Fill(new(0f, top, Size.X, TrackThickness), TrackThickness, TrackColour);
        painter.Fill(
            new(0f, top, knob.X, TrackThickness),
            TrackThickness,
            IsInteractable ? FilledColour : TrackColour
        );
        if (State is SelectionState.Highlighted or SelectionState.Pressed)
            painter.Disc(knob, KnobRadius + 5f, FilledColour.WithAlpha(0.25f));
        painter.Disc(knob, KnobRadius, painter.Ink);
    }

    protected override void OnPointerDown(Vector2 point) => OnPointerDragged(point);

    protected override void OnPointerDragged(Vector2 point) =>
        Value = Scalar.Lerp(Min, Max, Scalar.InverseLerp(KnobRadius, Size.X - KnobRadius, point.X));

    protected override bool OnMove(Vector2 direction)
    {
        float step = Step ?? Math.Max((Max - Min) / 20f, WholeNumbers ? 1f : 0f);
        if (direction.X == 0f || step <= 0f)
            return direction.X != 0f;
        // To the next mark of the step from the minimum, so that a value left between marks by a drag can
        // still be brought back to a round one by the keys. The tolerance is for float error, in steps.
        float marks = (Value - Min) / step;
        float next = direction.X > 0f ? MathF.Floor(marks + 0.001f) + 1f : MathF.Ceiling(marks - 0.001f) - 1f;
        Value = Min + next * step;
        return true;
    }
}
