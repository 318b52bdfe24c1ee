using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Tackle;

/// <summary>How a line is painted, besides its colour.</summary>
/// <param name="Glows">It is as bright by night as by day.</param>
public readonly record struct LineMaterial(bool Glows);

// What is seen: the line from the reel to the water, and the bend of the blank.
public sealed partial class VoskRodAndReel
{
    /// <summary>Metres of slack over which the line's shape goes from tight to loose.</summary>
    private const float TENSION_DIST = 1.5f;

    /// <summary>What the line runs through. The first three are the reel, the bobbin and the alarm.</summary>
    public required List<SceneObject> LinePoints;

    /// <summary>The resting line runs over the bobbin and the alarm.</summary>
    public bool UsesRodPod;

    public bool OnAlarm = true;
    public SceneObject? AlarmLinePoint;
    public SceneObject? BobbinLinePoint;

    public LineMaterial NormalLineMaterial = new(Glows: false);
    public LineMaterial NightLineMaterial = new(Glows: true);

    /// <summary>The body that hangs at the tip and steers the first part of a slack line.</summary>
    public required ObjectTemplate FishingLineStartHandle;

    /// <summary>Keeps a <see cref="WaterTrail"/> where the line enters the water.</summary>
    public bool DrawWaterTrail;

    public ObjectTemplate? WaterTrail;

    /// <summary>The blank's bones, butt first.</summary>
    public IReadOnlyList<SceneObject> bones = [];

    public Vector3 boneForwardAxis = Vectors.Forward;

    /// <summary>Each bone's share of the bend, from 0 at the butt to 1 at the tip.</summary>
    public Curve bendCurve = [];

    /// <summary>The bend by pull times <see cref="RodStiffness"/>.</summary>
    public Curve rodBendCurve = [(0f, 0f), (50f, 1f)];

    public float RodStiffness = 1f;

    private bool updateLine;
    private bool FishingLineSetup;
    private Body? m_startHandleBody;
    private SceneObject? _waterTrail;
    private LineRenderer _lineRenderer = null!;
    private BoneChain _blank = null!;

    /// <summary>The line beyond the tip, with its tension, gravity and wind. It runs all the way to a float.</summary>
    public LineCurve Curve { get; } = new() { m_surfaceDepth = 0.3f };

    public float bendWeight { get; private set; }

    /// <summary>Gives a line this rod's material, and the player's colour and thickness.</summary>
    public void StyleLine(LineRenderer line)
    {
        var material =
            World.Settings.GetInt("Night Line Material") != 0 ? NightLineMaterial : NormalLineMaterial;
        (line.Unlit, line.Colour, line.Width) = (material.Glows, Game.LineColor, 0.003f * Game.LineThickness);
    }

    private void SetUpLine()
    {
        if (FishingLineSetup)
        {
            Log.Info("Fishing Line already Setup");
            return;
        }
        if (DrawWaterTrail && WaterTrail is not null)
            _waterTrail ??= World.Pool.Spawn(WaterTrail, Vector3.Zero, Quaternion.Identity);
        m_startHandleBody ??= World
            .Pool.Spawn(FishingLineStartHandle, rodTip.Position, Quaternion.Identity)
            .Require<Body>();
        LineCurve.Connect(rodTip.Require<Body>(), m_startHandleBody, nameof(VoskRodAndReel));
        FishingLineSetup = true;
    }

    /// <summary>Takes the line off the alarm and out of the water.</summary>
    private void CollapseLine()
    {
        OnAlarm = FishingLineSetup = false;
        LinePoints[1] = LinePoints[2] = LinePoints[0];
    }

    private void RemoveLine()
    {
        World.Pool.Despawn(m_startHandleBody?.Object);
        World.Pool.Despawn(_waterTrail);
        rodTip.Get<SpringJoint>()?.ConnectedBody = null;
        (m_startHandleBody, _waterTrail, FishingLineSetup) = (null, null, false);
    }

    private void RouteLineOverAlarm()
    {
        if (!updateLine || !UsesRodPod)
            return;
        LinePoints[1] = (OnAlarm ? BobbinLinePoint : null) ?? LinePoints[0];
        LinePoints[2] = (OnAlarm ? AlarmLinePoint : null) ?? LinePoints[0];
    }

    private void ShapeByTension()
    {
        bendWeight = endRigScript is null ? 0f : rodBendCurve.Evaluate(FishPullStrength * RodStiffness);
        float slack = lineOut - DistanceToRig;
        Curve.Tension = slack > TENSION_DIST ? 0.7f : 1f - Scalar.Clamp01(slack / TENSION_DIST);
    }

    private void BendRod() =>
        _blank.Bend(spawnedTackleObject?.Position ?? Vector3.Zero, bendWeight, bendCurve, boneForwardAxis);

    private void DrawLine()
    {
        _lineRenderer.RunThrough(LinePoints);
        if (!FishingLineSetup || endRigScript is null)
            return;

        var (tip, tackle) = (rodTip.Position, endRigScript.Object.Position);
        Curve.Update(tip, tackle, endRigScript.LinePosition, m_startHandleBody!.Object.Position);
        if (Curve.EntersWater)
            _waterTrail?.Position = Curve.End;

        int last = Curve.VertexCount(Vector3.Distance(tip, tackle)) + LinePoints.Count;
        for (int i = LinePoints.Count; i <= last; i++)
            _lineRenderer.Points.Add(Curve.PointAt(i / (float)last));
    }
}
