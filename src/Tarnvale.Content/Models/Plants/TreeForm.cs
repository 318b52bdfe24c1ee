namespace Tarnvale.Content.Models;

/// <summary>How a kind of tree or bush grows. Lengths are metres.</summary>
public sealed record TreeForm
{
    public required float Height { get; init; }

    /// <summary>The height of the lowest leaves.</summary>
    public required float CrownBase { get; init; }

    /// <summary>The crown's radius, from its base (0) to its top (1).</summary>
    public required Curve Crown { get; init; }

    public required float TrunkRadius { get; init; }

    /// <summary>How much of the height the trunk climbs before it is lost among its limbs.</summary>
    public float TrunkShare { get; init; } = 0.85f;

    /// <summary>How far the trunk wanders from upright.</summary>
    public float Crookedness { get; init; } = 0.5f;

    /// <summary>Metres that a limb climbs for each metre outward.</summary>
    public float LimbRise { get; init; } = 0.6f;

    /// <summary>How many masses of leaves it carries, each on a branch of its own.</summary>
    public required int Boughs { get; init; }

    /// <summary>The half-width and half-height of a bough.</summary>
    public required Vector2 BoughSize { get; init; }

    public int SpraysPerBough { get; init; } = 12;

    /// <summary>The width and length of a spray of leaves.</summary>
    public required Vector2 SpraySize { get; init; }

    /// <summary>0 to 1: how much smaller the boughs are at the top than at the bottom.</summary>
    public float Taper { get; init; } = 0.15f;

    /// <summary>0 to 1: from sprays that reach outward to sprays that hang straight down.</summary>
    public float Droop { get; init; }
}
