using Tarnvale.Game.Core;
using Tarnvale.Game.Fish;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Localisation;

namespace Tarnvale.Game.Tackle;

public enum BaitCategory
{
    Live,
    Natural,
    Processed,
    Fish,
    Custom,
    Downloaded,
}

/// <summary>Which model shows a bait.</summary>
public enum BaitShape
{
    Boilie,
    Dumbbell,
    Pellet,
    Cube,
    Corn,
    Nut,
    Seed,
    Crust,
    Biscuit,
    Bug,
    Maggot,
    Caster,
    Worm,
    Prawn,
    Roach,
    Mackerel,
    Smelt,
}

/// <summary>A bait. One whose name contains "Deadbait" is taken only on a rig whose name does too.</summary>
public sealed class VOSKBaitDefinition : FoodProfile
{
    public enum BuoyancyType
    {
        Standard,
        Wafter,
        Popup,
        Floating,
    }

    public string CompanyName = "WZK";
    public string BaitName = "";
    public string BaitDescription = "";
    public BuoyancyType buoyancyType;
    public BaitCategory baitCategory = BaitCategory.Processed;

    /// <summary>Compared with the largest size that a fish can take.</summary>
    public int smallBaitSize = 8,
        mediumBaitSize = 12,
        largeBaitSize = 24;

    public BaitShape Shape;
    public Texture? BaitImage;
    public Colour BaitColor = Colour.White;
    public bool UseTintForImage;

    /// <summary>The hookbait that the end tackle spawns.</summary>
    public ObjectTemplate? BaitTemplate;

    public string DisplayName => $"{CompanyName} {BaitName}";

    /// <inheritdoc cref="VOSKRigDefinition.NameIn"/>
    public string NameIn(Translator language) => $"{CompanyName} {language.Translate(BaitName)}";

    /// <summary>The size number of a choice; none for <see cref="VOSKBaitManager.BaitSize.none"/>.</summary>
    public int? SizeNumber(VOSKBaitManager.BaitSize size) =>
        size switch
        {
            VOSKBaitManager.BaitSize.small => smallBaitSize,
            VOSKBaitManager.BaitSize.medium => mediumBaitSize,
            VOSKBaitManager.BaitSize.large => largeBaitSize,
            _ => null,
        };

    /// <summary>For designing a bait: draws a value for each flavour that is still 0.</summary>
    public void RandomiseEmptyFlavours() => Randomise(flavour => flavour == 0f);

    public void RandomiseAllFlavours() => Randomise(_ => true);

    /// <summary>A flavour drawn at random: a whole number from 10 to 89.</summary>
    public static float ReturnValue() => VOSKRandom.RndRange(10, 90);

    private void Randomise(Func<float, bool> isToBeDrawn)
    {
        for (int i = 0; i < FlavourCount; i++)
        {
            if (isToBeDrawn(Flavour(i)))
                Flavour(i) = ReturnValue();
        }
    }
}
