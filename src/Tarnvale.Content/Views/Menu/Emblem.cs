/*
 * Builds the game's logo as a column of icon, lettering and tagline, with their sizes and the gap
 * all multiples of one font size, so that it scales as a whole. Compose reserves a box for the
 * word, and PaintWord later draws the letters into it one by one. Both work out the spacing for
 * themselves from the same constants, so a change to one must be repeated in the other.
 */
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>The game's mark and name: a carp over the water's rings, and the word set wide.</summary>
public static class Emblem
{
    /// <summary>
    /// Compose subtracts two tucks because this word has one T and one V; another word needs that
    /// count changed.
    /// </summary>
    private const string Word = "TARNVALE";

    // In font sizes.
    private const float LetterSpacing = 0.16f;

    // An A after a T or a V moves in by this much, or it would stand apart.
    private const float TuckUnder = 0.08f;

    private static readonly Icon Carp = new(
        "",
        "M23.4 10.9C22.6 8.6 20.2 6.7 17.2 5.9L15.3 2.9C14.6 3.9 13.9 4.3 12.6 4.6L8.6 6.2 8.8 7.3C7.4 8 6.3 8.7 5.2 8.9"
            + "C4 7.3 2.6 6 .5 5.7C.9 7.6 1.5 9.1 2.6 10.3C1.6 11.5 1.1 13 .9 14.7C2.8 14.3 4.2 13.2 5.3 11.8"
            + "C6.1 11.9 6.7 12.2 7.4 12.6L6.8 15.1C8.2 15 9.2 14.6 10 13.9C10.9 14.3 11.9 14.6 13 14.7L12.2 17"
            + "C13.7 16.8 14.9 16 15.6 14.8C19 14.6 22 13.5 23.4 11.9L22.5 11.5z"
            + "M19.9 9.7a.62 .62 0 1 1 1.24 0a.62 .62 0 1 1-1.24 0z"
            + "M18.6 8C17.8 9.7 17.8 11.6 18.7 13.3C16.9 11.8 16.9 9.6 18.6 8z"
            + "M5 19.3C9.5 20.6 14.5 20.6 19 19.3C14.5 19.9 9.5 19.9 5 19.3z"
            + "M8.2 21.6C10.7 22.5 13.3 22.5 15.8 21.6C13.3 21.9 10.7 21.9 8.2 21.6z"
    );

    /// <param name="size">Of the letters.</param>
    public static Element Compose(float size, Align align) =>
        Column(
                Symbol(Carp, size * 1.5f).Ink(Theme.Accent),
                new Drawing((painter, area) => PaintWord(painter, area, size)).Sized(
                    (Typeface.SemiBold.WidthOf(Word) + LetterSpacing * (Word.Length - 1) - 2f * TuckUnder)
                        * size,
                    size
                ),
                Text("Quiet water. Big carp.").FontSize(size * 0.34f).Coloured(Theme.Text.WithAlpha(0.8f))
            )
            .Named("Emblem")
            .Gap(size * 0.06f)
            .AlignItems(align);

    private static void PaintWord(Painter painter, Vector2 area, float size)
    {
        // The pen stands on the baseline, placed so that the capitals are centred in height: with
        // an area 56 high and capitals 40 high it is at 48, which leaves 8 above and 8 below.
        var pen = new Vector2(0f, (area.Y + Typeface.CapHeight * size) / 2f);
        foreach (string letter in Word.Select(char.ToString))
        {
            painter.Text(letter, pen, Typeface.SemiBold, size, Theme.Text);
            // After a T or V the extra space is 0.16 - 0.08 = 0.08 of the font size, 4.16 at size
            // 52.
            pen.X +=
                (Typeface.SemiBold.WidthOf(letter) + LetterSpacing - (letter is "T" or "V" ? TuckUnder : 0f))
                * size;
        }
    }
}
