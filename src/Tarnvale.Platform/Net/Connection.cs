using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Platform.Net;

/// <summary>
/// One UDP connection to a channel server. The transport's own threads keep it alive, however long a tick or a
/// load takes, and what arrives waits in a queue. However it ends, the last packet is a <see cref="Goodbye"/>.
/// </summary>
internal sealed class Connection : IDisposable
{
    private const string Unreachable = "The server could not be reached.";

    private readonly ConcurrentQueue<Packet> _arrived = [];
    private readonly SemaphoreSlim _answers = new(0);
    private readonly LiteNetManager _transport;
    private readonly Lock _lock = new();
    private volatile LiteNetPeer? _server;
    private volatile bool _isClosed;
    private bool _isAnswered;

    public Connection(string address, int port, int localPort, string playerName)
    {
        var listener = new EventBasedLiteNetListener();
        listener.NetworkReceiveEvent += (peer, reader, _) => Receive(peer, reader.GetRemainingBytesSpan());
        listener.PeerDisconnectedEvent += (_, info) => Close(ReasonOf(info));
        _transport = new(listener)
        {
            UnsyncedEvents = true,
            AutoRecycle = true,
            MaxFragmentsCount = ChannelProtocol.MaxFragments,
            MaxConnectAttempts = 6,
            DisconnectTimeout = ChannelProtocol.DefaultTimeout * 1000,
        };
        // Looking a name up can take seconds.
        new Thread(() => Open(address, port, localPort, playerName)) { IsBackground = true }.Start();
    }

    public bool TryTake([NotNullWhen(true)] out Packet? packet) => _arrived.TryDequeue(out packet);

    /// <summary>False when the packet is too big for the server, which would drop us for it.</summary>
    public bool Send(Packet packet)
    {
        byte[] bytes = PacketCodec.Encode(packet);
        if (bytes.Length > ChannelProtocol.MaxRequestSize)
            return false;
        bool isQuick = ChannelProtocol.IsQuick(packet, bytes.Length);
        _server?.Send(bytes, isQuick ? DeliveryMethod.Sequenced : DeliveryMethod.ReliableOrdered);
        _transport.TriggerUpdate();
        return true;
    }

    /// <summary>Blocks until the server has dealt with all that was sent to it, or the connection has ended.</summary>
    public void CatchUp()
    {
        if (_isClosed)
            return;
        // The first answer is the welcome.
        if (_isAnswered)
            Send(new Echo(0));
        _answers.Wait();
        _isAnswered = true;
    }

    public void Dispose()
    {
        Close("");
        lock (_lock)
            _transport.Stop();
    }

    private static string ReasonOf(DisconnectInfo info) =>
        info.AdditionalData is { IsNull: false } data
        && PacketCodec.Decode(data.GetRemainingBytesSpan()) is Goodbye said
            ? said.Reason
        : info.Reason == DisconnectReason.ConnectionFailed ? Unreachable
        : "The connection to the server was lost.";

    private void Open(string address, int port, int localPort, string playerName)
    {
        try
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(address);
            var server = new IPEndPoint(
                Dns.GetHostAddresses(address.Trim()).OrderBy(found => found.AddressFamily).First(),
                port
            );
            lock (_lock)
            {
                _transport.IPv6Enabled = server.AddressFamily == AddressFamily.InterNetworkV6;
                if (!_isClosed && (_transport.Start(localPort) || _transport.Start()))
                    _transport.Connect(
                        server,
                        PacketCodec.Encode(new Hello(ChannelProtocol.Version, playerName))
                    );
                else
                    Close(Unreachable);
            }
        }
        catch (Exception e) when (e is SocketException or ArgumentException or InvalidOperationException)
        {
            Close(Unreachable);
        }
    }

    private void Receive(LiteNetPeer server, ReadOnlySpan<byte> bytes)
    {
        _server = server;
        var packet = PacketCodec.Decode(bytes);
        if (packet is null)
            Close("The server sent something that the game could not read.");
        else if (packet is not Echo && packet.IsFinite)
            _arrived.Enqueue(packet);
        if (packet is Welcome or Echo)
            _answers.Release();
    }

    private void Close(string reason)
    {
        _arrived.Enqueue(new Goodbye(reason));
        _isClosed = true;
        _answers.Release();
    }
}
