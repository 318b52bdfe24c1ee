namespace Tarnvale.Platform.Physics;

/// <summary>Aims a body that is launched at a fixed speed and then only falls.</summary>
public static class Ballistics
{
    /// <summary>The unit direction of the flatter of the two arcs that reach the target; none if it is too far.</summary>
    public static Vector3? Aim(Vector3 start, Vector3 target, float speed)
    {
        var offset = target - start;
        float g = PhysicsWorld.Gravity.Length();
        float x = offset.XZ().Length();
        float v2 = speed * speed;
        float discriminant = v2 * v2 - g * (g * x * x + 2f * offset.Y * v2);
        if (discriminant < 0f)
            return null;
        var (sin, cos) = MathF.SinCos(MathF.Atan2(v2 - MathF.Sqrt(discriminant), g * x));
        return (offset.XZ().Normalized() * cos).AtHeight(sin);
    }
}
