using Tarnvale.Game.Core;
using Tarnvale.Protocol.Backend;

namespace Tarnvale.Game.Online;

// The medals of the weekly competitions, and the coins that each new one pays.
public sealed partial class VoskPlayfab
{
    private static readonly string[] MedalTerms =
    [
        "1st Total",
        "2nd Total",
        "3rd Total",
        "1st Weight",
        "2nd Weight",
        "3rd Weight",
    ];

    public int GoldReward = 300,
        SilverReward = 200,
        BronzeReward = 100;

    public Label? GoldMedalText,
        SilverMedalText,
        BronzeMedalText,
        WeightGoldMedalText,
        WeightSilverMedalText,
        WeightBronzeMedalText;

    // In the order of Competitions.AllMedals.
    private readonly int[] _medals = new int[MedalTerms.Length];

    public int GoldMedals => _medals[0];
    public int SilverMedals => _medals[1];
    public int BronzeMedals => _medals[2];
    public int WeightGoldMedals => _medals[3];
    public int WeightSilverMedals => _medals[4];
    public int WeightBronzeMedals => _medals[5];

    /// <summary>Pays once for each kind of medal of which the back end has more than the device has seen.</summary>
    public void ProcessTrophies()
    {
        Log.Info("Processing trophies");
        string[] seen = World.Settings.GetString(AccountKeys.Trophies).Split('_');
        Log.Info($"There are {seen.Length} Trophy scores loaded");

        int[] rewards = [GoldReward, SilverReward, BronzeReward];
        bool isAnyNew = false;
        foreach (var (kind, count) in _medals.Index())
        {
            if (count <= (int.TryParse(seen.ElementAtOrDefault(kind), out int before) ? before : 0))
                continue;
            this.ShowPopup(Popups.Info, "Congratulations", MedalTerms[kind]);
            World.Currencies.Add(Coins.Currency, rewards[kind % rewards.Length]);
            isAnyNew = true;
        }

        World.Settings.SetString(AccountKeys.Trophies, string.Join('_', _medals));
        if (isAnyNew)
            SetUserData(raisesSaveNumber: true);
    }

    private void ShowMedals(Dictionary<string, int> currencies)
    {
        Label?[] labels =
        [
            GoldMedalText,
            SilverMedalText,
            BronzeMedalText,
            WeightGoldMedalText,
            WeightSilverMedalText,
            WeightBronzeMedalText,
        ];
        foreach (var (kind, currency) in Competitions.AllMedals().Index())
        {
            if (!currencies.TryGetValue(currency, out int count))
                continue;
            _medals[kind] = count;
            labels[kind]?.Text = $"{count}";
        }
    }

    /// <summary>
    /// Waits for both replies of one login. Only the backup knows which medals another device has been paid for,
    /// and a new medal uploads the device's bests, which must by then include the backup's.
    /// </summary>
    private sealed class MedalCheck(Action check)
    {
        private bool _hasCounts,
            _hasBackup;

        public void CountsArrived()
        {
            _hasCounts = true;
            if (_hasBackup)
                check();
        }

        public void BackupArrived()
        {
            _hasBackup = true;
            if (_hasCounts)
                check();
        }
    }
}
