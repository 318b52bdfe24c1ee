namespace Tarnvale.Game.Core;

/// <summary>A piece of the game's data, such as a species or a bait. Definitions are compared by identity.</summary>
public abstract class Definition
{
    /// <summary>The asset name, by which other data refers to it.</summary>
    public string Name { get; set; } = "";

    public override string ToString() => Name;
}
