using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tarnvale.Platform.Physics;

/// <summary>How two shapes lie: negative distances overlap, and the normal points from the other to this one.</summary>
internal readonly record struct Gap(float Distance, Vector3 Normal, Vector3 Point);

/// <summary>
/// A box grown by a radius, placed in the world. With no box it is a sphere, and with a box that is only a
/// line it is a capsule, so one set of sums serves all three.
/// </summary>
internal readonly record struct Shape(Vector3 Centre, Quaternion Rotation, Vector3 HalfSize, float Radius)
    : ISupportMappable
{
    public Bounds Bounds
    {
        get
        {
            var reach =
                Vector3.Abs(Rotation.Rotate(Vectors.Right * HalfSize))
                + Vector3.Abs(Rotation.Rotate(Vectors.Up * HalfSize))
                + Vector3.Abs(Rotation.Rotate(Vectors.Forward * HalfSize))
                + new Vector3(Radius);
            return new(Centre - reach, Centre + reach);
        }
    }

    private Shape Core => this with { Radius = 0f };

    public bool Overlaps(in Shape other) =>
        NarrowPhase.Overlap(this, other, Rotation, other.Rotation, Centre, other.Centre);

    public Gap GapTo(in Shape other)
    {
        // The cores have flat faces, on which the search ends exactly; it only creeps up on a round one.
        if (
            NarrowPhase.Distance(
                Core,
                other.Core,
                Rotation,
                other.Rotation,
                Centre,
                other.Centre,
                out var onThis,
                out var onOther,
                out _,
                out float distance
            )
            && distance > 1e-4f
        )
        {
            var away = ((Vector3)(onThis - onOther)).Normalized();
            return new(distance - Radius - other.Radius, away, (Vector3)onOther + away * other.Radius);
        }

        NarrowPhase.MprEpa(
            this,
            other,
            Rotation,
            other.Rotation,
            Centre,
            other.Centre,
            out _,
            out onOther,
            out var normal,
            out float depth
        );
        return new(-MathF.Max(depth, 0f), -(Vector3)normal, onOther);
    }

    /// <summary>Where a sphere first touches. One that starts inside the shape misses it.</summary>
    public bool Cast(Vector3 origin, Vector3 direction, float radius, out float distance, out Vector3 normal)
    {
        var grown = this with { Radius = Radius + radius };
        bool hit = NarrowPhase.RayCast(
            grown,
            Rotation,
            Centre,
            origin,
            direction,
            out distance,
            out var face
        );
        normal = face;
        return hit && distance > 0f;
    }

    public void SupportMap(in JVector direction, out JVector result) =>
        result = Vector3.CopySign(HalfSize, direction) + ((Vector3)direction).Normalized() * Radius;

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
