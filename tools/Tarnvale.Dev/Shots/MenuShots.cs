/*
 * Pictures the screens before the fishing starts. Each shot opens its own game at the main menu,
 * clicks its way to a screen and saves it.
 */
namespace Tarnvale.Dev.Shots;

/// <summary>From the launch to the loading screen.</summary>
internal static class MenuShots
{
    [Shot("menu")]
    public static void Menu(Photographer photographer)
    {
        using var game = TestGame.AtMenu();
        photographer.Save(game);
    }

    [Shot("venues")]
    public static void Venues(Photographer photographer)
    {
        using var game = TestGame.AtMenu();
        game.OpenVenueList();
        photographer.Save(game);
    }

    [Shot("menu-german")]
    public static void German(Photographer photographer)
    {
        using var game = TestGame.AtMenu();
        game.Click("Language Choice");
        game.Click("Deutsch");
        // The mouse is moved away after the click, so that it does not rest on the language list
        // in the picture.
        game.MoveMouseTo(new(900f, 400f));
        game.Run(seconds: 0.5f);
        photographer.Save(game);
    }

    [Shot("loading")]
    public static void Loading(Photographer photographer)
    {
        using var game = TestGame.AtMenu();
        game.OpenVenueList();
        game.Click("Go");
        // The picture has to fall within the loading. The wait stops as soon as loading begins,
        // and one more tick lets its screen appear.
        game.RunUntil(() => game.World.Scenes.IsLoading);
        game.Tick();
        photographer.Save(game);
    }
}
