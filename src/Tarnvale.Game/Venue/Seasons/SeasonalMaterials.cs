/*
 * Swaps materials on models, leaning on the base class to wait until the season is known.
 * VoskSeasonalMaterial touches its one model only in winter. VoskMaterialQuality dresses its whole
 * list at the start by quality level, then may dress it again for winter. In both, CanSnow decides
 * at the start whether the winter step is scheduled at all.
 */
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Venue;

/// <summary>Gives the model on its object another material in winter.</summary>
public sealed class VoskSeasonalMaterial : SeasonalLook
{
    public bool CanSnow = true;
    public required Material WinterMaterial;

    public void DoSeasonal()
    {
        if (CurrentSeason == VoskRandomWeather.Season.Winter && Object.Get<ModelRenderer>() is { } renderer)
            renderer.Model = renderer.Model.With(WinterMaterial);
    }

    protected override void OnStarted()
    {
        if (CanSnow)
            WhenSeasonIsKnown(DoSeasonal);
    }
}

/// <summary>Chooses the material of several models by the quality level, and again for winter.</summary>
public sealed class VoskMaterialQuality : SeasonalLook
{
    public bool CanSnow = true;
    public required IReadOnlyList<ModelRenderer> ObjectsToSwapMaterials;

    public required Material LowMaterial,
        HighMaterial,
        WinterMaterial,
        LowWinterMaterial;

    private int qualityLevel;

    public void SwapMaterial(Material material)
    {
        foreach (var renderer in ObjectsToSwapMaterials)
            renderer.Model = renderer.Model.With(material);
    }

    public void DoSeasonalMaterial()
    {
        // Level 2 starts with HighMaterial but gets LowWinterMaterial here, as the limit is 2 and
        // not 1.
        if (CurrentSeason == VoskRandomWeather.Season.Winter)
            SwapMaterial(qualityLevel <= 2 ? LowWinterMaterial : WinterMaterial);
    }

    protected override void OnStarted()
    {
        qualityLevel = World.Quality.Level;
        SwapMaterial(qualityLevel <= 1 ? LowMaterial : HighMaterial);
        if (CanSnow)
            WhenSeasonIsKnown(DoSeasonalMaterial);
    }
}
