using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Tarnvale.Platform.Storage;
using Tarnvale.Protocol.Backend;
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Platform.Web;

/// <summary>
/// The addresses and keys of the outside services; empty where a service is not set up. They come from
/// <c>services.json</c> in the data folder, or from variables such as <c>TARNVALE_BACKEND_URL</c>.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "services.json";

    private const string VariablePrefix = "TARNVALE_";

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        RespectNullableAnnotations = true,
    };

    public string BackendUrl { get; init; } = "";
    public string TitleId { get; init; } = "tarnvale";

    /// <summary>The channel server that is used when the back end names none.</summary>
    public string HomeServer { get; init; } = "";

    public int HomePort { get; init; } = ChannelProtocol.DefaultPort;

    /// <summary>Makes this player an administrator of a channel server that has the same secret.</summary>
    public string AdminSecret { get; init; } = "";

    public string CloudFilesUrl { get; init; } = "";
    public string CloudAccessKey { get; init; } = "";
    public string TranslationUrl { get; init; } = "";
    public string TranslationKey { get; init; } = "";

    /// <summary>Any small public file.</summary>
    public string ConnectivityUrl { get; init; } = "";

    public string AllowListUrl { get; init; } = "";
    public string DebugAccessCode { get; init; } = "";

    /// <summary>Scheme and host.</summary>
    public string WeatherUrl { get; init; } = "";

    public string WeatherKey { get; init; } = "";

    /// <summary>The file's values, overridden by the environment's. What cannot be read is reported and ignored.</summary>
    public static ServiceSettings Read(string dataFolder, IDictionary environment, Log log)
    {
        new DataFolder(dataFolder, log).TryRead(FileName, Parse, out ServiceSettings? stored);
        var values = (JsonObject)JsonSerializer.SerializeToNode(stored ?? new(), Format)!;
        foreach (string name in values.Select(value => value.Key).ToList())
        {
            if (
                environment[VariablePrefix + JsonNamingPolicy.SnakeCaseUpper.ConvertName(name)]
                is not string text
            )
                continue;
            if (name == nameof(HomePort) && !ushort.TryParse(text, out _))
                log.Error("TARNVALE_HOME_PORT is not a port number.");
            else
                values[name] = text.Trim();
        }
        return values.Deserialize<ServiceSettings>(Format)!;
    }

    /// <summary>Takes one of our own servers on this machine for the back end, and for each service that is not set.</summary>
    public ServiceSettings WithServer(Uri address, int channelPort, string accessKey)
    {
        var settings = this with
        {
            BackendUrl = address.AbsoluteUri,
            ConnectivityUrl = ConnectivityUrl != "" ? ConnectivityUrl : address + PublicFiles.Connectivity,
            AllowListUrl = AllowListUrl != "" ? AllowListUrl : address + PublicFiles.AllowList,
        };
        if (HomeServer == "")
            settings = settings with { HomeServer = address.Host, HomePort = channelPort };
        if (CloudFilesUrl == "")
            settings = settings with
            {
                CloudFilesUrl = address + CloudFileWire.Path,
                CloudAccessKey = accessKey,
            };
        return settings;
    }

    /// <summary>Says nothing of the keys, so that it is safe in a log.</summary>
    public override string ToString() => nameof(ServiceSettings);

    private static ServiceSettings? Parse(byte[] json) =>
        JsonSerializer.Deserialize<ServiceSettings>(json, Format);
}
