/*
 * Lays fish models out on sheets. Side turns a species name into an exhibit, and each shot maps
 * its list of names through Side and hands the result to SaveSheet with a number of columns.
 */
using Tarnvale.Content.Models;

namespace Tarnvale.Dev.Shots;

internal static class FishModelShots
{
    [Shot("species")]
    public static void Species(Photographer photographer) =>
        photographer.SaveSheet(4, FishModels.Species.Select(Side));

    /// <summary>
    /// The copy made by the with expression keeps the builder, elevation and running time from
    /// Side, and replaces the turn and the framing.
    /// </summary>
    [Shot("species-heads")]
    public static void Heads(Photographer photographer) =>
        photographer.SaveSheet(
            5,
            FishModels.Species.Select(species =>
                Side(species) with
                {
                    Turn = -128f,
                    Framing = new Bounds(new(0f, -0.08f, 0.16f), new(0f, 0.08f, 0.42f)),
                }
            )
        );

    [Shot("carp")]
    public static void Carp(Photographer photographer) =>
        photographer.SaveSheet(
            2,
            ((string[])["Common Carp", "Mirror Carp", "Ghost Koi", "Tench"]).Select(Side)
        );

    /// <summary>
    /// Eel and Catfish are seen from an elevation of 28, other species from 4.
    /// </summary>
    private static Exhibit Side(string species) =>
        new(species, fish => FishModels.Of(species).Build(fish))
        {
            Turn = -97f,
            Elevation = species is "Eel" or "Catfish" ? 28f : 4f,
            Arrange = (_, studio) => studio.Run(seconds: 1.2f),
        };
}
