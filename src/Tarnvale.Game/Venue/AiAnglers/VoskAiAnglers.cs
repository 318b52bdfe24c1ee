/*
 * Populates the venue when its definition loads. OnStarted takes the voice actors and subscribes
 * GetVenueDefinition to the game manager's event; that handler stores the venue and, if AI is
 * active, calls SpawnAi. SpawnAi draws a number of anglers and a free peg for each, and SpawnAt
 * sets up one angler there and marks the peg as taken.
 */
using Tarnvale.Game.Core;

namespace Tarnvale.Game.Venue;

/// <summary>Puts computer-controlled anglers on some of a venue's pegs, which the player then cannot take.</summary>
public sealed class VoskAiAnglers : Component
{
    public bool aiActive = true;
    public bool aiActiveOnline;

    /// <summary>There are always fewer anglers than the pegs divided by this.</summary>
    public int dividePegsBy = 3;

    /// <summary>For development: half of that many, in place of a random number.</summary>
    public bool spawnHalf;
    public required ObjectTemplate aiAnglerTemplate;

    private IReadOnlyList<VoskVoiceActor> _actors = [];
    private int _nextActor;

    public int anglersToSpawn { get; private set; } = 4;
    public VoskVenue? currentVenue { get; private set; }

    public void GetVenueDefinition()
    {
        currentVenue = GameManager.Instance?.CurrentVenue;
        if (currentVenue is not null)
            Log.Info("Received venue definition file");
        if (World.Net.IsInChannel && !aiActiveOnline)
            aiActive = false;
        if (aiActive)
            SpawnAi();
    }

    public void SpawnAi()
    {
        var pegs = World.FindAll<pegDetails>();
        // The ceiling counts taken pegs too. With 20 pegs and a divisor of 3 it is 6, so the
        // random draw gives 0 to 5 and spawnHalf gives 3; too few free pegs lower either.
        int max = pegs.Count / dividePegsBy;
        pegs.RemoveAll(peg => peg.isTaken);
        anglersToSpawn =
            _actors.Count == 0 ? 0 : Math.Min(spawnHalf ? max / 2 : VOSKRandom.RndRange(0, max), pegs.Count);
        Note($"Spawning [ {anglersToSpawn} ] Anglers from a maximum of [ {max} ]");
        for (int i = 0; i < anglersToSpawn; i++)
        {
            int chosen = VOSKRandom.RndRange(0, pegs.Count);
            if (World.IsDevelopment)
                Note($"Chosen number [ {chosen} ] from between 0 and [ {pegs.Count} ]");
            SpawnAt(pegs[chosen]);
            // Dropping the used peg keeps two anglers from sharing it.
            pegs.RemoveAt(chosen);
        }
    }

    protected override void OnStarted()
    {
        _actors = VOSKResourceData.Instance?.voiceActors ?? [];
        _nextActor = VOSKRandom.RndRange(0, _actors.Count);
        GameManager.Instance?.onVenueDefinitionLoaded += GetVenueDefinition;
    }

    private void SpawnAt(pegDetails peg)
    {
        var angler = World
            .Pool.Spawn(aiAnglerTemplate, peg.Object.Position, peg.Object.Rotation)
            .Require<VoskAiAngler>();
        angler.Actor = _actors[_nextActor];
        // Voices are dealt in turn, so none repeats until all have been used. The count is not
        // zero here, as SpawnAi spawns nobody without actors.
        _nextActor = (_nextActor + 1) % _actors.Count;
        // A venue that is still null also reaches the last case and gets a pro.
        bool isPro = currentVenue?.venueType switch
        {
            VoskVenue.VenueType.Casual => false,
            VoskVenue.VenueType.Mixed => VOSKRandom.CoinFlip(),
            _ => true,
        };
        angler.anglerClass = isPro ? VoskAiAngler.AnglerClass.Pro : VoskAiAngler.AnglerClass.Casual;
        // Actor and class must be set before this call, which reads both.
        angler.SpawnAngler();
        peg.SetTaken(true);
        if (World.IsDevelopment)
            Note($"Spawned AI Angler on peg [ {peg.pegNumber} ]");
    }

    private void Note(string line) => Log.Info($"[{nameof(VoskAiAnglers)}] {line}");
}
