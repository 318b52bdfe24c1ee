namespace Tarnvale.Game.Online;

/// <summary>The heaviest fish of each species caught in real time, in ounces, as the settings store keeps them.</summary>
public static class PersonalBests
{
    public const string RecordsKey = "Species Records";
    public const string NamesKey = "Species Names";

    /// <summary>Where a value that could not be read is put before zeros replace it.</summary>
    public const string UnreadableKey = "Species Records Unreadable";

    /// <summary>The order of the stored bests. Backups rely on it: only ever add to its end.</summary>
    public static IReadOnlyList<string> SpeciesNames { get; } =
    [
        "Common Carp",
        "Mirror Carp",
        "Grass Carp",
        "Ghost Koi",
        "Catfish",
        "Sturgeon",
        "Pike",
        "Perch",
        "Bream",
        "Tench",
        "Zander",
        "Roach",
        "Rudd",
        "Barbel",
        "Chub",
        "Grayling",
        "Golden Tench",
        "Rainbow Trout",
        "Eel",
        "Crucian Carp",
    ];

    /// <summary>The stored bests, first made to exist and to be as many as the species.</summary>
    public static int[] Fit(World world, bool doLog = false)
    {
        bool existed = world.Settings.Has(RecordsKey);
        var records = world.GetIntArray(RecordsKey);
        Note(existed ? "Species Record Data found." : "No Data found. Saving Species Records");
        if (records.Length == SpeciesNames.Count)
            return records;

        if (existed && records.Length == 0)
            SetAside(world);
        Array.Resize(ref records, SpeciesNames.Count);
        world.SetIntArray(RecordsKey, records);
        if (existed)
            Note("Species Records Data adjusted for new species.");
        return records;

        void Note(string line)
        {
            if (doLog)
                world.Log.Info(line);
        }
    }

    private static void SetAside(World world)
    {
        string key = UnreadableKey;
        for (int n = 2; world.Settings.Has(key); n++)
            key = $"{UnreadableKey} {n}";
        world.Settings.SetString(key, world.Settings.GetString(RecordsKey));
    }
}
