/*
 * Follows the game from its first scene to the menu and on to a venue, with checks on the loading
 * screen, the venue list, the welcome and the debug console. Most tests start a TestGame, act
 * through clicks, keys, pad or touch, run simulated time and then read the screen and the world.
 * Where an answer from the internet matters, a local PageServer gives a chosen page and status.
 * Several tests change the scenes, settings or venues before the menu is reached, because the menu
 * is built from them.
 */
using Tarnvale.Content.Scenes;
using Tarnvale.Content.Views;
using Tarnvale.Game.Core;
using Tarnvale.Game.Online;
using Tarnvale.Game.Ui;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Input;

namespace Tarnvale.Tests.Game.Ui;

/// <summary>
/// Holds no fields of its own: each test builds its game or world and disposes it at the end.
/// </summary>
public sealed class StartUpTests
{
    /// <summary>
    /// To count as online, the page needs both some text and a good status. An empty page with 200
    /// and a page with 404 both leave the game offline, but neither may keep the menu away.
    /// </summary>
    [Theory]
    [InlineData("here", 200, true)]
    [InlineData("", 200, false)]
    [InlineData("gone", 404, false)]
    public void The_menu_comes_whatever_the_internet_check_finds(string page, int status, bool isOnline)
    {
        // Declared before the game and so disposed after it, which keeps the server up for as long
        // as the game can ask.
        using var server = new PageServer(page, status);
        using var game = TestGame.AtMenu(options =>
            options with
            {
                Services = new() { ConnectivityUrl = server.Address },
            }
        );

        Assert.Equal(isOnline, VOSKCheckInternetConnection.Inst!.AreWeOnline());

        // Holds on to this very menu. If a second check started the scene again, the old object
        // would no longer exist a second later.
        var menu = game.Find<VoskVenueList>();
        VOSKCheckInternetConnection.Inst.StartCheck();
        game.Run(seconds: 1);
        Assert.True(menu.Exists());
    }

    /// <summary>
    /// Follows one venue from the list to the bank, with a double click on Go to show that the load
    /// and its record happen once.
    /// </summary>
    [Fact]
    public void The_chosen_venue_loads_behind_a_tip_and_its_session_is_noted_once()
    {
        using var game = TestGame.AtMenu();
        game.OpenVenueList();
        game.Click("Wrenna Pool");
        // The place is remembered because the loading screen will cover the button, and the same
        // point is then used to see what lies on top.
        var go = game.Control("Go").ScreenRect.Centre;

        game.ClickAt(go);
        game.ClickAt(go);
        game.RunUntil(() => game.World.Scenes.IsLoading);
        // The loading screen must be the topmost thing at that point, so that it takes the clicks
        // instead of the menu below.
        Assert.Equal("Loading Screen", game.World.Canvas.ElementAt(go)!.Object.Root.Name);
        Assert.True(game.Sees("%"));
        game.RunUntil(() => !game.World.Scenes.IsLoading);
        game.Run(seconds: 1);

        Assert.Equal("Wrenna Pool", game.Manager.CurrentVenue!.VenueName);
        Assert.False(game.World.Canvas.NeedsPointer);
        // Assert.Single fails on no match as well as on two, so the second click on Go must not
        // add a line.
        Assert.Single(
            File.ReadLines(game.World.Storage.PathOf("analytics.jsonl")),
            line => line.Contains("Wrenna Pool")
        );
    }

    /// <summary>
    /// A venue can be opened from the menu or directly. Both ways must end with exactly one manager
    /// of each kind.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_venue_has_one_of_each_long_lived_manager_however_it_is_entered(bool fromMenu)
    {
        using var game = fromMenu ? TestGame.AtMenu() : new TestGame();
        // These matter only when coming from the menu, as no managers have been set up before a
        // direct entry.
        var before = (VOSKResourceData.Instance, VOSKGameDataManager.Instance, VoskSaveData.Instance);

        game.Enter(TestGame.FirstVenue);

        Assert.Equal(TestGame.FirstVenue, game.Manager.CurrentVenue!.VenueName);
        Assert.Equal(
            (1, 1, 1),
            (
                game.World.FindAll<VOSKResourceData>().Count,
                game.World.FindAll<VOSKGameDataManager>().Count,
                game.World.FindAll<VoskSaveData>().Count
            )
        );
        // Equal counts would not notice a manager that was replaced, so this also asks for the
        // same objects as before.
        if (fromMenu)
            Assert.Equal(
                before,
                (VOSKResourceData.Instance, VOSKGameDataManager.Instance, VoskSaveData.Instance)
            );
        Assert.Null(VOSKOnlineGameManager.Instance);
    }

    /// <summary>
    /// Puts a closed venue into the registry before the menu builds its list from it.
    /// </summary>
    [Fact]
    public void A_venue_not_yet_open_is_listed_as_coming_soon_with_only_the_fish_that_are_stocked()
    {
        using var game = new TestGame();
        // Loads the first scene by hand, in place of Launch, to be able to stop as soon as the
        // registry exists.
        game.World.Scenes.Load(GameScenes.First);
        game.RunUntil(() => VOSKResourceData.Instance is not null);
        var registry = VOSKResourceData.Instance!;
        // Keeps one real venue for comparison. In the new one Tench is disabled and must be left
        // out, while Perch comes from the extra list and must follow Roach.
        registry.Venues =
        [
            registry.Venues[0],
            new VoskVenue
            {
                VenueName = "Nowhere Mere",
                VenueSceneName = "Nowhere Mere",
                IsActive = false,
                FishSpecies =
                [
                    new() { SpeciesName = "Tench", Enabled = false },
                    new() { SpeciesName = "Roach" },
                ],
                ExtraFishSpecies = [new() { SpeciesName = "Perch" }],
            },
        ];
        game.RunUntil(() => game.World.Scenes.ActiveName == MenuScene.Name);
        game.Run(seconds: 1);
        game.OpenVenueList();
        var list = game.Find<VoskVenueList>();

        game.Click("Nowhere Mere");
        Assert.Equal((true, false), (game.Sees("Coming soon"), list.GoButton.Active));
        Assert.Equal("Roach, Perch", list.venueSpecies.Text);

        // Going back to an open venue must undo both changes: the notice goes and the Go button
        // returns.
        game.Click(TestGame.FirstVenue);
        Assert.Equal((false, true), (game.Sees("Coming soon"), list.GoButton.Active));
        Assert.Contains("Tench", list.venueSpecies.Text);
    }

    /// <summary>
    /// Holds a load open on purpose, for as long as the test needs to watch the tips.
    /// </summary>
    [Fact]
    public void A_slow_load_goes_through_the_tips_in_turn()
    {
        // The scene's preparation waits on this task, so the load cannot finish before SetResult
        // is called.
        var ready = new TaskCompletionSource();
        var slow = new SceneDefinition("Slow", _ => { }) { Preparations = [ready.Task.Wait] };
        // The world has to go on ticking while the preparation is blocked, or the tips would never
        // change.
        using var test = new TestWorld(options =>
            options with
            {
                Scenes = [slow],
                WaitsForBackgroundWork = false,
            }
        );
        // Two tips are enough to tell a change from a return, and without translation they appear
        // exactly as given.
        var manager = test.World.Create(LoadingViews.LoadingScreen()).Object.Require<VOSKSceneManager>();
        (manager.tips, manager.translateTips) = (["one", "two"], false);

        manager.LoadScene(slow.Name);
        var shown = new List<string>();
        // The looks fall at 2.9, 3.9 and 7.4 seconds. The tip must have changed by the second and
        // come round to the first again by the third.
        foreach (float seconds in new[] { 2.9f, 1f, 3.5f })
        {
            test.Run(seconds);
            shown.Add(manager.tipsLabel.Text);
        }
        // Releases the blocked preparation, so that no thread is left waiting when the world is
        // disposed.
        ready.SetResult();

        Assert.Equal((true, false), (shown[0] == shown[2], shown[0] == shown[1]));
    }

    [Fact]
    public void A_venue_that_cannot_be_loaded_gives_the_list_back()
    {
        // Only the start, setup and menu scenes are given, so the menu can be reached but no venue
        // can be loaded.
        using var game = TestGame.AtMenu(options =>
            options with
            {
                Scenes = [StartScenes.Start, StartScenes.Setup, MenuScene.Definition],
            }
        );
        game.ExpectError("no scene named");
        game.OpenVenueList();

        game.Click("Go");
        game.Run(seconds: 2);
        Assert.True(game.Sees("could not be loaded"));
        game.Click("OK");

        // This click is the check itself: after the message is closed, the list must take input
        // again.
        game.Click("Wrenna Pool");
    }

    /// <summary>
    /// Uses only the pad up to the bank and the closing of the welcome, then enters the venue again
    /// to see that it does not come back.
    /// </summary>
    [Fact]
    public void A_pad_alone_gets_from_the_menu_to_the_bank_and_past_a_welcome_that_comes_only_once()
    {
        using var game = new TestGame();
        // With the key that marks the welcome as shown deleted, it is due again.
        game.World.Settings.Delete(VOSKWelcomeMessage.ShownKey);
        game.Launch();

        // Nothing is pointed at or chosen: pressing the same button five times must be enough, so
        // each screen has to focus a control that leads onward.
        for (int presses = 0; presses < 5; presses++)
            game.Press(PadButton.South, seconds: 0.3f);
        game.RunUntil(() => game.Sees("Welcome to Tarnvale"), seconds: 5);
        game.Tick();
        game.Press(PadButton.South);
        game.Run(seconds: 0.5f);
        // The press that closes the welcome must also bring up the next hint.
        Assert.Equal((false, true), (game.Sees("Welcome to"), game.Sees("Your first fish")));

        game.Enter(TestGame.FirstVenue);
        Assert.Equal((false, false), (game.Sees("Welcome to"), game.Sees("Your first fish")));
    }

    /// <summary>
    /// The list is split at commas and compared exactly. A space after the comma or a difference in
    /// case is enough to miss, a status of 500 refuses a matching address, and an empty address
    /// does not match the empty entry after a last comma.
    /// </summary>
    [Theory]
    [InlineData("dev@example.org", "a@b.c,dev@example.org", 200, true)]
    [InlineData("dev@example.org", "a@b.c, dev@example.org", 200, false)]
    [InlineData("DEV@example.org", "dev@example.org", 200, false)]
    [InlineData("dev@example.org", "dev@example.org", 500, false)]
    [InlineData("", "a@b.c,", 200, false)]
    public void The_console_and_the_log_stay_only_for_a_listed_address(
        string email,
        string list,
        int status,
        bool stays
    )
    {
        using var server = new PageServer(list, status);
        using var game = TestGame.SignedInAs(email, server.Address);
        game.ExpectError("[VOSKDebugConsole]");
        // The address is checked during the launch, so what follows sees the outcome.
        game.Launch();

        game.World.Log.Info("Still talking");
        game.Press(Key.Backquote);

        // The log, the console and the listener must agree: all stay or all go.
        Assert.Equal(stays, game.LogLines.Contains("Still talking"));
        Assert.Equal(stays, game.Sees("Still talking"));
        Assert.Equal(stays, VOSKDebugMenuListener.Inst is not null);
    }

    /// <summary>
    /// No server is set up, since a development run does not depend on the list.
    /// </summary>
    [Fact]
    public void A_development_run_keeps_the_console_and_the_log_without_asking()
    {
        using var game = new TestGame(options => options with { IsDevelopment = true }).Launch();

        game.World.Log.Info("Still talking");
        game.Press(Key.Backquote);

        Assert.Contains("Still talking", game.LogLines);
        Assert.True(game.Sees("Still talking"));
    }

    [Fact]
    public void The_console_loads_the_open_scene_again_behind_the_loading_screen()
    {
        using var game = new TestGame(options => options with { IsDevelopment = true }).Launch();
        // Kept so that the menu from before the reload can be told apart from the one after it.
        var menu = game.Find<VoskVenueList>();
        game.Press(Key.Backquote);

        game.Click("Reload the scene");
        game.RunUntil(() => game.World.Scenes.IsLoading);
        // Caught in the middle of the load, when the loading screen must be at least partly
        // visible.
        Assert.True(VOSKSceneManager.Inst!.Object.Require<Element>().Alpha > 0f);
        game.RunUntil(() => !game.World.Scenes.IsLoading);
        game.Run(seconds: 1);

        Assert.Equal(MenuScene.Name, game.World.Scenes.ActiveName);
        // The scene's name is the same before and after, so only the loss of the old menu proves
        // that it was loaded again.
        Assert.False(menu.Exists());
        Assert.True(game.Find<VoskVenueList>().Exists());
    }

    /// <summary>
    /// A null for the typed text means that the question must not appear, as with five fingers. An
    /// empty code never opens the console, even though the text typed equals it.
    /// </summary>
    [Theory]
    [InlineData(4, "quarrymead", "quarrymead", true)]
    [InlineData(4, "quarrymead", "guess", false)]
    [InlineData(4, "", "", false)]
    [InlineData(5, "quarrymead", null, false)]
    public void Four_fingers_ask_for_the_code_that_opens_the_console(
        int fingers,
        string code,
        string? typed,
        bool opens
    )
    {
        // The address is on the list, so whether the console opens depends on the fingers and the
        // code alone.
        using var server = new PageServer("dev@example.org");
        using var game = TestGame.SignedInAs("dev@example.org", server.Address, code).Launch();

        // Each finger has its own number and a place one unit from the last, and none is lifted,
        // so they count as held together.
        for (int finger = 0; finger < fingers; finger++)
            game.World.Input.Feed.Touch(finger, new(700f + finger, 300f), down: true);
        // At 3 seconds the question must still be absent. With the 0.2 below the hold lasts 3.2
        // and has to bring it up.
        game.Run(seconds: 3);
        Assert.False(game.World.Views.IsVisible("Access Code"));
        game.Run(seconds: 0.2f);
        Assert.Equal(typed is not null, game.World.Views.IsVisible("Access Code"));
        if (typed is not null)
        {
            game.TypeInto("Access code", typed);
            game.Press(Key.Enter);
        }

        // The question must be closed in the end after a wrong code too, not only after the right
        // one.
        Assert.Equal(
            (opens, false),
            (game.World.Views.IsVisible("Console"), game.World.Views.IsVisible("Access Code"))
        );
    }
}
