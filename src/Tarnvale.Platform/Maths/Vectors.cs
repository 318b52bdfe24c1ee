namespace Tarnvale.Platform.Maths;

/// <summary>Vector sums that stay finite at zero length. x is right, y up, z forward.</summary>
public static class Vectors
{
    public static Vector3 Right => Vector3.UnitX;
    public static Vector3 Up => Vector3.UnitY;
    public static Vector3 Down => -Vector3.UnitY;
    public static Vector3 Forward => Vector3.UnitZ;

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 v) =>
        v.LengthSquared() > 1e-18f ? Vector3.Normalize(v) : Vector3.Zero;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 v) =>
        v.LengthSquared() > 1e-18f ? Vector2.Normalize(v) : Vector2.Zero;

    /// <summary>The point seen from above.</summary>
    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);

    /// <summary>The point above or below a place on the map.</summary>
    public static Vector3 AtHeight(this Vector2 v, float y) => new(v.X, y, v.Y);

    /// <summary>Holds the end values outside 0 to 1, unlike <see cref="Vector3.Lerp(Vector3, Vector3, float)"/>.</summary>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) =>
        Vector3.Lerp(from, to, Scalar.Clamp01(t));

    public static Vector3 ClampLength(this Vector3 v, float max) =>
        v.LengthSquared() > max * max ? v.Normalized() * max : v;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep) =>
        current + (target - current).ClampLength(maxStep);

    public static Vector3 ProjectOnPlane(this Vector3 v, Vector3 unitNormal) =>
        v - unitNormal * Vector3.Dot(v, unitNormal);

    /// <summary>Degrees between two directions, 0 to 180.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * Scalar.RadiansToDegrees;

    /// <summary>Degrees to the right of +z, seen from above.</summary>
    public static float Heading(this Vector3 v) => MathF.Atan2(v.X, v.Z) * Scalar.RadiansToDegrees;

    public static bool IsFinite(this Vector3 v) => float.IsFinite(v.X + v.Y + v.Z);

    /// <summary>One tick of a critically damped approach that takes about <paramref name="smoothTime"/> seconds.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime)
    {
        float omega = 2f / MathF.Max(smoothTime, 1e-4f);
        float decay = MathF.Exp(-omega * World.TickSeconds);
        var offset = current - target;
        var drift = (velocity + omega * offset) * World.TickSeconds;
        velocity = (velocity - omega * drift) * decay;
        return target + (offset + drift) * decay;
    }
}
