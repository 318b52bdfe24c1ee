namespace Tarnvale.Platform.Physics;

/// <summary>Which parts of a <see cref="CharacterController"/> touched something.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>An upright capsule that is moved by hand: it slides along walls, and steps up onto what is low.</summary>
public sealed class CharacterController : CapsuleCollider
{
    private readonly List<ConvexCollider> _near = [];
    private readonly List<Collision> _hits = [];

    /// <summary>The highest ledge that it steps onto, in metres.</summary>
    public float StepOffset { get; set; } = 0.35f;

    /// <summary>The steepest ground that it climbs, in degrees.</summary>
    public float SlopeLimit { get; set; } = 50f;

    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    public bool IsGrounded => (CollisionFlags & CollisionFlags.Below) != 0;

    /// <summary>What the last move came to, in metres a second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves as far as it can in one tick. Gravity is the caller's to add.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var colliders = World.Physics.Colliders;
        var shape = Measure();
        var start = shape.Centre;
        colliders.Refresh();
        colliders.Near(shape.Bounds, motion.Length() + StepOffset, _near);
        CollisionFlags = CollisionFlags.None;
        _hits.Clear();

        // In strides shorter than its radius, so that it cannot cross a thin wall.
        int strides = Math.Clamp((int)MathF.Ceiling(motion.Length() / (shape.Radius / 2f)), 1, 64);
        for (int i = 0; i < strides; i++)
        {
            shape = shape with { Centre = shape.Centre + WithoutSteepClimb(shape, motion / strides) };
            shape = shape with { Centre = shape.Centre + Vectors.Up * RiseToFloor(shape) };
            shape = shape with { Centre = shape.Centre + WayOutOfObstacles(shape) };
        }

        var moved = shape.Centre - start;
        // Less than this is rounding, and standing still must read as no speed at all.
        if (moved.LengthSquared() < 1e-8f)
            moved = Vector3.Zero;
        else
            Object.Position += moved;
        Velocity = moved / DeltaTime;
        foreach (var hit in _hits)
            Touches.Tell(this, TouchHook.ControllerHit, hit);
        return CollisionFlags;
    }

    private static float SoleHeight(in Shape shape) => shape.Centre.Y - shape.HalfSize.Y - shape.Radius;

    private Vector3 WithoutSteepClimb(in Shape shape, Vector3 stride)
    {
        var place = (shape.Centre + stride).XZ();
        if (World.Physics.Ground is not { } ground || ground.HeightAt(place) <= SoleHeight(shape))
            return stride;
        var normal = ground.NormalAt(place);
        var downhill = (normal with { Y = 0f }).Normalized();
        if (Vectors.Angle(normal, Vectors.Up) <= SlopeLimit || Vector3.Dot(stride, downhill) >= 0f)
            return stride;
        CollisionFlags |= CollisionFlags.Sides;
        return stride.ProjectOnPlane(downhill);
    }

    private Vector3 WayOutOfObstacles(in Shape shape)
    {
        // What is lower than a step is floor, not obstacle.
        var lift = Vectors.Up * MathF.Min(StepOffset / 2f, shape.HalfSize.Y);
        var way = Vector3.Zero;
        // Twice, for corners, where the way out of one wall leads into the next.
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (var other in _near)
            {
                if (!IsSolid(other))
                    continue;
                var trunk = shape with
                {
                    Centre = shape.Centre + lift + way,
                    HalfSize = shape.HalfSize - lift,
                };
                if (trunk.GapTo(other.Shape) is not { Distance: < 0f } gap)
                    continue;
                bool isOverhead = gap.Normal.Y < -0.7f;
                way -= (isOverhead ? gap.Normal : (gap.Normal with { Y = 0f }).Normalized()) * gap.Distance;
                CollisionFlags |= isOverhead ? CollisionFlags.Above : CollisionFlags.Sides;
                Note(new(other, gap.Point, gap.Normal));
            }
        }
        return way;
    }

    private float RiseToFloor(in Shape shape)
    {
        float floor = World.Physics.Ground?.HeightAt(shape.Centre.XZ()) ?? float.NegativeInfinity;
        var knee = shape.Centre with { Y = SoleHeight(shape) + StepOffset + shape.Radius };
        foreach (var other in _near)
        {
            if (IsSolid(other) && other.Shape.Cast(knee, Vectors.Down, 0f, out float drop, out _))
                floor = MathF.Max(floor, knee.Y - drop);
        }
        float rise = floor - SoleHeight(shape);
        if (rise < -1e-3f)
            return 0f;
        CollisionFlags |= CollisionFlags.Below;
        return MathF.Max(rise, 0f);
    }

    private bool IsSolid(ConvexCollider other) =>
        !other.IsTrigger && World.Physics.Meet(this, other) && !other.Object.IsBelow(Object);

    private void Note(in Collision hit)
    {
        foreach (var noted in _hits)
        {
            if (noted.Other == hit.Other)
                return;
        }
        _hits.Add(hit);
    }
}
