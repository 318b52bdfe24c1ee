namespace Tarnvale.Game.Core;

/// <summary>Holds the player in <see cref="GameManager.PlayerState.InMenu"/> while a menu is open.</summary>
public sealed class VOSKMenuMode : Component
{
    private GameManager.PlayerState previousPlayerState;

    public void MenuOpened()
    {
        if (GameManager.Instance is not { } game)
            return;
        if (game.CurrentState != GameManager.PlayerState.InMenu)
            previousPlayerState = game.CurrentState;
        game.CurrentState = GameManager.PlayerState.InMenu;
    }

    public void MenuClosed()
    {
        // A fish landed or lost behind the menu has moved the state on; going back would strand the player.
        if (GameManager.Instance is { CurrentState: GameManager.PlayerState.InMenu } game)
            game.CurrentState = previousPlayerState;
    }
}
