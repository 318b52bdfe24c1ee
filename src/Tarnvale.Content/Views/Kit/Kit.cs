namespace Tarnvale.Content.Views;

/// <summary>
/// The pieces of which every view is composed, in the theme's look. Import it with <c>using static</c>. A text
/// that is passed in is a term, and is translated; what the game fills in later is set through
/// <see cref="Label.Text"/>.
/// </summary>
public static partial class Kit
{
    public static Element Column(params IEnumerable<Element?> children) =>
        new Element
        {
            Name = "Column",
            Flow = Flow.Column,
            Gap = Theme.SmallGap,
        }.Holding(children);

    public static Element Row(params IEnumerable<Element?> children) =>
        new Element
        {
            Name = "Row",
            Flow = Flow.Row,
            Gap = Theme.SmallGap,
            AlignItems = Align.Centre,
        }.Holding(children);

    /// <summary>Columns side by side, all as high as the highest.</summary>
    public static Element Columns(params IEnumerable<Element?> children) =>
        Row(children).AlignItems(Align.Stretch).Gap(Theme.Inset);

    /// <summary>A row that goes on below when it is full.</summary>
    public static Element Wrap(params IEnumerable<Element?> children) =>
        Row(children).Set(row => row.Flow = Flow.Wrap);

    public static Element Grid(int columns, params IEnumerable<Element?> children) =>
        new Element
        {
            Name = "Grid",
            Flow = Flow.Grid,
            Columns = columns,
            Gap = Theme.SmallGap,
        }.Holding(children);

    /// <summary>Children on top of each other: each fills it, or is placed with <c>At</c>.</summary>
    public static Element Stack(params IEnumerable<Element?> children) =>
        new Element { Name = "Stack" }.Holding(children);

    /// <summary>Takes up what is left of a row or column.</summary>
    public static Element Spacer() => new() { Name = "Spacer", Grow = 1f };

    public static Element Divider() =>
        new Element
        {
            Name = "Divider",
            Height = 1f,
            Fill = Theme.Line,
        };

    /// <summary>A column that scrolls when it is short of height. Add later rows to its <c>Content</c>.</summary>
    public static ScrollView Scroll(params IEnumerable<Element?> rows) =>
        new ScrollView { FocusColour = Theme.Accent }.Set(view =>
            view.Content.Gap(Theme.SmallGap).Holding(rows)
        );

    /// <summary>A column on the dark green of windows.</summary>
    public static Element Panel(params IEnumerable<Element?> children) =>
        Column(children)
            .Named("Panel")
            .Gap(Theme.Gap)
            .Padding(Theme.Inset)
            .Fill(Theme.Panel)
            .Border(Theme.Line)
            .Radius(Theme.PanelRadius);

    /// <summary>A raised column inside a panel.</summary>
    public static Element Card(params IEnumerable<Element?> children) =>
        Column(children).Named("Card").Padding(Theme.Gap).Fill(Theme.Card).Radius(10f);

    /// <summary>A small translucent column for the HUD.</summary>
    public static Element Glass(params IEnumerable<Element?> children) =>
        Column(children).Named("Glass").Gap(4f).Padding(12f, 8f).Fill(Theme.Glass).Radius(10f);

    public static Label Title(string term = "") =>
        Words(term, Typeface.SemiBold, 26f).Set(label => label.LineHeight = 1.2f);

    public static Label Heading(string term = "") => Words(term, Typeface.SemiBold, 18f);

    public static Label Text(string term = "") => Words(term, Typeface.Regular, 16f);

    /// <summary>Small and muted: captions, hints, units.</summary>
    public static Label Note(string term = "") => Words(term, Typeface.Medium, 13f).Coloured(Theme.Muted);

    /// <summary>Text that is no term and has no tags: a name, a number, whatever a player wrote.</summary>
    public static Label Literal(string text = "") => new() { Text = text, IsLiteral = true };

    /// <summary>An icon in the colour of the text round it.</summary>
    public static Image Symbol(Sprite? icon, float size = 20f) =>
        new Image { Sprite = icon }.Sized(size, size);

    /// <summary>A picture that fills its rectangle; give it a size, or an aspect ratio.</summary>
    public static Image Picture(Sprite? picture = null) =>
        new()
        {
            Sprite = picture,
            Covers = true,
            Radius = 10f,
        };

    /// <summary>A thin gauge from 0 to 1.</summary>
    public static Bar Gauge(Colour? colour = null) =>
        new()
        {
            Colour = colour ?? Theme.Accent,
            Fill = Theme.Line,
            Height = 6f,
            Radius = 3f,
        };

    /// <summary>A key or pad button, drawn as a key cap round a label.</summary>
    public static Element KeyCap(Label key) =>
        Stack(key.FontSize(11f).Font(Typeface.SemiBold).Centred().OneLine())
            .MinWidth(20f)
            .Padding(5f, 2f)
            .Radius(5f)
            .Border(Theme.Text.WithAlpha(0.4f));

    /// <summary>A caption on the left and its control or value on the right.</summary>
    public static Element Labelled(string term, Element control) =>
        Row(Text(term).Grow(), control).Gap(Theme.Gap).Named(term);

    /// <summary>A small caption above a control or value.</summary>
    public static Element Captioned(string term, Element control) => Column(Note(term), control).Gap(4f);

    private static Label Words(string term, Typeface font, float size) =>
        new()
        {
            Term = term.Length > 0 ? term : null,
            Font = font,
            FontSize = size,
        };

    extension(Label label)
    {
        public Label FontSize(float size) => label.Set(each => each.FontSize = size);

        public Label Font(Typeface font) => label.Set(each => each.Font = font);

        public Label Coloured(Colour colour) => label.Set(each => each.Colour = colour);

        public Label Centred() => label.Set(each => each.TextAlign = Align.Centre);

        public Label RightAligned() => label.Set(each => each.TextAlign = Align.End);

        /// <summary>Never wraps: it shrinks a little, and then ends in an ellipsis.</summary>
        public Label OneLine() => label.Set(each => each.MaxLines = 1);

        /// <summary>For text directly over the scene.</summary>
        public Label Shadowed() => label.Set(each => each.IsShadowed = true);

        /// <summary>Tags in its text are shown, not obeyed.</summary>
        public Label Untagged() => label.Set(each => each.IsLiteral = true);

        /// <summary>Starts with a text that is no term.</summary>
        public Label Showing(string text) => label.Set(each => each.Text = text);
    }
}
