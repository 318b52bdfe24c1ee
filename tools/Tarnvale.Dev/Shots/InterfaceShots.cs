/*
 * Pictures the windows and notices around the fishing. The settings shots share the Settings
 * helper, which opens one page in one language; the others click, press and drag their own way to
 * the state they need, from the menu, from a peg or from a first visit. Waits are in game time and
 * let a window or a scene come up before the save. The console shot also starts a page server and
 * signs in to it, and the small screen is captured at its own size.
 */
using Tarnvale.Game.Ui;
using Tarnvale.Platform.Input;

namespace Tarnvale.Dev.Shots;

/// <summary>The settings, the welcome, the statistics, the smallest screen and the console.</summary>
internal static class InterfaceShots
{
    [Shot("settings-gameplay")]
    public static void Gameplay(Photographer photographer) => Settings(photographer, "Gameplay");

    [Shot("settings-video")]
    public static void Video(Photographer photographer) => Settings(photographer, "Video");

    [Shot("settings-german")]
    public static void German(Photographer photographer) => Settings(photographer, "Video", "German");

    [Shot("settings-french")]
    public static void French(Photographer photographer) => Settings(photographer, "Gameplay", "French");

    /// <summary>The interface scale, with its knob held: the guide shows and the window keeps its size.</summary>
    [Shot("interface-scale")]
    public static void InterfaceScale(Photographer photographer)
    {
        using var game = TestGame.AtMenu();
        game.OpenSettings("Interface");
        var rect = game.Control("Interface scale").ScreenRect;
        // The press lands in the middle of the control. With a width of 200 it falls at 100, and
        // the drag of 0.3 widths then ends at 160, four fifths of the way along.
        game.MoveMouseTo(new(rect.Position.X + rect.Size.X * 0.5f, rect.Centre.Y));
        game.Hold(MouseButton.Left);
        // One tick passes between the press and the move, so that the game sees the button go down
        // before the mouse travels.
        game.Tick();
        game.MoveMouseBy(new(rect.Size.X * 0.3f, 0f));
        game.Run(seconds: 0.3f);
        // This picture is taken with the button still down, the next one after its release.
        photographer.Save(game, "held");
        game.Release(MouseButton.Left);
        game.Run(seconds: 0.3f);
        photographer.Save(game);
    }

    [Shot("photo-notice")]
    public static void PhotoNotice(Photographer photographer)
    {
        using var game = TestGame.AtPeg().RollWeather();
        game.Find<TakePhotoButtonEvents>().TakeScreenshot();
        game.World.Screenshots.Deliver([1, 2, 3]);
        game.Run(seconds: 0.5f);
        photographer.Save(game);
    }

    /// <summary>The marker rod was clicked, and then the keys took the boat out.</summary>
    [Shot("tool-bar-boat")]
    public static void ToolBarBoat(Photographer photographer)
    {
        using var game = TestGame.AtVenue().RollWeather();
        game.Bot.GoToPeg().SetUp("Marker rod, to read the bed", "Catamaran").RigAll().StandAtWater();
        game.Press(Key.Tab);
        game.Click("Marker");
        game.Run(seconds: 1);
        game.Press(Key.B);
        game.Press(Key.W, seconds: 2);
        photographer.Save(game);
    }

    [Shot("welcome")]
    public static void Welcome(Photographer photographer)
    {
        using var game = new TestGame();
        // The key that records the welcome as shown is deleted before the venue is entered; with
        // the key in place there would be no welcome to picture.
        game.World.Settings.Delete(VOSKWelcomeMessage.ShownKey);
        game.Enter(TestGame.FirstVenue).RollWeather().Run(seconds: 1);
        photographer.Save(game);
        game.Click("To the water");
        game.Run(seconds: 1);
        photographer.Save(game, "checklist");
    }

    [Shot("stats")]
    public static void Statistics(Photographer photographer)
    {
        using var game = TestGame.AtPeg();
        game.Bot.CastAll(30f);
        // At most five fish are caught, and the first failed catch ends the loop, so a release
        // follows only a fish that was landed.
        for (int caught = 0; caught < 5 && game.Bot.CatchFish(); caught++)
            game.Bot.Release();
        game.Bot.LeaveVenue();
        game.Run(seconds: 1);
        game.Click("Statistics");
        game.Run(seconds: 0.5f);
        photographer.Save(game);
    }

    [Shot("hud-small")]
    public static void SmallHud(Photographer photographer)
    {
        using var game = TestGame.AtPeg().RollWeather();
        game.Bot.FromPause("Settings");
        game.Click("Interface");
        // The scale is pushed to the end of its slider before the small capture, so the interface
        // is at its limit on a small screen.
        game.SlideToEnd("Interface scale");
        // Two presses are needed, one to leave the settings and one to leave the pause menu they
        // were opened from.
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        game.Bot.Cast(Game.Tackle.VoskRodAndReel.rodType.Rod1, 30f);
        game.Run(seconds: 4);
        // Capture takes the picture at 1024 by 600 instead of saving straight from the game. The
        // shot owns the result, which is disposed after the save.
        using var picture = photographer.Capture(game, new(1024, 600));
        photographer.Save(picture);
    }

    [Shot("console")]
    public static void Console(Photographer photographer)
    {
        // The server is declared first and so is disposed last, after the game that is connected
        // to its address.
        using var server = new PageServer("dev@example.org");
        using var game = TestGame.SignedInAs("dev@example.org", server.Address).Launch();
        game.OpenVenueList();
        game.Click("Go");
        // The click only starts the loading. The console is opened once the venue is the active
        // scene and has run for six seconds.
        game.RunUntil(() => game.World.Scenes.ActiveName == TestGame.FirstVenue);
        game.Run(seconds: 6);
        game.Press(Key.Backquote);
        game.Run(seconds: 0.5f);
        photographer.Save(game);
    }

    private static void Settings(Photographer photographer, string page, string language = "English")
    {
        using var game = TestGame.AtMenu();
        // The language is set before the page is opened, so that the page is built with the right
        // texts.
        game.World.Localisation.Language = language;
        game.OpenSettings(page);
        photographer.Save(game);
    }
}
