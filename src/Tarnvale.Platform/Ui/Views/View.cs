namespace Tarnvale.Platform.Ui;

/// <summary>
/// A part of the interface that is shown and hidden by name. While hidden it is not drawn and takes no input, but
/// it stays active: searches find its components, and their subscriptions hold.
/// </summary>
public class View : Element
{
    public const string Uncategorized = "Uncategorized";

    private float _presence;

    public View(string name, string category = Uncategorized) => (Name, Category) = (name, category);

    public event Action? Shown;
    public event Action? Hidden;

    public string Category { get; }

    /// <summary>From the moment that it is asked to show until it is asked to hide.</summary>
    public bool IsVisible { get; private set; }

    public bool StartsVisible
    {
        set => (IsVisible, _presence) = (value, value ? 1f : 0f);
    }

    /// <summary>While it shows, the pointer is free, and keys and pad move the focus.</summary>
    public bool NeedsPointer { get; set; }

    /// <summary>As <see cref="NeedsPointer"/>, and nothing behind it can be reached.</summary>
    public bool IsModal { get; set; }

    /// <summary>While it shows, the rest of the interface behind it is not drawn.</summary>
    public bool TakesOver { get; set; }

    /// <summary>What Esc and the pad's east and start buttons do while it is the frontmost view that listens.</summary>
    public Action? Cancelled { get; set; }

    /// <summary>Where keys and pad start; if not set, on its first control.</summary>
    public Control? FirstFocus { get; set; }

    /// <summary>While off, nothing in it has the focus until the player presses a direction.</summary>
    public bool SelectsOnShow { get; set; } = true;

    public float FadeSeconds { get; set; } = 0.15f;

    /// <summary>The most that it is drawn at, as a share of its own size.</summary>
    public float MostZoom { get; set; } = 1f;

    /// <summary>
    /// It is drawn no larger than the window that it opens over, which a large interface scale may have shrunk to
    /// fit the screen, so that a question does not stand out half as large again as the window that asks it.
    /// </summary>
    public bool KeepsToWindowBelow { get; set; }

    internal Control? LastFocus { get; set; }
    internal override float Opacity => Alpha * Scalar.SmoothStep(0f, 1f, _presence);
    internal override bool AcceptsInput => IsVisible && base.AcceptsInput;
    internal override bool IsSolid => IsModal || base.IsSolid;
    protected internal override bool IsCollapsed => !IsVisible && _presence <= 0f;
    protected override bool ShrinksToFit => Parent is null || KeepsToWindowBelow;
    protected override float LargestZoom =>
        Math.Min(MostZoom, KeepsToWindowBelow ? World.Canvas.ZoomOfWindowBelow(this) : 1f);

    public void Show(bool instantly = false)
    {
        if (!IsVisible)
        {
            LastFocus = null;
            World.Canvas.Raise(this);
        }
        SetVisible(true, instantly);
    }

    public void Hide(bool instantly = false) => SetVisible(false, instantly);

    protected override void OnFrame()
    {
        if (_presence == (IsVisible ? 1f : 0f))
            return;
        _presence = Scalar.MoveTowards(_presence, IsVisible ? 1f : 0f, DeltaTime / FadeSeconds);
        if (IsCollapsed)
            InvalidateLayout();
    }

    private void SetVisible(bool visible, bool instantly)
    {
        bool isChanged = visible != IsVisible;
        IsVisible = visible;
        if (instantly)
            _presence = visible ? 1f : 0f;
        if (isChanged || instantly)
            InvalidateLayout();
        if (isChanged)
            (visible ? Shown : Hidden)?.Invoke();
    }
}
