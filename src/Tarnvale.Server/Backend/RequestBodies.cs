using System.Buffers;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Tarnvale.Server.Backend;

/// <summary>Reads what a request carries without trusting its size or its form.</summary>
internal static class RequestBodies
{
    /// <summary>Null as soon as the body proves to be longer than <paramref name="most"/> bytes.</summary>
    public static async Task<byte[]?> ReadBody(this HttpRequest request, int most)
    {
        while (true)
        {
            var read = await request.BodyReader.ReadAsync();
            bool isTooLong = read.Buffer.Length > most;
            byte[]? whole = read.IsCompleted && !isTooLong ? read.Buffer.ToArray() : null;
            request.BodyReader.AdvanceTo(read.Buffer.Start, read.Buffer.End);
            if (read.IsCompleted || isTooLong)
                return whole;
        }
    }

    public static bool IsJsonObject(byte[] body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
