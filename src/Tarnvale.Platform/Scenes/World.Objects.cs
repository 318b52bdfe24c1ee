namespace Tarnvale.Platform.Scenes;

// Making, finding and destroying objects, and calling their components' hooks.
public sealed partial class World
{
    private readonly List<SceneObject> _roots = [];
    private readonly Dictionary<Type, ComponentList> _enabledByType = [];
    private readonly ComponentList _enabled = new();
    private readonly ComponentList[] _enabledByHook = [new(), new(), new()];
    private readonly List<Component> _unstarted = [];
    private readonly List<SceneObject> _doomed = [];
    private readonly List<Component> _doomedComponents = [];

    /// <summary>The objects without a parent.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>A new empty object. Each component added to it is created and enabled at once.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(this, name, parent);
        if (parent is not { IsLive: false })
            created.GoLive();
        return created;
    }

    /// <summary>A copy of a template, whose components are created and enabled before this returns.</summary>
    public SceneObject Create(ObjectTemplate template, SceneObject? parent = null)
    {
        var created = Build(template, parent);
        if (parent is not { IsLive: false })
            created.GoLive();
        return created;
    }

    /// <summary>A copy of a template at a pose in the world.</summary>
    public SceneObject Create(
        ObjectTemplate template,
        Vector3 position,
        Quaternion rotation,
        SceneObject? parent = null
    )
    {
        var created = Build(template, parent);
        created.Teleport(position, rotation);
        if (parent is not { IsLive: false })
            created.GoLive();
        return created;
    }

    /// <summary>The first component of a type on an active object. It walks the scene: keep the result.</summary>
    public T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in _roots)
        {
            if (root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. _roots.SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    /// <summary>The first active object of that name.</summary>
    public SceneObject? Find(string name) => ActiveObjects().FirstOrDefault(found => found.Name == name);

    public SceneObject? FindWithTag(string tag) => ActiveObjects().FirstOrDefault(found => found.HasTag(tag));

    public List<SceneObject> FindAllWithTag(string tag) =>
        [.. ActiveObjects().Where(found => found.HasTag(tag))];

    /// <summary>
    /// The enabled components of a type on active objects, oldest first. The list is kept up to date, so this is
    /// cheap enough to walk every tick, and it may change while it is walked.
    /// </summary>
    public ComponentList.View<T> Enabled<T>()
        where T : class
    {
        if (!_enabledByType.TryGetValue(typeof(T), out var list))
        {
            _enabledByType[typeof(T)] = list = new();
            foreach (var component in _enabled.As<Component>())
            {
                if (component is T)
                    list.Add(component);
            }
        }
        return list.As<T>();
    }

    internal SceneObject Build(ObjectTemplate template, SceneObject? parent)
    {
        var built = new SceneObject(this, template.Name, parent) { Template = template };
        template.Build(built);
        return built;
    }

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal void Register(Component component)
    {
        _enabled.Add(component);
        foreach (var (type, list) in _enabledByType)
        {
            if (type.IsInstanceOfType(component))
                list.Add(component);
        }
        foreach (var hook in Hooks.OverriddenBy(component.GetType()))
            _enabledByHook[(int)hook].Add(component);
        if (!component.IsStarted)
            _unstarted.Add(component);
    }

    internal void Unregister(Component component)
    {
        _enabled.Remove(component);
        foreach (var (type, list) in _enabledByType)
        {
            if (type.IsInstanceOfType(component))
                list.Remove(component);
        }
        foreach (var hook in Hooks.OverriddenBy(component.GetType()))
            _enabledByHook[(int)hook].Remove(component);
    }

    internal void DestroyLater(SceneObject doomed) => _doomed.Add(doomed);

    internal void DestroyLater(Component doomed) => _doomedComponents.Add(doomed);

    internal void DestroyRoots(bool keepLongLived)
    {
        _doomed.AddRange(_roots.Where(root => !(keepLongLived && root.IsKeptAcrossScenes)));
        RunDestroys();
        // Or the scene gone by, with all that its objects hold, would stay in memory until the next replaced it.
        foreach (var keeper in _shared.Values.OfType<IForgetsDestroyed>())
            keeper.ForgetDestroyed();
    }

    private IEnumerable<SceneObject> ActiveObjects() =>
        _roots.SelectMany(root => root.SelfAndDescendants(includeInactive: false));

    private void RunStarts()
    {
        // By index: a start may make more components.
        for (int i = 0; i < _unstarted.Count; i++)
            _unstarted[i].StartIfDue();
        _unstarted.Clear();
    }

    private void Run(Hook hook)
    {
        foreach (var component in _enabledByHook[(int)hook].As<Component>())
        {
            if (component.IsStarted)
                component.Call(hook);
        }
    }

    private void RunDestroys()
    {
        while (_doomed.Count + _doomedComponents.Count > 0)
        {
            for (int i = 0; i < _doomedComponents.Count; i++)
                _doomedComponents[i].DestroyNow();
            _doomedComponents.Clear();
            for (int i = 0; i < _doomed.Count; i++)
                _doomed[i].DestroyNow();
            _doomed.Clear();
        }
    }
}
