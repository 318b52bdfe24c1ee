using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.BehaviourTrees;
using Tarnvale.Platform.Navigation;

namespace Tarnvale.Game.Fish;

/// <summary>Drains the fish's stamina while a given rod's line is tight, and succeeds when none is left.</summary>
public class AIFishStamina() : HookedFishTask("Monitor Fish Stamina")
{
    /// <summary>The share of its best recovery that it manages, by stamina.</summary>
    public Curve RecoveryCurve = [(0, 0), (100, 1)];

    /// <summary>Stamina regained in a frame at best, by weight in ounces.</summary>
    public Curve MaxRecoveryRateCurve = [(16, 0.01f), (1600, 10)];

    /// <summary>Without one the fish never tires.</summary>
    public virtual VoskRodAndReel? Rod { get; set; }

    private ref int FishWeight => ref Shared<int>();
    private ref float MaxRecoveryRate => ref Shared<float>();
    private ref float CurrentRecoveryRate => ref Shared<float>();

    protected override void OnStart() =>
        (MaxRecoveryRate, CurrentStamina) = (MaxRecoveryRateCurve.Evaluate(FishWeight), 100f);

    protected override Outcome OnUpdate()
    {
        if (CurrentStamina <= 0f || Rod is null)
            return SuccessIf(CurrentStamina <= 0f);

        LineTension = Rod.LineTension;
        if (LineTension > TiringTension)
        {
            CurrentStamina -= World.TickSeconds * StaminaDeductionRate * LineTension / 100f;
            return Outcome.Running;
        }
        CurrentRecoveryRate = Scalar.Lerp(0f, MaxRecoveryRate, RecoveryCurve.Evaluate(CurrentStamina));
        if (CurrentStamina < 100f)
            CurrentStamina += CurrentRecoveryRate;
        return Outcome.Running;
    }
}

/// <summary>The same, with whichever rod is in hand once the fish is hooked.</summary>
public sealed class AIFishAltStamina : AIFishStamina
{
    public override VoskRodAndReel? Rod
    {
        get => RodAndReel;
        set => RodAndReel = value;
    }

    private ref VoskRodAndReel? RodAndReel => ref Shared<VoskRodAndReel?>();

    protected override Outcome OnUpdate()
    {
        if (FishBase is { hooked: true })
            Rod ??= GameManager.Instance?.CurrentRodAndReel;
        return base.OnUpdate();
    }
}

/// <summary>Swims about; when a run has worn it out it gives way towards the angler until it has its breath back.</summary>
public sealed class AIFishSwim() : HookedFishTask("Fish swim around lake")
{
    public float hangoutRadius = 20f;

    /// <summary>The most seconds that a recovery takes, by stamina.</summary>
    public Curve RecoveryDurationCurve = [(0, 30), (100, 1)];

    private Routine? _recovery;

    public float RunStamina { get; private set; }

    public float GetRecoveryTime() =>
        RecoveryDurationCurve.Evaluate(CurrentStamina) * World.Random.Range(0.5f, 1f);

    public void Recovered()
    {
        OnEnd();
        RunStamina = 100f;
        SwimOn();
    }

    protected override void OnStart() => Recovered();

    protected override Outcome OnUpdate()
    {
        if (LineTension > TiringTension && _recovery is null)
        {
            if (RunStamina > 0f)
                RunStamina -= World.TickSeconds * StaminaDeductionRate * LineTension * 0.25f;
            else
                _recovery = Run(Recover());
        }
        if (IsAtEndOfPath)
        {
            Say("Path complete. Find another");
            SwimOn();
        }
        FollowPath(turningSpeed);
        return Outcome.Running;
    }

    protected override void OnEnd()
    {
        _recovery?.Stop();
        _recovery = null;
    }

    private void SwimOn() => SwimTo(Around(Owner.Position, hangoutRadius), swimSpeedMin, swimSpeedMax);

    private IEnumerable<Wait> Recover()
    {
        Say("Very Tired. Can't fight...");
        SwimToPlayer();
        yield return Wait.Seconds(GetRecoveryTime());
        Recovered();
    }
}

/// <summary>Rolls on its side and comes in along the surface, to wherever the angler is.</summary>
public sealed class AIFishExhausted() : HookedFishTask("Fish is Exhausted")
{
    private const float JustUnder = -0.02f;

    private Vector3 _playerPosition;

    protected override void OnStart()
    {
        Say("Totally Exhausted....");
        FishObject!.LocalEuler = new(0f, 0f, 90f);
        ComeIn();
    }

    protected override Outcome OnUpdate()
    {
        if (PlayerObject!.Position != _playerPosition)
            ComeIn();
        FollowPath(turningSpeed);
        return Outcome.Running;
    }

    protected override void OnPathComplete(FoundPath path) =>
        base.OnPathComplete(new([.. path.Waypoints.Select(waypoint => waypoint with { Y = JustUnder })]));

    private void ComeIn()
    {
        _playerPosition = PlayerObject!.Position;
        SwimToPlayer();
    }
}
