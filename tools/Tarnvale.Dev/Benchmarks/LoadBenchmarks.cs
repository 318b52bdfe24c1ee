namespace Tarnvale.Dev;

/// <summary>How long the real program keeps a new player waiting, on a virtual screen, and the memory that it takes.</summary>
internal static class LoadBenchmarks
{
    [Benchmark("load")]
    public static void Load(Bench bench)
    {
        using var folder = new TemporaryFolder();
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, "--data-dir", folder.Path);

        game.Until(screen => screen.Scene == "Main Menu");
        bench.Report("menu_s", game.Age.TotalSeconds);

        game.Click("Go Fishing");
        game.Click("Fish alone");
        game.ClickAndLeave("Go");
        // From the last picture before the load begins to the first picture of the venue.
        var start = game.Age;
        while (!game.Until(_ => true).IsLoading && game.Screen.Scene != TestGame.FirstVenue)
            start = game.Age;
        if (game.Screen.Scene != TestGame.FirstVenue)
            game.Until(screen => screen.Scene == TestGame.FirstVenue);
        bench.Report("venue_s", (game.Age - start).TotalSeconds);

        game.Run(seconds: 10f);
        bench.Report("rss_mb", game.ResidentBytes / (1024.0 * 1024.0));
    }
}
