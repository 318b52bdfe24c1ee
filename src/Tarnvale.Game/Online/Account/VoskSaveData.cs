using Tarnvale.Game.Core;

namespace Tarnvale.Game.Online;

/// <summary>Uploads the backup of the player's records. It outlives scenes, so leaving a venue loses no reply.</summary>
public sealed class VoskSaveData : Component
{
    /// <summary>The notification that shows errors.</summary>
    public string PopupObject = Popups.Alert;

    public static VoskSaveData? Instance => Singleton<VoskSaveData>.Current;

    public void SaveData() => RecordsBackup.Upload(this, PopupObject, raisesSaveNumber: true);

    protected override void OnCreated()
    {
        if (!LongLived.Claim(this))
            Log.Info($"Found another instance of {Object.Name}, destroying this one...");
    }
}
