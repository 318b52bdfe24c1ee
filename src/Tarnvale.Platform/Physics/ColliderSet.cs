using Jitter2.Collision;

namespace Tarnvale.Platform.Physics;

/// <summary>The enabled colliders, indexed by place. One costs nothing until it moves or something comes near.</summary>
internal sealed class ColliderSet
{
    // Only queried, so it is told to keep no list of overlapping pairs.
    private readonly DynamicTree _tree = new(static (_, _) => false);
    private readonly List<ConvexCollider> _stale = [];
    private readonly List<IDynamicTreeProxy> _leaves = [];
    private int _lastId;

    public GroundCollider? Ground { get; set; }

    public List<ConvexCollider> Mobile { get; } = [];

    public void Add(ConvexCollider collider)
    {
        if (collider.Id == 0)
            collider.Id = ++_lastId;
        collider.Place();
        _tree.AddProxy(collider.Proxy, active: false);
        if (collider.Body is not null || collider is CharacterController)
            MakeMobile(collider);
    }

    public void Remove(ConvexCollider collider)
    {
        _tree.RemoveProxy(collider.Proxy);
        if (collider.IsMobile)
            Mobile.Remove(collider);
        collider.IsMobile = false;
    }

    public void Invalidate(ConvexCollider collider)
    {
        if (!collider.IsStale)
            _stale.Add(collider);
        collider.IsStale = true;
    }

    /// <summary>Catches up with the objects that have moved.</summary>
    public void Refresh()
    {
        foreach (var collider in _stale)
        {
            collider.IsStale = false;
            if (!collider.IsActiveAndEnabled)
                continue;
            collider.Place();
            _tree.Update(collider.Proxy);
            MakeMobile(collider);
        }
        _stale.Clear();
    }

    /// <summary>Fills <paramref name="found"/> with the colliders that may reach into the bounds, grown by a margin.</summary>
    public void Near(Bounds bounds, float margin, List<ConvexCollider> found)
    {
        _leaves.Clear();
        _tree.Query(
            _leaves,
            TreeProxy.Box(new(bounds.Min - new Vector3(margin), bounds.Max + new Vector3(margin)))
        );
        found.Clear();
        foreach (var leaf in _leaves)
            found.Add(((TreeProxy)leaf).Collider);
    }

    private void MakeMobile(ConvexCollider collider)
    {
        if (!collider.IsMobile)
            Mobile.Add(collider);
        collider.IsMobile = true;
    }
}
