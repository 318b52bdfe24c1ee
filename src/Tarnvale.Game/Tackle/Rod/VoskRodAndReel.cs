using Tarnvale.Game.Core;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Tackle;

/// <summary>
/// One rod with its reel, line and end tackle, and the hub of all that belongs to it. This file holds its life
/// from the pool to packing away, taking it in hand and putting it down, and the order of a frame.
/// </summary>
public sealed partial class VoskRodAndReel
{
    public enum reelType
    {
        Simano,
        Crosscast,
    }

    public bool DoLog;
    public required VOSKRodDefinition RodDefinition;
    public required VOSKLineDefinition LineDefinition;
    public required VOSKReelDefinition ReelDefinition;

    /// <summary>The rest and alarm that are put under rods 1 to 3.</summary>
    public ObjectTemplate? RodRestTemplate;

    public reelType reelSelection;
    public required SceneObject SimanoReelObject;
    public required SceneObject CrosscastReelObject;

    /// <summary>Rides on the shown reel's grip, for the angler's hand to follow.</summary>
    public SceneObject? HandObject;

    /// <summary>Carries the body from which the end tackle hangs.</summary>
    public required SceneObject rodTip;

    /// <summary>Where the rod lies when it is not in hand.</summary>
    public Vector3 unusedPos;
    public Quaternion unusedRot;

    /// <summary>Closes the bail a second after the rod is put down.</summary>
    public bool AutoBail;

    private bool _isWaitingForTackle;

    public bool rodInUse { get; set; }
    public bool ShowDebugText { get; set; }

    /// <summary>The end tackle has come to rest in the water at least once.</summary>
    public bool isOnLakebed { get; private set; }

    /// <summary>Put down, and its line not yet drawn tight on the alarm: the line jumps and sways meanwhile.</summary>
    public bool IsSettling { get; private set; }

    /// <summary>The suffix of the messages about this rod.</summary>
    public string messageTarget => rodTypeUsed.Suffix();

    /// <summary>The shown reel.</summary>
    public VoskReelAnimation reelAnimScript { get; private set; } = null!;

    public rodJoystickControl? rodControl { get; private set; }

    private static GameManager Game => GameManager.Instance!;

    /// <summary>What a rod 1 to 3 of this kind makes of the player; none for a kind that changes nothing.</summary>
    private GameManager.PlayerState? FishingState =>
        RodDefinition.rodType switch
        {
            VOSKRodDefinition.RodType.Float => GameManager.PlayerState.UsingFloatRod,
            VOSKRodDefinition.RodType.Carp => GameManager.PlayerState.UsingStandardRod,
            _ => null,
        };

    /// <summary>Takes up the slot in <see cref="rodTypeUsed"/>, once the rod lies where it belongs on the peg.</summary>
    public void Init()
    {
        (Object.Name, MaxReelSpeed, TackleTemplate) = rodTypeUsed switch
        {
            rodType.Spod => ("Spod Rod", 0.6f, SpodTemplate),
            rodType.Marker => ("Marker Rod", 0.15f, MarkerTemplate),
            _ => ($"Rod {(int)rodTypeUsed + 1}", MaxReelSpeed, TackleTemplate),
        };
        reelAnimScript.rodTypeUsed = rodTypeUsed;
        reelAnimScript.SetRodType();
        (unusedPos, unusedRot) = (Object.Position, Object.Rotation);

        if (rodTypeUsed.IsFishing() && RodRestTemplate is not null)
        {
            var level = Rotations.Euler(Object.Euler with { X = 0f });
            var alarm = World.Pool.Spawn(RodRestTemplate, unusedPos, level).Require<VOSKBiteAlarm>();
            alarm.rodTypeUsed = rodTypeUsed;
            alarm.GetRodRef(this);
        }

        CastTarget = AnglersCastTarget;
        if (SpawnOnStart || !rodTypeUsed.IsFishing())
            After(2f, SpawnTackle);
        Bus.Subscribe(TackleMessages.OnLakebed + messageTarget, OnLakeBed);
    }

    /// <summary>Takes the rod into use, or puts it down. The angler has already moved it.</summary>
    public void UsingThisItem()
    {
        if (rodInUse)
            PutDown();
        else if (_isWaitingForTackle)
            StopWaitingForTackle();
        else
            TryAgain();
    }

    protected override void OnCreated()
    {
        rodControl = Object.Get<rodJoystickControl>();
        _blank = new(bones);
        _lineRenderer = Object.Require<LineRenderer>();
    }

    protected override void OnSpawned()
    {
        AutoBail = World.Settings.IsOn("Auto Bailarm", whenMissing: true);
        HookHoldCondition = 100f;
        TakeSnagValues();
        ShowReel();
        ResetReel();
        (spawnedTackleObject, endRigScript, springJoint, FirstRigged) = (null, null, null, true);
        (OnAlarm, isOnLakebed, updateLine) = (true, false, true);
        StyleLine(_lineRenderer);
        Bus.Subscribe(TackleMessages.DestroyAllLines, CollapseLine);
    }

    protected override void OnDespawned()
    {
        if (rodTypeUsed.IsFishing())
            Game.Rigs[rodTypeUsed] = null;
        (updateLine, rodInUse, _isWaitingForTackle, IsSettling) = (false, false, false, false);
        reelAnimScript.RodNotInUse();
        rodControl?.StopRodControl(smooth: false);
        StopSwing();
        RemoveLine();
        Bus.UnsubscribeAll(this);
    }

    protected override void OnPhysicsStep()
    {
        if (m_startHandleBody is not null)
            Curve.PushHandle(m_startHandleBody);
    }

    protected override void OnFrame()
    {
        // From the last frame's distance, which the line out was last measured against.
        LineTension = IsLineEngaged ? Math.Clamp(DistanceToRig - lineOut, -5f, 10f) : 0f;
        DistanceToRig = spawnedTackleObject?.DistanceTo(rodTip) ?? 0f;
        RouteLineOverAlarm();
        if (rodInUse)
            ReadControls();
        else
            EaseReelSpeed(0f, SlowDownSpeed);
        SoundReel();
        StretchLine();
        WriteDebugText();
    }

    protected override void OnAfterFrame()
    {
        // The blank first, so that the line runs through the rings where they now are.
        BendRod();
        if (updateLine)
            DrawLine();
    }

    private void ShowReel()
    {
        SimanoReelObject.Active = reelSelection == reelType.Simano;
        CrosscastReelObject.Active = !SimanoReelObject.Active;
        reelAnimScript = (
            SimanoReelObject.Active ? SimanoReelObject : CrosscastReelObject
        ).Require<VoskReelAnimation>();
        reelAnimScript.ReelDefinition = ReelDefinition;
        if (HandObject is not null)
        {
            HandObject.SetParent(reelAnimScript.reelGrip, keepWorldPose: false);
            HandObject.LocalPosition = Vector3.Zero;
        }
        LinePoints[0] = LinePoints[1] = LinePoints[2] = reelAnimScript.ReelLinePoint;
    }

    private void TryAgain()
    {
        _isWaitingForTackle = endRigScript is null;
        if (_isWaitingForTackle)
            After(2f, TryAgain);
        else
            TakeInHand();
    }

    private void StopWaitingForTackle()
    {
        _isWaitingForTackle = false;
        Cancel(TryAgain);
    }

    private void TakeInHand()
    {
        Game.CurrentState = rodTypeUsed switch
        {
            rodType.Spod => GameManager.PlayerState.UsingSpodRod,
            rodType.Marker => GameManager.PlayerState.UsingMarkerRod,
            _ => FishingState ?? Game.CurrentState,
        };
        Bus.Send(TackleMessages.UsingRod);
        After(1f, UpdateDragDisplay);
        // Or the bail would snap shut in the middle of a quick cast.
        Cancel(TightenLineOnAlarm);
        IsSettling = false;
        ListenInHand(Bus.Subscribe);
        Game.SetRodAndReel(this);

        reelAnimScript.RodInUse();
        endRigScript!.RodInUse();
        rodInUse = true;
        SetClutch(CurrentClutchLevel);
        (Object.LocalPosition, Object.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        BringHangingTackle();

        Note($"Using {Object.Name}: Line Condition is {LineCondition}%");
        SwitchDebugText(on: true);
    }

    private void PutDown()
    {
        if (Game.CurrentState != GameManager.PlayerState.HoldingFish)
            Game.CurrentState = GameManager.PlayerState.UsingNothing;
        Bus.Send(TackleMessages.HideDrag);
        ListenInHand(Bus.Unsubscribe);
        Bus.Unsubscribe(TackleMessages.StopCast, Cast);

        reelAnimScript.RodNotInUse();
        endRigScript?.RodNotInUse();
        rodInUse = false;
        StopSwing();
        // After a lost fish the rod eases back to the hand's pose, which means nothing on the rest.
        World.Tweens.Stop(Object);
        BringHangingTackle();

        SwitchDebugText(on: false);
        Note($"Stopped using {Object.Name}");
        SetVignette(0f);
        IsSettling = true;
        After(1f, TightenLineOnAlarm);
    }

    private void ListenInHand(Action<string, Action> change)
    {
        change(TackleMessages.GripLine, LineGripped);
        change(TackleMessages.ReleaseLine, LineReleased);
        change(TackleMessages.CastRelease, CastRelease);
        change(TackleMessages.StartCast, CastMode);
    }

    // The rod jumps between rest and hand, and the spring would catapult a lead that was left behind.
    private void BringHangingTackle()
    {
        if (DistanceToRig < 1f)
            endRigScript?.MoveTo(rodTip.Position + Vectors.Down * DistanceToRig);
    }

    private void TightenLineOnAlarm()
    {
        IsSettling = false;
        if (OnAlarm)
        {
            lineOut = DistanceToRig;
            Note("Tightening line up");
        }
        if (AutoBail)
        {
            Note("Auto closing bail arm");
            BailClosed();
        }
    }

    private void OnLakeBed() => isOnLakebed = true;

    private void Note(string line)
    {
        if (DoLog)
            Log.Info(line);
    }
}
