using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;

namespace Tarnvale.Game.Fish;

/// <summary>A design tool that puts a chosen bait through a chosen fish's tests and words the results.</summary>
public sealed class VOSKBaitTester : Component
{
    /// <summary>In place of the species' own.</summary>
    private const float Tolerance = 5f;

    public required VoskFishSpecies fishSpecies;
    public required VOSKBaitDefinition BaitDefinition;
    public required VOSKRigDefinition RigDefinition;
    public VOSKBaitManager.BaitSize baitSize;

    /// <summary>Ounces.</summary>
    public int FishSize;

    public string fishWeight { get; private set; } = "";
    public string Message { get; private set; } = "";
    public string SizeResults { get; private set; } = "";
    public string RigResults { get; private set; } = "";
    public string FlavourResults { get; private set; } = "";
    public int passes { get; private set; }

    public void UpdateWeight() => fishWeight = VOSKFishWeightConvertor.Convert(FishSize);

    public void StartTest()
    {
        SizeResults = RigResults = FlavourResults = "";
        Message = TestAll().Describe();
    }

    private BaitVerdict TestAll()
    {
        if (!BaitTests.TypeTest(fishSpecies, BaitDefinition))
            return BaitVerdict.WrongType;

        if (!(BaitDefinition.SizeNumber(baitSize) <= BaitTests.LargestBait(fishSpecies, FishSize)))
            return BaitVerdict.TooBig;
        SizeResults = $"{VOSKTools.ToProperCase(baitSize.ToString())} bait test passed!";

        RigResults = BaitTests.DescribeRig(BaitDefinition.Name, RigDefinition.Name);
        if (!BaitTests.TestRig(BaitDefinition.Name, RigDefinition.Name))
            return BaitVerdict.WrongRig;

        passes = BaitTests.FlavoursLiked(fishSpecies, BaitDefinition, Tolerance);
        FlavourResults = BaitTests.DescribeTaste(fishSpecies, passes);
        return passes >= fishSpecies.maxPreferenceTests ? BaitVerdict.Taken : BaitVerdict.WrongTaste;
    }
}

/// <summary>A design tool that checks a bait against a rig by their names.</summary>
public class VoskDeadbaitAssess : Component
{
    public bool DoLog = true;

    public bool RigCorrect(string baitName, string rigName)
    {
        bool correct = BaitTests.TestRig(baitName, rigName);
        if (DoLog)
            Log.Info(correct ? "Rig is correct!" : "Rig is incorrect!");
        return correct;
    }
}

/// <summary>The same check, made on behalf of a named species.</summary>
public sealed class VoskBaitAssess : VoskDeadbaitAssess
{
    /// <summary>The sizes a designer may note as the largest bait; the check itself goes by names only.</summary>
    public enum MaxBaitSize
    {
        Twelve,
        Eighteen,
        Twentyfour,
    }

    public string Species = "";
    public MaxBaitSize MaxBait;

    public VoskFishSpecies? FishSpeciesData { get; private set; }

    protected override void OnStarted() =>
        FishSpeciesData = VOSKResourceData.Instance?.FishSpecies.FirstOrDefault(species =>
            species.Name == Species
        );
}
