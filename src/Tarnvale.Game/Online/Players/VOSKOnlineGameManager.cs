/*
 * Follows the channel of the venue being played. Begin waits for the join to finish, shows the
 * online buttons and, on the host, publishes the game's name and venue, without which the lobby
 * does not list it. OnDisconnect puts the reason into the shared Parting and loads the menu scene,
 * where VOSKOnlineGame takes it out and shows it. The other handlers only write to the log.
 */
using Tarnvale.Game.Core;
using Tarnvale.Platform.Net;
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Game.Online;

/// <summary>Looks after a venue's channel: the host names the game, and a lost connection leads back to the menu.</summary>
public sealed class VOSKOnlineGameManager : Component
{
    public const string ButtonsView = "Online Buttons";

    public bool DoLog = true;
    public bool ReturnToMenuIfKicked = true;
    public string SceneToReturnTo = "Main Menu";

    public static VOSKOnlineGameManager? Instance => Singleton<VOSKOnlineGameManager>.Current;

    public int channelID { get; private set; }

    private Network Net => World.Net;

    protected override void OnCreated()
    {
        if (Singleton<VOSKOnlineGameManager>.Claim(this))
            return;
        // Disabled before it is destroyed, so that a duplicate does not go on handling the
        // network's events beside the first instance.
        Enabled = false;
        Object.Destroy();
    }

    protected override void OnEnabled()
    {
        Net.JoinedChannel += OnJoinChannel;
        Net.PlayerJoined += OnPlayerJoin;
        Net.PlayerLeft += OnPlayerLeave;
        Net.PlayerRenamed += OnRenamePlayer;
        Net.ServerDataSet += OnSetServerData;
        Net.ChannelDataSet += OnSetChannelData;
        Net.Disconnected += OnDisconnect;
    }

    protected override void OnDisabled()
    {
        Net.JoinedChannel -= OnJoinChannel;
        Net.PlayerJoined -= OnPlayerJoin;
        Net.PlayerLeft -= OnPlayerLeave;
        Net.PlayerRenamed -= OnRenamePlayer;
        Net.ServerDataSet -= OnSetServerData;
        Net.ChannelDataSet -= OnSetChannelData;
        Net.Disconnected -= OnDisconnect;
    }

    protected override void OnStarted() => Run(Begin());

    private IEnumerable<Wait> Begin()
    {
        // The venue can start while the join is still running, and the channel id and the host are
        // read only after it.
        yield return Wait.Until(() => !Net.IsJoining);
        Note("Channel Joined");
        World.Views.Show(ButtonsView);
        channelID = Net.ChannelId;
        // The guests stop here, which leaves the game's data to the host alone.
        if (!Net.IsHost)
            yield break;
        // This is the name that CreateChannel stored before the venue was loaded.
        Net.SetChannelData(ChannelNames.GameName, World.Settings.GetString(VOSKOnlineGame.ChannelNameKey));
        Net.SetChannelData(ChannelNames.Venue, GameManager.Instance?.CurrentVenue?.VenueName ?? "");
    }

    private void OnJoinChannel(int channel, bool success, string message)
    {
        if (success)
            Note($"Joined Channel: {channel} [{message}]");
    }

    private void OnPlayerJoin(int channel, NetworkPlayer player) =>
        Note($"{player.Name} joined channel {channel}");

    private void OnPlayerLeave(int channel, NetworkPlayer player) =>
        Note($"{player.Name} left channel {channel}");

    private void OnRenamePlayer(NetworkPlayer player, string oldName) =>
        Note($"Player Renamed from {oldName} to {player.Name}");

    private void OnSetServerData(string path, DataNode node) => Note("Server Data Set");

    private void OnSetChannelData(int channel, string path, DataNode node) => Note("Channel Data Set");

    private void OnDisconnect(string reason)
    {
        Note("Connection Lost");
        // With this switched off, the player stays in the venue and the loss is only logged.
        if (!ReturnToMenuIfKicked)
            return;
        // Stored before the load, because the menu looks for it as soon as it starts.
        World.Shared<Parting>().Reason = reason;
        World.Scenes.Load(SceneToReturnTo);
    }

    private void Note(string line)
    {
        // Names and messages come from other players or the server, so they are escaped to keep
        // them from acting as tags.
        if (DoLog)
            Log.Info($"VOSKOnlineGameManager: {RichText.Escape(line)}");
    }

    /// <summary>Carries the reason for a lost connection to the menu, which tells the player.</summary>
    internal sealed class Parting
    {
        /// <summary>
        /// Can be read only through Take, so no reader can forget to clear it.
        /// </summary>
        public string Reason { private get; set; } = "";

        /// <summary>
        /// Swaps the reason for an empty one: after "Timed out", the first call returns that text
        /// and the next returns null. An empty reason counts as none.
        /// </summary>
        public string? Take()
        {
            (string reason, Reason) = (Reason, "");
            return reason == "" ? null : reason;
        }
    }
}
