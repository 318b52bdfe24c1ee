/*
 * Drives the online menus through a running game, checking their layout, translation, keyboard
 * focus and navigation. Most tests start a Party, launch a game from it and then act as a player
 * would, by choosing, clicking and typing, before they read the fields and labels that result.
 * Where a test needs a view in a particular state, it shows or hides the view directly. The short
 * runs between steps give a view time to open or close before the next input reaches it.
 */
using Tarnvale.Game.Online;
using Tarnvale.Platform.Input;
using static Tarnvale.Game.Online.MenuViews;

namespace Tarnvale.Tests.Game.Online;

public sealed class OnlineViewsTests
{
    /// <summary>
    /// At 25 characters with no space to break at, this name strains the layout wherever it
    /// appears: as the host, as the signed-up player and in the title of the hosted game.
    /// </summary>
    private const string LongName = "Wolfram_Wasserschweinchen";

    [Theory]
    [InlineData("French")]
    [InlineData("German")]
    public void Every_view_is_translated_and_fits_the_smallest_screen(string language)
    {
        using var party = new Party();
        party.Host(LongName);
        // Signing up and opening the lobby come before the switch of language and size, so these
        // first steps can rely on the default wording. The views checked below are laid out under
        // the new settings.
        var game = party.Launch().SignUp(LongName).OpenLobby();
        (game.World.Canvas.PixelSize, game.World.Localisation.Language) = (new(1024f, 600f), language);
        game.Find<VOSKOnlineGame>().OpenJoinGame();
        game.Find<VOSKOnlineGame>().OpenCreateWindow();

        foreach (
            string name in (string[])
                [
                    CreateGame,
                    MainMenu,
                    NoAccount,
                    Login,
                    CreateAccount,
                    UpgradeAccount,
                    RecoverAccount,
                    ChangeName,
                    Profile,
                    Leaderboard,
                    OnlineOfflineSelect,
                    EnterPassword,
                    ChangeServer,
                ]
        )
        {
            game.World.Views.Show(name);
            game.Run(seconds: 0.3f);
            Assert.Empty(game.LayoutFaults());
            // The main menu alone is left showing. The other views are hidden again, so that one
            // does not lie over the next while its layout is checked.
            if (name != MainMenu)
                game.World.Views.Hide(name);
        }

        game.Run(seconds: 0.3f);
        game.Choose($"{LongName}'s game");
        // Twenty-five words of seven letters with 24 spaces make a chat line of 199 characters,
        // which tests wrapping on the small screen once the game has been joined.
        game.AwaitAngler().Say(string.Join(' ', Enumerable.Repeat("Karpfen", 25)));
        Assert.Empty(game.LayoutFaults());
        // Checked last, so that it also covers terms asked for while joining and chatting, not
        // just those in the listed views.
        Assert.Empty(game.World.Localisation.MissingTerms);
    }

    [Fact]
    public void The_holders_that_no_scene_uses_run_and_only_one_of_them_does_anything()
    {
        using var test = new TestWorld();
        var (holder, panel) = (test.World.Create("Holder"), test.World.Create("Panel"));
        Component[] holders =
        [
            new VoskFacebook { LeaderboardPanelObject = panel },
            new VoskFacebookLogin(),
            new VoskDisplayFacebookButtons(),
            new VoskGameServiceButton(),
            new VoskShowHideBackupArea(),
            new LoadLeaderboards(),
            new AnalyticsIntegration(),
            new VOSKDeleteAllOnlineVenueData(),
        ];

        // Only the first holder is given the panel, and hiding it is the one effect asserted. For
        // the rest the test shows that adding them and running a tick throws nothing.
        Array.ForEach(holders, component => holder.Add(component));
        test.Tick();

        Assert.False(panel.Active);
    }

    [Fact]
    public void Each_form_opens_with_the_keyboard_in_its_first_empty_field()
    {
        using var party = new Party();
        var game = party.Launch();

        game.Click("Log in");
        game.Run(seconds: 0.3f);
        game.Type("rowan@example.org");
        Assert.Equal("rowan@example.org", game.Find<VoskPlayfab>().LoginEmailAddressField.Text);

        game.World.Views.Hide(Login);
        // With the address already known, the login form's first empty field is the password, so
        // that is where the typing must land. The form was hidden just before because the focus is
        // set as a view opens.
        game.Find<VoskPlayfab>().UserEmail = "rowan@example.org";
        foreach (var (view, field) in ((string, string)[])[(Login, "Password"), (ChangeName, "Display name")])
        {
            game.World.Views.Show(view);
            game.Run(seconds: 0.3f);
            game.Type("abc");
            // An exact match also shows that the field was empty and that no letter went
            // elsewhere.
            Assert.Equal("abc", ((TextField)game.Control(field)).Text);
            game.World.Views.Hide(view);
        }

        // A field that holds something is typed over, whether it opened with the focus or Tab led to it.
        game.World.Views.Show(ChangeServer);
        game.Run(seconds: 0.3f);
        game.Type("10.0.0.2");
        game.Press(Key.Tab);
        game.Type("5057");
        Assert.Equal(
            ["10.0.0.2", "5057"],
            [((TextField)game.Control("Address")).Text, ((TextField)game.Control("Port")).Text]
        );
        game.World.Views.Hide(ChangeServer);

        var host = party.Launch().SignUp("Rowan").OpenLobby();
        host.Find<VOSKOnlineGame>().OpenCreateWindow();
        host.Run(seconds: 0.3f);
        host.Type("Evening carp");
        Assert.Equal("Evening carp", host.Find<VOSKOnlineGame>().ChannelNameinInputField.Text);
    }

    [Fact]
    public void A_player_without_a_name_is_offered_a_game_under_the_name_the_server_gave()
    {
        using var party = new Party();
        var game = party.Launch().OpenLobby();
        game.Run(seconds: 0.3f);
        game.Find<VOSKOnlineGame>().OpenCreateWindow();

        string given = game.World.Net.PlayerName;
        Assert.StartsWith("Guest", given);
        // Only the start of the title is compared, since the name is given by the server and
        // differs from run to run.
        Assert.StartsWith($"{given}'s ", game.Find<VOSKOnlineGame>().ChannelNameinInputField.Text);
    }

    [Fact]
    public void The_species_boards_are_chosen_within_the_leaderboards_and_close_back_to_the_menu()
    {
        using var party = new Party();
        var game = party.Launch().SignUp("Rowan");
        game.Choose("Leaderboards", "By species");
        Assert.True(game.Sees("Biggest Common Carp Catches this month"));
        Assert.False(game.World.Views.IsVisible(VoskFishRecords.ViewName));

        game.Choose("Common Carp", "Tench");
        Assert.True(game.Sees("Biggest Tench Catches this month"));
        // Leaving for another board and coming back must keep the chosen species: Tench is gone
        // under Fish Caught, then shown again without being picked a second time.
        game.Choose("Fish Caught");
        Assert.False(game.Sees("Tench"));
        game.Choose("By species");
        Assert.True(game.Sees("Biggest Tench Catches this month"));

        game.Press(Key.Escape);
        game.Run(seconds: 0.3f);
        Assert.False(game.World.Views.IsVisible(VoskFishRecords.ViewName));
        Assert.True(game.Sees("Go Fishing"));
    }

    [Fact]
    public void A_board_with_no_rows_says_so_where_it_can_be_read()
    {
        using var party = new Party();
        var game = party.Launch().SignUp("Rowan");

        game.Choose("Personal Records", "Common Carp - Never Caught");
        game.Run(seconds: 0.5f);

        var rows = game.Find<VoskDisplayLeaderboard>().ScoresText;
        Assert.Equal("No records to show!", rows.PlainText);
        var scroller = rows.Parent;
        // Climbs from the text to the scroll view around it. If there were none, the climb would
        // end at a null parent and throw, so the test cannot pass by accident.
        while (scroller is not ScrollView)
            scroller = scroller!.Parent;
        var (shown, card) = (rows.ScreenRect, scroller.ScreenRect);
        // With both the top left and bottom right corners inside the card, the whole text is
        // inside it.
        Assert.True(card.Contains(shown.Position) && card.Contains(shown.Position + shown.Size));
    }

    [Fact]
    public void A_player_logs_in_and_goes_online_without_a_pointer()
    {
        using var party = new Party();
        // The account is made directly at the backend, so the game starts logged out with an
        // account it can log in to.
        BackendCaller.Register(party.Server.Address, "Rowan").Complete();
        var game = party.Launch();

        game.Bot.Device = BotDevice.Pad;
        game.Bot.Choose("Log in");
        game.Run(seconds: 0.3f);
        // No field is clicked: Enter has to carry the focus through the form and finally send it.
        foreach (string text in (string[])["", BackendCaller.EmailOf("Rowan"), BackendCaller.Password])
        {
            game.Type(text);
            game.Press(Key.Enter);
        }
        game.RunUntil(() => game.Sees("Rowan"), seconds: 1);

        foreach (string control in (string[])["Go Fishing", "Fish online", "Create a game", "Start fishing"])
        {
            // Each choice opens the view that holds the next control, so the pad waits for it to
            // appear.
            game.Run(seconds: 0.3f);
            game.Bot.Choose(control);
        }
        Assert.True(game.AwaitAngler().World.Net.IsHost);
    }
}
