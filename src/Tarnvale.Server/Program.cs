/*
 * Reads the command line, starts the back end and channel server in this process, and waits until
 * they are shut down. Main turns the options into a ServerStart and hands it to Serve, whose
 * result becomes the exit code: 0 after an ordinary shutdown, 1 after one of the expected
 * failures.
 */
using System.CommandLine;
using Microsoft.Data.Sqlite;

namespace Tarnvale.Server;

/// <summary>The command line of <c>./serve</c>.</summary>
internal static class Program
{
    private static Task<int> Main(string[] args)
    {
        // Create matters here: without it, GetFolderPath gives an empty string when the base
        // folder does not exist, and the default would become relative to the current directory.
        var folder = new Option<string>("--data-dir")
        {
            Description = $"The folder of the database and of {ServerSettings.FileName}.",
            DefaultValueFactory = _ =>
                Path.Combine(
                    Environment.GetFolderPath(
                        Environment.SpecialFolder.LocalApplicationData,
                        Environment.SpecialFolderOption.Create
                    ),
                    "Tarnvale Server"
                ),
        };
        // Keyed by the property names of ServerSettings, under which the values are later read.
        // Even the port is text here, so that an option not given is null.
        var settings = new Dictionary<string, Option<string>>
        {
            [nameof(ServerSettings.Urls)] = new("--urls") { Description = "Where the back end listens." },
            [nameof(ServerSettings.TitleId)] = new("--title-id")
            {
                Description = "The title that games name.",
            },
            [nameof(ServerSettings.Port)] = new("--port") { Description = "The channel server's UDP port." },
            [nameof(ServerSettings.Listen)] = new("--listen")
            {
                Description = "The channel server's address; '*' lets other machines in.",
            },
        };

        var command = new RootCommand("Tarnvale's back end and channel server. See docs/hosting.md.")
        {
            folder,
        };
        foreach (var option in settings.Values)
            command.Add(option);
        // Options not given are left out, as whatever is passed on overrules the file and the
        // environment: "--port 9000" alone yields the single entry Port.
        command.SetAction(given =>
            Serve(
                new(given.GetRequiredValue(folder))
                {
                    Settings = settings
                        .Where(setting => given.GetValue(setting.Value) is not null)
                        .ToDictionary(setting => setting.Key, setting => given.GetValue(setting.Value)),
                    Logging = logging =>
                        logging
                            .AddSimpleConsole(console => console.SingleLine = true)
                            // A failed start is reported below, in one line.
                            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None),
                    OwnsProcess = true,
                }
            )
        );
        // Null keeps the command-line library from handling Ctrl+C itself with a time limit, which
        // leaves the signal to the host and lets Serve finish its disposal.
        return command.Parse(args).InvokeAsync(new() { ProcessTerminationTimeout = null });
    }

    private static async Task<int> Serve(ServerStart start)
    {
        try
        {
            await using var server = await GameServer.StartAsync(start);
            // Printed only after the start, when the ports really in use are known.
            Console.WriteLine($"Back end: {server.Address}");
            Console.WriteLine($"Channels: UDP port {server.ChannelPort}");
            await server.WaitForShutdownAsync();
            return 0;
        }
        catch (Exception e)
            when (e
                    is IOException
                        or UnauthorizedAccessException
                        or InvalidDataException
                        or InvalidOperationException
                        or FormatException
                        or SqliteException
                        or System.Net.Sockets.SocketException
                        or System.Security.Cryptography.CryptographicException
            )
        {
            // These types are reported as one line, without a stack trace; any other exception
            // leaves Serve uncaught.
            Console.Error.WriteLine($"The server cannot start: {e.Message}");
            return 1;
        }
    }
}
