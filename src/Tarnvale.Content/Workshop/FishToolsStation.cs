/*
 * Provides two workshop panels for fish. AddTo gathers the tester, bait assessment, test spawner
 * and scale tool on one object, and its keys step through species, baits, rigs, sizes and weights
 * while Verdict reports the result. AddPopulation builds a simulated stock of carp and roach with
 * hangouts taken from a lake, and counts how many are feeding. The two panels share no state.
 */
using Tarnvale.Content.Data;
using Tarnvale.Content.Lakes;
using Tarnvale.Content.Models;
using Tarnvale.Content.Templates;
using Tarnvale.Game.Core;
using Tarnvale.Game.Fish;
using Tarnvale.Game.Tackle;
using static Tarnvale.Content.Scenes.WorkshopKit;

namespace Tarnvale.Content.Scenes;

/// <summary>The tools with which species and baits are designed, and the population that is never spawned.</summary>
internal static class FishToolsStation
{
    private static GameData Data => GameData.Shipped;

    /// <summary>
    /// The first shipped species, bait and rig are the starting choice, so the game data must hold
    /// at least one of each.
    /// </summary>
    public static Element AddTo(SceneObject bench)
    {
        var tools = bench.AddChild("Fish Tools", new(-1.5f, 1.2f, 3f), new(0f, -90f, 0f));
        var species = Data.Species[0];
        var tester = tools.Add(
            new VOSKBaitTester
            {
                fishSpecies = species,
                BaitDefinition = Data.Baits[0],
                RigDefinition = Data.Rigs[0],
                FishSize = 160,
            }
        );
        var assess = tools.Add(new VoskBaitAssess { Species = species.Name });
        var spawner = tools.Add(
            new VOSKSpawnTestFish
            {
                fishToSpawn = FishTemplates.School,
                fishSpeciesData = species,
                FishSize = new(3f, 6f),
            }
        );
        FishModels.Of(species.Name).Build(tools.AddChild("Model"));
        // Starts from the tester's size, and the Weight key writes both together so that they stay
        // equal.
        var scale = tools.Add(
            new VoskFishScaleSetup { FishSize = tester.FishSize, scaleCurve = species.SpeciesScaleCurve }
        );

        // The keys change the tester's fields, and Verdict picks the changes up when it is next
        // called. Bait size cycles through the values 0, 1 and 2. Weight doubles until it has
        // reached 640 and then drops to 20: from 160 it goes to 320, 640, 20, 40, 80 and back to
        // 160.
        return Station(
            "Fish design",
            () => Verdict(tester),
            Key("Species", () => tester.fishSpecies = After(Data.Species, tester.fishSpecies)),
            Key("Bait", () => tester.BaitDefinition = After(Data.Baits, tester.BaitDefinition)),
            Key("Rig", () => tester.RigDefinition = After(Data.Rigs, tester.RigDefinition)),
            Key(
                "Bait size",
                () => tester.baitSize = (VOSKBaitManager.BaitSize)(((int)tester.baitSize + 1) % 3)
            ),
            Key(
                "Weight",
                () => scale.FishSize = tester.FishSize = tester.FishSize >= 640 ? 20 : tester.FishSize * 2
            ),
            Key(
                "Check the rig",
                () => assess.RigCorrect(tester.BaitDefinition.Name, tester.RigDefinition.Name)
            ),
            Key("Send a test fish", spawner.SpawnFish)
        );
    }

    public static Element AddPopulation(SceneBuilder scene, Lake lake)
    {
        var simulation = scene.Add("Unspawned Fish");
        // Takes the areas at index 0, 4, 8 and so on. Each hangout lies 3 units to the right of
        // its area's centre, and carries the tag as well as the name.
        foreach (var area in lake.Areas.Where((_, index) => index % 4 == 0))
            simulation.AddChild("Hangout", area.Centre + Vectors.Right * 3f).Tag = "Hangout";
        // One array is shared by both species and the population itself, so a change to an element
        // would reach all three.
        float[] weights = [1f, 1f, 1f, 1f, 0.5f, 0.3f];
        // GetFishData is off, and the species are written out here with their own numbers and
        // sizes.
        var population = simulation.Add(
            new VoskVirtualFishAI
            {
                FishSpecies =
                [
                    new()
                    {
                        SpeciesName = "Common Carp",
                        SpeciesQuantity = 40,
                        SpeciesMinMaxSize = new(8f, 30f),
                        AreaWeights = weights,
                    },
                    new()
                    {
                        SpeciesName = "Roach",
                        SpeciesQuantity = 80,
                        SpeciesMinMaxSize = new(1f, 2f),
                        AreaWeights = weights,
                    },
                ],
                AreaWeights = weights,
                HangoutRaduisMinMax = new(15f, 40f),
                BaitTag = Tags.Hookbait,
                SplashObjects = [SplashTemplates.Medium],
                GetFishData = false,
            }
        );
        // Both numbers are counted from the population's list at each call, so the panel follows
        // the simulation.
        return Station(
            "Unspawned fish",
            () =>
                scene.World.Localisation.Translate(
                    "{0} of {1} are feeding",
                    population.Fish.Count(fish => fish.Feeding),
                    population.Fish.Count
                )
        );
    }

    /// <summary>
    /// Steps to the next item and wraps from the last to the first: with three items, index 2 gives
    /// 3 % 3, which is 0. An item that isn't in the list has index -1 and so leads to the first.
    /// The list must not be empty, as the remainder would divide by zero.
    /// </summary>
    private static T After<T>(IReadOnlyList<T> all, T current) =>
        all[(all.ToList().IndexOf(current) + 1) % all.Count];

    /// <summary>
    /// Runs the test on every call, so the text fits the latest choice. The weight is updated
    /// before the test starts, and the message is read only after both.
    /// </summary>
    private static string Verdict(VOSKBaitTester tester)
    {
        tester.UpdateWeight();
        tester.StartTest();
        return $"{tester.fishSpecies}, {tester.fishWeight}\n{tester.BaitDefinition} ({tester.baitSize}), {tester.RigDefinition}\n{tester.Message}";
    }
}
