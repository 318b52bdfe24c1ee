using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Physics;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Game.Tackle;

/// <summary>The first-generation end tackle: it hangs from the rod tip, carries a bait and reports coming to rest.</summary>
public sealed class endRig : Component
{
    public bool DoLog;
    public rodType rodTypeUsed;

    /// <summary>Carries no bait.</summary>
    public bool IsFreelined;

    /// <summary>Newton-seconds: the impulse of <see cref="applyForce"/>.</summary>
    public float tempPower = 10f;

    /// <summary>Of both joints.</summary>
    public float springStrength = 100f,
        damperStrength = 3.6f;

    /// <summary>Metres: the tip joint's first length, and the slack that it gets when the bail closes.</summary>
    public float lineHangingLength = 0.3f,
        slackLineDifference;

    /// <summary>Metres from this to its bait.</summary>
    public float rigLength = 0.1f;

    /// <summary>Metres a second at or below which a cast is over.</summary>
    public float MinimumVelocityMagnitude = 0.5f;

    /// <summary>Where <see cref="TestLineClip"/> puts the <see cref="barrier"/>.</summary>
    public float lineClipDistance;

    public SceneObject? barrier;
    public ObjectTemplate? baitObject;

    /// <summary>The label that counts the yards of a cast.</summary>
    public ObjectTemplate? TextToSpawn;

    public SceneObject? rodTipObject;

    /// <summary>Its rod's line clip. The rig itself stops at <see cref="barrier"/>.</summary>
    public lineClip? lineClipScript;

    public reelPhysics? reelPhysicsScript;

    private Body rigidbody = null!;
    private UnderwaterDrag underwaterDragScript = null!;
    private SpringJoint? springJoint;
    private LineRenderer? lineToBait;
    private SceneObject? RodRootObject;
    private SceneObject? ParentPanel;
    private bool updateDistanceLabel;

    public float distanceFromRod { get; private set; }
    public SceneObject? spawnedBait { get; private set; }
    public baitData? baitDataScript { get; private set; }
    public SceneObject? distanceLabelObject { get; private set; }
    public bool casted { get; private set; }

    /// <summary>It has once come to rest under water, and will not report that again.</summary>
    public bool isOnLakebed { get; private set; }

    public string messageTarget => rodTypeUsed.Suffix();

    public void RodInUse() => Listen(Bus.Subscribe, suffix: "");

    public void RodNotInUse() => Listen(Bus.Unsubscribe, suffix: "");

    /// <summary>Kicks it along the way that the rod points.</summary>
    public void applyForce() =>
        rigidbody.AddForce((RodRootObject?.Forward ?? Vector3.Zero) * tempPower, ForceMode.Impulse);

    public void TestLineClip()
    {
        if (lineClipDistance > 0f)
            barrier?.LocalPosition = Vectors.Forward * lineClipDistance;
        barrier?.Get<Collider>()?.Enabled = lineClipDistance > 0f;
    }

    protected override void OnCreated()
    {
        (rigidbody, underwaterDragScript) = (Object.Require<Body>(), Object.Require<UnderwaterDrag>());
        RodRootObject = World.Find("Rod Root");
        Listen(Bus.Subscribe, messageTarget);
    }

    protected override void OnStarted()
    {
        // Without a reel it hangs from the place where it was made.
        var tip = reelPhysicsScript?.rodTip.Get<Body>();
        springJoint = Object.Add(new SpringJoint());
        springJoint.Tie(
            tip,
            tip is null ? Object.Position : default,
            lineHangingLength,
            springStrength,
            damperStrength
        );
        ParentPanel = World.Find("MainPanel");
        if (IsFreelined || baitObject is null)
            return;

        spawnedBait = World.Create(baitObject, Object.Position + Vectors.Up * rigLength, Object.Rotation);
        spawnedBait.Require<SpringJoint>().Tie(rigidbody, default, rigLength, springStrength, damperStrength);
        (lineToBait, baitDataScript) = (spawnedBait.Get<LineRenderer>(), spawnedBait.Get<baitData>());
        lineToBait?.Points.AddRange(Object.Position, spawnedBait.Position);
    }

    protected override void OnFrame()
    {
        distanceFromRod = rodTipObject?.DistanceTo(Object) ?? distanceFromRod;
        if (updateDistanceLabel && distanceLabelObject.Exists())
            distanceLabelObject
                .GetInChildren<Label>()
                ?.Text = Translate("Casted {0} Yards", distanceFromRod.AsYards());
        if (!casted || rigidbody.Velocity.Length() > MinimumVelocityMagnitude)
            return;

        bool reachedBed = !isOnLakebed && underwaterDragScript.isUnderwater;
        (isOnLakebed, casted, updateDistanceLabel) = (isOnLakebed || reachedBed, false, false);
        Bus.Send((reachedBed ? TackleMessages.OnLakebed : TackleMessages.CastLanded) + messageTarget);
        if (reachedBed && DoLog)
            Log.Info("Is On Lakebed!");
    }

    protected override void OnAfterFrame()
    {
        if (lineToBait.Exists())
            (lineToBait.Points[0], lineToBait.Points[1]) = (Object.Position, lineToBait.Object.Position);
    }

    private void Listen(Action<string, Action> change, string suffix)
    {
        change(TackleMessages.BailArmOpened + suffix, bailOpened);
        change(TackleMessages.BailArmClosed + suffix, bailClosed);
        change(TackleMessages.CastRelease + suffix, OnCastRelease);
    }

    private void OnCastRelease()
    {
        SpawnDistanceLabel();
        casted = true;
    }

    private void SpawnDistanceLabel()
    {
        distanceLabelObject?.Destroy();
        distanceLabelObject = TextToSpawn is null ? null : World.Create(TextToSpawn, ParentPanel);
        updateDistanceLabel = true;
    }

    private void bailOpened() => springJoint?.MaxDistance = VoskRig.FreeLine;

    private void bailClosed()
    {
        springJoint?.MaxDistance = distanceFromRod + slackLineDifference;
        casted = false;
        if (DoLog)
            Log.Info("Bail Arm Closed");
    }
}

/// <summary>Remembers how far out the end rig of the rod on its object was.</summary>
public sealed class lineClip : Component
{
    public bool lineClipped { get; private set; }

    /// <summary>Metres.</summary>
    public float lineClipDistance { get; private set; }

    public void ClipLine()
    {
        if (Object.Get<castBombB>()?.spawnedBomb.OrNull()?.Get<endRig>() is { } rig)
            (lineClipped, lineClipDistance) = (true, rig.distanceFromRod);
        else
            Log.Info("You cannot clip the line before you've cast out!");
    }

    public void UnclipLine() => (lineClipped, lineClipDistance) = (false, 0f);
}
