using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Tackle;

/// <summary>
/// A marker rig that stands alone: it makes its own float, ties itself to a rod's tip, and follows the marker
/// rod's messages where a <see cref="VoskRig"/> is driven by its rod.
/// </summary>
public sealed class VOSKMarkerRig : Component
{
    private static readonly string messageTarget = VoskRodAndReel.rodType.Marker.Suffix();

    public bool DoLog;

    /// <summary>Of both joints.</summary>
    public float springStrength = 100f,
        damperStrength = 3.6f;

    /// <summary>Metres: the tip joint's first length, the slack that it gets when the bail closes, and the float's line.</summary>
    public float lineHangingLength = 0.3f,
        slackLineDifference,
        rigLength = 0.1f;

    /// <summary>Of the tip joint: on the rod tip, and on this.</summary>
    public Vector3 connectedAnchor,
        anchor;

    /// <summary>Metres a second at or below which a cast is over.</summary>
    public float MinimumVelocityMagnitude = 0.5f;

    public VoskRodAndReel? RodAndReelScript;
    public required SceneObject rodTipObject;
    public required ObjectTemplate MarkerFloatTemplate;

    private Body _body = null!;
    private SceneObject? m_MarkerFloat;
    private SpringJoint? springJoint;
    private LineRenderer? lineToBait;

    public SpringJoint? MarkerJoint { get; private set; }
    public float distanceFromRod { get; private set; }
    public bool casted { get; private set; }

    public void RodInUse() => Listen(Bus.Subscribe);

    public void RodNotInUse() => Listen(Bus.Unsubscribe);

    protected override void OnStarted()
    {
        _body = Object.Require<Body>();
        m_MarkerFloat = World.Create(
            MarkerFloatTemplate,
            Object.Position + Vectors.Up * rigLength,
            Object.Rotation
        );
        MarkerJoint = m_MarkerFloat.Require<SpringJoint>();
        MarkerJoint.Tie(_body, Vector3.Zero, rigLength, springStrength, damperStrength);
        lineToBait = m_MarkerFloat.Get<LineRenderer>();
        springJoint = Object.Add(new SpringJoint { Anchor = anchor });
        springJoint.Tie(
            rodTipObject.Require<Body>(),
            connectedAnchor,
            lineHangingLength,
            springStrength,
            damperStrength
        );
        RodAndReelScript?.springJoint = springJoint;
    }

    protected override void OnDestroyed() => m_MarkerFloat?.Destroy();

    protected override void OnFrame()
    {
        distanceFromRod = Object.DistanceTo(rodTipObject);
        if (!casted || _body.Velocity.Length() > MinimumVelocityMagnitude)
            return;
        casted = false;
        bool isOnLakebed = Object.Require<VoskProjectileSplash>().inWater;
        Bus.Send((isOnLakebed ? TackleMessages.OnLakebed : TackleMessages.CastLanded) + messageTarget);
        if (isOnLakebed && DoLog)
            Log.Info("Is On Lakebed!");
        TackleNotices.Show("Casted {0} Yards", 1f, distanceFromRod.AsYards());
    }

    protected override void OnAfterFrame()
    {
        lineToBait?.Points.Clear();
        lineToBait?.Points.AddRange(Object.Position, m_MarkerFloat!.Position);
    }

    private void Listen(Action<string, Action> change)
    {
        change(TackleMessages.BailArmClosed + messageTarget, BailClosed);
        change(TackleMessages.BailArmOpened + messageTarget, BailOpened);
        change(TackleMessages.CastRelease + messageTarget, CastRelease);
    }

    private void CastRelease() => casted = true;

    private void BailClosed()
    {
        casted = false;
        LetOut(distanceFromRod + slackLineDifference, "Closed");
    }

    private void BailOpened() => LetOut(VoskRig.FreeLine, "Opened");

    private void LetOut(float length, string bail)
    {
        springJoint?.MaxDistance = length;
        if (DoLog)
            Log.Info($"{Object.Name}: Bail Arm {bail}.");
    }
}
