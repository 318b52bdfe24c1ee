using Tarnvale.Protocol.Channels;

namespace Tarnvale.Platform.Net;

// The one channel that a player can be in: joining it, its players, its data and its objects.
public sealed partial class Network
{
    private readonly List<NetworkPlayer> _players = [];
    private readonly Dictionary<int, NetworkObject> _objects = [];
    private readonly Dictionary<string, Func<string, DataNode, SceneObject?>> _creators = [];
    private JoinChannel? _asked;
    private SceneLoad? _level;
    private int _hostId;

    /// <summary>With the channel's id, success and the reason for a failure. On success its level has started.</summary>
    public event Action<int, bool, string>? JoinedChannel;

    /// <summary>With the channel's id. Not raised for those who were there before us.</summary>
    public event Action<int, NetworkPlayer>? PlayerJoined;

    /// <summary>With the channel's id. When the host has left, <see cref="IsHost"/> already tells who took over.</summary>
    public event Action<int, NetworkPlayer>? PlayerLeft;

    /// <summary>With the channel's id, the path and the node: also for our own writes, once they are accepted.</summary>
    public event Action<int, string, DataNode>? ChannelDataSet;

    /// <summary>From asking to join until <see cref="JoinedChannel"/>.</summary>
    public bool IsJoining => _asked is not null;

    /// <summary>Already true while the channel's level is loading.</summary>
    public bool IsInChannel => ChannelId != 0;

    /// <summary>0 outside a channel.</summary>
    public int ChannelId { get; private set; }

    public bool IsHost => IsInChannel && _hostId == PlayerId;

    /// <summary>In a channel that someone else hosts.</summary>
    public bool IsGuest => IsInChannel && !IsHost;

    /// <summary>Everyone in the channel, ourselves included, in the order of their coming.</summary>
    public IReadOnlyList<NetworkPlayer> Players => _players;

    public DataNode ChannelData { get; private set; } = [];

    internal NetworkPlayer? Host => FindPlayer(_hostId);

    public NetworkPlayer? FindPlayer(int id) =>
        id == PlayerId ? Me : _players.Find(player => player.Id == id);

    /// <summary>Asks to join, and loads the level when the server agrees.</summary>
    public void JoinChannel(
        int id,
        string level,
        bool persistent,
        int limit,
        string password,
        bool leaveCurrent
    )
    {
        if (IsJoining)
            return;
        var request = new JoinChannel(id, level, persistent, limit, password, leaveCurrent);
        if (Send(request))
            _asked = request;
        else
            JoinedChannel?.Invoke(id, false, "You are not connected to a server.");
    }

    public void CreateChannel(string level, bool persistent, int limit, string password, bool leaveCurrent) =>
        JoinChannel(Protocol.Channels.JoinChannel.New, level, persistent, limit, password, leaveCurrent);

    /// <summary>The channel's objects stay in the scene, no longer kept in step.</summary>
    public void LeaveChannel()
    {
        if (!IsInChannel)
            return;
        Send(new LeaveChannel());
        ForgetChannel();
        _asked = null;
    }

    /// <summary>Asks the server to write a node, or a plain value, at a "/"-separated path.</summary>
    public void SetChannelData(string path, object value) =>
        SendToChannel(new SetChannelData(path, value as DataNode ?? new(value: value)));

    /// <summary>
    /// Names a function that makes an object from a path and a record. What it makes must carry a
    /// <see cref="NetworkObject"/>.
    /// </summary>
    public void OfferCreation(string function, Func<string, DataNode, SceneObject?> create) =>
        _creators[function] = create;

    /// <summary>Runs a creation function for everyone in the channel, now or when they join. The object is ours.</summary>
    public void Create(string function, string path, bool persistent, DataNode record) =>
        SendToChannel(new CreateObject(function, path, persistent, record));

    internal void SendToChannel(Packet packet)
    {
        if (IsInChannel)
            Send(packet);
    }

    internal void Register(NetworkObject shared) => _objects[shared.Id] = shared;

    internal void Unregister(NetworkObject shared)
    {
        if (_objects.GetValueOrDefault(shared.Id) == shared)
            _objects.Remove(shared.Id);
    }

    /// <summary>Packets wait while the level loads, and for the tick in which its components start.</summary>
    private bool IsLevelReady()
    {
        if (_level is not { IsDone: true } level)
            return _level is null;
        _level = null;
        if (!level.Failed)
            return true;

        int id = ChannelId;
        LeaveChannel();
        JoinedChannel?.Invoke(id, false, "The game's venue could not be loaded.");
        return true;
    }

    private void HandleChannel(Packet packet)
    {
        switch (packet)
        {
            case JoinRefused refusal when IsJoining:
                _asked = null;
                JoinedChannel?.Invoke(refusal.ChannelId, false, refusal.Reason);
                break;
            case JoinAccepted accepted when _asked is { Level: var level }:
                ForgetChannel();
                (ChannelId, _hostId) = (accepted.ChannelId, accepted.HostId);
                _players.AddRange(accepted.Players.Select(info => info.Id == PlayerId ? Me! : new(info)));
                _level = _world.Scenes.Load(level);
                break;
            case var _ when !IsInChannel:
                // Sent before the server knew that we had left.
                break;
            case JoinComplete:
                _asked = null;
                JoinedChannel?.Invoke(ChannelId, true, "");
                break;
            case PlayerJoined joined:
                _players.Add(new(joined.Player));
                PlayerJoined?.Invoke(ChannelId, _players[^1]);
                break;
            case PlayerLeft left when FindPlayer(left.PlayerId) is { } player:
                SeeOff(player, left.HostId);
                break;
            case SetChannelData { Key: not null } change:
                ChannelData = ChannelData.With(change.Path, change.Node);
                if (!IsJoining)
                    ChannelDataSet?.Invoke(ChannelId, change.Path, change.Node);
                break;
            case CreateObject creation when FindPlayer(creation.OwnerId) is { } owner:
                var created = _creators
                    .GetValueOrDefault(creation.Function)
                    ?.Invoke(creation.Path, creation.Record);
                created?.Require<NetworkObject>().Bind(creation, owner);
                break;
            case RemoteCall call:
                _objects.GetValueOrDefault(call.ObjectId)?.Receive(call);
                break;
        }
    }

    private void SeeOff(NetworkPlayer player, int hostId)
    {
        _players.Remove(player);
        _hostId = hostId;
        foreach (var shared in _objects.Values)
            shared.OnPlayerLeft(player);
        PlayerLeft?.Invoke(ChannelId, player);
    }

    private void ForgetChannel()
    {
        (ChannelId, _hostId, ChannelData, _level) = (0, 0, [], null);
        _players.Clear();
    }
}
