namespace Tarnvale.Platform.Maths;

/// <summary>
/// Rotations in degrees. A positive turn about y turns right and about x looks down; Euler angles apply
/// z, then x, then y. <c>a * b</c> applies b first.
/// </summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(
            y * Scalar.DegreesToRadians,
            x * Scalar.DegreesToRadians,
            z * Scalar.DegreesToRadians
        );

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Yaw(float degrees) => Around(Vectors.Up, degrees);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Scalar.DegreesToRadians);

    /// <summary>Points +z along <paramref name="forward"/>; no turn for a zero vector.</summary>
    public static Quaternion Look(Vector3 forward) => Look(forward, Vectors.Up);

    /// <inheritdoc cref="Look(Vector3)"/>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized();
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-12f)
            return FromTo(Vectors.Forward, z);
        x = x.Normalized();
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
        );
    }

    /// <summary>The shortest turn from one direction to another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized(), to.Normalized());
        float dot = Vector3.Dot(from, to);
        if (dot < -0.999999f)
            return Around(Vector3.Cross(from, MathF.Abs(from.Y) < 0.9f ? Vectors.Up : Vectors.Right), 180f);
        return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1f + dot));
    }

    /// <summary>Holds the end values outside 0 to 1.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Scalar.Clamp01(t)));

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        return angle <= maxDegrees ? to : Slerp(from, to, maxDegrees / angle);
    }

    /// <summary>Degrees between two rotations, 0 to 180.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var turn = a.Inverse() * b;
        float sine = new Vector3(turn.X, turn.Y, turn.Z).Length();
        return 2f * MathF.Atan2(sine, MathF.Abs(turn.W)) * Scalar.RadiansToDegrees;
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);

    public static Quaternion Inverse(this Quaternion rotation) => Quaternion.Conjugate(rotation);

    /// <summary>Euler degrees, each -180 to 180.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float pitch = MathF.Asin(Math.Clamp(-m.M32, -1f, 1f));
        // Looking straight up or down, roll and yaw are the same turn; yaw takes it all.
        var radians =
            MathF.Abs(m.M32) > 0.99999f
                ? new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0f)
                : new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        return radians * Scalar.RadiansToDegrees;
    }
}
