using Tarnvale.Game.Core;
using Tarnvale.Game.Fish;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Physics;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Game.Tackle;

/// <summary>
/// What is on the end of a rod's line: a lead, a feeder, a float, the spod or the marker lead. It hangs from the
/// rod tip on one spring, carries its bait on another, and reports where a cast comes to rest.
/// </summary>
public sealed class VoskRig : Component
{
    /// <summary>Metres of line that run off an open spool.</summary>
    internal const float FreeLine = 1000f;

    public bool DoLog;

    /// <summary>Flies nose first.</summary>
    public bool LookatVelocityDirection;

    /// <summary>The tackle is itself the bait, and carries none.</summary>
    public bool IsFreelined;

    public rodType rodTypeUsed;

    /// <summary>Where the main line ends and the line to the bait begins.</summary>
    public SceneObject? linePoint;

    /// <summary>Of both joints.</summary>
    public float springStrength = 100f,
        damperStrength = 3.6f;

    /// <summary>Metres: the tip joint's first length, and the slack that it gets when the bail closes.</summary>
    public float lineHangingLength = 0.3f,
        slackLineDifference;

    /// <summary>Of the tip joint: on the rod tip, and on this.</summary>
    public Vector3 connectedAnchor,
        anchor;

    /// <summary>Metres from this to its bait.</summary>
    public float rigLength = 0.1f;

    /// <summary>Metres a second at or below which a cast is over.</summary>
    public float MinimumVelocityMagnitude = 0.5f;

    public Sprite? Rod1RadarSprite,
        Rod2RadarSprite,
        Rod3RadarSprite;
    public ObjectTemplate? LoosefeedTemplate;
    public ObjectTemplate? MarkerFloatTemplate;
    public VoskRodAndReel RodAndReelScript = null!;
    public float CurrentLineTension;

    private LineRenderer? lineToBait;

    /// <summary>The spod has let go its load on this cast.</summary>
    private bool DroppedBait;

    private float _restTestResumes;

    public VOSKBaitDefinition? BaitDefinition { get; private set; }
    public VOSKRigDefinition? RigDefinition { get; private set; }

    /// <summary>The hookbait, or the marker float.</summary>
    public SceneObject? spawnedBait { get; private set; }

    public VOSKBaitObject? baitDataScript { get; private set; }
    public SpringJoint? MarkerFloatJoint { get; private set; }
    public SpringJoint? springJoint { get; private set; }
    public Body rigidbody { get; private set; } = null!;
    public VoskProjectileSplash underwaterDragScript { get; private set; } = null!;

    /// <summary>A cast is in the air or still sinking.</summary>
    public bool casted { get; private set; }

    public string messageTarget => rodTypeUsed.Suffix();
    public SceneObject rodTipObject => RodAndReelScript.rodTip;
    public Vector3 LinePosition => (linePoint ?? Object).Position;

    /// <summary>A fish has the bait in its mouth.</summary>
    public bool IsBaitHeld => spawnedBait is not null && FreeBait is null;

    private static VOSKBaitManager BaitManager => GameManager.Instance!.BaitManager;

    /// <summary>The bait's body, unless a fish or a boat is carrying it.</summary>
    private Body? FreeBait => spawnedBait?.Get<Body>() is { IsKinematic: false } bait ? bait : null;

    /// <summary>Sets itself up for the slot and the rod that it has been given.</summary>
    public void SetRodType()
    {
        if (rodTypeUsed.IsFishing())
        {
            (BaitDefinition, RigDefinition) = (BaitManager[rodTypeUsed].Bait, BaitManager[rodTypeUsed].Rig);
            rigLength = RigDefinition?.RigLength * 0.03f ?? rigLength;
            Bus.Subscribe(TackleMessages.RigFishHooked + messageTarget, FishHooked);
        }
        else if (rodTypeUsed == rodType.Marker)
            rigLength = 0f;
        SetRadarIcon();
        SetSpringJoint();
        RodAndReelScript.onBailChanged += DoBail;
    }

    public void RodInUse() => Bus.Subscribe(TackleMessages.CastRelease + messageTarget, OnCastRelease);

    public void RodNotInUse()
    {
        Bus.Unsubscribe(TackleMessages.CastRelease + messageTarget, OnCastRelease);
        SetDiscreteMode();
    }

    /// <summary>Sets tackle and bait going together; a bait left behind would take its share of the speed.</summary>
    public void Launch(Vector3 velocity)
    {
        rigidbody.Velocity = velocity;
        FreeBait?.Velocity = velocity;
    }

    /// <summary>Stops at the line clip. That is not the end of the cast: it has yet to fall.</summary>
    public void StopDead()
    {
        Launch(Vector3.Zero);
        _restTestResumes = World.Time + 0.2f;
    }

    /// <summary>Jumps to a place with its bait, and is still there.</summary>
    public void MoveTo(Vector3 position)
    {
        if (FreeBait?.Object is { } bait)
            bait.Teleport(bait.Position + position - Object.Position, bait.Rotation);
        Object.Teleport(position, Object.Rotation);
        Launch(Vector3.Zero);
    }

    protected override void OnSpawned()
    {
        rigidbody = Object.Require<Body>();
        underwaterDragScript = Object.Require<VoskProjectileSplash>();
        (rigidbody.IsKinematic, rigidbody.UseGravity, casted) = (false, true, false);
        if (!IsFreelined)
            After(0.5f, SpawnBaitObject);
    }

    protected override void OnDespawned()
    {
        RodAndReelScript?.onBailChanged -= DoBail;
        Bus.UnsubscribeAll(this);
        lineToBait?.Points.Clear();
        World.Pool.Despawn(spawnedBait);
        (spawnedBait, baitDataScript, MarkerFloatJoint, lineToBait) = (null, null, null, null);
        springJoint?.Remove();
        springJoint?.Enabled = false;
        springJoint = null;

        if (GameManager.Instance is not { } game || RodAndReelScript is null)
            return;
        if (rodTypeUsed == rodType.Spod)
            BaitManager[BaitSlot.Spod].Bait = null;
        else if (rodTypeUsed == rodType.Marker)
            game.Marker = null;
        else
        {
            game.Rigs[rodTypeUsed] = null;
            VoskGatherAreas.Instance?.Baits[rodTypeUsed] = null;
        }
    }

    protected override void OnPhysicsStep()
    {
        // Without air drag, which would spoil the aim of a cast, a dangling lead would swing for ever.
        if (casted || underwaterDragScript.inWater || springJoint is not { MaxDistance: < 3f })
            return;
        rigidbody.Velocity *= 0.94f;
        FreeBait?.Velocity *= 0.94f;
    }

    protected override void OnFrame()
    {
        if (
            casted
            && World.Time >= _restTestResumes
            && rigidbody.Velocity.Length() <= MinimumVelocityMagnitude
        )
            ComeToRest();
    }

    protected override void OnAfterFrame()
    {
        if (casted && LookatVelocityDirection && rigidbody.Velocity != Vector3.Zero)
            Object.Rotation = Rotations.Look(rigidbody.Velocity);
        if (lineToBait is not null)
            (lineToBait.Points[0], lineToBait.Points[1]) = (LinePosition, spawnedBait!.Position);
    }

    private void SetRadarIcon()
    {
        if (Object.Get<RadarIcon>() is not { IsActiveAndEnabled: true } icon)
            return;
        icon.Tint = GameManager.Instance!.RigRadarColor;
        icon.Sprite = rodTypeUsed switch
        {
            rodType.Rod1 => Rod1RadarSprite,
            rodType.Rod2 => Rod2RadarSprite,
            rodType.Rod3 => Rod3RadarSprite,
            _ => icon.Sprite,
        };
    }

    private void SetSpringJoint()
    {
        if (rodTypeUsed == rodType.Spod)
            anchor.Z = -0.23f;
        springJoint = Object.Add(new SpringJoint { Anchor = anchor });
        springJoint.Tie(
            rodTipObject.Require<Body>(),
            connectedAnchor,
            lineHangingLength,
            springStrength,
            damperStrength
        );
        RodAndReelScript.springJoint = springJoint;
    }

    private void SpawnBaitObject()
    {
        if (rodTypeUsed == rodType.Marker && MarkerFloatTemplate is not null)
            MarkerFloatJoint = Hang(MarkerFloatTemplate).Require<SpringJoint>();
        if (!rodTypeUsed.IsFishing() || BaitDefinition?.BaitTemplate is not { } template)
            return;

        if (RigDefinition is { rigType: VOSKRigDefinition.RigType.Float, UsesFloatDepth: true })
            rigLength = BaitManager.FloatDepth;
        var bait = Hang(template);
        bait.Name = $"Rod {(int)rodTypeUsed + 1} Bait";
        baitDataScript = bait.Require<VOSKBaitObject>();
        baitDataScript.UseBuoyantForce = RigDefinition is { UsesFloatingBait: true };
        baitDataScript.rodTypeUsed = rodTypeUsed;
        VoskGatherAreas.Instance?.Baits[rodTypeUsed] = bait;
    }

    private SceneObject Hang(ObjectTemplate template)
    {
        spawnedBait = World.Pool.Spawn(template, Object.Position + Vectors.Up * rigLength, Object.Rotation);
        spawnedBait
            .Require<SpringJoint>()
            .Tie(rigidbody, Vector3.Zero, rigLength, springStrength, damperStrength);
        SetLineDetails(spawnedBait.Require<LineRenderer>());
        return spawnedBait;
    }

    private void SetLineDetails(LineRenderer line)
    {
        lineToBait = line;
        line.Points.Clear();
        line.Points.AddRange(LinePosition, line.Object.Position);
        RodAndReelScript.StyleLine(line);
    }

    private void OnCastRelease()
    {
        SetContinuousSpeculativeMode();
        (casted, DroppedBait) = (true, false);
    }

    private void ComeToRest()
    {
        bool inWater = underwaterDragScript.inWater;
        casted = false;
        World.VibrateIfAllowed();
        Bus.Send((inWater ? TackleMessages.OnLakebed : TackleMessages.CastLanded) + messageTarget);
        if (inWater && DoLog)
            Log.Info("Is On Lakebed!");
        if (inWater && rodTypeUsed == rodType.Spod && !DroppedBait)
            SpawnLoosefeed();
        SetDiscreteMode();
        TackleNotices.Show("Casted {0} Yards", 1f, RodAndReelScript.DistanceToRig.AsYards());
    }

    private void SpawnLoosefeed()
    {
        if (LoosefeedTemplate is null || !BaitManager.TestForBait(VOSKLoosefeed.FeedSource.Spod))
        {
            Log.Info("BaitManager.TestForBait returned false");
            return;
        }
        DroppedBait = true;
        var feed = World.Pool.Spawn(LoosefeedTemplate, Object.Position, Quaternion.Identity);
        feed.Require<VOSKLoosefeed>().feedSource = VOSKLoosefeed.FeedSource.Spod;
    }

    private void DoBail(bool bailOpen)
    {
        springJoint?.MaxDistance = bailOpen ? FreeLine : RodAndReelScript.DistanceToRig + slackLineDifference;
        casted &= bailOpen;
        if (bailOpen && !underwaterDragScript.inWater)
            SetContinuousSpeculativeMode();
        else if (!bailOpen && underwaterDragScript.inWater)
            SetDiscreteMode();
        if (DoLog)
            Log.Info($"{Object.Name}: Bail Arm {(bailOpen ? "Opened" : "Closed")}.");
    }

    private void FishHooked() => SetDiscreteMode();

    private void SetDiscreteMode() => SetMode(CollisionDetection.Discrete);

    private void SetContinuousSpeculativeMode() => SetMode(CollisionDetection.ContinuousSpeculative);

    private void SetMode(CollisionDetection mode)
    {
        if (rigidbody.CollisionDetection == mode)
            return;
        rigidbody.CollisionDetection = mode;
        if (World.IsDevelopment)
            Log.Info(
                $"<color=cyan>[{nameof(VoskRig)}] CollisionDetectionMode: {mode} enabled on [ {Object.Name} ]</color>"
            );
    }
}
