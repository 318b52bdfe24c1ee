/*
 * Takes a school through one meal, from choosing a place to leaving it. OnStart copies the odds,
 * draws a feeding rate and lets LocateFood choose an area and ask for a path. OnUpdate then
 * travels until the path ends and feeds until the hunger is gone. LocateFood and Feed can't end
 * the task themselves, so they leave their result in _outcome, which OnUpdate returns when it next
 * runs. CurrentHangout must be set beforehand unless IgnoreFoodAreas is on.
 */
using Tarnvale.Game.Core;
using Tarnvale.Platform.BehaviourTrees;

namespace Tarnvale.Game.Fish;

/// <summary>
/// Swims to food near the hangout and eats. It succeeds when the school is full or has given up, and fails when
/// it finds a hookbait close by, so that the tree can go on to the take.
/// </summary>
public sealed class AIFishSchoolTravelToFood() : SchoolTask("Travel to food.")
{
    private const int Attempts = 3;

    /// <summary>By <see cref="FoodKind"/>.</summary>
    public float[] areaOdds = [1f, 1f, 1f, 1f, 0.5f, 0.3f];

    /// <summary>The weights of arriving quietly, and with a splash.</summary>
    public float[] splashOdds = [1f, 0.5f];

    /// <summary>Takes any area of the kind, however far from the hangout.</summary>
    public bool IgnoreFoodAreas;

    public float hangoutRadius = 20f;
    /// <summary>
    /// Not restored by OnStart, so misses add up over several meals until the school gives up.
    /// </summary>
    public int findFoodAttempts = Attempts;

    /// <summary>
    /// A working copy, so that kinds ruled out in one search are back in the draw at the next
    /// start.
    /// </summary>
    private float[] possibleAreaOdds = [];
    private SceneObject? foodLocationObject;
    private float feedRate;
    private bool _arrived,
        _investigated;
    private Outcome _outcome;

    // Hunger eaten in a second.
    private ref float feedRateMin => ref Shared<float>();
    private ref float feedRateMax => ref Shared<float>();

    private ref float searchForFoodSpeed => ref Shared<float>();
    private ref float searchForFoodSpeedMax => ref Shared<float>();
    private ref float InvestigateHookbaitDist => ref Shared<float>();

    private static VoskGatherAreas Registry => VoskGatherAreas.Instance!;

    protected override void OnStart()
    {
        (_arrived, _investigated, _outcome) = (false, false, Outcome.Running);
        possibleAreaOdds = [.. areaOdds];
        feedRate = World.Random.Range(feedRateMin, feedRateMax);
        // Drops the path of an earlier run. Without a path IsAtEndOfPath is false, so a start that
        // asks for no new one can't pass for an arrival.
        SetOut(0f, 0f);
        if (areaOdds.Length == 0)
            World.Log.Error($"{Owner.Name}: Area Weight array missing from Hangout script!");
        else
            LocateFood();
    }

    protected override Outcome OnUpdate()
    {
        if (_outcome != Outcome.Running)
            return _outcome;
        if (!_arrived)
            Travel();
        else if (CurrentHunger > 0f)
            Feed();
        else
            return FinishMeal();
        return Outcome.Running;
    }

    private void LocateFood()
    {
        // A pass either sets out, rules out a kind or uses up an attempt, so the search ends even
        // when areas exist but lie out of range.
        while (possibleAreaOdds.Any(weight => weight > 0f))
        {
            Say($"Found {Registry.LoosefeedAreas.Count} Loosefeed Areas.");
            Say($"Found {Registry.Hookbaits.Count} Hookbaits underwater.");
            // The index drawn is the kind itself, so the odds must keep the order of FoodKind.
            var kind = (FoodKind)VOSKRandom.Sample(possibleAreaOdds);
            Say($"Chosen the {kind} food type to feed on.");
            if (Registry[kind].Count == 0)
            {
                RuleOut(kind);
                continue;
            }

            foodLocationObject = ChooseArea(Registry[kind]);
            if (foodLocationObject is not null)
            {
                Say("Travelling to food area.");
                SwimTo(foodLocationObject.Position, searchForFoodSpeed, searchForFoodSpeedMax);
                return;
            }
            // Tested before it is lowered: from 3, three misses leave 2, 1 and 0, and the fourth
            // gives up. Ruling out an empty kind costs no attempt.
            if (findFoodAttempts-- <= 0)
                break;
            Say("No areas within my hangout range, searching again....");
        }
        // Giving up counts as success. Hunger goes to 90, short of the 100 that AIFishSchoolHunger
        // waits for, so at a newHungerRate of 2 the school would need about five seconds to be
        // hungry again.
        Say("Choosing new hangout to find food.");
        (findFoodAttempts, CurrentHunger, _outcome) = (Attempts, 90f, Outcome.Success);
    }

    private void RuleOut(FoodKind kind)
    {
        string name = kind switch
        {
            FoodKind.Loosefeed => "Losefeed",
            FoodKind.Hookbait => "Hookbait",
            _ => $"{kind} Areas",
        };
        Note($"{name} Null, removing from list");
        // The weight is zeroed rather than taken out, which keeps the later kinds at their own
        // indexes.
        possibleAreaOdds[(int)kind] = 0f;
    }

    private SceneObject? ChooseArea(IReadOnlyList<SceneObject> areas)
    {
        // LocateFood has already turned away empty lists, so there is something to pick from.
        if (IgnoreFoodAreas)
            return World.Random.Pick(areas);
        // Measured from the hangout, not from the school. A null result sends LocateFood round
        // again.
        var area = areas.GetClosestArea(CurrentHangout!.Position, hangoutRadius);
        if (area is not null)
            Say(
                $"Chose the location of {area.Name} which is {area.DistanceTo(CurrentHangout)}m away from my chosen area."
            );
        return area;
    }

    private void Travel()
    {
        FollowPath();
        // Also false while the path is still being looked for, so the school waits where it is.
        if (!IsAtEndOfPath)
            return;
        Note($"{Owner.Name} arrived at food area, feeding....");
        _arrived = true;
        // Index 1 is the splash; weights of 1 and 0.5 give it one arrival in three.
        if (VOSKRandom.Sample(splashOdds) == 1)
            Splash(Shared<ObjectTemplate?>("Splash"));
    }

    private void Feed()
    {
        // Scaled by the tick, so a rate of 5 clears a hunger of 90 in 18 seconds. The last bite
        // may go below zero, which OnUpdate treats as full.
        CurrentHunger -= feedRate * World.TickSeconds;
        // The school looks for a hookbait once a meal. While a fish is being played the look is
        // only put off, as _investigated stays false.
        if (_investigated || Owner.Get<VoskDetectPlayingFish>() is { PlayingFish: true })
            return;
        _investigated = true;

        if (Registry.Hookbaits.GetClosestArea(Owner.Position) is not { } bait)
        {
            Say("No hookbaits in water found. Can't investigate one.");
        }
        else if (Owner.DistanceTo(bait) <= InvestigateHookbaitDist)
        {
            // The bait is stored together with the failure because AIFishSchoolTakeBait reads
            // ChosenHookbait. This update still returns Running; the next one reports the failure.
            Say($"Investigating Hookbait ({bait.Name})");
            (ChosenHookbait, _outcome) = (bait, Outcome.Failure);
        }
        else
        {
            Say($"Can't investigate Hookbait ({bait.Name}) as it wasn't close enough.");
        }
    }

    private Outcome FinishMeal()
    {
        Note($"{Owner.Name} full up");
        // Only loose feed is used up; other kinds of area stay for later meals. Feed that is no
        // longer active is left alone, so it isn't despawned a second time.
        if (foodLocationObject is { Tag: Tags.LooseFeedArea, IsActiveInScene: true })
        {
            Registry.RemoveLoosefeedObject(foodLocationObject);
            World.Pool.Despawn(foodLocationObject);
            Say("removed Loose Feed from lake after eating");
        }
        return Outcome.Success;
    }
}
