using Tarnvale.Protocol.Channels;

namespace Tarnvale.Server.Channels;

/// <summary>The data tree of a channel or of the server, kept small enough to send to whoever comes next.</summary>
internal sealed class SharedData
{
    private const int MostFreeKeys = 32;

    public DataNode Tree { get; private set; } = [];

    /// <summary>The game's own keys always have room, however many others a player has made.</summary>
    public bool TryApply(DataChange change)
    {
        if (change.Key is not { } key)
            return false;
        var changed = Tree.With(change.Path, change.Node);
        var node = changed.Child(key)!;
        if (
            changed.Count(child => !GameRules.IsGameKey(child.Name)) > MostFreeKeys
            || node.Depth > DataNode.MaxDepth
            || PacketCodec.Encode(new SetChannelData(key, node)).Length > ChannelProtocol.MaxRequestSize / 2
        )
            return false;
        Tree = changed;
        return true;
    }
}
