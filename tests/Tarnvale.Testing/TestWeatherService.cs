/*
 * Serves canned HTTP replies over a loopback socket, so that a world's own web code can be tested
 * without a network. The constructor opens the listener and starts one background loop, which
 * takes a connection at a time, notes what was asked and sends the same body and status. Report
 * writes a body for the constructor, and Configure points a world's options at the listener.
 * Silent needs no instance: it replaces the web handler itself with one whose requests stay
 * pending.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tarnvale.Testing;

/// <summary>A weather service on a local port, which gives every request the same reply.</summary>
public sealed class TestWeatherService : IDisposable
{
    public const string Key = "0123456789abcdef0123456789abcdef";

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public TestWeatherService(string reply, int status = 200)
    {
        // Listening starts before the constructor returns, because port 0 becomes a real free port
        // only here and Address reads it. Connections made before the loop is ready wait in the
        // listener's queue.
        _listener.Start();
        _ = Task.Run(() => Serve(Encoding.UTF8.GetBytes(reply), status));
    }

    /// <summary>Where it answers, for the settings.</summary>
    public string Address => $"http://{_listener.LocalEndpoint}";

    /// <summary>The path and query of the last request.</summary>
    public string? Asked { get; private set; }

    public static string Report(
        string clouds,
        int condition,
        float kelvin = 288.15f,
        float wind = 3f,
        int direction = 250
    ) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <current>
              <temperature value="{kelvin}" unit="kelvin"/>
              <wind><speed value="{wind}" unit="m/s"/><direction value="{direction}"/></wind>
              <clouds name="{clouds}"/>
              <weather number="{condition}" value="{clouds}"/>
            </current>
            """
        );

    /// <summary>Gives a world a weather service that never answers.</summary>
    public static WorldOptions Silent(WorldOptions options) =>
        options with
        {
            WebHandler = new Silence(),
            Services = options.Services with { WeatherUrl = "http://weather.test", WeatherKey = Key },
        };

    /// <summary>Points a world's settings at this service.</summary>
    public WorldOptions Configure(WorldOptions options) =>
        options with
        {
            Services = options.Services with { WeatherUrl = Address, WeatherKey = Key },
        };

    public void Dispose() => _listener.Dispose();

    // Ends with an exception when the listener is disposed.
    private async Task Serve(byte[] body, int status)
    {
        while (true)
        {
            using var client = await _listener.AcceptTcpClientAsync();
            using var request = new StreamReader(client.GetStream());
            // "GET /now?lat=1 HTTP/1.1" splits into three parts, of which the second,
            // "/now?lat=1", is kept. A connection closed without a line sets null.
            Asked = (await request.ReadLineAsync())?.Split(' ')[1];
            // Reads past the headers to the empty line that ends them, or to the end of the
            // stream.
            while (await request.ReadLineAsync() is { Length: > 0 }) { }
            // The length counts encoded bytes, not characters, or a reply with accented letters
            // would be cut short.
            string head =
                $"HTTP/1.1 {status} Reply\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await client.GetStream().WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. body]);
        }
    }

    private sealed class Silence : HttpMessageHandler
    {
        /// <summary>
        /// Nothing completes this task and the token is ignored, so even cancelling leaves it
        /// pending.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellation
        ) => new TaskCompletionSource<HttpResponseMessage>().Task;
    }
}
