/*
 * Runs single school tasks inside small behaviour trees and reads the result from the tree's
 * variables. The first test uses the workshop scene, because travelling needs its paths; the
 * second builds bare places in a TestWorld. Tree supplies the variables that the tasks read, and
 * School puts such a tree on an object together with the components that go with it. The places
 * come either from the task's own lists or from the registry, VoskGatherAreas, and which of the
 * two counts is part of what is checked.
 */
using Tarnvale.Game.Core;
using Tarnvale.Game.Fish;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.BehaviourTrees;
using Tarnvale.Platform.Navigation;

namespace Tarnvale.Tests.Game.Fish;

/// <summary>The tasks of a tree-driven school, each in a tree of its own.</summary>
public sealed class SchoolTaskTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly VoskGatherAreas _registry;

    /// <summary>
    /// xUnit builds a new instance for each test, so every test starts with an empty registry.
    /// </summary>
    public SchoolTaskTests() => _registry = _test.World.Create("Areas").Add(new VoskGatherAreas());

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData(6f, true)]
    [InlineData(6.01f, false)]
    public void A_feeding_school_goes_for_a_hookbait_within_its_reach_and_no_further(
        float metres,
        bool isTaken
    )
    {
        // The workshop's pond, for its paths, with its own school kept out of the way.
        using var game = new TestGame().Enter("Workshop");
        var resident = game.Find<VoskDetectPlayingFish>().Object;
        var pond = resident.Position;
        // The resident school would otherwise feed in the same pond and could go for the same
        // bait.
        resident.Require<BehaviourTree>().Enabled = false;
        var feed = game.World.Create("Feed");
        feed.Position = pond;
        VoskGatherAreas.Instance!.LoosefeedAreas.Add(feed);
        var bait = game.World.Create("Bait");
        bait.Tag = Tags.Hookbait;
        // As the registry's next look under water would find it.
        VoskGatherAreas.Instance.Baits[VoskRodAndReel.rodType.Rod1] = bait;
        VoskGatherAreas.Instance.Hookbaits.Add(bait);
        var school = game.World.Create("School");
        school.Position = pond;
        school.Add(new Seeker());
        school.Add(new VoskDetectPlayingFish());
        // Only entry 4 has any weight, and that entry stands for loose feed, so the school heads
        // for the feed laid above. The hookbait can then be chosen only because it is near.
        var tree = school.Add(
            Tree(new AIFishSchoolTravelToFood { IgnoreFoodAreas = true, areaOdds = [0f, 0f, 0f, 0f, 1f, 0f] })
        );
        // Kept at that distance from wherever the school has swum to, and under water, where baits are looked for.
        void Follow() =>
            bait.Position =
                school.Position with { Y = MathF.Min(school.Position.Y, 0f) } + new Vector3(metres, 0f, 0f);
        // Called once by hand so that the bait is in place before the first tick; after that it
        // moves with every tick.
        Follow();
        game.Ticked += Follow;

        game.Run(seconds: 12f);

        Assert.Equal(isTaken ? bait : null, tree.Variable<SceneObject?>("ChosenHookbait"));
        // Taking the bait ends the task, and with it the tree. A school that found nothing in
        // reach goes on running.
        Assert.Equal(!isTaken, tree.Enabled);
    }

    [Fact]
    public void A_hangout_is_chosen_from_the_task_s_own_places_and_from_the_loose_feed_of_the_day()
    {
        var own = Place("Own Cover", Vector3.Zero);
        _registry.CoverAreas.Add(Place("Registered Cover", Vector3.One));
        var hangout = new AIFishSchoolNewHangout { CoverAreas = [own], areaOdds = [1f, 0f, 0f, 0f, 0f] };
        var tree = School(hangout, Vector3.Zero);

        _test.Tick(2);

        // Entry 0 stands for cover. The task has a cover list of its own, so the registered place
        // must be passed over.
        Assert.Same(own, tree.Variable<SceneObject?>("CurrentHangout"));
        var feed = Place("Feed", Vector3.UnitX);
        _registry.LoosefeedAreas.Add(feed);
        (hangout.areaOdds, hangout.LoosefeedAreas) = (
            [0f, 0f, 0f, 0f, 1f],
            [Place("Eaten Feed", Vector3.UnitZ)]
        );
        // The same task goes into a second tree, now with all the weight on loose feed. Its own
        // list holds feed already eaten and must be replaced by what the registry has today.
        School(hangout, Vector3.Zero);
        _test.Tick(2);
        Assert.Same(feed, Assert.Single(hangout.LoosefeedAreas!));
    }

    /// <summary>
    /// Minimum and maximum are equal for both feed rate and speed, so no random draw can change the
    /// timing. The 6 for the hookbait distance is the limit that the first test measures against.
    /// </summary>
    private static BehaviourTree Tree(ActionTask task) =>
        new BehaviourTree(task)
            .Set("CurrentHunger", 50f)
            .Set("graphMask", ~0)
            .Set("InvestigateHookbaitDist", 6f)
            .Set("feedRateMin", 1f)
            .Set("feedRateMax", 1f)
            .Set("searchForFoodSpeed", 4f)
            .Set("searchForFoodSpeedMax", 4f);

    private BehaviourTree School(ActionTask task, Vector3 at)
    {
        var tree = Tree(task);
        var school = Place("School", at);
        school.Add(new Seeker());
        school.Add(new VoskDetectPlayingFish());
        // The tree goes on last, when the Seeker and the detector beside it are already in place.
        school.Add(tree);
        return tree;
    }

    private SceneObject Place(string name, Vector3 position)
    {
        var place = _test.World.Create(name);
        place.Position = position;
        return place;
    }
}
