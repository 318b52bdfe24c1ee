using System.Text;

namespace Tarnvale.Platform.Web;

/// <summary>A request under way, and then its outcome. It changes only at the start of a tick.</summary>
public sealed class WebRequest
{
    public bool IsDone { get; private set; }

    /// <summary>Why it failed, on the network or with an HTTP error; null on success. Never holds the address.</summary>
    public string? Error { get; private set; }

    /// <summary>The reply, also when it came with an HTTP error.</summary>
    public byte[] Body { get; private set; } = [];

    /// <summary>The HTTP status of the reply; 0 when none came.</summary>
    public int Status { get; private set; }

    public int ByteCount => Body.Length;
    public string Text => Encoding.UTF8.GetString(Body);

    internal void Finish(WebReply reply) =>
        (IsDone, Error, Body, Status) = (true, reply.Error, reply.Body, reply.Status);
}

internal sealed record WebReply(string? Error, byte[] Body, int Status = 0)
{
    public static WebReply Failure(string error) => new(error, []);
}
