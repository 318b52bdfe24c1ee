namespace Tarnvale.Game.Tackle;

/// <summary>Depths are metres inside the game and feet to the player.</summary>
public static class Lengths
{
    public const float MetresPerFoot = 0.3048f;
    public const float FeetPerMetre = 3.28084f;
}
