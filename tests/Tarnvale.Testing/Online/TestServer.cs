/*
 * Hosts the server inside the test process and acts as its logger as well. The constructor lays
 * the caller's settings over the defaults and starts it; Stop and Start can then alternate on the
 * same folder, settings and clock. Each start takes new ports, so the address and channel port are
 * stored anew. Server threads add to the log while a test reads it, hence the concurrent queue.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Tarnvale.Platform.Web;
using Tarnvale.Server;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Tarnvale.Testing;

/// <summary>The real server on free loopback ports, with a clock that the test moves and a log that it can read.</summary>
public sealed class TestServer : IDisposable, ILoggerProvider, ILogger
{
    public const string AccessKey = "0123456789ab";
    public const string AdminSecret = "bailiff";

    private readonly TemporaryFolder _folder = new();
    private readonly Dictionary<string, string?> _settings = new()
    {
        ["Urls"] = "http://127.0.0.1:0",
        ["Port"] = "0",
        ["AccessKey"] = AccessKey,
        ["AdminSecret"] = AdminSecret,
        ["PasswordIterations"] = "1000",
    };
    private GameServer? _running;

    public TestServer(params (string Name, string Value)[] settings)
    {
        // The indexer replaces a default of the same name, where Add would throw.
        foreach (var (name, value) in settings)
            _settings[name] = value;
        Start();
    }

    public TestClock Clock { get; } = new();
    public ConcurrentQueue<string> LogLines { get; } = [];
    public string Folder => _folder.Path;
    public Uri Address { get; private set; } = null!;
    public int ChannelPort { get; private set; }
    /// <summary>
    /// Built on every read, so options made before a restart still hold the old ports.
    /// </summary>
    public ServiceSettings Services => new ServiceSettings().WithServer(Address, ChannelPort, AccessKey);

    /// <summary>Points a world at this server.</summary>
    public WorldOptions Serve(WorldOptions options) => options with { Services = Services };

    /// <summary>Starts it again after <see cref="Stop"/>, with the same data on new ports.</summary>
    public void Start()
    {
        var start = new ServerStart(Folder)
        {
            Settings = _settings,
            Clock = Clock,
            Logging = logging => logging.AddProvider(this),
        };
        // Task.Run leaves the caller's synchronization context behind, so blocking here can't
        // deadlock on a continuation that needs this thread.
        _running = Task.Run(() => GameServer.StartAsync(start)).Result;
        (Address, ChannelPort) = (_running.Address, _running.ChannelPort);
    }

    public void Stop()
    {
        // Does nothing when already stopped, so Dispose may follow Stop.
        if (_running is { } server)
            Task.Run(() => server.DisposeAsync().AsTask()).Wait();
        _running = null;
    }

    public void Dispose()
    {
        // The server goes first, as it works in the folder that is deleted next.
        Stop();
        _folder.Dispose();
    }

    ILogger ILoggerProvider.CreateLogger(string categoryName) => this;

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel logLevel) => true;

    /// <summary>
    /// An exception follows the message in the same entry; without one the entry ends in a space.
    /// </summary>
    void ILogger.Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    ) => LogLines.Enqueue($"{formatter(state, exception)} {exception}");
}
