using Tarnvale.Platform.Storage;
using Tarnvale.Protocol.Backend;

namespace Tarnvale.Platform.Web;

/// <summary>A download or an upload under way, and then its outcome.</summary>
public sealed class CloudTransfer
{
    public bool IsDone { get; private set; }

    /// <summary>Null on success.</summary>
    public CloudFileError? Error { get; private set; }

    internal void Finish(CloudFileError? error) => (IsDone, Error) = (true, error);
}

/// <summary>Copies the device's <see cref="KeyedFiles"/> to and from the endpoint where all players share them.</summary>
public sealed class CloudFiles(World world)
{
    private readonly KeyedFiles _files = new(world.Storage);

    /// <summary>Replaces the device's file with the server's copy; on any error the device's file stays.</summary>
    public CloudTransfer Download(string name) =>
        Transfer(
            HttpMethod.Get,
            name,
            content: null,
            received =>
                _files.Replace(name, received)
                    ? null
                    : new(CloudFileError.Malformed, "The file could not be kept.")
        );

    /// <summary>Replaces the server's copy with the device's file.</summary>
    public CloudTransfer Upload(string name) =>
        _files.ContentOf(name) is { } content
            ? Transfer(HttpMethod.Put, name, content, _ => null)
            : Failed(CloudFileError.Malformed, "The device has no such file.");

    private static CloudTransfer Failed(long code, string text)
    {
        var transfer = new CloudTransfer();
        transfer.Finish(new(code, text));
        return transfer;
    }

    private CloudTransfer Transfer(
        HttpMethod method,
        string name,
        byte[]? content,
        Func<byte[], CloudFileError?> keep
    )
    {
        var services = world.Services;
        if (services.CloudFilesUrl == "")
            return Failed(CloudFileError.Unavailable, "No address is set.");

        var transfer = new CloudTransfer();
        world.Web.Send(
            new(method, $"{services.CloudFilesUrl}?{CloudFileWire.NameQuery}={Uri.EscapeDataString(name)}")
            {
                Header = (CloudFileWire.KeyHeader, services.CloudAccessKey),
                Json = content,
            },
            request =>
                transfer.Finish(
                    request.Error is { } error
                        ? request.Read<CloudFileError>() ?? new(CloudFileError.Unavailable, error)
                        : keep(request.Body)
                )
        );
        return transfer;
    }
}
