/*
 * Checks where elements end up, how text and tags are shown, and that painting agrees with hit
 * testing. Show places an element at the top left and ticks once, after which frames and screen
 * rectangles can be measured. LayoutFaults, used as a check in one test, is itself tested in
 * another.
 */
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Tests.Platform.Ui;

public sealed class LayoutTests : IDisposable
{
    private const string Sentence = "The quiet angler waits by the water for one more run before dark.";

    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_row_shares_what_is_left_and_closes_up_round_what_has_nothing_to_show()
    {
        Show(
            Row(
                    Box(100f).As(out var first),
                    Literal().As(out var words),
                    Box(50f).Inactive(),
                    Spacer().As(out var one),
                    Spacer().Grow(3f).As(out var three)
                )
                .Gap(10f)
                .Width(520f)
        );

        // The empty text and the inactive box take neither width nor gap. That leaves 520 - 100 -
        // 2 * 10 = 400 to share one to three: 100 from 110 on, and 300 from 220 on.
        Assert.Equal(
            [(0f, 100f), (110f, 100f), (220f, 300f)],
            new[] { first, one, three }.Select(each => (each.Frame.Left, each.Size.X))
        );

        words.Text = "Now";
        _test.Tick();

        // Once it has words the text takes its width and a gap of its own: 100 + 10 + width + 10.
        Assert.Equal(120f + words.Size.X, one.Frame.Left, 0.01f);
    }

    [Fact]
    public void In_a_full_row_the_long_text_wraps_and_the_short_one_stays_whole()
    {
        Show(
            Row(Literal("Peg 12").As(out var shortText), Literal(Sentence).As(out var longText)).Width(300f)
        );

        // At least two lines against one, with a unit of slack for rounding.
        Assert.True(longText.Size.Y > 2f * shortText.Size.Y - 1f);
        Assert.Empty(_test.LayoutFaults());
    }

    [Fact]
    public void A_window_that_is_too_tall_scrolls_if_it_can_and_shrinks_if_it_cannot()
    {
        var rows = Scroll(Enumerable.Range(0, 40).Select(row => Literal($"Row {row}")));
        var scrolling = _test.World.Create(Window("List", "OK", 400f, rows).Visible());
        var rigid = _test.World.Create(Window("Rigid", "OK", 400f, Box(1400f).As(out var big)).Visible());
        _test.Tick();

        Assert.True(rows.CanScroll);
        // The scrolling window keeps its full width, so it was not scaled down; the rigid one has
        // to shrink its 1400 units to fit below 720.
        Assert.Equal(400f, scrolling.Children[0].ScreenRect.Size.X, 0.01f);
        Assert.InRange(scrolling.Children[0].ScreenRect.Bottom, 600f, 720f);
        Assert.InRange(rigid.Children[0].ScreenRect.Bottom, 600f, 720f);
        Assert.True(big.ScreenRect.Size.Y < 720f);
    }

    [Fact]
    public void The_search_for_faults_finds_lost_words_overlaps_and_text_off_the_screen()
    {
        // Each case has one fault and a place of its own, so that the three do not overlap one
        // another and add more.
        Show(Literal(Sentence).OneLine().Width(100f));
        Show(Stack(Literal("Under"), Literal("Over")).Margin(200f));
        Show(Literal("Outside").Set(label => label.Offset = new(1270f, 400f)));

        Assert.Collection(
            _test.LayoutFaults(),
            fault => Assert.StartsWith("Cut off: \"The quiet", fault),
            fault => Assert.StartsWith("Overlap: \"Under\" and \"Over\"", fault),
            fault => Assert.StartsWith("Cut off: \"Outside", fault)
        );
    }

    /// <summary>
    /// An unknown tag or colour stays as text. In the last row noparse is no tag, while b is one
    /// and vanishes even though it is never closed.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b> <color=#7EFF8FFF>b <color=cyan>c</color></color> <u>d</u>", "a b c d")]
    [InlineData("1 < 2 <size=9> <color=nope>x", "1 < 2 <size=9> <color=nope>x")]
    [InlineData("<noparse><b>", "<noparse>")]
    public void Tags_are_obeyed_and_whatever_is_no_tag_is_shown(string tagged, string plain) =>
        Assert.Equal(plain, RichText.Plain(tagged));

    [Theory]
    [InlineData("<color=red>me</color>")]
    [InlineData("</noparse><b>me")]
    [InlineData("<noparse>")]
    public void A_players_words_never_act_as_tags(string words)
    {
        Show(Column(Literal(words), Text().Showing($"<b>{RichText.Escape(words)}</b>")));

        Assert.Equal([words, words], _test.ScreenTexts());
    }

    [Fact]
    public void An_interface_at_rest_allocates_nothing()
    {
        _test.World.Create(
            Window("Rest", "Settings", 500f, Switch("Yes"), Scroll(Text("No")), Button("OK")).Visible()
        );
        _test.Press(Tarnvale.Platform.Input.Key.Down);
        // Lets one-time work such as first layouts finish, so that the next hundred ticks measure
        // the resting state alone.
        _test.Tick(100);

        long before = GC.GetAllocatedBytesForCurrentThread();
        _test.Tick(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void What_is_painted_is_where_it_is_hit_at_any_scale()
    {
        (_test.World.Canvas.PixelSize, _test.World.Canvas.InterfaceScale) = (new(1920f, 1080f), 1.5f);
        var box = Box(40f).Fill(Colour.Hex(0xFF0000)).Margin(100f);
        Show(box);

        using var picture = _test.PaintInterface();

        // The scale is 1080 / 720 = 1.5 times the interface's own 1.5, so 2.25: the margin of 100
        // becomes 225 and the side of 40 becomes 90.
        Assert.Equal(new Rect(225f, 225f, 90f, 90f), box.ScreenRect);
        // The box spans 225 to 315, so these pixels lie two outside and two inside each edge,
        // clear of any smoothing.
        foreach (int pixel in new[] { 223, 227, 313, 317 })
            Assert.Equal(
                _test.World.Canvas.ElementAt(new(pixel)) == box,
                picture.GetPixel(pixel, pixel).Red == 255
            );
    }

    private static Element Box(float side) => new Element().Sized(side, side);

    private void Show(Element element)
    {
        _test.World.Create(Stack(element.At(Anchors.TopLeft)));
        _test.Tick();
    }
}
