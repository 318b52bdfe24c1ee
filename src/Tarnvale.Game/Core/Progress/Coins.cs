using Tarnvale.Game.Online;

namespace Tarnvale.Game.Core;

public static class Coins
{
    public const string Currency = "coins";

    /// <summary>A fish under a pound earns nothing.</summary>
    public static int For(int ounces, int coinsPerPound) =>
        ounces / VOSKFishWeightConvertor.OUNCES_PER_POUND * coinsPerPound;
}

/// <summary>Writes the coin balance on the label beside it whenever a fish is landed.</summary>
public sealed class VOSKUpdateFunds : Component
{
    private GameManager? _game;

    protected override void OnStarted() => Run(Subscribe());

    protected override void OnDisabled() => _game?.onStateSwitched -= SwapState;

    private IEnumerable<Wait> Subscribe()
    {
        yield return Wait.Until(() => (_game = GameManager.Instance) is not null);
        _game!.onStateSwitched += SwapState;
    }

    private void SwapState(GameManager.PlayerState state)
    {
        if (state == GameManager.PlayerState.HoldingFish)
            Object.Require<Label>().Text = $"{World.Currencies.Balance(Coins.Currency)}";
    }
}

/// <summary>Pays for a fish at once.</summary>
public sealed class VoskAddCoins : Component
{
    public void SubmitCoins(int weight) => World.Currencies.Add(Coins.Currency, Coins.For(weight, 10));
}

/// <summary>Takes the price of a day ticket, once in a visit and only from a player who has it.</summary>
public sealed class VoskFishingCost : Component
{
    public bool DoLog;
    public int Cost = 50;

    private int Funds;
    private bool FirstRun;

    public void DeductCost()
    {
        if (FirstRun)
            return;
        if (Funds >= Cost)
        {
            FirstRun = true;
            World.Currencies.Add(Coins.Currency, -Cost);
            if (DoLog)
                Log.Info($"Deducted cost of fishing: {Cost}");
        }
        if (World.Backend.IsLoggedIn)
            VoskSaveData.Instance?.SaveData();
    }

    protected override void OnStarted() => Funds = World.Currencies.Balance(Coins.Currency);
}
