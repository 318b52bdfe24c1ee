using Tarnvale.Protocol.Channels;

namespace Tarnvale.Server.Channels;

/// <summary>
/// The claims on a channel's pegs, kept as three lists of the same length: "pegs", "names" and "bivvies". Each
/// player claims and releases pegs in their own name; the host also clears away the claims of those who have left.
/// </summary>
internal static class PegClaims
{
    public readonly record struct Claim(string Peg, string Name, int Bivvy);

    /// <summary>Null when the node is not three lists of one length.</summary>
    public static List<Claim>? Read(DataNode? node) =>
        node?.Child("pegs")?.Value is string[] pegs
        && node.Child("names")?.Value is string[] names
        && node.Child("bivvies")?.Value is int[] bivvies
        && names.Length == pegs.Length
        && bivvies.Length == pegs.Length
            ? [.. pegs.Select((peg, i) => new Claim(peg, names[i], bivvies[i]))]
            : null;

    public static DataNode Write(List<Claim> claims) =>
        new()
        {
            { "pegs", claims.Select(claim => claim.Peg).ToArray() },
            { "names", claims.Select(claim => claim.Name).ToArray() },
            { "bivvies", claims.Select(claim => claim.Bivvy).ToArray() },
        };

    /// <summary>
    /// The claims after a player has written <paramref name="wanted"/>: their own as they wrote them, and everyone
    /// else's as they are now, but for those of players who have gone, which the host may leave out.
    /// </summary>
    public static List<Claim> Merge(
        List<Claim> now,
        List<Claim> wanted,
        string sender,
        bool isHost,
        IReadOnlyCollection<string> present
    )
    {
        var unmatched = wanted.FindAll(claim => claim.Name == sender);
        var merged = new List<Claim>();
        foreach (var claim in now)
        {
            bool kept =
                claim.Name == sender
                    ? unmatched.Remove(claim)
                    : !isHost || present.Contains(claim.Name) || wanted.Contains(claim);
            if (kept)
                merged.Add(claim);
        }
        // New claims come last, unless the writer knew the others' as they are and put its own among them.
        merged.AddRange(unmatched);
        return Others(wanted).SequenceEqual(Others(merged)) ? wanted : merged;

        IEnumerable<Claim> Others(List<Claim> claims) => claims.Where(claim => claim.Name != sender);
    }
}
