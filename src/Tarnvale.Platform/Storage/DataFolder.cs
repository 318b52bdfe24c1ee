using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Tarnvale.Platform.Storage;

/// <summary>
/// The folder that holds all of the player's files. A file is replaced whole or not at all, and one that cannot
/// be read is set aside as <c>*.corrupt</c> instead of being overwritten.
/// </summary>
public sealed class DataFolder(string root, Log log)
{
    // Files that could be neither read nor moved: writing one would destroy what may still be recovered.
    private readonly HashSet<string> _protected = [];

    // A failure that came while nobody listened, as when a save is made while a scene is still being built.
    private string? _unheardFailure;

    /// <summary>Raised with a sentence for the player when a file cannot be written.</summary>
    public event Action<string>? WriteFailed;

    public string Root { get; } = Path.GetFullPath(root);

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
        log.Error(message);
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
            log.Error($"{name} could not be read and was kept as {aside}: {reason}");
        }
        else
        {
            _protected.Add(name);
            log.Error($"{name} could not be read and is left as it is: {reason}");
        }
    }
}
