namespace Tarnvale.Game.Tackle;

/// <summary>Lengths are metres inside the game. The player reads depths in feet and distances in yards.</summary>
public static class Lengths
{
    public const float MetresPerFoot = 0.3048f;
    public const float FeetPerMetre = 3.28084f;
    public const float YardsPerMetre = 1.0936f;
}
