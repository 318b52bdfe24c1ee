namespace Tarnvale.Platform.Ui;

/// <summary>Does something when it is clicked, tapped or confirmed.</summary>
public class Button : Control
{
    public event Action? Clicked;

    public void RemoveClickListeners() => Clicked = null;

    protected override void OnActivated() => Clicked?.Invoke();
}
