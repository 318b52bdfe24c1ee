using Tarnvale.Game.Core;

namespace Tarnvale.Game.Fish;

/// <summary>Decides whether a netted fish is held up by the angler or shown to the camera, and announces the catch.</summary>
public sealed class VOSKFishLandManager : Component
{
    /// <summary>Pounds. Only a heavier fish is held.</summary>
    public int fishWeightHoldThreshold = 6;

    private bool _holdFish;

    public static VOSKFishLandManager? Inst => Singleton<VOSKFishLandManager>.Current;

    /// <summary>The decision about the fish last netted.</summary>
    public bool CanHoldFish() => _holdFish;

    public bool CheckIfNotHeavyEnoughToHold() =>
        VOSKFishWeightConvertor.WholePoundsToOunces(fishWeightHoldThreshold)
        >= GameManager.Instance!.CurrentFishWeightInOz;

    public void FishNetted()
    {
        _holdFish = !CheckIfNotHeavyEnoughToHold();
        if (World.IsDevelopment)
        {
            string decision = _holdFish
                ? "heavy enough to hold, holding...."
                : "not heavy enough to hold, showing to camera";
            Log.Info($"[{nameof(VOSKFishLandManager)}] Fish is {decision}");
        }
        if (!_holdFish)
            VOSKFishDepthScreen.Inst?.ShowHideBG(true);
        Bus.Send("Fish Caught");
    }

    protected override void OnCreated() => Singleton<VOSKFishLandManager>.Claim(this);
}

/// <summary>The backdrop behind a fish that is shown to the camera.</summary>
public sealed class VOSKFishDepthScreen : Component
{
    public required SceneObject background;

    public static VOSKFishDepthScreen? Inst => Singleton<VOSKFishDepthScreen>.Current;

    public void ShowHideBG(bool shown) => background.Active = shown;

    protected override void OnCreated() => Singleton<VOSKFishDepthScreen>.Claim(this);
}
