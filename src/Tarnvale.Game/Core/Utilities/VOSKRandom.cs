namespace Tarnvale.Game.Core;

/// <summary>Draws from the world's one random source.</summary>
public static class VOSKRandom
{
    private static RandomSource Source => World.Current.Random;

    public static int[] Indices(int num) => [.. Enumerable.Range(0, num)];

    /// <summary>0 to 1, both ends possible.</summary>
    public static float Rnd() => Source.Value();

    /// <summary>The upper bound is excluded.</summary>
    public static int RndRange(int first, int last) => Source.Range(first, last);

    /// <inheritdoc cref="RndRange(int, int)"/>
    public static int RndRange(int last) => RndRange(0, last);

    public static int RndRangeInc(int first, int last) => RndRange(first, last + 1);

    public static bool CoinFlip() => RndRange(2) != 0;

    public static void Shuffle<T>(IList<T> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            int j = RndRange(items.Count);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    public static T Sum<T>(params ReadOnlySpan<T> values)
        where T : INumber<T>
    {
        var sum = T.Zero;
        foreach (var value in values)
            sum += value;
        return sum;
    }

    /// <summary>An index, as likely as its share of the weights; the last when all are 0.</summary>
    public static int Sample(ReadOnlySpan<float> distro) => Sample(distro, Sum(distro));

    /// <inheritdoc cref="Sample(ReadOnlySpan{float})"/>
    public static int Sample(ReadOnlySpan<float> distro, float total)
    {
        float r = Rnd() * total;
        for (int i = 0; i < distro.Length; i++)
        {
            if (r < distro[i])
                return i;
            r -= distro[i];
        }
        return distro.Length - 1;
    }

    /// <summary>Distinct values below <paramref name="maxNum"/>, ascending, every such set equally likely.</summary>
    public static int[] SampleRemove(int maxNum, int numSamples)
    {
        var samples = new int[numSamples];
        for (; maxNum >= 1 && numSamples > 0; maxNum--)
        {
            if (Rnd() < numSamples / (float)maxNum)
                samples[--numSamples] = maxNum - 1;
        }
        return samples;
    }

    public static string Dump<T>(IReadOnlyCollection<T> values) =>
        values.Count == 0 ? "<Empty>" : string.Join(", ", values);
}
