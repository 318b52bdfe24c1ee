/*
 * Small components for the account forms. Two of them compare a pair of e-mail fields, one to
 * block a button and the other to store the address in the device's settings and fill it in again;
 * the others hold references and settings for their scenes.
 */
namespace Tarnvale.Game.Online;

/// <summary>Blocks a form's button while its two e-mail fields differ.</summary>
public sealed class VoskBackupData : Component
{
    public required TextField EmailField,
        ConfirmEmailField;
    public required Element ButtonBlockObject;

    /// <summary>
    /// Nothing here watches the fields, so the block is only as fresh as the last call. The
    /// comparison is exact: a different case or a trailing space keeps the button blocked.
    /// </summary>
    public void CheckForMatch() => ButtonBlockObject.Active = EmailField.Text != ConfirmEmailField.Text;
}

/// <summary>Remembers the e-mail address that was typed twice into a form.</summary>
public sealed class VoskSaveLoadEmail : Component
{
    /// <summary>
    /// Not the key in AccountKeys.Email, so this address and the account's are stored apart.
    /// </summary>
    private const string Key = "Email";

    public required TextField InputField,
        ConfirmInputField;

    /// <summary>
    /// While the fields differ, the address stored before stays.
    /// </summary>
    public void SetEmail()
    {
        if (InputField.Text == ConfirmInputField.Text)
            World.Settings.SetString(Key, InputField.Text);
    }

    /// <summary>
    /// Runs at every enabling, so a stored address replaces whatever was typed but not saved.
    /// Without one the fields stay as they are.
    /// </summary>
    protected override void OnEnabled()
    {
        if (World.Settings.Has(Key))
            InputField.Text = ConfirmInputField.Text = World.Settings.GetString(Key);
    }
}

// What follows only holds references, for scenes that have a backup window or buttons of outside services.

public sealed class VoskShowHideBackupArea : Component
{
    public SceneObject? BackupWindowObject;
}

public sealed class VoskFacebook : Component
{
    public bool DoLog;
    public string getLeaderboardString = "app/scores";
    public string RecordsString = "";
    public SceneObject? LeaderboardPanelObject;
    public Label? RecordsText;
    public Component? PhotoScript;
    public SceneObject[] FacebookButtons = [];

    /// <summary>
    /// Hides the panel at the start, and does nothing where none is set.
    /// </summary>
    protected override void OnStarted() => LeaderboardPanelObject?.Active = false;
}

public sealed class VoskFacebookLogin : Component
{
    public bool DoLog,
        UsingFacebook,
        DoLogout;
    public Label? ButtonText;
    public string FbKey = "Use Facebook";
}

public sealed class VoskDisplayFacebookButtons : Component
{
    public SceneObject[] Buttons = [];
}

public sealed class VoskGameServiceButton : Component
{
    public Label? ButtonText;
    public ColourBlock? GameCenterColorBlock,
        PlayGamesColorBlock;
    public string GameCenterName = "GAME CENTER",
        PlayGamesName = "PLAY GAMES";
}
