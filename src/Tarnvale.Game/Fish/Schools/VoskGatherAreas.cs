/*
 * Keeps one list of scene objects for each FoodKind, which schools reach through Instance and the
 * indexer. OnCreated fills the tagged places once; after that only cover and loosefeed change,
 * through the add and remove methods. Hookbaits is instead rebuilt on a timer from Baits, which
 * holds one entry per rod. The lists are handed out live, not as copies, so readers see later
 * changes.
 */
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;

namespace Tarnvale.Game.Fish;

/// <summary>The venue's register of the places where fish feed, so that no school has to search the scene.</summary>
public sealed class VoskGatherAreas : Component
{
    public bool DoLog;

    /// <summary>Seconds between refreshes of <see cref="Hookbaits"/>.</summary>
    public float UpdateInterval = 10f;

    /// <summary>Each rod's hookbait, in the water or not.</summary>
    public readonly PerRod<SceneObject?> Baits = new();

    /// <summary>
    /// May be null, so the schools reach it with a null check.
    /// </summary>
    public static VoskGatherAreas? Instance => Singleton<VoskGatherAreas>.Current;

    public List<SceneObject> CoverAreas { get; private set; } = [];
    public IReadOnlyList<SceneObject> GravelAreas { get; private set; } = [];
    public IReadOnlyList<SceneObject> WeedAreas { get; private set; } = [];
    public IReadOnlyList<SceneObject> SiltAreas { get; private set; } = [];
    public List<SceneObject> LoosefeedAreas { get; } = [];

    /// <summary>The hookbaits that were under water at the last refresh.</summary>
    public List<SceneObject> Hookbaits { get; } = [];

    public SceneObject? BaitRod1 => Baits[VoskRodAndReel.rodType.Rod1];
    public SceneObject? BaitRod2 => Baits[VoskRodAndReel.rodType.Rod2];
    public SceneObject? BaitRod3 => Baits[VoskRodAndReel.rodType.Rod3];

    /// <summary>
    /// A list may be empty, for instance once its last cover is removed; FindFood then waits two
    /// seconds and draws a kind again.
    /// </summary>
    public IReadOnlyList<SceneObject> this[FoodKind kind] =>
        kind switch
        {
            FoodKind.Cover => CoverAreas,
            FoodKind.Gravel => GravelAreas,
            FoodKind.Weed => WeedAreas,
            FoodKind.Silt => SiltAreas,
            FoodKind.Loosefeed => LoosefeedAreas,
            _ => Hookbaits,
        };

    public void AddLoosefeedObject(SceneObject loosefeed)
    {
        LoosefeedAreas.Add(loosefeed);
        Log.Info("Added a loosefeed to the list");
    }

    public void RemoveLoosefeedObject(SceneObject loosefeed)
    {
        // Removes one entry at most, and does nothing if the object is not listed.
        LoosefeedAreas.Remove(loosefeed);
        Log.Info("Removed a loosefeed from list");
    }

    public void RemoveCoverObject(SceneObject cover)
    {
        CoverAreas.Remove(cover);
        Log.Info("Removed a Cover Areas from list");
    }

    protected override void OnCreated()
    {
        // The claim comes first so that a second register leaves before it searches the scene or
        // starts a timer. Its whole object is destroyed, not just this component.
        if (!Singleton<VoskGatherAreas>.Claim(this))
        {
            Log.Error("Destroying VoskGatherAreas, as there's already one here...");
            Object.Destroy();
            return;
        }
        CoverAreas = World.FindAllWithTag(Tags.CoverArea);
        GravelAreas = World.FindAllWithTag(Tags.GravelArea);
        WeedAreas = World.FindAllWithTag(Tags.WeedArea);
        SiltAreas = World.FindAllWithTag(Tags.SiltArea);
        // Appended rather than assigned, so loosefeed added before this point is kept.
        LoosefeedAreas.AddRange(World.FindAllWithTag(Tags.LooseFeedArea));
        Every(0f, UpdateInterval, BaitWaterTest);
    }

    private void BaitWaterTest()
    {
        if (DoLog)
            Log.Info("Checking for underwater hookbaits...");
        // Emptied and refilled in place. Between refreshes an entry can go stale, which is why
        // LookForHookbait checks the tag and the active state again.
        Hookbaits.Clear();
        foreach (var slot in RodSlots.Fishing)
        {
            // The surface is at height 0 and counts as under water: a bait at 0 or -2 is listed,
            // one at 0.3 is not. An empty slot or an object with another tag fails the pattern and
            // is left out.
            if (Baits[slot].OrNull() is { Tag: Tags.Hookbait, Position.Y: <= 0f } bait)
                Hookbaits.Add(bait);
        }
        if (DoLog)
            Log.Info($"{Hookbaits.Count} Hookbaits are currently underwater.");
    }
}

/// <summary>Marks a place at which schools may start.</summary>
public sealed class VoskSpawnPoint : Component;
