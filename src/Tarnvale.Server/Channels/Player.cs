using System.Net;
using LiteNetLib;
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Server.Channels;

/// <summary>One connected game, as the channel server knows it.</summary>
internal sealed class Player(int id, LiteNetPeer peer, TimeProvider clock)
{
    // Four times what a game sends while its player runs about and chats, with five seconds' worth in hand.
    private readonly Allowance _packets = new(600, TimeSpan.FromSeconds(5), clock);
    private readonly Allowance _bytes = new(80 * 1024, TimeSpan.FromSeconds(5), clock);

    private readonly Allowance _chat = new(30, TimeSpan.FromSeconds(30), clock);

    public int Id { get; } = id;
    public LiteNetPeer Peer { get; } = peer;
    public IPAddress Address => Peer.Address;
    public PlayerInfo Info => new(Id, Name);

    /// <summary>No other connected player has it.</summary>
    public string Name { get; set; } = "";

    public Channel? Channel { get; set; }
    public bool IsAdministrator { get; set; }
    public int TimeoutSeconds { get; set; } = ChannelProtocol.DefaultTimeout;

    /// <summary>Good for one try at proving to be an administrator.</summary>
    public string? Challenge { get; set; } = Secrets.NewToken();

    /// <summary>Set by the receiving thread, which from then on passes nothing more along.</summary>
    public bool IsMuted { get; set; }

    /// <summary>For the receiving thread only.</summary>
    public bool MayAfford(Packet packet, int size) =>
        // A list can be hundreds of packets long, and a join is a guess at a password.
        _packets.TryTake(packet is ListChannels or JoinChannel ? 20 : 1) && _bytes.TryTake(size);

    /// <summary>Every game keeps each line for the whole visit, so a spammer would slow them all.</summary>
    public bool MayChat() => _chat.TryTake();

    public void Send(Packet packet) => Send(packet, PacketCodec.Encode(packet));

    public void Send(Packet packet, byte[] bytes) =>
        Peer.Send(
            bytes,
            ChannelProtocol.IsQuick(packet, bytes.Length)
                ? DeliveryMethod.Sequenced
                : DeliveryMethod.ReliableOrdered
        );
}

internal static class Players
{
    public static void Send(this IEnumerable<Player> players, Packet packet)
    {
        byte[] bytes = PacketCodec.Encode(packet);
        foreach (var player in players)
            player.Send(packet, bytes);
    }
}
