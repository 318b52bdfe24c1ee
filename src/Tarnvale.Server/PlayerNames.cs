using System.Buffers;
using System.Globalization;
using System.Text;

namespace Tarnvale.Server;

/// <summary>
/// The names that players see of each other, on the boards and in a channel. Each look has one form, so that no two
/// players can seem to be the same one.
/// </summary>
internal static class PlayerNames
{
    /// <summary>Accents and the like on one letter; more pile up over the lines around.</summary>
    private const int MostMarks = 3;

    /// <summary>
    /// The composed form of a name, without spaces at its ends; null when it holds anything hidden (control and
    /// format characters such as zero-width spaces, direction overrides and byte-order marks), broken text, or a
    /// letter with more than <see cref="MostMarks"/> marks.
    /// </summary>
    public static string? Normalise(string name)
    {
        for (int at = 0; at < name.Length; )
        {
            if (Rune.DecodeFromUtf16(name.AsSpan(at), out var rune, out int used) != OperationStatus.Done)
                return null;
            if (IsHidden(rune))
                return null;
            at += used;
        }
        string composed = name.Normalize(NormalizationForm.FormKC).Trim();
        return Elements(composed).Any(element => Marks(element) > MostMarks) ? null : composed;
    }

    /// <summary>For a name that must be taken as it comes: what is hidden or piled up is left out.</summary>
    /// <param name="longest">In text elements, as a reader counts them.</param>
    public static string Clean(string name, int longest)
    {
        string visible = string.Concat(
            name.EnumerateRunes().Where(rune => !IsHidden(rune) && rune != Rune.ReplacementChar)
        );
        var elements = Elements(visible.Normalize(NormalizationForm.FormKC))
            .Select(element =>
                Marks(element) > MostMarks ? element[..(char.IsSurrogate(element[0]) ? 2 : 1)] : element
            )
            .Take(longest);
        return string.Concat(elements).Trim();
    }

    /// <summary>What the reader sees as one character each.</summary>
    public static int Length(string name) => new StringInfo(name).LengthInTextElements;

    /// <summary>Names that differ only in case or in the form of their characters have the same key.</summary>
    /// <remarks>Invariant casing leaves the dotless i as it is, though it reads as an i.</remarks>
    public static string Key(string name) =>
        (Normalise(name) ?? Clean(name, int.MaxValue)).ToUpperInvariant().Replace('ı', 'I');

    private static bool IsHidden(Rune rune) =>
        Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.Surrogate
                or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator;

    private static IEnumerable<string> Elements(string text)
    {
        var elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
            yield return elements.GetTextElement();
    }

    private static int Marks(string element) =>
        element
            .EnumerateRunes()
            .Count(rune =>
                Rune.GetUnicodeCategory(rune)
                    is UnicodeCategory.NonSpacingMark
                        or UnicodeCategory.SpacingCombiningMark
                        or UnicodeCategory.EnclosingMark
            );
}
