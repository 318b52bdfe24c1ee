namespace Tarnvale.Game.Ui;

/// <summary>Shows the value of the slider on its object in a label, and sets how far a key moves it.</summary>
public sealed class VOSKSlider : Component
{
    public float step = 0.1f;
    public string LabelPreText = "";
    public Label? Label;

    /// <summary>Shows a whole number in <see cref="DisplayMinMaxValues"/> in place of the value itself.</summary>
    public bool OverideValues;
    public Vector2 DisplayMinMaxValues = new(0f, 1f);

    private Slider slider = null!;

    public void SetValue(float val) => slider.Value = val;

    public void DisplayLabel()
    {
        float share = Scalar.InverseLerp(slider.Min, slider.Max, slider.Value);
        float mapped = MathF.Round(Scalar.Lerp(DisplayMinMaxValues.X, DisplayMinMaxValues.Y, share));
        Label?.Text = OverideValues ? $"{LabelPreText}: {(int)mapped}" : $"{LabelPreText}: {slider.Value:F2}";
    }

    protected override void OnCreated()
    {
        slider = Object.Require<Slider>();
        slider.Step = step;
        slider.Changed += _ => DisplayLabel();
        DisplayLabel();
    }
}
