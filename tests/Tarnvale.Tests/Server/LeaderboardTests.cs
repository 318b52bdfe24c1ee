/*
 * Runs each test against its own TestServer, whose clock the tests move by hand to cross the
 * weekly and monthly resets. Anglers register and catch fish through BackendCaller, and the
 * outcome is read back from a leaderboard or a player's currency. After the clock leaps, a player
 * logs in again before the next call.
 */
using Tarnvale.Protocol.Backend;
using static Tarnvale.Protocol.Backend.Competitions;
using static Tarnvale.Testing.BackendCaller;

namespace Tarnvale.Tests.Server;

// The test clock starts on Tuesday 16 June 2026.
public sealed class LeaderboardTests
{
    [Fact]
    public async Task Species_keep_the_months_biggest_and_the_competitions_add_up_the_week()
    {
        using var server = new TestServer();
        var ann = await Register(server.Address, "Ann");
        await ann.Catch("Tench", 90);
        await ann.Catch("Tench", 70);

        // The species board keeps the larger of 90 and 70 until the first of the next month. The
        // two competitions add up instead, to 2 fish and 90 + 70 = 160, until Monday 22 June.
        Assert.Equal((90, new DateTime(2026, 7, 1)), await Best("Tench"));
        Assert.Equal((2, new DateTime(2026, 6, 22)), await Best(FishCaught));
        Assert.Equal((160, new DateTime(2026, 6, 22)), await Best(TotalWeight));

        await MoveTo(new(2026, 6, 22));
        // The weekly reset leaves the board without rows, so Best gives null, while the monthly 90
        // outlives it.
        Assert.Equal((null, new DateTime(2026, 6, 29)), await Best(TotalWeight));
        Assert.Equal(90, (await Best("Tench")).Value);

        await MoveTo(new(2026, 7, 1));
        // 30 is less than June's 90, so it can lead only once that record has stopped counting.
        await ann.Catch("Tench", 30);
        Assert.Equal((30, new DateTime(2026, 8, 1)), await Best("Tench"));

        async Task<(int? Value, DateTime? Reset)> Best(string statistic)
        {
            var page = await ann.Call(new GetLeaderboard(statistic));
            return (page.Leaderboard!.FirstOrDefault()?.StatValue, page.NextReset);
        }

        async Task MoveTo(DateTime day)
        {
            server.Clock.Now = new(day, TimeSpan.Zero);
            ann.Session = await ann.Call(new LoginWithEmailAddress(EmailOf("Ann"), Password));
        }
    }

    [Fact]
    public async Task The_top_three_get_their_medal_once_though_the_server_was_down_at_the_reset()
    {
        using var server = new TestServer();
        string[] names = ["Ann", "Bob", "Cat", "Dan"];
        foreach (var (place, name) in names.Index())
        {
            var angler = await Register(server.Address, name);
            server.Clock.Now += TimeSpan.FromSeconds(1);
            await angler.Catch("Roach", ounces: 10 + place);
        }

        for (int restart = 0; restart < 2; restart++)
        {
            server.Stop();
            // The first 20 days pass the resets of 22 and 29 June while the server is stopped.
            // Nobody fishes in the second round, so an unchanged result shows that no medal is
            // paid twice.
            server.Clock.Now += TimeSpan.FromDays(20);
            server.Start();

            // All four caught one fish, so the earlier ranks first; the weights run the other way.
            Assert.Equal(["GO", "SI WB", "BR WS", "WG"], await Task.WhenAll(names.Select(MedalsOf)));
        }

        async Task<string> MedalsOf(string name)
        {
            var angler = new BackendCaller(server.Address);
            angler.Session = await angler.Call(new LoginWithEmailAddress(EmailOf(name), Password));
            var info = await angler.Call(new GetPlayerCombinedInfo(new(GetUserVirtualCurrency: true)));
            // Repeats each code as often as its balance, so a medal given twice would read "GO GO"
            // and fail.
            return string.Join(
                ' ',
                info.InfoResultPayload!.UserVirtualCurrency!.SelectMany(won =>
                    Enumerable.Repeat(won.Key, won.Value)
                )
            );
        }
    }

    [Fact]
    public async Task The_page_around_a_player_is_full_and_holds_them()
    {
        using var server = new TestServer();
        var anglers = new List<BackendCaller>();
        for (int i = 0; i < 7; i++)
        {
            anglers.Add(await Register(server.Address, $"Angler {i}"));
            await anglers[i].Catch("Pike", 100 - i);
        }

        // Positions count from 0. Angler 3 sits in the middle of 2 to 4, but for 0 and 6 the page
        // must shift to 0 to 2 and 4 to 6 to stay full.
        foreach (var (angler, first) in new[] { (0, 0), (3, 2), (6, 4) })
        {
            var page = await anglers[angler].Call(new GetLeaderboardAroundPlayer("Pike", 3));
            Assert.Equal(
                Enumerable.Range(first, 3).Select(i => (i, (string?)$"Angler {i}")),
                page.Leaderboard!.Select(row => (row.Position, row.DisplayName))
            );
        }
    }

    [Theory]
    [InlineData("Eel", 5, BackendErrorCode.DuplicateStatisticName)]
    [InlineData(TotalWeight, int.MaxValue, BackendErrorCode.StatisticValueAggregationOverflow)]
    [InlineData(TotalWeight, -5, BackendErrorCode.InvalidParams)]
    public async Task A_refused_update_changes_none_of_its_statistics(
        string name,
        int value,
        BackendErrorCode error
    )
    {
        using var server = new TestServer();
        var ann = await Register(server.Address, "Ann");
        await ann.Catch("Eel", 20);

        // The first entry is valid and 50 would beat the stored 20, so the board would show it if
        // it were applied before the second entry was refused. In the overflow case, int.MaxValue
        // comes on top of the 20 that the catch already added to TotalWeight.
        var reply = await ann.Try(new UpdatePlayerStatistics([new("Eel", 50), new(name, value)]));

        Assert.Equal(error, reply.ErrorCode);
        Assert.Equal(20, Assert.Single(await ann.Board("Eel")).StatValue);
    }
}
