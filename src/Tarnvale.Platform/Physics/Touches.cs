namespace Tarnvale.Platform.Physics;

/// <summary>A solid meeting, as one side sees it: the normal points out of <paramref name="Other"/>.</summary>
public readonly record struct Collision(Collider Other, Vector3 Point, Vector3 Normal);

public enum TouchHook
{
    TriggerEntered,
    TriggerStayed,
    TriggerExited,
    CollisionEntered,
    ControllerHit,
}

/// <summary>Compares the pairs of colliders that touch in this step with those of the last, and tells both sides.</summary>
internal sealed class Touches
{
    private List<Pair> _now = [];
    private List<Pair> _before = [];
    private HashSet<long> _keysNow = [];
    private HashSet<long> _keysBefore = [];

    public void Add(Collider first, Collider second, Gap gap)
    {
        var pair = new Pair(first, second, gap, first.IsTrigger || second.IsTrigger);
        if (_keysNow.Add(pair.Key))
            _now.Add(pair);
    }

    public void Report()
    {
        foreach (var pair in _before)
        {
            if (pair.IsOverlap && !_keysNow.Contains(pair.Key))
                TellBoth(TouchHook.TriggerExited, pair);
        }
        foreach (var pair in _now)
        {
            // An earlier hook may have put one of them away.
            if (!pair.First.IsActiveAndEnabled || !pair.Second.IsActiveAndEnabled)
                continue;
            if (!_keysBefore.Contains(pair.Key))
                TellBoth(pair.IsOverlap ? TouchHook.TriggerEntered : TouchHook.CollisionEntered, pair);
            else if (pair.IsOverlap)
                TellBoth(TouchHook.TriggerStayed, pair);
        }
        (_now, _before, _keysNow, _keysBefore) = (_before, _now, _keysBefore, _keysNow);
        _now.Clear();
        _keysNow.Clear();
    }

    /// <summary>Calls the components on the collider's object, and those on its body's.</summary>
    public static void Tell(Collider collider, TouchHook hook, in Collision collision)
    {
        Tell(collider.Object, hook, collision);
        if (collider.Body is { } body && body.Object != collider.Object)
            Tell(body.Object, hook, collision);
    }

    private static void TellBoth(TouchHook hook, in Pair pair)
    {
        Tell(pair.First, hook, new(pair.Second, pair.Gap.Point, pair.Gap.Normal));
        Tell(pair.Second, hook, new(pair.First, pair.Gap.Point, -pair.Gap.Normal));
    }

    public static void Tell(SceneObject listener, TouchHook hook, in Collision collision)
    {
        // By index: a hook may add a component.
        for (int i = 0; i < listener.Components.Count; i++)
        {
            if (listener.Components[i].IsActiveAndEnabled)
                listener.Components[i].Call(hook, collision);
        }
    }

    private readonly record struct Pair(Collider First, Collider Second, Gap Gap, bool IsOverlap)
    {
        // Multiplied, not shifted: a long hashes to its halves' exclusive or.
        public long Key => Math.Min(First.Id, Second.Id) * 2_147_483_659L + Math.Max(First.Id, Second.Id);
    }
}
