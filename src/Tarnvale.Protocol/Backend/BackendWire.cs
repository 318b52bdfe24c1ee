using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarnvale.Protocol.Backend;

/// <summary>How back-end calls travel: as JSON, posted to <c>Client/{name of the call}</c>.</summary>
public static class BackendWire
{
    public const string TicketHeader = "X-Authorization";

    /// <summary>Null keys are left out: other clients of this API take a null "error" for a failure.</summary>
    public static readonly JsonSerializerOptions Json = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        MaxDepth = 16,
    };

    public static string PathOf(Type call) => $"Client/{call.Name}";
}

/// <summary>The envelope of every reply: <see cref="Data"/> on success, the error keys otherwise.</summary>
public sealed record BackendReply<T>(
    [property: JsonPropertyName("code")] int Code,
    [property: JsonPropertyName("status")] string? Status = null,
    [property: JsonPropertyName("data")] T? Data = null,
    [property: JsonPropertyName("error")] string? Error = null,
    [property: JsonPropertyName("errorCode")] BackendErrorCode? ErrorCode = null,
    [property: JsonPropertyName("errorMessage")] string? ErrorMessage = null,
    [property: JsonPropertyName("errorDetails")] Dictionary<string, string[]>? ErrorDetails = null,
    [property: JsonPropertyName("retryAfterSeconds")] int? RetryAfterSeconds = null
)
    where T : class;

/// <summary>The names and numbers are those on the wire.</summary>
public enum BackendErrorCode
{
    InvalidParams = 1000,
    InvalidTitleId = 1004,
    InvalidEmailAddress = 1005,
    EmailAddressNotAvailable = 1006,
    InvalidPassword = 1008,
    NameNotAvailable = 1058,
    BodyTooLarge = 1068,
    NotAuthenticated = 1074,
    InvalidSessionTicket = 1100,
    ServiceUnavailable = 1123,
    InvalidEmailOrPassword = 1142,
    APIClientRequestRateLimitExceeded = 1199,
    InvalidJSONContent = 1200,
    DuplicateStatisticName = 1253,
    StatisticValueAggregationOverflow = 1308,
    SmtpAddonNotEnabled = 1341,
}
