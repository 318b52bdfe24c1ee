namespace Tarnvale.Platform.Ui;

/// <summary>Something that is on or off: a switch or, in a <see cref="ToggleGroup"/>, a tab or one of a choice.</summary>
public class Toggle : Control
{
    private bool _isOn;

    /// <summary>Raised whoever changes it, the player or the game.</summary>
    public event Action<bool>? Changed;

    /// <summary>The player clicked it, whether or not that changed it.</summary>
    public event Action? Activated;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value == _isOn)
                return;
            SetQuietly(value);
            Changed?.Invoke(value);
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            (field = value)?.Members.Add(this);
        }
    }

    /// <summary>Hold over <see cref="Control.Colours"/> while it is on.</summary>
    public ColourBlock? OnColours { get; set; }
    public ColourBlock? OnInkColours { get; set; }

    protected override Colour Background => (IsOn ? OnColours : null)?[State] ?? base.Background;
    protected override Colour? Foreground => (IsOn ? OnInkColours : null)?[State] ?? base.Foreground;

    /// <summary>Shows a state without raising its own <see cref="Changed"/>.</summary>
    public void SetQuietly(bool on)
    {
        if (on && Group?.Chosen is { } other && other != this)
            other.IsOn = false;
        _isOn = on;
    }

    protected override void OnActivated()
    {
        IsOn = !IsOn || Group is not null;
        Activated?.Invoke();
    }

    protected override void OnDestroyed() => Group = null;
}

/// <summary>Toggles of which at most one is on. The player can switch one off only by choosing another.</summary>
public sealed class ToggleGroup
{
    public Toggle? Chosen => Members.Find(member => member.IsOn);

    internal List<Toggle> Members { get; } = [];
}
