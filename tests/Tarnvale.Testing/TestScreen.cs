using SkiaSharp;
using Tarnvale.Platform.Input;

namespace Tarnvale.Testing;

/// <summary>A test's eyes on the interface, and clicks on what they see. Nothing here reaches past the screen.</summary>
public static class TestScreen
{
    // Pixels of rounding that nobody would see.
    private const float Slack = 1.5f;

    extension(TestWorld test)
    {
        /// <summary>Every text on the screen, without its tags, back to front.</summary>
        public List<string> ScreenTexts() =>
            [.. test.OnScreen().Select(TextOf).OfType<string>().Where(text => text.Length > 0)];

        /// <summary>Whether any text on the screen contains this.</summary>
        public bool Sees(string text) => test.ScreenTexts().Exists(shown => shown.Contains(text));

        /// <summary>Everything that is drawn, back to front.</summary>
        public IEnumerable<Element> OnScreen()
        {
            test.World.Canvas.Layout();
            return test
                .World.Canvas.Roots.Where((_, index) => test.World.Canvas.ShareLeftOf(index) > 0f)
                .SelectMany(Drawn);
        }

        /// <summary>The frontmost control that shows this text, has this name, or is in a row of this name.</summary>
        public Control Control(string text, string? inRow = null) =>
            test.Controls(text, inRow).FirstOrDefault()
            ?? throw new InvalidOperationException(
                $"No control \"{text}\" is on the screen, which shows: {string.Join(" | ", test.ScreenTexts())}"
            );

        /// <summary>Scrolls to a control and clicks it with the mouse. Fails if something covers it.</summary>
        public void Click(string text, string? inRow = null) => test.Click(test.Control(text, inRow));

        public void Click(Control control) => test.ClickAt(test.Reach(control));

        /// <summary>Clicks the right-hand end of a slider.</summary>
        public void SlideToEnd(string slider)
        {
            var control = test.Control(slider);
            test.ClickAt(test.Reach(control) with { X = control.ScreenRect.Right - 1f });
        }

        public void Tap(string text, string? inRow = null) =>
            test.TapAt(test.Reach(test.Control(text, inRow)));

        /// <summary>Clicks a text field and types over what it holds.</summary>
        public void TypeInto(string field, string text)
        {
            test.Click(field);
            test.Hold(Key.Control);
            test.Press(Key.A);
            test.Release(Key.Control);
            test.Press(Key.Backspace);
            test.Type(text);
        }

        /// <summary>One line for each text that is cut off, off the screen, or over another text of its layer.</summary>
        public List<string> LayoutFaults()
        {
            var screen = new Rect(Vector2.Zero, test.World.Canvas.PixelSize).Inset(-Slack);
            var labels = test.OnScreen()
                .OfType<Label>()
                .Where(label => label.Object.GetInParents<View>()?.IsVisible != false)
                .ToList();
            var faults = new List<string>();
            foreach (var (index, label) in labels.Index())
            {
                var area = SeenArea(label);
                if (label.IsCutOff || SticksOut(label) || (area.Size.Y > 0f && !Covers(screen, area)))
                    faults.Add($"Cut off: \"{label.PlainText}\" ({label.Object.Path})");
                faults.AddRange(
                    labels
                        .Skip(index + 1)
                        .Where(other =>
                            ShareLayer(label, other)
                            && area.Intersect(SeenArea(other)).Size is { X: > Slack, Y: > 3f * Slack }
                        )
                        .Select(other =>
                            $"Overlap: \"{label.PlainText}\" and \"{other.PlainText}\" ({other.Object.Path})"
                        )
                );
            }
            return faults;
        }

        /// <summary>The interface alone, on a plain background.</summary>
        public SKBitmap PaintInterface()
        {
            var canvas = test.World.Canvas;
            var bitmap = new SKBitmap((int)canvas.PixelSize.X, (int)canvas.PixelSize.Y);
            using var target = new SKCanvas(bitmap);
            using var painter = new Painter();
            target.Clear(new SKColor(0x5E, 0x7A, 0x70));
            painter.Paint(canvas, target);
            return bitmap;
        }

        private IEnumerable<Control> Controls(string text, string? inRow)
        {
            var all = test.OnScreen()
                .OfType<Control>()
                .Where(control =>
                    control is not ScrollView && control.Object.GetInParents<View>()?.IsVisible != false
                )
                .Where(control => inRow is null || Above(control).Any(row => row.Name == inRow))
                .GroupBy(control => Above(control).Last())
                .Reverse()
                .SelectMany(layer => layer)
                .ToList();
            return all.Where(control =>
                    control.Name == text || Drawn(control).Any(part => TextOf(part) == text)
                )
                .Concat(all.Where(control => Above(control).Any(row => row.Name == text && row is not View)));
        }

        private Vector2 Reach(Control control)
        {
            control.Object.GetInParents<ScrollView>()?.Reveal(control);
            var centre = control.ScreenRect.Centre;
            var hit = test.World.Canvas.ElementAt(centre);
            if (hit?.Object.IsBelow(control.Object) != true)
                throw new InvalidOperationException(
                    $"{control.Object.Path} is covered by {hit?.Object.Path ?? "nothing, but takes no input"}."
                );
            // A player would press Tab first; some views have no other way to be clicked.
            if (test.World.Input.IsPointerCaptured && !test.World.Canvas.NeedsPointer)
                test.Press(Key.Tab);
            else if (test.World.Input.IsPointerCaptured)
                test.Tick();
            return centre;
        }
    }

    private static IEnumerable<Element> Drawn(Element element) =>
        element.IsOnScreen ? element.Children.SelectMany(Drawn).Prepend(element) : [];

    private static IEnumerable<Element> Above(Element element) =>
        element.Parent is { } parent ? Above(parent).Prepend(element) : [element];

    private static string? TextOf(Element element) =>
        (element as Label)?.PlainText ?? (element as TextField)?.ShownText;

    private static bool Covers(Rect outer, Rect inner) =>
        inner.Left >= outer.Left
        && inner.Top >= outer.Top
        && inner.Right <= outer.Right
        && inner.Bottom <= outer.Bottom;

    private static Rect SeenArea(Label label) =>
        Above(label)
            .Where(each => each.Clips)
            .Aggregate(label.ToScreen(label.TextArea), (area, clip) => area.Intersect(clip.ScreenRect));

    /// <summary>Out of the control or panel that it is drawn on.</summary>
    private static bool SticksOut(Label label) =>
        Above(label)
            .TakeWhile(each => each is not ScrollView)
            .Any(each =>
                (each is Control || each.Fill.A > 0f)
                && !Covers(each.ScreenRect.Inset(-2f * Slack), label.ToScreen(label.TextArea))
            );

    // A window may well cover what is behind it; two parts of the HUD must keep clear of each other.
    private static bool ShareLayer(Label a, Label b) =>
        (Above(a).Last(), Above(b).Last()) is var (one, other)
        && (
            one == other
            || (
                one.Order == other.Order
                && one is not View { IsModal: true }
                && other is not View { IsModal: true }
            )
        );
}
