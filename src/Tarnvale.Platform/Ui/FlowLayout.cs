/*
 * Works out how large an element wants to be at a given width, and with the same code gives its
 * children their rectangles. Both entry points lead to one switch on the flow, whose method
 * measures the children and, when placing, calls their Arrange. Nothing is kept here between
 * calls, so placing measures the children afresh. Collapsed children are skipped in every flow,
 * and the sizes handed to a child include its margin.
 */
namespace Tarnvale.Platform.Ui;

/// <summary>
/// Measures and places the children of an element by its <see cref="Flow"/>. Widths are settled first and
/// heights follow from them, so that text can wrap.
/// </summary>
internal static class FlowLayout
{
    // What a growing child keeps of a row that is too full.
    private const float LeastGrownWidth = 120f;

    /// <summary>
    /// The height can be zero here because the flows read it only when placing.
    /// </summary>
    public static Measurement Measure(Element parent, float width) =>
        Run(parent, new(0f, 0f, width, 0f), place: false);

    public static void Arrange(Element parent, Rect inside) => Run(parent, inside, place: true);

    private static Measurement Run(Element parent, Rect inside, bool place) =>
        parent.Flow switch
        {
            Flow.Row => Row(parent, inside, place),
            Flow.Column => Column(parent, inside, place),
            Flow.Grid or Flow.Wrap => Lines(parent, inside, place),
            _ => Stack(parent, inside, place),
        };

    private static Measurement Stack(Element parent, Rect inside, bool place)
    {
        var most = Vector3.Zero;
        foreach (var child in parent.ActiveChildren)
        {
            if (child.IsCollapsed)
                continue;
            var wanted = child.Measure(inside.Size.X);
            // Each dimension has its own maximum, so width and height may come from different
            // children.
            most = Vector3.Max(most, new(wanted.Width, wanted.Height, wanted.LeastHeight));
            if (!place)
                continue;
            // Without an anchor the child fills the room up to its own limits. With one it keeps
            // the width it wants, and its height is cut to the room, but not below its least
            // height.
            var size = child.Anchor is null
                ? new(StretchedWidth(child, inside.Size.X), StretchedHeight(child, wanted, inside.Size.Y))
                : new Vector2(
                    wanted.Width,
                    Math.Max(wanted.LeastHeight, Math.Min(wanted.Height, inside.Size.Y))
                );
            // The anchor is the share of the free space that goes before the child: in a room 200
            // wide, a child 80 wide anchored at 0.5 starts 60 in.
            child.Arrange(new(inside.Position + (inside.Size - size) * (child.Anchor ?? Vector2.Zero), size));
        }
        return new(most.X, most.Y, most.Z);
    }

    private static Measurement Column(Element parent, Rect inside, bool place)
    {
        // Starting at minus one gap leaves one gap fewer than there are children: three with a gap
        // of 10 give -10 + 30 = 20. With no children the sum is raised to zero below.
        float width = 0f,
            height = 0f,
            least = 0f,
            grow = 0f,
            gaps = -parent.Gap;
        foreach (var child in parent.ActiveChildren)
        {
            if (child.IsCollapsed)
                continue;
            var wanted = child.Measure(inside.Size.X);
            width = Math.Max(width, wanted.Width);
            height += wanted.Height;
            least += wanted.LeastHeight;
            grow += child.Grow;
            gaps += parent.Gap;
        }
        gaps = Math.Max(gaps, 0f);
        // Spare height is negative when the children do not fit. The slack is what they can give
        // up between them.
        if (place)
            PlaceColumn(parent, inside, inside.Size.Y - height - gaps, height - least, grow);
        return new(width, height + gaps, least + gaps);
    }

    private static void PlaceColumn(Element parent, Rect inside, float spare, float slack, float grow)
    {
        // Growing children use up the spare height themselves, so Justify counts only when none
        // grow.
        float y = inside.Top + (grow == 0f ? Math.Max(spare, 0f) * Share(parent.Justify) : 0f);
        // The part of its slack that each child gives up: 60 too high with a slack of 120 makes
        // 0.5. At 1 all are at their least height, and what is still too much runs out at the
        // bottom.
        float squeeze = spare < 0f && slack > 0f ? Math.Min(1f, -spare / slack) : 0f;
        foreach (var child in parent.ActiveChildren)
        {
            if (child.IsCollapsed)
                continue;
            var wanted = child.Measure(inside.Size.X);
            float height = float.Lerp(wanted.Height, wanted.LeastHeight, squeeze);
            if (spare > 0f && grow > 0f)
                height += spare * child.Grow / grow;
            var align = child.AlignSelf ?? parent.AlignItems;
            float width = align == Align.Stretch ? StretchedWidth(child, inside.Size.X) : wanted.Width;
            child.Arrange(new(inside.Left + (inside.Size.X - width) * Share(align), y, width, height));
            y += height + parent.Gap;
        }
    }

    private static Measurement Row(Element parent, Rect inside, bool place)
    {
        var children = parent.ActiveChildren;
        // ShareWidth leaves the entries of collapsed children alone and fills those of growing
        // ones last, so the narrowing in between counts on both being zero.
        Span<float> widths = stackalloc float[children.Count];
        float natural = ShareWidth(parent, inside.Size.X, widths);
        float height = 0f,
            least = 0f,
            used = -parent.Gap;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].IsCollapsed)
                continue;
            // Measured again at the width it was given, since a narrowed child may wrap and become
            // higher.
            var wanted = children[i].Measure(widths[i]);
            (height, least) = (Math.Max(height, wanted.Height), Math.Max(least, wanted.LeastHeight));
            // One that cannot become as narrow as it was asked to makes the whole row too wide.
            widths[i] = Math.Max(widths[i], wanted.Width);
            used += widths[i] + parent.Gap;
        }

        float x = inside.Left + Math.Max(inside.Size.X - used, 0f) * Share(parent.Justify);
        for (int i = 0; place && i < children.Count; i++)
        {
            if (children[i].IsCollapsed)
                continue;
            PlaceInLine(parent, children[i], new(x, inside.Top, widths[i], inside.Size.Y));
            x += widths[i] + parent.Gap;
        }
        // A row that overflows reports the width it really takes; the half unit keeps rounding
        // from counting as overflow.
        return new(used > inside.Size.X + 0.5f ? used : Math.Min(natural, inside.Size.X), height, least);
    }

    /// <summary>Gives each child of a row its width, and tells how wide the row would like to be.</summary>
    private static float ShareWidth(Element parent, float available, Span<float> widths)
    {
        var children = parent.ActiveChildren;
        float gaps = -parent.Gap,
            grow = 0f,
            reserved = 0f,
            grownNatural = 0f,
            taken = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.IsCollapsed)
                continue;
            float wanted = child.Measure(available).Width;
            gaps += parent.Gap;
            if (child.Grow > 0f)
            {
                grow += child.Grow;
                // The most that any growing child wants per share: Grow 1 wanting 50 and Grow 2
                // wanting 160 give 80, so together they would like 240.
                grownNatural = Math.Max(grownNatural, wanted / child.Grow);
                reserved += Math.Max(child.MinWidth, Math.Min(wanted, LeastGrownWidth));
            }
            else
            {
                taken += widths[i] = wanted;
            }
        }
        gaps = Math.Max(gaps, 0f);
        float natural = taken + gaps + NaturalGrownWidth(parent, available, grownNatural);
        // Others make way for what is reserved: in 400 with a gap of 10, a child of 350 beside a
        // growing one that wants 200 is 350 + 120 + 10 - 400 = 80 too wide. It shrinks to 270,
        // which leaves 120 to grow into.
        taken -= NarrowWidest(children, widths, taken + reserved + gaps - available);
        // Unbounded room has no rest to share out, so growing children then get their natural
        // width.
        ShareRest(
            children,
            widths,
            float.IsFinite(available) ? available - gaps - taken : natural - gaps - taken,
            grow
        );
        return natural;
    }

    // Growing children with content need the same width per share; empty spacers need none.
    private static float NaturalGrownWidth(Element parent, float available, float perShare)
    {
        float total = 0f;
        foreach (var child in parent.ActiveChildren)
        {
            if (!child.IsCollapsed && child.Measure(available).Width > 0f)
                total += child.Grow * perShare;
        }
        return total;
    }

    /// <summary>
    /// The sum of Grow is zero only if no child grows, and then the division is not reached.
    /// </summary>
    private static void ShareRest(List<Element> children, Span<float> widths, float rest, float grow)
    {
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].IsCollapsed && children[i].Grow > 0f)
                widths[i] = Math.Max(rest, 0f) * children[i].Grow / grow;
        }
    }

    /// <summary>Takes the excess from the widest children first, so that a long text wraps before a short one.</summary>
    private static float NarrowWidest(List<Element> children, Span<float> widths, float excess)
    {
        float removed = 0f;
        // Each pass lowers all of the widest to the next width or until the excess is gone. With
        // 300, 200 and 100 and an excess of 160, the first goes to 200, then two go to 170.
        while (excess - removed > 0.01f)
        {
            float widest = 0f,
                next = 0f;
            int count = 0;
            for (int i = 0; i < widths.Length; i++)
            {
                // A child with a set width is never narrowed.
                if (children[i].Width is not null)
                    continue;
                if (widths[i] > widest)
                    (widest, next, count) = (widths[i], widest, 1);
                else if (widths[i] == widest)
                    count++;
                else
                    next = Math.Max(next, widths[i]);
            }
            // Nothing is left to take, so the caller gets back less than the excess.
            if (widest <= 0f)
                break;
            float level = Math.Max(next, widest - (excess - removed) / count);
            // Rounding can leave the level where it was, and the loop would then not end.
            if (level >= widest)
                break;
            for (int i = 0; i < widths.Length; i++)
            {
                if (children[i].Width is null && widths[i] == widest)
                    widths[i] = level;
            }
            removed += (widest - level) * count;
        }
        return removed;
    }

    /// <summary>A grid or a wrapping row: line after line, each as high as its highest child.</summary>
    private static Measurement Lines(Element parent, Rect inside, bool place)
    {
        var children = parent.ActiveChildren;
        bool isGrid = parent.Flow == Flow.Grid;
        int columns = Math.Max(1, parent.Columns);
        // Cells share what the gaps leave: 320 wide with three columns and a gap of 10 gives 100
        // each.
        float room = isGrid ? (inside.Size.X - parent.Gap * (columns - 1)) / columns : inside.Size.X;
        float y = 0f,
            widestLine = 0f,
            widestChild = 0f;
        for (int first = 0, end; first < children.Count; first = end)
        {
            float width = -parent.Gap,
                height = 0f;
            int count = 0;
            for (end = first; end < children.Count; end++)
            {
                if (children[end].IsCollapsed)
                    continue;
                var wanted = children[end].Measure(room);
                // A line takes at least one child, however wide, or the outer loop would not
                // advance. The small tolerance keeps rounding from starting a new line.
                if (isGrid ? count == columns : count > 0 && width + parent.Gap + wanted.Width > room + 0.01f)
                    break;
                width += parent.Gap + wanted.Width;
                height = Math.Max(height, wanted.Height);
                widestChild = Math.Max(widestChild, wanted.Width);
                count++;
            }
            float x = inside.Left + (isGrid ? 0f : (room - width) * Share(parent.Justify));
            for (int i = first; place && i < end; i++)
            {
                if (children[i].IsCollapsed)
                    continue;
                float cell = isGrid ? room : children[i].Measure(room).Width;
                PlaceInLine(parent, children[i], new(x, inside.Top + y, cell, height));
                x += cell + parent.Gap;
            }
            widestLine = Math.Max(widestLine, width);
            // A line of collapsed children alone adds neither height nor gap.
            y += count > 0 ? height + parent.Gap : 0f;
        }
        // Cells are equally wide, so the widest child sets the width for every column.
        float total = isGrid ? widestChild * columns + parent.Gap * (columns - 1) : widestLine;
        // The gap after the last line is taken off again. The least height equals the height, so
        // lines do not give way.
        return new(total, Math.Max(0f, y - parent.Gap));
    }

    /// <summary>
    /// The child gets the full width of its cell; alignment only moves it up or down.
    /// </summary>
    private static void PlaceInLine(Element parent, Element child, Rect cell)
    {
        var wanted = child.Measure(cell.Size.X);
        var align = child.AlignSelf ?? parent.AlignItems;
        float height =
            align == Align.Stretch
                ? StretchedHeight(child, wanted, cell.Size.Y)
                : Math.Max(wanted.LeastHeight, Math.Min(wanted.Height, cell.Size.Y));
        child.Arrange(new(cell.Left, cell.Top + (cell.Size.Y - height) * Share(align), cell.Size.X, height));
    }

    /// <summary>
    /// A set width wins even over the room. The sum is null when no width is set, and only then
    /// does the limit apply: a MaxWidth of 200 with margins of 10 fills at most 210.
    /// </summary>
    private static float StretchedWidth(Element child, float room) =>
        child.Width + child.Margin.Total.X ?? Math.Min(room, child.MaxWidth + child.Margin.Total.X);

    private static float StretchedHeight(Element child, Measurement wanted, float room) =>
        child.Height is null ? Math.Min(room, child.MaxHeight + child.Margin.Total.Y) : wanted.Height;

    /// <summary>
    /// The part of the free space that goes before a child. Stretch counts as Start, which matters
    /// when a limit keeps a stretched child smaller than its room.
    /// </summary>
    internal static float Share(Align align) =>
        align switch
        {
            Align.Centre => 0.5f,
            Align.End => 1f,
            _ => 0f,
        };
}
