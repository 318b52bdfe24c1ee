namespace Tarnvale.Game.Ui;

/// <summary>Tells the player, once in a scene, that their files cannot be written.</summary>
public sealed class StorageWarning : Component
{
    protected override void OnEnabled() => World.Storage.WriteFailed += Warn;

    protected override void OnDisabled() => World.Storage.WriteFailed -= Warn;

    // A save made while the scene was being built came before anyone listened.
    protected override void OnStarted()
    {
        if (World.Storage.TakeUnheardFailure() is { } earlier)
            Warn(earlier);
    }

    private void Warn(string reason)
    {
        Enabled = false;
        After(
            0f,
            () =>
                VOSKUISystem.Inst?.ShowModal(
                    reason,
                    Translate("Error"),
                    ModalType.Confirm,
                    null,
                    ModalIcon.Alert
                )
        );
    }
}
