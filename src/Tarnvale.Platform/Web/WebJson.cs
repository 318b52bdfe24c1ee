using System.Text.Json;
using Tarnvale.Protocol.Backend;

namespace Tarnvale.Platform.Web;

internal static class WebJson
{
    /// <summary>The reply as a <typeparamref name="T"/>; null when it is anything else, such as a proxy's error page.</summary>
    public static T? Read<T>(this WebRequest request)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(request.Body, BackendWire.Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
