using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tarnvale.Platform.Storage;

/// <summary>
/// The folder that holds all of the player's files. A file is replaced whole or not at all, and one that cannot
/// be read is set aside as <c>*.corrupt</c> instead of being overwritten.
/// </summary>
public sealed partial class DataFolder
{
    private readonly Log _log;

    // Files that could be neither read nor moved: writing one would destroy what may still be recovered.
    private readonly HashSet<string> _protected = [];

    // A failure that came while nobody listened, as when a save is made while a scene is still being built.
    private string? _unheardFailure;

    // Files set aside before anyone listened: the settings are read before the first scene exists.
    private readonly List<SetAsideFile> _unheardSetAside = [];

    /// <summary>Opens the folder, and clears away what saves that never finished left behind.</summary>
    public DataFolder(string root, Log log)
    {
        _log = log;
        Root = Path.GetFullPath(root);
        RemoveStaleTemporaries();
    }

    /// <summary>Raised with a sentence for the player when a file cannot be written.</summary>
    public event Action<string>? WriteFailed;

    /// <summary>Raised when a file that could not be read has been moved out of the way.</summary>
    public event Action<SetAsideFile>? FileSetAside;

    public string Root { get; }

    /// <summary>The full path of a file. A name that would lead out of the folder is refused.</summary>
    public string PathOf(string name)
    {
        string path = Path.GetFullPath(name, Root);
        return path.StartsWith(Path.TrimEndingDirectorySeparator(Root) + Path.DirectorySeparatorChar)
            ? path
            : throw new ArgumentException($"\"{name}\" is not a name inside the data folder.", nameof(name));
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>The sentence of a failure that <see cref="WriteFailed"/> had nobody to tell, once.</summary>
    public string? TakeUnheardFailure()
    {
        string? failure = _unheardFailure;
        _unheardFailure = null;
        return failure;
    }

    /// <summary>The files set aside while <see cref="FileSetAside"/> had nobody to tell, once.</summary>
    public IReadOnlyList<SetAsideFile> TakeUnheardSetAside()
    {
        SetAsideFile[] files = [.. _unheardSetAside];
        _unheardSetAside.Clear();
        return files;
    }

    /// <summary>
    /// Reads a file through <paramref name="parse"/>, which says that it is broken by giving null or throwing a
    /// <see cref="JsonException"/>, <see cref="FormatException"/> or <see cref="InvalidDataException"/>.
    /// </summary>
    public bool TryRead<T>(string name, Func<byte[], T?> parse, [NotNullWhen(true)] out T? value)
    {
        value = default;
        if (!Exists(name))
            return false;
        try
        {
            value = parse(File.ReadAllBytes(PathOf(name))) ?? throw new InvalidDataException("It is empty.");
            return true;
        }
        catch (Exception e)
            when (e is JsonException or FormatException or InvalidDataException || IsDiskFault(e))
        {
            SetAside(name, e.Message);
            return false;
        }
    }

    /// <summary>Replaces a file. On failure the old one stays whole, and the player is told.</summary>
    public bool Write(string name, ReadOnlySpan<byte> content)
    {
        string path = PathOf(name);
        string temporary = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            if (_protected.Contains(name))
                throw new IOException("The file that is there could not be read or set aside.");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = File.Create(temporary))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            FlushFolder(Path.GetDirectoryName(path)!);
            return true;
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            TryQuietly(() => File.Delete(temporary));
            ReportWriteFailure(name, e);
            return false;
        }
    }

    /// <summary>Adds a line to a file that only ever grows.</summary>
    public void AppendLine(string name, string line)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(PathOf(name))!);
            File.AppendAllLines(PathOf(name), [line]);
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            ReportWriteFailure(name, e);
        }
    }

    /// <summary>A temporary file of <see cref="Write"/>: the name it replaces, then the writer's process.</summary>
    [GeneratedRegex(@"\.(\d+)\.tmp$")]
    private static partial Regex TemporaryName();

    /// <summary>
    /// Deletes the temporary files of saves that a crash or a power cut stopped before their rename. Those of
    /// another process that still runs may be a save in progress, and are left to it.
    /// </summary>
    private void RemoveStaleTemporaries()
    {
        if (!Directory.Exists(Root))
            return;
        IEnumerable<string> found = [];
        TryQuietly(() => found = [.. Directory.EnumerateFiles(Root, "*.tmp", SearchOption.AllDirectories)]);
        foreach (string file in found)
        {
            // Only a save makes such a file, and always a plain one: a link there was put by someone else.
            if (
                new FileInfo(file).LinkTarget is null
                && TemporaryName().Match(file) is { Success: true } match
                && int.TryParse(match.Groups[1].ValueSpan, out int writer)
                && !IsAnotherRunningProcess(writer)
                && TryQuietly(() => File.Delete(file))
            )
                _log.Info($"Removed {Path.GetRelativePath(Root, file)}, left by a save that did not finish.");
        }
    }

    // A folder is opened before its world saves anything, so a file with our own number is from an earlier run.
    private static bool IsAnotherRunningProcess(int id)
    {
        if (id == Environment.ProcessId)
            return false;
        try
        {
            using var process = Process.GetProcessById(id);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// Makes a rename in <paramref name="folder"/> last through a power cut. Windows is left to the journal of its
    /// file system.
    /// </summary>
    private static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsWindows())
            FolderSync.Flush(folder);
    }

    private static bool IsDiskFault(Exception e) => e is IOException or UnauthorizedAccessException;

    private static bool TryQuietly(Action diskWork)
    {
        try
        {
            diskWork();
            return true;
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            return false;
        }
    }

    private void ReportWriteFailure(string name, Exception reason)
    {
        string message = $"{name} could not be saved: {reason.Message}";
        _log.Error(message);
        if (WriteFailed is null)
            _unheardFailure = message;
        else
            WriteFailed(message);
    }

    private void SetAside(string name, string reason)
    {
        string aside = $"{name}.corrupt";
        for (int n = 2; Exists(aside); n++)
            aside = $"{name}.{n}.corrupt";

        if (TryQuietly(() => File.Move(PathOf(name), PathOf(aside))))
        {
            _log.Error($"{name} could not be read and was kept as {aside}: {reason}");
            var file = new SetAsideFile(name, PathOf(aside));
            if (FileSetAside is null)
                _unheardSetAside.Add(file);
            else
                FileSetAside(file);
        }
        else
        {
            _protected.Add(name);
            _log.Error($"{name} could not be read and is left as it is: {reason}");
        }
    }
}
