namespace Tarnvale.Platform.Ui;

/// <summary>Goes through options one at a time, by left and right or by the buttons that it holds.</summary>
public sealed class Stepper : Control
{
    public event Action? Increased;
    public event Action? Decreased;

    public void Step(bool forward) => (forward ? Increased : Decreased)?.Invoke();

    protected override void OnActivated() => Step(forward: true);

    protected override bool OnMove(Vector2 direction)
    {
        if (direction.X != 0f)
            Step(direction.X > 0f);
        return direction.X != 0f;
    }
}
