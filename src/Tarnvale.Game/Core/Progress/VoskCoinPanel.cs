using Tarnvale.Game.Online;
using Tarnvale.Game.Ui;
using Tarnvale.Platform.Audio;

namespace Tarnvale.Game.Core;

/// <summary>Pays for a fish caught in real time, a little after its card has come up.</summary>
public sealed class VoskCoinPanel : Component
{
    /// <summary>Seconds.</summary>
    public float WaitTime = 2f;

    /// <summary>Coins for each whole pound.</summary>
    public int CoinMultiplier = 10;

    public Sound? CoinSound;

    /// <summary>Shows the reward as it is paid.</summary>
    public Label? FinalCoinsText;

    /// <summary>Shows with it when the fish was worth more than its weight.</summary>
    public Element? DoubleCoinsObject;

    /// <summary>A new personal best is waiting to be backed up.</summary>
    public bool ForceSave;

    private AudioSource audioSource = null!;
    private bool IsRealTime;
    private bool _isBonus;

    /// <summary>The reward that is yet to be paid.</summary>
    private int final;

    /// <param name="weight">Ounces.</param>
    public void SubmitCoins(int weight, int multiplier)
    {
        if (!IsRealTime)
        {
            if (ForceSave)
                SaveData();
            return;
        }
        FinalCoinsText?.Active = false;
        DoubleCoinsObject?.Active = false;
        (final, _isBonus) = (multiplier * Coins.For(weight, CoinMultiplier), multiplier > 1);
        World.Find<VoskCatchDetails>()?.SetCoins(final);
        After(WaitTime, IncreaseFunds);
    }

    protected override void OnCreated() =>
        (IsRealTime, audioSource) = (RealTime.IsChosen(World), Object.Add(new AudioSource()));

    // Leaving the venue within the wait must not cost the reward.
    protected override void OnDestroyed() => World.Currencies.Add(Coins.Currency, final);

    private void IncreaseFunds()
    {
        World.Currencies.Add(Coins.Currency, final);
        FinalCoinsText?.Text = $"+{final}";
        FinalCoinsText?.Active = true;
        DoubleCoinsObject?.Active = _isBonus;
        final = 0;
        audioSource.PlayOneShot(CoinSound, 0.3f);
        SaveData();
    }

    private void SaveData()
    {
        if (!World.Backend.IsLoggedIn)
            return;
        VoskSaveData.Instance?.SaveData();
        ForceSave = false;
    }
}
