/*
 * Fills the lake once the venue is known, then drives the schools from one timed loop.
 * WaitForVenue holds back until GameManager has a venue, reseeds the random numbers and, four
 * seconds later, has DoSpawn create the schools and start UpdateAll. SpawnSchool enters each
 * school in two lists: spawnedSchools keeps the spawning order, while _fishSchools is reshuffled
 * before every round of steps. NewUpdate is a separate way in, which steps one school of that same
 * list per call.
 */
using Tarnvale.Game.Core;
using Tarnvale.Game.Venue;

namespace Tarnvale.Game.Fish;

/// <summary>Stocks the lake with the venue's schools, and then steps them all every few seconds.</summary>
public sealed class VOSKFishManager : Component
{
    public bool DoLog;
    public required ObjectTemplate FishSchoolTemplate;

    /// <summary>Seconds between steps.</summary>
    public float UpdateFreq = 5f;

    /// <summary>Otherwise every school starts at the world origin.</summary>
    public bool canSpawn = true;

    private readonly List<VoskMobileFishSchool> _fishSchools = [];
    private List<VoskSpawnPoint> _spawnPoints = [];
    private VoskVenue _currentVenue = null!;
    private Wait _wait;
    private int _schoolIndex;

    /// <summary>In the order of spawning.</summary>
    public List<SceneObject> spawnedSchools { get; } = [];

    /// <summary>
    /// Picking needs at least one spawn point; WaitForVenue never schedules the spawning without
    /// one.
    /// </summary>
    public Vector3 GetRandomSpawnPoint() =>
        canSpawn ? World.Random.Pick(_spawnPoints).Object.Position : Vector3.Zero;

    /// <summary>
    /// Null means that no species has this name, which Named has already logged, so callers only
    /// need to skip the entry.
    /// </summary>
    public VoskFishSpecies? GetSpeciesDefinition(string name) =>
        Named(VOSKResourceData.Instance!.FishSpecies, name, "fish species");

    public VOSKTargetFishDefinition? GetTargetFishDefinition(string name) =>
        Named(VOSKResourceData.Instance!.targetFish, name, "target fish");

    /// <summary>Steps only the next school in turn.</summary>
    public void NewUpdate()
    {
        if (_fishSchools.Count == 0)
            return;
        Step(_fishSchools[_schoolIndex]);
        if (World.IsDevelopment)
            Note($"[{nameof(VOSKFishManager)}] Updated fish school [ {_schoolIndex} ]");
        // Wraps round, so three schools go 0, 1, 2, 0. The check for an empty list above also
        // keeps this from dividing by zero.
        _schoolIndex = (_schoolIndex + 1) % _fishSchools.Count;
    }

    protected override void OnCreated()
    {
        // UpdateFreq is read once here and the same wait serves every round, so changing it later
        // does not alter the pace.
        _wait = Wait.Seconds(UpdateFreq);
        _spawnPoints = World.FindAll<VoskSpawnPoint>();
        if (_spawnPoints.Count == 0)
            Log.Error("Error: No Spawnpoints found, are they in your scene?");
    }

    protected override void OnStarted() => Run(WaitForVenue());

    private IEnumerable<Wait> WaitForVenue()
    {
        yield return Wait.Until(() => GameManager.Instance?.CurrentVenue is not null);
        _currentVenue = GameManager.Instance!.CurrentVenue!;
        var now = World.Clock.GetLocalNow();
        // Reseeded before any school exists, so the draws of spawn points and starting hunger
        // follow from this seed. At 14:25:40 it is 65.
        World.Random.Reseed(now.Second + now.Minute);
        // Without spawn points nothing is spawned and UpdateAll never starts, even if canSpawn is
        // off.
        if (_spawnPoints.Count > 0)
            After(4f, DoSpawn);
    }

    private void DoSpawn()
    {
        // Test fish replace both the stock and the target fish, and need the venue's flag as well
        // as a development run.
        if (_currentVenue.SpawnTestFish && World.IsDevelopment)
        {
            Note("Spawning test fish....");
            SpawnSchools(_currentVenue.TestFishSpecies.Where(entry => entry.Enabled));
        }
        else
        {
            SpawnSchools(_currentVenue.Stock);
            SpawnTargetFish();
        }
        Run(UpdateAll());
    }

    private void SpawnSchools(IEnumerable<VoskVenue.SchoolDefinition> entries)
    {
        foreach (var entry in entries)
        {
            if (GetSpeciesDefinition(entry.SpeciesName) is not { } species)
                continue;
            int total = 0;
            foreach (var size in entry.Quantities.Where(size => size.Enabled))
            {
                // The amount counts schools, not fish: enabled quantities of 3 and 2 make five
                // schools, each with its own draw of a spawn point.
                total += size.AmountToSpawn;
                for (int i = 0; i < size.AmountToSpawn; i++)
                    SpawnSchool().Init(species, size.FishWeight);
            }
            Note($"Finished Spawning {total} school of {entry.SpeciesName}.");
        }
    }

    private void SpawnTargetFish()
    {
        foreach (var entry in _currentVenue.TargetFish.Where(entry => entry.Enabled))
        {
            if (GetTargetFishDefinition(entry.FishName) is not { } fish)
                continue;
            SpawnSchool().Init(fish);
            Note($"Finished Spawning {entry.FishName}.");
        }
    }

    private VoskMobileFishSchool SpawnSchool()
    {
        var spawned = World.Pool.Spawn(
            FishSchoolTemplate,
            GetRandomSpawnPoint(),
            Quaternion.Identity,
            Object
        );
        spawnedSchools.Add(spawned);
        // Callers must call Init on the school before its first step, because DoUpdate reads the
        // species that Init sets.
        _fishSchools.Add(spawned.Require<VoskMobileFishSchool>());
        return _fishSchools[^1];
    }

    private IEnumerable<Wait> UpdateAll()
    {
        while (true)
        {
            yield return _wait;
            // Or the same school would always be first to a bait.
            VOSKRandom.Shuffle(_fishSchools);
            // A step must not add or remove schools, since List.ForEach throws when its list
            // changes under it.
            _fishSchools.ForEach(Step);
            Note($"[{nameof(VOSKFishManager)}] Did Update for all fish schools");
        }
    }

    // A target fish's school goes back to the pool once the fish is hooked.
    private static void Step(VoskMobileFishSchool school)
    {
        // Despawned schools stay in the list, so they have to be passed over here.
        if (school.IsActiveAndEnabled)
            school.DoUpdate();
    }

    private T? Named<T>(IReadOnlyList<T> definitions, string name, string kind)
        where T : Definition
    {
        // Names must match exactly, including case, and the first of any duplicates wins.
        var found = definitions.FirstOrDefault(definition => definition.Name == name);
        if (found is null)
            Log.Error($"Unable to find {kind} for {name}. Is there one?");
        return found;
    }

    private void Note(string line)
    {
        if (DoLog)
            Log.Info(line);
    }
}
