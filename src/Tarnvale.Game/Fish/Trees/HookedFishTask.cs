using Tarnvale.Game.Tackle;
using Tarnvale.Platform.BehaviourTrees;
using Tarnvale.Platform.Navigation;

namespace Tarnvale.Game.Fish;

public sealed class SharedVoskFishBase : SharedVariable<VoskFishBase?>
{
    public static implicit operator SharedVoskFishBase(VoskFishBase? value) => new() { Value = value };
}

public sealed class SharedVoskRodAndReel : SharedVariable<VoskRodAndReel?>
{
    public static implicit operator SharedVoskRodAndReel(VoskRodAndReel? value) => new() { Value = value };
}

/// <summary>A task of a tree-driven fish on the line, with the variables that such a tree has.</summary>
public abstract class HookedFishTask(string description, string category = "VOSK/AIFish")
    : FishTreeTask(category, description)
{
    /// <summary>Above this tension the fish tires; at it or below, it recovers.</summary>
    protected const float TiringTension = 1.5f;

    /// <summary>Radians a frame.</summary>
    public float turningSpeed = 5f;

    /// <summary>Metres a second with no fight left.</summary>
    public float exhaustedSpeedMin = 1f,
        exhaustedSpeedMax = 1.5f;

    protected ref SceneObject? PlayerObject => ref Shared<SceneObject?>();
    protected ref SceneObject? LandingNet => ref Shared<SceneObject?>();

    /// <summary>The model, which is the owner's first child.</summary>
    protected ref SceneObject? FishObject => ref Shared<SceneObject?>();

    protected ref VoskFishBase? FishBase => ref Shared<VoskFishBase?>();

    /// <summary>0 to 100.</summary>
    protected ref float CurrentStamina => ref Shared<float>();

    protected ref float LineTension => ref Shared<float>();
    protected ref float StaminaDeductionRate => ref Shared<float>();
    protected ref float swimSpeedMin => ref Shared<float>();
    protected ref float swimSpeedMax => ref Shared<float>();

    protected void SwimToPlayer() => SwimTo(PlayerObject!.Position, exhaustedSpeedMin, exhaustedSpeedMax);
}

/// <summary>A run straight away from the angler.</summary>
public abstract class FleeingTask : HookedFishTask
{
    private readonly int _spread;

    protected FleeingTask(string description, int spread)
        : base(description) => (_spread, minWaypointDistance) = (spread, 1f);

    /// <summary>The length of the run, in the path finder's units; 10000 unless it is set.</summary>
    private ref int theGScoreToStopAt => ref Shared<int>();

    protected override void OnStart()
    {
        SetOut(swimSpeedMin, swimSpeedMax);
        int length = theGScoreToStopAt > 0 ? theGScoreToStopAt : 10000;
        Seeker.FindFleePath(PlayerObject!.Position, length, aim: 1f, _spread, OnPathComplete);
    }

    protected sealed override void OnPathComplete(FoundPath path)
    {
        base.OnPathComplete(path);
        if (!IsRunning)
            return;
        if (path.Error)
            OnStart();
        else
            OnRunBegun();
    }

    protected abstract void OnRunBegun();
}

/// <summary>Listens for one message while it runs.</summary>
public abstract class ListeningTask(string description, string message) : HookedFishTask(description)
{
    protected bool HasHeard { get; private set; }

    protected override void OnStart() => World.Bus.Subscribe(message, Hear);

    protected override void OnEnd() => World.Bus.Unsubscribe(message, Hear);

    private void Hear() => HasHeard = true;
}
