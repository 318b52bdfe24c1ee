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
    private readonly List<ChannelCaller> _callers = [];
    private readonly ChannelCaller _ann;
    private readonly ChannelCaller _bob;
    private readonly int _channel;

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
    [InlineData("nested")]
    [InlineData("random")]
    [InlineData("the server's")]
    [InlineData("flood")]
    public void A_hostile_packet_drops_only_its_sender(string kind)
    {
        var mallory = Connect("Mallory");
        mallory.Join(_channel);
        var nested = Enumerable.Range(0, 500).Aggregate(new DataNode(), (inner, _) => [inner]);
        byte[] bytes = kind switch
        {
            "truncated" => PacketCodec.Encode(Say(mallory, "hello"))[..^3],
            "oversized" => PacketCodec.Encode(Say(mallory, new('x', 20_000))),
            "nested" => PacketCodec.Encode(new SetChannelData("deep", nested)),
            "random" => [34, .. new Random(1).GetItems<byte>([0, 1, 7, 128, 255], 300)],
            "the server's" => PacketCodec.Encode(new PlayerLeft(_bob.Id, mallory.Id)),
            _ => PacketCodec.Encode(new SetTimeout(10)),
        };

        for (int i = 0; i < (kind == "flood" ? 2000 : 1); i++)
            mallory.SendRaw(bytes);

        Assert.NotEmpty(mallory.Take<Goodbye>().Reason);
        Assert.Equal(
            [typeof(PlayerJoined), typeof(PlayerLeft)],
            _bob.Drain().Select(packet => packet.GetType())
        );
        AssertStillTalking();
    }

    [Fact]
    public void Stray_datagrams_huge_packets_and_other_versions_get_nowhere()
    {
        using var socket = new UdpClient();
        var random = new Random(2);
        for (int i = 0; i < 500; i++)
        {
            byte[] junk = new byte[random.Next(1500)];
            random.NextBytes(junk);
            socket.Send(junk, new IPEndPoint(IPAddress.Loopback, _server.ChannelPort));
        }
        var mallory = Connect("Mallory");
        mallory.SendRaw(new byte[300_000]);
        mallory.Drain();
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
        Assert.Equal($"{record}", $"{((CreateObject)PacketCodec.Decode(good)!).Record}");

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
        string[] hostPaths = [GameName, Venue, Time, Weather, RealWeather, Temperature, "/ time /hour", ""];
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
        _bob.Drain();

        Assert.Empty(_ann.Drain());
        AssertStillTalking();
    }

    [Fact]
    public void A_latecomer_gets_the_data_the_objects_and_only_the_last_saved_call()
    {
        int anns = _ann.CreatePlayer();
        for (int i = 0; i < 40; i++)
            _bob.Send(new SetChannelData($"litter {i}", new(value: i)));
        _bob.Drain();
        _ann.Send(new SetChannelData("time/hour", new(value: 7)));
        _ann.Send(Pose(anns, Vector3.UnitX));
        _ann.Send(Pose(anns, Vector3.UnitY));
        _ann.Send(Say(_ann, "not saved"));
        _ann.Drain();

        var cat = Connect("Cat");
        cat.Join(_channel);

        Assert.Equal(7, cat.Take<SetChannelData>(data => data.Path == Time).Node.Get("hour", 0));
        Assert.Equal(_ann.Id, cat.Take<CreateObject>().OwnerId);
        Assert.Equal(Vector3.UnitY, Assert.Single(cat.Inbox.OfType<RemoteCall>()).Arguments[0]);
    }

    [Fact]
    public void A_silent_host_times_out_the_next_takes_over_and_the_channel_ends_with_the_last()
    {
        _ann.Send(new SetTimeout(1));
        _ann.Drain();

        Assert.Equal(new(_ann.Id, HostId: _bob.Id), _bob.Take<PlayerLeft>());
        _bob.Send(new SetChannelData(Time, new(value: 1)));
        _bob.Take<SetChannelData>();
        _bob.Send(new LeaveChannel());
        _bob.AskToJoin(_channel);
        Assert.Equal("That game has ended.", _bob.Take<JoinRefused>().Reason);
    }

    [Fact]
    public void A_host_bans_from_their_channel_and_an_administrator_from_the_server()
    {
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
        Assert.Empty(bob.Drain());

        var bailiff = Connect("Bailiff");
        bailiff.Send(
            new ProveAdministrator(ChannelProtocol.Prove(TestServer.AdminSecret, bailiff.Welcome.Challenge))
        );
        bailiff.Send(new SetServerData("motd", new(value: "Tight lines")));
        bailiff.Send(new Ban(_ann.Id, ""));
        bailiff.Drain();
        Assert.Equal("Tight lines", bob.Take<SetServerData>().Node.Value);
        _ann.Take<Goodbye>();
        using var again = new ChannelCaller(_server.ChannelPort);
        Assert.Contains("banned", again.Take<Goodbye>().Reason);
    }

    [Fact]
    public void A_spammer_gets_a_line_a_second()
    {
        for (int i = 0; i < 100; i++)
            _bob.Send(Say(_bob, "spam"));
        _bob.Drain();
        Assert.Equal(30, _ann.Drain().Count);

        _server.Clock.Now += TimeSpan.FromSeconds(1.1);
        AssertStillTalking();
    }

    [Fact]
    public void Only_an_administrators_channel_and_objects_outlast_them()
    {
        _ann.Send(
            new ProveAdministrator(ChannelProtocol.Prove(TestServer.AdminSecret, _ann.Welcome.Challenge))
        );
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
        _bob.Join(Assert.Single(_bob.Drain().OfType<ChannelListing>()).Id);

        Assert.Equal(_bob.Id, _bob.Take<CreateObject>().OwnerId);
    }

    [Fact]
    public void No_two_players_have_the_same_name()
    {
        string[] names =
        [
            .. new[] { "", " ", "Ann", "Ann" }.Select(name => Connect(name).Welcome.You.Name),
            "Ann",
        ];

        Assert.Distinct(names);
        Assert.All(names, name => Assert.Matches("^(Guest|Ann)", name));
    }

    private static RemoteCall Say(ChannelCaller speaker, string text) =>
        new(1, Chat, Audience.All, false, [speaker.Id, text, false]);

    private static RemoteCall Pose(int id, Vector3 position) =>
        new(id, SetPose, Audience.OthersSaved, Quick: false, [position, Quaternion.Identity]);

    private ChannelCaller Connect(string name)
    {
        _callers.Add(ChannelCaller.Connect(_server.ChannelPort, name));
        return _callers[^1];
    }

    private void AssertStillTalking()
    {
        _bob.Send(Say(_bob, "still here"));
        _bob.Drain();
        Assert.Equal("still here", _ann.Take<RemoteCall>().Arguments[1]);
    }
}
