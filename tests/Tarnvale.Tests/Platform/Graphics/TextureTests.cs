/*
 * Checks that a texture makes its pixels once while they are kept, even for many threads, and
 * makes equal ones after letting go.
 */
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Tests.Platform.Graphics;

public class TextureTests
{
    [Fact]
    public void Pixels_that_are_let_go_come_back_the_same_and_are_made_once_while_kept()
    {
        int makings = 0;
        var texture = new Texture(
            "Stripes",
            4,
            4,
            () =>
            {
                Interlocked.Increment(ref makings);
                return [.. Enumerable.Range(0, 64).Select(i => (byte)(i * 3))];
            }
        );
        byte[] first = [.. texture.Pixels];
        Parallel.For(0, 8, _ => Assert.Same(texture.Pixels, texture.Pixels));
        Assert.Equal(1, makings);

        texture.LetGo();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.True(texture.IsMade);
        Assert.Equal(first, texture.Pixels);
        // Whether the collector really took the pixels is its own affair, so one making or two
        // will do.
        Assert.InRange(makings, 1, 2);
    }
}
