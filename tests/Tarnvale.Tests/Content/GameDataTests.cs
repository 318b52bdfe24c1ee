/*
 * Checks the shipped data, both that the loader refuses faulty entries with a useful message and
 * that the entries agree with each other and with the game's rules. The fault test loads an
 * altered copy from a temporary folder, while the other tests read the shared shipped data and
 * change nothing.
 */
using Tarnvale.Content.Data;
using Tarnvale.Game.Fish;
using Tarnvale.Game.Online;
using Tarnvale.Game.Tackle;

namespace Tarnvale.Tests.Content;

public class GameDataTests
{
    private static GameData Data => GameData.Shipped;

    /// <summary>
    /// Each row swaps one piece of text in one file. The entry is the name the message must give,
    /// which is the new name where the entry itself is renamed, as with "Lamprey".
    /// </summary>
    [Theory]
    [InlineData("Species.json", "\"MaxBaitSize\"", "\"MaxBiteSize\"", "Common Carp")]
    [InlineData("Species.json", "\"SwimDepth\": [0, 1]", "\"SwimDepth\": [0]", "Common Carp")]
    [InlineData("Species.json", "\"Eel\"", "\"Lamprey\"", "Lamprey")]
    [InlineData("Rigs.json", "\"Hook\": \"Treble\"", "\"Hook\": \"Gaff\"", "Deadbait Trace")]
    [InlineData("Baits.json", "\"Live\"", "\"Alive\"", "Red Maggot")]
    [InlineData("Venues.json", "\"Zander\"", "\"Sander\"", "Lac de Vaurenne")]
    [InlineData("Venues.json", "\"The Parson\"", "\"The Vicar\"", "Alder Mere")]
    public void A_fault_in_the_data_names_its_file_and_entry(
        string file,
        string right,
        string wrong,
        string entry
    )
    {
        using var folder = new TemporaryFolder();
        foreach (
            string path in Directory.GetFiles(DataReader.ShippedFolder, "*", SearchOption.AllDirectories)
        )
        {
            string copy = folder.PathOf(Path.GetRelativePath(DataReader.ShippedFolder, path));
            // File.Copy does not create folders, so those below the top one must be made first.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(path, copy);
        }
        // Replace leaves the text alone when it finds no match. The copy then loads without an
        // exception and the test fails, so a row must follow any rewording of the shipped file.
        File.WriteAllText(folder.PathOf(file), File.ReadAllText(folder.PathOf(file)).Replace(right, wrong));

        string message = Assert.Throws<DataException>(() => new GameData(folder.Path)).Message;

        Assert.Contains(file, message);
        Assert.Contains(entry, message);
    }

    /// <summary>
    /// Both sides are sorted, so order does not matter, but a species found on one side only fails
    /// the test.
    /// </summary>
    [Fact]
    public void The_lakes_hold_every_species_for_which_a_best_is_kept() =>
        Assert.Equal(
            PersonalBests.SpeciesNames.Order(),
            Data.Venues.SelectMany(venue => venue.Stock).Select(entry => entry.SpeciesName).Distinct().Order()
        );

    [Fact]
    public void Even_the_lightest_stocked_fish_takes_something_from_the_menus_and_refuses_something()
    {
        var listed = Data.Baits.Where(bait =>
            bait.baitCategory is BaitCategory.Processed or BaitCategory.Live or BaitCategory.Fish
        );
        // Pairs a species with each of its stocked sizes, so every size is judged separately.
        var stock = Data
            .Venues.SelectMany(venue => venue.Stock)
            .SelectMany(entry => entry.Quantities, (entry, size) => (entry.SpeciesName, size));

        Assert.All(
            stock,
            fish =>
            {
                var species = Data.Species.Single(each => each.Name == fish.SpeciesName);
                // Tries each listed bait, at its small size, on each rig. The cast binds before
                // the multiplication, so a lower weight of 2.5 pounds would count as 2 * 16 = 32
                // ounces.
                var verdicts = listed
                    .SelectMany(
                        _ => Data.Rigs,
                        (bait, rig) =>
                            new BaitOffer(bait, bait.smallBaitSize, rig, (int)fish.size.FishWeight.X * 16)
                    )
                    .Select(offer => BaitTests.Judge(species, offer))
                    .ToHashSet();
                // These three verdicts must turn up somewhere among the combinations; others may
                // occur as well.
                Assert.Superset(
                    new HashSet<BaitVerdict>
                    {
                        BaitVerdict.Taken,
                        BaitVerdict.WrongType,
                        BaitVerdict.WrongRig,
                    },
                    verdicts
                );
            }
        );
    }
}
