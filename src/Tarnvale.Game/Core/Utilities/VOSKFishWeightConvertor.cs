namespace Tarnvale.Game.Core;

/// <summary>Turns a weight in whole ounces, as the game keeps them all, into other units and into text.</summary>
public static class VOSKFishWeightConvertor
{
    public const int OUNCES_PER_POUND = 16;

    /// <summary>"2lb 5oz", "1.1kg", or "2lb 5oz (1.1kg)" for both.</summary>
    public static string Convert(int ouncesInt, bool pounds = true, bool kilos = true)
    {
        string weightInPounds = $"{ouncesInt / OUNCES_PER_POUND}lb {ouncesInt % OUNCES_PER_POUND}oz";
        string weightInKG = FormattableString.Invariant(
            $"{(int)MathF.Round(ConvertToKG(ouncesInt) * 10f) / 10f}kg"
        );
        if (pounds)
            return kilos ? $"{weightInPounds} ({weightInKG})" : weightInPounds;
        if (kilos)
            return weightInKG;
        World.Current.Log.Error("Error: Don't convert fish weight and not include an output!");
        return null!;
    }

    public static float ConvertToLbs(int ouncesInt) => ouncesInt / (float)OUNCES_PER_POUND;

    public static float ConvertToKG(int ouncesInt) => ConvertToLbs(ouncesInt) / 2.2f;

    /// <summary>What the fish seems to weigh under water.</summary>
    public static int ConvertUnderwaterWeightOZ(int ouncesInt) => ouncesInt * 2 / 3;

    public static float ConvertUnderwaterWeightLbs(int ouncesInt) =>
        ConvertToLbs(ConvertUnderwaterWeightOZ(ouncesInt));

    /// <summary>Pounds as ounces, any fraction of a pound dropped first.</summary>
    public static int WholePoundsToOunces(float pounds) => (int)pounds * OUNCES_PER_POUND;
}
