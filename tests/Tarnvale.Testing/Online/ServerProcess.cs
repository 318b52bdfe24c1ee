/*
 * Runs the server's assembly under dotnet and learns from its output where it listens. The
 * constructor asks for port 0, so the system picks free ones, then blocks until the address and
 * the channel port have been printed.
 */
using System.Diagnostics;
using Tarnvale.Server;

namespace Tarnvale.Testing;

/// <summary>The server as <c>./serve</c> runs it, in a process of its own. Disposing kills it without warning.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process _process;

    /// <param name="settings">By the names that follow <c>TARNVALE_SERVER_</c>.</param>
    public ServerProcess(string dataFolder, params (string Name, string Value)[] settings)
    {
        string[] line = ["--urls", "http://127.0.0.1:0", "--port", "0", "--data-dir", dataFolder];
        var start = new ProcessStartInfo("dotnet", [typeof(GameServer).Assembly.Location, .. line])
        {
            RedirectStandardOutput = true,
        };
        foreach (var (name, value) in settings)
            start.Environment[$"TARNVALE_SERVER_{name}"] = value;
        _process = Process.Start(start)!;
        Address = new(LastWordOf("Back end"));
        ChannelPort = int.Parse(LastWordOf("Channels"));
        // Keeps emptying the redirected pipe, since a server that nobody reads from would block
        // once it is full.
        _ = _process.StandardOutput.ReadToEndAsync();
    }

    public Uri Address { get; }
    public int ChannelPort { get; }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    /// <summary>
    /// Lines before the match are consumed, so headings must be asked for in the order they are
    /// printed. A null line means that the output has ended.
    /// </summary>
    private string LastWordOf(string heading)
    {
        while (_process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(heading))
                return line.Split(' ')[^1];
        }
        throw new InvalidOperationException("The server did not start.");
    }
}
