namespace Tarnvale.Platform.Scenes;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log. The text may hold rich-text colour tags.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text);

/// <summary>A world's log. It keeps nothing: the console, the terminal and tests listen to it.</summary>
public sealed class Log
{
    public event Action<LogEntry>? Written;

    /// <summary>While off, only errors get through.</summary>
    public bool Enabled { get; set; } = true;

    public void Info(string text) => Write(new(LogLevel.Info, text));

    public void Warning(string text) => Write(new(LogLevel.Warning, text));

    public void Error(string text) => Write(new(LogLevel.Error, text));

    /// <summary>Reports an exception that was caught so that the tick could go on.</summary>
    public void Exception(Exception exception, object? source) =>
        Write(new(LogLevel.Error, $"{source}: {exception}"));

    private void Write(LogEntry entry)
    {
        if (Enabled || entry.Level == LogLevel.Error)
            Written?.Invoke(entry);
    }
}
