namespace Tarnvale.Game.Core;

/// <summary>The form in which a player's name appears in records and on leaderboards.</summary>
public static class VOSKCleanString
{
    // Nobody may pass as the game's own staff. An entry comes before any shorter one that it contains.
    private static readonly string[] ReservedInAnyCase =
    [
        "Tarnvale Official",
        "Tarnvale Support",
        "Tarnvale Staff",
        "Tarnvale Team",
        "Tarn_vale",
        "Tarn-vale",
        "Tarn vale",
        "Tarnvale",
    ];

    private const string ReservedExactly = "ADMIN";

    public static string Clean(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "[UNKNOWN ANGLER]";
        foreach (string reserved in ReservedInAnyCase)
            text = text.Replace(reserved, "", StringComparison.OrdinalIgnoreCase);
        return text.Replace(ReservedExactly, "", StringComparison.Ordinal);
    }
}

/// <summary>Writes log lines in colour.</summary>
public static class VOSKColourLog
{
    public static void Log(string message, Colour color) => World.Current.Log.Info(Coloured(message, color));

    /// <summary>The text inside a rich-text colour tag, each channel cut down to its byte (0.5 is 7F).</summary>
    public static string Coloured(string text, Colour color) =>
        $"<color=#{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}>{text}</color>";

    private static byte Byte(float channel) => (byte)(Scalar.Clamp01(channel) * 255f);
}

public static class VOSKTools
{
    /// <summary>Makes a label of an identifier: "hairColour" becomes "Hair Colour".</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(the_string))]
    public static string? ToProperCase(string? the_string) =>
        the_string is null or { Length: 0 }
            ? the_string
            : char.ToUpperInvariant(the_string[0])
                + string.Concat(
                    the_string[1..].Select(letter => char.IsUpper(letter) ? $" {letter}" : $"{letter}")
                );
}
