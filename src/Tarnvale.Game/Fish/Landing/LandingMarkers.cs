using Tarnvale.Game.Core;

namespace Tarnvale.Game.Fish;

/// <summary>Marks where a big fish is held for the photo.</summary>
public sealed class VoskFishPosition : Component
{
    protected override void OnEnabled()
    {
        GameManager.Instance?.FishHeldPosition = Object;
        Log.Info($"Fish held position is {Object.Position}");
    }
}

/// <summary>Marks where a fish is put back.</summary>
public sealed class VoskFishReleasePoint : Component
{
    protected override void OnEnabled()
    {
        GameManager.Instance?.FishReleasePosition = Object;
        Log.Info($"Fish release position is {Object.Position}");
    }
}

/// <summary>Tells a tree-driven school whether a fish is being played.</summary>
public sealed class VoskDetectPlayingFish : Component
{
    public bool PlayingFish { get; private set; }

    protected override void OnCreated()
    {
        Bus.Subscribe("PlayingFish", DoPlayingFish);
        Bus.Subscribe("StopPlayingFish", StopPlayingFish);
    }

    private void DoPlayingFish() => PlayingFish = true;

    private void StopPlayingFish() => PlayingFish = false;
}
