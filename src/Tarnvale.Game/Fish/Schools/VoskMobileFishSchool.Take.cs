using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;

namespace Tarnvale.Game.Fish;

// One fish leaves the school, swims to the bait and holds it, until it is struck or lets go.
public sealed partial class VoskMobileFishSchool
{
    private const float ApproachSeconds = 4f;
    private const float DiveDepth = -3f;

    /// <summary>Metres. A bait that is moved further than this while the fish approaches has got away.</summary>
    private const float LungeReach = 4f;

    private VoskFish fish = null!;

    /// <summary>The fish's mouth, while its approach is watched.</summary>
    private SceneObject? hookPos;

    private Routine? _strikeWindow;

    protected override void OnFrame()
    {
        if (hookPos is { Position.Y: >= 0.1f })
            AbortTake();
    }

    protected override void OnDespawned()
    {
        Bus.UnsubscribeAll(this);
        (hookPos, ChosenHookbait, Feeding, InvestigatedBait) = (null, null, false, false);
    }

    private void SpawnMovementFish(VOSKBaitObject bait)
    {
        if (bait.BaitTaken)
        {
            Note("Couldn't Take bait as it was already taken.");
            return;
        }
        bait.BaitTaken = InvestigatedBait = true;
        (baitObject, messageTarget) = (bait, bait.rodTypeUsed.Suffix());

        var goal = bait.Object.Position;
        var start = goal + new Vector3(World.Random.Range(-3f, 3f), 0f, World.Random.Range(-3f, 3f));
        if (goal.Y > -0.5f)
            start.Y = DiveDepth;
        var template = TargetFishData?.FishTemplate ?? FishSpeciesData.SpeciesTemplates[0];
        fish = World.Pool.Spawn(template, start, Rotations.Look(goal - start)).Require<VoskFish>();
        fish.Init(fishSizeOunce, FishSpeciesData);
        fish.InitTarget(TargetFishData);

        hookPos = fish.HookPositionBone;
        World.Tweens.Move(fish.Object, goal + (start - hookPos.Position), ApproachSeconds);
        After(ApproachSeconds + 0.01f, StartTake);
    }

    private void AbortTake()
    {
        Note("ABORTING TAKE!");
        hookPos = null;
        CancelAll();
        World.Tweens.Move(fish.Object, fish.Object.Position with { Y = DiveDepth }, 2f);
        After(2f, DespawnAbortedFish);
    }

    private void DespawnAbortedFish()
    {
        baitObject.BaitTaken = false;
        fish.DestroyMe();
    }

    private void StartTake()
    {
        // Otherwise a bait that was packed away or cast elsewhere would jump back into the fish's mouth.
        if (
            baitObject is not { BaitTaken: true, Object.IsActiveInScene: true }
            || baitObject.Object.DistanceTo(fish.HookPositionBone) > LungeReach
        )
        {
            AbortTake();
            return;
        }
        hookPos = null;
        _strikeWindow = Run(Take());
    }

    private IEnumerable<Wait> Take()
    {
        fish.ContinueSetup(baitObject.Object);
        Bus.Subscribe("Strike" + messageTarget, FishHooked);
        yield return Wait.Seconds(World.Random.Range(5, 30));

        Bus.Unsubscribe("Strike" + messageTarget, FishHooked);
        string weight = VOSKFishWeightConvertor.Convert(fish.FishSizeOZ, kilos: false);
        Log.Info($"[{nameof(VoskMobileFishSchool)}] The {fish.Species} of {weight} was missed!");
        VOSKGameDataManager.Instance?.RemoveXP(10);
        fish.DestroyMe();
        Bus.Send(TackleMessages.BiteMissed + messageTarget);

        var game = GameManager.Instance!;
        if (World.IsDevelopment)
            game.VOSKUIManager?.Notify(2f, "Bite missed!");
        if (World.Settings.IsOn("ShowMissedBites"))
            game.sessionDetails?.MissedBite();
        Note("Missed bite!");
    }

    private void FishHooked()
    {
        // The rod that was struck may have been packed away and rigged afresh since the take.
        if (fish.BaitObject is null)
            return;
        _strikeWindow?.Stop();
        Bus.Unsubscribe("Strike" + messageTarget, FishHooked);
        fish.FishHooked();
        Bus.Send("Rig_Fish_Hooked" + messageTarget);

        var game = GameManager.Instance!;
        game.VOSKUIManager?.Notify(1f, "Fish Hooked!");
        game.CurrentState = GameManager.PlayerState.PlayingFish;
        // The fish's own weight: the school may have drawn another by now.
        game.CurrentFishWeightInOz = fish.FishSizeOZ;
        if (IsTargetFish)
            After(2f, DestroySelf);
    }

    /// <summary>A target fish can be hooked once in a visit.</summary>
    private void DestroySelf()
    {
        Note("Despawning target fish school object.");
        World.Pool.Despawn(Object);
    }
}
