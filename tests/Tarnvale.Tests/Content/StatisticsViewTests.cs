/*
 * Plays one carp from bite to release through the bot, then checks that the statistics window and
 * the full record agree on it.
 */
namespace Tarnvale.Tests.Content;

public sealed class StatisticsViewTests
{
    [Fact]
    public void The_statistics_show_each_catch_by_species_and_in_the_full_record()
    {
        using var game = TestGame.AtPeg();
        game.World.Settings.SetString("Player Name", "Izaak");
        // 150 ounces is 9 × 16 + 6, hence the 9lb 6oz expected below, or 4.25kg shown as 4.3.
        game.HookFish("Mirror Carp", ounces: 150);
        game.Bot.PlayAndNet();
        game.Bot.Release();
        game.Bot.LeaveVenue();

        game.Click("Statistics");
        game.Run(seconds: 0.5f);
        var texts = game.ScreenTexts();
        int row = texts.IndexOf("Mirror Carp");
        // The texts are matched by position: name, best weight, times caught, times lost.
        Assert.Equal(["Mirror Carp", "9lb 6oz (4.3kg)", "1", "0"], texts.Skip(row).Take(4));
        Assert.Equal("1", texts[texts.IndexOf("Fish landed") + 1]);
        Assert.Contains("Izaak", texts);

        game.Click("Full record");
        Assert.True(game.Sees("Izaak's Tarnvale Stats"));
        Assert.True(game.Sees("Mirror Carp\nPersonal Best: 9lb 6oz (4.3kg)\nTimes Caught: 1\nTimes Lost: 0"));
    }
}
