using System.Net;
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Server.Channels;

/// <summary>One game in progress: its players, its data, and the objects that they have created.</summary>
internal sealed class Channel(int id, JoinChannel request, bool persistent, TimeProvider clock)
{
    private const int MostObjectsEach = 4;
    private const int MostSavedCallsEach = 8;

    private readonly List<Player> _players = [];
    private readonly List<SharedObject> _objects = [];
    private readonly HashSet<IPAddress> _banned = [];
    private readonly SharedData _data = new();

    // From all addresses together: twenty, and then one every five minutes.
    private readonly Allowance _wrongPasswords = new(20, TimeSpan.FromMinutes(100), clock);

    public int Id => id;
    public bool HasEnded => _players.Count == 0 && !persistent;

    /// <summary>Whoever has been here longest.</summary>
    public Player? Host => _players.FirstOrDefault();

    public IEnumerable<Player> Players => _players;

    public ChannelListing Listing()
    {
        DataNode listed = [.. _data.Tree.Where(node => GameRules.IsListed(node.Name))];
        return new(
            id,
            _players.Count,
            ChannelProtocol.MostPlayersInChannel,
            request.Password.Length > 0,
            request.Level,
            listed
        );
    }

    /// <summary>Why a player cannot join; null when they can.</summary>
    /// <param name="guesses">The wrong passwords that the player's address has left.</param>
    public string? Objection(Player player, JoinChannel join, Allowance guesses)
    {
        if (_banned.Contains(player.Address))
            return "You are banned from that game.";
        if (request.Password.Length > 0)
        {
            // Refusing the right password too, so that a guesser learns nothing while held back.
            if (!guesses.Has() || !_wrongPasswords.Has())
                return ChannelProtocol.TooManyWrongPasswords;
            if (!Secrets.Match(join.Password, request.Password))
            {
                guesses.TryTake();
                _wrongPasswords.TryTake();
                return ChannelProtocol.WrongPassword;
            }
        }
        return _players.Count >= ChannelProtocol.MostPlayersInChannel ? "That game is full."
            : join.Level != request.Level ? "That game is at another venue."
            : null;
    }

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
        if (change.Key == ChannelNames.ClaimedPegs)
        {
            SetClaims(sender, change);
            return;
        }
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

    /// <summary>
    /// Takes from a change of the claims only what the sender may change, and puts it to the claims as they are
    /// now. When that is not what the sender wrote, the sender is told what holds.
    /// </summary>
    private void SetClaims(Player sender, SetChannelData change)
    {
        var now = PegClaims.Read(_data.Tree.Child(ChannelNames.ClaimedPegs)) ?? [];
        var wanted = PegClaims.Read(
            _data.Tree.With(change.Path, change.Node).Child(ChannelNames.ClaimedPegs)
        );
        var merged = wanted is null
            ? now
            : PegClaims.Merge(now, wanted, sender.Name, sender == Host, [.. _players.Select(p => p.Name)]);

        var update = new SetChannelData(ChannelNames.ClaimedPegs, PegClaims.Write(merged));
        if (!merged.SequenceEqual(now) && _data.TryApply(update))
            _players.Send(update);
        else if (wanted is null || !wanted.SequenceEqual(now))
            sender.Send(update with { Node = PegClaims.Write(now) });
    }

    private sealed class SharedObject(CreateObject creation)
    {
        public CreateObject Creation => creation;

        /// <summary>None once they have left.</summary>
        public Player? Creator { get; set; }

        public Dictionary<string, RemoteCall> SavedCalls { get; } = [];
    }
}
