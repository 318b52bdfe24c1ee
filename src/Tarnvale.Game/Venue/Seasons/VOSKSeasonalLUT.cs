/*
 * Sets the lookup table of the colour grading on its object once the season is known. The start
 * hook fetches the grading, applies the player's switches and hands SetSeasonalFX to the base
 * class, which runs it after the delay. The season is then read from GameManager, not from the
 * base class.
 */
using Tarnvale.Game.Core;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Venue;

/// <summary>Grades the picture for the season, with the effects on its object.</summary>
public sealed class VOSKSeasonalLUT : SeasonalLook
{
    /// <summary>Lets the player's settings switch the grading and the bloom off.</summary>
    public bool UseImageEffect;

    public required Texture SpringLUT,
        SummerLUT,
        AutumnLUT,
        WinterLUT;

    private ColourGrading ColorGrading = null!;

    public VOSKSeasonalLUT() => delay = 2f;

    /// <summary>
    /// Without a manager, or with a number outside the four seasons, the table is assigned to
    /// itself and so stays as it was.
    /// </summary>
    public void SetSeasonalFX() =>
        ColorGrading.LookupTable = (VoskRandomWeather.Season?)GameManager.Instance?.CurrentSeason switch
        {
            VoskRandomWeather.Season.Winter => WinterLUT,
            VoskRandomWeather.Season.Spring => SpringLUT,
            VoskRandomWeather.Season.Summer => SummerLUT,
            VoskRandomWeather.Season.Autumn => AutumnLUT,
            _ => ColorGrading.LookupTable,
        };

    protected override void OnStarted()
    {
        ColorGrading = Object.Require<ColourGrading>();
        if (UseImageEffect && World.Settings.GetInt("Colour Grading") == 0)
            ColorGrading.Enabled = false;
        if (UseImageEffect && World.Settings.GetInt("Bloom") == 0)
            Object.Require<Bloom>().Enabled = false;
        WhenSeasonIsKnown(SetSeasonalFX);
    }
}
