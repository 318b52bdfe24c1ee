using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Angler;

/// <summary>Turns its object towards a target: about the vertical for a body, up and down for a head.</summary>
public sealed class SmoothLookAt : Component
{
    public SceneObject? Target;
    public bool Pitches;

    /// <summary>The share of the remaining angle that is made up in a second.</summary>
    public float Rate = 3f;

    /// <summary>Degrees of pitch. A head looks no further down than this, however near the target comes.</summary>
    public float LowestPitch = 28f;

    /// <summary>
    /// Degrees of heading. While set, a body turns no further than <see cref="Reach"/> either side of it, and a head
    /// looks no further down than <see cref="FramedLowestPitch"/>: a fish is followed with the water in front and the
    /// raised rod in the picture.
    /// </summary>
    public float? Centre;

    /// <summary>Degrees either side of <see cref="Centre"/>.</summary>
    public float Reach = 60f;

    /// <summary>Degrees of pitch, while <see cref="Centre"/> is set.</summary>
    public float FramedLowestPitch = 12f;

    /// <summary>
    /// The share of the target's angle from <see cref="Centre"/> that a body turns through: a fish that runs along
    /// the bank is kept at the side of the picture, and the open water in the middle of it.
    /// </summary>
    public float FramedShare = 0.5f;

    protected override void OnFrame()
    {
        if (!Target.Exists() || !Target.IsActiveInScene)
            return;
        var way = Target.Position - Object.Position;
        float pitch = MathF.Atan2(-way.Y, way.XZ().Length()) * Scalar.RadiansToDegrees;
        float heading = way.Heading();
        if (Centre is { } centre)
            heading = centre + Math.Clamp(Scalar.DeltaAngle(centre, heading) * FramedShare, -Reach, Reach);
        var wanted = Pitches
            ? Rotations.Euler(MathF.Min(pitch, Centre is null ? LowestPitch : FramedLowestPitch), 0f, 0f)
            : Rotations.Yaw(heading);
        Object.LocalRotation = Rotations.Slerp(Object.LocalRotation, wanted, Rate * DeltaTime);
    }
}

/// <summary>The sway of a walker's head: side to side once in two steps, up and down with each.</summary>
public sealed class HeadBob
{
    /// <summary>Metres, sideways and up.</summary>
    public Vector2 Range = new(0.012f, 0.018f);

    private Vector3 _rest;
    private float _stepInterval;
    private float _steps;

    public void Setup(Camera camera, float stepInterval) =>
        (_rest, _stepInterval) = (camera.Object.LocalPosition, stepInterval);

    /// <summary>Moves on by one tick, and gives the camera's local position.</summary>
    public Vector3 DoHeadBob(float rate)
    {
        _steps = Scalar.Repeat(_steps + rate * World.TickSeconds / _stepInterval, 2f);
        return _rest
            + new Vector3(
                MathF.Sin(_steps * MathF.PI) * Range.X,
                MathF.Sin(_steps * MathF.Tau) * Range.Y,
                0f
            );
    }
}

/// <summary>The dip of the knees on landing.</summary>
public sealed class LandingBob
{
    public float Seconds = 0.3f;
    public float Depth = 0.05f;

    /// <summary>Metres down.</summary>
    public float Offset { get; private set; }

    public IEnumerable<Wait> DoBobCycle()
    {
        for (float t = 0f; t < Seconds; t += World.TickSeconds)
        {
            Offset = Depth * MathF.Sin(MathF.PI * t / Seconds);
            yield return Wait.Frame;
        }
        Offset = 0f;
    }
}

/// <summary>Widens the view a little while running.</summary>
public sealed class FovKick
{
    public float Degrees = 4f;
    public float Seconds = 0.4f;

    private Camera _camera = null!;
    private float _rest;

    public void Setup(Camera camera) => (_camera, _rest) = (camera, camera.FieldOfView);

    public void Kick(bool up) =>
        _camera.World.Tweens.Value(
            _camera.Object,
            _camera.FieldOfView,
            up ? _rest + Degrees : _rest,
            Seconds,
            degrees => _camera.FieldOfView = degrees,
            nameof(FovKick)
        );
}
