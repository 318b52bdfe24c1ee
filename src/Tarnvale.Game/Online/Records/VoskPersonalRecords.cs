using Tarnvale.Game.Core;

namespace Tarnvale.Game.Online;

/// <summary>Hears of every catch: logs it and, in real time, reports it and keeps the personal bests.</summary>
public sealed partial class VoskPersonalRecords : Component
{
    public Element? PbBanner;
    public VoskCoinPanel? coinPanel;

    private bool IsRealTime;

    /// <param name="Weight">Ounces.</param>
    public void CheckRecords(string Species, int Weight)
    {
        Log.Info("Sending Fish Caught Message.....");
        GameManager.Instance?.sessionDetails.FishCaught(Species, Weight);
        if (!IsRealTime)
            return;
        Report("Fish Caught", Species, Weight);

        int index = PersonalBests.SpeciesNames.ToList().IndexOf(Species);
        if (index < 0)
            return;
        var records = World.GetIntArray(PersonalBests.RecordsKey);
        if (index >= records.Length)
        {
            Log.Error("Error: No Species Records Found!");
            return;
        }

        bool isBest = records[index] < Weight;
        PbBanner?.Active = isBest;
        if (!isBest)
            return;
        records[index] = Weight;
        World.SetIntArray(PersonalBests.RecordsKey, records);
        Report("Personal Best Caught", Species, Weight);
        coinPanel?.ForceSave = true;
    }

    protected override void OnCreated() => IsRealTime = RealTime.IsChosen(World);

    private void Report(string name, string species, int weight) =>
        World.Analytics.Record(name, ("Species", species), ("Weight", weight));
}
