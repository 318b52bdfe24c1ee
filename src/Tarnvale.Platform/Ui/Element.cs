namespace Tarnvale.Platform.Ui;

/// <summary>
/// A rectangle of the interface, one to an object, that places the elements of its object's children. Elements
/// are composed first and given objects afterwards, by <see cref="Mounting"/>. One with no element above it
/// covers the screen. Sizes are in units, of which the screen has at least 1200 by 720 at normal scale.
/// </summary>
public partial class Element : Component
{
    private readonly List<Component> _unmounted = [];
    private readonly List<Element> _children = [];
    private bool _areChildrenStale = true;
    private string? _name;
    private bool _startsActive = true;

    /// <summary>The name of the object.</summary>
    public string Name
    {
        get => IsMounted ? Object.Name : _name ?? GetType().Name;
        set
        {
            _name = value;
            if (IsMounted)
                Object.Name = value;
        }
    }

    /// <summary>The object's own switch. An inactive element takes no room.</summary>
    public bool Active
    {
        get => IsMounted ? Object.Active : _startsActive;
        set
        {
            _startsActive = value;
            if (IsMounted)
                Object.Active = value;
        }
    }

    /// <summary>Fades this and all below it. At 0 it keeps its room, but is neither drawn nor hit.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>While off, this and every control below it is disabled.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>While off, the pointer passes through this and all below it.</summary>
    public bool TakesPointer { get; set; } = true;

    /// <summary>Moves it from its place without a new layout; <see cref="Scale"/> and <see cref="Rotation"/> likewise.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>About its centre.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Degrees clockwise about its centre.</summary>
    public float Rotation { get; set; }

    /// <summary>Of two elements that cover the screen, the higher is in front; of equals, the one shown last.</summary>
    public int Order
    {
        get;
        set => Change(ref field, value);
    }

    public Element? Parent { get; private set; }

    /// <summary>The active elements directly below this one, back to front.</summary>
    public IReadOnlyList<Element> Children => ActiveChildren;

    /// <summary>Active, with neither itself nor anything above it hidden or faded out.</summary>
    public bool IsOnScreen => IsActiveAndEnabled && IsDrawn && (Parent?.IsOnScreen ?? true);

    /// <summary>The pixels that it covers, as of the last layout.</summary>
    public Rect ScreenRect => ToScreen(new Rect(Vector2.Zero, Size));

    internal bool IsMounted => Object is not null;
    internal virtual float Opacity => Alpha;
    internal bool IsDrawn => Alpha > 0f && Scale > 0f && !IsCollapsed;

    /// <summary>This and all above it let input through.</summary>
    internal bool IsReachable => AcceptsInput && (Parent?.IsReachable ?? true);
    internal bool IsInteractable => Interactable && (Parent?.IsInteractable ?? true);
    internal Element Root => Parent?.Root ?? this;

    /// <summary>When it was last brought to the front.</summary>
    internal long Raised { get; set; }

    internal List<Element> ActiveChildren
    {
        get
        {
            if (_areChildrenStale && IsMounted)
                CollectChildren();
            return _children;
        }
    }

    /// <summary>It has nothing to show and takes no room, not even a gap.</summary>
    protected internal virtual bool IsCollapsed => false;

    internal virtual bool AcceptsInput => TakesPointer;

    /// <summary>The pointer stops here instead of going on to what is behind.</summary>
    internal virtual bool IsSolid => Fill.A > 0f;

    /// <summary>From its own units to its parent's.</summary>
    internal Matrix3x2 Placement
    {
        get
        {
            var placement = Matrix3x2.CreateScale(_zoom);
            if (Scale != 1f || Rotation != 0f)
            {
                var centre = Frame.Size / 2f;
                placement *=
                    Matrix3x2.CreateScale(Scale, centre)
                    * Matrix3x2.CreateRotation(Rotation * Scalar.DegreesToRadians, centre);
            }
            return placement * Matrix3x2.CreateTranslation(Frame.Position + Offset);
        }
    }

    private Matrix3x2 ToPixels => Placement * (Parent?.ToPixels ?? Matrix3x2.CreateScale(World.Canvas.Scale));

    /// <summary>Adds a child after the others, before or after this is mounted, and hands it back.</summary>
    public T Add<T>(T child)
        where T : Element
    {
        if (IsMounted)
            Object.AddChild(child);
        else
            _unmounted.Add(child);
        return child;
    }

    /// <summary>Takes all children off the screen at once, and destroys them.</summary>
    public void Clear()
    {
        _unmounted.RemoveAll(part => part is Element);
        foreach (var child in IsMounted ? Object.Children : [])
        {
            child.Active = false;
            child.Destroy();
        }
    }

    /// <summary>Switches <see cref="Interactable"/> and <see cref="TakesPointer"/> together.</summary>
    public void SetTakesInput(bool takes) => Interactable = TakesPointer = takes;

    public Rect ToScreen(Rect local)
    {
        var toPixels = ToPixels;
        var from = Vector2.Transform(local.Position, toPixels);
        var to = Vector2.Transform(local.Position + local.Size, toPixels);
        return new(Vector2.Min(from, to), Vector2.Abs(to - from));
    }

    /// <summary>From pixels to units measured from this element's top left corner.</summary>
    public Vector2 ToLocal(Vector2 pixel) =>
        Matrix3x2.Invert(ToPixels, out var inverse) ? Vector2.Transform(pixel, inverse) : Vector2.Zero;

    internal void AddComponent(Component component)
    {
        if (IsMounted)
            Object.Add(component);
        else
            _unmounted.Add(component);
    }

    internal void MountOn(SceneObject target)
    {
        target.Active = _startsActive;
        target.Add(this);
        foreach (var part in _unmounted)
        {
            if (part is Element child)
                child.MountOn(target.AddChild(child.Name));
            else
                target.Add(part);
        }
        _unmounted.Clear();
    }

    /// <summary>The frontmost solid element under a point given in the parent's units.</summary>
    internal Element? Hit(Vector2 point)
    {
        if (!IsDrawn || !AcceptsInput || !Matrix3x2.Invert(Placement, out var inverse))
            return null;
        var local = Vector2.Transform(point, inverse);
        bool isInside = new Rect(Vector2.Zero, Size).Contains(local);
        if (Clips && !isInside)
            return null;
        var children = ActiveChildren;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].Hit(local) is { } hit)
                return hit;
        }
        return isInside && IsSolid ? this : null;
    }

    /// <summary>This or the nearest element above it of a type.</summary>
    internal T? Nearest<T>()
        where T : Element => this as T ?? Parent?.Nearest<T>();

    internal override void OnRearranged()
    {
        Parent?.ChildrenChanged();
        Parent = Object.Parent?.Get<Element>();
        Parent?.ChildrenChanged();
        World.Canvas.SetIsRoot(this, IsActiveAndEnabled && Parent is null);
    }

    protected override void OnEnabled() => OnRearranged();

    protected override void OnDisabled() => OnRearranged();

    private void ChildrenChanged()
    {
        _areChildrenStale = true;
        InvalidateLayout();
    }

    private void CollectChildren()
    {
        _areChildrenStale = false;
        _children.Clear();
        for (int i = 0; i < Object.Children.Count; i++)
        {
            if (Object.Children[i].Get<Element>() is { IsActiveAndEnabled: true } child)
                _children.Add(child);
        }
    }
}
