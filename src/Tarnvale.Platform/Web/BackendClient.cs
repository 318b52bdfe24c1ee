using System.Text.Json;
using Tarnvale.Protocol.Backend;

namespace Tarnvale.Platform.Web;

/// <summary>Why a back-end call failed.</summary>
public sealed record BackendError(
    BackendErrorCode Code,
    string Message,
    Dictionary<string, string[]>? Details = null
)
{
    /// <summary>
    /// The message is the game's own, a term with its translations, rather than the server's words: the call went
    /// wrong before the server could say why.
    /// </summary>
    public bool IsOwnWords { get; init; }

    /// <summary>What went wrong underneath, such as an HTTP status, which the player is not shown.</summary>
    public string? Detail { get; init; }

    /// <summary><see cref="Report"/> with its <see cref="Detail"/>, for the log.</summary>
    public string Logged => Detail is null ? Report : $"{Report} ({Detail})";

    /// <summary>The message and its details, a line each, as the player is shown them.</summary>
    public string Report =>
        string.Join(
            '\n',
            [
                Message,
                .. (Details ?? []).Select(entry => $"{entry.Key}: {string.Join(' ', entry.Value ?? [])}"),
            ]
        );
}

/// <summary>A client of the PlayFab Client API. It keeps the session, which outlives scenes.</summary>
public sealed class BackendClient
{
    private readonly World _world;
    private Session? _session;

    internal BackendClient(World world) => (_world, TitleId) = (world, world.Services.TitleId);

    public string TitleId { get; set; }
    public bool IsLoggedIn => _session is not null;

    /// <summary>Null until a login or a registration has succeeded.</summary>
    public string? PlayerId => _session?.PlayFabId;

    /// <summary>Makes a call. Exactly one of the handlers runs, unless <paramref name="caller"/> is gone by then.</summary>
    public void Call<TResult>(
        Component caller,
        IBackendCall<TResult> call,
        Action<TResult> onResult,
        Action<BackendError> onError
    )
        where TResult : class
    {
        if (Objection(call) is { } objection)
        {
            onError(objection);
            return;
        }

        var session = call is TitleCall ? null : _session;
        object body = call is TitleCall open ? open with { TitleId = TitleId } : call;
        string url = $"{_world.Services.BackendUrl.TrimEnd('/')}/{BackendWire.PathOf(call.GetType())}";
        _world.Web.Send(
            new(HttpMethod.Post, url)
            {
                Header = session is null ? null : (BackendWire.TicketHeader, session.SessionTicket),
                Json = JsonSerializer.SerializeToUtf8Bytes(body, BackendWire.Json),
            },
            request =>
            {
                var reply = request.Read<BackendReply<TResult>>();
                var result = request.Error is null && reply?.Error is null ? reply?.Data : null;
                if (result is Session opened)
                    _session = opened;
                else if (reply?.Code == 401 && _session == session)
                    _session = null;

                if (!caller.Exists())
                    return;
                if (result is not null)
                    onResult(result);
                else
                    onError(ErrorOf(call, reply, request));
            }
        );
    }

    /// <summary>
    /// The server's own report where it gave one. A bare HTTP error, such as a crashed server's 500 or a gateway's
    /// 502, means nothing to a player: they are told that the server is in trouble, and the log keeps the status.
    /// </summary>
    private static BackendError ErrorOf<T>(IBackendCall<T> call, BackendReply<T>? reply, WebRequest request)
        where T : class
    {
        if (reply?.ErrorMessage is { } message)
            return new(reply.ErrorCode ?? BackendErrorCode.ServiceUnavailable, message, reply.ErrorDetails);
        if (request.Status >= 400)
            return OwnWords("The server is having trouble. Please try again later.") with
            {
                Detail = $"{request.Error} from {BackendWire.PathOf(call.GetType())}",
            };
        return OwnWords(request.Error ?? "The server's reply could not be read.");
    }

    private static BackendError OwnWords(
        string term,
        BackendErrorCode code = BackendErrorCode.ServiceUnavailable
    ) => new(code, term) { IsOwnWords = true };

    private BackendError? Objection(object call) =>
        WebClient.AddressOf(_world.Services.BackendUrl) is not { } address
            ? OwnWords("No back-end address is set.")
        : call is PasswordCall && address is { Scheme: not "https", IsLoopback: false }
            ? OwnWords("The back end's address is not HTTPS, so no password is sent to it.")
        : call is not TitleCall && !IsLoggedIn
            ? OwnWords("You must be logged in to do that.", BackendErrorCode.NotAuthenticated)
        : null;
}
