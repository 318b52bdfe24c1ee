using Tarnvale.Game.Core;

namespace Tarnvale.Game.Tackle;

/// <summary>Gives its object's radar icon the game's colour for rigs or for points of interest.</summary>
public sealed class VOSKSetRadarIconColour : Component
{
    public enum IconType
    {
        Rig,
        POI,
    }

    public IconType iconType;

    protected override void OnSpawned()
    {
        if (Object.Get<RadarIcon>() is { IsActiveAndEnabled: true } icon && GameManager.Instance is { } game)
            icon.Tint = iconType == IconType.POI ? game.PoiColor : game.RigRadarColor;
    }
}
