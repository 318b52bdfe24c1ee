/*
 * Checks the rules by which a fish accepts a bait, without a world or a scene. One shared species
 * supplies the limits: LargestBait turns a fish's weight into a size, and Judge names the first
 * test that a bait fails, or Taken.
 */
using Tarnvale.Game.Fish;
using Tarnvale.Game.Tackle;

namespace Tarnvale.Tests.Game.Fish;

public class BaitTestsTests
{
    private static readonly VoskFishSpecies Species = new()
    {
        SpeciesMaxSize = 30,
        MaxBaitSize = 20,
        Processed = true,
        maxPreferenceTests = 12,
    };

    /// <summary>
    /// 480 ounces are the species' full 30 pounds and allow its MaxBaitSize of 20; a heavier fish
    /// gets no more.
    /// </summary>
    [Theory]
    [InlineData(8, 4)]
    [InlineData(240, 11)]
    [InlineData(480, 20)]
    [InlineData(900, 20)]
    public void A_heavier_fish_takes_a_larger_bait(int ounces, int size) =>
        Assert.Equal(size, BaitTests.LargestBait(Species, ounces));

    [Theory]
    [InlineData("Boilie", "Hair", false, 11, 55f, BaitVerdict.Taken)]
    [InlineData("Boilie", "Hair", true, 11, 50f, BaitVerdict.WrongType)] // only the first food type counts
    [InlineData("Boilie", "Hair", false, 12, 50f, BaitVerdict.TooBig)]
    [InlineData("Deadbait", "Hair", false, 11, 50f, BaitVerdict.WrongRig)]
    [InlineData("Boilie", "Deadbait", false, 11, 50f, BaitVerdict.WrongRig)]
    [InlineData("Deadbait", "Deadbait", false, 11, 50f, BaitVerdict.Taken)]
    [InlineData("deadbait", "Hair", false, 11, 55.1f, BaitVerdict.WrongTaste)]
    public void A_bait_must_pass_each_test(
        string baitName,
        string rigName,
        bool isSeed,
        int size,
        float sweet,
        BaitVerdict verdict
    )
    {
        var bait = new VOSKBaitDefinition
        {
            Name = baitName,
            Processed = true,
            Seed = isSeed,
            Sweet = sweet,
        };

        // At 240 ounces the largest bait is 11, so 12 fails. Lower-case "deadbait" gets past the
        // rig test and fails only on taste.
        Assert.Equal(
            verdict,
            BaitTests.Judge(Species, new(bait, size, new() { Name = rigName }, FishOunces: 240))
        );
    }
}
