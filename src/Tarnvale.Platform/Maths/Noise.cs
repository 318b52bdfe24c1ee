namespace Tarnvale.Platform.Maths;

/// <summary>Repeatable two-dimensional noise, for wind, land and painted textures.</summary>
public static class Noise
{
    /// <summary>Perlin noise, 0 to 1 and 0.5 on whole coordinates.</summary>
    public static float Perlin(float x, float y) => Scalar.Clamp01(0.5f + 0.5f * Signed(x, y));

    /// <summary>Gradient noise, about -1 to 1. With a <paramref name="period"/> it repeats after that many units.</summary>
    public static float Signed(float x, float y, int seed = 0, int period = 0)
    {
        float floorX = MathF.Floor(x);
        float floorY = MathF.Floor(y);
        var (x0, y0) = (Wrap((int)floorX, period), Wrap((int)floorY, period));
        var (x1, y1) = (Wrap(x0 + 1, period), Wrap(y0 + 1, period));
        (x, y) = (x - floorX, y - floorY);
        float near = float.Lerp(Slope(x0, y0, seed, x, y), Slope(x1, y0, seed, x - 1f, y), Fade(x));
        float far = float.Lerp(Slope(x0, y1, seed, x, y - 1f), Slope(x1, y1, seed, x - 1f, y - 1f), Fade(x));
        return float.Lerp(near, far, Fade(y)) * 1.7f;
    }

    /// <summary>Octaves of <see cref="Signed"/>, each twice as fine and half as strong; about -1 to 1.</summary>
    public static float Fractal(float x, float y, int octaves, int seed = 0, int period = 0)
    {
        float sum = 0f;
        float total = 0f;
        for (int octave = 0; octave < octaves; octave++)
        {
            int frequency = 1 << octave;
            sum += Signed(x * frequency, y * frequency, seed + octave * 131, period * frequency) / frequency;
            total += 1f / frequency;
        }
        return sum / total;
    }

    /// <summary>An unrelated number, 0 to 1, for each cell of a grid.</summary>
    public static float Cell(int x, int y, int seed = 0) => (Hash(x, y, seed) >> 8) / (float)0x1000000;

    private static int Wrap(int cell, int period) => period > 0 ? (cell % period + period) % period : cell;

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Slope(int cellX, int cellY, int seed, float x, float y)
    {
        uint hash = Hash(cellX, cellY, seed);
        return ((hash & 0xFFFF) / 32767.5f - 1f) * x + ((hash >> 16) / 32767.5f - 1f) * y;
    }

    private static uint Hash(int x, int y, int seed)
    {
        uint h = (uint)x * 0x8DA6B343 + (uint)y * 0xD8163841 + (uint)seed * 0xCB1AB31F + 0x9E3779B9;
        h = (h ^ (h >> 16)) * 0x7FEB352D;
        h = (h ^ (h >> 15)) * 0x846CA68B;
        return h ^ (h >> 16);
    }
}
