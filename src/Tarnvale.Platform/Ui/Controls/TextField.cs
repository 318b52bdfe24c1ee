/*
 * Runs the editing of a text and draws it with its caret. Type takes the input and passes
 * characters to Insert, keys to Strike and pad directions to Dial; their edits, like those of the
 * Text setter, go through Replace, which alone writes the text and raises Changed. BeginEditing
 * opens a session, and EndEditing closes it on Enter, Escape or loss of focus. Painting and clicks
 * share the caret index and the sideways slide of a long text.
 */
using Tarnvale.Platform.Input;

namespace Tarnvale.Platform.Ui;

/// <summary>
/// One line of text that the player types, always shown as it stands. With a pad alone, up and down turn the
/// letter before the caret, right adds one and left takes one away.
/// </summary>
public sealed class TextField : Control
{
    private const string PadLetters =
        "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789@.:-_!? ";

    private const string PadHint = "↑↓ abc   ← →";

    private string _text = "";
    /// <summary>
    /// Counts UTF-16 units from 0 to the length of the text and must not fall inside a surrogate
    /// pair; Before and After step over a pair whole.
    /// </summary>
    private int _caret;
    private bool _isAllSelected;
    /// <summary>
    /// The blink is timed from here, so the caret shows steadily just after an edit or a move.
    /// </summary>
    private float _editedAt;

    /// <summary>Raised whoever changes it, the player or the game.</summary>
    public event Action<string>? Changed;

    /// <summary>The player confirmed it.</summary>
    public event Action<string>? Submitted;

    /// <summary>The player confirmed it or left it.</summary>
    public event Action<string>? EditEnded;

    public string Text
    {
        get => _text;
        set
        {
            // Null becomes empty. Setting the same text leaves caret and selection alone; for
            // another, Replace cuts the huge caret down to the end.
            if (value != _text)
                Replace(value ?? "", caret: int.MaxValue);
        }
    }

    /// <summary>A term that is shown faintly while it is empty.</summary>
    public string Placeholder { get; set; } = "";
    /// <summary>
    /// In UTF-16 units. Insert applies it to what is typed; the Text setter does not.
    /// </summary>
    public int MaxLength { get; set; } = 200;
    public bool IsPassword { get; set; }
    public Typeface Font { get; set; } = Typeface.Regular;
    public float FontSize { get; set; } = 16f;
    public bool IsEditing { get; private set; }

    /// <summary>What can be read of it.</summary>
    public string ShownText => IsPassword ? new('•', _text.Length) : _text;

    internal override bool CanFocus => true;

    /// <summary>Takes the focus and the keyboard.</summary>
    public void BeginEditing()
    {
        Focus();
        (IsEditing, _editedAt) = (true, World.Time);
    }

    /// <summary>What is typed next replaces the whole text, as after Ctrl+A.</summary>
    public void SelectAll() => _isAllSelected = _text.Length > 0;

    public void EndEditing()
    {
        // Enter ends the editing before the focus moves on, so this keeps the later loss of focus
        // from raising EditEnded again.
        if (!IsEditing)
            return;
        (IsEditing, _isAllSelected) = (false, false);
        EditEnded?.Invoke(_text);
    }

    internal override void FocusChanged()
    {
        base.FocusChanged();
        if (!IsFocused)
            EndEditing();
    }

    internal void Type(InputSystem input, Vector2 padDirection)
    {
        foreach (var (key, typed) in input.Keyboard.Strokes)
        {
            // Checked for each stroke, as Enter, Escape or a handler may end the editing halfway
            // through the list.
            if (!IsEditing)
                return;
            if (typed is not null)
                Insert(typed);
            else if (key == Key.A && input.Keyboard.Held(Key.Control))
                _isAllSelected = true;
            // The Enter that opened the field may still be repeating.
            else if (key != Key.Enter || input.Keyboard.Pressed(key))
                Strike(key);
        }
        if (input.Pad.Pressed(PadButton.South))
            Strike(Key.Enter);
        else if (input.Pad.Pressed(PadButton.East))
            Strike(Key.Escape);
        else if (padDirection != default)
            Dial(padDirection);
    }

    protected internal override void Paint(Painter painter)
    {
        base.Paint(painter);
        var inside = Area.Inset(Padding);
        string shown = ShownText;
        var start = new Vector2(TextStart, Size.Y / 2f + Typeface.CapHeight * FontSize / 2f);
        var line = new Rect(start.X, Size.Y / 2f - FontSize * 0.65f, WidthOf(shown), FontSize * 1.3f);
        painter.Save();
        // Two units wider at the sides, because a long text puts the caret exactly on the right
        // inner edge, where its 1.5 units would be cut off.
        painter.Clip(inside.Inset(new(-2f, -Padding.Top)));
        if (_isAllSelected)
            painter.Fill(line, 2f, FocusColour.WithAlpha(0.35f));
        if (shown.Length > 0)
            painter.Text(shown, start, Font, FontSize, painter.Ink);
        else
            painter.Text(
                Translate(Placeholder),
                start,
                Typeface.Regular,
                FontSize,
                painter.Ink.WithAlpha(0.4f)
            );
        if (IsEditing && (World.Time - _editedAt) % 1f < 0.6f)
            painter.Fill(
                new(start.X + WidthOf(shown.AsSpan(0, _caret)), line.Top, 1.5f, line.Size.Y),
                0f,
                FocusColour
            );
        painter.Restore();
    }

    protected internal override void PaintFront(Painter painter)
    {
        if (!IsEditing)
        {
            base.PaintFront(painter);
            return;
        }
        painter.Outline(Area, Radius, FocusColour, 1.5f);
        if (World.Input.LastController == ControllerType.Pad)
            painter.TextAround(PadHint, new(Size.X - 58f, Size.Y / 2f), Font, 12f, FocusColour);
    }

    /// <summary>
    /// The text itself is not measured, so typing needs no new layout.
    /// </summary>
    protected override Measurement MeasureContent(float availableWidth) =>
        new(Math.Min(160f, availableWidth), FontSize * 1.35f);

    protected override void OnPointerDown(Vector2 point)
    {
        string shown = ShownText;
        // The quarter of the font size favours the gap after a letter: at size 16, a click less
        // than 4 units before a letter's right edge lands behind it.
        float x = point.X - TextStart + FontSize / 4f;
        int caret = 0;
        while (caret < shown.Length && WidthOf(shown.AsSpan(0, After(caret))) < x)
            caret = After(caret);
        (_caret, _isAllSelected) = (caret, false);
    }

    protected override void OnActivated() => BeginEditing();

    // A long text slides left to keep the caret in sight.
    private float TextStart =>
        Padding.Left
        - (IsEditing ? Math.Max(0f, WidthOf(ShownText.AsSpan(0, _caret)) - Size.X + Padding.Total.X) : 0f);

    private float WidthOf(ReadOnlySpan<char> text) => Font.WidthOf(text) * FontSize;

    private int Before(int index) =>
        Math.Max(0, index - (index > 1 && char.IsLowSurrogate(_text[index - 1]) ? 2 : 1));

    /// <summary>
    /// With a letter and then an emoji of two units, After(1) is 3 and Before(3) is 1.
    /// </summary>
    private int After(int index) =>
        Math.Min(_text.Length, index + (index < _text.Length && char.IsHighSurrogate(_text[index]) ? 2 : 1));

    private void Insert(string typed)
    {
        var (kept, at) = _isAllSelected ? ("", 0) : (_text, _caret);
        string fitting = "";
        // Control characters are dropped, which keeps it to one line. A rune that would pass
        // MaxLength is left out whole, though a shorter one after it may still fit.
        foreach (var rune in typed.EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune)))
            fitting +=
                kept.Length + fitting.Length + rune.Utf16SequenceLength <= MaxLength ? rune.ToString() : "";
        Replace(kept.Insert(at, fitting), at + fitting.Length);
    }

    private void Strike(Key key)
    {
        switch (key)
        {
            case Key.Backspace or Key.Delete when _isAllSelected:
                Replace("", 0);
                break;
            case Key.Backspace:
                Replace(_text[..Before(_caret)] + _text[_caret..], Before(_caret));
                break;
            case Key.Delete:
                Replace(_text[.._caret] + _text[After(_caret)..], _caret);
                break;
            case Key.Left or Key.Right:
                // The same text with another caret: no Changed, but the selection goes and the
                // blink restarts.
                Replace(_text, key == Key.Left ? Before(_caret) : After(_caret));
                break;
            case Key.Home or Key.End:
                Replace(_text, key == Key.Home ? 0 : _text.Length);
                break;
            case Key.Enter:
                // EditEnded therefore comes before Submitted.
                EndEditing();
                Submitted?.Invoke(_text);
                break;
            case Key.Escape:
                EndEditing();
                break;
        }
    }

    private void Dial(Vector2 direction)
    {
        if (direction.X < 0f)
        {
            Strike(Key.Backspace);
        }
        else if (direction.X > 0f || _caret == 0)
        {
            Insert(PadLetters[..1]);
        }
        else
        {
            // Adding the length keeps the remainder from going negative. From "a", a Y of -1 gives
            // 0 - 1 + 70 = 69, the space at the end. A character that is not in the list has index
            // -1, so a Y of 1 leads to "a".
            int next = PadLetters.IndexOf(_text[_caret - 1]) + (int)direction.Y + PadLetters.Length;
            Replace(
                _text[..Before(_caret)] + PadLetters[next % PadLetters.Length] + _text[_caret..],
                Before(_caret) + 1
            );
        }
    }

    private void Replace(string text, int caret)
    {
        bool isChanged = text != _text;
        (_text, _caret, _isAllSelected) = (text, Math.Min(caret, text.Length), false);
        // The world's clock is read only once mounted, so Text can be set before that.
        _editedAt = IsMounted ? World.Time : 0f;
        if (isChanged)
            Changed?.Invoke(text);
    }
}
