namespace Tarnvale.Platform.Physics;

/// <summary>What a cast met. <paramref name="Distance"/> is how far the ray, or the sphere's centre, travelled.</summary>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>A world's bodies and colliders: steps them, and answers rays. Layer masks have a bit for each layer.</summary>
public sealed class PhysicsWorld
{
    public const int AllLayers = ~0;

    /// <summary>Metres. No cast looks further, which is well beyond any scene.</summary>
    private const float MaxReach = 2000f;

    private readonly int[] _ignoredLayers = new int[32];
    private readonly Solver _solver;
    private readonly Touches _touches = new();
    private readonly List<ConvexCollider> _near = [];

    internal PhysicsWorld(World world) => _solver = new(world, this);

    public static Vector3 Gravity => new(0f, -9.81f, 0f);

    /// <summary>The shape of the scene's ground, if it has any.</summary>
    public HeightMap? Ground => Colliders.Ground?.Heights;

    internal ColliderSet Colliders { get; } = new();

    /// <summary>Tells an object's components of a contact that was not theirs.</summary>
    public static void Deliver(SceneObject listener, TouchHook hook, Collider other) =>
        Touches.Tell(listener, hook, new(other, default, default));

    /// <summary>From now on colliders of these two layers neither block nor trigger each other.</summary>
    public void IgnoreCollisions(int layer, int otherLayer)
    {
        _ignoredLayers[layer] |= 1 << otherLayer;
        _ignoredLayers[otherLayer] |= 1 << layer;
    }

    /// <summary>Finds the nearest collider along a ray, passing over any that the ray starts inside.</summary>
    public bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out CastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layers = AllLayers,
        bool hitTriggers = true
    ) => SphereCast(origin, 0f, direction, out hit, maxDistance, layers, hitTriggers);

    /// <summary>Finds the first collider that a moving sphere touches, passing over any that it starts in.</summary>
    public bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out CastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layers = AllLayers,
        bool hitTriggers = true
    )
    {
        hit = default;
        direction = direction.Normalized();
        if (direction == Vector3.Zero || !origin.IsFinite())
            return false;

        float reach = MathF.Min(maxDistance, MaxReach);
        if (
            Colliders.Ground is { } ground
            && ground.IsOn(layers)
            && ground.Cast(origin, direction, radius, reach, out float toGround)
        )
        {
            reach = toGround;
            hit = Hit(ground, ground.Heights.NormalAt((origin + direction * reach).XZ()));
        }

        Colliders.Refresh();
        Colliders.Near(Bounds.Of([origin, origin + direction * reach]), radius, _near);
        foreach (var collider in _near)
        {
            if (
                collider.IsOn(layers)
                && (hitTriggers || !collider.IsTrigger)
                && collider.Shape.Cast(origin, direction, radius, out float distance, out var normal)
                && distance <= reach
            )
            {
                reach = distance;
                hit = Hit(collider, normal);
            }
        }
        return hit.Collider is not null;

        CastHit Hit(Collider collider, Vector3 normal) =>
            new(collider, origin + direction * reach - normal * radius, normal, reach);
    }

    /// <summary>The layers that colliders of <paramref name="layer"/> meet.</summary>
    internal int LayersMetBy(int layer) => ~_ignoredLayers[layer];

    internal bool Meet(Collider first, Collider second) =>
        first.Object != second.Object
        && (first.Body is null || first.Body != second.Body)
        && second.IsOn(LayersMetBy(first.Object.Layer));

    internal void Step()
    {
        _solver.Step(_touches);
        FindOverlaps();
        _touches.Report();
    }

    private void FindOverlaps()
    {
        Colliders.Refresh();
        foreach (var collider in Colliders.Mobile)
        {
            Colliders.Near(collider.Shape.Bounds, 0f, _near);
            foreach (var other in _near)
            {
                // Two that both move would find each other twice.
                if (other.IsMobile && other.Id <= collider.Id)
                    continue;
                if (!(collider.IsTrigger || other.IsTrigger) || !Meet(collider, other))
                    continue;
                if (collider.Shape.Overlaps(other.Shape))
                    _touches.Add(collider, other, default);
            }
        }
    }
}
