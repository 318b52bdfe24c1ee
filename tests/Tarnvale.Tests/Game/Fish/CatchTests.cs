/*
 * Follows whole catches through a running game, from the bite to the coins, experience and bests
 * they leave, and through the ways a fish can get away. A test opens a TestGame, hooks or sends a
 * fish, lets the bot play it or leaves it alone, and then reads the screen text and the stored
 * progress. Many finish with AssertFishingGoesOn, which lands one more fish to prove that the last
 * one left nothing blocking the next bite.
 */
using Tarnvale.Game.Core;
using Tarnvale.Game.Online;
using Tarnvale.Game.Ui;
using Tarnvale.Platform.Storage;
using static Tarnvale.Game.Core.GameManager;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Tests.Game.Fish;

public class CatchTests
{
    [Fact]
    public void From_first_launch_two_fish_are_caught_and_still_count_after_a_restart()
    {
        // The folder is declared outside both games, so it outlives the first. That game is
        // disposed before the second opens, which makes the second read everything from disk.
        using var folder = new TemporaryFolder();
        (int Xp, int Coins, int[] Bests) earned;
        using (var game = new TestGame(options => options with { DataFolder = folder.Path }))
        {
            // With this key gone the welcome message counts as not yet shown, as on a first
            // launch.
            game.World.Settings.Delete(VOSKWelcomeMessage.ShownKey);
            game.Launch().OpenVenueList();
            game.Click("Go");
            game.RunUntil(() => game.Sees("Welcome to Tarnvale"), seconds: 20);
            game.Click("To the water");
            game.Bot.GoToPeg().SetUp().RigAll();
            for (int fish = 0; fish < 2; fish++)
            {
                Assert.True(game.Bot.CatchFish());
                game.Bot.Release();
            }
            Assert.Equal(2, game.Manager.sessionDetails.CatchCount);
            earned = Earnings(game);
        }

        using var again = TestGame.AtMenu(options => options with { DataFolder = folder.Path });
        // Equivalent compares the bests element by element; plain tuple equality would compare the
        // two arrays by reference and fail.
        Assert.Equivalent(earned, Earnings(again), strict: true);
        Assert.True(earned is { Xp: > 0, Coins: > 0 });
        again.Click("Personal Records");
        again.Run(0.5f);
        Assert.True(again.Sees(VOSKFishWeightConvertor.Convert(earned.Bests.Max())));

        static (int, int, int[]) Earnings(TestGame game) =>
            (
                game.Progress.XP,
                game.World.Currencies.Balance(Coins.Currency),
                game.World.GetIntArray(PersonalBests.RecordsKey)
            );
    }

    /// <summary>
    /// Six pounds are 96 ounces, so the two rows stand on either side of the limit.
    /// </summary>
    [Theory]
    [InlineData(96, "Player Camera")] // six pounds exactly is shown, not held
    [InlineData(97, "Catch Camera")]
    public void Only_a_fish_over_six_pounds_is_held_for_the_photo_and_fishing_goes_on_after_both(
        int ounces,
        string camera
    )
    {
        using var game = TestGame.AtPeg();
        game.HookFish("Tench", ounces);

        game.Bot.PlayAndNet();
        game.Run(seconds: 2);

        Assert.Equal(camera, game.ActiveCameraName);
        Assert.True(game.Sees("New personal best!"));
        game.Bot.Release();
        // Straight after a release no bait can be taken yet, which is why the helper below waits
        // before it hooks another fish.
        Assert.False(game.Manager.CanTakebait);
        AssertFishingGoesOn(game);
    }

    [Fact]
    public void The_hook_up_is_announced_in_the_players_language()
    {
        using var game = TestGame.AtPeg();
        // The language changes after the game is up and before the bite, so the text has to be
        // looked up when it is announced.
        game.World.Localisation.Language = "French";

        game.HookFish("Tench", 100);

        Assert.True(game.Sees("Poisson ferré"));
    }

    [Fact]
    public void A_target_fish_pays_more_and_is_hooked_only_once()
    {
        using var game = TestGame.AtPeg();
        var school = game.SendFish("Lantern", 25 * 16 + 15);

        Assert.True(game.Bot.HookFish(40f) && game.Bot.PlayAndNet());
        game.Run(seconds: 3);

        Assert.True(game.Sees("Lantern (Ghost Koi)"));
        // 25 pounds 15 ounces count as 25 whole pounds. Experience is 1 for the hook plus twice
        // the pounds, 51, and the coins are doubled to 500.
        Assert.Equal(
            (1 + 2 * 25, 2 * 250),
            (game.Progress.XP, game.World.Currencies.Balance(Coins.Currency))
        );
        Assert.Contains(
            "Personal Best Caught",
            File.ReadAllText(game.World.Storage.PathOf(Analytics.FileName))
        );
        // An inactive school can send no second bite, so the same target fish cannot be hooked
        // again.
        Assert.False(school.Object.IsActiveInScene);
        game.Bot.Release();
        AssertFishingGoesOn(game);
    }

    [Fact]
    public void At_a_chosen_time_a_catch_earns_experience_but_no_coins_or_best()
    {
        using var game = new TestGame().FishingAt(month: 6, hour: 12).Enter(TestGame.FirstVenue);
        game.Bot.GoToPeg().SetUp().RigAll();

        game.HookFish("Tench", 80).Bot.PlayAndNet();
        game.Run(seconds: 3);

        // 80 ounces are 5 pounds, and 1 for the hook makes 6.
        Assert.Equal((6, 0), (game.Progress.XP, game.World.Currencies.Balance(Coins.Currency)));
        Assert.All(game.World.GetIntArray(PersonalBests.RecordsKey), best => Assert.Equal(0, best));
    }

    [Fact]
    public void A_bite_that_is_not_struck_costs_experience_and_leaves_the_bait()
    {
        using var game = TestGame.AtPeg();
        game.SendFish("Common Carp", 200);

        game.RunUntil(() => game.Fish is null, seconds: 35);

        Assert.Equal(-10, game.Progress.XP);
        AssertFishingGoesOn(game);
    }

    [Fact]
    public void A_strike_during_the_approach_hooks_nothing_and_a_bait_packed_away_aborts_the_take()
    {
        using var game = TestGame.AtPeg();
        game.SendFish("Common Carp", 200);

        // The fish has been sent but does not have the bait yet, so the strike must report a miss.
        // Leaving the peg then takes the bait away while the fish is still coming, and neither
        // event may touch the experience.
        Assert.False(game.Bot.Strike(rodType.Rod1));
        game.Bot.Rest().LeavePeg();
        game.RunUntil(() => game.Fish is null, seconds: 6);

        Assert.Equal(0, game.Progress.XP);
        game.Bot.GoToPeg().SetUp().RigAll();
        AssertFishingGoesOn(game);
    }

    [Fact]
    public void A_fish_whose_mouth_comes_out_of_the_water_breaks_off()
    {
        using var game = TestGame.AtPeg();
        game.SendFish("Common Carp", 200);

        // The water's surface lies at height 0, so a rise to 1 within a second lifts the mouth
        // clear of it.
        game.World.Tweens.Move(game.Fish!.Object, game.Fish.Object.Position with { Y = 1f }, 1f);
        game.RunUntil(() => game.Fish is null, seconds: 3.5f);

        AssertFishingGoesOn(game);
    }

    [Fact]
    public void A_big_fish_on_a_locked_clutch_snaps_the_line_and_the_rod_must_be_rigged_again()
    {
        using var game = TestGame.AtPeg();
        game.HookFish("Mirror Carp", 60 * 16, metres: 45f);

        // PlayAndNet returns false when the fish is not landed. Sixty pounds on a clutch of 10
        // must break the line, and the loss costs the fish's weight: 1 - 60 = -59.
        Assert.False(game.Bot.PlayAndNet(clutch: 10));

        Assert.True(game.Sees("Line Snapped!") && game.Manager.Rod1RigSnapped);
        Assert.Equal(1 - 60, game.Progress.XP);
        game.Bot.Rest();
        AssertFishingGoesOn(game);
    }

    [Fact]
    public void A_rod_left_idle_pulls_the_hook_and_keeps_its_rig()
    {
        using var game = TestGame.AtPeg();
        game.HookFish("Common Carp", 20 * 16);

        // Nobody plays the fish here, so the idle rod alone has to end the fight within the time
        // allowed.
        game.RunUntil(() => game.State != PlayerState.PlayingFish, seconds: 33);

        Assert.True(game.Sees("Hook Pulled!"));
        Assert.NotNull(game.Manager.Rod1Rig);
        Assert.Equal(1 - 20, game.Progress.XP);
        AssertFishingGoesOn(game);
    }

    [Fact]
    public void A_hook_hold_worn_through_on_a_tight_clutch_pulls_the_hook_and_keeps_the_rig()
    {
        using var game = TestGame.AtPeg();
        game.HookFish("Common Carp", 12 * 16);
        // A hook that is barely in: each time it wears through, it may come out.
        var rod = game.Bot.Angler.RodInHand!;
        (rod.HookHoldCondition, rod.HookHoldRefill) = (0.05f, 0.05f);

        // One step above WearingClutchLevel the hold wears down. Since the refill is as small as
        // the hold, it wears through again and again, and each time gives the hook another chance
        // to pull.
        Assert.False(game.Bot.PlayAndNet(clutch: WearingClutchLevel + 1));

        Assert.True(game.Sees("Hook Pulled!") && !game.Manager.Rod1RigSnapped);
        // The fish swims off for a moment, but the bait has already dropped out of its mouth.
        Assert.True(
            game.Fish is { BaitObject: null } && rod.endRigScript!.baitDataScript is { BaitTaken: false }
        );
        Assert.Equal(1 - 12, game.Progress.XP);
        AssertFishingGoesOn(game);
    }

    private static void AssertFishingGoesOn(TestGame game)
    {
        // Both conditions must hold at once: baits may be taken again, and the manager has room
        // for a new fish. A fish that was never cleared away would keep this waiting until the
        // time runs out.
        game.RunUntil(() => game.Manager.CanTakebait && game.Manager.CanSpawnFish(), seconds: 121);
        // A rig still on rod 1 may be lying in the water from the last fight, so it is reeled in
        // first. After a snapped line there may be no rig, and then there is nothing to wind in.
        if (game.Manager.Rod1Rig is not null)
            game.Bot.StandAtWater().ReelIn(rodType.Rod1).Rest();
        Assert.True(game.HookFish("Common Carp", 8 * 16, metres: 20f).Bot.PlayAndNet());
    }
}
