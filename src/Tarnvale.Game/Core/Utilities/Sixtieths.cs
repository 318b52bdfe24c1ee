namespace Tarnvale.Game.Core;

/// <summary>
/// Many rates of the fishing are given as an amount for each sixtieth of a second. Multiplied by this, they give
/// the amount for one tick, so the game keeps its pace whatever the length of the tick.
/// </summary>
public static class Sixtieths
{
    public const float PerTick = 60f * World.TickSeconds;
}
