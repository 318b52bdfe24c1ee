using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tarnvale.Platform.Physics;

/// <summary>Something that bodies, walkers and casts can meet. It takes its layer and tag from its object.</summary>
public abstract class Collider : Component
{
    private protected Collider() { }

    /// <summary>The body on this object or the nearest above it, as it was when the collider last moved.</summary>
    public Body? Body { get; private protected set; }

    /// <summary>Stops nothing, and reports what overlaps it.</summary>
    public bool IsTrigger { get; set; }

    public string Tag => Object.Tag;

    internal int Id { get; set; }

    public bool HasTag(string tag) => Object.HasTag(tag);

    internal bool IsOn(int layers) => (layers >> Object.Layer & 1) != 0;
}

/// <summary>A box, sphere or capsule that moves, turns and scales with its object.</summary>
public abstract class ConvexCollider : Collider
{
    private readonly Action _onMoved;

    private protected ConvexCollider() => (Proxy, _onMoved) = (new(this), Invalidate);

    /// <summary>In the object's own space.</summary>
    public Vector3 Centre
    {
        get;
        set => Change(ref field, value);
    }

    internal TreeProxy Proxy { get; }
    internal Shape Shape { get; private set; }
    internal bool IsStale { get; set; }

    /// <summary>Has a body or has been moved, and so looks for triggers every step. Scenery never does.</summary>
    internal bool IsMobile { get; set; }

    /// <summary>Catches up with the object.</summary>
    internal void Place()
    {
        Shape = Measure();
        Body = Object.GetInParents<Body>();
        Proxy.WorldBoundingBox = TreeProxy.Box(Shape.Bounds);
    }

    protected override void OnEnabled()
    {
        World.Physics.Colliders.Add(this);
        Object.Moved += _onMoved;
    }

    protected override void OnDisabled()
    {
        Object.Moved -= _onMoved;
        World.Physics.Colliders.Remove(this);
    }

    private protected abstract (Vector3 HalfSize, float Radius) Dimensions(Vector3 scale);

    private protected void Change<T>(ref T dimension, T value)
    {
        dimension = value;
        if (IsActiveAndEnabled)
            Invalidate();
    }

    private protected Shape Measure()
    {
        var pose = Object.WorldPose;
        var (halfSize, radius) = Dimensions(Vector3.Abs(pose.Scale));
        return new(pose.ToWorld(Centre), pose.Rotation, halfSize, radius);
    }

    private void Invalidate() => World.Physics.Colliders.Invalidate(this);
}

public sealed class BoxCollider : ConvexCollider
{
    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    private protected override (Vector3, float) Dimensions(Vector3 scale) => (Size * scale / 2f, 0f);
}

public sealed class SphereCollider : ConvexCollider
{
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    private protected override (Vector3, float) Dimensions(Vector3 scale) =>
        (Vector3.Zero, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}

public class CapsuleCollider : ConvexCollider
{
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    /// <summary>From end to end.</summary>
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2f;

    /// <summary>The object's own x, y or z.</summary>
    public Vector3 Axis { get; init; } = Vectors.Up;

    private protected sealed override (Vector3, float) Dimensions(Vector3 scale)
    {
        var across = scale * (Vector3.One - Axis);
        float radius = Radius * MathF.Max(across.X, MathF.Max(across.Y, across.Z));
        return (Axis * MathF.Max(Height * Vector3.Dot(scale, Axis) / 2f - radius, 0f), radius);
    }
}

/// <summary>A collider's leaf in the tree of bounding boxes.</summary>
internal sealed class TreeProxy(ConvexCollider collider) : IDynamicTreeProxy
{
    public ConvexCollider Collider => collider;
    public int SetIndex { get; set; } = -1;
    public int NodePtr { get; set; }
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox { get; set; }

    public static JBoundingBox Box(Bounds bounds) => new(bounds.Min, bounds.Max);
}
