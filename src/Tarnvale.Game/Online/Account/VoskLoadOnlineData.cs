/*
 * Brings the account's stored records to this device once a login has succeeded. LoadPlayfabData
 * asks the back end for the user data, Receive applies what comes back and refreshes the fish
 * records, and the caller's callback runs last. The owner and save number settings carry the state
 * from one session to the next: together they decide which version the request names.
 */
using Tarnvale.Protocol.Backend;

namespace Tarnvale.Game.Online;

/// <summary>Downloads the account's backup after a login, when the back end has a newer one than the device.</summary>
public sealed class VoskLoadOnlineData : Component
{
    public bool DoLog;

    private VoskFishRecords? FishRecords;
    private VoskPlayfab? playfabScript;

    public int LocalSaveNumber => World.Settings.GetInt(AccountKeys.SaveNumber);

    private string Owner => World.Settings.GetString(AccountKeys.BackupOwner);

    /// <param name="onSettled">Runs once the backup has been applied or there was nothing new; not after an error.</param>
    public void LoadPlayfabData(Action? onSettled = null)
    {
        string account = World.Backend.PlayerId ?? "";
        // The save number counts only for the account that owns the backup. With 7 stored for
        // account A, a login as A names version 7, while a login as B names 0.
        World.Backend.Call(
            this,
            new GetUserData(IfChangedFromDataVersion: Owner == account ? LocalSaveNumber : 0),
            reply =>
            {
                // Another player may have logged in while the call ran, and this reply must not
                // touch their data.
                if (World.Backend.PlayerId != account)
                    return;
                // Taken before MarkMatched, so it compares with the owner as it stood when the
                // reply came. No owner gives false.
                bool replaces = Owner != "" && Owner != account;
                RecordsBackup.MarkMatched(World, account);
                Receive(reply, replaces);
                onSettled?.Invoke();
            },
            error =>
            {
                Log.Info(error.Message);
                this.ShowReport(playfabScript?.PopupObject ?? Popups.Alert, error);
            }
        );
    }

    protected override void OnCreated() =>
        (playfabScript, FishRecords) = (World.Find<VoskPlayfab>(), World.Find<VoskFishRecords>());

    protected override void OnStarted()
    {
        if (!World.Settings.Has(AccountKeys.SaveNumber))
        {
            Log.Info("Missing saveNumber key in the settings store, saving new one");
            World.Settings.SetInt(AccountKeys.SaveNumber, 0);
        }
        if (!World.Settings.Has(AccountKeys.Trophies))
            World.Settings.SetString(AccountKeys.Trophies, RecordsBackup.NoTrophies);
    }

    private void Receive(UserData reply, bool replaces)
    {
        if (reply.Data is not { Count: > 0 } data)
        {
            Log.Info("No user data available");
            return;
        }

        if (DoLog)
            Log.Info("Found newer User data on server, loading....");
        RecordsBackup.Apply(World, data, replaces);
        // Saturates, so a version above int.MaxValue is stored as int.MaxValue instead of wrapping
        // round.
        World.Settings.SetInt(AccountKeys.SaveNumber, int.CreateSaturating(reply.DataVersion));
        FishRecords?.GetRecords();
        FishRecords?.LoadData();
        this.ShowPopup(Popups.Info, "Information", "Saved Data Downloaded");
    }
}
