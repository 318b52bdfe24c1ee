using System.Diagnostics;
using System.Globalization;
using Tarnvale.Desktop.Drawing;

namespace Tarnvale.Dev;

/// <summary>What a benchmark measures with and reports to.</summary>
internal sealed class Bench(Darkroom darkroom)
{
    public Screen Screen => darkroom.Screen;

    /// <summary>Prints one line: key=value.</summary>
    public void Report(string key, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{key}={value:0.###}"));

    /// <summary>The milliseconds that each of so many runs took, shortest first.</summary>
    public static double[] Time(int runs, Action action)
    {
        var times = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times;
    }

    public static double Median(double[] sorted) => sorted[sorted.Length / 2];
}
