/*
 * Checks that pointer, touch, keys and pad work the controls, and that input the interface takes
 * does not reach the game as well. The constructor maps three game actions, and after each tick
 * those pressed are added to _heard. Buttons made by Heard add their names to the same list, so
 * its content and order tell who received an input. Open and Drag do the common steps of showing a
 * window and pulling with the mouse.
 */
using Tarnvale.Content.Views;
using Tarnvale.Platform.Input;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Tests.Platform.Ui;

public sealed class ControlTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly List<string> _heard = [];

    public ControlTests()
    {
        Input.Map =
        [
            new("Cast", ["All"], MouseButton.Left),
            new("Walk", ["All"], Key.W),
            new("Pause", ["All"], Key.Escape),
        ];
        Input.EnableCategory("All");
        _test.Ticked += () => _heard.AddRange(Input.Map.Select(mapped => mapped.Action).Where(Input.Pressed));
    }

    private InputSystem Input => _test.World.Input;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_click_goes_to_the_interface_or_to_the_game_and_never_to_both()
    {
        var hud = _test.World.Create(
            Hud("HUD", Row(Heard("Yes"), Heard("No").Disabled()).At(Anchors.Centre)).Visible()
        );

        // The disabled No does nothing itself but still swallows the click, so Cast is not heard
        // until the HUD is hidden and the same spot is clicked.
        _test.Click("Yes");
        _test.Click("No");
        Assert.Equal(["Yes"], _heard);

        var where = _test.Control("Yes").ScreenRect.Centre;
        hud.Hide();
        _test.ClickAt(where);
        Assert.Equal(["Yes", "Cast"], _heard);
    }

    [Fact]
    public void A_button_acts_as_pointer_or_finger_comes_down_but_an_entry_of_a_dragged_list_does_not()
    {
        var list = Scroll(Enumerable.Range(0, 40).Select(row => Heard($"{row}")));
        Open(list.Height(300f), Heard("OK"));
        var ok = _test.Control("OK").ScreenRect.Centre;

        _test.MoveMouseTo(ok);
        _test.Hold(MouseButton.Left);
        _test.Tick();
        Assert.Equal(["OK"], _heard);
        // Letting go away from the button must neither undo the press nor add a second one.
        _test.MoveMouseBy(new(0f, 80f));
        _test.Release(MouseButton.Left);
        _test.Tick();
        Input.Feed.Touch(1, ok, down: true);
        _test.Tick();
        Assert.Equal(["OK", "OK"], _heard);
        Input.Feed.Touch(1, ok, down: false);
        _test.Tick();

        Drag(_test.Control("4").ScreenRect.Centre, new(0f, -150f));
        Assert.Equal(["OK", "OK"], _heard);
        // The entry was pulled by 150; up to 50 of that may be lost before the list follows.
        Assert.InRange(list.Scrolled, 100f, 150f);
        _test.Click("9");
        Assert.Equal(["OK", "OK", "9"], _heard);
    }

    [Fact]
    public void Two_fingers_work_two_controls_at_once()
    {
        Open(Slider(0f, 1f, 0f).As(out var slider), Heard("OK"));

        Input.Feed.Touch(1, slider.ScreenRect.Centre, down: true);
        _test.Tick();
        _test.TapAt(_test.Control("OK").ScreenRect.Centre, finger: 2);
        // Finger 1 is still down, so this moves it. It has left the slider's height but keeps its
        // hold, and far to the right the value stops at the maximum, 1.
        Input.Feed.Touch(1, new(1270f, 10f), down: true);
        _test.Tick();

        Assert.Equal(["OK"], _heard);
        Assert.Equal(1f, slider.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Keys_or_a_pad_alone_work_every_kind_of_control_and_stay_inside_the_window(bool isPad)
    {
        Binding down = isPad ? PadButton.Down : Key.Down,
            right = isPad ? PadButton.Right : Key.Right;
        Binding confirm = isPad ? PadButton.South : Key.Enter,
            back = isPad ? PadButton.East : Key.Escape;
        _test.World.Create(Hud("Behind", Heard("Behind").At(Anchors.Bottom)).Visible());
        var window = Open(
            Switch("Yes").As(out var toggle),
            Slider(0f, 20f, 0f).As(out var slider),
            Dropdown(["a", "b", "c"]).As(out var dropdown),
            Scroll(Enumerable.Range(0, 12).Select(row => Heard($"{row}"))).Height(150f).As(out var list)
        );

        // Down and confirm turn the switch on; two rights move the slider from 0 to 2, a twentieth
        // of its range each. Confirm, down, confirm opens the dropdown and picks index 1. Of the
        // 15 downs 12 reach the last row, "11", and the rest must stay there and not wander to the
        // button behind.
        Binding[] presses =
        [
            down,
            confirm,
            down,
            right,
            right,
            down,
            confirm,
            down,
            confirm,
            .. Enumerable.Repeat(down, 15),
            confirm,
        ];
        foreach (var press in presses)
            _test.Press(press);

        Assert.Equal((true, 2f, 1), (toggle.IsOn, slider.Value, dropdown.Value));
        // Position 0 is the bottom, so the list has scrolled along with the focus.
        Assert.Equal(0f, list.VerticalPosition, 0.01f);

        _test.Press(back);
        Assert.False(window.IsVisible);
        // Escape is also mapped to Pause, so its absence shows that closing the window used the
        // key up.
        Assert.Equal(["11"], _heard);
    }

    /// <summary>
    /// A step is a twentieth of the range, here 5. From 98 a key goes to the neighbouring mark, 100
    /// or 95, not to 103 or 93, and at either end it stays put.
    /// </summary>
    [Theory]
    [InlineData(98f, true, 100f)] // left between marks by a drag
    [InlineData(98f, false, 95f)]
    [InlineData(100f, true, 105f)]
    [InlineData(100f, false, 95f)]
    [InlineData(148f, true, 150f)]
    [InlineData(150f, true, 150f)]
    [InlineData(50f, false, 50f)]
    public void Keys_move_a_slider_to_the_next_mark_of_its_step(float from, bool isRight, float to)
    {
        Open(Slider(50f, 150f, from).As(out var slider));
        _test.Press(Key.Down);
        _test.Press(isRight ? Key.Right : Key.Left);

        Assert.Equal(to, slider.Value, 0.001f);
    }

    [Fact]
    public void Typing_edits_whole_characters_up_to_the_limit_and_never_reaches_the_game()
    {
        var field = Field("Name", maxLength: 6);
        field.Submitted += _heard.Add;
        _test.World.Create(Hud("Chat", field.Width(200f).At(Anchors.Centre)).Visible());

        _test.TypeInto("Name", "a🐟b\tcdefg");
        // The fish takes two UTF-16 units, so a, fish, b, c and d fill the limit of 6. The tab is
        // dropped and the rest is cut off.
        Assert.Equal("a🐟bcd", field.Text);
        // The first W must not walk, as the field is being edited. Home and two rights put the
        // caret behind the fish, which one backspace removes whole; End and backspace take the d.
        // Enter submits "abc" and ends the editing, so the last W does walk.
        foreach (
            var key in new[]
            {
                Key.W,
                Key.Home,
                Key.Right,
                Key.Right,
                Key.Backspace,
                Key.End,
                Key.Backspace,
                Key.Enter,
                Key.W,
            }
        )
            _test.Press(key);

        Assert.Equal(["abc", "Walk"], _heard);
    }

    [Fact]
    public void A_password_is_not_on_the_screen_and_can_be_dialled_with_a_pad()
    {
        Open(Field("Password", isPassword: true).As(out var field));

        foreach (
            var button in new[]
            {
                PadButton.Down,
                PadButton.South,
                PadButton.Right,
                PadButton.Down,
                PadButton.Right,
                PadButton.South,
            }
        )
            _test.Press(button);

        // Each right adds a letter starting at a, the down between them turns the first into b,
        // and the last South ends the editing.
        Assert.Equal(("ba", false), (field.Text, field.IsEditing));
        Assert.True(_test.Sees("••"));
    }

    [Fact]
    public void Notifications_come_in_order_without_copies_and_a_timed_one_goes_by_itself()
    {
        var scene = new SceneDefinition("Notices", OverlayViews.AddTo);
        using var test = new TestWorld(options => options with { Scenes = [scene] });
        test.World.Scenes.Load(scene.Name);
        test.Run(seconds: 1);

        foreach (var (text, seconds) in new[] { ("first", 0f), ("first", 0f), ("second", 1f) })
            test.World.Views.Notify("UINotification", "", text, seconds);
        test.Run(seconds: 5);
        // The repeated "first" is shown once, and with 0 seconds it stays until OK is clicked.
        // "second" waits behind it, and its one second does not run until it is shown.
        Assert.Equal(["first", "OK"], test.ScreenTexts());

        test.Click("OK");
        test.Run(seconds: 0.5f);
        Assert.True(test.Sees("second"));
        test.Run(seconds: 1);
        Assert.Empty(test.ScreenTexts());
    }

    private Button Heard(string name) => Button(name, () => _heard.Add(name));

    private View Open(params Element[] content)
    {
        var window = _test.World.Create(Window("Window", "Settings", 500f, content).Visible());
        // One tick lays the window out, so that positions can be read from its controls.
        _test.Tick();
        return window;
    }

    private void Drag(Vector2 from, Vector2 by)
    {
        _test.MoveMouseTo(from);
        _test.Hold(MouseButton.Left);
        _test.Tick();
        for (int step = 0; step < 10; step++)
            _test.MoveMouseBy(by / 10f);
        _test.Release(MouseButton.Left);
        _test.Tick();
    }
}
