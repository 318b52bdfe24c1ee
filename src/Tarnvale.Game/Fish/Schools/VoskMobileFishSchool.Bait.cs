using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;

namespace Tarnvale.Game.Fish;

// Noticing a hookbait and making up its mind about it.
public sealed partial class VoskMobileFishSchool
{
    /// <summary>The weights of not brushing the line, and of brushing it.</summary>
    public float[] LineBiteOdds = [1f, 0.2f];

    private SceneObject? ChosenHookbait;
    private VOSKBaitObject baitObject = null!;
    private int BaitSize;
    private string messageTarget = "";

    /// <summary>It has gone for a bait during this bout, and will look at no other.</summary>
    private bool InvestigatedBait;

    /// <summary>Sends the school to the deepest hookbait at once, however far off, and hungry or not.</summary>
    /// <param name="ounces">In place of a weight drawn from <see cref="FishSize"/>.</param>
    public void TestTakeBait(int? ounces = null)
    {
        ChosenHookbait = World.FindAll<VOSKBaitObject>().MinBy(bait => bait.Object.Position.Y)?.Object;
        if (ChosenHookbait is null)
            return;
        SetFishSize();
        fishSizeOunce = ounces ?? fishSizeOunce;
        InvestigateHookbait(ChosenHookbait);
    }

    private void LookForHookbait()
    {
        ChosenHookbait =
            VoskGatherAreas.Instance?.Hookbaits.GetClosestArea(Object.Position) ?? ChosenHookbait;
        // The register is up to ten seconds old, and the bait may have been wound in since.
        if (ChosenHookbait is not { IsActiveInScene: true, Tag: Tags.Hookbait })
            ChosenHookbait = null;
        else if (Object.DistanceTo(ChosenHookbait) > InvestigateHookbaitDist)
            Note("Nearest Bait too far away.");
        else if (CalcFeedDepth(ChosenHookbait.Position))
            InvestigateHookbait(ChosenHookbait);
    }

    private bool CalcFeedDepth(Vector3 bait)
    {
        float? bed = BedUnder(bait);
        if (bed is null)
            Log.Error($"Raycast did not hit the lakebed when CalcWaterDepthAtPos on {Object.Name}");
        if (bed is null or 0f)
            return false;

        float shallow = bed.Value * Scalar.Clamp01(FishSpeciesData.SwimDepth.X);
        float deep = bed.Value * Scalar.Clamp01(FishSpeciesData.SwimDepth.Y);
        bool inRange = deep <= bait.Y && bait.Y <= shallow;
        if (Logs)
            Note($"{FishSpecies}: Hookbait depth is: {bait.Y}, MinFeedDepth: {shallow}, MaxFeedDepth {deep}");
        Note(inRange ? "Depth was within range" : "Depth was out of range");
        return inRange;
    }

    private void InvestigateHookbait(SceneObject hookbait)
    {
        Note("Investigating nearest hookbait...");
        var body = hookbait.Require<VOSKBaitObject>();
        var rod = body.rodTypeUsed;
        if (GameManager.Instance!.BaitManager[rod] is not { Bait: { } bait, Rig: { } rig } choice)
        {
            Note("Bait or rig no longer present, perhaps it snapped");
            return;
        }

        DoLineBite(rod);
        BaitSize = bait.SizeNumber(choice.Size) ?? BaitSize;
        if (TestAll(new(bait, BaitSize, rig, fishSizeOunce)))
            SpawnMovementFish(body);
    }

    private void DoLineBite(VoskRodAndReel.rodType rod)
    {
        if (VOSKRandom.Sample(LineBiteOdds) == 1)
            Bus.Send("LineBite" + rod.Suffix());
    }

    private bool TestAll(BaitOffer offer)
    {
        if (!GameManager.Instance!.CanSpawnFish())
        {
            Note("Already a fish in the scene. Stopping");
            return false;
        }
        var verdict = BaitTests.Judge(FishSpeciesData, offer, Logs ? Note : null);
        Note(verdict.Describe());
        return verdict == BaitVerdict.Taken;
    }
}
