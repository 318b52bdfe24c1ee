namespace Tarnvale.Tests.Game.Online;

/// <summary>Stands between a game and the real server, and can lose requests or hold their replies back.</summary>
internal sealed class Wiretap : HttpMessageHandler
{
    private readonly List<Action> _held = [];

    /// <summary>Each request so far, as its method and the last part of its path.</summary>
    public List<string> Requests { get; } = [];

    public string? Loses { get; set; }
    public string? Holds { get; set; }

    public WorldOptions Insert(WorldOptions options) => options with { WebHandler = this };

    public void Release()
    {
        Holds = null;
        // On another thread the game's side of each request runs at once, instead of being queued.
        var releasing = new Thread(() => _held.ForEach(release => release()));
        releasing.Start();
        releasing.Join();
        _held.Clear();
    }

    protected override Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellation
    )
    {
        string name = $"{request.Method} {request.RequestUri!.Segments[^1]}";
        Requests.Add(name);
        if (name == Loses)
            throw new HttpRequestException();

        var copy = new HttpRequestMessage(request.Method, request.RequestUri) { Content = request.Content };
        foreach (var (header, values) in request.Headers)
            copy.Headers.Add(header, values);
        var response = BackendCaller.Http.Send(copy, cancellation);
        if (name != Holds)
            return Task.FromResult(response);

        var later = new TaskCompletionSource<HttpResponseMessage>();
        _held.Add(() => later.SetResult(response));
        return later.Task;
    }
}
