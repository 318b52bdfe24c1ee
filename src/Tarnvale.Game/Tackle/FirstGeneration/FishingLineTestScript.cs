using Tarnvale.Platform.Input;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Tackle;

/// <summary>
/// The harness of a <see cref="FishingLineRenderer"/>: one of these on each end of the line. The one on the far end
/// also makes the wind, is thrown, and lets the mouse swing the rod.
/// </summary>
public sealed class FishingLineTestScript : Component
{
    public bool m_isStartPoint = true;
    public float m_windStrength = 3f;
    public float m_windPulseFrequency = 1f;

    /// <summary>Which way, -1 to 1, the held buttons are changing the wind's strength and its frequency.</summary>
    public float StrengthChange,
        FrequencyChange;

    /// <summary>Upward at first, so that the line arcs behind a thrown end.</summary>
    public float m_throwGravity = -10f;

    private float m_repeatBtnMultiplier = 1f;
    private float m_throwStartTime = -5f;
    private Vector2 m_lastMousePos;

    private FishingLineRenderer? Line => World.Enabled<FishingLineRenderer>().First;

    public void ThrowEndPoint()
    {
        if (Line is not { } line)
            return;
        Object.Teleport(line.StartPoint, Object.Rotation);
        var push =
            (new Vector3(2f, 2f, 0f) + World.Random.InsideUnitSphere()) * World.Random.Range(50f, 400f);
        Object.Get<Body>()?.AddForce(push);
        m_throwStartTime = World.Time;
    }

    protected override void OnFrame()
    {
        if (Line is not { } line)
            return;
        if (m_isStartPoint)
        {
            line.StartPoint = Object.Position;
            return;
        }

        float pulse = World.Time * m_windPulseFrequency;
        float sinceThrow = World.Time - m_throwStartTime;
        line.EndPoint = Object.Position;
        line.Curve.Wind = -Vectors.Forward * Noise.Perlin(pulse, pulse) * m_windStrength;
        line.Curve.Gravity = Scalar.Lerp(m_throwGravity, 9.81f, sinceThrow / 3f);
        if (sinceThrow < 2f)
            line.Curve.Tension = 1f - 0.5f * sinceThrow;
        FollowMouse(World.Input.Mouse);
    }

    private void FollowMouse(Mouse mouse)
    {
        m_repeatBtnMultiplier = mouse.Held(MouseButton.Left) ? m_repeatBtnMultiplier + 5f * DeltaTime : 1f;
        m_windStrength += StrengthChange * m_repeatBtnMultiplier * DeltaTime;
        m_windPulseFrequency += FrequencyChange * m_repeatBtnMultiplier * DeltaTime;

        // The pointer's y runs down the screen, which is the way that a positive pitch looks.
        var degrees = (mouse.Position - m_lastMousePos) * 0.25f;
        m_lastMousePos = mouse.Position;
        if (!mouse.Held(MouseButton.Right) || World.Find("FishingRod") is not { } rod)
            return;
        var pivot = rod.Position - rod.Forward * 1.5f;
        var turned = Rotations.Yaw(degrees.X) * rod.Rotation * Rotations.Euler(degrees.Y, 0f, 0f);
        var forward = turned.Rotate(Vectors.Forward);
        rod.SetPose(pivot + forward * 1.5f, Rotations.Look(forward));
    }
}
