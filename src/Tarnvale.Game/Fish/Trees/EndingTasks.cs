/*
 * Ends the fight of a hooked fish. Two tasks wait for a message through ListeningTask, one to
 * report the landing and one to despawn the fish after a delay, while the other two free the bait
 * as soon as they run.
 */
using Tarnvale.Platform.BehaviourTrees;

namespace Tarnvale.Game.Fish;

public sealed class AIFishCaught() : ListeningTask("Check if Fish Get's Caught", "Fish Landed")
{
    protected override Outcome OnUpdate() => SuccessIf(HasHeard);
}

public sealed class AIFishUnhook() : HookedFishTask("Unhook after being landed.")
{
    protected override Outcome OnUpdate()
    {
        Owner.Require<VoskHookPosition>().FreeBait();
        Say("Unhooked Fish");
        return Outcome.Success;
    }
}

public sealed class AIFishEjectHook() : HookedFishTask("Eject hook and destroy self")
{
    protected override void OnStart()
    {
        // Comes before the despawn, while the fish still has its hook position to free the bait
        // from.
        Owner.Require<VoskHookPosition>().FreeBait();
        Say("Ejected hook, destroying self");
        World.Pool.Despawn(Owner);
    }

    /// <summary>
    /// Never finishes, so the tree doesn't move on with a despawned owner.
    /// </summary>
    protected override Outcome OnUpdate() => Outcome.Running;
}

public sealed class AIFishRelease() : ListeningTask("Release fish after being landed.", "Release Fish")
{
    /// <summary>Seconds from the release until the fish is gone.</summary>
    public float waitTime = 0.5f;

    private Routine? _leaving;

    public void Destroy()
    {
        Say("Released fish, destroying self");
        World.Pool.Despawn(Owner);
    }

    protected override Outcome OnUpdate()
    {
        // HasHeard stays true, so without the null check each update would start another routine.
        if (HasHeard)
            _leaving ??= Run(Leave());
        return Outcome.Running;
    }

    private IEnumerable<Wait> Leave()
    {
        yield return Wait.Seconds(waitTime);
        Destroy();
    }
}
