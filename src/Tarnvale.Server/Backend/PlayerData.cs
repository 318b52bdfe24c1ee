using Tarnvale.Protocol.Backend;

namespace Tarnvale.Server.Backend;

/// <summary>What is kept for each player: their profile and their private user data.</summary>
internal sealed class PlayerData(Leaderboards leaderboards, TimeProvider clock)
{
    private const int MostKeys = 32;
    private const int LongestKey = 100;
    private const int LongestValue = 10_000;

    /// <summary>A profile is public, as it is on the boards; medal counts are for their owner.</summary>
    public CombinedInfo GetInfo(Sql sql, string player, GetPlayerCombinedInfo call)
    {
        string id = call.PlayFabId ?? player;
        var wanted = call.InfoRequestParameters;
        var profile = new PlayerProfile(id, sql.Value<string>($"SELECT name FROM players WHERE id = {id}"));
        return new(
            id,
            new(
                wanted.GetPlayerProfile ? profile : null,
                wanted.GetUserVirtualCurrency && id == player ? leaderboards.MedalsOf(sql, player) : null
            )
        );
    }

    public static UserData Get(Sql sql, string player, GetUserData call)
    {
        if (call.PlayFabId is { } other && other != player)
            return new(0, []);
        long version = sql.Value<long>($"SELECT data_version FROM players WHERE id = {player}");
        if (version <= call.IfChangedFromDataVersion)
            return new(version, []);

        var rows = sql.Rows(
            $"SELECT key, value, updated FROM user_data WHERE player = {player}",
            row =>
                KeyValuePair.Create<string, UserDataRecord?>(
                    row.GetString(0),
                    new(row.GetString(1), DateTime.UnixEpoch.AddSeconds(row.GetInt64(2)), "Private")
                )
        );
        return new(version, rows.Where(row => call.Keys?.Contains(row.Key) ?? true).ToDictionary());
    }

    public DataVersionResult Update(Sql sql, string player, UpdateUserData call)
    {
        foreach (var (key, value) in call.Data)
        {
            Refusal.Unless(
                key.Length is > 0 and <= LongestKey && value is not { Length: > LongestValue },
                nameof(call.Data),
                $"A key has 1 to {LongestKey} characters, and a value at most {LongestValue}."
            );
            if (value is null)
                sql.Execute($"DELETE FROM user_data WHERE player = {player} AND key = {key}");
            else
                sql.Execute(
                    $"INSERT OR REPLACE INTO user_data VALUES ({player}, {key}, {value}, {clock.UnixSeconds})"
                );
        }
        Refusal.Unless(
            sql.Value<long>($"SELECT COUNT(*) FROM user_data WHERE player = {player}") <= MostKeys,
            nameof(call.Data),
            $"A player has at most {MostKeys} keys."
        );
        return new(
            sql.Value<long>(
                $"UPDATE players SET data_version = data_version + 1 WHERE id = {player} RETURNING data_version"
            )
        );
    }
}
