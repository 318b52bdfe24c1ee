using System.Collections.Concurrent;
using System.Diagnostics;
using Tarnvale.Protocol.Backend;
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Dev;

/// <summary>The server under a crowd, in a process of its own and with the settings that it ships with.</summary>
internal static class ServerBenchmarks
{
    private const double Seconds = 20;

    /// <summary>Each of 200 players books a catch and reads two boards every second.</summary>
    [Benchmark("backend")]
    public static void Backend(Bench bench)
    {
        const int players = 200;
        using var folder = new TemporaryFolder();
        using var server = new ServerProcess(folder.Path, ("RegistrationsPerHour", $"{players}"));
        var anglers = new BackendCaller[players];
        Parallel.For(
            0,
            players,
            new() { MaxDegreeOfParallelism = 4 },
            i => anglers[i] = BackendCaller.Register(server.Address, $"Angler {i}").Result
        );

        var times = new ConcurrentBag<double>();
        int[] caught = Task.WhenAll(anglers.Select((angler, i) => Fish(angler, new(i), times))).Result;

        var booked = Enumerable
            .Range(0, players / 100)
            .SelectMany(page =>
                anglers[0]
                    .Call(new GetLeaderboard(Competitions.FishCaught, 100, 100 * page))
                    .Result.Leaderboard!
            );
        bench.Report("backend_calls", times.Count);
        bench.Report("backend_p99_ms", Percentile99(times));
        bench.Report("backend_lost", caught.Sum() - booked.Sum(row => row.StatValue));
    }

    /// <summary>500 players in 50 channels, all walking about at the game's highest send rates.</summary>
    [Benchmark("channels")]
    public static void Channels(Bench bench)
    {
        const int threads = 2;
        using var folder = new TemporaryFolder();
        using var server = new ServerProcess(folder.Path);
        var walkers = new List<Walker>();
        for (int i = 0, channel = 0; i < 500; i++)
        {
            var caller = ChannelCaller.Connect(server.ChannelPort);
            channel = caller.Join(i % Walker.ChannelSize == 0 ? JoinChannel.New : channel);
            walkers.Add(new(caller, caller.CreatePlayer(), phase: i / 500.0));
        }
        walkers.ForEach(walker => walker.Caller.Drain());

        var clock = Stopwatch.StartNew();
        Parallel.ForEach(
            walkers.Chunk(walkers.Count / threads),
            share =>
            {
                // The last two seconds are for what is still on its way.
                for (; clock.Elapsed.TotalSeconds < Seconds + 2; Thread.Sleep(1))
                    Array.ForEach(share, walker => walker.Step(clock));
            }
        );

        bench.Report("relay_messages", walkers.Sum(walker => walker.Delays.Count));
        bench.Report("relay_p99_ms", Percentile99(walkers.SelectMany(walker => walker.Delays)));
        bench.Report(
            "relay_lost",
            walkers.Sum(walker => walker.ReliableSent * (Walker.ChannelSize - 1) - walker.ReliableReceived)
        );
        walkers.ForEach(walker => walker.Caller.Dispose());
    }

    /// <summary>Gives the number of catches that were sent, whatever became of them.</summary>
    private static async Task<int> Fish(BackendCaller angler, Random random, ConcurrentBag<double> times)
    {
        await Task.Delay(random.Next(1000));
        using var everySecond = new PeriodicTimer(TimeSpan.FromSeconds(1));
        int caught = 0;
        for (; caught < Seconds; caught++, await everySecond.WaitForNextTickAsync())
        {
            await Timed(() => angler.Catch("Mirror Carp", random.Next(50, 900)));
            await Timed(() => angler.Call(new GetLeaderboardAroundPlayer("Mirror Carp", 25)));
            await Timed(() => angler.Call(new GetLeaderboard(Competitions.TotalWeight, 25)));
        }
        return caught;

        async Task Timed(Func<Task> call)
        {
            long start = Stopwatch.GetTimestamp();
            await call();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    private static double Percentile99(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length * 99 / 100];
    }

    /// <summary>Sends its stick and its pose with the time in them, and times those of the others.</summary>
    private sealed class Walker(ChannelCaller caller, int objectId, double phase)
    {
        public const int ChannelSize = 10;

        // A stick that never rests, and the player template's pose rate.
        private const double AxisInterval = 4.0 / 60;
        private const double PoseInterval = 0.2;

        private double _nextAxis = phase;
        private double _nextPose = phase;

        public ChannelCaller Caller => caller;
        public List<double> Delays { get; } = [];
        public int ReliableSent { get; private set; }
        public int ReliableReceived { get; private set; }

        public void Step(Stopwatch clock)
        {
            // Stamped with when it was due, so that a harness that falls behind cannot flatter the figure.
            double now = Math.Min(clock.Elapsed.TotalSeconds, Seconds);
            for (; _nextAxis < now; _nextAxis += AxisInterval, ReliableSent++)
                Send(ChannelNames.SetAxis, isQuick: false, new Vector2((float)_nextAxis), false);
            for (; _nextPose < now; _nextPose += PoseInterval)
                Send(ChannelNames.SetPose, isQuick: true, new Vector3((float)_nextPose), Quaternion.Identity);

            caller.Pump();
            foreach (var call in caller.Inbox.OfType<RemoteCall>())
            {
                float sent = call.Arguments[0] is Vector2 axis ? axis.X : ((Vector3)call.Arguments[0]!).X;
                Delays.Add(1000 * (clock.Elapsed.TotalSeconds - sent));
                ReliableReceived += call.Quick ? 0 : 1;
            }
            caller.Inbox.Clear();
        }

        private void Send(string name, bool isQuick, params object[] arguments) =>
            caller.Send(new RemoteCall(objectId, name, Audience.OthersSaved, isQuick, arguments));
    }
}
