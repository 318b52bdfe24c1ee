/*
 * Walks once through a packet's bytes, with _position as the only state. Every read goes through
 * Take, which checks the length and moves on, so fields must be asked for in the order in which
 * they were written. PacketCodec.Decode turns the exception into null and checks IsAtEnd after the
 * last field.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Unicode;

namespace Tarnvale.Protocol.Channels;

/// <summary>
/// Reads what <see cref="PacketWriter"/> wrote, trusting none of it: bytes that are wrong in any way throw
/// <see cref="InvalidDataException"/>, and no count can claim more than the bytes that are left.
/// </summary>
internal sealed class PacketReader(byte[] bytes)
{
    private int _position;

    public bool IsAtEnd => _position == bytes.Length;

    /// <summary>
    /// Both bounds are checked: a byte must be there, and it must not exceed the highest value
    /// allowed.
    /// </summary>
    public byte Byte(byte most) =>
        Take(1)[0] is var value && value <= most ? value : throw new InvalidDataException("Out of range.");

    public bool Bool() => Byte(most: 1) == 1;

    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public string Text()
    {
        // The count is in bytes, not characters. Invalid UTF-8 is refused because GetString would
        // quietly put replacement characters in its place.
        var text = Take(Count());
        return Utf8.IsValid(text)
            ? Encoding.UTF8.GetString(text)
            : throw new InvalidDataException("Not text.");
    }

    public PlayerInfo Player() => new(Int(), Text());

    public DataNode Node() => Node(depth: 1);

    public T[] List<T>(Func<T> read)
    {
        // Count has already held the number against the bytes left, which limits the array before
        // it is allocated. That relies on each item taking at least one byte.
        var items = new T[Count()];
        for (int i = 0; i < items.Length; i++)
            items[i] = read();
        return items;
    }

    /// <summary>
    /// Only None reaches the last arm, as Byte refuses kinds above Ints.
    /// </summary>
    public object? Value() =>
        (ValueKind)Byte(most: (byte)ValueKind.Ints) switch
        {
            ValueKind.Bool => Bool(),
            ValueKind.Int => Int(),
            ValueKind.Float => Float(),
            ValueKind.Text => Text(),
            ValueKind.Vector2 => new Vector2(Float(), Float()),
            ValueKind.Vector3 => new Vector3(Float(), Float(), Float()),
            ValueKind.Quaternion => new Quaternion(Float(), Float(), Float(), Float()),
            ValueKind.Texts => List(Text),
            ValueKind.Ints => List(Int),
            _ => null,
        };

    private DataNode Node(int depth)
    {
        // Checked before reading on, which bounds the recursion: the root is at depth 1, and a
        // node at depth 9 throws.
        if (depth > DataNode.MaxDepth)
            throw new InvalidDataException("Nested too deeply.");
        var node = new DataNode(Text(), Value());
        for (int left = Count(); left > 0; left--)
            node.Add(Node(depth + 1));
        return node;
    }

    /// <summary>
    /// Any bit pattern is accepted, NaN and infinity included.
    /// </summary>
    private float Float() => BitConverter.Int32BitsToSingle(Int());

    /// <summary>
    /// Compared with what is left after the count itself: 300 with 299 bytes to go throws.
    /// </summary>
    private int Count() => Available(BinaryPrimitives.ReadUInt16LittleEndian(Take(sizeof(ushort))));

    private ReadOnlySpan<byte> Take(int count)
    {
        var taken = bytes.AsSpan(_position, Available(count));
        _position += count;
        return taken;
    }

    private int Available(int count) =>
        count <= bytes.Length - _position ? count : throw new InvalidDataException("Truncated.");
}
