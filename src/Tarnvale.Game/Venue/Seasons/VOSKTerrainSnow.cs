using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Venue;

/// <summary>In winter, lays snow wherever the terrain on its object had grass, and hides what grows there.</summary>
public sealed class VOSKTerrainSnow : Component
{
    /// <summary>Channels of the splat map.</summary>
    public int GrassIndex,
        SnowIndex = 3;

    /// <summary>Holds the terrain's own plants.</summary>
    public required SceneObject Foliage;

    private TerrainRenderer terrain = null!;
    private VoskRandomWeather? _weather;
    private bool _showsSnow;

    /// <summary>Hands one layer's share of the ground over to another.</summary>
    public static void UpdateTerrainTexture(TerrainRenderer terrain, int from, int to)
    {
        var old = terrain.SplatMap;
        terrain.SplatMap = new(old.Name, old.Width, old.Height, Rewrite);

        byte[] Rewrite()
        {
            byte[] shares = [.. old.Pixels];
            for (int cell = 0; cell < shares.Length; cell += 4)
                (shares[cell + to], shares[cell + from]) = (
                    Math.Max(shares[cell + from], shares[cell + to]),
                    0
                );
            return shares;
        }
    }

    public void SeasonChanged(VoskRandomWeather.Season season)
    {
        if (season == VoskRandomWeather.Season.Winter)
            ShowSnow();
        else
            HideSnow();
    }

    public void ShowSnow()
    {
        UpdateTerrainTexture(terrain, GrassIndex, SnowIndex);
        (Foliage.Active, _showsSnow) = (false, true);
    }

    public void HideSnow()
    {
        // The lakes are made without snow, so until it has fallen there is no map to rewrite.
        if (_showsSnow)
            UpdateTerrainTexture(terrain, SnowIndex, GrassIndex);
        (Foliage.Active, _showsSnow) = (true, false);
    }

    protected override void OnStarted()
    {
        terrain = Object.Require<TerrainRenderer>();
        _weather = VoskRandomWeather.Instance;
        _weather?.OnSeasonChanged += SeasonChanged;
    }

    protected override void OnDisabled() => _weather?.OnSeasonChanged -= SeasonChanged;
}
