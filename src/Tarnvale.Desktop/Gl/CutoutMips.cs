namespace Tarnvale.Desktop.Gl;

/// <summary>One level of a texture: RGBA bytes.</summary>
public sealed record MipLevel(int Width, int Height, byte[] Pixels);

/// <summary>
/// Smaller copies of a texture with holes in it. Plain averaging would thin far leaves away and fringe them
/// with the black of the holes; these keep the share that is solid, and fill the holes with the colour nearby.
/// </summary>
/// <remarks>
/// Keeping the share alone breaks a fine line, once it is thinner than a texel, into the few texels that it
/// crosses most: twigs would become dots. So in a picture of fine lines every texel that a line touches is
/// solid at first; then, where that is more than the share that the lines may keep, texels are taken off the
/// edges of what is solid and off the tips of lines, the least covered first, but never one that would part
/// what it joins or open a hole. The lines stay whole and a texel wide, their finest tips draw back towards
/// what carries them, and where they run together they become one.
/// </remarks>
public static class CutoutMips
{
    private const int Solid = 128;

    /// <summary>
    /// Of the full picture's share, what fine lines keep once they are thinner than a texel, from the second
    /// halving on: each solid texel then stands for lines thinner than itself, with light between them, and at
    /// the full share a bare crown would read as a leafy one. The first halving keeps the full share, so that
    /// blades a few texels wide near by keep their fullness.
    /// </summary>
    private const float LineShare = 0.6f;

    public static List<MipLevel> Of(MipLevel full, bool hasFineLines = false)
    {
        List<MipLevel> levels = [full with { Pixels = [.. full.Pixels] }];
        float coverage = CoverageOf(full);
        while (levels[^1] is not { Width: 1, Height: 1 })
            levels.Add(
                hasFineLines
                    ? HalveLines(levels[^1], coverage * (levels.Count == 1 ? 1f : LineShare))
                    : Halve(levels[^1])
            );
        for (int i = levels.Count - 2; i >= 0; i--)
            FillHoles(levels[i], levels[i + 1]);

        if (!hasFineLines)
        {
            foreach (var level in levels.Skip(1))
                RestoreCoverage(level, coverage);
        }
        return levels;
    }

    /// <summary>The share of the texels that are drawn.</summary>
    public static float CoverageOf(MipLevel level)
    {
        int solid = 0;
        for (int i = 3; i < level.Pixels.Length; i += 4)
            solid += level.Pixels[i] >= Solid ? 1 : 0;
        return solid / (float)(level.Width * level.Height);
    }

    private static MipLevel Halve(MipLevel from)
    {
        var (width, height) = (Math.Max(from.Width / 2, 1), Math.Max(from.Height / 2, 1));
        var pixels = new byte[width * height * 4];
        for (int texel = 0; texel < width * height; texel++)
        {
            var sum = Vector4.Zero;
            for (int corner = 0; corner < 4; corner++)
            {
                var source = At(from, texel % width * 2 + corner % 2, texel / width * 2 + corner / 2);
                sum += new Vector4(source[0], source[1], source[2], 1f) * source[3];
            }
            for (int channel = 0; channel < 3; channel++)
                pixels[texel * 4 + channel] = (byte)(sum[channel] / MathF.Max(sum.W, 1f) + 0.5f);
            pixels[texel * 4 + 3] = (byte)MathF.Ceiling(sum.W / 4f);
        }
        return new(width, height, pixels);
    }

    /// <summary>Halves a picture of fine lines, as the remarks above tell.</summary>
    private static MipLevel HalveLines(MipLevel from, float coverage)
    {
        var level = Halve(from);
        var (width, height) = (level.Width, level.Height);
        // How many of the four texels that each stands for are solid: the fewest are taken off first.
        var covered = new int[width * height];
        int solid = 0;
        for (int texel = 0; texel < covered.Length; texel++)
        {
            for (int corner = 0; corner < 4; corner++)
                covered[texel] += IsSolid(
                    from,
                    texel % width * 2 + corner % 2,
                    texel / width * 2 + corner / 2
                )
                    ? 1
                    : 0;
            // Fully solid, or a line a texel wide would be read as narrower than one between texel centres.
            level.Pixels[texel * 4 + 3] = covered[texel] > 0 ? (byte)255 : (byte)0;
            solid += covered[texel] > 0 ? 1 : 0;
        }

        int wanted = (int)MathF.Ceiling(coverage * covered.Length);
        var order = Enumerable
            .Range(0, covered.Length)
            .Where(texel => covered[texel] > 0)
            .OrderBy(texel => covered[texel])
            .ToList();
        // The faintest go first, from edges and from the tips of lines, so that twigs draw back towards the
        // limbs that carry them. What is solid all over a texel stays, so that a blade or a trunk that is
        // wider than one keeps its width. The foot of the picture, where it meets what carries it, is kept.
        for (int faintest = 1; faintest < 4 && solid > wanted; faintest++)
        {
            for (int taken = 1; taken > 0 && solid > wanted; )
            {
                taken = 0;
                foreach (int texel in order)
                {
                    var (x, y) = (texel % width, texel / width);
                    if (covered[texel] > faintest || solid <= wanted)
                        break;
                    if (y >= height - 2 || !IsSolid(level, x, y) || !IsSpare(level, x, y))
                        continue;
                    level.Pixels[texel * 4 + 3] = 0;
                    solid--;
                    taken++;
                }
            }
        }
        return Joined(level);
    }

    /// <summary>
    /// A solid texel on an edge, or at the tip of a line, whose loss would part nothing and open no hole: of its
    /// eight neighbours taken in a ring, the solid ones form one run. A texel alone may go as well.
    /// </summary>
    private static bool IsSpare(MipLevel level, int x, int y)
    {
        Span<bool> ring = stackalloc bool[8];
        ReadOnlySpan<int> dx = [1, 1, 0, -1, -1, -1, 0, 1];
        ReadOnlySpan<int> dy = [0, -1, -1, -1, 0, 1, 1, 1];
        int neighbours = 0;
        for (int i = 0; i < 8; i++)
        {
            var (nx, ny) = (x + dx[i], y + dy[i]);
            ring[i] = nx >= 0 && ny >= 0 && nx < level.Width && ny < level.Height && IsSolid(level, nx, ny);
            neighbours += ring[i] ? 1 : 0;
        }
        if (neighbours == 8)
            return false;
        if (neighbours == 0)
            return true;
        // Counted as the eight-connected pieces of the solid ring, each side neighbour with its corners.
        int pieces = 0;
        for (int side = 0; side < 8; side += 2)
        {
            bool corner = ring[side + 1],
                next = ring[(side + 2) % 8];
            if (!ring[side] && (corner || next))
                pieces++;
        }
        return pieces == 1;
    }

    /// <summary>
    /// Where two solid texels meet only at a corner, fills one of the other two from them: a texture is read
    /// between texel centres, and there such a line would pinch to nothing.
    /// </summary>
    private static MipLevel Joined(MipLevel level)
    {
        for (int y = 0; y + 1 < level.Height; y++)
        {
            for (int x = 0; x + 1 < level.Width; x++)
            {
                bool topLeft = IsSolid(level, x, y),
                    topRight = IsSolid(level, x + 1, y);
                bool bottomLeft = IsSolid(level, x, y + 1),
                    bottomRight = IsSolid(level, x + 1, y + 1);
                if (topLeft && bottomRight && !topRight && !bottomLeft)
                    At(level, x, y).CopyTo(At(level, x + 1, y));
                else if (topRight && bottomLeft && !topLeft && !bottomRight)
                    At(level, x + 1, y).CopyTo(At(level, x, y));
            }
        }
        return level;
    }

    private static bool IsSolid(MipLevel level, int x, int y) => At(level, x, y)[3] >= Solid;

    private static void FillHoles(MipLevel level, MipLevel smaller)
    {
        for (int texel = 0; texel < level.Width * level.Height; texel++)
        {
            if (level.Pixels[texel * 4 + 3] == 0)
                At(smaller, texel % level.Width / 2, texel / level.Width / 2)[..3]
                    .CopyTo(level.Pixels.AsSpan(texel * 4));
        }
    }

    private static void RestoreCoverage(MipLevel level, float coverage)
    {
        Span<int> counts = stackalloc int[256];
        for (int i = 3; i < level.Pixels.Length; i += 4)
            counts[level.Pixels[i]]++;

        int threshold = 255;
        for (
            float wanted = coverage * level.Width * level.Height - counts[255];
            wanted > 0f && threshold > 1;

        )
            wanted -= counts[--threshold];
        // Only ever strengthened: a texture that is mostly solid keeps its coverage by itself.
        float gain = MathF.Max((Solid + 0.5f) / threshold, 1f);
        for (int i = 3; i < level.Pixels.Length; i += 4)
            level.Pixels[i] = (byte)MathF.Min(level.Pixels[i] * gain, 255f);
    }

    private static Span<byte> At(MipLevel level, int x, int y) =>
        level.Pixels.AsSpan(
            (Math.Min(y, level.Height - 1) * level.Width + Math.Min(x, level.Width - 1)) * 4,
            4
        );
}
