/*
 * Builds a height grid in two passes and, separately, finds points along an arc. The first pass
 * sums octaves of Perlin noise for each cell through HeightAt and gathers the range of the sums.
 * The second rescales the cells by that range, so it can start only once the first has ended.
 * Nothing is kept between calls.
 */
namespace Tarnvale.Game.Core;

/// <summary>Makes grids of layered noise.</summary>
public static class VOSKNoise
{
    /// <summary>A grid indexed [x, y], stretched to fill 0 to 1. The same seed gives the same grid.</summary>
    public static float[,] GenerateNoiseMap(
        int mapWidth,
        int mapHeight,
        Vector2 offset,
        float amplitude,
        float scale,
        int octaves,
        float persistance,
        float lacunarity,
        int seed
    )
    {
        var random = new RandomSource(seed);
        var offsets = new Vector2[Math.Max(octaves, 0)];
        // Each octave takes two draws, x before y, so changing their number or order changes the
        // grid that a seed gives.
        foreach (ref var octaveOffset in offsets.AsSpan())
            octaveOffset = offset + new Vector2(random.Range(-100000, 100000), random.Range(-100000, 100000));
        // Scale is a divisor below, so zero or less gives way to a tiny positive value.
        if (scale <= 0f)
            scale = 0.0001f;

        var map = new float[mapWidth, mapHeight];
        var (min, max) = (float.MaxValue, float.MinValue);
        for (int y = 0; y < mapHeight; y++)
        {
            for (int x = 0; x < mapWidth; x++)
            {
                // Measuring from the middle makes scale zoom about the centre: at width 100 and
                // scale 25, x = 0 samples at -2.
                float height = map[x, y] = HeightAt(
                    new Vector2(x - mapWidth / 2f, y - mapHeight / 2f) / scale
                );
                if (height > max)
                    max = height;
                else if (height < min)
                    min = height;
            }
        }
        for (int y = 0; y < mapHeight; y++)
        {
            for (int x = 0; x < mapWidth; x++)
                map[x, y] = Scalar.InverseLerp(min, max, map[x, y]);
        }
        return map;

        float HeightAt(Vector2 place)
        {
            var (height, weight, frequency) = (0f, amplitude, 1f);
            foreach (var octaveOffset in offsets)
            {
                var sample = place * frequency + octaveOffset;
                height += weight * (2f * Noise.Perlin(sample.X, sample.Y) - 1f);
                weight *= persistance;
                frequency *= lacunarity;
            }
            return height;
        }
    }
}

/// <summary>Points on an arc that rises by a given height half way between its ends.</summary>
public static class VOSKMathParabola
{
    /// <summary>
    /// With height 2, t = 0.25 adds 1.5, t = 0.5 adds 2, and either end adds nothing.
    /// </summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t) =>
        Vectors.Lerp(start, end, t) + Vectors.Up * (4f * height * t * (1f - t));

    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t) =>
        Parabola(new Vector3(start, 0f), new Vector3(end, 0f), height, t).AsVector2();
}

/// <summary>Four integers.</summary>
public record struct Vector4i(int x, int y, int z, int w);
