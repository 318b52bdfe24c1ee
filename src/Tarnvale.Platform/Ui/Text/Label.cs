namespace Tarnvale.Platform.Ui;

/// <summary>
/// Text that wraps, with the tags of <see cref="RichText"/>. An empty label takes no room, and one that is short
/// of room sets its text a little smaller before it breaks a word or loses any.
/// </summary>
public sealed class Label : Element
{
    private const float SmallestShare = 0.72f;

    private readonly TextBlock _block = new();
    private string _text = "";
    private bool _isStale = true;
    private float _shownSize;

    /// <summary>What it shows. Setting this shows the text as it stands, and forgets the <see cref="Term"/>.</summary>
    public string Text
    {
        get => Term is not null && IsMounted ? Translate(Term) : _text;
        set
        {
            Term = null;
            Restyle(ref _text, value ?? "");
        }
    }

    /// <summary>A term to show in the current language, whenever that changes.</summary>
    public string? Term
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>Tags are shown, not obeyed: for whatever a player or a server wrote.</summary>
    public bool IsLiteral
    {
        get;
        set => Restyle(ref field, value);
    }

    public Typeface Font
    {
        get;
        set => Restyle(ref field, value);
    } = Typeface.Regular;

    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 16f;

    /// <summary>In font sizes.</summary>
    public float LineHeight
    {
        get;
        set => Change(ref field, value);
    } = 1.35f;

    /// <summary>What does not fit on that many lines ends in an ellipsis. 0 is no limit.</summary>
    public int MaxLines
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A line break at the very start, such as rows written one after another begin with, is not shown.</summary>
    public bool SkipsLeadingBreak
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>If not set, the ink of the elements above.</summary>
    public Colour? Colour { get; set; }
    public Align TextAlign { get; set; } = Align.Start;

    /// <summary>A dark edge keeps it legible over the scene.</summary>
    public bool IsShadowed { get; set; }

    /// <summary>The words without their tags.</summary>
    public string PlainText => Block.Plain;

    /// <summary>Where the words are, in its own units.</summary>
    public Rect TextArea
    {
        get
        {
            var inside = Area.Inset(Padding);
            _shownSize = Fit(inside.Size.X);
            var size = new Vector2(Block.Width, Block.LineCount * LineHeight) * _shownSize;
            return new(
                inside.Position + (inside.Size - size) * new Vector2(FlowLayout.Share(TextAlign), 0.5f),
                size
            );
        }
    }

    /// <summary>Words are lost, or broken in the middle, or stick out.</summary>
    public bool IsCutOff =>
        TextArea.Size.Y > Size.Y + FontSize / 2f
        || Block.IsTruncated
        || Block.WidestWord * _shownSize > Size.X + 0.5f;

    protected internal override bool IsCollapsed => string.IsNullOrEmpty(Term ?? _text);

    private TextBlock Block
    {
        get
        {
            if (_isStale)
                _block.Set(SkipsLeadingBreak && Text.StartsWith('\n') ? Text[1..] : Text, IsLiteral, Font);
            _isStale = !IsMounted;
            return _block;
        }
    }

    /// <summary>Fetches the term's text again.</summary>
    internal void Retranslate()
    {
        _isStale = true;
        InvalidateLayout();
    }

    protected internal override void Paint(Painter painter)
    {
        base.Paint(painter);
        var area = TextArea;
        float size = _shownSize;
        var seen = painter.VisibleBounds;
        foreach (var run in Block.Runs)
        {
            float x = run.Start + (Block.Width - run.LineWidth) * FlowLayout.Share(TextAlign);
            float y = (run.Line + 0.5f) * LineHeight + Typeface.CapHeight / 2f;
            var start = area.Position + new Vector2(x, y) * size;
            // A long chat or log is mostly scrolled out of sight.
            if (start.Y < seen.Top - size || start.Y > seen.Bottom + size)
                continue;
            var colour = run.Style.Colour ?? Colour ?? painter.Ink;
            if (IsShadowed)
                painter.Text(
                    run.Text,
                    start + new Vector2(0.6f, 1.2f),
                    run.Face,
                    size,
                    new(0f, 0f, 0f, 0.6f * colour.A)
                );
            painter.Text(run.Text, start, run.Face, size, colour);
            if (run.Style.IsUnderlined)
                painter.Fill(new(start.X, start.Y + size * 0.14f, run.Width * size, size / 14f), 0f, colour);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The language may have changed while it was inactive.
        if (Term is not null)
            Retranslate();
    }

    protected override Measurement MeasureContent(float availableWidth)
    {
        float size = Fit(availableWidth);
        // A text that had to shrink asks for all the width, or it would be given less and shrink again.
        float width = size < FontSize || Block.IsTruncated ? availableWidth : Block.Width * size;
        return new(width, Block.LineCount * LineHeight * FontSize);
    }

    /// <summary>Breaks the text into lines of that width, and gives the font size at which it fits best.</summary>
    private float Fit(float width)
    {
        float needed = MaxLines == 1 ? Block.NaturalWidth : Block.WidestWord;
        float size =
            needed * FontSize <= width + 0.1f ? FontSize : Math.Max(width / needed, FontSize * SmallestShare);
        Block.Break(width / size, MaxLines);
        return size;
    }

    private void Restyle<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;
        stored = value;
        Retranslate();
    }
}
