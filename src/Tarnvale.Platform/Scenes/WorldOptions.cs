using Tarnvale.Platform.Storage;
using Tarnvale.Platform.Web;

namespace Tarnvale.Platform.Scenes;

/// <summary>All that a world is handed from outside. The same options and input give the same game.</summary>
public sealed record WorldOptions
{
    /// <summary>Where settings and saves live.</summary>
    public required string DataFolder { get; init; }

    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];

    /// <summary>What the game's own settings may hold, by key.</summary>
    public IReadOnlyDictionary<string, SettingRange> SettingRanges { get; init; } =
        new Dictionary<string, SettingRange>();
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public long Seed { get; init; }
    public bool IsDevelopment { get; init; }

    /// <summary>Something will draw this world, so a scene's models and textures are made while it loads.</summary>
    public bool IsDrawn { get; init; }

    /// <summary>
    /// A tick waits for background work that is due, so that the work takes the same number of ticks on every
    /// machine. For tests and benchmarks; the real program must keep drawing instead.
    /// </summary>
    public bool WaitsForBackgroundWork { get; init; }

    /// <summary>By default no outside service is set up.</summary>
    public ServiceSettings Services { get; init; } = new();

    /// <summary>Answers web requests in place of the network. A tick never waits for it.</summary>
    public HttpMessageHandler? WebHandler { get; init; }

    /// <summary>Passwords may go to the operating system's key store, which tests must leave alone.</summary>
    public bool UsesSystemKeyStore { get; init; }

    /// <summary>Hears the log from the first line on.</summary>
    public Action<LogEntry>? LogSink { get; init; }
}
