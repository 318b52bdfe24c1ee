/*
 * Finds a feeding place for a fish that Rest has found fully hungry. LookForFood draws a kind of
 * food by the species' weights, takes the area of that kind closest to the fish and moves the fish
 * there as feeding. A null on the way leaves the fish resting, and it tries again in the next
 * step. The lists in _areas and the last place found are shared by all the fish, and UpdateStats
 * clears _hasGathered so that loose feed and baits are listed afresh.
 */
using Tarnvale.Game.Core;

namespace Tarnvale.Game.Fish;

// Where a hungry fish of the unspawned population goes.
public sealed partial class VoskVirtualFishAI
{
    private const int Attempts = 3;

    /// <summary>The tags by which it finds each kind of food.</summary>
    public string BaitTag = "Bomb",
        CoverTag = Tags.CoverArea,
        GravelTag = Tags.GravelArea,
        WeedTag = Tags.WeedArea,
        SiltTag = Tags.SiltArea,
        LooseFeedTag = Tags.LooseFeedArea;

    /// <summary>Only checked for being empty; each species has its own.</summary>
    public float[] AreaWeights = [];

    private readonly Dictionary<FoodKind, List<SceneObject>> _areas = [];
    private bool _hasGathered;
    /// <summary>
    /// Outlives the fish it was found for: a draw of the surface reuses it, whichever fish came
    /// before, and a search that finds nothing clears it.
    /// </summary>
    private SceneObject? _foodPosition;

    /// <summary>One count for all the fish.</summary>
    private int findFoodAttempts = Attempts;

    /// <summary>
    /// Runs once, before the first step, so areas that join the scene later are not seen.
    /// ChooseFoodType takes a kind without an entry for the surface, so even an empty list has to
    /// be stored.
    /// </summary>
    private void GetStaticAreas()
    {
        _areas[FoodKind.Cover] = World.FindAllWithTag(CoverTag);
        _areas[FoodKind.Gravel] = World.FindAllWithTag(GravelTag);
        _areas[FoodKind.Weed] = World.FindAllWithTag(WeedTag);
        _areas[FoodKind.Silt] = World.FindAllWithTag(SiltTag);
    }

    /// <summary>
    /// Searches the scene at most once a step, and only if a fish is hungry enough to ask. Loose
    /// feed must lie below the surface, while a bait at exactly 0 still counts.
    /// </summary>
    private void GatherDynamicFoodAreas()
    {
        if (_hasGathered)
            return;
        _areas[FoodKind.Loosefeed] = World.FindAllWithTag(LooseFeedTag).FindAll(feed => feed.Position.Y < 0f);
        _areas[FoodKind.Hookbait] = SunkenBaits()
            .FindAll(bait => !bait.Name.Contains("Marker", StringComparison.Ordinal));
        _hasGathered = true;
    }

    private List<SceneObject> SunkenBaits() =>
        World.FindAllWithTag(BaitTag).FindAll(bait => bait.Position.Y <= 0f);

    private void LookForFood(VoskVirtualFish fish)
    {
        Note($"{fish} is Hungry.");
        // A fish that is already exactly at the place found does not start to feed.
        if (ChooseFoodType(fish, out var kind) is not { } food || food == fish.CurrentPosition)
            return;
        (fish.CurrentPosition, fish.Feeding) = (food, true);
        if (kind == FoodKind.Hookbait)
            InvestigateHookBait(fish);
    }

    private Vector3? ChooseFoodType(VoskVirtualFish fish, out FoodKind kind)
    {
        if (AreaWeights.Length == 0)
            Log.Error($"{Object.Name}: Area Weight array missing from Hangout script!");
        GatherDynamicFoodAreas();
        kind = (FoodKind)VOSKRandom.Sample(fish.Species.AreaWeights);
        Note($"{fish}: Chosen the {(int)kind} food type to feed on.");

        // Leaves before _foodPosition is touched, so the last place survives for a later draw of
        // the surface.
        if (kind is FoodKind.Loosefeed or FoodKind.Hookbait && _areas[kind].Count == 0)
        {
            Note($"{fish}: {(kind == FoodKind.Loosefeed ? "Loose Feed" : "Hookbait")} Null");
            return null;
        }
        // A weight past the last kind stands for the surface, which keeps the place found before.
        if (_areas.ContainsKey(kind))
            _foodPosition = GetClosestFoodArea(kind, fish.CurrentPosition, fish.HangoutRadius);
        return _foodPosition?.Position;
    }

    private SceneObject? GetClosestFoodArea(FoodKind kind, Vector3 centre, float radius)
    {
        if (_areas[kind].Count == 0)
        {
            Note($"{Object.Name}: There are no {kind} areas. Searching for an alternative food source.");
            return null;
        }
        if (_areas[kind].GetClosestArea(centre, radius) is { } area)
        {
            float metres = Vector3.Distance(area.Position, centre);
            Note(
                $"{Object.Name}: Chose the location of {area.Name} which is {metres}m away from my chosen area."
            );
            return area;
        }

        // From 3, three misses count down to 0, and the fourth sets the count back to 3.
        bool givesUp = findFoodAttempts <= 0;
        findFoodAttempts = givesUp ? Attempts : findFoodAttempts - 1;
        Note(
            $"{Object.Name}: {(givesUp ? "Choosing new hangout to find food." : "No areas within my hangout range, searching again....")}"
        );
        return null;
    }

    // These fish cannot be hooked, so going to the bait is as far as a take goes.
    private void InvestigateHookBait(VoskVirtualFish fish)
    {
        if (VOSKRandom.Sample(fish.Species.investigateHookbaitOdds) != 0)
        {
            Note("Bait isn't to my liking. Leaving...");
            Bus.Send("Analytics Bait Rejected");
            return;
        }
        Note("Taking Bait......");
        _areas[FoodKind.Hookbait] = SunkenBaits();
        GetClosestFoodArea(FoodKind.Hookbait, fish.CurrentPosition, fish.HangoutRadius);
    }
}
