using System.Globalization;
using System.Text;

namespace Tarnvale.Platform.Ui;

/// <summary>How a stretch of text differs from its label's own style.</summary>
internal readonly record struct TextStyle(Colour? Colour, bool IsBold, bool IsUnderlined);

/// <summary>
/// Text with the tags <c>b</c>, <c>u</c> and <c>color=#RRGGBB</c> (or <c>#RRGGBBAA</c>, or a name). Whatever is
/// not such a tag is shown as it stands.
/// </summary>
public static class RichText
{
    private const string LiteralStart = "<noparse>";
    private const string LiteralEnd = "</noparse>";

    private static readonly Dictionary<string, uint> NamedColours = new()
    {
        ["white"] = 0xFFFFFF,
        ["black"] = 0x000000,
        ["grey"] = 0x9AA39C,
        ["red"] = 0xF0705E,
        ["orange"] = 0xF0A04B,
        ["yellow"] = 0xF2D45C,
        ["green"] = 0x8FD18A,
        ["cyan"] = 0x7FDCE0,
        ["blue"] = 0x7FB0F0,
        ["magenta"] = 0xE08FD8,
    };

    /// <summary>Makes a player's words safe to put inside tagged text: none of them can act as a tag.</summary>
    public static string Escape(string text) => text.Replace("<", $"{LiteralStart}<{LiteralEnd}");

    public static string Coloured(string text, Colour colour) => $"<color=#{colour.ToHex()}>{text}</color>";

    /// <summary>The words without their tags.</summary>
    public static string Plain(string text) => Parse(text, []);

    /// <summary>Gives the plain words, and adds the style that holds from each index of them on.</summary>
    internal static string Parse(string text, List<(int From, TextStyle Style)> styles)
    {
        if (!text.Contains('<'))
            return text;
        var plain = new StringBuilder(text.Length);
        var outerColours = new Stack<Colour?>();
        TextStyle style = default;
        for (int i = 0; i < text.Length; i++)
        {
            if (
                text.AsSpan(i).StartsWith(LiteralStart)
                && text.IndexOf(LiteralEnd, i, StringComparison.Ordinal) is > 0 and var end
            )
            {
                plain.Append(text.AsSpan((i + LiteralStart.Length)..end));
                i = end + LiteralEnd.Length - 1;
            }
            else if (
                text[i] == '<'
                && text.IndexOf('>', i) is > 0 and var close
                && Apply(text[(i + 1)..close], style, outerColours) is { } changed
            )
            {
                styles.Add((plain.Length, style = changed));
                i = close;
            }
            else
            {
                plain.Append(text[i]);
            }
        }
        return plain.ToString();
    }

    private static TextStyle? Apply(string tag, TextStyle style, Stack<Colour?> outerColours)
    {
        switch (tag)
        {
            case "b" or "/b":
                return style with { IsBold = tag == "b" };
            case "u" or "/u":
                return style with { IsUnderlined = tag == "u" };
            case "/color":
                return style with { Colour = outerColours.TryPop(out var outer) ? outer : null };
            case var _ when tag.StartsWith("color=") && ParseColour(tag["color=".Length..]) is { } colour:
                outerColours.Push(style.Colour);
                return style with { Colour = colour };
            default:
                return null;
        }
    }

    private static Colour? ParseColour(string value)
    {
        if (NamedColours.TryGetValue(value, out uint named))
            return Colour.Hex(named);
        if (
            value is not ['#', .. var digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint hex)
        )
            return null;
        return digits.Length switch
        {
            6 => Colour.Hex(hex),
            8 => Colour.Hex(hex >> 8, (hex & 255) / 255f),
            _ => null,
        };
    }
}
