/*
 * Makes the model of a species the first time it is asked for and keeps it for later calls.
 */
using System.Collections.Concurrent;

namespace Tarnvale.Content.Models;

/// <summary>The model of every species, by the species' name.</summary>
public static class FishModels
{
    private static readonly FishDesign[] Designs =
    [
        .. CarpDesigns.All,
        .. RiverFishDesigns.All,
        .. HunterDesigns.All,
    ];
    private static readonly ConcurrentDictionary<string, FishModel> Models = [];

    public static IEnumerable<string> Species => Designs.Select(design => design.Name);

    /// <summary>
    /// Names must match exactly, and an unknown one throws and stores nothing. If two threads race,
    /// both may build a model but one is kept.
    /// </summary>
    public static FishModel Of(string species) =>
        Models.GetOrAdd(
            species,
            name =>
                new(
                    Array.Find(Designs, design => design.Name == name)
                        ?? throw new KeyNotFoundException($"There is no model of the species \"{name}\".")
                )
        );
}
