/*
 * Feeds raw mouse, key, pad, touch and on-screen events into a test world and checks what the
 * actions of a map report. The constructor installs the map and enables only the Armed category.
 * Events go in through the feed, the custom buttons or the helpers of the test world; a tick then
 * turns them into presses, releases and axis values, which the tests read by action name.
 */
using CsCheck;
using Tarnvale.Platform.Input;

namespace Tarnvale.Tests.Platform.Input;

public sealed class InputTests : IDisposable
{
    private readonly TestWorld _test = new();

    public InputTests()
    {
        // Fire and Wave share the left button in different categories, while Walk belongs to both;
        // the test of category changes depends on this.
        Input.Map =
        [
            new("Fire", ["Armed"], MouseButton.Left, PadButton.RightTrigger, new CustomBinding("Fire")),
            new("Wave", ["Idle"], MouseButton.Left),
            new("More", ["Armed"], MouseButton.WheelUp),
            new("Walk", ["Armed", "Idle"], Key.W, Binding.Negative(Key.S), PadAxis.LeftY),
            new("Turn", ["Armed"], new MouseAxisBinding(Vertical: false)),
        ];
        Input.EnableCategory("Armed");
    }

    private InputSystem Input => _test.World.Input;

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Even events press and odd ones release, so 5 events make 3 presses and 2 releases. A gap of
    /// 0 puts several events before the same tick, and the closing run of ticks lets any backlog
    /// come through. Each sample has its own world, so no state passes between samples.
    /// </summary>
    [Fact]
    public void However_clicks_fall_between_ticks_each_is_one_press_and_one_release() =>
        Gen.Int[0, 2]
            .Array[2, 40]
            .Sample(
                ticksAfter =>
                {
                    using var test = new TestWorld();
                    var mouse = test.World.Input.Mouse;
                    var (presses, releases) = (0, 0);
                    test.Ticked += () =>
                    {
                        presses += mouse.Pressed(MouseButton.Left) ? 1 : 0;
                        releases += mouse.Released(MouseButton.Left) ? 1 : 0;
                    };
                    for (int i = 0; i < ticksAfter.Length; i++)
                    {
                        test.World.Input.Feed.Set(MouseButton.Left, down: i % 2 == 0);
                        test.Tick(ticksAfter[i]);
                    }
                    test.Tick(ticksAfter.Length);
                    return presses == (ticksAfter.Length + 1) / 2 && releases == ticksAfter.Length / 2;
                },
                iter: 40
            );

    [Fact]
    public void A_click_is_seen_where_it_was_made_though_the_mouse_has_moved_on()
    {
        Input.Feed.MoveMouse(new(10f, 10f), new(10f, 10f));
        Input.Feed.Set(MouseButton.Left, true);
        // Moves on before any tick has run; the tick that reports the press must still show the
        // position that held when the button went down.
        Input.Feed.MoveMouse(new(500f, 10f), new(490f, 0f));
        _test.Tick();

        Assert.True(Input.Mouse.Pressed(MouseButton.Left));
        Assert.Equal(new(10f, 10f), Input.Mouse.Position);
    }

    [Fact]
    public void Every_notch_of_a_quick_turn_of_the_wheel_is_a_press()
    {
        int presses = 0;
        _test.Ticked += () => presses += Input.Pressed("More") ? 1 : 0;
        // The half notch left over from the first turn must be kept: 2.5 + 0.5 makes 3 presses,
        // each in a tick of its own.
        Input.Feed.TurnWheel(2.5f);
        Input.Feed.TurnWheel(0.5f);
        _test.Tick(20);

        Assert.Equal(3, presses);
    }

    [Fact]
    public void A_change_of_category_under_a_held_button_releases_the_old_action_and_presses_no_new_one()
    {
        _test.Hold(MouseButton.Left);
        _test.Hold(Key.W);
        _test.Tick();
        Input.DisableAllCategories();
        // The left button is still down and now belongs to Wave, but only a fresh press may start
        // it. Walk is in both categories and keeps its value.
        Input.EnableCategory("Idle");
        _test.Tick();

        Assert.True(Input.Released("Fire"));
        Assert.False(Input.Pressed("Wave"));
        Assert.Equal(1f, Input.Axis("Walk"));
    }

    [Fact]
    public void Opposite_keys_cancel_and_a_resting_stick_reads_as_nothing()
    {
        _test.Hold(Key.W);
        _test.Hold(Key.S);
        // W and S give 1 - 1 = 0, and a tilt of 0.1 must neither move the axis nor switch the hint
        // to the pad.
        _test.Hold(PadAxis.LeftY, 0.1f);
        _test.Tick();

        Assert.Equal(0f, Input.Axis("Walk"));
        Assert.Equal("LMB", Input.HintFor("Fire"));

        _test.Hold(PadAxis.RightTrigger, 0.8f);
        _test.Tick();

        Assert.True(Input.Pressed("Fire"));
        Assert.Equal("RT", Input.HintFor("Fire"));
    }

    [Fact]
    public void Only_a_captured_mouse_turns_and_the_click_that_recaptures_it_does_not_fire()
    {
        (Input.WantsPointer, Input.IsPointerFreed) = (true, true);
        _test.MoveMouseBy(new(30f, 0f));
        Assert.Equal(0f, Input.Axis("Turn"));

        // This click only takes the mouse back, so Fire stays up even while the button is held.
        _test.Hold(MouseButton.Left);
        _test.Tick(2);
        Assert.False(Input.Held("Fire"));

        // Two moves before one reading add up: 5 + 7 = 12.
        Input.Feed.MoveMouse(default, new(5f, 0f));
        _test.MoveMouseBy(new(7f, 0f));
        Assert.Equal(12f, Input.Axis("Turn"));
    }

    [Fact]
    public void An_on_screen_press_that_is_taken_back_at_once_is_still_seen_once()
    {
        Input.Custom.SetButton("Fire", true);
        Input.Custom.SetButton("Fire", false);
        _test.Tick();
        Assert.True(Input.Pressed("Fire"));

        _test.Tick();
        Assert.True(Input.Released("Fire"));
    }

    [Fact]
    public void Losing_the_focus_lets_go_of_everything()
    {
        _test.Hold(Key.W);
        _test.Hold(PadAxis.RightTrigger);
        Input.Feed.Touch(1, default, down: true);
        // The touch is let go before any tick has run, so it must not turn up afterwards.
        Input.Feed.ReleaseAll();
        _test.Tick(3);

        Assert.False(Input.Held("Walk") || Input.Held("Fire"));
        Assert.Empty(Input.Touches);
    }
}
