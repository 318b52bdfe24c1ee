/*
 * Builds a packet's bytes by appending to one growing buffer. The methods return the writer, so a
 * row of PacketCodec can chain its fields, and the order of the calls is the layout that
 * PacketReader must follow. Everything ends in Raw, and ToArray copies out the result.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Tarnvale.Protocol.Channels;

/// <summary>Writes a packet's fields: numbers little-endian, texts (UTF-8) and lists after a 16-bit count.</summary>
internal sealed class PacketWriter
{
    private readonly ArrayBufferWriter<byte> _bytes = new(64);

    public byte[] ToArray() => _bytes.WrittenSpan.ToArray();

    public PacketWriter Byte(byte value) => Raw([value]);

    public PacketWriter Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    public PacketWriter Int(int value)
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return Raw(bytes);
    }

    public PacketWriter Text(string value)
    {
        // Counted after encoding, because the count is in bytes: "é" is one character but goes out
        // as 2, 0 and then two bytes.
        byte[] bytes = Encoding.UTF8.GetBytes(value);
        return Count(bytes.Length).Raw(bytes);
    }

    public PacketWriter Player(PlayerInfo player) => Int(player.Id).Text(player.Name);

    /// <summary>
    /// Calls itself for each child through List. An unnamed node without value or children takes
    /// five bytes. Depth is not checked here, but the reader refuses a tree deeper than
    /// DataNode.MaxDepth.
    /// </summary>
    public PacketWriter Node(DataNode node) => Text(node.Name).Value(node.Value).List(node.Children, Node);

    public PacketWriter List<T>(IReadOnlyList<T> items, Func<T, PacketWriter> write)
    {
        Count(items.Count);
        // The results are ignored: write must append to this same writer.
        foreach (var item in items)
            write(item);
        return this;
    }

    /// <summary>
    /// The runtime type must match exactly, with no conversion between numbers: a double or a long
    /// throws.
    /// </summary>
    public PacketWriter Value(object? value) =>
        value switch
        {
            null => Kind(ValueKind.None),
            bool flag => Kind(ValueKind.Bool).Bool(flag),
            int number => Kind(ValueKind.Int).Int(number),
            float number => Kind(ValueKind.Float).Floats(number),
            string text => Kind(ValueKind.Text).Text(text),
            Vector2 v => Kind(ValueKind.Vector2).Floats(v.X, v.Y),
            Vector3 v => Kind(ValueKind.Vector3).Floats(v.X, v.Y, v.Z),
            Quaternion q => Kind(ValueKind.Quaternion).Floats(q.X, q.Y, q.Z, q.W),
            string[] texts => Kind(ValueKind.Texts).List(texts, Text),
            int[] numbers => Kind(ValueKind.Ints).List(numbers, Int),
            _ => throw new ArgumentException($"A {value.GetType().Name} cannot be sent.", nameof(value)),
        };

    private PacketWriter Kind(ValueKind kind) => Byte((byte)kind);

    /// <summary>
    /// Sends the raw bits, so a float arrives exactly as it was.
    /// </summary>
    private PacketWriter Floats(params ReadOnlySpan<float> numbers)
    {
        foreach (float number in numbers)
            Int(BitConverter.SingleToInt32Bits(number));
        return this;
    }

    private PacketWriter Count(int count)
    {
        // Throws rather than let a longer text or list wrap round to a wrong count.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, ushort.MaxValue);
        // Low byte first: 300 becomes 44, 1.
        return Raw([(byte)count, (byte)(count >> 8)]);
    }

    private PacketWriter Raw(ReadOnlySpan<byte> bytes)
    {
        _bytes.Write(bytes);
        return this;
    }
}
