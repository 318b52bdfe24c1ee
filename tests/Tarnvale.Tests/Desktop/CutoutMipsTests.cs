using Tarnvale.Desktop.Gl;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Tests.Desktop;

public sealed class CutoutMipsTests
{
    [Fact]
    public void Sparse_leaves_neither_thin_out_nor_darken_with_distance()
    {
        var leaves = Texture.Computed(
            "Leaves",
            128,
            128,
            (u, v) => Noise.Signed(u * 40f, v * 40f) > 0.3f ? new(0.2f, 0.6f, 0.2f) : Colour.Clear
        );
        var full = new MipLevel(leaves.Width, leaves.Height, leaves.Pixels);

        var levels = CutoutMips.Of(full);

        foreach (var level in levels.Where(level => level.Width >= 8))
        {
            Assert.InRange(CutoutMips.CoverageOf(level) / CutoutMips.CoverageOf(full), 1f, 1.6f);
            Assert.All(level.Pixels.Chunk(4), texel => Assert.InRange(texel[1], 151, 155));
        }
    }
}
