/*
 * Loads the game's definitions from one folder and links them into a single set. The constructor
 * works in a fixed order because later files refer to earlier ones by name: hooks before rigs,
 * species before target fish, and both of those before venues, whose scene names then pick the
 * lake files. One DataReader serves throughout and learns names as it goes. An unknown name stops
 * the load with a DataException.
 */
using Tarnvale.Content.Lakes;
using Tarnvale.Content.Models;
using Tarnvale.Content.Templates;
using Tarnvale.Game.Fish;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Localisation;

namespace Tarnvale.Content.Data;

/// <summary>The game's definitions, read from a data folder and checked against each other.</summary>
public sealed class GameData
{
    /// <summary>
    /// Lazy runs the constructor once even if several threads ask together. It keeps an exception
    /// too, so a failed load fails again on each later use.
    /// </summary>
    private static readonly Lazy<GameData> ShippedData = new(() => new(DataReader.ShippedFolder));

    /// <exception cref="DataException">A file is missing or wrong.</exception>
    public GameData(string folder)
    {
        var reader = new DataReader(folder);
        CheckTranslations();

        // The hooks are read as full objects before Naming takes effect. From then on the reader
        // expects a name wherever a hook is called for.
        reader.Naming(reader.ReadDefinitions<VOSKHookDefinition>("Hooks.json"));
        Baits = reader.ReadDefinitions<VOSKBaitDefinition>("Baits.json");
        Rigs = reader.ReadDefinitions<VOSKRigDefinition>("Rigs.json");
        foreach (var bait in Baits)
            bait.BaitTemplate = EndTackleTemplates.Hookbait(bait);
        foreach (var rig in Rigs)
            rig.RigTemplate = EndTackleTemplates.For(rig);
        TacklePictures.Illustrate(Baits, Rigs);

        Species = reader.ReadDefinitions<VoskFishSpecies>(
            "Species.json",
            species => FishModels.Species.Contains(species.Name) ? null : "There is no model of it."
        );
        // Must follow the reading of Species.json, whose entries are objects and not names, and
        // come before the target fish, which name their species.
        reader.Naming(Species);
        TargetFish = reader.ReadDefinitions<VOSKTargetFishDefinition>("TargetFish.json");
        FishTemplates.Embody(Species, TargetFish);
        Voices = Sounds.Voices.Read(folder);
        Venues = reader.ReadDefinitions<VoskVenue>("Venues.json", FaultIn);
        // Scene names must differ, as ToDictionary throws on a repeated key. Spaces are dropped
        // for the file, so "North Mere" is read from Lakes/NorthMere.json.
        Lakes = Venues.ToDictionary(
            venue => venue.VenueSceneName,
            venue => LakePlan.Read(reader, venue.VenueSceneName)
        );
        foreach (var venue in Venues)
            (venue.VenueImage, venue.CountryFlag) = (
                Postcard.Of(venue.VenueSceneName),
                Flags.Of(Lakes[venue.VenueSceneName].Country)
            );
    }

    /// <summary>The data that came with the program, read on first use.</summary>
    public static GameData Shipped => ShippedData.Value;

    public IReadOnlyList<VOSKBaitDefinition> Baits { get; }
    public IReadOnlyList<VOSKRigDefinition> Rigs { get; }
    public IReadOnlyList<VoskFishSpecies> Species { get; }
    public IReadOnlyList<VOSKTargetFishDefinition> TargetFish { get; }
    public IReadOnlyList<VoskVenue> Venues { get; }
    public IReadOnlyList<VoskVoiceActor> Voices { get; }

    /// <summary>By the name of their venue's scene.</summary>
    public IReadOnlyDictionary<string, LakePlan> Lakes { get; }

    /// <summary>
    /// Gives the first fault found, or null if there is none. Needs Species and TargetFish to be
    /// set already.
    /// </summary>
    private string? FaultIn(VoskVenue venue)
    {
        foreach (var school in venue.FishSpecies.Concat(venue.ExtraFishSpecies).Concat(venue.TestFishSpecies))
        {
            if (!Species.Any(species => species.Name == school.SpeciesName))
                return $"There is no species named \"{school.SpeciesName}\".";
        }
        foreach (var entry in venue.TargetFish)
        {
            // Name and species must both match, so a known fish listed under another species is a
            // fault.
            if (
                !TargetFish.Any(fish =>
                    fish.Name == entry.FishName && fish.SpeciesDefinition.Name == entry.FishSpecies
                )
            )
                return $"There is no {entry.FishSpecies} named \"{entry.FishName}\".";
        }
        return null;
    }

    private static void CheckTranslations()
    {
        try
        {
            // Read only for its exceptions, so that bad translations stop the load before any
            // definitions are read.
            _ = Translations.Installed;
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException)
        {
            throw new DataException($"Translations: {fault.Message}");
        }
    }
}
