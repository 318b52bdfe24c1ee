namespace Tarnvale.Platform.Scenes;

/// <summary>
/// A piece of behaviour or data on a <see cref="SceneObject"/>. It is created when its object is first active,
/// started before its first frame, and then called every tick while it is enabled.
/// </summary>
public abstract partial class Component
{
    private bool _isCreated;

    /// <summary>The object this sits on. Not yet set in a constructor.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public World World => Object.World;

    /// <summary>A disabled component gets no per-tick hooks; its timed calls and routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Object is not null)
                Refresh();
        }
    } = true;

    /// <summary>Enabled, on an active object.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsStarted { get; private set; }

    /// <summary>Seconds in a frame, and in a physics step.</summary>
    protected const float DeltaTime = World.TickSeconds;

    protected Log Log => World.Log;
    protected MessageBus Bus => World.Bus;

    /// <summary>Takes this component off its object at the end of the tick.</summary>
    public void Remove() => World.DestroyLater(this);

    public override string ToString() => $"{GetType().Name} on {Object?.Path}";

    /// <summary>Once, when the object is first active. All the objects of its scene or template exist.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first frame. All the components of its scene or template are created.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After frame hooks, timed calls and animation: for whatever follows something else.</summary>
    protected virtual void OnAfterFrame() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    /// <summary>Each time the object leaves the pool: after it is enabled and, the first time, before it starts.</summary>
    protected virtual void OnSpawned() { }

    /// <summary>Each time the object goes back to the pool, before it is disabled.</summary>
    protected virtual void OnDespawned() { }

    /// <summary>Calls <paramref name="method"/> once, after that much game time and at the earliest next tick.</summary>
    protected void After(float seconds, Action method) =>
        World.Schedule.Add(this, method, seconds, interval: null);

    /// <summary>Calls <paramref name="method"/> after <paramref name="first"/> seconds, then again and again.</summary>
    protected void Every(float first, float interval, Action method) =>
        World.Schedule.Add(this, method, first, interval);

    /// <summary>Cancels every pending call of <paramref name="method"/>.</summary>
    protected void Cancel(Action method) => World.Schedule.Cancel(this, method);

    protected void CancelAll() => World.Schedule.Cancel(this, method: null);

    protected bool IsPending(Action method) => World.Schedule.IsPending(this, method);

    /// <summary>Runs <paramref name="steps"/> now as far as its first wait, and goes on with it in later ticks.</summary>
    protected Routine Run(IEnumerable<Wait> steps) => World.Schedule.Start(this, steps);

    /// <summary>The object has a new parent, or a new place among its siblings.</summary>
    internal virtual void OnRearranged() { }

    /// <summary>Runs the hooks that a change of the object's or the component's switch calls for.</summary>
    internal void Refresh()
    {
        if (!_isCreated && Object.IsAwake && !IsDestroyed)
        {
            _isCreated = true;
            Call(Hook.Created);
        }
        SetRunning(_isCreated && Enabled && Object.IsAwake && !IsDestroyed);
    }

    internal void StartIfDue()
    {
        if (IsStarted || !IsActiveAndEnabled)
            return;
        IsStarted = true;
        Call(Hook.Started);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetRunning(false);
        if (_isCreated)
            Call(Hook.Destroyed);
        IsDestroyed = true;
        World.Schedule.EndAll(this);
        World.Bus.UnsubscribeAll(this);
        Object.Detach(this);
    }

    internal void Call(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private void SetRunning(bool running)
    {
        if (running == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = running;
        if (running)
            World.Register(this);
        else
            World.Unregister(this);
        Call(running ? Hook.Enabled : Hook.Disabled);
    }

    private void Dispatch(Hook hook)
    {
        // csharpier-ignore
        switch (hook)
        {
            case Hook.PhysicsStep: OnPhysicsStep(); break;
            case Hook.Frame: OnFrame(); break;
            case Hook.AfterFrame: OnAfterFrame(); break;
            case Hook.Created: OnCreated(); break;
            case Hook.Enabled: OnEnabled(); break;
            case Hook.Started: OnStarted(); break;
            case Hook.Disabled: OnDisabled(); break;
            case Hook.Destroyed: OnDestroyed(); break;
            case Hook.Spawned when _isCreated: OnSpawned(); break;
            case Hook.Despawned when _isCreated: OnDespawned(); break;
        }
    }
}
