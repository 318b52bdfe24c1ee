/*
 * Brings the player into the scene by one of two ways. Outside a channel, OnStarted spawns the
 * template from the pool at once. In a channel, SpawnOnline waits for the join to end and sends a
 * record under the name that OnCreated offered, and CreatePlayer builds the local angler or a
 * remote copy from it, depending on the id.
 */
using Tarnvale.Game.Core;
using Tarnvale.Game.Online;
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Game.Angler;

/// <summary>Creates the player's angler where its own object stands and, in a channel, a copy of everyone else's.</summary>
public sealed class VOSKPlayerSpawner : Component
{
    private const string DefaultCharacter = "default";

    public required ObjectTemplate PlayerTemplate;
    public required ObjectTemplate RemotePlayerTemplate;

    public int channelID { get; private set; }

    /// <summary>Runs for every player in the channel, with the record that each of them sent.</summary>
    public SceneObject CreatePlayer(string template, DataNode node)
    {
        var (position, rotation) = (node.Get("pos", Vector3.Zero), node.Get("rot", Quaternion.Identity));
        // Position and rotation are replaced together, so an implausible record puts the player
        // exactly where this object stands.
        if (!VOSKOnlineSyncPosition.IsPlausible(position, rotation))
            (position, rotation) = (Object.Position, Object.Rotation);

        if (node.Get("id", 0) == World.Net.PlayerId)
        {
            Log.Info("VOSKPlayerSpawner: Instantiating Local player on the network");
            return World.Pool.Spawn(PlayerTemplate, position, rotation);
        }
        Log.Info("VOSKPlayerSpawner: Instantiating Remote player on the network");
        var remote = World.Create(RemotePlayerTemplate, position, rotation);
        remote
            .Require<VOSKPlayerAvatar>()
            .AvatarLoader.LoadOnlineAvatar(node.Get("character", DefaultCharacter));
        return remote;
    }

    protected override void OnCreated() => World.Net.OfferCreation(ChannelNames.CreatePlayer, CreatePlayer);

    protected override void OnStarted()
    {
        // Provisional, and 0 without a data manager; SpawnOnline overwrites it with the channel's
        // own id.
        channelID = VOSKGameDataManager.Instance?.OnlineChannelID ?? 0;
        if (World.Net.IsInChannel)
        {
            World.Net.SetTimeout(ChannelProtocol.DefaultTimeout);
            Run(SpawnOnline());
            return;
        }
        Log.Info("VOSKPlayerSpawner: Not in multiplayer game, Instantiating player normally");
        World.Pool.Spawn(PlayerTemplate, Object.Position, Object.Rotation);
    }

    private IEnumerable<Wait> SpawnOnline()
    {
        // The ids read below are taken only once joining is over, since CreatePlayer tells the
        // local player by them.
        yield return Wait.Until(() => !World.Net.IsJoining);
        World.Net.PlayerName = World.Settings.GetString(AccountKeys.Name);
        channelID = World.Net.ChannelId;
        // The keys must match those in CreatePlayer, which falls back to defaults for a missing
        // one. The offset is flattened before it is doubled, so players scatter up to 2 units
        // sideways at the same height: (0.5, 0.7, -0.25) becomes (1, 0, -0.5).
        var record = new DataNode
        {
            { "pos", Object.Position + 2f * World.Random.InsideUnitSphere() with { Y = 0f } },
            { "rot", Object.Rotation },
            { "id", World.Net.PlayerId },
            { "character", World.Settings.GetString(ExpressiveAvatar.SavedKey, DefaultCharacter) },
        };
        Log.Info("VOSKPlayerSpawner: Attempting to Instantiate player on the network");
        World.Net.Create(ChannelNames.CreatePlayer, PlayerTemplate.Name, persistent: false, record);
    }
}
