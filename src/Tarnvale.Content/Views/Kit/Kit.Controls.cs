using Tarnvale.Game.Ui;

namespace Tarnvale.Content.Views;

public static partial class Kit
{
    public static Button Button(string term, Action? clicked = null, Icon? icon = null) =>
        Button(clicked, icon is null ? null : Symbol(icon, 18f), ControlText(term))
            .Named(term)
            .Justify(Align.Centre);

    /// <summary>A button round a row of anything: a list entry, a picture, a label that the game fills in.</summary>
    public static Button Button(Action? clicked, params IEnumerable<Element?> content) =>
        Themed<Button>(new VOSKButton(), Theme.Control).Holding(content).OnClick(clicked);

    /// <summary>A square button with only an icon. The name is for finding it, and is not shown.</summary>
    public static Button IconButton(
        Icon icon,
        string name,
        Action? clicked = null,
        float size = Theme.ControlHeight
    ) =>
        Button(clicked, Symbol(icon, size * 0.5f))
            .Named(name)
            .MinHeight(0f)
            .Sized(size, size)
            .Padding(0f)
            .Justify(Align.Centre);

    /// <summary>The label of a button.</summary>
    public static Label ControlText(string term = "") => Words(term, Typeface.Medium, 15f).OneLine();

    /// <summary>A whole line with a caption and an on/off switch.</summary>
    public static Toggle Switch(string term, Action<bool>? changed = null, bool isOn = false)
    {
        var toggle = Themed(new Toggle { Name = term, IsOn = isOn }, Theme.Quiet)
            .Padding(10f, 4f)
            .Margin(-10f, 0f);
        toggle.Changed += changed;
        return toggle.Holding(
            Text(term).Grow(),
            new Drawing((painter, size) => PaintSwitch(painter, size, toggle)).Sized(42f, 24f)
        );
    }

    /// <summary>A tab, or one of a few choices. <paramref name="chosen"/> runs when it comes on.</summary>
    public static Toggle Tab(string term, ToggleGroup group, Action? chosen = null, Icon? icon = null) =>
        Choice(group, chosen, icon is null ? null : Symbol(icon, 18f), ControlText(term))
            .Named(term)
            .Justify(Align.Centre);

    /// <summary>One of a group, round a row of anything: an entry of a list that stays marked.</summary>
    public static Toggle Choice(ToggleGroup group, Action? chosen, params IEnumerable<Element?> content)
    {
        var toggle = Themed(
            new Toggle
            {
                Group = group,
                OnColours = Theme.Chosen,
                OnInkColours = Theme.ChosenInk,
            },
            Theme.Control
        );
        toggle.Changed += on => (on ? chosen : null)?.Invoke();
        return toggle.Holding(content);
    }

    public static Slider Slider(float min, float max, float value, Action<float>? changed = null)
    {
        var slider = Themed(
            new Slider
            {
                Min = min,
                Max = max,
                Value = value,
                FilledColour = Theme.Accent,
                TrackColour = Theme.Line,
            },
            ColourBlock.Clear
        );
        slider.Changed += changed;
        return slider.MinHeight(30f).MinWidth(120f);
    }

    /// <summary>The options are shown as they stand.</summary>
    public static Dropdown Dropdown(IEnumerable<string>? options = null, Action<int>? changed = null)
    {
        var caption = ControlText().Untagged().Grow();
        var dropdown = new Dropdown(
            caption,
            option =>
                Choice(new(), null, ControlText().Untagged().Showing(option))
                    .Quiet()
                    .MinHeight(34f)
                    .Padding(10f, 4f),
            list =>
                Panel(list.Margin(0f).Padding(new Insets(3f, 3f, 9f, 3f)))
                    .Padding(4f)
                    .Radius(10f)
                    .Fill(Colour.Hex(0x1B3027))
                    .Ink(Theme.Text)
                    .Set(panel => panel.Shadow = 14f)
        )
        {
            Options = [.. options ?? []],
        };
        dropdown.Changed += changed;
        return Themed(dropdown, Theme.Control)
            .Padding(new Insets(14f, 6f, 10f, 6f))
            .Holding(caption, Symbol(Icons.Down, 16f));
    }

    /// <summary>The label of an option between two arrows.</summary>
    public static Stepper Stepper(Label option, Action decreased, Action increased, float arrowPadding = 11f)
    {
        var stepper = Themed(new Stepper(), Theme.Control).Padding(0f).Gap(0f).MinWidth(180f);
        stepper.Decreased += decreased;
        stepper.Increased += increased;
        return stepper.Holding(
            Arrow(Icons.Left, "Previous", false),
            option.Centred().Grow(),
            Arrow(Icons.Right, "Next", true)
        );

        Button Arrow(Icon icon, string name, bool forward) =>
            Themed(
                    new Button
                    {
                        Name = name,
                        Navigable = false,
                        ActsOnPress = true,
                    },
                    Theme.Quiet
                )
                .Padding(arrowPadding, 0f)
                .MinHeight(0f)
                .AlignSelf(Align.Stretch)
                .Holding(Symbol(icon, 16f))
                .With(new VoskButtonSounds())
                .OnClick(() => stepper.Step(forward));
    }

    /// <summary>A stepper that works <paramref name="selector"/> and carries it.</summary>
    public static Stepper Stepper(VOSKIncreaseDecreaseSelector selector)
    {
        var stepper = Stepper(selector.ItemLabel = ControlText(), selector.Decrease, selector.Increase);
        stepper.Selected += selector.Selected;
        stepper.Deselected += selector.Deselected;
        return stepper.With(selector);
    }

    /// <summary>A line to type in, named after the term that it shows while empty.</summary>
    public static TextField Field(string placeholder = "", int maxLength = 100, bool isPassword = false) =>
        Themed(
                new TextField
                {
                    Name = placeholder,
                    Placeholder = placeholder,
                    MaxLength = maxLength,
                    IsPassword = isPassword,
                },
                Theme.Field
            )
            .Padding(12f, 6f)
            .Border(Theme.Line);

    private static T Themed<T>(T control, ColourBlock colours)
        where T : Control
    {
        (control.Colours, control.InkColours, control.FocusColour) = (
            colours,
            Theme.ControlInk,
            Theme.Accent
        );
        control.Flow = Flow.Row;
        if (control is Toggle)
            control.With(new VoskToggleSounds());
        return control
            .AlignItems(Align.Centre)
            .Gap(Theme.SmallGap)
            .Padding(16f, 6f)
            .MinHeight(Theme.ControlHeight)
            .Radius(Theme.ControlRadius);
    }

    private static void PaintSwitch(Painter painter, Vector2 size, Toggle toggle)
    {
        float radius = size.Y / 2f;
        float alpha = toggle.State == SelectionState.Disabled ? 0.35f : 1f;
        painter.Fill(
            new(Vector2.Zero, size),
            radius,
            toggle.IsOn ? Theme.Accent.WithAlpha(alpha) : Theme.Control.Highlighted
        );
        painter.Disc(
            new(toggle.IsOn ? size.X - radius : radius, radius),
            radius - 3.5f,
            (toggle.IsOn ? Theme.OnAccent : Theme.Muted).WithAlpha(alpha)
        );
    }

    /// <summary>Dark type on a light ground looks a weight thinner than it is.</summary>
    private sealed class Emphasis : Component
    {
        protected override void OnCreated()
        {
            foreach (
                var label in Object.GetAllInChildren<Label>().Where(label => label.Font == Typeface.Medium)
            )
                label.Font = Typeface.SemiBold;
        }
    }

    extension<T>(T control)
        where T : Control
    {
        /// <summary>In the accent colour: the one thing that a view is for.</summary>
        public T Primary() =>
            control
                .Coloured(Theme.Primary, Theme.PrimaryInk)
                .Set(each => each.FocusColour = Theme.Text)
                .With(new Emphasis());

        /// <summary>Without a background until it is pointed at.</summary>
        public T Quiet() => control.Coloured(Theme.Quiet, Theme.ControlInk);

        /// <summary>Dark enough to lie directly over the scene.</summary>
        public T OverScene() => control.Coloured(Theme.OverScene, Theme.ControlInk);

        public T Coloured(ColourBlock background, ColourBlock ink) =>
            control.Set(each => (each.Colours, each.InkColours) = (background, ink));
    }

    extension(Button button)
    {
        public Button OnClick(Action? clicked) => button.Set(each => each.Clicked += clicked);

        /// <summary>A click shows a view.</summary>
        public Button Shows(string view, string category = View.Uncategorized) =>
            button.OnClick(() => button.World.Views.Show(view, category));

        /// <summary>A click hides the view that the button is in.</summary>
        public Button Closes() => button.OnClick(() => button.Object.GetInParents<View>()?.Hide());
    }
}
