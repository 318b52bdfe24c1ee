using Tarnvale.Platform.Device;

namespace Tarnvale.Game.Ui;

/// <summary>Leaves only the buttons that make sense offline, as a guest or as the host.</summary>
public sealed class VOSKShowHideOnlineButtons : Component
{
    public bool DoHostButton;
    public required Element ChatButton,
        HostSettingsbutton;

    protected override void OnStarted()
    {
        ChatButton.Active = World.Net.IsConnected;
        if (!World.Net.IsConnected)
            HostSettingsbutton.Active = false;
        else if (World.Net.IsHost && DoHostButton)
            HostSettingsbutton.Active = true;
    }
}

public sealed class VoskShowHideFishFinder : Component
{
    private const string ViewName = "Fish Finder";

    public void Show() => World.Views.Show(ViewName);

    public void Hide() => World.Views.Hide(ViewName);
}

/// <summary>Writes the program's version on the label on its object.</summary>
public sealed class VoskVersionNumber : Component
{
    protected override void OnCreated() => Object.Require<Label>().Text = $"v{DeviceInfo.Version}";
}

/// <summary>Names the sign-in services of the platform.</summary>
public sealed class VoskPlatformText : Component
{
    private const string DefaultText =
        "Please enter your name or log in with Facebook.\n\nYou can also log in to Google Play Games to see leaderboards and back up your game progress.";

    public required Label InfoLabel;
    public string AndroidText = DefaultText;
    public string AppleText =
        "Please enter your name or log in with Facebook.\n\nYou can also log in to Game Center to see leaderboards and back up your game progress.";

    protected override void OnCreated() =>
        InfoLabel.Text =
            OperatingSystem.IsAndroid() ? AndroidText
            : OperatingSystem.IsIOS() ? AppleText
            : DefaultText;
}

public sealed class VoskShowWarning : Component
{
    public required Element warningPanel;

    public void ShowWarning() => warningPanel.Active = true;
}

/// <summary>Writes a stored text, if there is one, on the label on its object.</summary>
public sealed class VoskSetTextFromPrefs : Component
{
    public required string Key;

    public void ShowStored()
    {
        if (World.Settings.Has(Key))
            Object.Require<Label>().Text = World.Settings.GetString(Key);
    }

    protected override void OnStarted() => ShowStored();
}
