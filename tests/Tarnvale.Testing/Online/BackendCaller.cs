using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using Tarnvale.Protocol.Backend;

namespace Tarnvale.Testing;

/// <summary>One player of a back end without a game around them, for tests and benchmarks of the server.</summary>
public sealed class BackendCaller(Uri address)
{
    public const string Password = "hook line sinker";

    public static HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>Calls from this caller's own machine, such as another loopback address: 127.0.0.2.</summary>
    public HttpClient Client { get; init; } = Http;

    public Uri Address { get; set; } = address;
    public Session? Session { get; set; }

    /// <summary>A new account whose e-mail address is the name at example.org.</summary>
    public static async Task<BackendCaller> Register(Uri address, string name)
    {
        var caller = new BackendCaller(address);
        caller.Session = await caller
            .Call(new RegisterPlayFabUser(EmailOf(name), Password, name))
            .ConfigureAwait(false);
        return caller;
    }

    /// <summary>A client whose calls come from a local address of its own, as if from another machine.</summary>
    public static HttpClient From(IPAddress local) =>
        new(
            new SocketsHttpHandler
            {
                UseProxy = false,
                ConnectCallback = async (context, cancel) =>
                {
                    var socket = new Socket(local.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
                    socket.Bind(new IPEndPoint(local, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancel).ConfigureAwait(false);
                    return new NetworkStream(socket, ownsSocket: true);
                },
            }
        );

    public static string EmailOf(string name) =>
        $"{string.Concat(name.Where(char.IsLetterOrDigit))}@example.org";

    /// <summary>The result of a call that must succeed.</summary>
    public async Task<T> Call<T>(IBackendCall<T> call)
        where T : class =>
        await Try(call).ConfigureAwait(false) is var reply && reply.Data is { } data
            ? data
            : throw new InvalidOperationException($"{call} failed: {reply.Error}");

    public async Task<BackendReply<T>> Try<T>(IBackendCall<T> call)
        where T : class
    {
        object body = call is TitleCall { TitleId: null } open ? open with { TitleId = "tarnvale" } : call;
        using var response = await Post(
                call.GetType(),
                JsonContent.Create(body, body.GetType(), options: BackendWire.Json)
            )
            .ConfigureAwait(false);
        return (
            await response.Content.ReadFromJsonAsync<BackendReply<T>>(BackendWire.Json).ConfigureAwait(false)
        )!;
    }

    public Task<HttpResponseMessage> Post(Type call, HttpContent body)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Address, BackendWire.PathOf(call)))
        {
            Content = body,
        };
        if (Session is not null)
            request.Headers.Add(BackendWire.TicketHeader, Session.SessionTicket);
        return Client.SendAsync(request);
    }

    /// <summary>Books a catch as the game does.</summary>
    public Task Catch(string species, int ounces) =>
        Call(
            new UpdatePlayerStatistics([
                new(species, ounces),
                new(Competitions.FishCaught, 1),
                new(Competitions.TotalWeight, ounces),
            ])
        );

    public async Task<LeaderboardRow[]> Board(string statistic) =>
        (await Call(new GetLeaderboard(statistic, MaxResultsCount: 100))).Leaderboard!;
}

/// <summary>A world belongs to its thread, so a test that has one waits for a call instead of awaiting it.</summary>
public static class Blocking
{
    public static T Complete<T>(this Task<T> task) => task.GetAwaiter().GetResult();

    public static void Complete(this Task task) => task.GetAwaiter().GetResult();
}
