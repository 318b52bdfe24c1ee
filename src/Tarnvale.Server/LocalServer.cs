using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Tarnvale.Server;

/// <summary>
/// A server inside the game, for this machine alone. Its ports are known at once and it starts in the background:
/// a request that comes early simply waits for it.
/// </summary>
public sealed class LocalServer : IDisposable
{
    private readonly Socket _http = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Task<GameServer?> _server;

    /// <param name="onFailure">Told, on another thread, why it could not start. The game goes on without it.</param>
    public LocalServer(string dataFolder, string titleId, Action<string> onFailure)
    {
        _http.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _http.Listen();
        Address = new($"http://{_http.LocalEndPoint}");
        using (var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0)))
            ChannelPort = ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
        _server = Task.Run(() => Start(dataFolder, titleId, onFailure));
    }

    public Uri Address { get; }
    public int ChannelPort { get; }

    /// <summary>New for each run.</summary>
    public string AccessKey { get; } = RandomNumberGenerator.GetHexString(12, lowercase: true);

    public void Dispose()
    {
        _server.Result?.DisposeAsync().AsTask().Wait();
        _http.Dispose();
    }

    private async Task<GameServer?> Start(string dataFolder, string titleId, Action<string> onFailure)
    {
        try
        {
            return await GameServer.StartAsync(
                new(dataFolder)
                {
                    HttpSocket = _http,
                    Settings =
                    {
                        [nameof(ServerSettings.TitleId)] = titleId,
                        [nameof(ServerSettings.Listen)] = $"{IPAddress.Loopback}",
                        [nameof(ServerSettings.Port)] = $"{ChannelPort}",
                        [nameof(ServerSettings.AccessKey)] = AccessKey,
                    },
                }
            );
        }
        catch (Exception exception)
        {
            // Closing the socket fails the requests that are waiting.
            _http.Dispose();
            onFailure($"The game's own server could not start: {exception.Message}");
            return null;
        }
    }
}
