/*
 * Measures a text once, so that it can be broken again for each new width without asking the
 * typeface about every character. Set strips the tags and stores an advance per character, Break
 * turns those into line ranges, and Runs cuts the lines by style when first read. Styles, lines
 * and advances share the indices of Plain. Set leaves the old lines standing, so Break has to
 * follow it before lines or runs are read.
 */
namespace Tarnvale.Platform.Ui;

/// <summary>A text broken into lines. Widths are in font sizes, so one block serves at any size.</summary>
internal sealed class TextBlock
{
    private const string Ellipsis = "…";

    /// <summary>
    /// After Set, ordered by From and starting at index 0. Neighbours may share an index, and then
    /// the last one holds.
    /// </summary>
    private readonly List<(int From, TextStyle Style)> _styles = [];
    private readonly List<(int From, int To, float Width)> _lines = [];
    private readonly List<Run> _runs = [];
    private Typeface _face = Typeface.Regular;
    /// <summary>
    /// Only grows, so entries from Plain.Length on are left over from longer texts.
    /// </summary>
    private float[] _advances = [];
    /// <summary>
    /// NaN equals nothing, itself included, so the first Break after a Set does its work even for
    /// the same room.
    /// </summary>
    private float _brokenAt = float.NaN;
    private int _brokenLimit;

    public string Plain { get; private set; } = "";
    public int LineCount => _lines.Count;

    /// <summary>Of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Of the word that is hardest to fit.</summary>
    public float WidestWord { get; private set; }

    /// <summary>Of the longest paragraph, unbroken.</summary>
    public float NaturalWidth { get; private set; }

    /// <summary>The lines ran out, and the last ends in an ellipsis.</summary>
    public bool IsTruncated { get; private set; }

    /// <summary>Stretches of one style on one line, made only when something draws them.</summary>
    public List<Run> Runs
    {
        get
        {
            for (int line = _runs.Count == 0 ? 0 : _lines.Count; line < _lines.Count; line++)
                AddRuns(line);
            return _runs;
        }
    }

    public void Set(string text, bool isLiteral, Typeface face)
    {
        _styles.Clear();
        _styles.Add((0, default));
        (Plain, _face, _brokenAt) = (isLiteral ? text : RichText.Parse(text, _styles), face, float.NaN);
        if (_advances.Length < Plain.Length)
            _advances = new float[Plain.Length * 2];

        float word = 0f,
            paragraph = 0f;
        (WidestWord, NaturalWidth) = (0f, 0f);
        for (int i = 0, style = 0; i < Plain.Length; i++)
        {
            // Adjacent tags share an index: "<b><u>x" gives three styles from 0, and x must take
            // the third.
            while (style + 1 < _styles.Count && _styles[style + 1].From <= i)
                style++;
            int length = char.IsSurrogatePair(Plain, i) ? 2 : 1;
            // A pair's whole width goes to its first half. The zero on the second also stops
            // EndOfLine from splitting them.
            bool isUnseen = char.IsControl(Plain[i]) || char.IsLowSurrogate(Plain[i]);
            _advances[i] = isUnseen ? 0f : FaceOf(_styles[style].Style).WidthOf(Plain.AsSpan(i, length));
            word = Plain[i] is ' ' or '\n' ? 0f : word + _advances[i];
            paragraph = Plain[i] == '\n' ? 0f : paragraph + _advances[i];
            (WidestWord, NaturalWidth) = (Math.Max(WidestWord, word), Math.Max(NaturalWidth, paragraph));
            // The hyphen counts with what precedes it, as in EndOfLine: "well-known" is measured
            // as "well-" and "known".
            if (Plain[i] == '-')
                word = 0f;
        }
    }

    public void Break(float room, int mostLines)
    {
        if (room == _brokenAt && mostLines == _brokenLimit)
            return;
        (_brokenAt, _brokenLimit, Width, IsTruncated) = (room, mostLines, 0f, false);
        _lines.Clear();
        _runs.Clear();
        for (int from = 0; from < Plain.Length && !IsTruncated; )
        {
            var (to, next) = EndOfLine(from, room, atWords: true);
            // A limit of 0 never matches, as the count here starts at 1.
            IsTruncated = _lines.Count + 1 == mostLines && next < Plain.Length;
            float tail = IsTruncated ? _face.WidthOf(Ellipsis) : 0f;
            // The last line is cut again by characters, in the room that the ellipsis leaves.
            if (IsTruncated)
                to = EndOfLine(from, room - tail, atWords: false).To;
            _lines.Add((from, to, WidthOf(from, to) + tail));
            Width = Math.Max(Width, _lines[^1].Width);
            from = next;
        }
    }

    /// <summary>
    /// To ends what is drawn and Next starts the following line, past a space or line break. With
    /// letters 0.5 wide, spaces 0.25 and room 1.5, "ab cd" overflows at c and gives (2, 3).
    /// </summary>
    private (int To, int Next) EndOfLine(int from, float room, bool atWords)
    {
        // Rounding must not wrap a text that was given exactly the width that it asked for.
        float left = room + 0.01f;
        (int To, int Next) lastBreak = default;
        for (int i = from; i < Plain.Length; i++)
        {
            if (Plain[i] == '\n')
                return (i, i + 1);
            left -= _advances[i];
            // Tested before the overflow, so a space may hang over the edge. Requiring i > from
            // gives every line a character, without which Break would loop forever in a narrow
            // room.
            if (Plain[i] == ' ')
                lastBreak = (i, i + 1);
            else if (left < 0f && i > from && _advances[i] > 0f)
                return atWords && lastBreak.Next > from ? lastBreak : (i, i);
            else if (Plain[i] == '-')
                lastBreak = (i + 1, i + 1);
        }
        return (Plain.Length, Plain.Length);
    }

    private void AddRuns(int line)
    {
        var (from, to, lineWidth) = _lines[line];
        for (int i = 0; i < _styles.Count; i++)
        {
            int start = Math.Max(from, _styles[i].From);
            int end = Math.Min(to, i + 1 < _styles.Count ? _styles[i + 1].From : to);
            if (start >= end)
                continue;
            // Control characters were given no advance, so dropping them leaves the widths right.
            string text = string.Concat(Plain[start..end].Where(each => !char.IsControl(each)));
            if (IsTruncated && line == _lines.Count - 1 && end == to)
                text += Ellipsis;
            var style = _styles[i].Style;
            _runs.Add(
                new(text, style, FaceOf(style), line, WidthOf(from, start), WidthOf(start, end), lineWidth)
            );
        }
    }

    private Typeface FaceOf(TextStyle style) => style.IsBold ? Typeface.Bold : _face;

    private float WidthOf(int from, int to)
    {
        float width = 0f;
        for (int i = from; i < to; i++)
            width += _advances[i];
        return width;
    }

    /// <summary>
    /// Start is measured from the line's own left end, before alignment. LineWidth includes any
    /// ellipsis, Width does not.
    /// </summary>
    public readonly record struct Run(
        string Text,
        TextStyle Style,
        Typeface Face,
        int Line,
        float Start,
        float Width,
        float LineWidth
    );
}
