/*
 * Accepts UDP connections and turns what arrives into work for the lobby. The transport's event
 * handlers check and decode packets, then queue a player with an action; the Channels thread takes
 * these in order and runs them. Between actions that thread sweeps out players who are silent or
 * too far behind. Lobby methods are called from that thread alone, so a handler must queue its
 * work and not call the lobby itself.
 */
using System.Collections.Concurrent;
using System.Net;
using LiteNetLib;
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Server.Channels;

/// <summary>
/// The multiplayer server's UDP side. The transport's thread weeds out bad and excessive packets as they come, and
/// hands the rest to one thread of ours, on which the <see cref="Lobby"/> lives.
/// </summary>
public sealed class ChannelServer : IDisposable
{
    internal const string BadPacket = "The server could not read what your game sent.";
    internal const string TooBig = "Your game sent a packet that is too big.";

    private const int SweepMilliseconds = 250;
    private const int MostUnsentPackets = 8192;

    /// <summary>
    /// The player travels with the action so that Do knows whom to log and drop when it throws.
    /// </summary>
    private readonly BlockingCollection<(Player Player, Action Act)> _work = [];
    /// <summary>
    /// Peers that were sent a goodbye and may not have finished disconnecting. Disconnect adds them
    /// and Sweep clears them out.
    /// </summary>
    private readonly List<LiteNetPeer> _closing = [];
    /// <summary>
    /// Lets OnOversized find the player, since it is given an end point and no peer.
    /// </summary>
    private readonly ConcurrentDictionary<IPEndPoint, Player> _byEndPoint = [];
    private readonly LiteNetManager _transport;
    private readonly TimeProvider _clock;
    private readonly ILogger _log;
    private readonly Lobby _lobby;
    private readonly Thread _thread;
    /// <summary>
    /// Raised before use, so the first player gets 1. Channel sends 0 as the host's id when there
    /// is no host.
    /// </summary>
    private int _lastPlayerId;

    public ChannelServer(ServerSettings settings, TimeProvider clock, ILogger<ChannelServer> log)
    {
        (_clock, _log) = (clock, log);
        // The lobby must exist before Listen, after which a connection request can come at any
        // moment. Work queued before the thread starts waits in the collection.
        _lobby = new(settings.AdminSecret, Disconnect, clock, log);

        var listener = new EventBasedLiteNetListener();
        listener.ConnectionRequestEvent += OnRequest;
        listener.NetworkReceiveEvent += (peer, reader, _) => OnPacket(peer, reader.GetRemainingBytesSpan());
        listener.PeerDisconnectedEvent += (peer, _) => OnDisconnected(peer);
        // This logger is static, so it holds for the whole process.
        NetDebug.Logger = new SilentTransportLog();
        _transport = new(listener, new OversizeWatch(OnOversized))
        {
            UnsyncedEvents = true,
            AutoRecycle = true,
            MaxFragmentsCount = ChannelProtocol.MaxFragments,
            // Each player has a time-out of their own, which the sweep applies.
            DisconnectTimeout = (ChannelProtocol.MaxTimeout + 1) * 1000,
        };
        Listen(settings);
        _thread = new(Work) { Name = "Channels", IsBackground = true };
        _thread.Start();
    }

    /// <summary>
    /// The port really bound, which matters when the settings ask for 0 and the system picks one.
    /// </summary>
    public int Port => _transport.LocalPort;

    /// <summary>
    /// The order counts: the goodbye needs a running transport, and the transport stops before the
    /// queue closes, since adding to a closed queue throws. Join then waits while the thread
    /// finishes what is still queued.
    /// </summary>
    public void Dispose()
    {
        _transport.DisconnectAll(PacketCodec.Encode(new Goodbye("The server has shut down.")));
        _transport.Stop();
        _work.CompleteAdding();
        _thread.Join();
    }

    private void Listen(ServerSettings settings)
    {
        // An asterisk listens on all interfaces over IPv4 and IPv6. Anything else must be an IP
        // address, and turns IPv6 off.
        _transport.IPv6Enabled = settings.Listen == "*";
        var address = _transport.IPv6Enabled ? IPAddress.Any : IPAddress.Parse(settings.Listen);
        if (
            settings.Port is < 0 or > ushort.MaxValue
            || !_transport.Start(address, IPAddress.IPv6Any, settings.Port)
        )
            throw new IOException(
                $"UDP port {settings.Port} on {settings.Listen} is taken or not allowed. Choose another with --port."
            );
    }

    private void OnRequest(LiteConnectionRequest request)
    {
        // The connection request itself must carry a Hello. Without one it is rejected with no
        // explanation.
        if (PacketCodec.Decode(request.Data.GetRemainingBytesSpan()) is not Hello hello)
        {
            request.RejectForce();
        }
        else if (hello.Version != ChannelProtocol.Version)
        {
            request.RejectForce(
                PacketCodec.Encode(new Goodbye("The server runs another version of the game."))
            );
        }
        else if (request.Accept() is { } peer)
        {
            var player = new Player(Interlocked.Increment(ref _lastPlayerId), peer, _clock);
            peer.Tag = player;
            // Keyed by a plain address and port, the same form that the lookups build.
            _byEndPoint[new(peer.Address, peer.Port)] = player;
            _work.Add((player, () => _lobby.Admit(player, hello)));
        }
    }

    private void OnPacket(LiteNetPeer peer, ReadOnlySpan<byte> bytes)
    {
        // Covers a peer that has no player yet as well as one that is muted.
        if (peer.Tag is not Player { IsMuted: false } player)
            return;
        if (bytes.Length > ChannelProtocol.MaxRequestSize)
        {
            Mute(player, TooBig);
            return;
        }
        // Decoded here and not in the queued action, because the transport recycles the reader
        // once the handler returns.
        var packet = PacketCodec.Decode(bytes);
        if (packet is not null && player.MayAfford(packet, bytes.Length))
            _work.Add((player, () => _lobby.Handle(player, packet)));
        else
            Mute(player, packet is null ? BadPacket : "Your game sent too much at once.");
    }

    /// <summary>On the receiving thread, for a packet that the transport will not pass on.</summary>
    private void OnOversized(IPEndPoint sender)
    {
        if (_byEndPoint.TryGetValue(new(sender.Address, sender.Port), out var player) && !player.IsMuted)
            Mute(player, TooBig);
    }

    /// <summary>
    /// The flag takes effect at once, so later packets are ignored, while the drop waits its turn
    /// behind work already queued.
    /// </summary>
    private void Mute(Player player, string reason)
    {
        player.IsMuted = true;
        _work.Add((player, () => _lobby.Drop(player, reason)));
    }

    private void OnDisconnected(LiteNetPeer peer)
    {
        if (peer.Tag is not Player player)
            return;
        // Removes the entry only if it still belongs to this player. If a new connection from the
        // same address and port has replaced it, the new player's entry stays.
        _byEndPoint.TryRemove(new(new IPEndPoint(peer.Address, peer.Port), player));
        if (!_work.IsAddingCompleted)
            _work.Add((player, () => _lobby.Remove(player)));
    }

    private void Work()
    {
        long nextSweep = 0;
        while (!_work.IsCompleted)
        {
            // Waits at most 250 ms, so that sweeps go on when nothing arrives.
            if (_work.TryTake(out var work, SweepMilliseconds))
                Do(work.Player, work.Act);
            // Checked after each action too, so a busy queue cannot hold sweeps off. They can come
            // late: with the next one due at 1250, an action at 1249 followed by quiet puts it at
            // about 1499.
            if (Environment.TickCount64 >= nextSweep)
            {
                Sweep();
                nextSweep = Environment.TickCount64 + SweepMilliseconds;
            }
            // Send now rather than at the transport's next beat.
            if (_work.Count == 0)
                _transport.TriggerUpdate();
        }
    }

    /// <summary>
    /// An exception costs only the player whose action it was; uncaught, it would end the thread
    /// that serves everyone.
    /// </summary>
    private void Do(Player player, Action act)
    {
        try
        {
            act();
        }
        catch (Exception exception)
        {
            _log.LogError(exception, "A request of player {Id} failed", player.Id);
            _lobby.Drop(player, BadPacket);
        }
    }

    private void Sweep()
    {
        // Copied to a list first, since dropping a player can change the collection being walked.
        foreach (var player in _lobby.Players.Where(IsLost).ToList())
            _lobby.Drop(player, "The connection timed out.");

        // The transport would go on saying goodbye to a silent peer for the whole of the longest time-out.
        _closing.RemoveAll(peer => peer.ConnectionState == ConnectionState.Disconnected);
        // A peer forced off here leaves the list in a later sweep, once its state reads
        // Disconnected.
        foreach (var peer in _closing.Where(peer => peer.TimeSinceLastPacket > 2000))
            _transport.DisconnectPeerForce(peer);

        // Lost means silent for longer than the player's own time-out, so 30 seconds allows 30,000
        // ms, or having more than 8192 reliable packets waiting to go out.
        static bool IsLost(Player player) =>
            player.Peer.TimeSinceLastPacket > player.TimeoutSeconds * 1000
            || player.Peer.GetPacketsCountInReliableQueue(ordered: true) > MostUnsentPackets;
    }

    /// <summary>
    /// Handed to the lobby as its way to end a connection. It must run on the Channels thread,
    /// because the closing list has no lock.
    /// </summary>
    private void Disconnect(Player player, string reason)
    {
        _transport.DisconnectPeer(player.Peer, PacketCodec.Encode(new Goodbye(reason)));
        _closing.Add(player.Peer);
    }

    /// <summary>Left to itself, the transport prints a line for every stray datagram.</summary>
    private sealed class SilentTransportLog : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args) { }
    }
}
