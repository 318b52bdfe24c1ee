using System.Buffers.Binary;
using System.Net;
using LiteNetLib.Layers;
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Server.Channels;

/// <summary>
/// Sees each datagram as it comes in, and tells of a packet whose fragments would make more than the transport
/// pieces together. The transport would throw those away without a word, and the sender would never know.
/// </summary>
internal sealed class OversizeWatch(Action<IPEndPoint> oversized) : PacketLayerBase(0)
{
    // The transport's header: a kind in the low five bits of the first byte, whose top bit marks a fragment; then
    // sequence, channel, packet, part and, at this offset, the number of parts.
    private const int ReliableKind = 1;
    private const int FragmentFlag = 0x80;
    private const int PartsOffset = 8;

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        if (
            length >= PartsOffset + 2
            && (data[0] & 0x1F) == ReliableKind
            && (data[0] & FragmentFlag) != 0
            && BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(PartsOffset))
                > ChannelProtocol.MaxFragments
        )
            oversized(endPoint);
    }

    public override void ProcessOutBoundPacket(
        ref IPEndPoint endPoint,
        ref byte[] data,
        ref int offset,
        ref int length
    ) { }
}
