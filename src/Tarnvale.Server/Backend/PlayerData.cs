/*
 * Answers three calls about what is kept for a player, each on the Sql it is handed. Update moves
 * a player's data_version on by one, and Get compares that number with the caller's to tell
 * whether anything needs sending. Reads leave out what the caller may not see instead of refusing.
 * Update makes its last check after writing, so it depends on a Refusal rolling back the call.
 */
using Tarnvale.Protocol.Backend;

namespace Tarnvale.Server.Backend;

/// <summary>What is kept for each player: their profile and their private user data.</summary>
internal sealed class PlayerData(Leaderboards leaderboards, TimeProvider clock)
{
    /// <summary>
    /// Counts the rows a player has after an update, not the keys named in one call.
    /// </summary>
    private const int MostKeys = 32;
    private const int LongestKey = 100;
    private const int LongestValue = 10_000;
    private const string Private = "Private";
    private const string Public = "Public";

    /// <summary>A profile is public, as it is on the boards; medal counts are for their owner.</summary>
    public CombinedInfo GetInfo(Sql sql, string player, GetPlayerCombinedInfo call)
    {
        string id = call.PlayFabId ?? player;
        var wanted = call.InfoRequestParameters;
        // Value gives null when no player has this id, so the profile then has no name.
        var profile = new PlayerProfile(id, sql.Value<string>($"SELECT name FROM players WHERE id = {id}"));
        return new(
            id,
            new(
                wanted.GetPlayerProfile ? profile : null,
                wanted.GetUserVirtualCurrency && id == player ? leaderboards.MedalsOf(sql, player) : null
            )
        );
    }

    /// <summary>Another player's data is theirs alone, but for the keys that they made public.</summary>
    public static UserData Get(Sql sql, string player, GetUserData call)
    {
        string owner = call.PlayFabId ?? player;
        bool isOwn = owner == player;
        // An unknown player has no row, so the version comes out as 0.
        long version = sql.Value<long>($"SELECT data_version FROM players WHERE id = {owner}");
        // A caller who names version 7 while 7 is current gets no records. One who names 6 gets
        // all that they may see, not just what changed since.
        if (version <= call.IfChangedFromDataVersion)
            return new(version, []);

        // Columns are read by position, so the select list and these indices must change together.
        var rows = sql.Rows(
            $"SELECT key, value, updated, permission FROM user_data WHERE player = {owner}",
            row =>
                (
                    Key: row.GetString(0),
                    Record: new UserDataRecord(
                        row.GetString(1),
                        DateTime.UnixEpoch.AddSeconds(row.GetInt64(2)),
                        row.GetString(3)
                    )
                )
        );
        // Without Keys, all visible records are returned. A key that is missing and one that is
        // private to another player look the same: neither is in the result.
        return new(
            version,
            rows.Where(row =>
                    (isOwn || row.Record.Permission == Public) && (call.Keys?.Contains(row.Key) ?? true)
                )
                .ToDictionary(row => row.Key, row => (UserDataRecord?)row.Record)
        );
    }

    public DataVersionResult Update(Sql sql, string player, UpdateUserData call)
    {
        var data = call.Data ?? [];
        string[] removed = call.KeysToRemove ?? [];
        Refusal.Unless(
            data.Count + removed.Length > 0,
            nameof(call.Data),
            "Give data to write or keys to remove."
        );
        Refusal.Unless(
            call.Permission is null or Private or Public,
            nameof(call.Permission),
            $"A permission is {Private} or {Public}."
        );
        // Removals run after the writes, so a key in both lists would lose its new value.
        Refusal.Unless(
            !removed.Any(data.ContainsKey),
            nameof(call.KeysToRemove),
            "A key cannot be both written and removed."
        );
        // Applies to each key written by this call. A key that was Public becomes Private when it
        // is written again without a permission.
        string permission = call.Permission ?? Private;
        foreach (string key in data.Keys.Concat(removed))
            Refusal.Unless(
                key.Length is > 0 and <= LongestKey,
                nameof(call.Data),
                $"A key has 1 to {LongestKey} characters."
            );
        foreach (var (key, value) in data)
        {
            // Null passes this check, because below it means removal.
            Refusal.Unless(
                value is not { Length: > LongestValue },
                nameof(call.Data),
                $"A value has at most {LongestValue} characters."
            );
            if (value is null)
                Remove(key);
            else
                sql.Execute(
                    $"INSERT OR REPLACE INTO user_data (player, key, value, updated, permission) VALUES ({player}, {key}, {value}, {clock.UnixSeconds}, {permission})"
                );
        }
        foreach (string key in removed)
            Remove(key);
        // Counted after the changes, so a player with 32 keys can remove one and add another in
        // the same call.
        Refusal.Unless(
            sql.Value<long>($"SELECT COUNT(*) FROM user_data WHERE player = {player}") <= MostKeys,
            nameof(call.Data),
            $"A player has at most {MostKeys} keys."
        );
        // One step for each call: writing three keys moves version 7 to 8.
        return new(
            sql.Value<long>(
                $"UPDATE players SET data_version = data_version + 1 WHERE id = {player} RETURNING data_version"
            )
        );

        void Remove(string key) =>
            sql.Execute($"DELETE FROM user_data WHERE player = {player} AND key = {key}");
    }
}
