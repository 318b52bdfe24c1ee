/*
 * Checks the smaller copies that CutoutMips makes of pictures with cut-out shapes, where plain
 * averaging would fade thin parts away. Both tests draw a 128 by 128 picture from a formula, build
 * its levels and compare them with the full size. Leaves are judged by coverage and colour, and a
 * twig by whether its solid texels still hang together, which PiecesOf counts.
 */
using Tarnvale.Desktop.Gl;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Tests.Desktop;

public sealed class CutoutMipsTests
{
    [Fact]
    public void Sparse_leaves_neither_thin_out_nor_darken_with_distance()
    {
        // Only noise above 0.3 becomes leaf, which leaves scattered patches with clear texels
        // between them.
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
            // A ratio of 1 means that as much is covered as at full size; less would be thinning,
            // and up to 1.6 is allowed for thickening.
            Assert.InRange(CutoutMips.CoverageOf(level) / CutoutMips.CoverageOf(full), 1f, 1.6f);
            // Green of 0.6 is 153 in a byte. Clear texels are tested too, so they must carry the
            // leaf's colour, or filtering would draw dark edges from them.
            Assert.All(level.Pixels.Chunk(4), texel => Assert.InRange(texel[1], 151, 155));
        }
    }

    [Fact]
    public void Fine_lines_stay_whole_and_thin_as_they_grow_smaller()
    {
        // A forking twig, a texel and a half wide, whose branches lean off at angles that break a line into dots.
        (Vector2 From, Vector2 To)[] twigs =
        [
            (new(64f, 127f), new(62f, 70f)),
            (new(62f, 70f), new(24f, 18f)),
            (new(62f, 70f), new(104f, 10f)),
            (new(62f, 90f), new(96f, 60f)),
            (new(43f, 44f), new(50f, 4f)),
        ];
        // The coordinates are scaled to texels, and a distance under 0.75 on either side gives the
        // width of one and a half.
        var twig = Texture.Computed(
            "Twig",
            128,
            128,
            (u, v) =>
                twigs.Min(line => DistanceTo(new(u * 128f, v * 128f), line.From, line.To)) < 0.75f
                    ? new(0.3f, 0.25f, 0.2f)
                    : Colour.Clear
        );
        var full = new MipLevel(twig.Width, twig.Height, twig.Pixels);

        var levels = CutoutMips.Of(full, hasFineLines: true);

        foreach (var level in levels.Where(level => level.Width >= 4))
        {
            Assert.Equal(1, PiecesOf(level));
            // Thickened where it must be, but not run together into a mass.
            if (level.Width >= 16)
                Assert.InRange(CutoutMips.CoverageOf(level), 0f, 1.5f * CutoutMips.CoverageOf(full));
        }
    }

    /// <summary>The pieces that the solid texels make, each texel joined to the four beside it.</summary>
    private static int PiecesOf(MipLevel level)
    {
        // Flood fill: each solid texel not yet seen starts a new piece, and the stack then marks
        // all that joins it.
        var seen = new bool[level.Width * level.Height];
        int pieces = 0;
        for (int start = 0; start < seen.Length; start++)
        {
            if (seen[start] || !IsSolid(start))
                continue;
            pieces++;
            var next = new Stack<int>([start]);
            // Texels are marked when pushed, not when popped, so none is put on the stack twice.
            seen[start] = true;
            while (next.TryPop(out int texel))
            {
                var (x, y) = (texel % level.Width, texel / level.Width);
                foreach (
                    var (nx, ny) in (ReadOnlySpan<(int, int)>)[(x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1)]
                )
                {
                    // This index means nothing until the bounds are tested: at width 8, (-1, 1)
                    // gives 7, the end of the row above. The bounds therefore come first in the
                    // condition below.
                    int neighbour = ny * level.Width + nx;
                    if (
                        nx < 0
                        || ny < 0
                        || nx >= level.Width
                        || ny >= level.Height
                        || seen[neighbour]
                        || !IsSolid(neighbour)
                    )
                        continue;
                    seen[neighbour] = true;
                    next.Push(neighbour);
                }
            }
        }
        return pieces;

        bool IsSolid(int texel) => level.Pixels[texel * 4 + 3] > 127;
    }

    private static float DistanceTo(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        // Clamping keeps the nearest point on the segment. From (0, 0) to (10, 0), the point (13,
        // 4) gives t = 1.3, held to 1, and a distance of 5. The two ends must differ, or this
        // divides zero by zero.
        float t = Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0f, 1f);
        return Vector2.Distance(point, from + along * t);
    }
}
