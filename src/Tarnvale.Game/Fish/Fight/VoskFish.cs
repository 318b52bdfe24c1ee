using Tarnvale.Game.Core;
using Tarnvale.Game.Online;

namespace Tarnvale.Game.Fish;

/// <summary>
/// The one fish that can be seen, from its approach to a bait until it is lost or put back. From the take on it
/// follows its fight agent, and at the end it books the catch or the loss.
/// </summary>
public sealed class VoskFish : Component
{
    public bool DoLog;

    /// <summary>The fight agent's template.</summary>
    public required ObjectTemplate FishBase;

    public required VoskHookPosition Mouth;
    public required FishAnimator fishAnimator;

    /// <summary>How far, in metres, and how fast a held fish drifts in the angler's hands.</summary>
    public NoiseDrift HoldNoise = new();

    private VoskFishBase? fishBaseScript;

    /// <summary>Where it is held, while it is.</summary>
    private Vector3? HoldPos;

    private bool _wasHooked;

    public VoskFishSpecies FishSpeciesData { get; private set; } = null!;
    public VOSKTargetFishDefinition? TargetFishSpeciesData { get; private set; }
    public string Species => FishSpeciesData.Name;
    public bool IsTargetFish => TargetFishSpeciesData is not null;
    public int FishSizeOZ { get; private set; }
    public SceneObject HookPositionBone => Mouth.HookObject;
    public SceneObject? BaitObject => Mouth.BaitObject;

    private static GameManager Game => GameManager.Instance!;
    private int WholePounds => FishSizeOZ / VOSKFishWeightConvertor.OUNCES_PER_POUND;

    public void Init(int size, VoskFishSpecies speciesData)
    {
        (FishSizeOZ, FishSpeciesData) = (size, speciesData);
        SetScale(size);
    }

    public void InitTarget(VOSKTargetFishDefinition? speciesData) => TargetFishSpeciesData = speciesData;

    public void SetScale(int size) =>
        Object.LocalScale =
            FishSpeciesData.SpeciesScaleCurve.Evaluate(size) * FishSpeciesData.SpeciesScaleFactor;

    /// <summary>Brings the model and the fight agent back in line with the weight.</summary>
    public void DelayedSetScale()
    {
        fishBaseScript?.FishSizeOZ = FishSizeOZ;
        SetScale(FishSizeOZ);
    }

    /// <summary>Takes the bait and runs with it.</summary>
    public void ContinueSetup(SceneObject bait)
    {
        Mouth.SeatBait(bait);

        var agent = fishBaseScript = World
            .Pool.Spawn(FishBase, Object.Position, Object.Rotation)
            .Require<VoskFishBase>();
        agent.FishObject = Object;
        agent.FishSizeOZ = FishSizeOZ;
        agent.CalculatedErraticness = FishSpeciesData.Erraticness;
        agent.CalculatedStamina = Scalar.Lerp(1f, FishSizeOZ, FishSpeciesData.Stamina);
        Note(
            $"Fish Attributes: Erraticness: {agent.CalculatedErraticness}, Speed: {FishSpeciesData.Speed}, "
                + $"Stamina: {agent.CalculatedStamina}, Strength: {Scalar.Lerp(1f, FishSizeOZ, FishSpeciesData.Strength)}"
        );

        Bus.Subscribe("Fish Caught", FishCaught);
        Bus.Subscribe("Fish Released", ReleaseFish);
        Bus.Subscribe("Line Snapped", LineSnapped);
        Bus.Subscribe("Hook Pulled", HookPulled);
        agent.Init();
    }

    public void FishHooked()
    {
        _wasHooked = true;
        Game.SetCurrentHookedFish(Object);
        fishBaseScript!.StartFight();
        fishBaseScript.SpeciesDefinition = FishSpeciesData;
        fishAnimator.Thrash(1.5f);
        VOSKGameDataManager.Instance?.AddXP(1);
    }

    public void DestroyMe() => World.Pool.Despawn(Object);

    protected override void OnSpawned()
    {
        (HoldPos, _wasHooked) = (null, false);
        Game.SetFishSpawned(true);
    }

    protected override void OnDespawned()
    {
        Note($"Destroying {Object.Name}");
        Bus.UnsubscribeAll(this);
        ReleaseHook();
        DespawnAgent();
        Game.SetFishSpawned(false);

        var hooked = Game.GetCurrentHookedFish();
        if (hooked == Object)
            Game.ClearCurrentHookedFish();
        else if (hooked is null)
        {
            // Every missed or abandoned take ends here, never hooked: only a fish that was struck is owed a place.
            string line =
                $"[{nameof(VoskFish)}] Current hooked fish should be me [ {Object.Name} ] but it's null! This isn't good!";
            if (_wasHooked)
                Log.Error(line);
            else
                Note(line);
        }
    }

    protected override void OnFrame()
    {
        if (HoldPos is { } held)
            Object.Position = held + HoldNoise.At(World.Time);
    }

    private void FishCaught()
    {
        DespawnAgent();
        fishAnimator.Caught();
        ReleaseHook();

        if (TargetFishSpeciesData is { } target)
            Game.TargetFishCaught(FishSizeOZ, Species, target);
        else
            Game.FishCaught(FishSizeOZ, Species);
        VOSKVenueRecords.Inst?.SubmitPotentialRecord(
            World.Settings.GetString(AccountKeys.Name),
            Species,
            FishSizeOZ
        );
        VOSKGameDataManager.Instance?.FishCaught(Species, FishSizeOZ, IsTargetFish, WholePounds);
        Game.CurrentState = GameManager.PlayerState.HoldingFish;
        After(1f, SetPos);
    }

    private void SetPos()
    {
        if (VOSKFishLandManager.Inst?.CanHoldFish() == true && Game.FishHeldPosition.OrNull() is { } hands)
        {
            HoldPos = hands.Position;
            Object.Teleport(hands.Position, hands.Rotation);
            Note($"FishHeldPosition is at position: {hands.Position}");
        }
        else if (Game.cameraFishPos.OrNull() is { } stand)
        {
            Object.SetParent(stand);
            (Object.LocalPosition, Object.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        }
    }

    private void HookPulled()
    {
        ReleaseHook();
        LineSnapped();
    }

    private void LineSnapped()
    {
        // It swims on for two seconds, in which it can be neither lost again nor caught.
        Bus.UnsubscribeAll(this);
        VOSKGameDataManager.Instance?.FishLost(Species, IsTargetFish, WholePounds);
        if (World.Settings.IsOn("Show Lost Fish"))
            Game.sessionDetails?.FishLost(
                (int)World.Random.Range(MathF.Min(FishSizeOZ * 0.5f, 1000f), FishSizeOZ * 1.3f)
            );
        After(2f, DestroyMe);
    }

    private void ReleaseFish()
    {
        HoldPos = null;
        DoReleaseFish();
    }

    private void DoReleaseFish()
    {
        Note($"Releasing fish: {Object.Name}");
        DestroyMe();
    }

    private void ReleaseHook() => Mouth.FreeBait();

    private void DespawnAgent()
    {
        World.Pool.Despawn(fishBaseScript?.Object);
        fishBaseScript = null;
    }

    private void Note(string line)
    {
        if (DoLog)
            Log.Info(line);
    }
}
