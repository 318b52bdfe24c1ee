using Tarnvale.Game.Core;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Storage;

namespace Tarnvale.Game.Ui;

/// <summary>
/// Tells the player, in one notice, which of their files could not be read and so started afresh, and where the
/// old ones are kept. Otherwise lost progress would look like a fault of the game, or go unseen.
/// </summary>
public sealed class SetAsideNotice : Component
{
    private readonly List<SetAsideFile> _untold = [];

    protected override void OnEnabled() => World.Storage.FileSetAside += Hear;

    protected override void OnDisabled() => World.Storage.FileSetAside -= Hear;

    // The settings are read before any scene, and the progress while the first one is built.
    protected override void OnStarted()
    {
        foreach (var file in World.Storage.TakeUnheardSetAside())
            Hear(file);
    }

    /// <summary>What the player is told of a file, with a place for where the old one is kept.</summary>
    private static string TermOf(string name) =>
        name switch
        {
            SettingsStore.FileName =>
                "Your settings could not be read and are back to their defaults. The old file is kept as {0}",
            _ when name == SaveStore.FileOf(VOSKGameDataManager.SaveKey) =>
                "Your progress could not be read and starts again. The old file is kept as {0}",
            _ when name == SaveStore.FileOf(VOSKPoiManager.SaveKey) =>
                "Your marked spots could not be read and are cleared. The old file is kept as {0}",
            _ => "{1} could not be read and starts again. The old file is kept as {0}",
        };

    private void Hear(SetAsideFile file)
    {
        _untold.Add(file);
        // Files read in the same moment share one notice.
        if (_untold.Count == 1)
            After(0f, Tell);
    }

    private void Tell()
    {
        string message = string.Join(
            "\n\n",
            _untold.Select(file => Translate(TermOf(file.Name), file.KeptAs, file.Name))
        );
        _untold.Clear();
        VOSKUISystem.Inst?.ShowModal(message, Translate("Error"), ModalType.Confirm, null, ModalIcon.Alert);
    }
}
