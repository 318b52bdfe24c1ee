namespace Tarnvale.Platform.Ui;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}

/// <summary>A colour for each state of a control.</summary>
public sealed record ColourBlock(
    Colour Normal,
    Colour Highlighted,
    Colour Pressed,
    Colour Selected,
    Colour Disabled
)
{
    public static ColourBlock Default { get; } =
        new(
            Colour.White,
            Colour.Hex(0xF5F5F5),
            Colour.Hex(0xC8C8C8),
            Colour.Hex(0xF5F5F5),
            Colour.Hex(0xC8C8C8, 128f / 255f)
        );

    public static ColourBlock Clear { get; } =
        new(Colour.Clear, Colour.Clear, Colour.Clear, Colour.Clear, Colour.Clear);

    public float Multiplier { get; init; } = 1f;

    /// <summary>Seconds from one colour to the next.</summary>
    public float FadeDuration { get; init; } = 0.1f;

    public Colour this[SelectionState state] =>
        state switch
        {
            SelectionState.Highlighted => Highlighted,
            SelectionState.Pressed => Pressed,
            SelectionState.Selected => Selected,
            SelectionState.Disabled => Disabled,
            _ => Normal,
        } * Multiplier;
}

/// <summary>Anything that the player works with pointer, finger, keys or pad.</summary>
public abstract class Control : Element
{
    private const float FocusRingGap = 3f;

    private bool _isHeld;
    private bool _hasActed;
    private Rect _heldOver;
    private SelectionState _announced;
    private Colour _shown;
    private float _shownAt = float.NegativeInfinity;

    /// <summary>Its background by state.</summary>
    public ColourBlock Colours { get; set; } = ColourBlock.Clear;

    /// <summary>The ink of its text and icons by state, if they are to follow it.</summary>
    public ColourBlock? InkColours { get; set; }

    /// <summary>Of the ring that shows the focus to a player with keys or pad.</summary>
    public Colour FocusColour { get; set; } = Colour.White;

    /// <summary>While off, keys and pad cannot reach it.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>
    /// The pointer or a finger acts as it comes down on it, not as it lifts; keys and pad act as they always do.
    /// Not in a list that scrolls, where a finger comes down on an entry to drag the list.
    /// </summary>
    public bool ActsOnPress { get; set; }

    /// <summary>A view gives it the first focus only if it has no other control: a close button.</summary>
    public bool IsLastResort { get; set; }

    /// <summary>The pointer, a finger or the confirm key comes down on it.</summary>
    public event Action? Pressed;

    /// <summary>What came down on it lifts, wherever that is by now.</summary>
    public event Action? Released;

    /// <summary>It gains the focus.</summary>
    public event Action? Selected;
    public event Action? Deselected;

    public bool IsFocused => World.Canvas.Focused == this;

    public SelectionState State =>
        !IsInteractable ? SelectionState.Disabled
        : _isHeld ? SelectionState.Pressed
        : IsHovered ? SelectionState.Highlighted
        : IsFocused && World.Canvas.ShowsFocus ? SelectionState.Selected
        : SelectionState.Normal;

    internal bool IsHovered
    {
        get;
        set
        {
            field = value;
            AnnounceState();
        }
    }

    internal virtual bool CanFocus => Navigable;
    internal override bool IsSolid => true;

    /// <summary>A drag that starts on it is its own, and does not scroll the list that it is in.</summary>
    protected internal virtual bool TakesDrags => false;

    protected virtual Colour Background => Colours[State];
    protected virtual Colour? Foreground => InkColours?[State];

    public void Focus() => World.Canvas.Focus(this);

    internal void Press(Vector2 pixel, bool canActNow)
    {
        _heldOver = ScreenRect;
        Hold();
        OnPointerDown(ToLocal(pixel));
        if (_hasActed = ActsOnPress && canActNow)
            OnActivated();
    }

    // Measured against where it was when pressed: a slider that scales the interface moves under the pointer.
    internal void Drag(Vector2 pixel) =>
        OnPointerDragged((pixel - _heldOver.Position) * Size / Vector2.Max(_heldOver.Size, Vector2.One));

    internal void Submit()
    {
        Hold();
        OnActivated();
    }

    internal void Release(bool activates)
    {
        if (!_isHeld)
            return;
        _isHeld = false;
        AnnounceState();
        OnPointerUp();
        Released?.Invoke();
        if (activates && !_hasActed)
            OnActivated();
        _hasActed = false;
    }

    internal bool Move(Vector2 direction) => OnMove(direction);

    internal virtual void FocusChanged()
    {
        AnnounceState();
        (IsFocused ? Selected : Deselected)?.Invoke();
    }

    protected internal override void Paint(Painter painter)
    {
        PaintBackground(painter, FadedBackground());
        painter.Ink = Foreground ?? painter.Ink;
    }

    protected internal override void PaintFront(Painter painter)
    {
        if (IsFocused && World.Canvas.ShowsFocus)
            painter.Outline(Area.Inset(-FocusRingGap), Radius + FocusRingGap, FocusColour, 2f);
    }

    /// <summary>The point is in the control's own units.</summary>
    protected virtual void OnPointerDown(Vector2 point) { }

    /// <summary>Each tick while it is held, if it <see cref="TakesDrags"/>.</summary>
    protected virtual void OnPointerDragged(Vector2 point) { }

    protected virtual void OnPointerUp() { }

    /// <summary>It was clicked, tapped or confirmed.</summary>
    protected virtual void OnActivated() { }

    /// <summary>An arrow key or the pad points somewhere, down being positive. False lets the focus move on.</summary>
    protected virtual bool OnMove(Vector2 direction) => false;

    protected virtual void DoStateTransition(SelectionState state) { }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Release(activates: false);
    }

    private void Hold()
    {
        _isHeld = true;
        AnnounceState();
        Pressed?.Invoke();
    }

    private void AnnounceState()
    {
        if (State != _announced)
            DoStateTransition(_announced = State);
    }

    private Colour FadedBackground()
    {
        var wanted = Background;
        float step = Colours.FadeDuration > 0f ? 3f * (World.Time - _shownAt) / Colours.FadeDuration : 1f;
        _shownAt = World.Time;
        // Something clear has no colour of its own to fade from or to.
        return _shown = Colour.Lerp(
            _shown.A > 0.01f ? _shown : wanted.WithAlpha(0f),
            wanted.A > 0f ? wanted : _shown.WithAlpha(0f),
            step
        );
    }
}
