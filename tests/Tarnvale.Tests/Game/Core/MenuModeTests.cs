/*
 * Opens and closes menus over a fight, a held fish and a boat under way, and checks that play
 * resumes exactly where it was. While a menu is open the state is InMenu and the play controls are
 * unavailable, though what lies behind it stays in the world. Closing the last menu must restore
 * the earlier state, its camera and its controls.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Game.Fish;
using Tarnvale.Game.Ui;
using static Tarnvale.Game.Core.GameManager;

namespace Tarnvale.Tests.Game.Core;

public sealed class MenuModeTests
{
    [Fact]
    public void A_fish_played_or_held_behind_the_pause_view_is_still_there_when_it_closes()
    {
        using var game = TestGame.AtPeg();
        var input = game.World.Input;
        game.HookFish("Tench", ounces: 200);

        OpenPause();
        // Four seconds without reeling give the fish time to get away if the fight were still
        // running behind the view.
        game.Run(seconds: 4);
        Assert.Equal(PlayerState.InMenu, game.State);
        Assert.Equal((false, false, true), Available(Actions.ReelIn, Actions.LandingNet, Actions.Pause));
        Assert.True(game.Manager.CurrentFishBase?.hooked);
        // Leaving the peg from the pause view must not strand the fish.
        game.Bot.Choose("Leave Peg", inRow: "Pause");
        // The refused request closes the pause view and hands the fight back, so state and
        // controls are checked as well as the message.
        Assert.True(game.Sees("Land and return your fish before you leave the peg."));
        Assert.True(game.Bot.Angler.isSetup);
        Assert.Equal(PlayerState.PlayingFish, game.State);
        Assert.True(input.IsAvailable(Actions.ReelIn) && input.IsAvailable(Actions.LandingNet));

        Assert.True(game.Bot.PlayAndNet());
        game.Run(seconds: 2);
        var holder = game.Find<VoskHoldFish>();
        // A holder with hand positions is the sign of a fish in the hands. It is checked before,
        // during and after the pause, since the state alone would not show that the fish was
        // dropped.
        Assert.NotNull(holder.HandPositionsScript);

        OpenPause();
        Assert.Equal(PlayerState.InMenu, game.State);
        Assert.False(input.IsAvailable(Actions.ReleaseFish));
        Assert.NotNull(holder.HandPositionsScript);
        game.Bot.Choose("Resume", inRow: "Pause");
        Assert.Equal(PlayerState.HoldingFish, game.State);
        // Taking the fish up again would fade the screen out and in, to the camera that already shows it.
        Assert.False(game.World.Views.IsVisible("Fade"));
        game.Run(seconds: 1);
        // Checked only after another second, so a camera change that started late would be caught
        // too.
        Assert.Equal("Catch Camera", game.ActiveCameraName);
        Assert.NotNull(holder.HandPositionsScript);
        Assert.True(game.World.Views.IsVisible(HudViews.CatchDetails, HudViews.InGame));

        game.Bot.Release();
        Assert.Equal(PlayerState.UsingNothing, game.State);

        // The half second lets the view open and the new state be applied before anything is
        // asserted.
        void OpenPause()
        {
            game.Bot.Press(Actions.Pause);
            game.Run(seconds: 0.5f);
        }

        (bool, bool, bool) Available(string a, string b, string c) =>
            (input.IsAvailable(a), input.IsAvailable(b), input.IsAvailable(c));
    }

    [Fact]
    public void The_boat_waits_behind_a_menu_and_a_menu_opened_from_another_holds_until_the_last_closes()
    {
        using var game = TestGame.AtVenue();
        var bot = game.Bot.GoToPeg().SetUp("Catamaran").CloseSetup();
        var input = game.World.Input;
        // The boat must be in use before the pause, because this is the state that the menus have
        // to give back at the end.
        bot.SwitchBoat();

        // Two menus are now open, settings over pause. Closing the first must leave InMenu in
        // force, and only Resume may return to the boat.
        bot.FromPause("Settings");
        Assert.Equal(PlayerState.InMenu, game.State);
        Assert.False(input.IsAvailable(Actions.BoatY));
        // Esc closes the settings, and leads back to the pause view behind them.
        bot.Press(Actions.Pause);
        game.Run(seconds: 0.5f);
        Assert.False(game.World.Views.IsVisible(SettingsView));
        Assert.True(game.World.Views.IsVisible(HudViews.Pause, HudViews.InGame));
        Assert.Equal(PlayerState.InMenu, game.State);

        bot.Choose("Resume", inRow: "Pause");
        Assert.Equal(PlayerState.UsingBaitboat, game.State);
        Assert.True(input.IsAvailable(Actions.BoatY));
        Assert.Equal("Boat Camera", game.ActiveCameraName);
    }

    private const string SettingsView = "Settings";
}
