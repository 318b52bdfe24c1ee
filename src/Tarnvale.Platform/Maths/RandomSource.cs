namespace Tarnvale.Platform.Maths;

/// <summary>A small seeded generator (SplitMix64) that gives the same numbers on every machine.</summary>
public sealed class RandomSource(long seed)
{
    private ulong _state = (ulong)seed;

    public void Reseed(long seed) => _state = (ulong)seed;

    /// <summary>0 to 1, both ends possible.</summary>
    public float Value() => (Next() >> 40) / (float)0xFFFFFF;

    /// <summary>Both ends possible.</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>The upper bound is excluded; an empty range gives <paramref name="first"/>.</summary>
    public int Range(int first, int last) =>
        last <= first ? first : (int)(first + (long)(Next() % (ulong)((long)last - first)));

    public bool Chance(float probability) => Value() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Vector2 InsideUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Range(0f, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(Value());
    }

    public Vector3 OnUnitSphere()
    {
        float y = Range(-1f, 1f);
        var (sin, cos) = MathF.SinCos(Range(0f, MathF.Tau));
        return (new Vector2(cos, sin) * MathF.Sqrt(1f - y * y)).AtHeight(y);
    }

    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(Value());

    private ulong Next()
    {
        ulong z = _state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
