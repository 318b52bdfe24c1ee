using System.Diagnostics.CodeAnalysis;
using System.Net;
using Tarnvale.Protocol.Backend;

namespace Tarnvale.Server.Backend;

/// <summary>Ends a call with an error for the player. Whatever the call had written is rolled back.</summary>
internal sealed class Refusal(BackendErrorCode code, string message) : Exception(message)
{
    public int? RetryAfterSeconds { get; init; }

    private Dictionary<string, string[]>? Details { get; init; }

    /// <summary>Follows from the code, unless told otherwise.</summary>
    public HttpStatusCode Status { get; init; } =
        code switch
        {
            BackendErrorCode.NotAuthenticated or BackendErrorCode.InvalidSessionTicket =>
                HttpStatusCode.Unauthorized,
            BackendErrorCode.APIClientRequestRateLimitExceeded => HttpStatusCode.TooManyRequests,
            BackendErrorCode.ServiceUnavailable => HttpStatusCode.ServiceUnavailable,
            _ => HttpStatusCode.BadRequest,
        };

    /// <summary>Refuses a call in which a field breaks a rule.</summary>
    public static void Unless([DoesNotReturnIf(false)] bool isValid, string field, string rule)
    {
        if (!isValid)
            throw new Refusal(BackendErrorCode.InvalidParams, "Invalid input parameters")
            {
                Details = new() { [field] = [rule] },
            };
    }

    public BackendReply<Done> ToReply() =>
        new((int)Status, Status.ToString(), null, code.ToString(), code, Message, Details, RetryAfterSeconds);
}
