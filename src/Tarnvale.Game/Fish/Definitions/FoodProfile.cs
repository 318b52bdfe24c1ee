using Tarnvale.Game.Core;

namespace Tarnvale.Game.Fish;

/// <summary>Twelve flavours and ten food types: on a bait what it is, on a species what it likes.</summary>
public abstract class FoodProfile : Definition
{
    public const int FlavourCount = 12;

    /// <summary>0 to 100.</summary>
    public float Bitter = 50f,
        Blood = 50f,
        Citrus = 50f,
        Fishness = 50f,
        Hardness = 50f,
        Movement = 50f,
        Protein = 50f,
        Sight = 50f,
        Smell = 50f,
        Sour = 50f,
        Spicy = 50f,
        Sweet = 50f;

    public bool Insect,
        Seed,
        Vegetable,
        Fruit,
        Flora,
        FlyingInsect,
        Shellfish,
        Fish,
        SmallAnimal,
        Processed;

    /// <summary>The flavours by their place in the alphabet.</summary>
    public float Flavour(int index) =>
        (
            (ReadOnlySpan<float>)
                [
                    Bitter,
                    Blood,
                    Citrus,
                    Fishness,
                    Hardness,
                    Movement,
                    Protein,
                    Sight,
                    Smell,
                    Sour,
                    Spicy,
                    Sweet,
                ]
        )[index];

    public bool Has(VoskFishSpecies.BaitType type) =>
        (
            (ReadOnlySpan<bool>)
                [Insect, Seed, Vegetable, Fruit, Flora, FlyingInsect, Shellfish, Fish, SmallAnimal, Processed]
        )[(int)type];
}
