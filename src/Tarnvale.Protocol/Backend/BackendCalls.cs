namespace Tarnvale.Protocol.Backend;

/// <summary>The body of one call of the PlayFab Client API. The type's name is the name of the call.</summary>
/// <typeparam name="TResult">What a successful reply holds under <c>data</c>.</typeparam>
public interface IBackendCall<TResult>;

/// <summary>A call that is made without a session ticket, and so names the title instead.</summary>
public abstract record TitleCall
{
    public string? TitleId { get; init; }
}

/// <summary>A call that carries a password. It prints as its name alone, so that it is safe in a log.</summary>
public abstract record PasswordCall(string Email, string Password) : TitleCall, IBackendCall<Session>
{
    public sealed override string ToString() => GetType().Name;
}

public sealed record RegisterPlayFabUser(
    string Email,
    string Password,
    string? DisplayName = null,
    bool RequireBothUsernameAndEmail = false
) : PasswordCall(Email, Password);

public sealed record LoginWithEmailAddress(string Email, string Password) : PasswordCall(Email, Password);

public sealed record SendAccountRecoveryEmail(string Email) : TitleCall, IBackendCall<Done>;

public sealed record UpdateUserTitleDisplayName(string DisplayName) : IBackendCall<DisplayNameResult>;

public sealed record GetPlayerCombinedInfo(InfoRequest InfoRequestParameters, string? PlayFabId = null)
    : IBackendCall<CombinedInfo>;

public sealed record InfoRequest(bool GetPlayerProfile = false, bool GetUserVirtualCurrency = false);

/// <param name="IfChangedFromDataVersion">No data comes back unless the stored version is above this.</param>
public sealed record GetUserData(
    long? IfChangedFromDataVersion = null,
    string[]? Keys = null,
    string? PlayFabId = null
) : IBackendCall<UserData>;

/// <param name="Data">Merged into what is stored; a null value deletes its key.</param>
/// <param name="Permission">Of the keys in <paramref name="Data"/>: "Private", the default, or "Public", which other
/// players may read.</param>
public sealed record UpdateUserData(
    Dictionary<string, string?>? Data = null,
    string[]? KeysToRemove = null,
    string? Permission = null
) : IBackendCall<DataVersionResult>;

public sealed record GetTitleData(string[]? Keys = null) : IBackendCall<TitleData>;

public sealed record GetTitleNews(int? Count = null) : IBackendCall<TitleNews>;

public sealed record UpdatePlayerStatistics(StatisticUpdate[] Statistics) : IBackendCall<Done>;

public sealed record StatisticUpdate(string StatisticName, int Value);

public sealed record GetLeaderboard(string StatisticName, int? MaxResultsCount = null, int StartPosition = 0)
    : IBackendCall<LeaderboardPage>;

public sealed record GetLeaderboardAroundPlayer(string StatisticName, int? MaxResultsCount = null)
    : IBackendCall<LeaderboardPage>;
