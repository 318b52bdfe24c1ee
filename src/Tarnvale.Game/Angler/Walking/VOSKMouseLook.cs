using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Input;

namespace Tarnvale.Game.Angler;

/// <summary>Turns the angler's body and tilts the camera by the look axes, or leaves them to follow a target.</summary>
public sealed class VOSKMouseLook
{
    /// <summary>Degrees for each unit of the look axes.</summary>
    public float XSensitivity = 2f,
        YSensitivity = 2f;

    public bool clampVerticalRotation = true;

    /// <summary>Degrees of pitch; negative is up.</summary>
    public float MinimumX = -90f,
        MaximumX = 90f;

    public bool smooth;

    /// <summary>The easing rate, per second.</summary>
    public float smoothTime = 5f;

    public bool lockCursor = true;

    public required SmoothLookAt BodyLook;
    public required SmoothLookAt HeadLook;

    /// <summary>Field of view by metres to the target.</summary>
    public Curve? zoomCurve;

    /// <summary>Seconds over which <see cref="TurnBack"/> eases the view round.</summary>
    public float TurnBackSeconds = 1.2f;

    private Quaternion m_CharacterTargetRot;
    private Quaternion m_CameraTargetRot;
    private InputSystem inputPlayer = null!;
    private SceneObject characterTransform = null!;
    private Camera _camera = null!;
    private float startFov;
    private bool SetFov;
    private bool DidLook;

    /// <summary>Seconds left of easing back after <see cref="TurnBack"/>.</summary>
    private float _turningBack;

    public void Init(SceneObject character, Camera camera)
    {
        (characterTransform, _camera) = (character, camera);
        inputPlayer = character.World.Input;
        startFov = camera.FieldOfView;
        ResetRotation();
    }

    /// <param name="framing">The heading that the body keeps near while it follows the target, if any.</param>
    public void LookRotation(bool lookAt, SceneObject? target, bool zoom, float? framing = null)
    {
        if (lookAt)
            Follow(target, zoom, framing);
        else
            LookAround();
        UpdateCursorLock();
    }

    /// <summary>Goes on from wherever body and camera have been turned to.</summary>
    public void ResetRotation() =>
        (m_CharacterTargetRot, m_CameraTargetRot) = (
            characterTransform.LocalRotation,
            _camera.Object.LocalRotation
        );

    public Quaternion ClampRotationAroundXAxis(Quaternion q)
    {
        float angle = 2f * MathF.Atan(q.X / q.W) * Scalar.RadiansToDegrees;
        float x = MathF.Tan(Math.Clamp(angle, MinimumX, MaximumX) * Scalar.DegreesToRadians / 2f);
        return Quaternion.Normalize(new(x, q.Y / q.W, q.Z / q.W, 1f));
    }

    public void SetCursorLock(bool value)
    {
        lockCursor = value;
        if (!value)
            inputPlayer.WantsPointer = false;
    }

    public void UpdateCursorLock()
    {
        if (lockCursor)
            InternalLockUpdate();
    }

    // Escape frees the pointer by way of the pause view, and the input layer takes it back at a click.
    private void InternalLockUpdate() => inputPlayer.WantsPointer = true;

    /// <summary>Turns body and camera back to a heading, level, over a moment; the look axes go on working.</summary>
    public void TurnBack(float heading)
    {
        (m_CharacterTargetRot, m_CameraTargetRot) = (Rotations.Yaw(heading), Quaternion.Identity);
        (DidLook, _turningBack) = (false, TurnBackSeconds);
    }

    private void Follow(SceneObject? target, bool zoom, float? framing)
    {
        DidLook = true;
        BodyLook.Centre = HeadLook.Centre = framing;
        if (!target.Exists())
            return;
        BodyLook.Target = HeadLook.Target = target;
        if (!zoom || zoomCurve is null)
            return;
        _camera.FieldOfView = zoomCurve.Evaluate(_camera.Object.DistanceTo(target));
        SetFov = false;
    }

    private void LookAround()
    {
        if (DidLook)
            ResetRotation();
        DidLook = false;
        if (!SetFov)
            _camera.FieldOfView = startFov;
        SetFov = true;
        BodyLook.Target = HeadLook.Target = null;
        BodyLook.Centre = HeadLook.Centre = null;

        float yRot = inputPlayer.Axis(Actions.LookX) * XSensitivity;
        // Half a turn in one tick would slip past the clamp.
        float xRot = Math.Clamp(inputPlayer.Axis(Actions.LookY) * YSensitivity, -80f, 80f);
        m_CharacterTargetRot = Quaternion.Normalize(m_CharacterTargetRot * Rotations.Yaw(yRot));
        m_CameraTargetRot *= Rotations.Euler(-xRot, 0f, 0f);
        if (clampVerticalRotation)
            m_CameraTargetRot = ClampRotationAroundXAxis(m_CameraTargetRot);

        Turn(characterTransform, m_CharacterTargetRot);
        Turn(_camera.Object, m_CameraTargetRot);
        _turningBack = MathF.Max(_turningBack - World.TickSeconds, 0f);
    }

    private void Turn(SceneObject part, Quaternion to)
    {
        bool eases = smooth || _turningBack > 0f;
        part.LocalRotation = eases
            ? Rotations.Slerp(part.LocalRotation, to, smoothTime * World.TickSeconds)
            : to;
    }
}
