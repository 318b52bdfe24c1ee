namespace Tarnvale.Protocol.Backend;

/// <summary>
/// How shared files travel: GET and PUT of <c>{endpoint}?name={file}</c> with the access key in a header. A
/// file is a JSON object of keyed values; a failure is a <see cref="CloudFileError"/>.
/// </summary>
public static class CloudFileWire
{
    /// <summary>Where our own server has the endpoint.</summary>
    public const string Path = "In_Game_Content/WZK/Mobile/files";

    public const string NameQuery = "name";
    public const string KeyHeader = "X-Access-Key";
}

/// <summary>Where our own server has the two files that anyone may fetch.</summary>
public static class PublicFiles
{
    public const string Connectivity = "online.txt";
    public const string AllowList = "developers.txt";
}

public sealed record CloudFileError(long Code, string Text)
{
    public const long Unavailable = 1;
    public const long WrongKey = 2;
    public const long NoSuchFile = 3;
    public const long BadName = 4;
    public const long TooLarge = 5;
    public const long Malformed = 6;
}
