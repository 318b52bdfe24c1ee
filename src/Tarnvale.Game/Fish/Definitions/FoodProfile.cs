/*
 * Keeps flavour strengths and food-type flags as named fields, and also lets code reach them by
 * number. Flavour turns an index into a field and Has turns a bait type into a flag, so each
 * relies on a fixed order that must be kept when fields are added or moved.
 */
using Tarnvale.Game.Core;

namespace Tarnvale.Game.Fish;

/// <summary>Twelve flavours and ten food types: on a bait what it is, on a species what it likes.</summary>
public abstract class FoodProfile : Definition
{
    /// <summary>
    /// Flavour accepts 0 to 11, so a new flavour needs both a higher count and a case there.
    /// </summary>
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
    public ref float Flavour(int index)
    {
        // csharpier-ignore
        switch (index)
        {
            // Returned by reference, so a caller can write the field through the index as well as
            // read it.
            case 0: return ref Bitter;
            case 1: return ref Blood;
            case 2: return ref Citrus;
            case 3: return ref Fishness;
            case 4: return ref Hardness;
            case 5: return ref Movement;
            case 6: return ref Protein;
            case 7: return ref Sight;
            case 8: return ref Smell;
            case 9: return ref Sour;
            case 10: return ref Spicy;
            case 11: return ref Sweet;
            default: throw new ArgumentOutOfRangeException(nameof(index));
        }
    }

    /// <summary>
    /// The list must follow the order of BaitType, whose value is the index: Shellfish is 6, the
    /// seventh entry.
    /// </summary>
    public bool Has(VoskFishSpecies.BaitType type) =>
        (
            (ReadOnlySpan<bool>)
                [Insect, Seed, Vegetable, Fruit, Flora, FlyingInsect, Shellfish, Fish, SmallAnimal, Processed]
        )[(int)type];
}
