/*
 * Drives a channel server through real connections, with callers that can send packets no honest
 * client would. The constructor connects Ann and Bob and puts them in one channel, and tests add
 * further players through Connect. Most tests send packets, drain the sender so that the server
 * has dealt with them, and then look at what the other players received. AssertStillTalking ends
 * several of them, to show that an attack left the channel working. Limits and bans by time depend
 * on the server's clock, which tests move by hand.
 */
using System.Net;
using System.Net.Sockets;
using CsCheck;
using Tarnvale.Protocol.Channels;
using static Tarnvale.Protocol.Channels.ChannelNames;

namespace Tarnvale.Tests.Server;

/// <summary>The channel server against players who send what no game would. Ann hosts, and Bob is her guest.</summary>
public sealed class ChannelServerTests : IDisposable
{
    private readonly TestServer _server = new();
    /// <summary>
    /// Holds the callers made through Connect, so that Dispose can close them before the server
    /// goes.
    /// </summary>
    private readonly List<ChannelCaller> _callers = [];
    private readonly ChannelCaller _ann;
    private readonly ChannelCaller _bob;
    private readonly int _channel;

    /// <summary>
    /// Ann connects and joins first, which makes her the host. She is drained at the end so that
    /// news of Bob's arrival doesn't mix with what a test expects of her.
    /// </summary>
    public ChannelServerTests()
    {
        (_ann, _bob) = (Connect("Ann"), Connect("Bob"));
        _channel = _bob.Join(_ann.Join());
        _ann.Drain();
    }

    public void Dispose()
    {
        _callers.ForEach(caller => caller.Dispose());
        _server.Dispose();
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("oversized")]
    [InlineData("more than the transport pieces together")]
    [InlineData("nested")]
    [InlineData("random")]
    [InlineData("the server's")]
    [InlineData("flood")]
    public void A_hostile_packet_drops_only_its_sender(string kind)
    {
        // Mallory joins the channel first, so that Bob would receive anything of hers that the
        // server passed on.
        var mallory = Connect("Mallory");
        mallory.Join(_channel);
        // Wraps a node in another 500 times, to try a decoder that follows nesting by recursion.
        var nested = Enumerable.Range(0, 500).Aggregate(new DataNode(), (inner, _) => [inner]);
        // Each kind fails in its own way: cut short by three bytes, too long a text, too many
        // bytes for the transport, too deep, meaningless, or a packet that only the server may
        // send. The seed is fixed so that the random bytes are the same in every run. "flood"
        // falls to the last arm, where the packet is valid and only the number of them is wrong.
        byte[] bytes = kind switch
        {
            "truncated" => PacketCodec.Encode(Say(mallory, "hello"))[..^3],
            "oversized" => PacketCodec.Encode(Say(mallory, new('x', 20_000))),
            "more than the transport pieces together" => new byte[300_000],
            "nested" => PacketCodec.Encode(new SetChannelData("deep", nested)),
            "random" => [34, .. new Random(1).GetItems<byte>([0, 1, 7, 128, 255], 300)],
            "the server's" => PacketCodec.Encode(new PlayerLeft(_bob.Id, mallory.Id)),
            _ => PacketCodec.Encode(new SetTimeout(10)),
        };

        for (int i = 0; i < (kind == "flood" ? 2000 : 1); i++)
            mallory.SendRaw(bytes);

        Assert.NotEmpty(mallory.Take<Goodbye>().Reason);
        // Bob sees Mallory come and go and nothing else, so none of her bytes were relayed to him.
        Assert.Equal(
            [typeof(PlayerJoined), typeof(PlayerLeft)],
            _bob.Drain().Select(packet => packet.GetType())
        );
        AssertStillTalking();
    }

    [Fact]
    public void Stray_datagrams_and_other_versions_get_nowhere()
    {
        // A bare UDP socket goes round the transport, so the junk reaches the port without any
        // connection. Lengths run from 0 to 1499 bytes.
        using var socket = new UdpClient();
        var random = new Random(2);
        for (int i = 0; i < 500; i++)
        {
            byte[] junk = new byte[random.Next(1500)];
            random.NextBytes(junk);
            socket.Send(junk, new IPEndPoint(IPAddress.Loopback, _server.ChannelPort));
        }
        // This caller is built directly and not through Connect, so the test disposes it itself.
        // It announces a version one too high and must be told why it is turned away.
        using var newer = new ChannelCaller(_server.ChannelPort, version: ChannelProtocol.Version + 1);

        Assert.Contains("version", newer.Take<Goodbye>().Reason);
        AssertStillTalking();
    }

    [Fact]
    public void Damaged_bytes_never_make_the_decoder_throw()
    {
        DataNode record = new()
        {
            { "pos", Vector3.One },
            { "rot", Quaternion.Identity },
            { "pegs", new[] { "1", "é" } },
        };
        byte[] good = PacketCodec.Encode(new CreateObject(CreatePlayer, "path", false, record));
        // The undamaged packet has to survive the round trip first. Otherwise the damage below
        // might be done to bytes that were never readable.
        Assert.Equal($"{record}", $"{((CreateObject)PacketCodec.Decode(good)!).Record}");

        // Each sample overwrites one byte and decodes the result twice, whole and cut to a length
        // from zero up to full. What comes back is ignored, since a packet and a null are both
        // fine and only an exception fails the test.
        Gen.Select(Gen.Int[0, good.Length - 1], Gen.Byte, Gen.Int[0, good.Length])
            .Sample(
                (at, value, length) =>
                {
                    byte[] bytes = [.. good];
                    bytes[at] = value;
                    PacketCodec.Decode(bytes);
                    PacketCodec.Decode(bytes.AsSpan(..length));
                },
                iter: 2000
            );
    }

    [Fact]
    public void Nobody_speaks_in_anothers_name_or_writes_what_is_the_hosts()
    {
        int anns = _ann.CreatePlayer();
        int bobs = _bob.CreatePlayer();
        _ann.Drain();
        // The last two are ways to reach the host's data by another spelling: a path with stray
        // slashes and spaces, and the empty path.
        string[] hostPaths = [GameName, Venue, Time, Weather, RealWeather, Temperature, "/ time /hour", ""];
        // Bob tries to speak as Ann, create an object for her, move hers, send positions and data
        // that are not finite, nest paths too deeply, write server data, chat at too great a
        // length, and kick or ban the host. Moving his own player is allowed, so that one can only
        // fail for its NaN.
        Packet[] forgeries =
        [
            Say(_ann, "I am a fool"),
            new CreateObject(CreatePlayer, "", false, new() { { "id", _ann.Id } }),
            Pose(anns, Vector3.One),
            new RemoteCall(anns, SetAxis, Audience.OthersSaved, false, [Vector2.One, true]),
            Pose(bobs, new(float.NaN, 0, 0)),
            new SetChannelData(ClaimedPegs, new() { { "x", float.PositiveInfinity } }),
            new SetChannelData("a/b/c/d/e/f/g/h", new() { { "too", "deep" } }),
            new SetServerData("motd", new(value: "mine")),
            Say(_bob, new('x', 500)),
            new Kick(_ann.Id, ""),
            new Ban(0, "Ann"),
            .. hostPaths.Select(path => new SetChannelData(path, new(value: 1))),
        ];

        foreach (var forgery in forgeries)
            _bob.Send(forgery);
        // Draining Bob makes sure that the server has handled the forgeries before Ann's inbox is
        // judged empty.
        _bob.Drain();

        Assert.Empty(_ann.Drain());
        // Bob can still chat afterwards, so forgeries like these are dropped without dropping him.
        AssertStillTalking();
    }

    [Fact]
    public void A_latecomer_gets_the_data_the_objects_and_only_the_last_saved_call()
    {
        int anns = _ann.CreatePlayer();
        // Forty entries from a guest are in the channel before the host writes the hour, which
        // must reach the latecomer all the same.
        for (int i = 0; i < 40; i++)
            _bob.Send(new SetChannelData($"litter {i}", new(value: i)));
        _bob.Drain();
        _ann.Send(new SetChannelData("time/hour", new(value: 7)));
        _ann.Send(Pose(anns, Vector3.UnitX));
        // Both poses are sent as saved calls of one method on one object, so the second replaces
        // the first and Cat should see only UnitY.
        _ann.Send(Pose(anns, Vector3.UnitY));
        _ann.Send(Say(_ann, "not saved"));
        _ann.Drain();

        var cat = Connect("Cat");
        cat.Join(_channel);

        // The value was written to "time/hour" but arrives as the node at Time with "hour" inside
        // it, so a latecomer gets whole branches and not single writes.
        Assert.Equal(7, cat.Take<SetChannelData>(data => data.Path == Time).Node.Get("hour", 0));
        Assert.Equal(_ann.Id, cat.Take<CreateObject>().OwnerId);
        Assert.Equal(Vector3.UnitY, Assert.Single(cat.Inbox.OfType<RemoteCall>()).Arguments[0]);
    }

    [Fact]
    public void A_silent_host_times_out_the_next_takes_over_and_the_channel_ends_with_the_last()
    {
        _ann.Send(new SetTimeout(1));
        // Nothing more is done with Ann after this drain, so she falls silent and her shortened
        // timeout runs out.
        _ann.Drain();

        Assert.Equal(new(_ann.Id, HostId: _bob.Id), _bob.Take<PlayerLeft>());
        // Time is the host's to write, so Bob getting his own write back proves that he holds the
        // role and wasn't just named in the packet.
        _bob.Send(new SetChannelData(Time, new(value: 1)));
        _bob.Take<SetChannelData>();
        _bob.Send(new LeaveChannel());
        _bob.AskToJoin(_channel);
        Assert.Equal("That game has ended.", _bob.Take<JoinRefused>().Reason);
    }

    [Fact]
    public void A_host_bans_from_their_channel_and_an_administrator_from_the_server()
    {
        // Ann bans by name, with 0 for the id. Bob may connect to the server again, but the
        // channel still refuses him under the same name.
        _ann.Send(new Ban(0, "Bob"));
        _ann.Drain();
        Assert.Contains("banned", _bob.Take<Goodbye>().Reason);
        var bob = Connect("Bob");
        bob.AskToJoin(_channel);
        Assert.Contains("banned", bob.Take<JoinRefused>().Reason);

        bob.Send(new ProveAdministrator(ChannelProtocol.Prove("a guess", bob.Welcome.Challenge)));
        bob.Send(
            new ProveAdministrator(ChannelProtocol.Prove(TestServer.AdminSecret, bob.Welcome.Challenge))
        );
        // Bob makes a wrong guess and then gives the right proof on the same connection, and
        // neither gets an answer.
        Assert.Empty(bob.Drain());

        var bailiff = Connect("Bailiff");
        // A proof is made from the challenge in the caller's own welcome, so each connection has
        // to work out its own.
        bailiff.Send(
            new ProveAdministrator(ChannelProtocol.Prove(TestServer.AdminSecret, bailiff.Welcome.Challenge))
        );
        bailiff.Send(new SetServerData("motd", new(value: "Tight lines")));
        bailiff.Send(new Ban(_ann.Id, ""));
        bailiff.Drain();
        Assert.Equal("Tight lines", bob.Take<SetServerData>().Node.Value);
        _ann.Take<Goodbye>();
        // The server-wide ban outlives Ann's connection: a fresh caller from the same machine is
        // turned away on arrival.
        using var again = new ChannelCaller(_server.ChannelPort);
        Assert.Contains("banned", again.Take<Goodbye>().Reason);
    }

    [Fact]
    public void A_spammer_gets_a_line_a_second()
    {
        // All 100 lines fall within one moment of the server's clock, so only the starting
        // allowance of 30 gets through and the other 70 are lost.
        for (int i = 0; i < 100; i++)
            _bob.Send(Say(_bob, "spam"));
        _bob.Drain();
        Assert.Equal(30, _ann.Drain().Count);

        // A little over a second restores enough for one more line, which AssertStillTalking uses
        // up.
        _server.Clock.Now += TimeSpan.FromSeconds(1.1);
        AssertStillTalking();
    }

    [Fact]
    public void Only_an_administrators_channel_and_objects_outlast_them()
    {
        _ann.Send(
            new ProveAdministrator(ChannelProtocol.Prove(TestServer.AdminSecret, _ann.Welcome.Challenge))
        );
        // Both make the same persistent channel with a persistent sign in it and then leave, so
        // the administrator's proof is the only difference between them.
        foreach (var caller in new[] { _ann, _bob })
        {
            caller.Send(
                new JoinChannel(
                    JoinChannel.New,
                    ChannelCaller.Level,
                    Persistent: true,
                    10,
                    "",
                    LeaveCurrent: true
                )
            );
            caller.Send(new CreateObject("Sign", "", Persistent: true, []));
            caller.Send(new LeaveChannel());
            caller.Drain();
        }

        _bob.Send(new ListChannels());
        // Only one channel is listed. The one that the fixture made is gone too, since creating a
        // new channel took both players out of it.
        _bob.Join(Assert.Single(_bob.Drain().OfType<ChannelListing>()).Id);

        // The sign now belongs to Bob, the first to come into the empty channel, and not to Ann
        // who made it.
        Assert.Equal(_bob.Id, _bob.Take<CreateObject>().OwnerId);
    }

    [Fact]
    public void No_two_players_have_the_same_name_nor_names_that_look_alike()
    {
        // The fixture's Ann and Bob are here already.
        (string Wanted, string Given)[] names =
        [
            ("", "Guest \\d+"),
            (" \u200B", "Guest \\d+"),
            ("ann", "ann \\d+"),
            ("Ann\u200B", "Ann \\d+"),
            ("\uFEFFAnn", "Ann \\d+"),
            ("\u202EAnn", "Ann \\d+"),
            ("Ａｎｎ", "Ann \\d+"),
            ("Ann\n", "Ann \\d+"),
            ("Alice", "Alice"),
            ("Alıce", "Alıce \\d+"),
            ("Ali\u0301ce", "Alíce"),
            ("e" + new string('\u0301', 22), "é"),
            (new string('x', 30), new string('x', 25)),
        ];

        // The names are connected in order and stay connected, so "Alice" has to come before the
        // lookalike that must be numbered. Hidden characters are stripped before the comparison, a
        // name with nothing left becomes a guest, piled accents shrink to one, and 30 letters are
        // cut to 25.
        Assert.All(names, name => Assert.Matches($"^{name.Given}$", Connect(name.Wanted).Welcome.You.Name));
    }

    [Fact]
    public void A_game_holds_ten_whatever_a_join_asks()
    {
        var dan = Connect("Dan");
        dan.Send(new JoinChannel(JoinChannel.New, ChannelCaller.Level, false, Limit: 1000, "", true));
        int channel = dan.Take<JoinAccepted>().ChannelId;
        // Counting starts at 1 because Dan already fills the first place. Late is then one player
        // too many, though Dan asked for a limit of 1000.
        for (int i = 1; i < ChannelProtocol.MostPlayersInChannel; i++)
            Connect($"Angler {i}").Join(channel);

        var late = Connect("Late");
        late.AskToJoin(channel);
        late.Send(new ListChannels());

        Assert.Equal("That game is full.", late.Take<JoinRefused>().Reason);
        Assert.Equal(10, late.Take<ChannelListing>(listing => listing.Id == channel).Limit);
    }

    [Fact]
    public void A_four_digit_password_outlasts_a_day_of_guessing_from_one_address()
    {
        int locked = Connect("Cat").Join(password: "4321");
        int guessed = 0;
        string refusal = "";
        // Each round moves the clock on 15 minutes and has no condition here, as the check at the
        // end of the body leaves the loop once a day has passed. That gives 97 rounds, counting
        // the first.
        for (
            var day = _server.Clock.Now + TimeSpan.FromDays(1);
            ;
            _server.Clock.Now += TimeSpan.FromMinutes(15)
        )
        {
            // Each round comes on a new connection, which gains the guesser nothing.
            using var mallory = ChannelCaller.Connect(_server.ChannelPort, "Mallory");
            while (true)
            {
                // Guesses run upwards from "0000", and the upper bound of 150 below keeps them far
                // from "4321".
                mallory.AskToJoin(locked, $"{guessed:0000}");
                // Any answer other than a wrong password ends the round, so guessed counts only
                // the guesses that were really checked.
                if ((refusal = mallory.Take<JoinRefused>().Reason) != ChannelProtocol.WrongPassword)
                    break;
                guessed++;
            }
            // Leaving here skips the loop's last step, so the clock stands still between the final
            // refusal and the friend's attempt.
            if (_server.Clock.Now >= day)
                break;
        }
        var friend = Connect("Friend");
        friend.AskToJoin(locked, "4321");

        Assert.Equal(ChannelProtocol.TooManyWrongPasswords, refusal);
        Assert.InRange(guessed, 5, 150);
        // The friend shares the guesser's address and so is refused even with the right password.
        // Fifteen minutes later the same password lets them in.
        Assert.Equal(ChannelProtocol.TooManyWrongPasswords, friend.Take<JoinRefused>().Reason);
        _server.Clock.Now += TimeSpan.FromMinutes(15);
        Assert.Equal(locked, friend.Join(locked, "4321"));
    }

    [Fact]
    public void Guesses_from_many_addresses_together_are_held_back_too()
    {
        int locked = Connect("Cat").Join(password: "4321");
        var refusals = Enumerable
            .Range(2, 6)
            .SelectMany(host =>
            {
                var guesser = Connect("Guesser", IPAddress.Parse($"127.0.0.{host}"));
                return Enumerable
                    .Range(0, 4)
                    .Select(guess =>
                    {
                        guesser.AskToJoin(locked, $"{host}{guess}");
                        return guesser.Take<JoinRefused>().Reason;
                    });
            })
            .ToList();

        Assert.Equal(20, refusals.Count(reason => reason == ChannelProtocol.WrongPassword));
        Assert.Equal(ChannelProtocol.TooManyWrongPasswords, refusals[^1]);
    }

    [Fact]
    public void Players_claim_and_release_only_their_own_pegs_and_the_host_clears_those_who_left()
    {
        var cat = Connect("Cat");
        cat.Join(_channel);
        (ChannelCaller Writer, string Claims, string Seen)[] steps =
        [
            (_ann, "3 Ann", "3 Ann"),
            (_bob, "3 Ann, 5 Bob", "3 Ann, 5 Bob"),
            (cat, "3 Ann, 5 Bob, 8 Cat", "3 Ann, 5 Bob, 8 Cat"),
            // A forged claim in another's name, and another's claim dropped, change nothing.
            (_bob, "3 Ann, 5 Bob, 8 Cat, 9 Ann", "3 Ann, 5 Bob, 8 Cat"),
            (_bob, "7 Bob", "3 Ann, 8 Cat, 7 Bob"),
            (_bob, "3 Ann, 8 Cat, 7 Bob, 3 Bob", "3 Ann, 8 Cat, 7 Bob, 3 Bob"),
            // Releasing a peg that two have claimed drops only the releaser's claim.
            (_bob, "8 Cat, 7 Bob", "3 Ann, 8 Cat, 7 Bob"),
            // The host clears away only the claims of those who have left.
            (_ann, "3 Ann, 7 Bob", "3 Ann, 8 Cat, 7 Bob"),
            (_bob, "garbled", "3 Ann, 8 Cat, 7 Bob"),
        ];
        // Each step starts from the claims that the one before left behind. When Bob sends just "7
        // Bob", for example, his claim on 5 is replaced by 7, while those of Ann and Cat stay
        // although he left them out.
        foreach (var (writer, claims, seen) in steps)
        {
            writer.Send(new SetChannelData(ClaimedPegs, Claims(claims)));
            Assert.Equal(seen, ClaimsSeen(writer, _ann, _bob, cat));
        }

        cat.Send(new LeaveChannel());
        cat.Drain();
        // With Cat gone, her claim outlasts Bob's attempt to drop it, because he is no host. The
        // same write from Ann then removes it.
        _bob.Send(new SetChannelData(ClaimedPegs, Claims("3 Ann, 7 Bob")));
        Assert.Equal("3 Ann, 8 Cat, 7 Bob", ClaimsSeen(_bob, _ann));
        _ann.Send(new SetChannelData(ClaimedPegs, Claims("3 Ann, 7 Bob")));
        Assert.Equal("3 Ann, 7 Bob", ClaimsSeen(_ann, _bob));
    }

    /// <summary>"3 Ann, 5 Bob" as the game writes it, with each claim's bivvy the length of the peg.</summary>
    private static DataNode Claims(string claims)
    {
        // One peg without any name: lists of unequal length, which can't be paired into claims.
        if (claims == "garbled")
            return new() { { "pegs", new[] { "1" } }, { "names", Array.Empty<string>() } };
        // "3 Ann, 5 Bob" becomes the pairs 3 and Ann, 5 and Bob, which are then turned into
        // parallel lists where the same index means the same claim.
        var split = claims.Split(", ").Select(claim => claim.Split(' ')).ToArray();
        return new()
        {
            { "pegs", split.Select(claim => claim[0]).ToArray() },
            { "names", split.Select(claim => claim[1]).ToArray() },
            { "bivvies", split.Select(claim => claim[0].Length).ToArray() },
        };
    }

    /// <summary>The claims that the writer and the others were last told of, which must be the same for all.</summary>
    private static string ClaimsSeen(ChannelCaller writer, params ChannelCaller[] others)
    {
        // The writer first: once its write has been dealt with, what it led to is on its way to all.
        var seen = others
            .Prepend(writer)
            .Distinct()
            .Select(player =>
                player.Drain().OfType<SetChannelData>().LastOrDefault(data => data.Path == ClaimedPegs)
            )
            .Where(data => data is not null)
            .Select(data =>
                string.Join(
                    ", ",
                    data!
                        .Node.Get("pegs", Array.Empty<string>())
                        .Zip(data.Node.Get("names", Array.Empty<string>()), (peg, name) => $"{peg} {name}")
                )
            )
            .Distinct()
            .ToList();
        // Players who were told nothing are left out, but at least one must have been told.
        // Differing accounts would leave more than one text and fail here.
        return Assert.Single(seen);
    }

    /// <summary>
    /// The speaker's id travels inside the arguments, apart from who sends the packet, which lets a
    /// test have Bob send words in Ann's name.
    /// </summary>
    private static RemoteCall Say(ChannelCaller speaker, string text) =>
        new(1, Chat, Audience.All, false, [speaker.Id, text, false]);

    /// <summary>
    /// Poses go to the others as saved calls, the kind that the server keeps for latecomers.
    /// </summary>
    private static RemoteCall Pose(int id, Vector3 position) =>
        new(id, SetPose, Audience.OthersSaved, Quick: false, [position, Quaternion.Identity]);

    private ChannelCaller Connect(string name, IPAddress? from = null)
    {
        // The caller is added to the list as soon as it is made, so a test that fails later still
        // has it closed.
        _callers.Add(ChannelCaller.Connect(_server.ChannelPort, name, from));
        return _callers[^1];
    }

    private void AssertStillTalking()
    {
        _bob.Send(Say(_bob, "still here"));
        _bob.Drain();
        // The text is the second argument, after the speaker's id. Ann should have no earlier
        // calls waiting when this runs, or one of those might be taken instead.
        Assert.Equal("still here", _ann.Take<RemoteCall>().Arguments[1]);
    }
}
