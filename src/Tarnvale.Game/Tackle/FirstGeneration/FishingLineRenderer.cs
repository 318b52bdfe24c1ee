using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Tackle;

/// <summary>Draws a sagging line between two points, by itself: whoever owns it moves the points.</summary>
public sealed class FishingLineRenderer : Component
{
    /// <summary>A body with a spring joint, and one with a configurable joint. Without them the line does not lag.</summary>
    public ObjectTemplate? m_startPointBodyTemplate,
        m_startHandleBodyTemplate;

    private LineRenderer m_renderer = null!;
    private Body? m_startPointBody;
    private Body? m_startHandleBody;

    /// <summary>Its tension, gravity, wind and the rest of its shape.</summary>
    public LineCurve Curve { get; } = new();

    public Vector3 StartPoint { get; set; } = -Vectors.Forward;
    public Vector3 EndPoint { get; set; } = Vectors.Forward;

    protected override void OnStarted()
    {
        if (Object.Get<LineRenderer>() is not { } renderer)
        {
            Log.Error("FishingLineRenderer: no LineRenderer component is attached to this game object!");
            Enabled = false;
            return;
        }
        m_renderer = renderer;
        if (m_startPointBodyTemplate is null || m_startHandleBodyTemplate is null)
            return;
        m_startPointBody = World
            .Create(m_startPointBodyTemplate, StartPoint, Quaternion.Identity)
            .Require<Body>();
        m_startHandleBody = World
            .Create(m_startHandleBodyTemplate, StartPoint, Quaternion.Identity)
            .Require<Body>();
        LineCurve.Connect(m_startPointBody, m_startHandleBody, nameof(FishingLineRenderer));
    }

    protected override void OnPhysicsStep()
    {
        m_startPointBody?.Object.Position = StartPoint;
        if (m_startHandleBody is not null)
            Curve.PushHandle(m_startHandleBody);
    }

    protected override void OnAfterFrame()
    {
        Curve.Update(StartPoint, EndPoint, EndPoint, m_startHandleBody?.Object.Position ?? StartPoint);
        int count = Curve.VertexCount(Vector3.Distance(StartPoint, EndPoint));
        m_renderer.Points.Clear();
        for (int i = 0; i < count; i++)
            m_renderer.Points.Add(Curve.PointAt(i / (count - 1f)));
        m_renderer.Points.Add(EndPoint);
    }
}
