namespace Tarnvale.Platform.Scenes;

/// <summary>Hands out copies of templates and takes them back for reuse. It is emptied with each scene.</summary>
public sealed class ObjectPool(World world)
{
    private readonly Dictionary<ObjectTemplate, Stack<Copy>> _idle = [];
    private readonly List<Copy> _spawned = [];

    public SceneObject Spawn(
        ObjectTemplate template,
        Vector3 position,
        Quaternion rotation,
        SceneObject? parent = null
    )
    {
        var copy = TakeIdle(template) ?? new Copy(world.Build(template, parent: null));
        var spawned = copy.Object;
        if (parent is not null)
            spawned.SetParent(parent, keepWorldPose: false);
        spawned.LocalScale = copy.Scale;
        spawned.Teleport(position, rotation);
        _spawned.Add(copy);

        if (spawned.IsLive)
            spawned.Active = true;
        else
            spawned.GoLive();
        spawned.VisitComponents(static component => component.Call(Hook.Spawned));
        return spawned;
    }

    public bool IsSpawned(SceneObject? candidate) => candidate.Exists() && IndexOf(candidate) >= 0;

    /// <summary>
    /// Takes an object back at once, with any pooled objects below it, and ends its timed calls and routines. An
    /// object that is back already is left alone; one that never came from the pool is destroyed.
    /// </summary>
    public void Despawn(SceneObject? spawned)
    {
        if (!spawned.Exists())
            return;
        int index = IndexOf(spawned);
        if (index < 0)
        {
            if (spawned.Get<Pooled>() is null)
                spawned.Destroy();
            return;
        }

        var copy = _spawned[index];
        _spawned.RemoveAt(index);
        // Its own hooks run first, so that they can set down a passenger that is to stay in the scene.
        spawned.VisitComponents(component =>
        {
            if (component.Object.GetInParents<Pooled>()?.Object == spawned)
                component.Call(Hook.Despawned);
        });
        DespawnAll(passenger => passenger.IsBelow(spawned));
        spawned.Active = false;
        spawned.VisitComponents(world.Schedule.EndAll);
        world.Tweens.StopBelow(spawned);
        if (spawned.Parent is not null)
            spawned.SetParent(null);

        if (!_idle.TryGetValue(spawned.Template!, out var idle))
            _idle[spawned.Template!] = idle = [];
        idle.Push(copy);
    }

    public void DespawnCategory(string category) =>
        DespawnAll(each => each.Template!.PoolCategory == category);

    internal void Clear()
    {
        _idle.Clear();
        _spawned.Clear();
    }

    private void DespawnAll(Func<SceneObject, bool> matches)
    {
        _spawned.RemoveAll(copy => copy.Object.IsDestroyed);
        foreach (var copy in _spawned.FindAll(copy => matches(copy.Object)))
        {
            // An earlier one's hooks may have despawned it.
            if (IsSpawned(copy.Object))
                Despawn(copy.Object);
        }
    }

    private int IndexOf(SceneObject candidate)
    {
        for (int i = 0; i < _spawned.Count; i++)
        {
            if (_spawned[i].Object == candidate)
                return i;
        }
        return -1;
    }

    private Copy? TakeIdle(ObjectTemplate template)
    {
        while (_idle.TryGetValue(template, out var idle) && idle.TryPop(out var copy))
        {
            if (copy.Object.Exists())
                return copy;
        }
        return null;
    }

    /// <summary>Marks an object as the pool's own, whether it is out or not.</summary>
    private sealed class Pooled : Component;

    private sealed class Copy
    {
        public Copy(SceneObject built)
        {
            (Object, Scale) = (built, built.LocalScale);
            built.Add(new Pooled());
        }

        public SceneObject Object { get; }

        /// <summary>As the template built it.</summary>
        public Vector3 Scale { get; }
    }
}
