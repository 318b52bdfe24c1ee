/*
 * Takes the program from checked arguments to an exit code. Run vets the data folder and calls
 * Play, which reads the scenes on another thread while the window opens, starts a local server
 * when no backend is configured, builds the world and runs frames until it is asked to quit.
 * Faults travel back to Run as exceptions and are sorted there by their base exception; those on
 * other threads go to the unhandled-exception handler instead. Both ways share one Terminal, whose
 * last lines end up in the crash report.
 */
using System.Runtime.InteropServices;
using Tarnvale.Content.Data;
using Tarnvale.Content.Scenes;
using Tarnvale.Desktop.Windowing;
using Tarnvale.Platform.Storage;
using Tarnvale.Platform.Ui;
using Tarnvale.Platform.Web;
using Tarnvale.Server;

namespace Tarnvale.Desktop;

/// <summary>
/// Program casts these to int and returns them as the process's exit status, so the numbers are
/// what a calling script sees.
/// </summary>
internal enum ExitCode
{
    Success = 0,

    /// <summary>No display, no OpenGL, or a broken data file.</summary>
    CannotStart = 1,

    /// <summary>
    /// Covers an unknown scene name and an unusable data folder as well as options that do not
    /// parse.
    /// </summary>
    BadCommandLine = 2,
    Crashed = 3,
}

/// <summary>Makes the world and the window, runs the game, and turns whatever goes wrong into a line and an exit code.</summary>
internal static class Launcher
{
    public static ExitCode Run(string dataFolder, string scene, bool isDevelopment)
    {
        // A path that does not exist yet is let through; only a blank one, or one that names an
        // existing file, is refused.
        if (string.IsNullOrWhiteSpace(dataFolder) || File.Exists(dataFolder))
            return Fail(ExitCode.BadCommandLine, $"\"{dataFolder}\" is not a folder.");

        var terminal = new Terminal(showsEverything: isDevelopment);
        // The mixer and the loaders run on other threads, where nothing else would catch a fault.
        AppDomain.CurrentDomain.UnhandledException += (_, fault) =>
            Environment.Exit((int)ReportCrash((Exception)fault.ExceptionObject, dataFolder, terminal));
        // A fault in the scene-reading task arrives wrapped in an AggregateException, so the
        // filters look at the base exception. The general catch has to stay last, or a mistyped
        // scene name would be reported as a crash.
        try
        {
            return Play(dataFolder, scene, isDevelopment, terminal);
        }
        catch (Exception exception) when (exception.GetBaseException() is UnknownSceneException unknown)
        {
            return Fail(ExitCode.BadCommandLine, unknown.Message);
        }
        catch (Exception exception) when (exception.GetBaseException() is StartException or DataException)
        {
            return Fail(ExitCode.CannotStart, exception.GetBaseException().Message);
        }
        catch (Exception exception)
        {
            return ReportCrash(exception, dataFolder, terminal);
        }
    }

    /// <summary>
    /// Hands the code back so that a caller can print and return in one expression; Program uses it
    /// too, for parse errors.
    /// </summary>
    public static ExitCode Fail(ExitCode code, string message)
    {
        Console.Error.WriteLine($"Tarnvale: {message}");
        return code;
    }

    private static ExitCode Play(string dataFolder, string scene, bool isDevelopment, Terminal terminal)
    {
        // Only the reading goes to another thread: the OpenGL context is current on the thread
        // that opens the window, and the frames are run on this one.
        var reading = Task.Run(() => ReadScenes(scene));
        using var window = OpenWindow(alongside: reading);
        // Waits for the reading to end, and throws here if it failed.
        var scenes = reading.Result;
        var services = ServiceSettings.Read(dataFolder, Environment.GetEnvironmentVariables(), terminal.Log);
        // Null when a backend URL is set; a using declaration skips null when it disposes.
        // Otherwise the world is pointed at this server's address, port and key below.
        using var server =
            services.BackendUrl == ""
                ? new LocalServer(
                    Path.Combine(dataFolder, "server"),
                    services.TitleId,
                    Console.Error.WriteLine
                )
                : null;
        // Disposal runs in reverse order of declaration, so the world goes while the server and
        // the window's context still exist. The seed is taken from the environment if it parses as
        // a whole number, as "42" does; a missing or malformed one gives a random seed.
        using var world = new World(
            new()
            {
                DataFolder = dataFolder,
                Scenes = scenes,
                SettingRanges = GameScenes.SettingRanges,
                Seed = long.TryParse(
                    Environment.GetEnvironmentVariable(ScreenReport.SeedVariable),
                    out long seed
                )
                    ? seed
                    : Random.Shared.NextInt64(),
                IsDevelopment = isDevelopment,
                IsDrawn = true,
                UsesSystemKeyStore = true,
                Services = server is null
                    ? services
                    : services.WithServer(server.Address, server.ChannelPort, server.AccessKey),
                LogSink = terminal.Write,
            }
        );
        using var scope = world.Enter();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitTidily);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitTidily);

        var firstLoad = world.Scenes.Load(scene);
        // Being set is enough; the value is not looked at.
        bool reportsScreen = Environment.GetEnvironmentVariable(ScreenReport.Variable) is not null;
        using var loop = new GameLoop(window, world);
        while (!world.QuitRequested)
        {
            loop.RunFrame();
            if (reportsScreen)
                Console.WriteLine(ScreenReport.Of(world));
            // A failed first load ends the game only if nothing else is loading and no scene is
            // active, since otherwise there is still something to show.
            if (firstLoad.Failed && world.Scenes is { IsLoading: false, ActiveName: "" })
                return Fail(ExitCode.CannotStart, $"The scene \"{scene}\" could not be loaded.");
        }
        return ExitCode.Success;

        // A second signal is left to end the process, in case the game hangs.
        void QuitTidily(PosixSignalContext signal)
        {
            // Has to be read before Quit is called. On the first signal no quit has been
            // requested, so Cancel is true and the process lives on for the loop to finish and the
            // using declarations to clean up.
            signal.Cancel = !world.QuitRequested;
            world.Quit();
        }
    }

    /// <summary>Reads the game's data, and starts on the first scene that has a lake.</summary>
    private static IReadOnlyList<SceneDefinition> ReadScenes(string first)
    {
        var scenes = GameScenes.All();
        // The usual first scene has the menu's scene prepared in its place; any other name is
        // prepared itself. The exception quotes the name that was asked for, not the one
        // substituted.
        string ahead = first == GameScenes.First ? MenuScene.Name : first;
        (
            scenes.FirstOrDefault(known => known.Name == ahead)
            ?? throw new UnknownSceneException(first, scenes)
        ).PrepareAhead();
        return scenes;
    }

    /// <summary>If both fail, the fault of the work alongside is the one that is reported.</summary>
    private static GlWindow OpenWindow(Task alongside)
    {
        try
        {
            return GlWindow.Open(new Display().Resolution);
        }
        catch (StartException)
        {
            // Throws if the reading failed, and that exception replaces the window's. If the
            // reading went well, the window's own fault is rethrown.
            alongside.Wait();
            throw;
        }
    }

    private static ExitCode ReportCrash(Exception exception, string dataFolder, Terminal terminal)
    {
        // The time is written with dots because Windows does not allow colons in file names.
        string name = $"crash {DateTime.Now:yyyy-MM-dd HH.mm.ss}.txt";
        string report = $"""
            Tarnvale {typeof(Launcher).Assembly.GetName().Version} on {RuntimeInformation.OSDescription}

            {exception}

            The last lines of the log:
            {terminal.RecentLines}

            """;
        var folder = new DataFolder(dataFolder, terminal.Log);
        // When the report cannot be written, the whole exception goes to the error stream, so that
        // its stack trace is not lost.
        return folder.Write(name, System.Text.Encoding.UTF8.GetBytes(report))
            ? Fail(
                ExitCode.Crashed,
                $"The game has crashed: {exception.Message} There is a report in {folder.PathOf(name)}"
            )
            : Fail(ExitCode.Crashed, $"The game has crashed: {exception}");
    }

    private sealed class UnknownSceneException(string name, IEnumerable<SceneDefinition> known)
        : Exception(
            $"There is no scene named \"{name}\". The scenes are {string.Join(", ", known.Select(scene => $"\"{scene.Name}\""))}."
        );

    /// <summary>Prints the log's warnings and errors, or all of it, and remembers the end of it for a crash report.</summary>
    private sealed class Terminal
    {
        private const int LinesKept = 60;

        private readonly Queue<string> _recent = [];
        private readonly bool _showsEverything;

        public Terminal(bool showsEverything)
        {
            _showsEverything = showsEverything;
            // The world's entries come in through LogSink instead, so both logs feed the same
            // queue.
            Log.Written += Write;
        }

        /// <summary>For what happens before there is a world, or after.</summary>
        public Log Log { get; } = new();

        public string RecentLines => string.Join('\n', _recent);

        public void Write(LogEntry entry)
        {
            string line = RichText.Plain(entry.Text);
            // Queued before the level is looked at, so a crash report also holds the lines that
            // were not printed. The 61st line pushes out the oldest.
            _recent.Enqueue(line);
            if (_recent.Count > LinesKept)
                _recent.Dequeue();
            if (entry.Level != LogLevel.Info)
                Console.Error.WriteLine($"{entry.Level}: {line}");
            else if (_showsEverything)
                Console.WriteLine(line);
        }
    }
}
