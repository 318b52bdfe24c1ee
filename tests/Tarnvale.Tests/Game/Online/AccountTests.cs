/*
 * Exercises a player's account end to end: sign-up, login, password recovery, backups, medals,
 * title data and service failures. Tests drive a TestGame through its menus against the server of
 * a Party, and stand in for a second device either by launching another game or by calling the
 * back end directly through Backup and Caller. A Wiretap placed in a game's options holds or loses
 * chosen requests, so that slow and failed transfers can be staged. Results are read from the
 * screen texts, the game's settings and the list of requests made. The order of steps matters
 * throughout, because the server clock, stored backups and data folders carry over from one step
 * to the next.
 */
using System.Text;
using Tarnvale.Game.Core;
using Tarnvale.Game.Online;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Input;
using Tarnvale.Protocol.Backend;
using static Tarnvale.Testing.BackendCaller;

namespace Tarnvale.Tests.Game.Online;

/// <summary>The account through the menu's own views, against the real server.</summary>
public sealed class AccountTests
{
    /// <summary>
    /// Positions in PersonalBests.SpeciesNames, and so also the slots of these species in a records
    /// array.
    /// </summary>
    private const int Tench = 9,
        Roach = 11;

    [Fact]
    public void A_catch_reaches_the_boards_the_venue_records_and_a_second_device()
    {
        using var party = new Party();
        var game = party.Launch().SignUp("Rowan");
        game.World.Settings.SetOn("Show Leaderboards", true);
        game.Enter(TestGame.FirstVenue).Bot.GoToPeg().SetUp().RigAll().CloseSetup();

        // The 80 is in ounces: 80 / 16 gives the 5lb 0oz that the boards below must show.
        Assert.True(game.HookFish("Tench", 80).Bot.PlayAndNet());
        game.RunUntil(() => game.Sees("1. Rowan - 5lb 0oz (2.3kg)"), seconds: 5);
        // The first device runs on before it is closed, since the second one can only show what
        // has reached the server by then.
        game.Run(seconds: 3);
        party.CloseLatest();

        var second = party.Launch().LogIn("Rowan");
        Assert.True(second.Sees("Your records have been downloaded"));
        second.Choose("OK", "Personal Records", "Tench - 5lb 0oz (2.3kg)");
        Assert.True(
            second.Sees("Biggest Tench Catches this month") && second.Sees("1. Rowan - 5lb 0oz (2.3kg)")
        );
        second.Press(Key.Escape);
        second.Run(seconds: 0.3f);
        Assert.True(second.Sees("Bests count when you fish in real time."));
        second.Choose("Tench - 5lb 0oz (2.3kg)", "Fish Caught");
        Assert.Contains("1. Rowan - 1", second.ScreenTexts());
        // ScreenTexts gave the line without its colour tag. The raw text of the board is read here
        // to prove that the player's own entry is picked out in colour.
        Assert.Contains(
            "<color=#00FFFF>1. Rowan - 1</color>",
            second.Find<VoskDisplayLeaderboard>().ScoresText.Text
        );
        Assert.True(second.Sees("Current Weekly Competition ends: 12:00 AM - 22 June"));
        second.Press(Key.Escape);
        second.Run(seconds: 0.3f);
        Assert.True(second.Sees("Go Fishing") && !second.Sees("Bests count when you fish in real time."));

        second.Enter(TestGame.FirstVenue).Press(Key.Escape);
        second.Choose("Venue Records");
        Assert.True(second.Sees("Tench - 5lb 0oz (2.3kg) - Rowan"));
    }

    [Fact]
    public void A_changed_name_is_shown_literally_and_the_next_start_logs_in_by_itself()
    {
        // Holds both markup and a format placeholder, so a view that interprets rich text or
        // passes the name through a format call would show something else.
        const string name = "<b>Ro</b> {0}";
        using var device = new TemporaryFolder();
        using var party = new Party();
        // Both launches use this data folder, which is how the second one finds the stored login.
        var game = party
            .Launch(configure: options => options with { DataFolder = device.Path })
            .SignUp("Rowan");
        game.Choose("Account", "Change name");
        game.Fill("Save", ("Display name", name), ("Display name again", "another"));
        Assert.True(game.Sees("The two names are not the same."));
        game.Choose("OK");
        // Only the second field is filled again; the first must have kept its value through the
        // error message.
        game.Fill("Save", ("Display name again", name));
        party.CloseLatest();
        // Gives the renamed account one catch without using the game, so that the board reads 1
        // after the name.
        Caller(party, "Rowan").Catch("Pike", 16).Complete();

        // No LogIn follows this launch. The name on the screen can only come from a login that the
        // game made by itself with what the folder holds.
        game = party.Launch(configure: options => options with { DataFolder = device.Path });

        Assert.Contains(name, game.ScreenTexts());
        game.Choose("Leaderboards");
        Assert.True(game.Sees($"1. {name} - 1"));
        AssertPasswordIsHidden(game, device);
    }

    [Fact]
    public void A_forgotten_password_is_recovered_by_mail()
    {
        using var mail = new TestMailServer();
        using var party = new Party(mail.Settings);
        // The account is made directly at the back end, so the game has no stored login and must
        // ask for the password.
        Register(party.Server.Address, "Rowan").Complete();
        var game = party.Launch();
        game.ExpectError("Wrong e-mail address or password.");
        Assert.True(game.LogIn("Rowan", "forgotten").Sees("Wrong e-mail address or password."));

        game.Choose("OK", "Forgotten password");
        game.Fill(
            "Send the link",
            ("E-mail address", EmailOf("Rowan")),
            ("E-mail address again", EmailOf("Rowan"))
        );
        game.Choose("OK");
        // Follows the link from the mail and sets the new password on the page behind it; the game
        // takes no part until the next login.
        Assert.True(TestMailServer.ChoosePassword(mail.NextLink().Complete(), "remembered").Complete());

        Assert.Contains("Rowan", game.LogIn("Rowan", "remembered").ScreenTexts());
    }

    [Fact]
    public void A_medal_is_paid_once_even_when_a_new_devices_download_is_slow()
    {
        using var party = new Party();
        Backup(party, "Rowan", (Tench, 90)).Catch("Tench", 90).Complete();
        // Moves the server on by a week, so that the competition in which the catch was made is
        // over and its medals can be awarded.
        party.Server.Clock.Now += TimeSpan.FromDays(7);
        var first = party.Launch();
        int coinsAtStart = CoinsOf(first);

        first.LogIn("Rowan").Choose("OK");
        Assert.True(first.Sees("You won gold for the most fish"));
        Assert.Equal(coinsAtStart + 600, CoinsOf(first));
        // Entering the menu again must not pay again, so the balance is the same as in the line
        // above.
        Assert.Equal(coinsAtStart + 600, CoinsOf(first.Enter("Main Menu")));
        party.CloseLatest();

        // Holding the download keeps the second device for a while without the account's medal
        // count and bests. It must neither pay the medal on that incomplete knowledge nor upload
        // its own empty records over the backup.
        var tap = new Wiretap { Holds = "POST GetUserData" };
        var second = party.Launch(configure: tap.Insert).LogIn("Rowan");
        second.Run(seconds: 1);
        tap.Release();
        second.Run(seconds: 1);

        // The balance is still the starting one because the first device has already been paid for
        // this medal, while the best of 90 has arrived with the released download.
        Assert.Equal((coinsAtStart, 90), (CoinsOf(second), BestsOf(second)[Tench]));
        Assert.DoesNotContain("POST UpdateUserData", tap.Requests);
    }

    [Fact]
    public void An_older_medal_count_from_another_device_does_not_pay_the_medal_again()
    {
        using var party = new Party();
        Backup(party, "Rowan").Catch("Tench", 90).Complete();
        party.Server.Clock.Now += TimeSpan.FromDays(7);
        var game = party.Launch().LogIn("Rowan");
        // Read after the login, so the medal's payment is already included and any later rise
        // would be a second payment.
        int coins = CoinsOf(game);

        // Plays the part of another device that uploads a count from before the medal. The local
        // count must win, or the difference from 0 to 1 would be paid once more.
        Caller(party, "Rowan").Call(new UpdateUserData(new() { ["trophies"] = "0_0_0_0_0_0" })).Complete();
        game.Enter("Main Menu");

        Assert.Equal((coins, "1_0_0_1_0_0"), (CoinsOf(game), game.World.Settings.GetString("Trophies")));
    }

    [Fact]
    public void A_new_account_is_paid_its_first_medal_whatever_the_devices_last_account_had_won()
    {
        using var party = new Party();
        var game = party.Launch();
        // Leaves behind a count higher than the new account will reach. If sign-up kept it, the
        // first medal would look already paid and the balance would not rise by 600.
        game.World.Settings.SetString("Trophies", "3_0_0_3_0_0");
        int coins = CoinsOf(game.SignUp("Rowan"));

        Caller(party, "Rowan").Catch("Tench", 90).Complete();
        party.Server.Clock.Now += TimeSpan.FromDays(7);

        Assert.Equal(coins + 600, CoinsOf(game.Enter("Main Menu")));
    }

    [Fact]
    public void A_device_that_comes_back_and_misses_the_download_leaves_the_newer_backup_alone()
    {
        using var device = new TemporaryFolder();
        using var party = new Party();
        // The first launch creates the account and leaves its login in the folder, so the second
        // can log in without help.
        party.Launch(configure: options => options with { DataFolder = device.Path }).SignUp("Rowan");
        party.CloseLatest();
        var tap = new Wiretap { Loses = "POST GetUserData" };
        // The tap is inserted first and the data folder is then set on the options it returns, so
        // both changes hold.
        var game = party.Launch(configure: options => tap.Insert(options) with { DataFolder = device.Path });

        VoskSaveData.Instance!.SaveData();
        game.Tick(2);

        // Shows that the login itself worked. Without this, the missing upload could simply mean
        // that the game was not logged in.
        Assert.True(game.World.Backend.IsLoggedIn);
        Assert.DoesNotContain("POST UpdateUserData", tap.Requests);
    }

    [Fact]
    public void Logging_in_after_a_failed_registration_keeps_the_larger_bests_and_another_account_replaces_them()
    {
        using var party = new Party();
        // The two devices' records cross over: the backup has the larger Tench and the device
        // below the larger Roach. Merging takes the larger of each, max(90, 40) = 90 and max(10,
        // 20) = 20, so taking either side whole would fail.
        Backup(party, "Rowan", (Tench, 90), (Roach, 10));
        Backup(party, "Henrik", (Roach, 5));
        var game = party.Launch();
        game.World.SetIntArray(PersonalBests.RecordsKey, Bests((Tench, 40), (Roach, 20)));
        game.ExpectError("already has an account");

        // Rowan is already registered, so this sign-up fails, and the bests set above must survive
        // it for the login that follows.
        game.SignUp("Rowan").Choose("OK", "Close");
        game.LogIn("Rowan").Choose("OK");
        Assert.Equal(Bests((Tench, 90), (Roach, 20)), BestsOf(game));

        game.Choose("Account", "Switch account");
        // Switching accounts replaces instead of merging: Roach drops from 20 to 5 and Tench from
        // 90 to 0.
        Assert.Equal(Bests((Roach, 5)), BestsOf(game.LogIn("Henrik")));
    }

    [Fact]
    public void A_backup_is_not_overwritten_unseen_a_broken_one_is_ignored_and_only_a_stored_upload_counts()
    {
        using var party = new Party();
        // Stores values that are neither a records array nor a medal count, to be met once the
        // download gets through.
        Register(party.Server.Address, "Rowan")
            .Complete()
            .Call(new UpdateUserData(new() { ["personalRecords"] = "?", ["trophies"] = "?" }))
            .Complete();
        var tap = new Wiretap { Loses = "POST GetUserData" };
        var game = party.Launch(configure: tap.Insert);
        game.World.SetIntArray(PersonalBests.RecordsKey, Bests((Tench, 40)));

        game.LogIn("Rowan");
        // Nothing has been downloaded yet, so a save must not upload: the number stays at 0 and
        // the tap has seen no update.
        Assert.Equal(0, SaveNumberAfterUpload());
        Assert.DoesNotContain("POST UpdateUserData", tap.Requests);

        // Replaces the earlier loss, so the download now succeeds when the menu is entered and
        // only uploads are lost.
        tap.Loses = "POST UpdateUserData";
        game.Enter("Main Menu");
        // The unreadable backup changes nothing: the local Tench of 40 stays and the medal count
        // reads as all zeros.
        Assert.Equal((40, "0_0_0_0_0_0"), (BestsOf(game)[Tench], game.World.Settings.GetString("Trophies")));
        Assert.Equal(1, SaveNumberAfterUpload());
        tap.Loses = null;
        Assert.Equal(2, SaveNumberAfterUpload());

        // Each call triggers a save of its own before it reads the number, so the calls above
        // cannot be reordered or repeated without changing the expected values.
        int SaveNumberAfterUpload()
        {
            VoskSaveData.Instance!.SaveData();
            game.Tick(2);
            return game.World.Settings.GetInt("saveNumber");
        }
    }

    [Fact]
    public void An_older_account_has_its_password_moved_to_safety_and_is_upgraded()
    {
        using var device = new TemporaryFolder();
        using var server = new TestServer();
        using var game = new TestGame(options => server.Serve(options) with { DataFolder = device.Path });
        // The name and password are put into the plain settings before Launch, as the start is
        // what must move the password into the credentials.
        game.World.Settings.SetString("Player Name", "Rowan");
        game.World.Settings.SetString("Player Password", Password);
        game.Launch().Run(seconds: 0.5f);
        AssertPasswordIsHidden(game, device);

        // Only one field is filled, which must be refused. The next Fill leaves this field out and
        // relies on its value being kept.
        game.Fill("Upgrade", ("E-mail address", EmailOf("Rowan")));
        Assert.True(game.Sees("Please fill in every field."));
        game.Choose("OK");
        game.Fill(
            "Upgrade",
            ("E-mail address again", EmailOf("Rowan")),
            ("Password", "a new one"),
            ("Password again", "a new one")
        );
        game.Fill("Save", ("Display name", "Rowan2"), ("Display name again", "Rowan2"));

        Assert.Contains("Rowan2", game.ScreenTexts());
        // The credentials must follow the upgrade, or the next automatic login would use the old
        // password.
        Assert.Equal("a new one", game.World.Credentials.Get("Player Password"));
    }

    [Fact]
    public void Title_data_sets_what_it_can_and_news_is_shown_literally()
    {
        using var party = new Party(
            ("TitleData:Online_IP", "lake.example"),
            ("TitleData:Online_Port", "not a port"),
            ("TitleData:LillySnagValue", "17"),
            ("News:0:Title", "<color=red>Open</color>"),
            ("News:0:Timestamp", "2026-06-01T08:00:00Z")
        );

        var game = party.Launch().SignUp("Rowan");

        var lobby = game.Find<VOSKOnlineGame>();
        // The address is taken over, but "not a port" is no number, so the port keeps the value
        // that the game was launched with.
        Assert.Equal(
            ("lake.example", party.Server.ChannelPort),
            (lobby.OfficialServerIP, lobby.OfficialPort)
        );
        // 17 comes from the title data; 3 is the value that stays when the title data has no entry
        // for it.
        Assert.Equal(
            (17f, 3f),
            (VOSKSnagValues.Instance!.LillySnagValue, VOSKSnagValues.Instance.RandomSnagSmall)
        );
        Assert.True(game.Sees("<color=red>Open</color>\n01/06/2026 08:00:00"));
    }

    [Fact]
    public void Each_of_the_four_snag_costs_comes_from_title_data_to_the_rods_at_the_lake()
    {
        using var party = new Party(
            ("TitleData:Online_IP", "lake.example"),
            ("TitleData:RandomSnagSmall", "4"),
            ("TitleData:RandomSnagLarge", "6"),
            ("TitleData:LillySnagValue", "17"),
            ("TitleData:UnderwaterTreeSnagValue", "50")
        );
        var game = party.Launch().SignUp("Rowan");

        game.OpenVenueList();
        game.Click("Go");
        // The rods exist only at a venue, so the test waits for it to be loaded before the bot
        // moves.
        game.RunUntil(() => game.World.Find<GameManager>()?.CurrentVenue is not null);
        game.Run(seconds: 2.1f);
        game.Bot.GoToPeg().SetUp();

        var rod = game.World.FindAll<VoskRodAndReel>().First();
        // Measures each cost as the loss from a line reset to 100. The results follow the order of
        // the enum's values, which the expected list must match; four different numbers make a
        // mix-up visible.
        var costs = Enum.GetValues<VOSKUnderwaterSnag.SnagType>()
            .Select(snag =>
            {
                rod.LineCondition = 100f;
                rod.DoUnderwaterSnag(snag);
                return 100f - rod.LineCondition;
            })
            .ToArray();
        Assert.Equal([4f, 6f, 17f, 50f], costs);
    }

    [Fact]
    public void With_every_service_down_the_player_is_told_and_goes_fishing()
    {
        using var party = new Party();
        // Stopped before the launch, so that even the first connection of the game fails.
        party.Server.Stop();

        var game = party.Launch();

        Assert.True(game.Sees("There is no connection"));
        game.Choose("OK", "Go Fishing", "Fish alone", "Go");
        game.AwaitAngler();
    }

    [Theory]
    [InlineData("English", "The server is having trouble. Please try again later.")]
    [InlineData("French", "Le serveur rencontre un problème. Réessayez plus tard.")]
    [InlineData("German", "Der Server hat Probleme. Versuch es bitte später noch einmal.")]
    public void A_crashed_back_end_is_told_in_the_players_words_and_its_status_kept_for_the_log(
        string language,
        string told
    )
    {
        using var party = new Party();
        using var crashed = new PageServer("", status: 500);
        // Only the back end's address is exchanged; the other services keep the party's settings.
        var game = party.Launch(configure: options =>
            options with
            {
                Services = options.Services with { BackendUrl = crashed.Address },
            }
        );
        game.World.Localisation.Language = language;
        // Expected in English for every language, because the log line is not translated while the
        // message on the screen is.
        game.ExpectError("The server is having trouble.");

        game.LogIn("Rowan");

        Assert.True(game.Sees(told));
        Assert.DoesNotContain(game.ScreenTexts(), text => text.Contains("HTTP") || text.Contains("500"));
        Assert.Contains(
            game.LogLines,
            line => line.Contains("trouble") && line.Contains("HTTP 500 Internal Server Error")
        );
    }

    /// <summary>
    /// Builds a full records array with one slot for each species. A species that is not listed
    /// gets 0, since FirstOrDefault then returns a tuple of zeros; if one is listed twice, the
    /// first entry counts. Bests((9, 90), (11, 20)) has 90 in slot 9, 20 in slot 11 and 0
    /// elsewhere.
    /// </summary>
    private static int[] Bests(params (int Species, int Ounces)[] catches) =>
        [
            .. PersonalBests.SpeciesNames.Select(
                (_, i) => catches.FirstOrDefault(best => best.Species == i).Ounces
            ),
        ];

    private static int[] BestsOf(TestGame game) => game.World.GetIntArray(PersonalBests.RecordsKey);

    private static int CoinsOf(TestGame game) => game.World.Currencies.Balance(Coins.Currency);

    /// <summary>An account that has been played on another device.</summary>
    private static BackendCaller Backup(Party party, string name, params (int, int)[] bests)
    {
        var angler = Register(party.Server.Address, name).Complete();
        // Uploads the whole array, so a call without bests stores zeros for each species. The
        // caller is returned with its session, ready for further calls such as Catch.
        angler
            .Call(new UpdateUserData(new() { ["personalRecords"] = PrefsArrayEncoding.Encode(Bests(bests)) }))
            .Complete();
        return angler;
    }

    /// <summary>
    /// Opens a separate session for an existing account, as another device would. The session has
    /// to be stored before other calls are made, and the account must still have the shared test
    /// password.
    /// </summary>
    private static BackendCaller Caller(Party party, string name)
    {
        var angler = new BackendCaller(party.Server.Address);
        angler.Session = angler.Call(new LoginWithEmailAddress(EmailOf(name), Password)).Complete();
        return angler;
    }

    /// <summary>
    /// Checks that the password is kept in the credentials but appears in no file of the data
    /// folder and no log line.
    /// </summary>
    private static void AssertPasswordIsHidden(TestGame game, TemporaryFolder device)
    {
        Assert.Equal(Password, game.World.Credentials.Get("Player Password"));
        // Latin-1 maps each byte to one character, so binary files can be searched as text too
        // without bytes being lost in decoding.
        var files = Directory.GetFiles(device.Path, "*", SearchOption.AllDirectories);
        Assert.All(
            files.Select(file => File.ReadAllText(file, Encoding.Latin1)).Concat(game.LogLines),
            text => Assert.DoesNotContain(Password, text)
        );
        // Elsewhere the credentials folder must be open to its owner alone. Windows has no such
        // mode, and asking for it there throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
                File.GetUnixFileMode(device.PathOf("credentials"))
            );
    }
}
