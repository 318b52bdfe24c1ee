/*
 * Gives the back end's results their shape: a call names one as the TResult of its IBackendCall,
 * and it arrives under "data" in a BackendReply. BackendWire.Json decides what is accepted: a
 * parameter without a default must be in the reply, and null is refused where the parameter's type
 * is not nullable. Property names are the JSON keys, letter case included, so renaming one changes
 * what is read.
 */
namespace Tarnvale.Protocol.Backend;

/// <summary>The result of a call that only succeeds or fails.</summary>
public sealed record Done;

/// <summary>A login. It prints without its ticket, so that it is safe in a log.</summary>
public sealed record Session(string PlayFabId, string SessionTicket, bool? NewlyCreated = null)
{
    /// <summary>
    /// The ToString that a record generates would print SessionTicket too.
    /// </summary>
    public override string ToString() => $"Session of {PlayFabId}";
}

public sealed record DisplayNameResult(string DisplayName);

public sealed record CombinedInfo(string? PlayFabId = null, InfoPayload? InfoResultPayload = null);

public sealed record InfoPayload(
    PlayerProfile? PlayerProfile = null,
    Dictionary<string, int>? UserVirtualCurrency = null
);

public sealed record PlayerProfile(string? PlayerId = null, string? DisplayName = null);

/// <summary>
/// DataVersion must come, but Data may be missing, as when the stored version is not above the one
/// the call gave.
/// </summary>
public sealed record UserData(long DataVersion, Dictionary<string, UserDataRecord?>? Data = null);

public sealed record UserDataRecord(
    string? Value = null,
    DateTime? LastUpdated = null,
    string? Permission = null
);

public sealed record DataVersionResult(long DataVersion);

public sealed record TitleData(Dictionary<string, string?>? Data = null);

public sealed record TitleNews(NewsItem[]? News = null);

public sealed record NewsItem(
    DateTime Timestamp,
    string? Title = null,
    string? Body = null,
    string? NewsId = null
);

public sealed record LeaderboardPage(
    LeaderboardRow[]? Leaderboard = null,
    int Version = 0,
    DateTime? NextReset = null
);

/// <param name="Position">From 0.</param>
public sealed record LeaderboardRow(
    int Position,
    int StatValue,
    string? DisplayName = null,
    string? PlayFabId = null
);
