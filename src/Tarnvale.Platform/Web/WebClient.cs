/*
 * Sends HTTP requests on background tasks and hands their outcomes back on the thread that calls
 * Deliver. Send records each request in the pending list with a deadline in world time; Exchange
 * does the network work and turns the failures it expects into replies; Deliver removes what is
 * over, finishes its WebRequest and runs its handler. The list has no lock, so Send, Deliver and
 * Dispose belong on one thread, and Exchange must leave the list alone.
 */
using System.Net.Http.Headers;

namespace Tarnvale.Platform.Web;

/// <summary>A world's HTTP requests. They run in the background and finish at the start of a later tick.</summary>
public sealed class WebClient : IDisposable
{
    /// <summary>Seconds.</summary>
    public const float DefaultTimeout = 30f;

    /// <summary>
    /// In bytes. A longer body makes SendAsync throw an HttpRequestException, so the request ends
    /// as a failure rather than with a truncated body.
    /// </summary>
    private const int LargestReply = 4 * 1024 * 1024;

    private readonly World _world;
    private readonly List<Pending> _pending = [];
    private readonly Lazy<HttpClient> _direct;
    private readonly Lazy<HttpClient> _proxied;

    internal WebClient(World world)
    {
        _world = world;
        _direct = new(() => NewClient(useProxy: false));
        _proxied = new(() => NewClient(useProxy: true));
    }

    /// <summary>An address that is empty or malformed fails like any other.</summary>
    public WebRequest Get(string url, float timeout = DefaultTimeout) =>
        Send(new(HttpMethod.Get, url) { Timeout = timeout });

    public void Dispose()
    {
        // Cancelling runs no handlers, and a client that was never used is not created just to be
        // disposed.
        _pending.ForEach(pending => pending.Cancellation.Cancel());
        foreach (var client in new[] { _direct, _proxied }.Where(client => client.IsValueCreated))
            client.Value.Dispose();
    }

    /// <summary>The absolute HTTP or HTTPS address in a text, if that is what it holds.</summary>
    internal static Uri? AddressOf(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : null;

    /// <summary>
    /// Returns before the request is finished. Even a bad address, whose reply is complete at once,
    /// waits in the list for Deliver, so onDone never runs inside this call.
    /// </summary>
    internal WebRequest Send(WebCall call, Action<WebRequest>? onDone = null)
    {
        var cancellation = new CancellationTokenSource();
        Task<WebReply> reply;
        if (AddressOf(call.Url) is not { } address)
            reply = Task.FromResult(
                WebReply.Failure(call.Url == "" ? "No address is set." : "The address is not valid.")
            );
        else if (_world.Options.WebHandler is not null)
            reply = Exchange(call, address, cancellation.Token);
        else
            // Off this thread from the start: the first request spends a tenth of a second loading code.
            reply = Task.Run(() => Exchange(call, address, cancellation.Token));

        var request = new WebRequest();
        // The deadline is a moment, not a duration: sent at world time 100 with the default
        // timeout, the request is over at 130.
        _pending.Add(new(request, reply, cancellation, _world.Time + call.Timeout, onDone));
        return request;
    }

    internal void Deliver()
    {
        // Requests that the handlers make are added at the end, and wait for the next tick.
        for (int i = 0, count = _pending.Count; i < count; i++)
        {
            var pending = _pending[i];
            if (!IsOver(pending))
                continue;
            // The next entry slides into this index, so both numbers step back. With three entries
            // and the first one over, i returns to 0 and count drops to 2, which covers just the
            // two that remain.
            _pending.RemoveAt(i--);
            count--;
            try
            {
                pending.Request.Finish(
                    pending.Reply.IsCompleted
                        ? pending.Reply.Result
                        : WebReply.Failure("The request timed out.")
                );
                // After a timeout this stops the exchange that is still running; for a completed
                // reply it changes nothing.
                pending.Cancellation.Cancel();
                pending.OnDone?.Invoke(pending.Request);
            }
            catch (Exception exception)
            {
                _world.Log.Exception(exception, "A web reply");
            }
        }
    }

    private bool IsOver(Pending pending)
    {
        // Blocks for what is left of the timeout, in real seconds: 18 when the deadline is 30 and
        // the world's time 12. The request is then over either way, and Deliver reports a timeout
        // if no reply came.
        if (_world.Options is { WaitsForBackgroundWork: true, WebHandler: null })
        {
            pending.Reply.Wait(TimeSpan.FromSeconds(Math.Max(0f, pending.Deadline - _world.Time)));
            return true;
        }
        return pending.Reply.IsCompleted || _world.Time >= pending.Deadline;
    }

    /// <summary>
    /// A handler from the options serves both clients, so neither owns it and disposing them leaves
    /// it open. The client's own timeout is off because Deliver enforces each call's deadline.
    /// </summary>
    private HttpClient NewClient(bool useProxy) =>
        new(
            _world.Options.WebHandler ?? new SocketsHttpHandler { UseProxy = useProxy },
            _world.Options.WebHandler is null
        )
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = LargestReply,
        };

    private async Task<WebReply> Exchange(WebCall call, Uri address, CancellationToken cancellation)
    {
        try
        {
            using var message = new HttpRequestMessage(call.Method, address);
            if (call.Header is var (name, value))
                message.Headers.Add(name, value);
            if (call.Json is { } json)
                message.Content = new ByteArrayContent(json)
                {
                    Headers = { ContentType = new MediaTypeHeaderValue("application/json") },
                };

            // What is meant for this machine must not leave it by way of a proxy.
            var client = address.IsLoopback ? _direct : _proxied;
            using var response = await client.Value.SendAsync(message, cancellation).ConfigureAwait(false);
            byte[] body = await response.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            // An error status keeps its body, so that a caller can still read the server's
            // explanation: a 404 gives both the error text and the content.
            return new(
                response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}",
                body,
                status
            );
        }
        catch (Exception e)
            when (e is HttpRequestException or IOException or OperationCanceledException or FormatException)
        {
            return WebReply.Failure(
                e is HttpRequestException { HttpRequestError: HttpRequestError.SecureConnectionError }
                    ? "A secure connection to the server could not be made."
                    : "The server could not be reached."
            );
        }
    }

    private sealed record Pending(
        WebRequest Request,
        Task<WebReply> Reply,
        CancellationTokenSource Cancellation,
        float Deadline,
        Action<WebRequest>? OnDone
    );
}

/// <summary>What to send.</summary>
internal sealed record WebCall(HttpMethod Method, string Url)
{
    public (string Name, string Value)? Header { get; init; }
    public byte[]? Json { get; init; }
    public float Timeout { get; init; } = WebClient.DefaultTimeout;
}
