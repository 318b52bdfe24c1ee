using System.Diagnostics;
using System.Net;
using LiteNetLib;
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Testing;

/// <summary>
/// One player of a channel server without a game around them, who can send anything at all. It has no thread of its
/// own and must be pumped, so a benchmark can have hundreds.
/// </summary>
public sealed class ChannelCaller : IDisposable
{
    public const string Level = "Alder Mere";

    private readonly LiteNetManager _transport;
    private readonly LiteNetPeer _server;
    private long _lastPumped = Stopwatch.GetTimestamp();

    /// <param name="from">A loopback address of its own, such as 127.0.0.2, to seem to be another machine.</param>
    public ChannelCaller(
        int port,
        string name = "",
        int version = ChannelProtocol.Version,
        IPAddress? from = null
    )
    {
        var listener = new EventBasedLiteNetListener();
        listener.NetworkReceiveEvent += (_, reader, _) =>
            Hear(PacketCodec.Decode(reader.GetRemainingBytesSpan()));
        listener.PeerDisconnectedEvent += (_, info) =>
            Hear(
                info.AdditionalData.IsNull
                    ? new Goodbye("")
                    : PacketCodec.Decode(info.AdditionalData.GetRemainingBytesSpan())
            );
        _transport = new(listener)
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            DisconnectTimeout = 60_000,
        };
        _transport.StartInManualMode(from ?? IPAddress.Loopback, IPAddress.IPv6Any, 0);
        _server = _transport.Connect(
            new IPEndPoint(IPAddress.Loopback, port),
            PacketCodec.Encode(new Hello(version, name))
        );
    }

    /// <summary>What has arrived and has not been taken.</summary>
    public List<Packet> Inbox { get; } = [];

    public Welcome Welcome { get; private set; } = null!;
    public int Id => Welcome.You.Id;

    /// <summary>Connected and welcomed.</summary>
    public static ChannelCaller Connect(int port, string name = "", IPAddress? from = null)
    {
        var caller = new ChannelCaller(port, name, from: from);
        caller.Welcome = caller.Take<Welcome>();
        // It is silent whenever it is not being pumped.
        caller.Send(new SetTimeout(ChannelProtocol.MaxTimeout));
        return caller;
    }

    /// <summary>Joins a channel, or makes one, and gives its id.</summary>
    public int Join(int id = JoinChannel.New, string password = "")
    {
        AskToJoin(id, password);
        int joined = Take<JoinAccepted>().ChannelId;
        Take<JoinComplete>();
        return joined;
    }

    public void AskToJoin(int id, string password = "") =>
        Send(new JoinChannel(id, Level, Persistent: false, Limit: 10, password, LeaveCurrent: true));

    /// <summary>Creates an angler as the game does, and gives the object's id.</summary>
    public int CreatePlayer()
    {
        Send(new CreateObject(ChannelNames.CreatePlayer, "Player Controller", false, new() { { "id", Id } }));
        return Take<CreateObject>(created => created.OwnerId == Id).Id;
    }

    public void Send(Packet packet)
    {
        byte[] bytes = PacketCodec.Encode(packet);
        SendRaw(bytes, ChannelProtocol.IsQuick(packet, bytes.Length));
    }

    public void SendRaw(byte[] bytes, bool isQuick = false) =>
        _server.Send(bytes, isQuick ? DeliveryMethod.Sequenced : DeliveryMethod.ReliableOrdered);

    public void Pump()
    {
        _transport.PollEvents();
        long now = Stopwatch.GetTimestamp();
        _transport.ManualUpdate((float)Stopwatch.GetElapsedTime(_lastPumped, now).TotalMilliseconds);
        _lastPumped = now;
    }

    /// <summary>Waits for a packet and takes it out of the inbox.</summary>
    public T Take<T>(Predicate<T>? wanted = null)
        where T : Packet
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed.TotalSeconds < 20; Thread.Sleep(1))
        {
            Pump();
            if (
                Inbox.FindIndex(packet => packet is T found && wanted?.Invoke(found) != false)
                is >= 0
                    and var at
            )
            {
                var taken = (T)Inbox[at];
                Inbox.RemoveAt(at);
                return taken;
            }
        }
        throw new TimeoutException($"No {typeof(T).Name} came. The inbox holds: {string.Join(", ", Inbox)}");
    }

    /// <summary>Waits until the server has dealt with all that we sent, then empties the inbox and gives what it held.</summary>
    public List<Packet> Drain()
    {
        Send(new Echo(0));
        Take<Echo>();
        List<Packet> held = [.. Inbox];
        Inbox.Clear();
        return held;
    }

    public void Dispose() => _transport.Stop();

    private void Hear(Packet? packet) =>
        Inbox.Add(packet ?? throw new InvalidDataException("The server sent a packet that does not decode."));
}
