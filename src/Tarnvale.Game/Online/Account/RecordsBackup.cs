using Tarnvale.Protocol.Backend;

namespace Tarnvale.Game.Online;

/// <summary>The personal bests and medal counts as the account's user data holds them.</summary>
public static class RecordsBackup
{
    private const string BestsKey = "personalRecords";
    private const string TrophiesKey = "trophies";
    private const int MedalKinds = 6;

    public static string NoTrophies { get; } = string.Join('_', new int[MedalKinds]);

    /// <summary>Waits for a download first, for only then do the device's records include the backup's.</summary>
    public static void Upload(Component caller, string popup, bool raisesSaveNumber)
    {
        var world = caller.World;
        var settings = world.Settings;
        if (world.Backend.IsLoggedIn && settings.GetString(AccountKeys.BackupOwner) != world.Backend.PlayerId)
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
                world.Log.Info(error.Report);
                caller.ShowReport(popup, error);
            }
        );
    }

    /// <summary>Takes a downloaded backup in. A value that does not decode changes nothing.</summary>
    /// <param name="replaces">The device's bests are another account's; otherwise the larger of each is kept.</param>
    public static void Apply(World world, Dictionary<string, UserDataRecord?> data, bool replaces)
    {
        if (
            data.GetValueOrDefault(BestsKey)?.Value is { } text
            && PrefsArrayEncoding.DecodeInts(text) is [_, ..] bests
        )
        {
            int[] own = replaces ? [] : PersonalBests.Fit(world);
            Array.Resize(ref bests, Math.Max(bests.Length, own.Length));
            world.SetIntArray(
                PersonalBests.RecordsKey,
                [.. bests.Select((best, i) => Math.Max(best, own.ElementAtOrDefault(i)))]
            );
        }

        if (
            data.GetValueOrDefault(TrophiesKey)?.Value is { } trophies
            && trophies.Split('_').All(count => int.TryParse(count, out _))
        )
            world.Settings.SetString(AccountKeys.Trophies, trophies);
    }
}
