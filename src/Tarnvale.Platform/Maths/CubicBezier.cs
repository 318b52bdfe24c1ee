namespace Tarnvale.Platform.Maths;

/// <summary>A curve that leaves its start towards one handle and reaches its end from the other.</summary>
public readonly record struct CubicBezier(Vector3 Start, Vector3 StartHandle, Vector3 EndHandle, Vector3 End)
{
    /// <summary>From 0 at the start to 1 at the end.</summary>
    public Vector3 At(float t)
    {
        float u = 1f - t;
        return u * u * u * Start + 3f * u * t * (u * StartHandle + t * EndHandle) + t * t * t * End;
    }
}
