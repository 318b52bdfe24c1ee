namespace Tarnvale.Game.Core;

/// <summary>
/// Holds the player in <see cref="GameManager.PlayerState.InMenu"/> while a menu is open, so that the keys and pad
/// work the menu and not the rods, and hands back the state that it covered when the last menu closes.
/// </summary>
public sealed class VOSKMenuMode : Component
{
    /// <summary>The views, by name and category, that count as menus: while any of them shows, the player is in one.</summary>
    public (string Name, string Category)[] Menus = [];

    private readonly List<View> _followed = [];
    private GameManager.PlayerState previousPlayerState;
    private bool _hasOpened;

    public void MenuOpened()
    {
        if (GameManager.Instance is not { } game)
            return;
        if (game.CurrentState != GameManager.PlayerState.InMenu)
            previousPlayerState = game.CurrentState;
        game.CurrentState = GameManager.PlayerState.InMenu;
        _hasOpened = true;
    }

    /// <summary>Hands back the state from before the first menu; with no menu opened yet, that is walking the bank.</summary>
    public void MenuClosed()
    {
        if (GameManager.Instance is not { } game)
            return;
        // A fish landed or lost behind the menu has moved the state on; going back would strand the player.
        if (_hasOpened && game.CurrentState != GameManager.PlayerState.InMenu)
            return;
        game.CurrentState = previousPlayerState;
    }

    protected override void OnCreated()
    {
        foreach (var (name, category) in Menus)
        {
            var view =
                World.Views.Find(name, category)
                ?? throw new InvalidOperationException(
                    $"The scene has no menu \"{name}\" in \"{category}\"."
                );
            view.Shown += MenuOpened;
            view.Hidden += OneClosed;
            _followed.Add(view);
        }
    }

    protected override void OnStarted()
    {
        // A menu that the scene opens as it starts, such as the first visit's welcome.
        if (_followed.Exists(view => view.IsVisible))
            MenuOpened();
    }

    protected override void OnDestroyed()
    {
        foreach (var view in _followed)
        {
            view.Shown -= MenuOpened;
            view.Hidden -= OneClosed;
        }
    }

    // One menu often opens another on top of itself, or in its place within the same tick.
    private void OneClosed()
    {
        if (!_followed.Exists(view => view.IsVisible))
            MenuClosed();
    }
}
