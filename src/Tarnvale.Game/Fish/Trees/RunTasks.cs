/*
 * Prepares a hooked fish and drives its flights from the angler. The setup task fills the shared
 * PlayerObject and LandingNet, and must succeed first because FleeingTask reads the angler's
 * position unchecked. Both flights ask for a path in OnStart, act in OnRunBegun once it is found,
 * and swim it in OnUpdate. Spook detection only reports that something is near; the swimming is
 * left to AIFishSpooked.
 */
using Tarnvale.Game.Core;
using Tarnvale.Platform.BehaviourTrees;

namespace Tarnvale.Game.Fish;

/// <summary>Finds the angler and the net, and waits until the school has handed over the bait.</summary>
public class AIFishSetup(string category = "VOSK/AIFish") : HookedFishTask("Setup Fish AI", category)
{
    private ref bool Init => ref Shared<bool>();
    private ref SceneObject FrontPoint => ref Shared<SceneObject>();
    private ref SceneObject RearPoint => ref Shared<SceneObject>();

    protected override void OnStart()
    {
        (PlayerObject, LandingNet) = (World.FindWithTag(Tags.Player), World.FindWithTag(Tags.LandingNet));
        FrontPoint = Owner.AddChild(nameof(FrontPoint), Vectors.Forward);
        RearPoint = Owner.AddChild(nameof(RearPoint), -Vectors.Forward);
        GameManager.Instance?.CurrentFishBase = FishBase;
        if (PlayerObject is null)
            World.Log.Error($"{Owner.Name}: Could not find player object!");
    }

    protected override Outcome OnUpdate()
    {
        // Relies on the model standing before the two points that OnStart adds as children. A
        // FishObject that is already set is kept.
        FishObject ??= Owner.Children[0];
        // With no angler the task keeps running after its error, which holds back the tasks that
        // need one.
        return SuccessIf(PlayerObject is not null && Init);
    }
}

public sealed class VOSKAIFishSetup() : AIFishSetup("VOSK/New Fish AI");

/// <summary>Keeps a branch of the tree alive and does nothing else.</summary>
public sealed class VOSKAiFishDebug() : HookedFishTask("Debug Fish", "VOSK/New Fish AI")
{
    protected override Outcome OnUpdate() => Outcome.Running;
}

/// <summary>Succeeds when the fish is struck during its first run, and fails when the run ends without a strike.</summary>
public sealed class AIFishFirstRun() : FleeingTask("First Run once bait is taken", spread: 4000)
{
    private bool _isStruck;

    private ref string messageTarget => ref Shared<string>();

    protected override void OnStart()
    {
        // The base calls OnStart again after a path error, so a retry draws a new speed and logs
        // again. The path itself may arrive later.
        base.OnStart();
        Say("Made first run path");
    }

    /// <summary>
    /// Listening begins only when a path is found, and messageTarget narrows it: a target of "2"
    /// hears "Strike2".
    /// </summary>
    protected override void OnRunBegun() => World.Bus.Subscribe("Strike" + messageTarget, DoStrike);

    protected override Outcome OnUpdate()
    {
        // Tested before swimming, so a strike still counts if the path would end in this same
        // update.
        if (_isStruck)
            return Outcome.Success;
        // At the default of 5 radians the limit is about 286 degrees a frame, more than a half
        // turn, so the fish faces its waypoint at once.
        FollowPath(turningSpeed);
        if (!IsAtEndOfPath)
            return Outcome.Running;
        Say("Run path completed. Ejecting hook.");
        return Outcome.Failure;
    }

    /// <summary>
    /// Builds the name anew, so messageTarget must not change between subscribing and this call.
    /// </summary>
    protected override void OnEnd() => World.Bus.Unsubscribe("Strike" + messageTarget, DoStrike);

    private void DoStrike()
    {
        // Stops listening at once rather than when the task ends, so a second strike in between
        // can't send ChangeMode again.
        OnEnd();
        World.Bus.Send("ChangeMode", "Playing");
        _isStruck = true;
        Say("Received Strike Message");
    }
}

/// <summary>Succeeds when the net or the angler is close to a fish that still has the strength to mind.</summary>
public sealed class AIFishSpookDetect() : HookedFishTask("Detect spooks")
{
    public float MinDistancetoPlayer = 2f,
        MinDistanceToNet = 4f;
    public float StaminaThreshold = 20f;

    /// <summary>Seconds in which nothing spooks it.</summary>
    public float SpookDelay = 2f;

    private Routine? _calm;

    public float DistanceToPlayer => DistanceTo(PlayerObject);
    public float DistanceToNet => DistanceTo(LandingNet);

    protected override void OnStart() => _calm = Run([Wait.Seconds(SpookDelay)]);

    protected override Outcome OnUpdate()
    {
        // The delay counts from the start of this task. A fish at or below the threshold is too
        // tired to be spooked, however close the net.
        if (_calm!.IsRunning || CurrentStamina <= StaminaThreshold)
            return Outcome.Running;
        // The net is tested first and reaches further: at 3 metres from both, only the net spooks
        // the fish.
        if (DistanceToNet <= MinDistanceToNet)
            Note("Spooked by Net");
        else if (DistanceToPlayer <= MinDistancetoPlayer)
            Note("Spooked by Player");
        else
            return Outcome.Running;
        return Outcome.Success;
    }

    /// <summary>
    /// A missing object counts as infinitely far, so the distance tests fail without a check of
    /// their own.
    /// </summary>
    private float DistanceTo(SceneObject? other) =>
        other.Exists() ? Owner.DistanceTo(other) : float.PositiveInfinity;
}

public sealed class AIFishSpooked() : FleeingTask("Swim fast, away from player when spooked", spread: 400)
{
    private ref IReadOnlyList<ObjectTemplate>? Splashes => ref Shared<IReadOnlyList<ObjectTemplate>?>();

    protected override void OnStart()
    {
        base.OnStart();
        Say("Made new flee path");
    }

    /// <summary>
    /// Waits for the path, so a failed search makes no splash. A null or empty list gives none
    /// either.
    /// </summary>
    protected override void OnRunBegun() => Splash(Splashes?.FirstOrDefault());

    protected override Outcome OnUpdate()
    {
        FollowPath(turningSpeed);
        if (IsAtEndOfPath)
            Say("Flee path completed.");
        return SuccessIf(IsAtEndOfPath);
    }
}
