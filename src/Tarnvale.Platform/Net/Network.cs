using Tarnvale.Protocol.Channels;

namespace Tarnvale.Platform.Net;

/// <summary>Someone on a channel server. No two have the same name.</summary>
public sealed class NetworkPlayer(PlayerInfo info)
{
    public int Id { get; } = info.Id;
    public string Name { get; internal set; } = info.Name;
}

/// <summary>
/// A world's link to a channel server. All events are raised at the start of a tick, and a request that makes no
/// sense just now (there is no connection, or no channel) does nothing. Unconnected, it has no socket or thread.
/// </summary>
public sealed partial class Network : IDisposable
{
    // For a world that waits for background work: the round trip that keeps it in step with the server.
    private const int TicksPerCatchUp = 6;

    private readonly World _world;
    private readonly List<ChannelListing> _listing = [];
    private readonly Queue<Action<IReadOnlyList<ChannelListing>>> _awaitingList = [];
    private Connection? _connection;
    private string _wantedName = "";
    private int _localPort;

    internal Network(World world) => _world = world;

    /// <summary>The outcome of <see cref="Connect"/>, with the reason for a failure.</summary>
    public event Action<bool, string>? Connected;

    /// <summary>An open connection has ended; the reason is empty when we ended it ourselves.</summary>
    public event Action<string>? Disconnected;

    /// <summary>With the player and their old name.</summary>
    public event Action<NetworkPlayer, string>? PlayerRenamed;

    public event Action<string, DataNode>? ServerDataSet;

    public bool IsConnected => Me is not null;
    public bool IsConnecting => _connection is not null && !IsConnected;

    /// <summary>The address and port last connected to.</summary>
    public string ServerAddress { get; private set; } = "";

    public bool IsAdministrator { get; private set; }
    public NetworkPlayer? Me { get; private set; }
    public int PlayerId => Me?.Id ?? 0;
    public DataNode ServerData { get; private set; } = [];

    /// <summary>The server has the last word: it changes a name that is empty or taken.</summary>
    public string PlayerName
    {
        get => Me?.Name ?? _wantedName;
        set
        {
            _wantedName = value[..Math.Min(value.Length, 100)];
            Send(new SetName(_wantedName));
        }
    }

    /// <summary>Gives up any other connection first.</summary>
    public void Connect(string address, int port)
    {
        Disconnect();
        ServerAddress = $"{address}:{port}";
        _connection = new(address, port, _localPort, _wantedName);
    }

    public void Disconnect() => End(reason: "", isOurWish: true);

    /// <summary>Chooses our own UDP port for the connections that follow; when it is taken, any will do.</summary>
    public void UseUdpPort(int port) => _localPort = port;

    /// <summary>How long the server bears with silence from us.</summary>
    public void SetTimeout(int seconds) => Send(new SetTimeout(seconds));

    public void ListChannels(Action<IReadOnlyList<ChannelListing>> onList)
    {
        if (Send(new ListChannels()))
            _awaitingList.Enqueue(onList);
    }

    /// <summary>Writes "key = value". The server takes it from an administrator only.</summary>
    public void SetServerData(string assignment)
    {
        if (
            DataValues.TrySplitAssignment(assignment, out string key, out string text)
            && DataValues.TryParse(text, out object? value)
        )
            Send(new SetServerData(key, new(value: value)));
    }

    /// <summary>Names the player by id, or by name when the id is 0. The server decides.</summary>
    public void Kick(int playerId, string name) => Send(new Kick(playerId, name));

    public void Ban(int playerId, string name) => Send(new Ban(playerId, name));

    public void Dispose() => _connection?.Dispose();

    internal void Deliver()
    {
        if (_connection is null)
            return;
        if (
            _world.Options.WaitsForBackgroundWork && (!IsConnected || _world.TickCount % TicksPerCatchUp == 0)
        )
            _connection.CatchUp();
        while (IsLevelReady() && _connection is not null && _connection.TryTake(out var packet))
        {
            try
            {
                Handle(packet);
            }
            catch (Exception exception)
            {
                _world.Log.Exception(exception, packet.GetType().Name);
            }
        }
    }

    internal bool Send(Packet packet)
    {
        if (!IsConnected)
            return false;
        if (_connection!.Send(packet))
            return true;
        _world.Log.Warning($"A {packet.GetType().Name} packet was too big to send.");
        return false;
    }

    private void Handle(Packet packet)
    {
        switch (packet)
        {
            case Goodbye goodbye:
                End(goodbye.Reason, isOurWish: false);
                break;
            case Welcome welcome:
                Me = new(welcome.You);
                if (_world.Services.AdminSecret is { Length: > 0 } secret)
                    Send(new ProveAdministrator(ChannelProtocol.Prove(secret, welcome.Challenge)));
                Connected?.Invoke(true, "");
                break;
            case AdministratorGranted:
                IsAdministrator = true;
                break;
            case PlayerRenamed { Player: var renamed } when FindPlayer(renamed.Id) is { } player:
                (string oldName, player.Name) = (player.Name, renamed.Name);
                PlayerRenamed?.Invoke(player, oldName);
                break;
            case SetServerData { Key: not null } change:
                ServerData = ServerData.With(change.Path, change.Node);
                ServerDataSet?.Invoke(change.Path, change.Node);
                break;
            case ChannelListing channel:
                _listing.Add(channel);
                break;
            case ChannelListEnd when _awaitingList.TryDequeue(out var onList):
                ChannelListing[] channels = [.. _listing];
                _listing.Clear();
                onList(channels);
                break;
            default:
                HandleChannel(packet);
                break;
        }
    }

    private void End(string reason, bool isOurWish)
    {
        if (_connection is null)
            return;
        var (wasConnected, unanswered) = (IsConnected, _asked);
        _connection.Dispose();
        (_connection, Me, IsAdministrator, ServerData) = (null, null, false, []);
        _listing.Clear();
        _awaitingList.Clear();
        ForgetChannel();
        _asked = null;

        if (unanswered is not null && !isOurWish)
            JoinedChannel?.Invoke(unanswered.Id, false, reason);
        if (wasConnected)
            Disconnected?.Invoke(reason);
        else if (!isOurWish)
            Connected?.Invoke(false, reason);
    }
}
