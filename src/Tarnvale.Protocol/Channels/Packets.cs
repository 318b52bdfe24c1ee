namespace Tarnvale.Protocol.Channels;

/// <summary>One message between a game and the channel server. <see cref="PacketCodec"/> has the bytes.</summary>
public abstract record Packet
{
    /// <summary>False when it holds a number that would poison a position or a temperature.</summary>
    public virtual bool IsFinite => true;
}

/// <summary>Who gets a remote call.</summary>
public enum Audience : byte
{
    All,
    Others,

    /// <summary>The others now, and whoever joins later gets the last call of that name.</summary>
    OthersSaved,
}

public sealed record PlayerInfo(int Id, string Name);

// From a game to the server.

/// <summary>Rides on the connection request.</summary>
public sealed record Hello(int Version, string Name) : Packet;

public sealed record SetName(string Name) : Packet;

/// <summary>How long the server bears with silence from this player.</summary>
public sealed record SetTimeout(int Seconds) : Packet;

/// <summary>The answer to <see cref="Welcome.Challenge"/>, which shows the secret without sending it.</summary>
public sealed record ProveAdministrator(string Proof) : Packet;

public sealed record ListChannels : Packet;

public sealed record JoinChannel(
    int Id,
    string Level,
    bool Persistent,
    int Limit,
    string Password,
    bool LeaveCurrent
) : Packet
{
    /// <summary>The id that asks for a new channel.</summary>
    public const int New = 0;
}

public sealed record LeaveChannel : Packet;

/// <summary>Names the player by id, or by name when the id is 0.</summary>
public sealed record Kick(int PlayerId, string Name) : Packet;

public sealed record Ban(int PlayerId, string Name) : Packet;

// Both ways: asked for by a game, and then told to those whom it concerns.

/// <summary>Comes back once everything that was sent before it has been dealt with.</summary>
public sealed record Echo(int Number) : Packet;

public abstract record DataChange(string Path, DataNode Node) : Packet
{
    /// <summary>The name of the top-level node that it goes into; null when the path is empty or too deep.</summary>
    public string? Key =>
        DataNode.Split(Path) is { Length: > 0 and <= DataNode.MaxDepth } path ? path[0] : null;

    public override bool IsFinite => Node.IsFinite;
}

public sealed record SetChannelData(string Path, DataNode Node) : DataChange(Path, Node);

public sealed record SetServerData(string Path, DataNode Node) : DataChange(Path, Node);

/// <summary>The server fills in <paramref name="Id"/> and <paramref name="OwnerId"/>.</summary>
public sealed record CreateObject(
    string Function,
    string Path,
    bool Persistent,
    DataNode Record,
    int Id = 0,
    int OwnerId = 0
) : Packet
{
    /// <summary>Ids below this belong to objects that are part of a scene; they are the host's.</summary>
    public const int FirstId = 1000;

    public override bool IsFinite => Record.IsFinite;
}

public sealed record RemoteCall(int ObjectId, string Name, Audience Audience, bool Quick, object?[] Arguments)
    : Packet
{
    public override bool IsFinite => Array.TrueForAll(Arguments, DataValues.IsFinite);
}

// From the server to a game.

public sealed record Welcome(PlayerInfo You, string Challenge) : Packet;

/// <summary>Rides on a refusal or a disconnection.</summary>
public sealed record Goodbye(string Reason) : Packet;

public sealed record AdministratorGranted : Packet;

public sealed record ChannelListing(
    int Id,
    int Players,
    int Limit,
    bool HasPassword,
    string Level,
    DataNode Data
) : Packet;

public sealed record ChannelListEnd : Packet;

public sealed record JoinRefused(int ChannelId, string Reason) : Packet;

/// <summary>Followed by the channel's data, objects and saved calls, and then <see cref="JoinComplete"/>.</summary>
public sealed record JoinAccepted(int ChannelId, int HostId, PlayerInfo[] Players) : Packet;

public sealed record JoinComplete : Packet;

public sealed record PlayerJoined(PlayerInfo Player) : Packet;

/// <summary>The player's objects go with them, but for the persistent ones, which pass to the host.</summary>
public sealed record PlayerLeft(int PlayerId, int HostId) : Packet;

public sealed record PlayerRenamed(PlayerInfo Player) : Packet;
