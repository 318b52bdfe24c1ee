/*
 * Gives each world its own drawing state; rings and screenshots are made on first use, since
 * initializers cannot pass this.
 */
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Platform.Scenes;

// What the game tells whoever draws it.
public sealed partial class World
{
    public QualitySettings Quality { get; } = new();
    public Display Display { get; } = new();
    public ShaderValues ShaderValues { get; } = new();
    public WaterRings Rings => field ??= new(this);
    public Screenshots Screenshots => field ??= new(this);
}
