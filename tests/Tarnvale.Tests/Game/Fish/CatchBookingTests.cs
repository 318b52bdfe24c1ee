/*
 * Plays a fish to its end in a running game and then reads what was written: personal bests,
 * experience, species records and the analytics file. One test lands a fish against a best stored
 * beforehand, the other hooks a fish and leaves the rod alone until the hook pulls.
 */
using Tarnvale.Game.Core;
using Tarnvale.Game.Online;
using Tarnvale.Platform.Storage;
using static Tarnvale.Game.Core.GameManager;

namespace Tarnvale.Tests.Game.Fish;

/// <summary>What a fish that is landed or lost leaves in the player's records.</summary>
public sealed class CatchBookingTests
{
    [Theory]
    [InlineData(80, false)] // as heavy as the best: no new best
    [InlineData(81, true)]
    public void Only_a_fish_heavier_than_the_best_of_its_kind_is_a_new_best(int ounces, bool isBest)
    {
        using var game = TestGame.AtPeg();
        int tench = PersonalBests.SpeciesNames.ToList().IndexOf("Tench");
        var bests = new int[PersonalBests.SpeciesNames.Count];
        // Bests are stored by position in SpeciesNames, so the index has to come from that list.
        bests[tench] = 80;
        game.World.SetIntArray(PersonalBests.RecordsKey, bests);

        Assert.True(game.HookFish("Tench", ounces).Bot.PlayAndNet());
        game.Run(seconds: 3);

        Assert.Equal(isBest, game.Sees("New personal best!"));
        Assert.Equal(isBest ? ounces : 80, game.World.GetIntArray(PersonalBests.RecordsKey)[tench]);
        Assert.Equal(
            isBest,
            File.ReadAllText(game.World.Storage.PathOf(Analytics.FileName)).Contains("Personal Best Caught")
        );
    }

    /// <summary>
    /// Hooking earns 1, and the loss counts whole pounds: 415 ounces are 25 pounds, doubled for a
    /// target fish, so 1 - 50 = -49.
    /// </summary>
    [Theory]
    [InlineData("Common Carp", 20 * 16, 1 - 20)]
    [InlineData("Lantern", 25 * 16 + 15, 1 - 2 * 25)] // a target fish, lost, takes twice its pounds
    public void A_fish_that_gets_away_takes_its_weight_in_experience_and_a_target_fish_twice_that(
        string fish,
        int ounces,
        int experience
    )
    {
        using var game = TestGame.AtPeg();
        game.HookFish(fish, ounces);

        game.RunUntil(() => game.State != PlayerState.PlayingFish, seconds: 33);

        Assert.True(game.Sees("Hook Pulled!"));
        Assert.Equal(experience, game.Progress.XP);
        // Single also fails if the loss was booked under more than one species.
        var record = game.Progress.FishSpeciesRecords.Single(record => record.TimesLost > 0);
        Assert.Equal(fish == "Lantern" ? 1 : 0, record.TargetTimesLost);
    }
}
