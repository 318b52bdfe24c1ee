using System.Net;
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Server.Channels;

/// <summary>One game in progress: its players, its data, and the objects that they have created.</summary>
internal sealed class Channel(int id, JoinChannel request, bool persistent)
{
    private const int MostPlayers = 32;
    private const int MostObjectsEach = 4;
    private const int MostSavedCallsEach = 8;

    private readonly List<Player> _players = [];
    private readonly List<SharedObject> _objects = [];
    private readonly HashSet<IPAddress> _banned = [];
    private readonly SharedData _data = new();
    private readonly int _limit = Math.Clamp(request.Limit, 1, MostPlayers);

    public int Id => id;
    public bool HasEnded => _players.Count == 0 && !persistent;

    /// <summary>Whoever has been here longest.</summary>
    public Player? Host => _players.FirstOrDefault();

    public IEnumerable<Player> Players => _players;

    public ChannelListing Listing()
    {
        DataNode listed = [.. _data.Tree.Where(node => GameRules.IsListed(node.Name))];
        return new(id, _players.Count, _limit, request.Password.Length > 0, request.Level, listed);
    }

    /// <summary>Why a player cannot join; null when they can.</summary>
    public string? Objection(Player player, JoinChannel join) =>
        _banned.Contains(player.Address) ? "You are banned from that game."
        : request.Password.Length > 0 && !Secrets.Match(join.Password, request.Password)
            ? ChannelProtocol.WrongPassword
        : _players.Count >= _limit ? "That game is full."
        : join.Level != request.Level ? "That game is at another venue."
        : null;

    public void Add(Player player)
    {
        _players.Send(new PlayerJoined(player.Info));
        _players.Add(player);
        player.Channel = this;

        player.Send(new JoinAccepted(id, Host!.Id, [.. _players.Select(present => present.Info)]));
        foreach (var node in _data.Tree)
            player.Send(new SetChannelData(node.Name, node));
        foreach (var shared in _objects)
        {
            player.Send(shared.Creation with { OwnerId = OwnerOf(shared)!.Id });
            foreach (var call in shared.SavedCalls.Values)
                player.Send(call with { Quick = false });
        }
        player.Send(new JoinComplete());
    }

    public void Remove(Player player)
    {
        _players.Remove(player);
        player.Channel = null;
        _objects.RemoveAll(shared => shared.Creator == player && !shared.Creation.Persistent);
        foreach (var shared in _objects.Where(shared => shared.Creator == player))
            shared.Creator = null;
        _players.Send(new PlayerLeft(player.Id, Host?.Id ?? 0));
    }

    public void Ban(Player player) => _banned.Add(player.Address);

    public void SetData(Player sender, SetChannelData change)
    {
        bool mayWrite = sender == Host || (change.Key is { } key && !GameRules.IsHostOnly(key));
        if (mayWrite && _data.TryApply(change))
            _players.Send(change);
    }

    public void Create(Player sender, CreateObject creation, int objectId)
    {
        if (
            !GameRules.Allows(creation, sender)
            || _objects.Count(shared => shared.Creator == sender) >= MostObjectsEach
        )
            return;
        creation = creation with
        {
            Id = objectId,
            OwnerId = sender.Id,
            Persistent = creation.Persistent && sender.IsAdministrator,
        };
        _objects.Add(new(creation) { Creator = sender });
        _players.Send(creation);
    }

    /// <summary>Anyone may call an object of the scene, but a created object listens to its owner alone.</summary>
    public void Relay(Player sender, RemoteCall call)
    {
        if (!GameRules.Allows(call, sender))
            return;
        if (call.ObjectId >= CreateObject.FirstId)
        {
            if (
                _objects.Find(shared => shared.Creation.Id == call.ObjectId) is not { } target
                || OwnerOf(target) != sender
            )
                return;
            var saved = target.SavedCalls;
            if (
                call.Audience == Audience.OthersSaved
                && (saved.Count < MostSavedCallsEach || saved.ContainsKey(call.Name))
            )
                saved[call.Name] = call;
        }
        _players.Where(player => player != sender || call.Audience == Audience.All).Send(call);
    }

    private Player? OwnerOf(SharedObject shared) => shared.Creator ?? Host;

    private sealed class SharedObject(CreateObject creation)
    {
        public CreateObject Creation => creation;

        /// <summary>None once they have left.</summary>
        public Player? Creator { get; set; }

        public Dictionary<string, RemoteCall> SavedCalls { get; } = [];
    }
}
