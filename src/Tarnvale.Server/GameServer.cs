using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Tarnvale.Server.Backend;
using Tarnvale.Server.Channels;

namespace Tarnvale.Server;

/// <summary>What a server is handed by whoever starts it: <c>./serve</c>, the game or a test.</summary>
public sealed record ServerStart(string DataFolder)
{
    /// <summary>Values of <see cref="ServerSettings"/> by name, which hold over the file and the environment.</summary>
    public Dictionary<string, string?> Settings { get; init; } = [];

    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public Action<ILoggingBuilder>? Logging { get; init; }

    /// <summary>Ctrl+C stops the server. Off inside another program, which has its own use for it.</summary>
    public bool OwnsProcess { get; init; }

    /// <summary>A socket that is listening already, to serve HTTP on instead of the addresses in the settings.</summary>
    public Socket? HttpSocket { get; init; }
}

/// <summary>The back end and the channel server, running together.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly WebApplication _web;

    private GameServer(WebApplication web) => _web = web;

    /// <summary>The back end's first address, with the port that it got.</summary>
    public Uri Address => new(_web.Urls.First());

    public int ChannelPort => _web.Services.GetRequiredService<ChannelServer>().Port;

    public static async Task<GameServer> StartAsync(ServerStart start)
    {
        var server = new GameServer(Build(start));
        try
        {
            new ClientApi(server._web).Map();
            server._web.MapResetForm();
            server._web.MapCloudFiles();
            server._web.MapPublicFiles();
            server._web.Services.GetRequiredService<ChannelServer>();
            await server._web.StartAsync();
            return server;
        }
        catch
        {
            await server._web.DisposeAsync();
            throw;
        }
    }

    public Task WaitForShutdownAsync() => _web.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await _web.StopAsync();
        await _web.DisposeAsync();
    }

    // The empty builder starts in half the time of the usual one, which matters inside the game.
    private static WebApplication Build(ServerStart start)
    {
        var configuration = ServerSettings.Read(start.DataFolder, start.Settings);
        var settings = configuration.Get<ServerSettings>() ?? new();
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore();
        if (start.HttpSocket is { LocalEndPoint: IPEndPoint bound } socket)
        {
            builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(bound));
            builder.WebHost.UseSockets(sockets => sockets.CreateBoundListenSocket = _ => socket);
        }
        else
        {
            builder.WebHost.UseUrls(settings.Urls).UseKestrelHttpsConfiguration();
            builder.WebHost.ConfigureKestrel(kestrel =>
                kestrel.Configure(configuration.GetSection("Kestrel"))
            );
        }

        // The framework's own request lines would hold the one-time links of recovery mails.
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        start.Logging?.Invoke(builder.Logging);
        if (!start.OwnsProcess)
            builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder
            .Services.AddRoutingCore()
            .AddSingleton(settings)
            .AddSingleton(start.Clock)
            .AddSingleton(_ => new Database(start.DataFolder))
            .AddSingleton<Accounts>()
            .AddSingleton<Recovery>()
            .AddSingleton<PlayerData>()
            .AddSingleton<Leaderboards>()
            .AddSingleton<ChannelServer>();
        return builder.Build();
    }

    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
