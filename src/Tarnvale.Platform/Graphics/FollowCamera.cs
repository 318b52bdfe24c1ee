namespace Tarnvale.Platform.Graphics;

/// <summary>
/// While enabled, takes over the view with the <see cref="Camera"/> on its object, and trails behind a target,
/// swinging round after it as it turns.
/// </summary>
public sealed class FollowCamera : Component
{
    private float _heading;

    public required SceneObject Target { get; init; }

    /// <summary>Where it sits, measured from the target along its level heading.</summary>
    public Vector3 Offset { get; init; } = new(0f, 1f, -3f);

    /// <summary>What it looks at, measured the same way.</summary>
    public Vector3 Aim { get; init; }

    /// <summary>About how long it takes to swing round.</summary>
    public float LagSeconds { get; init; } = 0.5f;

    protected override void OnEnabled()
    {
        _heading = Target.Forward.Heading();
        Object.Teleport(Place(Offset), Rotations.Look(Place(Aim) - Place(Offset)));
        Object.Require<Camera>().Enabled = true;
    }

    protected override void OnDisabled() => Object.Get<Camera>()?.Enabled = false;

    protected override void OnAfterFrame()
    {
        _heading += Scalar.DeltaAngle(_heading, Target.Forward.Heading()) * DeltaTime / LagSeconds;
        Object.Position = Place(Offset);
        Object.LookAt(Place(Aim));
    }

    private Vector3 Place(Vector3 offset) => Target.Position + Rotations.Yaw(_heading).Rotate(offset);
}
