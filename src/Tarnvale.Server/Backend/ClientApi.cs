/*
 * Maps each call type to a POST route and answers in a common envelope, for results and refusals
 * alike. Route does the shared work: it reads the body, awaits the handler and turns exceptions
 * into replies. Open and Ticketed build on it; the first checks the title id and passes the
 * caller's address to an asynchronous handler, the second resolves the ticket and runs its handler
 * in the same database job. Handlers given to Ticketed therefore run on the database thread and
 * must be quick.
 */
using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Tarnvale.Protocol.Backend;
using static Tarnvale.Protocol.Backend.BackendErrorCode;

namespace Tarnvale.Server.Backend;

/// <summary>The calls of the PlayFab Client API that the game makes, in that API's wire form.</summary>
internal sealed class ClientApi(WebApplication app)
{
    private const int LargestBody = 64 * 1024;

    private readonly Database _database = app.Services.GetRequiredService<Database>();
    private readonly Accounts _accounts = app.Services.GetRequiredService<Accounts>();
    private readonly ServerSettings _settings = app.Services.GetRequiredService<ServerSettings>();
    private readonly TimeProvider _clock = app.Services.GetRequiredService<TimeProvider>();

    /// <summary>
    /// The type arguments choose the route and the body's shape, while the handler's signature
    /// decides which of Open and Ticketed fits it.
    /// </summary>
    public void Map()
    {
        var recovery = app.Services.GetRequiredService<Recovery>();
        var data = app.Services.GetRequiredService<PlayerData>();
        var boards = app.Services.GetRequiredService<Leaderboards>();

        Open<RegisterPlayFabUser, Session>(_accounts.Register);
        Open<LoginWithEmailAddress, Session>(_accounts.LogIn);
        Open<SendAccountRecoveryEmail, Done>(recovery.SendLink);

        Ticketed<UpdateUserTitleDisplayName, DisplayNameResult>(Accounts.Rename);
        Ticketed<GetPlayerCombinedInfo, CombinedInfo>(data.GetInfo);
        Ticketed<GetUserData, UserData>(PlayerData.Get);
        Ticketed<UpdateUserData, DataVersionResult>(data.Update);
        // Title data and news use neither the player nor the database, but going through Ticketed
        // still makes them demand a valid ticket.
        Ticketed<GetTitleData, TitleData>((_, _, call) => ReadTitleData(call));
        Ticketed<GetTitleNews, TitleNews>((_, _, call) => ReadNews(call));
        Ticketed<UpdatePlayerStatistics, Done>(boards.Update);
        Ticketed<GetLeaderboard, LeaderboardPage>((sql, _, call) => boards.Top(sql, call));
        Ticketed<GetLeaderboardAroundPlayer, LeaderboardPage>(boards.Around);

        // Clients of the API read an error from its envelope, and take an empty body for a broken connection.
        app.Map(
            "Client/{call}",
            context =>
                Send(
                    context.Response,
                    new Refusal(InvalidParams, $"This server does not offer {context.Request.Path}.")
                    {
                        Status = HttpStatusCode.NotFound,
                    }.ToReply()
                )
        );
    }

    /// <summary>
    /// Checks go from cheap to dear: size, then shape, then fields. Requiring a JSON object first
    /// also rules out a body of null, which Deserialize would return as a null call.
    /// </summary>
    private static async Task<TCall> Read<TCall>(HttpRequest request)
    {
        byte[] body =
            await request.ReadBody(LargestBody)
            ?? throw new Refusal(BodyTooLarge, $"A request has at most {LargestBody} bytes.");
        if (!RequestBodies.IsJsonObject(body))
            throw new Refusal(InvalidJSONContent, "The request is not a JSON object.");
        try
        {
            return JsonSerializer.Deserialize<TCall>(body, BackendWire.Json)!;
        }
        catch (JsonException e)
        {
            // Unless with false always throws, naming the field by its JSON path, such as $.Email,
            // or $ for the root. The rethrow after it only satisfies the compiler.
            Refusal.Unless(false, e.Path ?? "$", "A field is missing or has the wrong type.");
            throw;
        }
    }

    private static Task Send<T>(HttpResponse response, BackendReply<T> reply)
        where T : class
    {
        // Must be set before the body is written, because the status line is sent ahead of it. The
        // HTTP status and the code in the envelope are thus the same.
        response.StatusCode = reply.Code;
        return response.WriteAsJsonAsync(reply, BackendWire.Json);
    }

    /// <summary>A call that anyone may make; the handler is told the address that it came from.</summary>
    private void Open<TCall, TResult>(Func<TCall, string, Task<TResult>> handle)
        where TCall : TitleCall, IBackendCall<TResult>
        where TResult : class =>
        Route<TCall, TResult>(
            (call, context) =>
                string.Equals(call.TitleId, _settings.TitleId, StringComparison.OrdinalIgnoreCase)
                    ? handle(call, $"{context.Connection.RemoteIpAddress}")
                    : throw new Refusal(InvalidTitleId, "This server does not know that title.")
        );

    /// <summary>A call by a logged-in player; the handler is told whose ticket it carried.</summary>
    private void Ticketed<TCall, TResult>(Func<Sql, string, TCall, TResult> handle)
        where TCall : IBackendCall<TResult>
        where TResult : class =>
        Route<TCall, TResult>(
            (call, context) =>
                context.Request.Headers[BackendWire.TicketHeader] is [{ Length: > 0 } ticket]
                    ? _database.Run(sql => handle(sql, _accounts.Identify(sql, ticket), call))
                    : throw new Refusal(NotAuthenticated, "You must be logged in to do that.")
        );

    /// <summary>
    /// Handlers signal failure by throwing. Exceptions other than the two kinds caught here pass on
    /// to the ASP.NET Core pipeline.
    /// </summary>
    private void Route<TCall, TResult>(Func<TCall, HttpContext, Task<TResult>> handle)
        where TResult : class =>
        app.MapPost(
            BackendWire.PathOf(typeof(TCall)),
            async context =>
            {
                try
                {
                    // Awaiting inside the try catches a handler that throws at once as well as one
                    // whose task fails later, including a refusal thrown in a database job.
                    var result = await handle(await Read<TCall>(context.Request), context);
                    await Send(context.Response, new BackendReply<TResult>(200, "OK", result));
                }
                catch (Refusal refusal)
                {
                    await Send(context.Response, refusal.ToReply());
                }
                catch (SqliteException e)
                {
                    // The reason goes to the log only, while the client gets a general message.
                    // The exception may come from this call's own SQL or from a failed commit that
                    // it shared with other jobs.
                    app.Logger.LogError("{Call} failed: {Reason}", typeof(TCall).Name, e.Message);
                    var refusal = new Refusal(ServiceUnavailable, "The server cannot reach its storage.");
                    await Send(context.Response, refusal.ToReply());
                }
            }
        );

    /// <summary>
    /// Without Keys the whole title data is returned; an empty list returns nothing, and unknown
    /// keys are left out without an error.
    /// </summary>
    private TitleData ReadTitleData(GetTitleData call) =>
        new(_settings.TitleData.Where(entry => call.Keys?.Contains(entry.Key) ?? true).ToDictionary());

    /// <summary>
    /// Ids are given before filtering and sorting, so they follow the order in the settings: the
    /// third item there is "3" even when it is the newest or the second is not yet due. Items dated
    /// in the future are held back until their time comes. A missing Count means 10, and zero or
    /// less gives an empty list.
    /// </summary>
    private TitleNews ReadNews(GetTitleNews call) =>
        new([
            .. _settings
                .News.Select(
                    (item, i) => new NewsItem(item.Timestamp.UtcDateTime, item.Title, item.Body, $"{i + 1}")
                )
                .Where(item => item.Timestamp <= _clock.GetUtcNow().UtcDateTime)
                .OrderByDescending(item => item.Timestamp)
                .Take(call.Count ?? 10),
        ]);
}
