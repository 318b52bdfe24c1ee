using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;

namespace Tarnvale.Game.Fish;

public enum BaitVerdict
{
    WrongType,
    TooBig,
    WrongRig,
    WrongTaste,
    Taken,
}

/// <summary>A bait, as it is put in front of a fish of a given weight.</summary>
public readonly record struct BaitOffer(
    VOSKBaitDefinition Bait,
    int Size,
    VOSKRigDefinition Rig,
    int FishOunces
);

/// <summary>What a fish asks of a hookbait before it takes it. Schools and the design tools share these.</summary>
public static class BaitTests
{
    /// <summary>The tests in their order, as far as the first that fails.</summary>
    /// <param name="note">Told the detail of each test that is made.</param>
    public static BaitVerdict Judge(VoskFishSpecies species, BaitOffer offer, Action<string>? note = null)
    {
        if (!TypeTest(species, offer.Bait))
            return BaitVerdict.WrongType;

        if (!TestBaitSize(species, offer, note))
            return BaitVerdict.TooBig;

        note?.Invoke(DescribeRig(offer.Bait.Name, offer.Rig.Name));
        if (!TestRig(offer.Bait.Name, offer.Rig.Name))
            return BaitVerdict.WrongRig;

        return TasteTest(species, offer.Bait, note) ? BaitVerdict.Taken : BaitVerdict.WrongTaste;
    }

    /// <summary>Only the first of a bait's food types counts.</summary>
    public static bool TypeTest(VoskFishSpecies species, VOSKBaitDefinition bait)
    {
        for (var type = VoskFishSpecies.BaitType.Insect; type <= VoskFishSpecies.BaitType.Processed; type++)
        {
            if (bait.Has(type))
                return species.Has(type);
        }
        return false;
    }

    /// <summary>Size 4 up to 8 oz, rising evenly to the species' limit at its greatest weight.</summary>
    public static int LargestBait(VoskFishSpecies species, int ounces)
    {
        float heaviest = species.SpeciesMaxSize * VOSKFishWeightConvertor.OUNCES_PER_POUND;
        return ounces <= 8
            ? 4
            : (int)Scalar.Lerp(4f, species.MaxBaitSize, heaviest > 8f ? (ounces - 8f) / (heaviest - 8f) : 1f);
    }

    /// <summary>A dead bait needs a dead-bait rig, and nothing else may be put on one.</summary>
    public static bool TestRig(string baitName, string rigName) =>
        IsDeadbait(baitName) == IsDeadbait(rigName);

    public static int FlavoursLiked(VoskFishSpecies species, VOSKBaitDefinition bait, float tolerance)
    {
        int liked = 0;
        for (int i = 0; i < FoodProfile.FlavourCount; i++)
        {
            if (MathF.Abs(bait.Flavour(i) - species.Flavour(i)) <= tolerance)
                liked++;
        }
        return liked;
    }

    public static string Describe(this BaitVerdict verdict) =>
        verdict switch
        {
            BaitVerdict.WrongType => "Type of bait incorrect. Stopping",
            BaitVerdict.TooBig => "Bait too big. Stopping",
            BaitVerdict.WrongRig => "Rig not suitable for bait type. Stopping",
            BaitVerdict.WrongTaste => "Bait taste not to liking. Stopping",
            _ => "Bait completely passed... taking bait",
        };

    public static string DescribeRig(string baitName, string rigName) =>
        !TestRig(baitName, rigName) ? "Rig is wrong! - mixed Deadbait and deadbait rig"
        : IsDeadbait(baitName) ? "Rig is correct - Deadbait and deadbait rig"
        : "Rig is correct - Not Deadbait and not a deadbait rig";

    public static string DescribeTaste(VoskFishSpecies species, int liked) =>
        $"{species.Name}: passed {liked}/12 taste tests, needed {species.maxPreferenceTests} to take bait..";

    private static bool TestBaitSize(VoskFishSpecies species, BaitOffer offer, Action<string>? note)
    {
        int largest = LargestBait(species, offer.FishOunces);
        note?.Invoke($"Bait size is: {offer.Size}, my max size is: {largest}");
        if (offer.Size <= largest)
            note?.Invoke("Bait test passed!");
        return offer.Size <= largest;
    }

    private static bool TasteTest(VoskFishSpecies species, VOSKBaitDefinition bait, Action<string>? note)
    {
        int liked = FlavoursLiked(species, bait, species.ToleranceRange);
        note?.Invoke(DescribeTaste(species, liked));
        return liked >= species.maxPreferenceTests;
    }

    private static bool IsDeadbait(string name) => name.Contains("Deadbait", StringComparison.Ordinal);
}
