using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Venue;

/// <summary>
/// The pictures of every season's plants are made as the venue loads, so that whichever season it is shows at once.
/// A season is taken once a visit, so when the plants have taken theirs, this lets go of the pictures that only the
/// looks not taken use. The next visit makes them again as it loads.
/// </summary>
public sealed class SeasonalPictures : SeasonalLook
{
    public void LetGo()
    {
        HashSet<ScatterRenderer> shown = [];
        HashSet<IAsset> kept = [];
        foreach (var plants in World.Enabled<ScatterRenderer>())
        {
            shown.Add(plants);
            foreach (var level in plants.Levels)
                kept.UnionWith(level.Model.Assets);
        }
        foreach (var renderer in World.Enabled<ModelRenderer>())
            kept.UnionWith(renderer.Model.Assets);
        foreach (var plants in World.FindAll<ScatterRenderer>(includeInactive: true))
        {
            if (shown.Contains(plants))
                continue;
            foreach (var level in plants.Levels)
            foreach (var texture in level.Model.Assets.OfType<Texture>())
            {
                if (!kept.Contains(texture))
                    texture.Forget();
            }
        }
    }

    // A frame after the plants, which take their looks as soon as the season is known.
    protected override void OnStarted() => WhenSeasonIsKnown(() => Run(AFrameLater()));

    private IEnumerable<Wait> AFrameLater()
    {
        yield return Wait.Frame;
        LetGo();
    }
}
