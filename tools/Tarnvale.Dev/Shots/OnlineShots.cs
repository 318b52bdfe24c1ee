/*
 * Pictures the online side of the game, with a Party that holds the server and launches the games
 * joined to it. Most of the work is done before the picture: BackendCaller registers players and
 * records catches by direct calls, while shots of the lobby and of shared fishing launch several
 * games in one party. The player who looks at the result logs in afterwards and so finds the
 * others' results there. Calls to the server are waited for one by one, which keeps their order
 * fixed.
 */
using Tarnvale.Platform.Input;
using Tarnvale.Protocol.Backend;

namespace Tarnvale.Dev;

/// <summary>Accounts, boards and fishing together, each against a real server on which others have played.</summary>
internal static class OnlineShots
{
    /// <summary>
    /// The venue records shot pairs these names with its six catches by position, so the list must
    /// keep at least six.
    /// </summary>
    private static readonly string[] Regulars =
    [
        "Marguerite",
        "old_tench",
        "J.Whitlock",
        "Brambles",
        "Henrik",
        "NightSwim",
        "Priya_K",
        "Stour.Lad",
        "Odile",
        "TwoRods",
        "Fenwick",
        "Isolde",
        "margin_fisher",
        "Dafydd",
    ];

    [Shot("login")]
    public static void Login(Photographer p)
    {
        using var party = new Party();
        var game = party.Launch();
        p.Save(game, "invitation");
        game.Choose("Log in");
        game.TypeInto("E-mail address", "rowan@example.org");
        game.TypeInto("Password", BackendCaller.Password);
        p.Save(game);
        game.Choose("Sign up");
        p.Save(game, "sign-up");
    }

    [Shot("profile")]
    public static void Profile(Photographer p)
    {
        // The three values share the prefix News:0 and together make up one news entry: title,
        // body and time.
        using var party = new Party(
            ("News:0:Title", "The tench are up"),
            ("News:0:Body", "Warm nights have them rolling by the lilies at Alder Mere. Try corn close in."),
            ("News:0:Timestamp", "2026-06-15T07:30:00Z")
        );
        for (int week = 0; week < 4; week++)
        {
            foreach (var (place, name) in new[] { "Rowan", "Marguerite", "Henrik" }.Index())
            {
                var angler = new BackendCaller(party.Server.Address);
                string email = BackendCaller.EmailOf(name);
                // The accounts are new in the first week and exist from then on, so later weeks
                // log in instead of registering.
                PasswordCall call =
                    week == 0
                        ? new RegisterPlayFabUser(email, BackendCaller.Password, name)
                        : new LoginWithEmailAddress(email, BackendCaller.Password);
                // The session must be set before the catches below, which are sent in the name of
                // this angler.
                angler.Session = angler.Call(call).Result;
                // The number of fish is the remainder plus one. In week 0 the three places catch
                // 3, 1 and 2 fish, in week 1 it is 1, 2 and 3, so the busiest angler changes
                // weekly. The weights are 200, 140 and 80 ounces by place.
                for (int fish = 0; fish <= (place + week + 2) % 3; fish++)
                    angler.Catch("Tench", 200 - 60 * place).Wait();
            }
            // The server's clock moves on a week after each round, so the four rounds of catches
            // fall in different weeks.
            party.Server.Clock.Now += TimeSpan.FromDays(7);
        }

        var game = party.Launch().LogIn("Rowan");
        // There can be more than one congratulation, so they are closed until none is seen and the
        // menu is clear.
        while (game.Sees("Congratulations"))
            game.Choose("OK");
        p.Save(game, "menu");
        game.Choose("Account");
        p.Save(game);
    }

    [Shot("leaderboard")]
    public static void Leaderboard(Photographer p)
    {
        using var party = new Party();
        // The fixed seed gives the same weights on each run. The player's own fish is set at 505
        // ounces, and the others lie from 180 to 699, as the upper bound is left out.
        var random = new Random(4);
        foreach (string name in Regulars.Prepend("Rowan"))
            BackendCaller
                .Register(party.Server.Address, name)
                .Result.Catch("Mirror Carp", name == "Rowan" ? 505 : random.Next(180, 700))
                .Wait();

        var game = party.Launch().LogIn("Rowan");
        game.Choose("Personal Records", "Mirror Carp - Never Caught");
        p.Save(game);
    }

    [Shot("leaderboard-species")]
    public static void SpeciesBoards(Photographer p)
    {
        using var party = new Party();
        foreach (string name in Regulars.Prepend("Rowan"))
            BackendCaller
                .Register(party.Server.Address, name)
                .Result.Catch("Tench", 90 + name.Length * 7)
                .Wait();

        var game = party.Launch().LogIn("Rowan");
        game.Choose("Leaderboards", "By species", "Common Carp", "Tench");
        p.Save(game);
    }

    [Shot("venue-records")]
    public static void VenueRecords(Photographer p)
    {
        using var party = new Party();
        var game = party.Launch().Enter(TestGame.FirstVenue).RollWeather();
        (string Species, int Ounces)[] catches =
        [
            ("Mirror Carp", 613),
            ("Common Carp", 548),
            ("Tench", 139),
            ("Bream", 181),
            ("Pike", 342),
            ("Roach", 37),
        ];
        // The records are handed to the venue's own instance, which is read after the venue has
        // been entered. The run of one second comes before the list is opened.
        foreach (var (index, (species, ounces)) in catches.Index())
            Game.Online.VOSKVenueRecords.Inst!.SubmitPotentialRecord(Regulars[index], species, ounces);
        game.Run(seconds: 1);
        game.Press(Key.Escape);
        game.Choose("Venue Records");
        p.Save(game);
    }

    [Shot("lobby")]
    public static void Lobby(Photographer p)
    {
        using var party = new Party();
        // Three other games come first, so that the lobby holds one game with two players and one
        // with a password when the last player opens it.
        party.Launch("Marguerite").CreateGame("Dawn on the Mere");
        party.Launch("Henrik").JoinGame("Dawn on the Mere");
        party.Launch("Brambles").CreateGame("Club night, members only", password: "hemp");
        var game = party.Launch("Rowan");
        game.Choose("Go Fishing");
        p.Save(game, "choice");
        game.Choose("Fish online");
        p.Save(game);
    }

    [Shot("create-game")]
    public static void CreateGame(Photographer p)
    {
        using var party = new Party();
        var game = party.Launch("Rowan").OpenLobby();
        game.Choose("Create a game");
        p.Save(game);
    }

    [Shot("online-peg")]
    public static void OnlinePeg(Photographer p)
    {
        using var party = new Party();
        // The friend's game stays in the party and is part of the scene, but this shot has no
        // further use for it.
        var rowan = VisitAFriend(party, out _);
        rowan.Choose("Chat");
        p.Save(rowan);
    }

    [Shot("chat")]
    public static void Chat(Photographer p)
    {
        using var party = new Party();
        var rowan = VisitAFriend(party, out var henrik);
        rowan.Say("Morning! Anything moving?");
        henrik.Say("A few rolling off the island. Next peg is free if you want it.");
        // Enter opens the chat line again after the two messages. The text is typed and not sent,
        // so the picture shows it being written.
        rowan.Press(Key.Enter);
        rowan.Type("Lovely, I'll set up there");
        p.Save(rowan);
    }

    /// <summary>One player sets up at a peg, and another walks over to have a look.</summary>
    private static TestGame VisitAFriend(Party party, out TestGame friend)
    {
        friend = party.Host("Henrik").RollWeather();
        // The friend's setup is done and closed before the visitor joins.
        friend.Act(bot => bot.GoToPeg(1).SetUp().CloseSetup());
        var rowan = party.Join("Rowan", host: "Henrik");
        // The peg is looked up in the visitor's world, but its coordinates also place the friend,
        // since both games are at the same venue.
        var peg = rowan.World.Find("Peg No. 1")!;
        var stand = new Vector3(4.6f, 0f, -3.6f);
        friend.Act(bot =>
        {
            bot.WalkTo(peg.ToWorld(new(0.2f, 0f, -0.4f)));
            // The friend looks towards the place where the visitor is about to stand, less 15 to
            // one side. His own position is read after his walk, so the heading fits where he
            // stands.
            bot.Face((peg.ToWorld(stand) - bot.Angler.Object.Position).Heading() - 15f);
        });
        rowan.Bot.WalkTo(peg.ToWorld(stand));
        rowan.Bot.Face(
            (peg.ToWorld(new(-1.1f, 0f, -0.6f)) - rowan.Bot.Angler.Object.Position).Heading(),
            pitch: 5f
        );
        // Both games belong to the party, so the caller disposes the party and not the game
        // returned here.
        rowan.Run(seconds: 1);
        return rowan;
    }
}
