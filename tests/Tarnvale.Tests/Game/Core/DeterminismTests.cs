/*
 * Plays the same scripted catch in three separate worlds and compares lists of text that describe
 * them at the end. Equal seeds must agree to the last pose, while another seed must not.
 */
using Tarnvale.Game.Core;

namespace Tarnvale.Tests.Game.Core;

public class DeterminismTests
{
    [Fact]
    public async Task Two_worlds_side_by_side_play_the_same_game_and_a_third_seed_another()
    {
        // The worlds run at the same time on pool threads, so state shared between them could also
        // show up as a difference.
        var states = await Task.WhenAll(
            new[] { 1, 1, 2 }.Select(seed => Task.Run(() => StateAfterFishing(seed)))
        );

        Assert.Equal(states[0], states[1]);
        Assert.NotEqual(states[0], states[2]);
    }

    /// <summary>Every object's name and pose after ten thousand ticks and more, with a fight in them.</summary>
    private static List<string> StateAfterFishing(int seed)
    {
        using var game = new TestGame(options => options with { Seed = seed });
        game.Clock.Now += TimeSpan.FromMinutes(seed);
        game.Enter(TestGame.FirstVenue).Bot.GoToPeg().SetUp().RigAll().CatchFish();
        game.RunUntil(() => game.World.TickCount >= 10_000, seconds: 200);

        Assert.Equal(GameManager.PlayerState.HoldingFish, game.State);
        var objects = game.World.Roots.SelectMany(root => root.SelfAndDescendants());
        // Drawing one more random number exposes a generator that has been used a different number
        // of times, even where all poses agree.
        return
        [
            $"{game.World.TickCount} {game.World.Random.Value()}",
            .. objects.Select(each => $"{each.Name} {each.WorldPose}"),
        ];
    }
}
