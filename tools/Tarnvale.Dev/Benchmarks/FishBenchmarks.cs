using System.Diagnostics;
using Tarnvale.Game.Core;

namespace Tarnvale.Dev;

/// <summary>How the fishing goes for the bot in the first venue, and what a tick of it costs.</summary>
internal static class FishBenchmarks
{
    private const int Seeds = 36;
    private const int Pegs = 12;

    /// <summary>Game seconds that the person fishes each seed for.</summary>
    private const float PersonSeconds = 900f;

    [Benchmark("fish")]
    public static void Fish(Bench bench)
    {
        double[] waits = [.. OverSeeds(FirstTake).Order()];
        bench.Report("first_take_median_s", Bench.Median(waits));
        bench.Report("first_take_p90_s", waits[waits.Length * 9 / 10]);

        var twenties = OverSeeds((game, seed) => Fight(game, Carp(seed), 20 * 16, clutch: 5));
        bench.Report(
            "fight_20lb_median_s",
            Bench.Median([.. twenties.Where(fight => fight.Landed).Select(fight => fight.Seconds).Order()])
        );

        var careful = OverSeeds((game, seed) => Fight(game, Carp(seed), (10 + seed) * 16, clutch: 5));
        bench.Report("careful_landed_pct", 100.0 * careful.Count(fight => fight.Landed) / Seeds);

        var locked = OverSeeds((game, seed) => Fight(game, Carp(seed), 30 * 16 + seed * 8, clutch: 10));
        bench.Report("locked_lost_pct", 100.0 * locked.Count(fight => !fight.Landed) / Seeds);

        var people = OverSeeds(AsAPerson, Pace.Person);
        bench.Report("person_takes", people.Sum(day => day.Takes));
        bench.Report(
            "person_struck_pct",
            100.0 * people.Sum(day => day.Struck) / people.Sum(day => day.Takes)
        );
        bench.Report(
            "person_landed_pct",
            100.0 * people.Sum(day => day.Landed) / people.Sum(day => day.Struck)
        );
        bench.Report("person_first_fish_s", Bench.Median([.. people.Select(day => day.FirstFish).Order()]));
    }

    [Benchmark("tick")]
    public static void Tick(Bench bench)
    {
        using var game = new TestGame().EnterWithAnglers();
        game.Bot.GoToPeg().SetUp().RigAll().CastAll();
        game.Run(seconds: 30);

        // The lake's own schools go on as usual, but none may take a bait: this is the wait between bites.
        game.Manager.CanTakebait = false;
        game.RunUntil(() => game.Fish is null, seconds: 60);
        const int RestTicks = 120 * World.TicksPerSecond;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        game.Tick(RestTicks);
        bench.Report(
            "tick_alloc_bytes",
            (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)RestTicks
        );

        game.Manager.CanTakebait = true;
        var ticks = new List<double>(capacity: 100_000);
        long last = 0;
        game.Ticked += Time;
        while (ticks.Count < 60 * World.TicksPerSecond && game.Bot.Recast().HookFish())
        {
            if (game.Bot.PlayAndNet())
                game.Bot.Release();
        }
        ticks.Sort();
        bench.Report("tick_p99_ms", ticks[ticks.Count * 99 / 100]);
        bench.Report("sim_speed_x", World.TickSeconds * 1000.0 / ticks.Average());

        // From one tick's end to the next, so the bot's own thinking is counted too.
        void Time()
        {
            if (game.Manager.PlayingFish)
                ticks.Add(Stopwatch.GetElapsedTime(last).TotalMilliseconds);
            last = Stopwatch.GetTimestamp();
        }
    }

    private static string Carp(int seed) => seed % 2 == 0 ? "Common Carp" : "Mirror Carp";

    /// <summary>Seconds from the moment that the third rod is on its rest until a fish has a bait in its mouth.</summary>
    private static double FirstTake(TestGame game, int seed)
    {
        game.Bot.CastAll();
        float start = game.World.Time;
        game.TryRunUntil(() => game.Fish?.BaitObject is not null, seconds: 1200);
        return game.World.Time - start;
    }

    /// <summary>
    /// Fishes from the arrival at the peg at a person's pace. Counts the takes, those struck in time and those
    /// landed, and the seconds to the first fish landed (infinite when none was).
    /// </summary>
    private static (int Takes, int Struck, int Landed, double FirstFish) AsAPerson(TestGame game, int seed)
    {
        float arrived = game.World.Time;
        var (takes, struck, landed, firstFish) = (0, 0, 0, double.PositiveInfinity);
        var (wasTaken, wasOn, wasLanded) = (false, false, false);
        game.Ticked += Count;
        game.Bot.SetUp().RigAll().FishFor(PersonSeconds);
        game.Ticked -= Count;
        return (takes, struck, landed, firstFish);

        void Count()
        {
            var state = game.Manager.CurrentState;
            bool isTaken = game.Fish?.BaitObject is not null;
            bool isOn = state == GameManager.PlayerState.PlayingFish;
            bool isLanded = state == GameManager.PlayerState.HoldingFish;
            takes += isTaken && !wasTaken ? 1 : 0;
            struck += isOn && !wasOn ? 1 : 0;
            landed += isLanded && !wasLanded ? 1 : 0;
            if (isLanded && double.IsInfinity(firstFish))
                firstFish = game.World.Time - arrived;
            (wasTaken, wasOn, wasLanded) = (isTaken, isOn, isLanded);
        }
    }

    private static (bool Landed, double Seconds) Fight(TestGame game, string species, int ounces, int clutch)
    {
        game.HookFish(species, ounces, metres: 40f);
        float start = game.World.Time;
        return (game.Bot.PlayAndNet(clutch), game.World.Time - start);
    }

    /// <summary>Plays once for each seed, each time from the next peg round the lake, set up and at the water.</summary>
    private static T[] OverSeeds<T>(Func<TestGame, int, T> play) =>
        OverSeeds(
            (game, seed) =>
            {
                game.Bot.SetUp().RigAll().StandAtWater();
                return play(game, seed);
            },
            pace: null
        );

    /// <summary>Plays once for each seed, each time from its arrival at the next peg round the lake.</summary>
    private static T[] OverSeeds<T>(Func<TestGame, int, T> play, Pace? pace) =>
        [
            .. Enumerable
                .Range(0, Seeds)
                .AsParallel()
                .Select(seed =>
                {
                    using var game = new TestGame(options => options with { Seed = seed });
                    // The fish manager seeds the game afresh from the clock's minute and second.
                    game.Clock.Now += TimeSpan.FromMinutes(seed);
                    game.World.Settings.SetOn("SpawnCharacters", false);
                    game.Enter(TestGame.FirstVenue).Bot.GoToPeg(seed % Pegs + 1).Pace = pace;
                    return play(game, seed);
                }),
        ];
}
