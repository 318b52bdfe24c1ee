using System.Security.Cryptography;
using System.Text;

namespace Tarnvale.Protocol.Channels;

/// <summary>What the game and the channel server must agree on, besides the packets themselves.</summary>
public static class ChannelProtocol
{
    /// <summary>A server talks only to games of its own version.</summary>
    public const int Version = 1;

    public const int DefaultPort = 50;

    /// <summary>Bytes. A game that sends a bigger packet is dropped.</summary>
    public const int MaxRequestSize = 8 * 1024;

    /// <summary>Datagrams of about 1 KB that the transport will piece together into one packet.</summary>
    public const ushort MaxFragments = 32;

    /// <summary>Bytes. A quick call must fit one datagram on any network; a bigger one is sent reliably.</summary>
    public const int MaxQuickSize = 400;

    /// <summary>Seconds of silence after which either side gives the other up, unless told otherwise.</summary>
    public const int DefaultTimeout = 10;

    /// <summary>Seconds.</summary>
    public const int MaxTimeout = 2400;

    /// <summary>The refusal that the lobby shows beside its password field.</summary>
    public const string WrongPassword = "Wrong password.";

    /// <summary>The refusal of every password, the right one too, once too many wrong ones have come.</summary>
    public const string TooManyWrongPasswords = "Too many wrong passwords, try again later";

    /// <summary>Players in one game, whatever a join asks for.</summary>
    public const int MostPlayersInChannel = 10;

    public static bool IsQuick(Packet packet, int size) =>
        packet is RemoteCall { Quick: true } && size <= MaxQuickSize;

    public static string Prove(string secret, string challenge) =>
        Convert.ToHexString(
            HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(challenge))
        );
}

/// <summary>The names of the game's channel data and calls, on which the server keeps a check.</summary>
public static class ChannelNames
{
    public const string GameName = "name";
    public const string Venue = "venue";
    public const string Time = "time";
    public const string Weather = "weather";
    public const string RealWeather = "realweather";
    public const string Temperature = "temp";
    public const string ClaimedPegs = "ClaimedPegs";

    public const string CreatePlayer = "CreatePlayer";
    public const string SetAxis = "SetAxis";
    public const string SetPose = "SetPR";
    public const string Chat = "OnChat";
}
