using Tarnvale.Game.Online;

namespace Tarnvale.Game.Core;

/// <summary>What the player has achieved over all visits: experience, and catches and losses by species.</summary>
public sealed class VOSKGameDataManager : Component
{
    private const float SecondsToBlank = 300f;

    public bool DoLog;

    /// <summary>Deletes the bests of older versions once they are imported.</summary>
    public bool DeleteOldData;

    public bool SaveAfterEachCall;

    /// <summary>Experience taken for a visit without a catch, and given back with the next one.</summary>
    public int BlankSessionXpCost = 25;

    /// <summary>The key of the record, unless one is set on the object.</summary>
    public const string SaveKey = "WZK_PlayerData";

    public string Identifier = SaveKey;
    public PlayerData playerData = new();

    /// <summary>The channel last joined. Not saved.</summary>
    public int OnlineChannelID;

    /// <summary>This visit's blank is settled: a catch came first, or the experience has been taken.</summary>
    public bool RemovedXpForBlanking;

    // The experience for a blank was taken and has yet to be given back.
    private bool DidXPDeduction;

    public static VOSKGameDataManager? Instance => Singleton<VOSKGameDataManager>.Current;

    /// <summary>Raised after the record is loaded and after every save.</summary>
    public event Action? onDataUpdated;

    public void SaveData()
    {
        Note("Saving data");
        World.Saves.Save(Identifier, playerData);
        onDataUpdated?.Invoke();
    }

    public void FishCaught(string species, int weight, bool isTarget, int xpGained)
    {
        if (RecordOf(species) is { } record)
        {
            record.TimesCaught++;
            record.TargetTimesCaught += isTarget ? 1 : 0;
            record.MaxSizeCaught = Math.Max(record.MaxSizeCaught, weight);
        }
        if (!RemovedXpForBlanking)
        {
            Cancel(RemoveXpForBlanking);
            RemovedXpForBlanking = true;
        }
        int refund = DidXPDeduction ? BlankSessionXpCost : 0;
        DidXPDeduction = false;
        AddXP(xpGained * (isTarget ? 2 : 1) + refund);
    }

    public void FishLost(string species, bool isTarget, int xpLost)
    {
        if (RecordOf(species) is { } record)
        {
            record.TimesLost++;
            record.TargetTimesLost += isTarget ? 1 : 0;
        }
        RemoveXP(xpLost * (isTarget ? 2 : 1));
    }

    public void AddXP(int amount)
    {
        playerData.XP += amount;
        Changed();
    }

    public void RemoveXP(int amount) => AddXP(-amount);

    public void AddSession()
    {
        playerData.TotalSessions++;
        Changed();
        // The manager outlives the venue, but each visit has a blank of its own to avert.
        RemovedXpForBlanking = false;
        After(SecondsToBlank, RemoveXpForBlanking);
    }

    /// <summary>Names the records after the species in the same places, and imports the old bests into them.</summary>
    public void AddData()
    {
        foreach (
            var (record, species) in playerData.FishSpeciesRecords.Zip(
                VOSKResourceData.Instance?.FishSpecies ?? []
            )
        )
            record.Name = species.Name;
        Log.Info("Adding Species Data because none was found...");
        ImportOldData();
    }

    protected override void OnCreated()
    {
        // Unlike the other long-lived managers, a later one replaces the older.
        Instance?.Object.Destroy();
        Singleton<VOSKGameDataManager>.Current = this;
        Object.KeepAcrossScenes();

        // Now and not at start: a venue that is opened directly counts its session as it starts, and would
        // save an empty record over the player's.
        Init();
    }

    private void Init()
    {
        if (World.Saves.TryLoad(Identifier, out PlayerData? saved))
        {
            Log.Info("VOSKGameDataManager: Loading Player Data...");
            playerData = saved;
            AddMissingSpecies();
            onDataUpdated?.Invoke();
            return;
        }
        if (playerData.FishSpeciesRecords.Count == 0)
            Log.Info("Adding Player Data...");
        AddMissingSpecies();
        ImportOldData();
    }

    private void AddMissingSpecies()
    {
        playerData.FishSpeciesRecords.RemoveAll(record => record is null);
        foreach (var species in VOSKResourceData.Instance?.FishSpecies ?? [])
        {
            if (RecordOf(species.Name) is null)
                playerData.FishSpeciesRecords.Add(new() { Name = species.Name });
        }
    }

    private void ImportOldData()
    {
        if (!World.Settings.Has(PersonalBests.NamesKey) || !World.Settings.Has(PersonalBests.RecordsKey))
            return;
        Note("Species Record Data found....Importing");
        var names = World.GetStringArray(PersonalBests.NamesKey);
        foreach (var (name, ounces) in names.Zip(World.GetIntArray(PersonalBests.RecordsKey)))
            RecordOf(name)?.MaxSizeCaught = ounces;
        Note("Finished Importing Player Data");
        SaveData();

        if (!DeleteOldData)
            return;
        Note("Deleting old data");
        World.Settings.Delete(PersonalBests.NamesKey);
        World.Settings.Delete(PersonalBests.RecordsKey);
    }

    private void RemoveXpForBlanking()
    {
        RemovedXpForBlanking = DidXPDeduction = true;
        RemoveXP(BlankSessionXpCost);
    }

    private FishSpeciesRecord? RecordOf(string species) =>
        playerData.FishSpeciesRecords.Find(record => record.Name == species);

    private void Changed()
    {
        if (SaveAfterEachCall)
            SaveData();
    }

    private void Note(string line)
    {
        if (DoLog)
            Log.Info(line);
    }

    /// <summary>The record as it is saved.</summary>
    public sealed class PlayerData
    {
        public int TotalFishingTime;
        public int TotalSessions;

        /// <summary>May be negative.</summary>
        public int XP;

        public string character = "";
        public List<FishSpeciesRecord> FishSpeciesRecords = [];
    }

    /// <summary>Target fish count in the totals too.</summary>
    public sealed class FishSpeciesRecord
    {
        public string Name = "";
        public int TimesCaught;
        public int TargetTimesCaught;
        public int TimesLost;
        public int TargetTimesLost;

        /// <summary>Ounces.</summary>
        public int MaxSizeCaught;

        public bool CaughtSpecimen;
    }
}
