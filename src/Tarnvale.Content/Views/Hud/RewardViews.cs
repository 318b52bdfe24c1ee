/*
 * Composes one view with a personal best banner and a purse of coins, both out of sight at first.
 * VoskCoinPanel gets the purse's labels, and VoskPersonalRecords gets the banner, the caller's
 * leaderboard and that same coin panel, so the panel has to be made before it.
 */
using Tarnvale.Content.Sounds;
using Tarnvale.Game.Core;
using Tarnvale.Game.Online;
using Tarnvale.Game.Ui;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>What a landed fish earns: its coins, and the banner of a personal best.</summary>
public static class RewardViews
{
    public static View Compose(VoskShowLeaderboard leaderboard)
    {
        var banner = Glass(Row(Symbol(Icons.Trophy, 26f), Heading("New personal best!")).Gap(12f))
            .Fill(Theme.Accent)
            .Ink(Theme.OnAccent)
            .Padding(20f, 10f)
            .Inactive();
        var amount = Heading().Coloured(Theme.Accent).Inactive();
        var bonus = Note("Target fish bonus").Inactive();
        var coins = new VoskCoinPanel
        {
            CoinSound = InterfaceSounds.Coins,
            FinalCoinsText = amount,
            DoubleCoinsObject = bonus,
        };
        // The purse has no switch of its own: it shows while the amount is active. Activating the
        // amount brings up the glass and coin with it.
        var purse = Stack(
                Glass(Row(Symbol(Icons.Coin, 24f).Ink(Theme.Accent), amount, bonus)).Padding(16f, 10f)
            )
            .Only(() => amount.Active);

        return HudKit
            .Part(HudViews.CoinsEarned, Wrap(banner, purse).Justify(Align.Centre))
            .With(coins)
            .With(
                new VoskPersonalRecords
                {
                    Lb = leaderboard,
                    PbBanner = banner,
                    coinPanel = coins,
                }
            );
    }
}
