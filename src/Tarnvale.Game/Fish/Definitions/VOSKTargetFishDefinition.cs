using Tarnvale.Game.Core;

namespace Tarnvale.Game.Fish;

/// <summary>One known fish with a name, a look and habits of its own.</summary>
public sealed class VOSKTargetFishDefinition : Definition
{
    public required string TargetName;
    public required Vector2 MinMaxWeightInLbs;
    public required VoskFishSpecies SpeciesDefinition;
    public ObjectTemplate? FishTemplate;
    public int CoinMultiply = 2;

    /// <summary>How it chooses where to feed.</summary>
    public float WeedOdds = 1f,
        CoverOdds = 1f,
        GravelOdds = 1f,
        SiltOdds = 1f,
        LoosefeedOdds,
        HookbaitOdds;

    /// <summary>Metres within which it notices a hookbait.</summary>
    public float TargetBaitDistance = 1f;

    /// <summary>By <see cref="FoodKind"/>.</summary>
    public float[] AreaOdds() => [CoverOdds, GravelOdds, WeedOdds, SiltOdds, LoosefeedOdds, HookbaitOdds];
}

/// <summary>Marks the model of a named fish.</summary>
public sealed class VOSKTargetFish : Component;
