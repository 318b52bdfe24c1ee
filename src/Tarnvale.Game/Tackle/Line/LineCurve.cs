using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Tackle;

/// <summary>
/// The shape of a fishing line from the rod tip to where it meets the water: one Bézier curve that is straight
/// when tight, and sags, drifts and lies on the surface when slack. A small body that hangs at the tip steers
/// its first part, so that it lags behind a moving rod.
/// </summary>
public sealed class LineCurve
{
    /// <summary>The lengths of the two handles, as shares of the line's.</summary>
    public float m_startWeight = 0.4f,
        m_endWeight = 0.25f;

    public float m_gravityWeight = 0.5f;

    /// <summary>How much the wind moves the hanging body, and the handles.</summary>
    public float m_windWeightStart = 1.5f,
        m_windWeightEnd = 0.2f;

    /// <summary>Metres from the surface within which a fully slack line is drawn onto it.</summary>
    public float m_waterStickLimit = 0.75f;

    /// <summary>The outer share of that band, over which the pull fades.</summary>
    public float m_waterStickSmoothness = 0.75f;

    public float m_startHandleStiffness = 5f;

    /// <summary>Seconds by which the entry point of a fully slack line lags.</summary>
    public float m_waterPointInertia = 0.75f;

    /// <summary>Metres under the surface down to which the line goes straight to the tackle; 0 for none.</summary>
    public float m_surfaceDepth;

    private CubicBezier m_spline;
    private Vector3? m_waterPoint;
    private Vector3 m_waterPointV;

    /// <summary>Metres of line for each drawn point.</summary>
    public float DivisionSize { get; set; } = 0.3f;

    /// <summary>0 is slack and 1 is tight.</summary>
    public float Tension { get; set; } = 0.5f;

    public float Gravity { get; set; } = 9.81f;
    public Vector3 Wind { get; set; }
    public float WaterYPosition { get; set; }

    /// <summary>The line goes into the water, at <see cref="End"/>.</summary>
    public bool EntersWater { get; private set; }

    public Vector3 End => m_spline.End;

    /// <summary>Ties the body at the tip and the hanging body to each other, and reports a joint that is missing.</summary>
    public static void Connect(Body tip, Body handle, string owner)
    {
        Connect<SpringJoint>(tip, handle, owner);
        Connect<ConfigurableJoint>(handle, tip, owner);
    }

    public int VertexCount(float length) => Math.Max(2, (int)MathF.Round(length / DivisionSize));

    /// <summary>Once each physics step.</summary>
    public void PushHandle(Body handle)
    {
        handle.AddForce(
            Vectors.Down * Gravity * m_gravityWeight + Wind * m_windWeightStart,
            ForceMode.Acceleration
        );
        (handle.Drag, handle.AngularDrag) = (m_startHandleStiffness * 0.6f, m_startHandleStiffness);
    }

    /// <summary>Once each frame.</summary>
    /// <param name="tip">Where the line leaves the rod.</param>
    /// <param name="tackle">What the line points at when it goes into the water.</param>
    /// <param name="knot">Where it ends when it does not.</param>
    /// <param name="handle">Where the hanging body is.</param>
    public void Update(Vector3 tip, Vector3 tackle, Vector3 knot, Vector3 handle)
    {
        // Tackle just under the surface, as a float that bobs or rides low, has the line run to it, not stop short.
        EntersWater = tip.Y > 0f && tackle.Y <= 0f && knot.Y < WaterYPosition - m_surfaceDepth;
        var end = EntersWater ? EntryPoint(tip, tackle) : knot;
        m_waterPoint = end;

        var startOffset = Sagged((end - tip) * m_startWeight, lowest: float.MinValue);
        var endOffset = Sagged((tip - end) * m_endWeight, lowest: 0f);
        var lagging = (handle - tip) * 5f * m_startWeight;
        var startHandle = tip + Vectors.Lerp(lagging, startOffset, Tension);
        // However the hanging body swings, a line hangs: no part of it rises above both its ends.
        startHandle.Y = MathF.Min(startHandle.Y, MathF.Max(tip.Y, end.Y));
        m_spline = new(tip, startHandle, end + endOffset, end);
    }

    /// <summary>From 0 at the tip to 1 at <see cref="End"/>.</summary>
    public Vector3 PointAt(float t)
    {
        var point = m_spline.At(t);
        float band = m_waterStickLimit * (1f - Tension);
        float height = MathF.Abs(point.Y - WaterYPosition);
        if (height >= band)
            return point;
        float inner = band * (1f - m_waterStickSmoothness);
        float stick = MathF.Pow(1f - Scalar.InverseLerp(inner, band, height), 3f);
        return point with { Y = float.Lerp(point.Y, WaterYPosition, stick) };
    }

    private static void Connect<T>(Body body, Body to, string owner)
        where T : Joint
    {
        if (body.Object.Get<T>() is { } joint)
            joint.ConnectedBody = to;
        else
            body.World.Log.Error(
                $"{owner}: could not find a {typeof(T).Name} component attached to the '{body.Object.Name}' object!"
            );
    }

    private Vector3 EntryPoint(Vector3 tip, Vector3 tackle)
    {
        var crossing = tip + (tackle - tip) * ((tip.Y - WaterYPosition) / MathF.Abs(tackle.Y - tip.Y));
        return m_waterPoint is { } last
            ? Vectors.SmoothDamp(last, crossing, ref m_waterPointV, m_waterPointInertia * (1f - Tension))
            : crossing;
    }

    /// <summary>Turns a handle by gravity and wind, and keeps its length.</summary>
    private Vector3 Sagged(Vector3 offset, float lowest)
    {
        if (Tension >= 1f)
            return offset;
        float slack = 1f - Tension;
        float length = offset.Length();
        offset += Vectors.Down * slack * Gravity * length * m_gravityWeight;
        offset += Wind * slack * offset.Length() * m_windWeightEnd;
        return (offset with { Y = MathF.Max(offset.Y, lowest) }).Normalized() * length;
    }
}
