using Microsoft.Extensions.Configuration;
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Server;

/// <summary>
/// What the operator can set, in <c>server.json</c> in the data folder or as <c>TARNVALE_SERVER_*</c> variables.
/// docs/hosting.md describes each.
/// </summary>
public sealed class ServerSettings
{
    public const string FileName = "server.json";

    public string Urls { get; set; } = "http://127.0.0.1:5080";
    public string TitleId { get; set; } = "tarnvale";

    /// <summary>The channel server's address; "*" is every address of the machine.</summary>
    public string Listen { get; set; } = "127.0.0.1";

    /// <summary>The channel server's UDP port; 0 takes a free one.</summary>
    public int Port { get; set; } = ChannelProtocol.DefaultPort;

    /// <summary>Without one, the cloud files are closed.</summary>
    public string? AccessKey { get; set; }

    /// <summary>Without one, nobody is an administrator.</summary>
    public string? AdminSecret { get; set; }

    /// <summary>The address that goes into recovery mails, when it is not the one that is listened on.</summary>
    public string? PublicUrl { get; set; }

    public int PasswordIterations { get; set; } = 220_000;

    /// <summary>From one address.</summary>
    public int RegistrationsPerHour { get; set; } = 20;

    public SmtpSettings Smtp { get; } = new();
    public List<string> Developers { get; } = [];
    public Dictionary<string, string?> TitleData { get; } = [];
    public List<NewsSettings> News { get; } = [];

    /// <summary>The file, overridden by the environment, overridden by <paramref name="overrides"/>.</summary>
    internal static IConfiguration Read(
        string folder,
        IEnumerable<KeyValuePair<string, string?>> overrides
    ) =>
        new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(Path.GetFullPath(folder), FileName), optional: true)
            .AddEnvironmentVariables("TARNVALE_SERVER_")
            .AddInMemoryCollection(overrides)
            .Build();
}

public sealed class SmtpSettings
{
    public string? Host { get; set; }
    public int Port { get; set; } = 587;
    public bool StartTls { get; set; } = true;
    public string? User { get; set; }
    public string? Password { get; set; }
    public string? From { get; set; }
}

public sealed class NewsSettings
{
    public string Title { get; set; } = "";
    public string Body { get; set; } = "";

    /// <summary>An item is held back until then.</summary>
    public DateTimeOffset Timestamp { get; set; }
}
