/*
 * Maps each packet type to a code and a pair of functions, one that writes its fields and one that
 * reads them. Encode finds the row by the packet's runtime type, Decode by the first byte, and
 * PacketWriter and PacketReader do the work on the fields. Echo(258), for example, becomes the
 * bytes 30, 2, 1, 0, 0. Both directions of a row must name the same fields in the same order,
 * since nothing in the bytes marks where a field begins.
 */
using System.Collections.Frozen;

namespace Tarnvale.Protocol.Channels;

/// <summary>Turns packets into bytes and back: a type byte, then the fields in order.</summary>
public static class PacketCodec
{
    // Changing or adding a row means a new ChannelProtocol.Version. Rows 1 and 101 must never change, because
    // they are how two versions tell each other that they differ.
    // csharpier-ignore
    private static readonly Format[] Formats =
    [
        Row<Hello>(1, (w, p) => w.Int(p.Version).Text(p.Name), r => new(r.Int(), r.Text())),
        Row<SetName>(2, (w, p) => w.Text(p.Name), r => new(r.Text())),
        Row<SetTimeout>(3, (w, p) => w.Int(p.Seconds), r => new(r.Int())),
        Row<ProveAdministrator>(4, (w, p) => w.Text(p.Proof), r => new(r.Text())),
        Bare<ListChannels>(5),
        Row<JoinChannel>(6,
            (w, p) => w.Int(p.Id).Text(p.Level).Bool(p.Persistent).Int(p.Limit).Text(p.Password).Bool(p.LeaveCurrent),
            r => new(r.Int(), r.Text(), r.Bool(), r.Int(), r.Text(), r.Bool())),
        Bare<LeaveChannel>(7),

        Row<Echo>(30, (w, p) => w.Int(p.Number), r => new(r.Int())),
        Row<SetChannelData>(31, (w, p) => w.Text(p.Path).Node(p.Node), r => new(r.Text(), r.Node())),
        Row<SetServerData>(32, (w, p) => w.Text(p.Path).Node(p.Node), r => new(r.Text(), r.Node())),
        Row<CreateObject>(33,
            (w, p) => w.Text(p.Function).Text(p.Path).Bool(p.Persistent).Node(p.Record).Int(p.Id).Int(p.OwnerId),
            r => new(r.Text(), r.Text(), r.Bool(), r.Node(), r.Int(), r.Int())),
        Row<RemoteCall>(34,
            (w, p) => w.Int(p.ObjectId).Text(p.Name).Byte((byte)p.Audience).Bool(p.Quick).List(p.Arguments, w.Value),
            r => new(r.Int(), r.Text(), (Audience)r.Byte(most: (byte)Audience.OthersSaved), r.Bool(), r.List(r.Value))),

        Row<Kick>(65, (w, p) => w.Int(p.PlayerId).Text(p.Name), r => new(r.Int(), r.Text())),
        Row<Ban>(66, (w, p) => w.Int(p.PlayerId).Text(p.Name), r => new(r.Int(), r.Text())),

        Row<Welcome>(100, (w, p) => w.Player(p.You).Text(p.Challenge), r => new(r.Player(), r.Text())),
        Row<Goodbye>(101, (w, p) => w.Text(p.Reason), r => new(r.Text())),
        Bare<AdministratorGranted>(102),
        Row<ChannelListing>(103,
            (w, p) => w.Int(p.Id).Int(p.Players).Int(p.Limit).Bool(p.HasPassword).Text(p.Level).Node(p.Data),
            r => new(r.Int(), r.Int(), r.Int(), r.Bool(), r.Text(), r.Node())),
        Bare<ChannelListEnd>(104),
        Row<JoinRefused>(105, (w, p) => w.Int(p.ChannelId).Text(p.Reason), r => new(r.Int(), r.Text())),
        Row<JoinAccepted>(106,
            (w, p) => w.Int(p.ChannelId).Int(p.HostId).List(p.Players, w.Player),
            r => new(r.Int(), r.Int(), r.List(r.Player))),
        Bare<JoinComplete>(107),
        Row<PlayerJoined>(108, (w, p) => w.Player(p.Player), r => new(r.Player())),
        Row<PlayerLeft>(109, (w, p) => w.Int(p.PlayerId).Int(p.HostId), r => new(r.Int(), r.Int())),
        Row<PlayerRenamed>(110, (w, p) => w.Player(p.Player), r => new(r.Player())),
    ];

    /// <summary>
    /// Static fields are set in the order they are written, so both lookups must stay below
    /// Formats. Types and codes are keys here, so each must be unique in the table.
    /// </summary>
    private static readonly FrozenDictionary<Type, Format> ByType = Formats.ToFrozenDictionary(f => f.Type);
    private static readonly FrozenDictionary<byte, Format> ByCode = Formats.ToFrozenDictionary(f => f.Code);

    public static byte[] Encode(Packet packet)
    {
        // The exact runtime type is looked up; a packet type without a row throws
        // KeyNotFoundException.
        var format = ByType[packet.GetType()];
        var writer = new PacketWriter().Byte(format.Code);
        format.Write(writer, packet);
        return writer.ToArray();
    }

    /// <summary>Null when the bytes are not exactly one well-formed packet.</summary>
    public static Packet? Decode(ReadOnlySpan<byte> bytes)
    {
        // Empty input and unknown codes end here, before any field is read.
        if (bytes.IsEmpty || !ByCode.TryGetValue(bytes[0], out var format))
            return null;
        try
        {
            // The reader is a class and cannot hold a span, so it gets its own copy of the bytes
            // after the code.
            var reader = new PacketReader(bytes[1..].ToArray());
            var packet = format.Read(reader);
            // Leftover bytes make the packet invalid: a lone 7 is LeaveChannel, but 7 followed by
            // 0 gives null. Numbers that are not finite still decode; Packet.IsFinite tells of
            // those.
            return reader.IsAtEnd ? packet : null;
        }
        catch (InvalidDataException)
        {
            // Only this exception means malformed bytes, so a read function must report bad input
            // with it and no other.
            return null;
        }
    }

    /// <summary>
    /// The cast holds because Encode picks the row by the packet's own type. A read function may
    /// pass its reads straight to a constructor, since C# evaluates arguments from left to right.
    /// </summary>
    private static Format Row<T>(byte code, Action<PacketWriter, T> write, Func<PacketReader, T> read)
        where T : Packet => new(code, typeof(T), (writer, packet) => write(writer, (T)packet), read);

    /// <summary>
    /// The packet is its code alone; reading takes no bytes.
    /// </summary>
    private static Format Bare<T>(byte code)
        where T : Packet, new() => Row<T>(code, (_, _) => { }, _ => new());

    private sealed record Format(
        byte Code,
        Type Type,
        Action<PacketWriter, Packet> Write,
        Func<PacketReader, Packet> Read
    );
}

/// <summary>The byte before each value of a data tree or a remote call.</summary>
internal enum ValueKind : byte
{
    /// <summary>
    /// Written for null, with nothing after it. The numbers come from the order of the members and
    /// travel on the wire, so inserting or moving one changes the meaning of the bytes.
    /// </summary>
    None,
    Bool,
    Int,
    Float,
    Text,
    Vector2,
    Vector3,
    Quaternion,
    /// <summary>
    /// A count and then the items, which carry no kind byte of their own.
    /// </summary>
    Texts,
    /// <summary>
    /// PacketReader.Value takes this as the highest valid kind, so a member added below it needs
    /// that bound moved.
    /// </summary>
    Ints,
}
