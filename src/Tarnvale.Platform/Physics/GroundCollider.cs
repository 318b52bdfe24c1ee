namespace Tarnvale.Platform.Physics;

/// <summary>
/// The land and the lake bed, read straight from the height map, wherever its object is. Everything below
/// the surface is solid, so nothing is too fast for it.
/// </summary>
public sealed class GroundCollider : Collider
{
    public required HeightMap Heights { get; init; }

    /// <summary>Measured from the corner of the shape that comes nearest.</summary>
    internal Gap GapFrom(in Shape shape)
    {
        var nearest = new Gap(float.MaxValue, Vectors.Up, default);
        int corners = shape.HalfSize == Vector3.Zero ? 1 : 8;
        for (int i = 0; i < corners; i++)
        {
            var side = new Vector3((i & 1) * 2 - 1, (i & 2) - 1, (i & 4) / 2 - 1);
            var corner = shape.Centre + shape.Rotation.Rotate(shape.HalfSize * side);
            var (ground, normal) = (Heights.GroundAt(corner.XZ()), Heights.NormalAt(corner.XZ()));
            float distance = (corner.Y - ground.Y) * normal.Y - shape.Radius;
            if (distance < nearest.Distance)
                nearest = new(distance, normal, ground);
        }
        return nearest;
    }

    /// <summary>Where a sphere first touches. One that starts in the ground misses it.</summary>
    internal bool Cast(Vector3 origin, Vector3 direction, float radius, float reach, out float distance)
    {
        distance = Clearance(origin, radius);
        if (distance < 0f)
            return false;
        if (direction == Vectors.Down)
            return distance <= reach;

        float stride = Heights.CellSize / 2f;
        for (float clear = 0f; clear < reach; clear += stride)
        {
            distance = MathF.Min(clear + stride, reach);
            if (Clearance(origin + direction * distance, radius) > 0f)
                continue;
            for (int i = 0; i < 12; i++)
            {
                float middle = (clear + distance) / 2f;
                if (Clearance(origin + direction * middle, radius) > 0f)
                    clear = middle;
                else
                    distance = middle;
            }
            return true;
        }
        return false;
    }

    protected override void OnEnabled() => World.Physics.Colliders.Ground = this;

    protected override void OnDisabled()
    {
        if (World.Physics.Colliders.Ground == this)
            World.Physics.Colliders.Ground = null;
    }

    /// <summary>How far a sphere could drop.</summary>
    private float Clearance(Vector3 centre, float radius) =>
        centre.Y
        - Heights.HeightAt(centre.XZ())
        - (radius > 0f ? radius / Heights.NormalAt(centre.XZ()).Y : 0f);
}
