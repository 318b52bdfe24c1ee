namespace Tarnvale.Game.Fish;

/// <summary>A test aid that makes one school and, when asked, sends it to a bait.</summary>
public sealed class VOSKSpawnTestFish : Component
{
    public required ObjectTemplate fishToSpawn;
    public required VoskFishSpecies fishSpeciesData;

    /// <summary>The lightest and the heaviest fish, in pounds.</summary>
    public Vector2 FishSize;

    public VoskMobileFishSchool? mobileFishSchool { get; private set; }

    public void SpawnFish() => mobileFishSchool?.TestTakeBait();

    protected override void OnStarted()
    {
        mobileFishSchool = World.Create(fishToSpawn).Require<VoskMobileFishSchool>();
        mobileFishSchool.Init(fishSpeciesData, FishSize);
    }
}
