namespace Tarnvale.Content.Models;

/// <summary>A model set out for a <see cref="StillLife"/>.</summary>
public sealed record Exhibit(Model Model, Pose Pose)
{
    public Colour Tint { get; init; } = Colour.White;
    public Colour Glow { get; init; } = Colour.Black;

    public static implicit operator Exhibit(Model model) => new(model, Pose.Identity);
}
