/*
 * Follows one set of use buttons through a fight: usable at the peg, off from the hooking of the
 * fish, and usable again once it has been netted and released.
 */
using Tarnvale.Game.Ui;
using static Tarnvale.Game.Core.GameManager;

namespace Tarnvale.Tests.Game.Angler;

public sealed class UseButtonTests
{
    [Fact]
    public void The_use_buttons_are_off_while_a_fish_is_played_and_on_again_after_it()
    {
        using var game = TestGame.AtPeg();
        var buttons = game.Find<VoskGameGui>().ActiveButtons;
        // Assert.All passes on an empty list, so without this line the test could succeed with no
        // buttons at all.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, button => Assert.True(button.Interactable));

        game.HookFish("Common Carp", 8 * 16);
        Assert.Equal(PlayerState.PlayingFish, game.State);
        Assert.All(buttons, button => Assert.False(button.Interactable));

        Assert.True(game.Bot.PlayAndNet());
        game.Bot.Release();
        Assert.All(buttons, button => Assert.True(button.Interactable));
    }
}
