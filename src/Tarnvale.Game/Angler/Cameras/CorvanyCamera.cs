/*
 * Turns, zooms and places the camera around its target each frame. Drag and automatic turning add
 * to the yaw and pitch speeds, the limits trim them, and Turn applies them to the rotation.
 * Pinching moves targetDistance, which distance then follows, and the camera is set back from the
 * target along its new view, so turning has to come before placing. DoFocus and EndFocus swap
 * targetDistance and suspend dragging in between.
 */
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Angler;

/// <summary>Orbits a target under one finger, and zooms under two.</summary>
public sealed class CorvanyCamera : Component
{
    /// <summary>
    /// At an xSpeed of 1, a drag of 10 pixels adds 2 degrees per frame. With a dampening of 0.9
    /// that coasts on as 2, 1.8, 1.62 and so on, about 20 degrees in all if no limit stops it.
    /// </summary>
    private const float DegreesPerPixel = 0.2f;
    private const float MetresPerPixel = 0.01f;

    public bool DisableAtStart;
    public bool InputEnabled = true;
    public SceneObject? target;

    /// <summary>Metres from the target.</summary>
    public float distance = 10f,
        minDistance = 5f,
        maxDistance = 25f;

    /// <summary>Degrees of yaw and of pitch.</summary>
    public float initialAngleX,
        initialAngleY;

    public bool invertAxisX,
        invertAxisY,
        invertAxisZoom;

    public float xSpeed = 1f,
        ySpeed = 1f,
        zoomSpeed = 5f;

    /// <summary>The share of a turn's speed that is kept from frame to frame.</summary>
    public float dampeningX = 0.9f,
        dampeningY = 0.9f;

    public float smoothingZoom = 0.1f;

    public bool limitX,
        limitY = true;

    public float xMinLimit = -60f,
        xMaxLimit = 60f,
        xLimitOffset,
        yMinLimit = -60f,
        yMaxLimit = 60f,
        yLimitOffset;

    public bool autoRotateOn,
        autoRotateReverse;

    public float autoRotateSpeed = 0.1f;

    /// <summary>While both are set the yaw is not damped.</summary>
    public bool SpinEnabled,
        spinning;

    /// <summary>Pull in when something comes between the target and the camera.</summary>
    public bool cameraCollision;

    public float collisionRadius = 0.25f;

    private float xVelocity;
    private float yVelocity;
    private float x;
    private float y;
    private float m_TempDistance;
    private float pinchDist;

    public float targetDistance { get; private set; } = 10f;

    /// <summary>Held on the target: no drag and no automatic turn.</summary>
    public bool Focussed { get; private set; }

    public void DoFocus(float FocusDistance)
    {
        // A second call would overwrite the saved distance with the focus distance, and EndFocus
        // could not restore the first.
        if (Focussed)
            return;
        (Focussed, m_TempDistance, targetDistance) = (true, targetDistance, FocusDistance);
        Object.Rotation = Quaternion.Identity;
    }

    public void EndFocus()
    {
        if (Focussed)
            (Focussed, targetDistance) = (false, m_TempDistance);
    }

    public void SetBool(bool data) => InputEnabled = data;

    public bool IsPointerOverUIObject() =>
        World.Input.Touches is [var finger, ..]
            ? World.Canvas.Holds(finger.Id)
            : World.Canvas.IsPointerOverInterface;

    protected override void OnStarted()
    {
        if (DisableAtStart)
            Object.Get<Camera>()?.Enabled = false;
        Object.Get<Body>()?.FreezeRotation = true;
        (targetDistance, x, y) = (distance, initialAngleX, initialAngleY);
        Turn(initialAngleX, initialAngleY);
    }

    protected override void OnFrame()
    {
        if (!target.Exists())
        {
            Log.Warning("Orbit Cam - No Target Given");
            return;
        }

        if (!Focussed)
            Drag();
        // The speed is cut to what the limit leaves: at a yaw of 58, a speed of 5 and a maximum of
        // 60, the speed becomes 2 and the yaw 60.
        if (limitX)
            x += xVelocity =
                Math.Clamp(x + xVelocity, xMinLimit + xLimitOffset, xMaxLimit + xLimitOffset) - x;
        if (limitY)
            y += yVelocity =
                Math.Clamp(y + yVelocity, yMinLimit + yLimitOffset, yMaxLimit + yLimitOffset) - y;
        Turn(xVelocity, yVelocity);

        Pinch();
        distance = Scalar.Lerp(distance, targetDistance, smoothingZoom);
        // A hit shortens distance itself, so the camera eases back out from there once the way is
        // clear.
        if (
            cameraCollision
            && World.Physics.SphereCast(
                target.Position,
                collisionRadius,
                -Object.Forward,
                out var hit,
                distance
            )
        )
            distance = hit.Distance;
        Object.Position = target.Position - Object.Forward * distance;

        if (!(SpinEnabled && spinning))
            xVelocity *= dampeningX;
        yVelocity *= dampeningY;
    }

    private static float Sign(bool inverted) => inverted ? -1f : 1f;

    /// <summary>
    /// Yaw is applied about the world's vertical and pitch about the camera's own side axis, so
    /// that turning adds no roll.
    /// </summary>
    private void Turn(float yaw, float pitch) =>
        Object.Rotation = Rotations.Yaw(yaw) * Object.Rotation * Rotations.Euler(pitch, 0f, 0f);

    private void Drag()
    {
        if (autoRotateOn)
            xVelocity += DeltaTime * autoRotateSpeed * Sign(autoRotateReverse);
        if (World.Input.Touches is not [var finger] || IsPointerOverUIObject())
            return;
        xVelocity += finger.Movement.X * xSpeed * Sign(invertAxisX) * DegreesPerPixel;
        yVelocity += finger.Movement.Y * ySpeed * Sign(invertAxisY) * DegreesPerPixel;
    }

    /// <summary>
    /// A pinchDist of 0 means that no pinch is under way, so the first frame with two fingers only
    /// records their spacing. Fingers that then go from 100 to 140 pixels apart bring
    /// targetDistance 2 metres closer at a zoomSpeed of 5.
    /// </summary>
    private void Pinch()
    {
        float apart = World.Input.Touches is [var one, var other]
            ? Vector2.Distance(one.Position, other.Position)
            : 0f;
        if (apart > 0f && pinchDist > 0f)
            targetDistance += zoomSpeed * (pinchDist - apart) * MetresPerPixel * Sign(invertAxisZoom);
        pinchDist = apart;
        // Runs without a pinch too, so a distance given to DoFocus is also held to these limits.
        targetDistance = Math.Clamp(targetDistance, minDistance, maxDistance);
    }
}

/// <summary>A marker without data or behaviour.</summary>
public sealed class ClampAngle : Component;
