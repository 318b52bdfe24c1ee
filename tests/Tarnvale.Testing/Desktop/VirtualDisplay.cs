using System.Diagnostics;

namespace Tarnvale.Testing;

/// <summary>An X server without a monitor, with a keyboard and a mouse that xdotool works.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    public VirtualDisplay()
    {
        // The screen is the window's size, so that a pixel of one is the same pixel of the other.
        string[] line = ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset"];
        _server = Process.Start(
            new ProcessStartInfo("Xvfb", line) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        var complaints = _server.StandardError.ReadToEndAsync();
        Name =
            ":"
            + (
                _server.StandardOutput.ReadLine()
                ?? throw new InvalidOperationException($"Xvfb did not start: {complaints.Result}")
            );
    }

    /// <summary>What this system lacks for a virtual screen, as a reason to skip a test; null when it has it all.</summary>
    public static string? Lack =>
        new[] { "Xvfb", "xdotool" }.Where(program => !IsInstalled(program)).ToList() is [_, ..] missing
            ? $"Needs {string.Join(" and ", missing)}, which this system does not have."
            : null;

    /// <summary>For the DISPLAY variable.</summary>
    public string Name { get; }

    /// <summary>Runs an xdotool command, as in "keydown w", and gives what it prints.</summary>
    public string Send(string command)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", command)
            {
                Environment = { ["DISPLAY"] = Name },
                RedirectStandardOutput = true,
            }
        )!;
        string printed = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0
            ? printed
            : throw new InvalidOperationException($"xdotool {command} failed.");
    }

    /// <summary>Saves what the whole screen shows as a PNG file.</summary>
    public void SavePicture(string path)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("import", ["-display", Name, "-window", "root", path])
            {
                RedirectStandardError = true,
            }
        )!;
        string complaint = tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        if (tool.ExitCode != 0)
            throw new InvalidOperationException($"The screen could not be saved: {complaint}");
    }

    private static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));

    public void Dispose()
    {
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
