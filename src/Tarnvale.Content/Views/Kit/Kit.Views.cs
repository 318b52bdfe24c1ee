namespace Tarnvale.Content.Views;

public static partial class Kit
{
    /// <summary>A view over the scene that leaves the pointer to the game. Place its children with <c>At</c>.</summary>
    public static View Hud(string name, params IEnumerable<Element?> children) =>
        Hud(name, View.Uncategorized, children);

    public static View Hud(string name, string category, params IEnumerable<Element?> children) =>
        new View(name, category)
        {
            Order = ViewOrder.Hud,
            Padding = Theme.ScreenMargin,
            Ink = Theme.Text,
        }.Holding(children);

    /// <summary>A titled panel in the middle of the dimmed screen. Its cross, Esc and the pad's east button hide it.</summary>
    public static View Window(string name, string title, float width, params IEnumerable<Element?> content) =>
        Window(new View(name), Title(title), width, content);

    /// <summary>The same in a category, or with a title that the game fills in.</summary>
    public static T Window<T>(T view, Label title, float width, params IEnumerable<Element?> content)
        where T : View
    {
        view.TakesOver = true;
        view.Cancelled ??= () => view.Hide();
        var cross = IconButton(Icons.Close, "Close", () => view.Cancelled?.Invoke(), 36f)
            .Quiet()
            .AlignSelf(Align.Start);
        cross.IsLastResort = true;
        return Modal(view, Panel([Row(title.Grow(), cross).Justify(Align.End), .. content]).Width(width));
    }

    /// <summary>Any panel in the middle of the dimmed screen, with nothing behind it in reach.</summary>
    public static T Modal<T>(T view, Element panel)
        where T : View
    {
        (view.IsModal, view.Order, panel.Shadow) = (true, ViewOrder.Window, 28f);
        return view.Fill(Theme.Scrim)
            .Ink(Theme.Text)
            .Padding(Theme.ScreenMargin)
            .Holding(panel.At(Anchors.Centre));
    }

    /// <summary>The buttons at the foot of a window, on the right, the main one last.</summary>
    public static Element Footer(params IEnumerable<Element?> buttons) =>
        Row(buttons.Select(button => button is Button { Width: null } ? button.MinWidth(110f) : button))
            .Justify(Align.End)
            .Margin(new Insets(0f, 6f, 0f, 0f));

    extension<T>(T view)
        where T : View
    {
        /// <summary>Shows from the start of its scene.</summary>
        public T Visible() => view.Set(each => each.StartsVisible = true);

        public T OnShow(Action shown) => view.Set(each => each.Shown += shown);

        public T OnHide(Action hidden) => view.Set(each => each.Hidden += hidden);

        /// <summary>What its cross, Esc and the pad's east button do, in place of hiding it.</summary>
        public T OnCancel(Action cancelled) => view.Set(each => each.Cancelled = cancelled);

        /// <summary>Above the windows, it leaves the one that it is about in sight.</summary>
        public T InLayer(int order) =>
            view.Set(each =>
                (each.Order, each.TakesOver) = (order, each.TakesOver && order < ViewOrder.Notice)
            );
    }
}
