namespace Tarnvale.Platform.Device;

/// <summary>Opens web pages in the player's browser.</summary>
public sealed class Links(Log log)
{
    /// <summary>For the program, which hands the address to the system.</summary>
    public event Action<Uri>? Opened;

    /// <summary>Anything but http and https is refused: the system would run whatever handles it.</summary>
    public void Open(string url)
    {
        if (Web.WebClient.AddressOf(url) is { } address)
            Opened?.Invoke(address);
        else
            log.Warning($"Only http and https links are opened, not \"{url}\".");
    }
}
