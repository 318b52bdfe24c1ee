namespace Tarnvale.Platform.Graphics;

/// <summary>Looks along its object's +z. Of the enabled cameras, the newest of the highest priority is shown.</summary>
public sealed class Camera : Component
{
    /// <summary>Degrees, top to bottom.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.08f;
    public float FarClip { get; set; } = 1500f;
    public int Priority { get; set; }

    /// <summary>One bit for each layer that it draws.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>A plain colour, a little lighter in the middle, to draw in place of the sky.</summary>
    public Colour? Backdrop { get; set; }

    public static Camera? Shown(World world)
    {
        Camera? shown = null;
        foreach (var camera in world.Enabled<Camera>())
        {
            if (shown is null || camera.Priority >= shown.Priority)
                shown = camera;
        }
        return shown;
    }

    /// <summary>
    /// Where a point appears: x and y from 0 to 1 from the top left, and z in metres ahead, negative behind.
    /// </summary>
    public Vector3 ToViewport(Vector3 worldPoint, float aspect)
    {
        var seen = Object.Rotation.Inverse().Rotate(worldPoint - Object.Position);
        float height =
            2f * MathF.Tan(FieldOfView * Scalar.DegreesToRadians / 2f) * MathF.Max(MathF.Abs(seen.Z), 1e-4f);
        return new(0.5f + seen.X / (height * aspect), 0.5f - seen.Y / height, seen.Z);
    }
}
