using Tarnvale.Protocol.Channels;
using static Tarnvale.Protocol.Channels.ChannelNames;

namespace Tarnvale.Server.Channels;

/// <summary>The little that the server knows about fishing: who may say what in whose name.</summary>
internal static class GameRules
{
    private const int LongestLine = 400;

    /// <summary>What the lobby is told about a channel that it has not joined.</summary>
    public static bool IsListed(string key) => key is GameName or Venue;

    public static bool IsHostOnly(string key) =>
        IsListed(key) || key is Time or Weather or RealWeather or Temperature;

    public static bool IsGameKey(string key) => IsHostOnly(key) || key == ClaimedPegs;

    public static bool Allows(CreateObject creation, Player sender) =>
        creation.Function != CreatePlayer || creation.Record.Get("id", 0) == sender.Id;

    public static bool Allows(RemoteCall call, Player sender) =>
        call.Name != Chat
        || (
            call.Arguments is [int speaker, string { Length: <= LongestLine }, _]
            && speaker == sender.Id
            && sender.MayChat()
        );
}
