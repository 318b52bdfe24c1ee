using Tarnvale.Platform.Graphics;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Game.Tackle;

/// <summary>What a first-generation rod is rated at.</summary>
public sealed class rodDetails : Component
{
    public enum rodTestCurve
    {
        twoAndHalf,
        twoAndThreeQuarter,
        three,
        threeAndOneQuarter,
        threeAndHalf,
        SpodAndMarker,
    }

    private static readonly float[] Poundages = [2.5f, 2.75f, 3f, 3.25f, 3.5f, 4.75f];

    public rodType rodTypeUsed;
    public rodTestCurve testCurve;

    public float RodAccuracy = 5f,
        RodPower = 5f,
        RodHandling = 5f;

    public float testCurvePoundage { get; private set; }

    public void CalculateTestCurve()
    {
        if (Enum.IsDefined(testCurve))
            testCurvePoundage = Poundages[(int)testCurve];
    }

    protected override void OnCreated() => CalculateTestCurve();
}

/// <summary>What a first-generation bait is.</summary>
public sealed class baitData : Component
{
    public string companyName = "",
        baitName = "",
        baitDescription = "",
        RigType = "",
        dateCreated = "";

    public float baitSize;
    public int baitType;

    /// <summary>How strongly it attracts in each way.</summary>
    public float Bitter,
        Blood,
        Citrus,
        Fish,
        Hardness,
        Movement,
        Protein,
        Sight,
        Smell,
        Sour,
        Spicy,
        Sweet;

    public bool sponsoredBait,
        usePVA;

    public Texture? baitImage,
        companyLogo;

    public Colour baitColor;
}

/// <summary>What is on each of the three first-generation rods. A world has one: <see cref="World.Shared{T}"/>.</summary>
public sealed class tackleData
{
    public readonly PerRod<int> HookSize = new(),
        BaitSize = new();

    public readonly PerRod<float> LeadWeight = new(),
        ZigLength = new(),
        LineStrength = new(),
        TestCurve = new();

    public readonly PerRod<string> RigColour = new(""),
        RigName = new("");
}

/// <summary>Where the player's own baits would be kept, from the program's data.</summary>
public sealed class createCustomBaitFolder : Component
{
    public string windowsDirectoryPath = "/../Custom Bait",
        macDirectoryPath = "/../Custom Bait";
}

/// <summary>A kind of thing that <see cref="spawnGear"/> scatters on the lake bed.</summary>
public sealed record VoskSpawnableItem(ObjectTemplate Item)
{
    public bool SpawnThis { get; init; } = true;
    public int NumberToSpawn { get; init; } = 1;

    /// <summary>The least and the greatest scale.</summary>
    public Vector2 MinMaxSize { get; init; } = Vector2.One;
}

/// <summary>A piece of first-generation gear: where it goes in the peg's space, and its Euler degrees beyond the peg's.</summary>
public sealed record VoskTackleItem(
    string Name,
    ObjectTemplate ItemTemplate,
    Vector3 Offset = default,
    Vector3 RotationOffset = default,
    bool SpawnItem = true
);
