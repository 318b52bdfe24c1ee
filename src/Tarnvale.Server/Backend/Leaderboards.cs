/*
 * Keeps one score row per player and statistic, stamped with the second at which its board ends.
 * Update, Top, Around and MedalsOf run inside a database job and call CloseEndedBoards before they
 * read, so an ended board is paid and cleared before anyone sees it. Top and Around differ only in
 * where the page starts and share Page. The ranking order, value descending, then reached, then
 * player, is written out in Page, Around and CloseEndedBoards and has to stay the same in all
 * three.
 */
using Tarnvale.Protocol.Backend;

namespace Tarnvale.Server.Backend;

/// <summary>
/// Statistics, their boards and the weekly medals. Weekly boards add up and end on Monday at 00:00 UTC; the
/// others keep the maximum and end with the month. Of two equal scores the earlier ranks first.
/// </summary>
internal sealed class Leaderboards(TimeProvider clock)
{
    private const int MostStatistics = 64;
    private const int MostRows = 100;
    private const int DefaultRows = 10;

    public Done Update(Sql sql, string player, UpdatePlayerStatistics call)
    {
        Refusal.Unless(
            call.Statistics.Length <= MostStatistics
                && Array.TrueForAll(
                    call.Statistics,
                    s => s is { StatisticName.Length: > 0 and <= 50, Value: >= 0 }
                ),
            nameof(call.Statistics),
            "A statistic has a name of 1 to 50 characters and a value that is not negative."
        );
        if (call.Statistics.DistinctBy(update => update.StatisticName).Count() < call.Statistics.Length)
            throw new Refusal(BackendErrorCode.DuplicateStatisticName, "A statistic is named twice.");

        // Has to come before the old values are read, or a weekly score would go on adding to last
        // week's total.
        var now = CloseEndedBoards(sql);
        foreach (var (name, value) in call.Statistics)
        {
            long? old = sql.Value<long?>(
                $"SELECT value FROM scores WHERE player = {player} AND statistic = {name}"
            );
            // With 30 stored and 12 sent, a weekly score becomes 42 and any other stays 30. The
            // sum is a long, so it can pass the int limit and be refused below instead of wrapping
            // round.
            long score = Competitions.IsWeekly(name) ? (old ?? 0) + value : Math.Max(old ?? 0, value);
            if (score > int.MaxValue)
                throw new Refusal(
                    BackendErrorCode.StatisticValueAggregationOverflow,
                    $"{name} is too large."
                );
            // An unchanged score keeps its old time and so its place among equals. A first score
            // of 0 is still stored, because 0 does not equal null.
            if (score == old)
                continue;
            long resets = new DateTimeOffset(NextReset(name, now)).ToUnixTimeSeconds();
            sql.Execute(
                $"INSERT OR REPLACE INTO scores VALUES ({player}, {name}, {score}, {now.Ticks}, {resets})"
            );
        }
        // Counted after the writes, so new and existing names are both included. A player with 60
        // statistics who sends 5 new ones reaches 65, and the refusal rolls all five back.
        Refusal.Unless(
            sql.Value<long>($"SELECT COUNT(*) FROM scores WHERE player = {player}") <= MostStatistics,
            nameof(call.Statistics),
            $"A player has at most {MostStatistics} statistics."
        );
        return new();
    }

    public LeaderboardPage Top(Sql sql, GetLeaderboard call)
    {
        Refusal.Unless(call.StartPosition >= 0, nameof(call.StartPosition), "Positions count from 0.");
        var now = CloseEndedBoards(sql);
        return Page(sql, call.StatisticName, call.StartPosition, RowCount(call.MaxResultsCount), now);
    }

    /// <summary>A full page with the player as near its middle as can be; the top for a player without a score.</summary>
    public LeaderboardPage Around(Sql sql, string player, GetLeaderboardAroundPlayer call)
    {
        var now = CloseEndedBoards(sql);
        int count = RowCount(call.MaxResultsCount);
        // The player's position counted from 0: rows with a higher value, or an equal one that
        // ranks earlier. Without a score the join is empty and the count is 0.
        long ahead = sql.Value<long>(
            $"""
            SELECT COUNT(*) FROM scores me JOIN scores other ON other.statistic = me.statistic
            WHERE me.player = {player} AND me.statistic = {call.StatisticName} AND other.value >= me.value
              AND (other.value > me.value OR (other.reached, other.player) < (me.reached, me.player))
            """
        );
        long total = sql.Value<long>($"SELECT COUNT(*) FROM scores WHERE statistic = {call.StatisticName}");
        // For 10 rows with 50 ahead and 53 in total, the start is the smaller of 45 and 43, so the
        // last page is still full. A negative start, near the top or on a short board, becomes 0.
        int start = (int)Math.Max(0, Math.Min(ahead - count / 2, total - count));
        return Page(sql, call.StatisticName, start, count, now);
    }

    public Dictionary<string, int> MedalsOf(Sql sql, string player)
    {
        CloseEndedBoards(sql);
        var won = sql.Rows($"SELECT currency FROM medals WHERE player = {player}", row => row.GetString(0));
        // Lists every medal, with 0 for those never won.
        return Competitions
            .AllMedals()
            .ToDictionary(currency => currency, currency => won.Count(currency.Equals));
    }

    private static int RowCount(int? wanted)
    {
        Refusal.Unless(
            wanted is null or (> 0 and <= MostRows),
            nameof(GetLeaderboard.MaxResultsCount),
            $"A page has 1 to {MostRows} rows."
        );
        return wanted ?? DefaultRows;
    }

    /// <summary>
    /// DayOfWeek counts Sunday as 0, so adding 6 modulo 7 gives the days since Monday: Monday moves
    /// on 7 days and Sunday 1. The other branch goes back to the 1st before adding a month, so a
    /// long month cannot run into a shorter one. Either way the result is later than now.
    /// </summary>
    private static DateTime NextReset(string statistic, DateTime now) =>
        Competitions.IsWeekly(statistic)
            ? now.Date.AddDays(7 - ((int)now.DayOfWeek + 6) % 7)
            : now.Date.AddDays(1 - now.Day).AddMonths(1);

    private static LeaderboardPage Page(Sql sql, string statistic, int start, int count, DateTime now)
    {
        // Counted up as each row is read, which works because the rows arrive in rank order.
        int position = start;
        var rows = sql.Rows(
            $"""
            SELECT value, (SELECT name FROM players WHERE id = player), player FROM scores
            WHERE statistic = {statistic} ORDER BY value DESC, reached, player LIMIT {count} OFFSET {start}
            """,
            row => new LeaderboardRow(position++, row.GetInt32(0), row[1] as string, row.GetString(2))
        );
        var reset = NextReset(statistic, now);
        // Rises by one with each board. Weekly resets lie seven days apart; for months, a December
        // reset two years after the epoch's year gives 36 and the January after it 37.
        int version = Competitions.IsWeekly(statistic)
            ? (reset - DateTime.UnixEpoch).Days / 7
            : (reset.Year - DateTime.UnixEpoch.Year) * 12 + reset.Month;
        return new([.. rows], version, reset);
    }

    /// <summary>
    /// Pays and clears the boards whose time is up, and gives the time. Every call comes through here first, so no
    /// timer has to be running at the reset; and a week's medal has one row, so it cannot be paid twice.
    /// </summary>
    private DateTime CloseEndedBoards(Sql sql)
    {
        var now = clock.GetUtcNow();
        long seconds = now.ToUnixTimeSeconds();
        var ended = sql.Rows(
            $"SELECT DISTINCT statistic, resets FROM scores INDEXED BY scores_by_reset WHERE resets <= {seconds}",
            row => (Statistic: row.GetString(0), At: row.GetInt64(1))
        );
        foreach (var (statistic, at) in ended)
        {
            // The medal's index is the rank it goes to, the first medal to offset 0. If fewer
            // players have scores than there are medals, the rest go to nobody.
            foreach (var (place, currency) in Competitions.MedalsOf(statistic).Index())
                sql.Execute(
                    $"""
                    INSERT OR IGNORE INTO medals SELECT resets, {currency}, player FROM scores
                    WHERE statistic = {statistic} AND resets = {at}
                    ORDER BY value DESC, reached, player LIMIT 1 OFFSET {place}
                    """
                );
            // Only after the medals are written, since they are picked from these rows.
            sql.Execute($"DELETE FROM scores WHERE statistic = {statistic} AND resets = {at}");
        }
        return now.UtcDateTime;
    }
}
