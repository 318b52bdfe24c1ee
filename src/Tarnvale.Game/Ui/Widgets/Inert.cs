namespace Tarnvale.Game.Ui;

// Components that scenes may carry and controls may be bound to, and that by design do nothing: the game shows no
// adverts, signs in to no store, and does not stop while the pause view is open.

public sealed class VoskAdvertManager : Component
{
    public int CurrentFishCaught;
    public int ShowAdvertAfterCaughtFish = 2;

    public void AddCatchCount() { }

    public void ShowDefaultAd() { }

    public void ShowRewardedAd() { }

    protected override void OnStarted() => CurrentFishCaught = 0;
}

public sealed class VOSKPauseGame : Component
{
    public bool DoPause;
    public bool DoLog = true;

    public void Pause() { }

    public void UnPause() { }
}

public sealed class VOSKAdManager : Component;

public sealed class VOSKOpenHyperlinks : Component;

public sealed class VoskImportItems : Component;

public sealed class LevelsControl : Component;

public sealed class googlePlayLogin : Component;

public sealed class DetectandSetLanguage : Component;

public sealed class LanguagesListbox : Component;
