using Tarnvale.Game.Core;

namespace Tarnvale.Game.Fish;

/// <summary>All that makes a species behave as it does. Its name identifies it throughout the game.</summary>
public sealed class VoskFishSpecies : FoodProfile
{
    public enum BaitType
    {
        Insect,
        Seed,
        Vegetable,
        Fruit,
        Flora,
        FlyingInsect,
        Shellfish,
        Fish,
        SmallAnimal,
        Processed,
    }

    /// <summary>The model's scale by the fish's weight in ounces.</summary>
    public Curve SpeciesScaleCurve = [(0, 1)];

    public Vector3 SpeciesScaleFactor = Vector3.One;

    /// <summary>Pounds. The nearer a fish is to this, the more it behaves as a wary specimen.</summary>
    public float SpeciesMaxSize;

    /// <summary>The largest bait that a fish of <see cref="SpeciesMaxSize"/> takes.</summary>
    public int MaxBaitSize = 8;

    /// <summary>Descriptive only: the food types decide what is eaten.</summary>
    public bool HuntsFish,
        EatsFish,
        EatsNonFish = true;

    /// <summary>Appetite from night (0) to day (1).</summary>
    public Curve FeedingTimeCurve = [(0, 1), (1, 1)];

    /// <summary>How a small fish chooses where to feed.</summary>
    public float WeedOdds = 0.5f,
        CoverOdds = 0.5f,
        GravelOdds = 0.5f,
        SiltOdds = 0.5f,
        LoosefeedOdds = 0.5f,
        HookbaitOdds = 0.5f;

    /// <summary>How a fish of <see cref="SpeciesMaxSize"/> chooses where to feed.</summary>
    public float SpecimenWeedOdds = 0.5f,
        SpecimenCoverOdds = 0.5f,
        SpecimenGravelOdds = 0.5f,
        SpecimenSiltOdds = 0.5f,
        SpecimenLoosefeedOdds = 0.5f,
        SpecimenHookbaitOdds = 0.5f;

    /// <summary>How many of a bait's twelve flavours must be to its liking.</summary>
    public int maxPreferenceTests = 1;

    /// <summary>How far a flavour may lie from the preferred value and still be liked.</summary>
    public float ToleranceRange = 5f;

    /// <summary>The shallowest and deepest it swims, from the surface (0) to the bed (1).</summary>
    public Vector2 SwimDepth = new(0f, 1f);

    /// <summary>How it fights, each 0 to 1.</summary>
    public float Strength = 0.5f,
        Erraticness = 0.5f,
        Speed = 0.5f,
        SnagLocate = 0.5f,
        Stamina = 0.5f;

    /// <summary>How deep it fights, as a share of the water, by the stamina it has left.</summary>
    public Curve DepthAtStaminaCurve = Curve.Linear((0, 0), (100, 1));

    /// <summary>Its models; schools spawn the first.</summary>
    public IReadOnlyList<ObjectTemplate> SpeciesTemplates = [];

    /// <summary>How much of a specimen a fish of this weight is, 0 to 1.</summary>
    public float SpecimenShare(int ounces) =>
        Scalar.InverseLerp(0f, SpeciesMaxSize, VOSKFishWeightConvertor.ConvertToLbs(ounces));

    /// <summary>By <see cref="FoodKind"/>.</summary>
    public float[] AreaOdds(float specimenShare) =>
        [
            float.Lerp(CoverOdds, SpecimenCoverOdds, specimenShare),
            float.Lerp(GravelOdds, SpecimenGravelOdds, specimenShare),
            float.Lerp(WeedOdds, SpecimenWeedOdds, specimenShare),
            float.Lerp(SiltOdds, SpecimenSiltOdds, specimenShare),
            float.Lerp(LoosefeedOdds, SpecimenLoosefeedOdds, specimenShare),
            float.Lerp(HookbaitOdds, SpecimenHookbaitOdds, specimenShare),
        ];
}
