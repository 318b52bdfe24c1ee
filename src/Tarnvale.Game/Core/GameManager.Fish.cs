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

    public void DoCooldown() => BeginCooldownPhase();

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
