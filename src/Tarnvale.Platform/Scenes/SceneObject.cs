namespace Tarnvale.Platform.Scenes;

/// <summary>A named thing in the world: a pose in a tree of poses, and the components that give it a purpose.</summary>
public sealed partial class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];

    internal SceneObject(World world, string name, SceneObject? parent)
    {
        (World, Name, Parent) = (world, name, parent);
        _lastMoveTick = _lastJumpTick = world.TickCount;
        JoinParent();
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;

    /// <summary>0 to 31: chooses which cameras draw it and which casts and bodies meet it.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public SceneObject Root => Parent?.Root ?? this;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>What this is a copy of, if anything.</summary>
    public ObjectTemplate? Template { get; internal init; }

    /// <summary>This object's own switch; see also <see cref="IsActiveInScene"/>.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>This object and all above it are active.</summary>
    public bool IsActiveInScene => Active && !IsDestroyed && (Parent?.IsActiveInScene ?? true);

    public bool IsDestroyed { get; private set; }

    internal bool IsKeptAcrossScenes { get; private set; }

    /// <summary>False while the object's scene or template is still being built.</summary>
    internal bool IsLive { get; private set; }

    internal bool IsAwake => IsLive && IsActiveInScene;

    public bool HasTag(string tag) => Tag == tag;

    /// <summary>Adds a component and hands it back.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.Object is not null)
            throw new InvalidOperationException($"{component} cannot be added to a second object.");
        component.Object = this;
        _components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>Adds an empty child at a local position, turned by Euler degrees.</summary>
    public SceneObject AddChild(string name, Vector3 position = default, Vector3 euler = default) =>
        World.Create(name, this).PlacedLocally(position, euler);

    /// <summary>Adds a copy of a template as a child, at a local position, turned by Euler degrees.</summary>
    public SceneObject AddChild(ObjectTemplate template, Vector3 position = default, Vector3 euler = default)
    {
        var child = World.Build(template, this).PlacedLocally(position, euler);
        if (IsLive)
            child.GoLive();
        return child;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>A component without which the object is wrongly built.</summary>
    public T Require<T>()
        where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>On this object or the nearest above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>On this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!Active && !includeInactive)
            return null;
        if (Get<T>() is { } own)
            return own;
        foreach (var child in _children)
        {
            if (child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class =>
        [.. SelfAndDescendants(includeInactive).SelectMany(each => each._components.OfType<T>())];

    /// <summary>The first object of that name anywhere below this one, active or not.</summary>
    public SceneObject? FindChild(string name) =>
        SelfAndDescendants().Skip(1).FirstOrDefault(each => each.Name == name);

    public IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive = true)
    {
        var waiting = new Stack<SceneObject>([this]);
        while (waiting.TryPop(out var next))
        {
            if (!next.Active && !includeInactive)
                continue;
            yield return next;
            for (int i = next._children.Count - 1; i >= 0; i--)
                waiting.Push(next._children[i]);
        }
    }

    /// <summary>True for this object too.</summary>
    public bool IsBelow(SceneObject ancestor) => this == ancestor || (Parent?.IsBelow(ancestor) ?? false);

    /// <summary>Moves the object in the tree, to the end of its new siblings.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent?.IsBelow(this) == true)
            throw new InvalidOperationException($"{Path} cannot be put below itself.");
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        bool wasAwake = IsAwake;
        LeaveParent();
        Parent = parent;
        JoinParent();
        Jump();
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            if (parent is null || parent.HasVolume)
                LocalScale = scale / (parent?.WorldScale ?? Vector3.One);
        }
        if (wasAwake != IsAwake)
            Refresh();
        _components.ForEach(static component => component.OnRearranged());
    }

    /// <summary>Moves the object among its siblings, which is the order in which an interface lays them out.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent?._children is { } siblings && siblings.Remove(this))
            siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        _components.ForEach(static component => component.OnRearranged());
    }

    /// <summary>Makes this a root object that outlives its scene.</summary>
    public void KeepAcrossScenes()
    {
        if (Parent is not null)
            SetParent(null);
        IsKeptAcrossScenes = true;
    }

    /// <summary>Destroys the object and all below it at the end of the tick.</summary>
    public void Destroy() => World.DestroyLater(this);

    public void Destroy(float afterSeconds) => Add(new Lifetime { Seconds = afterSeconds });

    public override string ToString() => Path;

    internal void GoLive()
    {
        MarkLive();
        Refresh();
    }

    internal void MarkLive()
    {
        IsLive = true;
        foreach (var child in _children)
            child.MarkLive();
    }

    internal void Refresh() => VisitComponents(static component => component.Refresh());

    /// <summary>Visits this object's components and then those below it; the visit may change the tree.</summary>
    internal void VisitComponents(Action<Component> visit)
    {
        for (int i = 0; i < _components.Count; i++)
            visit(_components[i]);
        for (int i = 0; i < _children.Count; )
        {
            var child = _children[i];
            child.VisitComponents(visit);
            // A child that moved away has left its place to the next.
            if (i < _children.Count && _children[i] == child)
                i++;
        }
    }

    internal void Detach(Component component) => _components.Remove(component);

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        // Everything is disabled first, so that no hook finds its partners half gone.
        Active = false;
        while (_components.Count > 0)
            _components[0].DestroyNow();
        while (_children.Count > 0)
            _children[^1].DestroyNow();
        IsDestroyed = true;
        LeaveParent();
    }

    private SceneObject PlacedLocally(Vector3 position, Vector3 euler)
    {
        (LocalPosition, LocalEuler) = (position, euler);
        return this;
    }

    private void JoinParent()
    {
        if (Parent is null)
            World.AddRoot(this);
        else
            Parent._children.Add(this);
    }

    private void LeaveParent()
    {
        if (Parent is null)
            World.RemoveRoot(this);
        else
            Parent._children.Remove(this);
    }
}
