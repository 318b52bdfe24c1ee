using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Tarnvale.Desktop;

namespace Tarnvale.Testing;

/// <summary>
/// The game as <c>./play</c> runs it, in a process of its own. It is watched through its screen reports and
/// waited for in game time, so a slow machine only makes things take longer.
/// </summary>
public sealed class GameProcess : IDisposable
{
    /// <summary>Only a program that has hung goes so long without a picture.</summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(3);

    private static readonly Dictionary<string, string> NoVariables = [];

    private readonly VirtualDisplay? _display;
    private readonly Process _process;
    private readonly BlockingCollection<(ScreenReport Report, TimeSpan Age)> _reports = [];
    private readonly ConcurrentQueue<string> _errors = [];

    /// <param name="display">Null for a machine that has none.</param>
    public GameProcess(VirtualDisplay? display, params string[] arguments)
        : this("dotnet", [typeof(ScreenReport).Assembly.Location, .. arguments], NoVariables, display) { }

    /// <param name="command">What starts the program: the program itself, or what runs it.</param>
    /// <param name="environment">Variables set over the ones that every run gets.</param>
    private GameProcess(
        string command,
        string[] arguments,
        IReadOnlyDictionary<string, string> environment,
        VirtualDisplay? display
    )
    {
        _display = display;
        var start = new ProcessStartInfo(command, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string name in start.Environment.Keys.Where(name => name.StartsWith("TARNVALE_")).ToList())
            start.Environment.Remove(name);
        start.Environment[ScreenReport.Variable] = "1";
        start.Environment["DISPLAY"] = display?.Name ?? "";
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        var age = Stopwatch.StartNew();
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null)
                _reports.CompleteAdding();
            else if (ScreenReport.Parse(line.Data) is { } report)
                _reports.Add((report, age.Elapsed));
        };
        _process.ErrorDataReceived += (_, line) => _errors.Enqueue(line.Data ?? "");
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The program as it was built, set up alongside in <paramref name="folder"/> with its own data files.</summary>
    /// <returns>The copy's folder of data files, for a test to change.</returns>
    public static string CopyProgram(string folder)
    {
        string built = Path.GetDirectoryName(typeof(ScreenReport).Assembly.Location)!;
        foreach (string file in Directory.GetFiles(built))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        foreach (string subfolder in Directory.GetDirectories(built))
        {
            string name = Path.GetFileName(subfolder);
            // Only the data is copied: the native libraries are many times the size of the rest. Windows makes
            // links only in its Developer Mode, and there they are copied too.
            if (name == "Data" || !TryLink(Path.Combine(folder, name), subfolder))
                CopyFolder(subfolder, Path.Combine(folder, name));
        }
        return Path.Combine(folder, "Data");

        static bool TryLink(string link, string target)
        {
            try
            {
                Directory.CreateSymbolicLink(link, target);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }

        static void CopyFolder(string from, string to)
        {
            Directory.CreateDirectory(to);
            foreach (string file in Directory.GetFiles(from))
                File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
            foreach (string inner in Directory.GetDirectories(from))
                CopyFolder(inner, Path.Combine(to, Path.GetFileName(inner)));
        }
    }

    /// <summary>Runs a copy made by <see cref="CopyProgram"/>.</summary>
    public static GameProcess OfCopy(string folder, VirtualDisplay? display, params string[] arguments) =>
        new(
            "dotnet",
            [Path.Combine(folder, Path.GetFileName(typeof(ScreenReport).Assembly.Location)), .. arguments],
            NoVariables,
            display
        );

    /// <summary>A published build, started by <paramref name="command"/>: its program, or what runs it.</summary>
    public static GameProcess OfBuild(
        VirtualDisplay display,
        IReadOnlyDictionary<string, string> environment,
        string command,
        params string[] arguments
    ) => new(command, arguments, environment, display);

    /// <summary>The picture that was last waited for.</summary>
    public ScreenReport Screen { get; private set; } = new(0, "", true, 0f, 0f, 0f, false, [], []);

    /// <summary>From the start of the process to that picture.</summary>
    public TimeSpan Age { get; private set; }

    /// <summary>What it has written to its error stream.</summary>
    public IReadOnlyList<string> Errors => [.. _errors.Where(line => line != "")];

    public long ResidentBytes
    {
        get
        {
            _process.Refresh();
            return _process.WorkingSet64;
        }
    }

    /// <summary>Waits for a picture that meets a condition. Time spent loading a scene does not count.</summary>
    public ScreenReport Until(
        Func<ScreenReport, bool> condition,
        float seconds = 60f,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (float ticksLeft = seconds * World.TicksPerSecond; ticksLeft > 0f; )
        {
            if (!_reports.TryTake(out var next, s_patience))
                break;
            ticksLeft -= next.Report.IsLoading ? 0 : next.Report.Tick - Screen.Tick;
            (Screen, Age) = next;
            if (condition(Screen))
                return Screen;
        }
        throw new TimeoutException($"Never {what}.\n{Screen}\n{string.Join('\n', Errors)}");
    }

    public ScreenReport Sees(string text) =>
        Until(screen => screen.Texts.Any(shown => shown.Contains(text)), what: $"saw \"{text}\"");

    /// <summary>Lets that much game time pass, from now.</summary>
    public ScreenReport Run(float seconds)
    {
        while (_reports.TryTake(out var stale))
            (Screen, Age) = stale;
        // The next picture may have been begun already; the one after it has seen all the input so far.
        long start = Until(_ => true).Tick;
        return Until(screen => screen.Tick > start + seconds * World.TicksPerSecond, seconds + 1f);
    }

    /// <summary>Runs an xdotool command, and gives the game a moment to answer it.</summary>
    public ScreenReport Send(string command, float seconds = 0.3f)
    {
        _display!.Send(command);
        return Run(seconds);
    }

    /// <summary>Waits for a control of that name or text, and clicks it with the mouse.</summary>
    public void Click(string name)
    {
        PointAt(name);
        Send("click 1");
    }

    /// <summary>As <see cref="Click"/>, without waiting for what follows: a load to be timed, or the program's end.</summary>
    public void ClickAndLeave(string name)
    {
        PointAt(name);
        _display!.Send("click 1");
    }

    /// <summary>Waits for the program to end.</summary>
    public int ExitCode()
    {
        if (!_process.WaitForExit(s_patience))
            throw new TimeoutException($"The game did not end.\n{Screen}");
        // This second wait lets the last of its output arrive.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private void PointAt(string name)
    {
        Until(
            screen => !screen.IsPointerCaptured && TargetOn(screen) is not null,
            what: $"could click \"{name}\""
        );
        // Once its view has come to rest.
        var target =
            TargetOn(Run(0.2f)) ?? throw new InvalidOperationException($"\"{name}\" went away.\n{Screen}");
        Send($"mousemove {target.X} {target.Y}", seconds: 0f);

        ScreenReport.Target? TargetOn(ScreenReport screen) =>
            screen.Controls.LastOrDefault(control => control.Names.Contains(name));
    }
}
