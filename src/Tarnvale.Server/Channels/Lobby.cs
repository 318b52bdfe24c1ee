/*
 * Keeps the players, channels, bans and server-wide data in memory, and turns each incoming packet
 * into changes to them and replies. Admit comes first for a player: it enters them in _players,
 * and Handle ignores a sender who is not there. Handle passes a packet to the sender's channel or
 * to a private method here, such as Join or Expel. Remove takes a player out without closing the
 * connection, while Drop closes it too; both go through Leave, which also clears away a channel
 * that has ended. Nothing here takes a lock, so calls must come one at a time.
 */
using System.Net;
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Server.Channels;

/// <summary>Everyone who is connected and every channel, and what each request does to them. For one thread.</summary>
/// <param name="disconnect">Closes a player's connection, telling them why.</param>
internal sealed class Lobby(
    string? adminSecret,
    Action<Player, string> disconnect,
    TimeProvider clock,
    ILogger log
)
{
    private const int MostPlayers = 2000;
    private const int MostPlayersPerAddress = 32;
    private const int MostChannels = 250;
    private const int LongestName = 25;
    private const int LongestLevel = 100;

    // Five, and then one every quarter of an hour: about a hundred a day, whatever the number of connections.
    private const int WrongPasswordsPerAddress = 5;
    /// <summary>
    /// The time in which all five come back, not one: 75 minutes / 5 = 15 minutes each.
    /// </summary>
    private static readonly TimeSpan WrongPasswordsRefill = TimeSpan.FromMinutes(75);

    private readonly Dictionary<int, Player> _players = [];
    private readonly SortedDictionary<int, Channel> _channels = [];
    private readonly HashSet<IPAddress> _banned = [];
    private readonly SharedData _data = new();
    private readonly Dictionary<IPAddress, Allowance> _guesses = [];
    private int _guessesSweepAt = MostPlayers;
    /// <summary>
    /// Only counts up, so the id of an ended channel is not given to a newer one, and the sorted
    /// _channels lists the oldest first.
    /// </summary>
    private int _nextChannelId = 1;
    private int _nextObjectId = CreateObject.FirstId;

    public IEnumerable<Player> Players => _players.Values;

    /// <summary>
    /// The checks come before the player is entered, so one who is refused takes up no place and no
    /// name. The name is settled before Welcome, which carries it. Expects a new Player, whose
    /// Challenge is still set.
    /// </summary>
    public void Admit(Player player, Hello hello)
    {
        if (Objection(player.Address) is { } objection)
        {
            disconnect(player, objection);
            return;
        }
        player.Name = DistinctName(player, hello.Name);
        _players[player.Id] = player;
        player.Send(new Welcome(player.Info, player.Challenge!));
        foreach (var node in _data.Tree)
            player.Send(new SetServerData(node.Name, node));
    }

    public void Remove(Player player)
    {
        _players.Remove(player.Id);
        Leave(player);
    }

    /// <summary>
    /// Does nothing for a player who is already out, so a second reason is neither logged nor sent.
    /// Remove comes before disconnect, so that whatever the closing sets off finds the player gone.
    /// </summary>
    public void Drop(Player player, string reason)
    {
        if (!_players.ContainsKey(player.Id))
            return;
        log.LogInformation(
            "Player {Id} at {Address} was dropped: {Reason}",
            player.Id,
            player.Address,
            reason
        );
        Remove(player);
        disconnect(player, reason);
    }

    public void Handle(Player sender, Packet packet)
    {
        if (!_players.ContainsKey(sender.Id) || !packet.IsFinite)
            return;
        // csharpier-ignore
        switch (packet)
        {
            case RemoteCall call: sender.Channel?.Relay(sender, call); break;
            case SetChannelData change: sender.Channel?.SetData(sender, change); break;
            // The counter moves only when the sender is in a channel, since ?. skips the arguments
            // too. All channels share it, so each creation gets a number of its own.
            case CreateObject creation: sender.Channel?.Create(sender, creation, _nextObjectId++); break;
            case Echo: sender.Send(packet); break;
            case SetName rename: Rename(sender, rename.Name); break;
            case SetTimeout wanted: sender.TimeoutSeconds = Math.Clamp(wanted.Seconds, 1, ChannelProtocol.MaxTimeout); break;
            case ProveAdministrator claim: Promote(sender, claim.Proof); break;
            case ListChannels: List(sender); break;
            case JoinChannel join: Join(sender, join); break;
            case LeaveChannel: Leave(sender); break;
            case SetServerData change: SetData(sender, change); break;
            case Kick kick: Expel(sender, kick.PlayerId, kick.Name, ban: false); break;
            case Ban ban: Expel(sender, ban.PlayerId, ban.Name, ban: true); break;
            default: Drop(sender, ChannelServer.BadPacket); break;
        }
    }

    /// <summary>
    /// Null lets the player in. The newcomer is not yet in _players, so 32 from one address fit and
    /// the 33rd is refused. Loopback is spared that limit, but not a ban or a full server.
    /// </summary>
    private string? Objection(IPAddress address) =>
        _banned.Contains(address) ? "You are banned from this server."
        : _players.Count >= MostPlayers ? "The server is full."
        : !IPAddress.IsLoopback(address)
        && Players.Count(p => p.Address.Equals(address)) >= MostPlayersPerAddress
            ? "Too many players are connected from your address."
        : null;

    // Pegs are claimed and players are kicked by name, so no two may share one, nor look alike.
    private string DistinctName(Player player, string wanted)
    {
        string name = PlayerNames.Clean(wanted, LongestName);
        string stem = name.Length > 0 ? name : "Guest";
        // Player 7 asking for a taken "Anna" becomes "Anna 7", or "Anna 8" if that is taken as
        // well. An empty name always gets a number: "Guest 7". LongestName limits the stem, not
        // the number after it.
        for (int number = player.Id; name.Length == 0 || IsTaken(name); number++)
            name = $"{stem} {number}";
        return name;

        bool IsTaken(string name) =>
            Players.Any(p => p != player && PlayerNames.Key(p.Name) == PlayerNames.Key(name));
    }

    private void Rename(Player player, string wanted)
    {
        string name = DistinctName(player, wanted);
        // "Anna 7", asking for a taken "Anna", can be given "Anna 7" again, and then nobody is
        // told. A change of case alone does go out: this compares exactly, and IsTaken passes over
        // the player's own name.
        if (name == player.Name)
            return;
        player.Name = name;
        (player.Channel?.Players ?? [player]).Send(new PlayerRenamed(player.Info));
    }

    /// <summary>
    /// The challenge is cleared whether or not the proof matches, so a second claim on the same
    /// connection fails. Without a secret no proof counts, and a failed claim gets no answer.
    /// </summary>
    private void Promote(Player player, string proof)
    {
        if (
            adminSecret is { Length: > 0 }
            && player.Challenge is { } challenge
            && Secrets.Match(proof, ChannelProtocol.Prove(adminSecret, challenge))
        )
        {
            player.IsAdministrator = true;
            player.Send(new AdministratorGranted());
        }
        player.Challenge = null;
    }

    private void List(Player player)
    {
        foreach (var channel in _channels.Values)
            player.Send(channel.Listing());
        player.Send(new ChannelListEnd());
    }

    private void Join(Player player, JoinChannel join)
    {
        var channel = _channels.GetValueOrDefault(join.Id);
        // The first objection that applies wins. All are checked before Leave, so a refused player
        // stays in their present game, and that game still counts towards MostChannels.
        string? objection =
            player.Channel is not null && (!join.LeaveCurrent || player.Channel == channel)
                ? "You are already in a game."
            : channel is not null ? channel.Objection(player, join, GuessesOf(player.Address))
            : join.Id != JoinChannel.New ? "That game has ended."
            : _channels.Count >= MostChannels ? "The server has no room for another game."
            : join.Level.Length is 0 or > LongestLevel ? "A game needs a venue."
            : null;
        if (objection is not null)
        {
            player.Send(new JoinRefused(join.Id, objection));
            return;
        }

        Leave(player);
        // A persistent channel is never cleared away, so it is not for everyone to make.
        channel ??= new(_nextChannelId++, join, persistent: join.Persistent && player.IsAdministrator, clock);
        _channels[channel.Id] = channel;
        channel.Add(player);
    }

    /// <summary>Kept across connections, so that reconnecting gains nothing. Loopback has no exemption.</summary>
    private Allowance GuessesOf(IPAddress address)
    {
        if (_guesses.Count >= _guessesSweepAt)
        {
            foreach (var (unused, _) in _guesses.Where(entry => entry.Value.IsUnused).ToList())
                _guesses.Remove(unused);
            // Waiting for the number to double keeps sweeps rare when many entries are still in
            // use: 1500 left means the next sweep at 3000, 400 left means 2000.
            _guessesSweepAt = Math.Max(MostPlayers, 2 * _guesses.Count);
        }
        if (!_guesses.TryGetValue(address, out var guesses))
            _guesses[address] = guesses = new(WrongPasswordsPerAddress, WrongPasswordsRefill, clock);
        return guesses;
    }

    private void Leave(Player player)
    {
        if (player.Channel is not { } channel)
            return;
        channel.Remove(player);
        if (channel.HasEnded)
            _channels.Remove(channel.Id);
    }

    private void SetData(Player sender, SetServerData change)
    {
        // TryApply changes the tree, so the administrator check must stand before it. Only a
        // change that was accepted goes out, to the sender as well; later players get it from
        // Admit.
        if (sender.IsAdministrator && _data.TryApply(change))
            Players.Send(change);
    }

    /// <summary>A host has a say in their own channel, an administrator on the whole server.</summary>
    private void Expel(Player sender, int id, string name, bool ban)
    {
        // Anyone who is neither administrator nor host has no subjects, so their request ends
        // without an answer. Id 0 means a search by exact name; any other id is matched alone.
        var subjects =
            sender.IsAdministrator ? Players
            : sender.Channel?.Host == sender ? sender.Channel.Players
            : [];
        if (
            subjects.FirstOrDefault(player => id == 0 ? player.Name == name : player.Id == id)
            is not { } target
        )
            return;

        // An administrator's ban holds for the address and is checked in Admit, so others already
        // connected from there stay. A host's ban is left to their channel, which must exist, as
        // the target was found in it.
        if (ban && sender.IsAdministrator)
            _banned.Add(target.Address);
        else if (ban)
            sender.Channel!.Ban(target);
        Drop(target, ban ? "You have been banned." : "You have been kicked from the game.");
    }
}
