/*
 * Plays several games at once in a channel of one server and checks that each player sees the
 * others' movements, pegs, chat, sky and weather as they should. Full games come from the shared
 * Party; where a test needs a silent, faulty or merely present player, a ChannelCaller sends raw
 * channel messages instead. A typical test lets one player host and others join, acts in one game,
 * runs time forward and then looks in another game. Those runs are needed because a change has to
 * travel through the server before the others can show it. The helpers at the end find a player's
 * copy, compare skies and build the raw messages.
 */
using Tarnvale.Content.Scenes;
using Tarnvale.Game.Angler;
using Tarnvale.Game.Online;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Avatars;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Input;
using Tarnvale.Platform.Net;
using Tarnvale.Platform.Sky;
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Tests.Game.Online;

/// <summary>Real games in a channel of the real server.</summary>
public sealed class FishingTogetherTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test and disposes it afterwards, so the server and
    /// games are shared within a test but not between tests.
    /// </summary>
    private readonly Party _party = new();

    public void Dispose() => _party.Dispose();

    [Fact]
    public void Three_anglers_share_a_lake_and_carry_on_without_the_host_until_the_server_goes()
    {
        var ann = _party.Launch("Ann").OpenLobby();
        Assert.True(ann.Sees("No games currently in progress"));
        ann.Choose("Create a game");
        ann.Find<VOSKOnlineGame>().MonthSelector.Decrease();
        // The name has a format placeholder and an unclosed tag, and the guests must find it in
        // the lobby exactly as typed.
        ann.CreateGame("Ann's {0} <b>game", password: "hemp");

        var bob = _party.Launch("Bob").OpenLobby();
        Assert.True(
            bob.Sees("[Players: 1/10] [Venue: Alder Mere] [Month: Unknown] [Password Required: True]")
        );
        bob.Choose("Ann's {0} <b>game");
        bob.Fill("Join", ("Password", "corn"));
        // A wrong password must be refused before joining starts, so the joining message may not
        // appear either.
        Assert.True(bob.Sees("Wrong password.") && !bob.Sees("Joining the game..."));
        bob.Choose("OK");
        bob.Fill("Join", ("Password", "hemp"));
        Assert.True(bob.AwaitAngler().Sees("Other players here: Ann, Bob (you)"));
        Assert.True(ann.Sees("Bob has arrived at the venue."));
        AssertSameSky(ann, bob);

        ann.Act(bot => bot.GoToPeg(1).SetUp().CloseSetup());
        ann.Run(seconds: 2);
        Assert.True(bob.Sees("Ann has set up on 1 "));

        // Joins after Ann has set up, so Cat can learn of the peg only from what the channel kept,
        // whereas Bob was there when it happened. The loop below expects the same of both.
        var cat = _party.Launch().OpenLobby();
        cat.Choose("Ann's {0} <b>game");
        cat.Fill("Join", ("Password", "hemp"));
        cat.AwaitAngler();
        AssertSameSky(ann, cat);
        foreach (var guest in new[] { bob, cat })
        {
            AssertCopyIsNear(guest, ann, metres: 0.1f);
            Assert.Equal("Ann", Peg(guest, 1).ClaimedBy);
            Assert.Single(
                Peg(guest, 1).Bivvy!.Require<VOSKRemoteTackleSetup>().Bivvies,
                bivvy => bivvy.Active
            );
        }
        // The remote setup is for the other players' view; Ann's own peg must not get a copy of
        // her own tackle.
        Assert.Null(Peg(ann, 1).Bivvy);

        // Cuts the connection without leaving the venue first. The others must still see her go,
        // free her peg and get a new host.
        ann.World.Net.Disconnect();
        bob.Run(seconds: 3);
        Assert.True(bob.World.Net.IsHost && cat.Sees("Ann has packed up and gone home."));
        // Cat is a guest and follows the new host, while Bob has become the host and has nobody to
        // sync with.
        Assert.True(cat.Sees("Network Synced") && !bob.Sees("Network Synced"));
        Assert.False(Peg(cat, 1).isTaken);
        // Of the two copies that Cat had, only Bob's is left.
        Assert.Single(cat.World.FindAll<VOSKRemoteCController>());
        cat.Say("still here");
        // Cat was launched without a name, so the chat uses the player number instead.
        Assert.True(bob.Sees($"[Guest {cat.World.Net.PlayerId}]: still here"));

        _party.Server.Stop();
        bob.RunUntil(() => bob.Sees("The server has shut down.") && cat.Sees("The server has shut down."));
        Assert.Equal("Main Menu", bob.World.Scenes.ActiveName);
    }

    [Fact]
    public void A_copy_walks_runs_stops_and_changes_peg_as_its_owner_does()
    {
        var (ann, bob) = (_party.Host("Ann"), _party.Join("Bob", host: "Ann"));
        var start = AnglerOf(bob).Position;

        // The first pass holds S and D together, the second Shift alone. The check of WalkY tells
        // them apart by the number of keys: two keys expect -1, one key expects 1.
        foreach (
            Key[] keys in (Key[][])
                [
                    [Key.S, Key.D],
                    [Key.Shift],
                ]
        )
        {
            Array.ForEach(keys, key => bob.Hold(key));
            // Six checks a quarter of a second apart cover 1.5 seconds of movement. The copy may
            // trail by up to 1.5 metres on the way, but must be within 0.1 once the owner has
            // stood still for two seconds.
            for (int i = 0; i < 6; i++)
            {
                bob.Run(seconds: 0.25f);
                AssertCopyIsNear(ann, bob, metres: 1.5f);
            }
            Assert.Equal(
                keys.Length == 1 ? 1f : -1f,
                ann.Find<VOSKRemoteCController>()
                    .Object.Require<VOSKPlayerAvatar>()
                    .animator!.GetFloat("WalkY")
            );
            Array.ForEach(keys, key => bob.Release(key));
            bob.Run(seconds: 2);
            AssertCopyIsNear(ann, bob, metres: 0.1f);
        }
        // Guards the checks above: had Bob never moved, a copy that never moves would pass them as
        // well.
        Assert.True(Vector3.Distance(start, AnglerOf(bob).Position) > 2f);

        // A change of peg moves the angler at once instead of step by step, and the copy has to
        // follow that jump too.
        bob.Bot.FromPause("Select Peg");
        bob.Choose(Peg(bob, 7).Title);
        bob.Run(seconds: 1);
        AssertCopyIsNear(ann, bob, metres: 0.3f);
    }

    [Fact]
    public void A_player_is_seen_as_the_angler_that_they_made()
    {
        var (ann, bob) = (_party.Host("Ann"), _party.Launch("Bob"));
        var maker = bob.Enter(AvatarEditorScene.Name).Find<VOSKCreateRandomAvatar>();
        // The angler has to be made and saved before joining, as the game takes the saved
        // character along into the channel.
        maker.CreateAvatar();
        maker.SaveCharacter();

        bob.Enter("Main Menu").JoinGame("Ann's game");

        var seen = ann.Find<VOSKRemoteCController>().Object.GetInChildren<Avatar>()!;
        // Compares the text form of the copy's definition in Ann's game with the character stored
        // in Bob's settings.
        Assert.Equal(bob.World.Settings.GetString("Character_v2"), $"{seen.Definition}");
    }

    [Fact]
    public void The_others_hear_of_a_catch_in_their_own_language()
    {
        var (ann, bob) = (_party.Host("Ann"), _party.Join("Bob", host: "Ann"));
        // Only Ann's language changes. The same catch must then read French for her and English
        // for Bob, so each game has to word the message itself.
        ann.World.Localisation.Language = "French";
        bob.Bot.GoToPeg().SetUp().RigAll().CloseSetup();

        // 20 ounces are 1lb 4oz, about 0.57 kg, shown as 0.6.
        Assert.True(bob.HookFish("Roach", 20, metres: 15f).Bot.PlayAndNet());

        bob.RunUntil(() => ann.Sees("Bob vient de prendre : Gardon, 1lb 4oz (0.6kg) !"), seconds: 3);
        Assert.True(
            ann.Sees("Bob s'est installé au poste ") && bob.Sees("Bob just caught a 1lb 4oz (0.6kg) Roach!")
        );
    }

    [Fact]
    public void Chat_is_literal_and_filtered_and_only_the_host_can_kick()
    {
        var (ann, bob) = (_party.Host("Ann"), _party.Join("Bob", host: "Ann"));
        var spot = AnglerOf(bob).Position;

        // One line covers several rules: outer spaces are trimmed, tags stay as text, and the
        // swear word and the web address are masked character for character (4 and 8 signs), while
        // "bass" passes although a filtered word might be found inside it.
        bob.Say("  <b>wasd</b> shit bass at carp.com ");
        Assert.True(ann.Sees("[Bob]: <b>wasd</b> ?#@* bass at ?#@*&%!$\n"));
        // Green for the writer's own lines, white for everyone else's.
        Assert.Contains("<color=#00FF00>[Bob]: ", bob.Find<VOSKChat>().ChatText.Text);
        Assert.Contains("<color=#FFFFFF>[Bob]: ", ann.Find<VOSKChat>().ChatText.Text);
        // The message contains the movement keys, so typing it must not walk the angler. Height is
        // left out of the comparison.
        Assert.Equal(spot.XZ(), AnglerOf(bob).Position.XZ());

        foreach (
            string command in (string[])
                [
                    "/set swim/depth = 2.5",
                    "/set venue = Mine",
                    "/get swim",
                    "/get venue",
                    "/get nothing",
                    "/setserver a = 1",
                ]
        )
            bob.Say(command);
        // A slash in a key makes a nested entry, hence depth under swim. Bob's attempt to set the
        // venue has no effect, as it still reads Alder Mere.
        Assert.True(
            bob.Sees("swim\n    depth = 2.5\n")
                && bob.Sees("venue = \"Alder Mere\"")
                && bob.Sees("[nothing] has not been set")
        );
        // The commands are answered to Bob alone; they must not turn up as chat in Ann's game.
        Assert.True(bob.Sees("Only server administrators") && !ann.Sees("/set"));

        // A guest's kick is treated as ordinary chat and the host's kick of an unknown name does
        // nothing, so nobody has been kicked until the next command.
        bob.Say("/kick Ann");
        ann.Say("/kick Nobody");
        Assert.True(ann.Sees("[Bob]: /kick Ann") && !ann.Sees("has been kicked"));
        ann.Say("/kick Bob");
        Assert.True(ann.Sees("Ann Bob has been kicked from the session!"));
        bob.RunUntil(() => bob.Sees("You have been kicked from the game."));
    }

    [Fact]
    public void An_administrator_sets_server_data_and_bans_even_the_host()
    {
        var ann = _party.Host("Ann");
        // Becomes an administrator through the secret in the launch options, not through hosting,
        // since Ann is the host.
        var bailiff = _party
            .Launch(
                "Bailiff",
                options =>
                    options with
                    {
                        Services = options.Services with { AdminSecret = TestServer.AdminSecret },
                    }
            )
            .JoinGame("Ann's game");

        bailiff.Say("/setserver rules/rods = 3");
        // Setting server data is for administrators, but Ann, who is none, may read it.
        ann.Say("/getserver rules");
        Assert.True(ann.Sees("Server Data (rules):\nrules\n    rods = 3"));

        bailiff.Find<VOSKChat>().BanPlayer(0, "Ann");
        ann.RunUntil(() => ann.Sees("You have been banned."));
        // With the host banned, the only other player takes the role over.
        Assert.True(bailiff.World.Net.IsHost);
    }

    [Fact]
    public void A_player_who_packs_up_and_goes_home_can_come_back()
    {
        var (ann, bob) = (_party.Host("Ann"), _party.Join("Bob", host: "Ann"));
        bob.Bot.GoToPeg(1).SetUp().CloseSetup();

        bob.Bot.LeaveVenue();
        bob.Run(seconds: 1);
        Assert.True(
            ann.Sees("Bob is no longer fishing on 1 ") && ann.Sees("Bob has packed up and gone home.")
        );
        Assert.False(Peg(ann, 1).isTaken);
        // Leaving must remove the copy as well as free the peg.
        Assert.Empty(ann.World.FindAll<VOSKRemoteCController>());

        bob.JoinGame("Ann's game").Say("back again");
        Assert.True(ann.Sees("[Bob]: back again"));
        // The helper asks for exactly one copy, so this also fails if one from the first visit
        // were left over.
        AssertCopyIsNear(ann, bob, metres: 0.1f);
    }

    [Fact]
    public void Every_leavers_peg_is_freed_bad_lists_are_ignored_and_other_anglers_pegs_stay_taken()
    {
        var ann = _party.Host("Ann");
        // Stands for a peg taken by another angler at the lake, with no player in the channel
        // behind it.
        Peg(ann, 5).SetTaken(true);
        var guests = Guests(ann, 2);
        var (first, second) = (guests[0].Welcome.You.Name, guests[1].Welcome.You.Name);

        // The first guest claims peg 2. The second then claims 2, 3 and 5 but gets only 3, since
        // the other two are taken, and its bivvy number 99 shows no bivvy at all. The last list
        // has a peg without a name, so it is ignored and peg 2 stays with the first guest.
        Publish(guests[0], ["2"], [first], [1]);
        Publish(guests[1], ["2", "3", "5"], [first, second, second], [1, 99, 0]);
        Publish(guests[0], ["2"], [], [1]);
        Assert.Equal((first, second), (Peg(ann, 2).ClaimedBy, Peg(ann, 3).ClaimedBy));
        Assert.DoesNotContain(
            Peg(ann, 3).Bivvy!.Require<VOSKRemoteTackleSetup>().Bivvies,
            bivvy => bivvy.Active
        );

        foreach (var guest in guests)
        {
            guest.Send(new LeaveChannel());
            guest.Drain();
            guest.Dispose();
        }
        ann.Run(seconds: 3);
        // Pegs 2 and 3 are free again because their holders left; peg 5 was never theirs and stays
        // taken.
        Assert.Equal([false, false, true], new[] { 2, 3, 5 }.Select(number => Peg(ann, number).isTaken));

        // Sends the three lists that belong together by position: the peg, the name and the bivvy
        // at one index form one claim. Ann's game runs after each message, so that a claim is in
        // place before the next one competes with it.
        void Publish(ChannelCaller guest, string[] pegs, string[] names, int[] bivvies)
        {
            guest.Send(
                new SetChannelData(
                    "ClaimedPegs",
                    new()
                    {
                        { "pegs", pegs },
                        { "names", names },
                        { "bivvies", bivvies },
                    }
                )
            );
            guest.Drain();
            ann.Run(seconds: 0.3f);
        }
    }

    [Fact]
    public void A_guest_shrugs_off_a_wild_time_and_wild_anglers()
    {
        using var host = BareHost("Wild");
        // A valid time comes first, as the later checks need a known month and hour to fall back
        // on.
        host.Send(Time(month: 3, day: 9, hour: 5));
        host.Drain();
        var bob = _party.Launch("Bob").JoinGame("Wild");

        // The hour 7 is valid by itself, but the message must be dropped whole: the sky has to
        // stay at month 3 and hour 5.
        host.Send(Time(month: 99, day: -4, hour: 7));
        // 3e38 is just below the largest float. It passes a test for finite numbers, yet overflows
        // to infinity as soon as it is squared or multiplied by two.
        host.Send(new SetChannelData("temp", new() { { "temp", 3e38f } }));
        host.Send(
            new CreateObject(
                "CreatePlayer",
                "",
                false,
                new()
                {
                    { "id", host.Id },
                    { "pos", new Vector3(1e30f) },
                    { "character", "{junk" },
                }
            )
        );
        // The id is known only from the server's announcement of the new object, and the remote
        // calls below need it to address the copy.
        int id = host.Take<CreateObject>(created => created.OwnerId == host.Id).Id;
        // A default quaternion is all zeros and so describes no rotation.
        host.Send(
            new RemoteCall(id, "SetPR", Audience.Others, false, [new Vector3(3e38f), default(Quaternion)])
        );
        host.Send(new RemoteCall(id, "SetAxis", Audience.Others, false, [new Vector2(3e38f), false]));
        // Here the types are wrong instead of the values: a string where a vector belongs and a
        // number where a flag belongs.
        host.Send(new RemoteCall(id, "SetAxis", Audience.Others, false, ["left", 7]));
        host.Drain();
        bob.Run(seconds: 2);

        Assert.Equal((3, 5), (bob.Find<SkyDome>().Now.Month, bob.Find<SkyDome>().Now.Hour));
        Assert.InRange(bob.Weather.CalculatedCRealTemp, -50f, 50f);
        // In spite of a start at 1e30 and the wild moves, the copy must end up near Bob.
        Assert.True(bob.Find<VOSKRemoteCController>().Object.DistanceTo(AnglerOf(bob)) < 15f);
    }

    [Fact]
    public void Guests_get_the_live_temperature_once_it_is_known_and_keep_the_hour_on_a_slow_clock()
    {
        using var service = new TestWeatherService(TestWeatherService.Report("clear sky", 800, kelvin: 303f));
        // Holds the weather reply until the game has been created, so the temperature becomes
        // known only after hosting has begun.
        var tap = new Wiretap { Holds = "GET weather" };
        var ann = _party.Launch("Ann", options => tap.Insert(service.Configure(options)));
        // Starts 25 seconds before three o'clock, so the hour changes during the test. Bob's clock
        // is set three seconds behind and passes the hour later than Ann's.
        ann.Clock.Now = new(2026, 6, 16, 14, 59, 35, TimeSpan.Zero);
        ann.CreateGame("Ann's game");
        tap.Release();
        var bob = _party.Launch("Bob");
        bob.Clock.Now = ann.Clock.Now.AddSeconds(-3);
        bob.JoinGame("Ann's game");
        Assert.Equal(14, bob.Find<SkyDome>().Now.Hour);
        Assert.Equal(ann.Weather.CalculatedRealTemp, bob.Weather.CalculatedRealTemp, tolerance: 0.1f);
        // The channel carries the bearing that the wind comes from, and each player's wind blows away from it.
        Assert.Equal(
            (250, 70f),
            (
                bob.Weather.RealWindDirection,
                MathF.Round(Scalar.Repeat(bob.Find<WindZone>().Object.Forward.Heading(), 360f))
            )
        );

        ann.RunUntil(() => ann.Clock.Now.Hour == 15, seconds: 30);
        ann.Run(seconds: 1);

        Assert.InRange((ann.Find<SkyDome>().Now - bob.Find<SkyDome>().Now).TotalMinutes, -2, 2);
    }

    [Fact]
    public void A_guest_keeps_to_the_hosts_clock_through_a_stall_and_takes_over_the_weather_when_the_host_goes()
    {
        // Two different reports tell the sources apart: Cat's own service would say 800, so a 500
        // in her game can only have come from Bob.
        using var clear = new TestWeatherService(TestWeatherService.Report("clear sky", 800, kelvin: 303f));
        using var rain = new TestWeatherService(TestWeatherService.Report("light rain", 500, kelvin: 283f));
        var ann = _party.Launch("Ann", clear.Configure).CreateGame("Ann's game");
        var bob = _party.Launch("Bob", rain.Configure).JoinGame("Ann's game");
        var cat = _party.Launch("Cat", clear.Configure).JoinGame("Ann's game");
        Assert.Equal(800, cat.Weather.RealWeatherNumber);

        // The game of a slow or stalled machine falls behind the wall clock, which the host's sky follows.
        foreach (var game in new[] { ann, bob, cat })
            game.Clock.Now += TimeSpan.FromMinutes(20);
        ann.Run(seconds: 1);
        // All three clocks jumped by 20 minutes without the games running for that long. A sky
        // that counted only the game's own time would be far outside this minute.
        Assert.InRange((ann.Find<SkyDome>().Now - bob.Find<SkyDome>().Now).TotalMinutes, -1, 1);

        // Bob is the next host, and three seconds give him time to fetch his own weather and pass
        // it on.
        ann.World.Net.Disconnect();
        bob.Run(seconds: 3);

        // Bob now asks for the live weather, which has turned to rain, and tells Cat of it as Ann did.
        Assert.True(bob.World.Net.IsHost && !bob.Sees("Network Synced"));
        Assert.Equal(500, cat.Weather.RealWeatherNumber);
        Assert.Equal(bob.Weather.CalculatedRealTemp, cat.Weather.CalculatedRealTemp, tolerance: 0.1f);
        Assert.InRange((bob.Find<SkyDome>().Now - cat.Find<SkyDome>().Now).TotalMinutes, -1, 1);
    }

    [Fact]
    public void Fishing_alone_is_at_the_time_that_its_own_window_shows_whatever_the_lobby_stored()
    {
        var game = _party.Launch("Ann");
        game.Choose("Go Fishing", "Fish alone", "Fishing Month", "October", "Close");
        // Opens the lobby's window for a new game and closes it again, which must not disturb the
        // month chosen for fishing alone.
        game.OpenLobby().Choose("Create a game", "Close", "Close");

        game.Choose("Go Fishing", "Fish alone", "Go");

        // October was chosen in the window for fishing alone, hence month 10.
        Assert.Equal(10, game.AwaitAngler().Find<SkyDome>().Now.Month);
    }

    [Fact]
    public void The_bank_waits_for_the_season_of_a_host_who_is_slow_to_tell_the_time()
    {
        // This host has published no time, so Bob arrives without knowing the season.
        using var host = BareHost("Slow");
        var bob = _party.Launch("Bob").JoinGame("Slow");

        host.Send(Time(month: 1, day: 9, hour: 12));
        host.Drain();
        bob.Run(seconds: 0.5f);

        Assert.Equal("Winter grade", bob.Find<ColourGrading>().LookupTable?.Name);
        // Some trees use one object for both seasons. It is rightly active in winter, so those
        // trees are left out of the check.
        Assert.DoesNotContain(
            bob.World.FindAll<VoskSeasonalTree>(),
            tree => tree.SummerTree.Active && tree.SummerTree != tree.WinterTree
        );
    }

    [Fact]
    public void An_eleventh_player_is_refused_and_can_still_fish_alone()
    {
        // Ann and nine guests make ten, the limit that the lobby shows; the next player is one too
        // many.
        var guests = Guests(_party.Host("Ann"), 9);
        var late = _party.Launch("Late").OpenLobby();

        late.Choose("Ann's game");

        Assert.True(late.Sees("That game is full.") && !late.Sees("Joining the game..."));
        late.Choose("OK", "Close", "Go Fishing", "Fish alone", "Go");
        // The refusal must leave no connection behind that would turn fishing alone into an online
        // game.
        Assert.False(late.AwaitAngler().World.Net.IsConnected);
        guests.ForEach(guest => guest.Dispose());
    }

    [Fact]
    public void The_backup_server_is_tried_once_and_a_typed_port_must_be_one()
    {
        var game = _party.Launch("Ann");
        var lobby = game.Find<VOSKOnlineGame>();
        (lobby.BackupIP, lobby.BackupPort) = (lobby.OfficialServerIP, lobby.OfficialPort);
        // The backup has just been given the real server's address, so this unusable official
        // address forces the game to fall back on it.
        lobby.OfficialServerIP = "not an address";

        Assert.True(game.OpenLobby().Sees("Connected to 127.0.0.1") && !game.Sees("You are connected"));
        // The backup was used up by the first attempt. Connecting again tries only the official
        // address, so it fails although the backup would still answer.
        game.Choose("Disconnect", "Connect");
        Assert.True(game.Sees("The server could not be reached.") && game.Sees("Not connected"));

        game.Choose("OK", "Change server");
        // One value above the range, one below it and one that is no number.
        foreach (string bad in (string[])["70000", "0", "port"])
        {
            game.Fill("Connect", ("Address", "localhost"), ("Port", bad));
            Assert.True(game.Sees("A port is a whole number from 1 to 65535."));
            Assert.False(game.World.Net.IsConnected);
        }
        // Only the port is filled in; "localhost" must have stayed in the address field from the
        // failed attempts.
        game.Fill("Connect", ("Port", $"{_party.Server.ChannelPort}"));
        Assert.True(
            game.Sees("You are connected to the server.")
                && game.Sees($"localhost:{_party.Server.ChannelPort}")
                && !game.Sees("A port is")
        );
    }

    private static SceneObject AnglerOf(TestGame game) => game.Find<VOSKPlayerAngler>().Object;

    /// <summary>
    /// Peg numbers are stored as text, so the number is formatted before comparing. Single throws
    /// if the venue has no such peg or has two.
    /// </summary>
    private static pegDetails Peg(TestGame game, int number) =>
        game.World.FindAll<pegDetails>().Single(peg => peg.pegNumber == $"{number}");

    /// <summary>
    /// Finds the owner's copy in the watcher's game by the owner's player id and measures how far
    /// it is from the real angler. Shared objects with ids below FirstId are skipped, and Single
    /// requires exactly one that remains.
    /// </summary>
    private static void AssertCopyIsNear(TestGame watcher, TestGame owner, float metres)
    {
        var copy = watcher
            .World.FindAll<NetworkObject>()
            .Single(shared =>
                shared.Id >= CreateObject.FirstId && shared.Owner!.Id == owner.World.Net.PlayerId
            );
        Assert.InRange(Vector3.Distance(copy.Object.Position, AnglerOf(owner).Position), 0f, metres);
    }

    /// <summary>
    /// Month 12 is fixed here, so this fits only a game created for that month, as in the test with
    /// three anglers.
    /// </summary>
    private static void AssertSameSky(TestGame host, TestGame guest)
    {
        Assert.Equal(
            (12, host.Find<SkyDome>().Now.Hour),
            (guest.Find<SkyDome>().Now.Month, guest.Find<SkyDome>().Now.Hour)
        );
        Assert.Equal(
            (host.Weather.CloudChoice, host.Weather.SkyChoice),
            (guest.Weather.CloudChoice, guest.Weather.SkyChoice)
        );
        // Rules out a temperature that was never set, as two zeros would pass the comparison
        // below.
        Assert.NotEqual(0f, host.Weather.CalculatedRealTemp);
        Assert.Equal(host.Weather.CalculatedRealTemp, guest.Weather.CalculatedRealTemp, tolerance: 1f);
    }

    /// <summary>
    /// Builds the message in which a host tells the time. The values are not checked, which lets
    /// tests send a month of 99 or a day of -4.
    /// </summary>
    private static SetChannelData Time(int month, int day, int hour) =>
        new(
            "time",
            new()
            {
                { "month", month },
                { "day", day },
                { "hour", hour },
            }
        );

    /// <summary>A host without a game of its own, who has named the game and published nothing else.</summary>
    private ChannelCaller BareHost(string gameName)
    {
        var host = ChannelCaller.Connect(_party.Server.ChannelPort);
        // Joins without a channel id, whereas Guests names the host's channel. The name and venue
        // sent next let a game find it in the lobby and load the lake; the time is left out for
        // the tests to send.
        host.Join();
        host.Send(new SetChannelData("name", new(value: gameName)));
        host.Send(new SetChannelData("venue", new(value: "Alder Mere")));
        host.Drain();
        return host;
    }

    /// <summary>Players without games of their own.</summary>
    private List<ChannelCaller> Guests(TestGame host, int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ =>
                {
                    // The list is filled before it is returned, so all the guests have joined by
                    // then. They stay connected until the calling test disposes them.
                    var guest = ChannelCaller.Connect(_party.Server.ChannelPort);
                    guest.Join(host.World.Net.ChannelId);
                    return guest;
                }),
        ];
}
