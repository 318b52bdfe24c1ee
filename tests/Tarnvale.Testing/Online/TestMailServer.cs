using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Tarnvale.Testing;

/// <summary>Just enough of an SMTP server to be handed recovery mails.</summary>
public sealed partial class TestMailServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly SemaphoreSlim _arrived = new(0);
    private int _taken;

    public TestMailServer()
    {
        _listener.Start();
        Task.Run(Accept);
    }

    /// <summary>Each with its headers.</summary>
    public ConcurrentQueue<string> Mails { get; } = [];

    /// <summary>How long it keeps a sender waiting before it greets them, as a distant server might.</summary>
    public TimeSpan Delay { get; init; }

    /// <summary>Waits for the mail after the last one taken, and gives its link.</summary>
    public async Task<string> NextLink()
    {
        if (!await _arrived.WaitAsync(TimeSpan.FromSeconds(20)).ConfigureAwait(false))
            throw new TimeoutException("No mail came.");
        return LinkPattern().Match(Mails.ElementAt(_taken++)).Value;
    }

    /// <summary>What makes a <see cref="TestServer"/> send its mail here.</summary>
    public (string, string)[] Settings =>
        [
            ("Smtp:Host", "127.0.0.1"),
            ("Smtp:Port", $"{((IPEndPoint)_listener.LocalEndpoint).Port}"),
            ("Smtp:StartTls", "false"),
            ("Smtp:From", "bailiff@example.org"),
        ];

    /// <summary>Fills in the form behind a link as a browser would, and tells whether it was taken.</summary>
    public static async Task<bool> ChoosePassword(string link, string password)
    {
        using var form = new FormUrlEncodedContent([new("password", password)]);
        using var response = await BackendCaller.Http.PostAsync(link, form).ConfigureAwait(false);
        return response.IsSuccessStatusCode;
    }

    public void Dispose()
    {
        _listener.Dispose();
        _arrived.Dispose();
    }

    [GeneratedRegex(@"http\S+")]
    private static partial Regex LinkPattern();

    private async Task Accept()
    {
        while (true)
        {
            using var client = await _listener.AcceptTcpClientAsync();
            var reader = new StreamReader(client.GetStream());
            var writer = new StreamWriter(client.GetStream()) { AutoFlush = true, NewLine = "\r\n" };
            await Task.Delay(Delay);
            await writer.WriteLineAsync("220 ready");
            while (await reader.ReadLineAsync() is { } command and not "QUIT")
            {
                if (command == "DATA")
                {
                    await writer.WriteLineAsync("354 go on");
                    string mail = "";
                    while (await reader.ReadLineAsync() is { } line and not ".")
                        mail += line.EndsWith('=') ? line[..^1] : line + '\n';
                    Mails.Enqueue(mail.Replace("=3D", "=").Replace("=0D=0A", "\n"));
                    _arrived.Release();
                }
                await writer.WriteLineAsync("250 ok");
            }
        }
    }
}
