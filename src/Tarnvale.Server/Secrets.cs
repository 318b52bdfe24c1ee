using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Tarnvale.Server;

/// <summary>Makes, stores and compares tickets and keys.</summary>
internal static class Secrets
{
    /// <summary>256 random bits, safe in an address.</summary>
    public static string NewToken() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    /// <summary>What is kept of a token. A fast hash will do, since a token cannot be guessed.</summary>
    public static byte[] Digest(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    /// <summary>Takes as long however nearly the two match.</summary>
    public static bool Match(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Digest(given), Digest(expected));
}
