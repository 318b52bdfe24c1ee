namespace Tarnvale.Game.Angler;

/// <summary>Creates the player's angler where its own object stands.</summary>
public sealed partial class VOSKPlayerSpawner : Component
{
    public required ObjectTemplate PlayerTemplate;

    protected override void OnStarted() => SpawnOffline();

    private void SpawnOffline()
    {
        Log.Info("VOSKPlayerSpawner: Not in multiplayer game, Instantiating player normally");
        World.Pool.Spawn(PlayerTemplate, Object.Position, Object.Rotation);
    }
}
