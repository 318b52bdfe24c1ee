/*
 * Checks when a change of player state takes effect, and how the device in use follows the last
 * input. Setting CurrentState only records a wish: listeners and input availability follow when
 * the frame is processed, so the tests tick before they look at the effects.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Platform.Input;
using static Tarnvale.Game.Core.GameManager;

namespace Tarnvale.Tests.Game.Core;

public sealed class PlayerStateTests
{
    [Fact]
    public void The_first_state_comes_two_seconds_in_and_only_the_state_a_frame_ends_with_is_applied()
    {
        using var game = new TestGame();
        // The scene is loaded by hand so that the listener can be attached before the first state
        // is applied.
        var load = game.World.Scenes.Load(TestGame.FirstVenue);
        game.RunUntil(() => load.IsDone);
        var applied = new List<PlayerState>();
        game.Manager.onStateSwitched += applied.Add;
        var input = game.World.Input;

        game.Run(seconds: 1.9f);
        Assert.Empty(applied);
        // 1.9 and 0.2 seconds straddle the two-second mark: nothing at 1.9, the first state by
        // 2.1.
        game.Run(seconds: 0.2f);
        Assert.Equal([PlayerState.NotSetUp], applied);
        Assert.Equal((true, false), (input.IsAvailable(Actions.ChooseGear), input.IsAvailable(Actions.Cast)));

        game.Manager.CurrentState = PlayerState.PlayingFish;
        // The value is back where it was before the frame ends, so nothing is applied and the list
        // still holds one entry.
        game.Manager.CurrentState = PlayerState.NotSetUp;
        game.Tick();
        Assert.Single(applied);

        game.Manager.CurrentState = PlayerState.InMenu;
        game.Tick();
        Assert.Equal([PlayerState.NotSetUp, PlayerState.InMenu], applied);
        // Both stay false because PlayingFish was overwritten before it could be applied;
        // otherwise a rod would count as held a moment ago.
        Assert.Equal((false, false), (game.Manager.HoldingRod, game.Manager.WasHoldingRod));
        Assert.Equal((false, true), (input.IsAvailable(Actions.WalkX), input.IsAvailable(Actions.Pause)));
    }

    [Fact]
    public void The_mouse_alone_leaves_the_device_as_it_was_until_a_key_is_pressed()
    {
        using var game = TestGame.AtVenue();
        int Switches() => game.LogLines.Count(line => line.Contains("Switching To Mouse & Keyboard Input"));

        game.Press(PadButton.North);
        Assert.Equal(InputType.Controller, game.Manager.inputType);
        game.Press(MouseButton.Right);
        Assert.Equal(InputType.Controller, game.Manager.inputType);

        game.Press(Key.J);
        Assert.Equal((InputType.MouseAndKeyboard, 1), (game.Manager.inputType, Switches()));
        game.Press(MouseButton.Right);
        game.Press(Key.J);
        // The mouse press in between makes the next key announce the switch again, so the count
        // reaches 2 although the device ends as it was.
        Assert.Equal((InputType.MouseAndKeyboard, 2), (game.Manager.inputType, Switches()));
    }

    [Fact]
    public void A_menu_closed_that_never_opened_hands_back_walking_the_bank()
    {
        using var game = TestGame.AtVenue();
        // A state other than NotSetUp is set first, so the result can only come from closing the
        // menu.
        game.Manager.CurrentState = PlayerState.UsingNothing;
        game.Tick();

        game.Find<VOSKMenuMode>().MenuClosed();
        game.Tick();

        Assert.Equal(PlayerState.NotSetUp, game.State);
    }
}
