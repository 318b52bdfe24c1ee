/*
 * Takes each catch through a chain of steps that may stop early. Outside real time only the
 * session details hear of it. In real time it goes to analytics, and to the back end when logged
 * in, before the comparison with the stored best, so a species missing from the list is still
 * reported. The species' position in that list is also the position of its stored weight.
 */
using Tarnvale.Game.Core;
using Tarnvale.Protocol.Backend;

namespace Tarnvale.Game.Online;

/// <summary>Hears of every catch: logs it and, in real time, reports it and keeps the personal bests.</summary>
public sealed class VoskPersonalRecords : Component
{
    public Element? PbBanner;
    public VoskCoinPanel? coinPanel;
    public VoskShowLeaderboard? Lb;

    private bool IsRealTime;

    /// <param name="Weight">Ounces.</param>
    public void CheckRecords(string Species, int Weight)
    {
        Log.Info("Sending Fish Caught Message.....");
        GameManager.Instance?.sessionDetails.FishCaught(Species, Weight);
        if (!IsRealTime)
            return;
        if (World.Backend.IsLoggedIn)
            SubmitLeaderboardScore(Species, Weight);
        Report("Fish Caught", Species, Weight);

        int index = PersonalBests.SpeciesNames.ToList().IndexOf(Species);
        if (index < 0)
            return;
        var records = World.GetIntArray(PersonalBests.RecordsKey);
        // Also true when the key is missing or unreadable, since GetIntArray then returns an empty
        // array.
        if (index >= records.Length)
        {
            Log.Error("Error: No Species Records Found!");
            return;
        }

        // Only a heavier fish counts: with 320 stored, 320 changes nothing and 321 is saved.
        bool isBest = records[index] < Weight;
        // Set either way, so a lesser catch hides a banner left from an earlier best.
        PbBanner?.Active = isBest;
        if (!isBest)
            return;
        records[index] = Weight;
        World.SetIntArray(PersonalBests.RecordsKey, records);
        Report("Personal Best Caught", Species, Weight);
        coinPanel?.ForceSave = true;
    }

    /// <summary>
    /// Read once at creation, so a later change of that choice goes unnoticed here.
    /// </summary>
    protected override void OnCreated() => IsRealTime = RealTime.IsChosen(World);

    private void SubmitLeaderboardScore(string species, int weight) =>
        World.Backend.Call(
            this,
            new UpdatePlayerStatistics([
                new(species, weight),
                new(Competitions.FishCaught, 1),
                new(Competitions.TotalWeight, weight),
            ]),
            _ =>
            {
                Log.Info("Statistics updated");
                if (World.Settings.IsOn("Show Leaderboards"))
                    After(1f, () => Lb?.LoadPlayfabLeaderboard(species));
            },
            error => Log.Info(error.Message)
        );

    private void Report(string name, string species, int weight) =>
        World.Analytics.Record(name, ("Species", species), ("Weight", weight));
}
