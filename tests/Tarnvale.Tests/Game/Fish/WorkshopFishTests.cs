/*
 * Works through the workshop scene, where fish and schools are driven by behaviour trees and the
 * design tools by on-screen controls. The main test follows one fish from wandering school to
 * release. Others cover a missed strike, tasks with nowhere to go, the tools themselves and the
 * fish that are simulated without being spawned. Progress is read from the tasks now running:
 * RunUntilDoing waits for a task type to appear, and WaitForTake uses it to bring a fish onto a
 * bait.
 */
using Tarnvale.Game.Fish;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.BehaviourTrees;
using Tarnvale.Platform.Input;

namespace Tarnvale.Tests.Game.Fish;

public sealed class WorkshopFishTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees a scene that another has changed.
    /// </summary>
    private readonly TestGame _game = new TestGame().Enter("Workshop");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_tree_driven_school_feeds_and_takes_a_bait_and_its_fish_goes_through_to_release()
    {
        RunUntilDoing<AIFishWander>();
        RunUntilDoing<AIFishSchoolTravelToFood>();
        var school = _game.Find<VoskDetectPlayingFish>().Object.Require<BehaviourTree>();
        // Hunger has to be eaten down to nothing, which shows that the school really feeds and
        // does not just travel there.
        _game.RunUntil(() => school.Variable<float>("CurrentHunger") <= 0f, seconds: 120);

        var fish = WaitForTake();
        _game.Click("Strike the take");
        Assert.True(fish.Agent.hooked);

        // Winding in is a held button, not a click, so the pointer has to rest on it until the
        // fish is spent and close in.
        _game.MoveMouseTo(_game.Control("Wind in").ScreenRect.Centre);
        _game.Hold(MouseButton.Left);
        RunUntilDoing<AIFishExhausted>();
        _game.RunUntil(() => fish.Object.DistanceTo(_game.World.FindWithTag("Player")!) < 7f, seconds: 120);
        // Spent, it comes in just under the surface, and no higher however high the angler stands.
        _game.Run(seconds: 5);
        Assert.InRange(fish.Object.Position.Y, -0.1f, -0.02f);
        _game.Release(MouseButton.Left);
        _game.Tick();

        _game.Click("Land it");
        RunUntilDoing<AIFishRelease>();
        // Once landed, the fish must have let go of the bait, or putting it back would take the
        // bait along.
        Assert.Null(fish.Mouth.BaitObject);
        _game.Click("Put it back");
        _game.RunUntil(() => !fish.Exists(), seconds: 1);
        Assert.True(_game.Manager.CanSpawnFish());
    }

    [Fact]
    public void A_fish_that_is_not_struck_throws_the_hook_and_leaves_the_bait()
    {
        var fish = WaitForTake();
        var bait = fish.Mouth.BaitObject!;

        // A strike event for rod 3 does not hook this fish, which still leaves of its own accord.
        _game.World.Bus.Send("Strike_Rod3");
        _game.RunUntil(() => !fish.Exists());

        // The bait must be loose in the scene again and not marked as taken, so that another fish
        // can have it.
        Assert.True(
            bait is { IsActiveInScene: true, Parent: null } && !bait.Require<VOSKBaitObject>().BaitTaken
        );
    }

    [Fact]
    public void With_nowhere_to_go_the_hangout_task_fails_and_the_travel_task_gives_up()
    {
        // Cover is the only kind of place that the hangout task below gives any weight, so
        // clearing it leaves that task no choice and it fails. The selector then moves on to the
        // travel task.
        _game.Find<VoskGatherAreas>().CoverAreas.Clear();
        var tree = new BehaviourTree(
            new Selector(
                new AIFishSchoolNewHangout { areaOdds = [1f] },
                new AIFishSchoolTravelToFood { areaOdds = [1f, 0f, 0f, 0f, 1f, 1f] }
            )
        );
        _game.World.Create("School").Add(tree);

        _game.Tick(2);

        // Giving up switches the tree off and leaves hunger at 90.
        Assert.Equal((false, 90f), (tree.Enabled, tree.Variable<float>("CurrentHunger")));
    }

    [Fact]
    public void The_design_tools_judge_a_bait_size_the_model_and_send_a_fish()
    {
        var model = _game.Find<VoskFishScaleSetup>().Object.Children[0];
        // Z is the model's length, so a click on "Weight" has to make it grow.
        float length = model.LocalScale.Z;
        Assert.True(_game.Sees("Bait completely passed... taking bait"));

        foreach (string control in (string[])["Weight", "Check the rig"])
            _game.Click(control);
        _game.Run(seconds: 0.5f);
        Assert.True(model.LocalScale.Z > length);
        Assert.Contains("Rig is correct!", _game.LogLines);

        _game.Click("Lay a bait");
        _game.Run(seconds: 4);
        _game.Click("Send a test fish");
        _game.RunUntil(() => _game.Fish?.BaitObject is not null, seconds: 5);
        foreach (string control in (string[])["Strike the take", "Land it", "Put it back"])
        {
            _game.Click(control);
            _game.Run(seconds: 1.5f);
        }
        // Hooking alone earns 1, so anything above that shows that the landing was paid as well.
        Assert.True(_game.Fish is null && _game.Progress.XP > 1);
    }

    [Fact]
    public void The_unspawned_fish_feed_and_rest_over_an_hour()
    {
        var population = _game.Find<VoskVirtualFishAI>().Fish;
        var (fed, rested) = (new HashSet<VoskVirtualFish>(), new HashSet<VoskVirtualFish>());

        for (int minute = 0; minute < 60; minute++)
        {
            _game.Run(seconds: 60);
            // Fish at rest are compared with those seen feeding in earlier minutes, before this
            // minute's feeders are added. A fish therefore counts only once it has fed and then
            // stopped.
            rested.UnionWith(fed.Where(fish => !fish.Feeding));
            fed.UnionWith(population.Where(fish => fish.Feeding));
        }

        // A bout that begins and ends between two looks goes unseen, so half the population is
        // enough.
        Assert.InRange(rested.Count, population.Count / 2, population.Count);
    }

    [Fact]
    public void Without_a_hangout_no_unspawned_fish_are_simulated_and_the_scene_says_why()
    {
        using var test = new TestWorld();
        test.ExpectError("no fish are simulated");
        var tench = new VoskVirtualSpecies
        {
            SpeciesName = "Tench",
            SpeciesQuantity = 10,
            AreaWeights = [1f],
        };
        var population = test.World.Create("Lake").Add(new VoskVirtualFishAI { FishSpecies = [tench] });

        test.Run(seconds: 12);

        Assert.Empty(population.Fish);
        // Single also checks that the message is logged once and not repeated while the world runs
        // on.
        Assert.Single(test.LogLines, line => line.Contains("no fish are simulated"));
    }

    private TreeDrivenFish WaitForTake()
    {
        _game.Click("Lay a bait");
        RunUntilDoing<AIFishFirstRun>();
        // Gives the run a second to get going before the caller strikes or reads the mouth.
        _game.Run(seconds: 1);
        return _game.Find<TreeDrivenFish>();
    }

    private void RunUntilDoing<T>()
    {
        // The task's name goes along as the label for the wait, since the same helper serves many
        // stages. Only enabled trees are searched, so a tree that has finished cannot satisfy it.
        _game.RunUntil(IsDoing, seconds: 600, typeof(T).Name);

        bool IsDoing()
        {
            foreach (var tree in _game.World.Enabled<BehaviourTree>())
            {
                if (tree.RunningTasks.OfType<T>().Any())
                    return true;
            }
            return false;
        }
    }
}
