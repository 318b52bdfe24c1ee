/*
 * Keeps the menu's connection to a server and shows how it stands. ServerIP and ServerPort are the
 * target of the next attempt; Connect sets them to the official server, and the input handlers to
 * what the player types. The outcome arrives in OnConnect, which fetches the list of games, turns
 * to the backup server or reports the failure. The network's events reach this component only
 * while it is enabled.
 */
using Tarnvale.Platform.Net;

namespace Tarnvale.Game.Online;

/// <summary>The "Online Game" window: it connects to a server, lists its games, and joins or creates one.</summary>
public sealed partial class VOSKOnlineGame : Component
{
    public bool ConnectAutomatically = true;

    /// <summary>The server of the current or last attempt.</summary>
    public string ServerIP = "";
    public int ServerPort;

    public string OfficialServerIP = "",
        BackupIP = "";
    public int OfficialPort,
        BackupPort;

    /// <summary>Says how the connection stands.</summary>
    public Label? StatusText;

    /// <summary>
    /// The backup counts as our server too, so without this flag its own failure would start the
    /// same attempt over and over.
    /// </summary>
    private bool TriedBackupServer;

    private Network Net => World.Net;

    /// <summary>
    /// Address and port must match as a pair: the official address with another port counts as a
    /// foreign server.
    /// </summary>
    private bool IsOurServer =>
        (ServerIP, ServerPort) == (OfficialServerIP, OfficialPort)
        || (ServerIP, ServerPort) == (BackupIP, BackupPort);

    public void WindowOpen()
    {
        if (ConnectAutomatically)
            Connect();
        // Needed even after Connect, which writes no status when a connection already stands.
        ShowStatus();
    }

    public void Connect()
    {
        World.Display.NeverSleeps = true;
        (ServerIP, ServerPort) = (OfficialServerIP, OfficialPort);
        ConnectIfNeeded();
    }

    public void Disconnect()
    {
        if (!Net.IsConnected)
            return;
        Log.Info($"Disconnected from: {Net.ServerAddress}");
        Net.Disconnect();
    }

    /// <summary>
    /// The old connection has to go first, because ConnectIfNeeded does nothing while one stands.
    /// </summary>
    public void ChangeServer()
    {
        Disconnect();
        ConnectIfNeeded();
    }

    /// <summary>
    /// Connect puts the official address back over whatever was typed, and leaves a standing
    /// connection as it is.
    /// </summary>
    public void CancelServerChange()
    {
        World.Views.Hide(MenuViews.ChangeServer);
        Connect();
    }

    public void OnIpInput(string text) => ServerIP = text;

    /// <summary>
    /// Takes 1 to 65535. For "0", "70000" or "abc" the previous port stays.
    /// </summary>
    public void OnPortInput(string text) =>
        ServerPort = ushort.TryParse(text, out ushort port) && port > 0 ? port : ServerPort;

    /// <summary>Takes the server that the settings name, for want of one from the back end.</summary>
    public void UseHomeServer(bool alsoAsBackup)
    {
        (OfficialServerIP, OfficialPort) = (World.Services.HomeServer, World.Services.HomePort);
        if (alsoAsBackup)
            (BackupIP, BackupPort) = (OfficialServerIP, OfficialPort);
    }

    protected override void OnCreated()
    {
        UseHomeServer(alsoAsBackup: false);
        (ServerIP, ServerPort) = (OfficialServerIP, OfficialPort);
    }

    protected override void OnEnabled()
    {
        // Each subscription here needs its match in OnDisabled, or enabling the component again
        // would run the handler twice for one event.
        Net.Connected += OnConnect;
        Net.Disconnected += OnDisconnect;
        Net.JoinedChannel += OnJoinChannel;
    }

    protected override void OnDisabled()
    {
        Net.Connected -= OnConnect;
        Net.Disconnected -= OnDisconnect;
        Net.JoinedChannel -= OnJoinChannel;
    }

    protected override void OnStarted()
    {
        World.Shared<TextFilters>().UseReplacement();
        HideBusyOverlays();
        // Hidden venues are left out, so an index from the selector refers to these options and
        // not to RegisteredVenues.
        VenueSelector.SetOptions([
            .. RegisteredVenues.Where(venue => !venue.IsHiddenInGame).Select(venue => venue.VenueName),
        ]);
        // A venue that lost its connection left its reason here. Taking it also clears it, so the
        // player is told once.
        if (World.Shared<VOSKOnlineGameManager.Parting>().Take() is { } reason)
            ShowFailure(reason);
    }

    private void ConnectIfNeeded()
    {
        if (Net.IsConnected)
            return;
        Net.Connect(ServerIP, ServerPort);
        StatusText?.Text = Translate("Connecting...");
    }

    private void OnConnect(bool success, string message)
    {
        if (success)
        {
            Net.PlayerName = World.Settings.GetString(AccountKeys.Name);
            World.Views.Hide(MenuViews.ChangeServer);
            Log.Info($"Connected to: {ServerIP}");
            // Only a server that is neither the official one nor the backup is announced in a
            // popup.
            if (!IsOurServer)
                this.ShowPopup(Popups.Info, "Connected", "Connected To Server");
            ShowStatus();
            PopulateChannelList();
        }
        else if (!TriedBackupServer && IsOurServer && BackupIP != "")
        {
            Log.Info("VOSKOnlineGame: Trying to connect to the backup server");
            // Set before the new attempt, whose failure comes back to this same method and must
            // then reach the last branch.
            TriedBackupServer = true;
            (ServerIP, ServerPort) = (BackupIP, BackupPort);
            ConnectIfNeeded();
        }
        else
        {
            ShowFailure(message);
            Log.Info(message);
            ShowStatus();
        }
    }

    private void OnDisconnect(string reason)
    {
        // The rows belong to the server that is gone, and their ids mean nothing on another.
        ScrollViewContent.Clear();
        ShowStatus();
    }

    private void ShowStatus() =>
        StatusText?.Text =
            Net.IsConnected ? Translate("Connected to {0}", Net.ServerAddress)
            : Net.IsConnecting ? Translate("Connecting...")
            : Translate("Not connected");

    private void ShowFailure(string message) => this.ShowPopup(Popups.Alert, "Error", message);
}
