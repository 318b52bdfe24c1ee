namespace Tarnvale.Game.Fish;

/// <summary>One species of the unspawned population.</summary>
public sealed class VoskVirtualSpecies
{
    public required string SpeciesName;
    public int SpeciesQuantity;
    public Vector2 SpeciesMinMaxSize;

    /// <summary>By <see cref="FoodKind"/>.</summary>
    public float[] AreaWeights = [];

    /// <summary>The weight of inspecting a hookbait, then those of rejecting it.</summary>
    public float[] investigateHookbaitOdds = [1f, 0f];
}

/// <summary>A fish that exists only as this record.</summary>
public sealed class VoskVirtualFish(VoskVirtualSpecies species, int number)
{
    public float SpeciesSize;

    /// <summary>0 to 100.</summary>
    public float CurrentHungerLevel,
        CurrentConfidenceLevel;

    /// <summary>Hunger gained in a step.</summary>
    public float HungerRate;

    /// <summary>°C.</summary>
    public float WaterTemperature;

    /// <summary>Only logged.</summary>
    public float CurrentDepth = -5f;

    public float HangoutRadius;

    /// <summary>With less confidence than this it searches from any hangout instead of its own.</summary>
    public float ConfidenceRelocThreshold;

    /// <summary>With this much confidence nothing lifts it off the bed but the cold.</summary>
    public float ConfidenceThreshold;

    /// <summary>While it rests, y is its depth as a positive number.</summary>
    public Vector3 CurrentPosition;

    public Vector3 HangoutPosition;
    public Curve ConfidenceCurve = [];
    public bool Feeding;

    public VoskVirtualSpecies Species { get; } = species;
    public string SpeciesName => Species.SpeciesName;
    public int SpeciesNumber { get; } = number;

    public override string ToString() => $"{SpeciesName} {SpeciesNumber}";
}
