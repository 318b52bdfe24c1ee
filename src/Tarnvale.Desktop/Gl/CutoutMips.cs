namespace Tarnvale.Desktop.Gl;

/// <summary>One level of a texture: RGBA bytes.</summary>
public sealed record MipLevel(int Width, int Height, byte[] Pixels);

/// <summary>
/// Smaller copies of a texture with holes in it. Plain averaging would thin far leaves away and fringe them
/// with the black of the holes; these keep the share that is solid, and fill the holes with the colour nearby.
/// </summary>
public static class CutoutMips
{
    private const int Solid = 128;

    public static List<MipLevel> Of(MipLevel full)
    {
        List<MipLevel> levels = [full with { Pixels = [.. full.Pixels] }];
        while (levels[^1] is not { Width: 1, Height: 1 })
            levels.Add(Halve(levels[^1]));
        for (int i = levels.Count - 2; i >= 0; i--)
            FillHoles(levels[i], levels[i + 1]);

        float coverage = CoverageOf(full);
        foreach (var level in levels.Skip(1))
            RestoreCoverage(level, coverage);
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
