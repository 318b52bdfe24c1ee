namespace Tarnvale.Game.Core;

/// <summary>Draws weighted indices in constant time, by Walker's alias method.</summary>
public sealed class FastSample
{
    private readonly float[] distro;
    private readonly int[] aliases;
    private readonly float mean;

    public FastSample(float[] initDistro)
    {
        var log = World.Current.Log;
        distro = [.. initDistro];
        aliases = new int[distro.Length];
        mean = VOSKRandom.Sum<float>(distro) / distro.Length;
        log.Info($"Distro: {VOSKRandom.Dump(distro)}");
        log.Info($"Mean: {mean}");

        // Weights below the mean go to the front, the others to the back.
        var sep = new int[distro.Length];
        var (tallMarker, back) = (0, distro.Length - 1);
        for (int j = 0; j < distro.Length; j++)
            sep[distro[j] < mean ? tallMarker++ : back--] = j;
        log.Info($"Sep: {VOSKRandom.Dump(sep)}");
        log.Info($"Tall marker: {tallMarker}");

        for (int k = 0; k < sep.Length - 1; k++)
        {
            // Rounding can leave the last tall weight a hair below the mean.
            int tall = sep[Math.Min(tallMarker, sep.Length - 1)];
            distro[tall] -= mean - distro[sep[k]];
            aliases[sep[k]] = tall;
            if (distro[tall] < mean)
                tallMarker++;
        }
        aliases[sep[^1]] = sep[^1];
    }

    public int Next()
    {
        float r = VOSKRandom.Rnd() * distro.Length;
        int i = Math.Min((int)r, distro.Length - 1);
        return mean * (r - i) < distro[i] ? i : aliases[i];
    }
}
