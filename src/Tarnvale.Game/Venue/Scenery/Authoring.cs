using Tarnvale.Game.Core;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Venue;

/// <summary>An aid for laying out a venue: puts a planter at the foot of each of some trees.</summary>
public sealed class VOSKPlanterSpawner : Component
{
    public IReadOnlyList<SceneObject> trees = [];
    public required ObjectTemplate planter;
    public SceneObject? parent;

    public void DoSpawn()
    {
        foreach (var tree in trees)
            World.Create(planter, tree.Position, Quaternion.Identity, parent);
    }
}

/// <summary>The settings of a tool that generates venues. The game's own lakes come from their plans instead.</summary>
public sealed class VOSKVenueGeneratorSettings : Definition
{
    private const float FeetPerMetre = 3.28084f;

    public bool randomiseHeight = true;

    public float noiseStrength = 0.01f,
        noiseStrengthLand = 0.01f,
        noiseScale = 1f,
        additionalHeight = 0.5f;

    public int maxDepthInFeet = 15;

    public string layerToPlaceTerrain = "Terrain",
        tagForTerrain = "Terrain";

    public IReadOnlyList<GroundLayer> terrainLayers = [];

    public int width = 500,
        height = 500,
        alternateGrassOdds = 5;

    public float mudLevel = 0.1f,
        textureWeight = 1f;

    public IReadOnlyList<ObjectTemplate> weedAreas = [],
        coverAreas = [],
        gravelAreas = [],
        siltAreas = [],
        trees = [],
        reeds = [];

    public ObjectTemplate? fishSpawnPos;

    public int weedSpawnCount = 100,
        gravelSpawnCount = 100,
        coverSpawnCount = 50,
        siltSpawnCount = 50,
        fishSpawnPosCount = 50,
        treeSpawnCount = 100,
        reedSpawnCount = 50;

    /// <summary>Heights in metres, negative under water.</summary>
    public float maxCoverDepth = -3f,
        maxTreeDepth = -0.1f,
        minReedDepth = -0.1f,
        maxReedDepth;

    public bool randomiseTreeSize,
        randomiseReedSize;

    public Vector2 minMaxTreeSize = new(0.5f, 1.5f),
        minMaxReedSize = new(0.8f, 1.2f);

    public Material? waterMaterial;

    /// <summary>Metres from the deepest bed to half a metre above the water.</summary>
    public float GetHeightScale() => maxDepthInFeet / FeetPerMetre + 0.5f;
}

/// <summary>Pairs a probe with the cube map that an author means to bake from it.</summary>
public sealed class VoskReflectionToCubeMap : Component
{
    public ReflectionProbe? probe;
    public Texture? cubeMap;
}

/// <summary>Marks an object as a splash.</summary>
public sealed class VOSKWaterSplash : Component;

/// <summary>Marks an object as the source of the sun's flare.</summary>
public sealed class VOSKLensFlareSun : Component;
