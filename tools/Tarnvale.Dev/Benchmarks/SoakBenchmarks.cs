/*
 * Plays seeded rounds until the soak's own clock passes eight hours, then reports its errors,
 * stuck entries, catches and heap growth.
 */
namespace Tarnvale.Dev;

internal static class SoakBenchmarks
{
    private const double Hours = 8;

    [Benchmark("soak")]
    public static void LongPlay(Bench bench)
    {
        using var soak = new Soak(seed: 1);
        while (soak.Hours < 1)
            soak.PlayRound();
        // The baseline waits for the first hour, so that memory filled early on does not count as
        // growth.
        long settled = soak.MeasureHeap();
        while (soak.Hours < Hours)
            soak.PlayRound();

        bench.Report("soak_errors", soak.Errors.Count);
        bench.Report("soak_stuck", soak.Stuck.Count);
        bench.Report("soak_heap_growth_pct", 100.0 * (soak.MeasureHeap() - settled) / settled);
        bench.Report("soak_catches", soak.Catches);
        foreach (string trouble in soak.Errors.Concat(soak.Stuck).Distinct())
            Console.Error.WriteLine(trouble);
    }
}
