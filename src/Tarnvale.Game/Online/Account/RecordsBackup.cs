using Tarnvale.Protocol.Backend;

namespace Tarnvale.Game.Online;

/// <summary>The personal bests and medal counts as the account's user data holds them.</summary>
public static class RecordsBackup
{
    private const string BestsKey = "personalRecords";
    private const string TrophiesKey = "trophies";
    private const int MedalKinds = 6;

    public static string NoTrophies { get; } = string.Join('_', new int[MedalKinds]);

    /// <summary>Notes that the device's records now include whatever this account's backup holds.</summary>
    public static void MarkMatched(World world, string account)
    {
        if (world.Settings.GetString(AccountKeys.BackupOwner) != account)
            world.Settings.SetInt(AccountKeys.SaveNumber, 0);
        world.Settings.SetString(AccountKeys.BackupOwner, account);
        world.Shared<Matched>().Account = account;
    }

    /// <summary>Sends nothing until this run has seen the backup, to which another device may have added.</summary>
    public static void Upload(Component caller, string popup, bool raisesSaveNumber)
    {
        var world = caller.World;
        var settings = world.Settings;
        if (world.Backend.IsLoggedIn && world.Shared<Matched>().Account != world.Backend.PlayerId)
        {
            world.Log.Warning("This account's backup has not been downloaded yet, so it is left as it is.");
            return;
        }

        world.Backend.Call(
            caller,
            new UpdateUserData(
                new()
                {
                    [BestsKey] = settings.GetString(PersonalBests.RecordsKey),
                    [TrophiesKey] = settings.GetString(AccountKeys.Trophies),
                }
            ),
            _ =>
            {
                world.Log.Info("Successfully updated user data");
                if (raisesSaveNumber)
                    settings.SetInt(AccountKeys.SaveNumber, settings.GetInt(AccountKeys.SaveNumber) + 1);
            },
            error =>
            {
                world.Log.Info(error.Logged);
                caller.ShowReport(popup, error);
            }
        );
    }

    /// <summary>Takes a downloaded backup in. A value that does not decode changes nothing.</summary>
    /// <param name="replaces">
    /// The device's records are another account's. Otherwise the larger of each number is kept: a lower best would
    /// lose a fish, and a lower count would have its medal paid again.
    /// </param>
    public static void Apply(World world, Dictionary<string, UserDataRecord?> data, bool replaces)
    {
        if (PrefsArrayEncoding.DecodeInts(ValueOf(BestsKey)) is [_, ..] bests)
            world.SetIntArray(
                PersonalBests.RecordsKey,
                replaces ? bests : Larger(bests, PersonalBests.Fit(world))
            );

        if (ParseCounts(ValueOf(TrophiesKey)) is { } counts)
        {
            int[] own = ParseCounts(world.Settings.GetString(AccountKeys.Trophies)) ?? [];
            world.Settings.SetString(
                AccountKeys.Trophies,
                string.Join('_', replaces ? counts : Larger(counts, own))
            );
        }

        string ValueOf(string key) => data.GetValueOrDefault(key)?.Value ?? "";
    }

    private static int[]? ParseCounts(string text) =>
        text.Split('_') is var parts && parts.All(part => int.TryParse(part, out _))
            ? Array.ConvertAll(parts, int.Parse)
            : null;

    private static int[] Larger(int[] these, int[] those) =>
        [
            .. Enumerable
                .Range(0, Math.Max(these.Length, those.Length))
                .Select(i => Math.Max(these.ElementAtOrDefault(i), those.ElementAtOrDefault(i))),
        ];

    private sealed class Matched
    {
        public string? Account;
    }
}
