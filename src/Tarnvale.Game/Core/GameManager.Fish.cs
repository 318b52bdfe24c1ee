using Tarnvale.Game.Fish;
using Tarnvale.Game.Online;
using Tarnvale.Game.Ui;

namespace Tarnvale.Game.Core;

// The one fish that can be in play, the booking of its catch, and the quiet spell afterwards.
public sealed partial class GameManager
{
    /// <summary>The least and the most seconds without bites after a fish has been put back.</summary>
    public Vector2 FishBiteCooldown = new(60f, 120f);

    public int CurrentFishWeightInOz;

    /// <summary>Where a big fish is held for the photo.</summary>
    public SceneObject? FishHeldPosition;

    public SceneObject? FishReleasePosition;

    /// <summary>Where a small fish is shown to the camera.</summary>
    public SceneObject? cameraFishPos;

    /// <summary>The fight agent of the fish that has a bait.</summary>
    public VoskFishBase? CurrentFishBase;

    private VoskCatchDetails? catchDetails;
    private VoskCoinPanel? coinPanel;
    private VoskPersonalRecords? personalRecords;
    private SceneObject? _currentHookedFish;
    private bool _isFishSpawned;

    public bool CanTakebait { get; set; } = true;

    public void SetFishSpawned(bool b) => _isFishSpawned = b;

    /// <summary>Only one fish at a time approaches a bait, holds it or is played.</summary>
    public bool CanSpawnFish() => !_isFishSpawned;

    public void SetCurrentHookedFish(SceneObject fish)
    {
        Log.Info($"[{nameof(GameManager)}] Setting current hooked fish to [ {fish.Name} ]");
        _currentHookedFish = fish;
    }

    public void ClearCurrentHookedFish()
    {
        Log.Info($"[{nameof(GameManager)}] Clearing current hooked fish [ {_currentHookedFish?.Name} ]");
        _currentHookedFish = null;
    }

    /// <summary>Logs every call, so it is not for use each frame.</summary>
    public SceneObject? GetCurrentHookedFish()
    {
        Log.Info(
            _currentHookedFish is null
                ? $"[{nameof(GameManager)}] You're trying to get the _currentHookedFish but it's null!"
                : $"[{nameof(GameManager)}] Getting current hooked fish [ {_currentHookedFish.Name} ]"
        );
        return _currentHookedFish;
    }

    /// <param name="fishWeight">Ounces.</param>
    public void FishCaught(int fishWeight, string species) =>
        Book(fishWeight, species, Translate(species), coinMultiplier: 1);

    /// <inheritdoc cref="FishCaught"/>
    public void TargetFishCaught(int fishWeight, string species, VOSKTargetFishDefinition targetFish) =>
        Book(fishWeight, species, $"{targetFish.TargetName} ({Translate(species)})", targetFish.CoinMultiply);

    public void DoCooldown() => BeginCooldownPhase();

    private void Book(int ounces, string species, string title, int coinMultiplier)
    {
        catchDetails?.SetData(title, ounces);
        coinPanel?.SubmitCoins(ounces, coinMultiplier);
        personalRecords?.CheckRecords(species, ounces);
    }

    private void BeginCooldownPhase()
    {
        float delay = World.Random.Range(FishBiteCooldown.X, FishBiteCooldown.Y);
        Announce($"Cooling down for {delay} seconds");
        After(delay, EndCooldown);
    }

    private void EndCooldown()
    {
        Announce("Cooling down ended");
        CanTakebait = true;
    }
}
