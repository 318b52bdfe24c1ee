using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;
using Tarnvale.Desktop;

namespace Tarnvale.Dev;

/// <summary>
/// Plays the Windows build under Wine and the Linux build beside it, each on a virtual screen of its own, with the
/// same seed and the same clicks: from the menu to a lake, a peg, the set-up and a cast. The two screens are
/// photographed at each step, and the Windows one must look like the Linux one.
/// </summary>
internal sealed class WindowsCheck
{
    /// <summary>
    /// The least correlation of the two pictures' brightness, shrunk to <see cref="Thumbnail"/>. With the same
    /// weather the lake correlated by 0.99, and the menu by 0.9 as its camera drifts; the same view in sun and in
    /// rain by 0.82. The menu and the lake correlated by 0.2, and a black or a garbled picture by 0.
    /// </summary>
    private const float LeastLikeness = 0.7f;

    private const long Seed = 20260701;

    private static readonly SKSizeI Thumbnail = new(64, 36);

    /// <summary>What the check needs of Debian's packages.</summary>
    private static readonly string[] Packages =
    [
        "wine64",
        "xvfb",
        "xauth",
        "xdotool",
        "imagemagick",
        "libgl1",
        "libgl1-mesa-dri",
        "libglx-mesa0",
        "libegl1",
        "libxi6",
        "libxcursor1",
        "libxrandr2",
        "libxss1",
    ];

    private readonly string _folder = Path.Combine(Publisher.Root, "artifacts", "windows-check");
    private readonly List<string> _faults = [];

    public static int Run() => new WindowsCheck().Check();

    private int Check()
    {
        if (!OperatingSystem.IsLinux())
            return Refuse("The Windows check runs on Linux, under Wine.");
        if (!Install())
            return Refuse($"Needs these Debian packages: {string.Join(' ', Packages)}.");
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
        Directory.CreateDirectory(_folder);

        var time = Stopwatch.StartNew();
        if (
            Publisher.Publish(Publisher.Windows) is not { } windows
            || Publisher.Publish(Publisher.Linux) is not { } linux
        )
            return Refuse("A build failed.");
        Console.WriteLine($"published in {time.Elapsed.TotalSeconds:F0} s");
        string program = Publisher.ProgramIn(windows, Publisher.Windows);
        CheckProgram(program);

        // Both games take the same weather from a service on this machine: rolled, it would differ.
        using var weather = new TestWeatherService(TestWeatherService.Report("few clouds", 801));
        var both = new Dictionary<string, string>
        {
            [ScreenReport.SeedVariable] = $"{Seed}",
            ["TARNVALE_WEATHER_URL"] = weather.Address,
            ["TARNVALE_WEATHER_KEY"] = TestWeatherService.Key,
        };
        var wine = new Dictionary<string, string>(both)
        {
            // Kept outside the source, since Wine's drive Z: is a link to the root of this machine: whatever
            // walks the source, as the formatter does, would walk the whole machine.
            ["WINEPREFIX"] = Path.Combine(Path.GetTempPath(), "tarnvale-wine"),
            ["WINEDEBUG"] = "-all",
            // No browser is to be installed in the prefix. Wine's own loader of .NET stays: without it, Wine finds
            // none of the program's assemblies.
            ["WINEDLLOVERRIDES"] = "mshtml=",
            // Wine 8 crashes a .NET 10 program that makes many dynamic methods at once unless this is off.
            ["DOTNET_EnableWriteXorExecute"] = "0",
            ["SDL_VIDEO_DRIVER"] = "windows",
        };
        Wine(wine, "wineboot", "--init");
        Wine(wine, "wineserver", "--wait");

        using var windowsScreen = new VirtualDisplay();
        using var linuxScreen = new VirtualDisplay();
        string[] line = ["--scene", "Main Menu"];
        using var onWindows = GameProcess.OfBuild(
            windowsScreen,
            wine,
            "wine",
            [program, .. line, "--data-dir", WindowsPath(Path.Combine(_folder, "windows-data"))]
        );
        using var onLinux = GameProcess.OfBuild(
            linuxScreen,
            both,
            Publisher.ProgramIn(linux, Publisher.Linux),
            [.. line, "--data-dir", Path.Combine(_folder, "linux-data")]
        );
        (string System, GameProcess Game, VirtualDisplay Screen)[] games =
        [
            ("windows", onWindows, windowsScreen),
            ("linux", onLinux, linuxScreen),
        ];

        try
        {
            // The invitation to an account comes last, once the game has found its server.
            Both(game => game.Sees("Keep your catches"));
            Both(game => game.Run(seconds: 1f));
            Compare("menu");
            Both(game => game.Click("Go Fishing"));
            Both(game => game.Click("Fish alone"));
            Both(game => game.Click("Go"));
            Both(game => game.Until(screen => screen.Scene == TestGame.FirstVenue && !screen.IsLoading));
            Both(game => game.Sees("Welcome"));
            Both(game => game.Send("key Escape"));
            Both(game => game.Until(screen => screen.IsPointerCaptured));
            Both(game => game.Send("key Escape"));
            Both(game => game.Click("Select Peg"));
            // The anglers on the bank may take other pegs in each, as they start when each game is ready.
            string peg = games
                .Select(each =>
                    each.Game.Until(screen => screen.Controls.Any(IsPeg), what: "saw the pegs")
                        .Controls.Where(IsPeg)
                        .Select(control => control.Names[0])
                )
                .Aggregate((free, freeToo) => free.Intersect(freeToo))
                .First();
            Both(game => game.Click(peg));
            Both(game => game.Run(seconds: 1f));
            Both(game => game.Send("key e"));
            Both(game => game.Click("Set up"));
            foreach (
                string choice in new[] { "Bait Button", "Choose", "Rig Button", "Choose", "Rig up", "Done" }
            )
                Both(game => game.Click(choice));
            Both(game => game.Send("key 1", seconds: 1.5f));
            Compare("rod in hand");
            Both(game => game.Send("mousedown 1", seconds: 0.6f));
            Both(game => game.Send("mouseup 1", seconds: 0f));
            Both(game => game.Sees("Casted"));
            Both(game => game.Run(seconds: 1f));
            Compare("cast");
        }
        catch (TimeoutException timeout)
        {
            _faults.Add(timeout.Message);
        }
        finally
        {
            // Ends what Wine started for the program, such as a debugger after a crash.
            Wine(wine, "wineserver", "--kill");
        }

        Console.WriteLine($"checked in {time.Elapsed.TotalSeconds:F0} s; pictures in {_folder}");
        foreach (string fault in _faults)
            Console.Error.WriteLine(fault);
        return _faults.Count == 0 ? 0 : 1;

        void Both(Action<GameProcess> step)
        {
            foreach (var (_, game, _) in games)
                step(game);
        }

        void Compare(string moment)
        {
            string name = moment.Replace(' ', '-');
            foreach (var (system, _, screen) in games)
                screen.SavePicture(Path.Combine(_folder, $"{name}-{system}.png"));
            float likeness = Likeness(
                Path.Combine(_folder, $"{name}-windows.png"),
                Path.Combine(_folder, $"{name}-linux.png")
            );
            Console.WriteLine($"{name}: the pictures correlate by {likeness:F2}");
            if (likeness < LeastLikeness)
                _faults.Add($"The Windows build's picture of the {moment} is not the Linux build's.");
        }
    }

    /// <summary>A peg's button is named by its number and name.</summary>
    private static bool IsPeg(ScreenReport.Target control) => char.IsAsciiDigit(control.Names[0][0]);

    /// <summary>Wine's name for a folder of this machine.</summary>
    private static string WindowsPath(string path) => "Z:" + path.Replace('/', '\\');

    /// <summary>The program is windowed, so that no console opens beside it, and carries the game's icon.</summary>
    private void CheckProgram(string program)
    {
        byte[] image = File.ReadAllBytes(program);
        int header = BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(0x3C));
        // The subsystem is a field of the optional header, which follows the 24 bytes of the file header.
        const int windowed = 2;
        if (BinaryPrimitives.ReadUInt16LittleEndian(image.AsSpan(header + 24 + 68)) != windowed)
            _faults.Add($"{program} opens a console.");
        if (image.AsSpan().IndexOf(GameIcon.Png(256)) < 0)
            _faults.Add($"{program} does not carry the game's icon.");
    }

    /// <summary>Runs Wine's tools in the check's own Windows set-up, with no screen, so that nobody is asked anything.</summary>
    private static void Wine(Dictionary<string, string> wine, params string[] command)
    {
        // Its output is not read: the server that Wine leaves running would hold it open.
        var start = new ProcessStartInfo(command[0], command[1..]) { RedirectStandardError = true };
        foreach (var (name, value) in wine)
            start.Environment[name] = value;
        start.Environment["DISPLAY"] = "";
        using var process = Process.Start(start)!;
        process.WaitForExit();
    }

    /// <summary>The correlation of the two pictures' grey thumbnails: 1 for the same picture, 0 for none alike.</summary>
    private static float Likeness(string first, string second)
    {
        float[] a = Greys(first),
            b = Greys(second);
        float meanA = a.Average(),
            meanB = b.Average();
        double product = 0,
            squaresA = 0,
            squaresB = 0;
        for (int i = 0; i < a.Length; i++)
        {
            product += (a[i] - meanA) * (b[i] - meanB);
            squaresA += (a[i] - meanA) * (a[i] - meanA);
            squaresB += (b[i] - meanB) * (b[i] - meanB);
        }
        return squaresA * squaresB > 0 ? (float)(product / Math.Sqrt(squaresA * squaresB)) : 0f;

        static float[] Greys(string path)
        {
            using var picture = SKBitmap.Decode(path);
            using var small = picture.Resize(Thumbnail, new SKSamplingOptions(SKCubicResampler.Mitchell));
            return
            [
                .. small.Pixels.Select(pixel =>
                    0.299f * pixel.Red + 0.587f * pixel.Green + 0.114f * pixel.Blue
                ),
            ];
        }
    }

    /// <summary>Installs what is missing, as the tests do, where Debian's package tools are at hand.</summary>
    private static bool Install()
    {
        var missing = Packages.Where(package => !IsInstalled(package)).ToList();
        if (missing.Count == 0)
            return true;
        if (!File.Exists("/usr/bin/apt-get"))
            return false;
        string[] asRoot = Environment.UserName == "root" ? [] : ["sudo"];
        return Succeeds([.. asRoot, "apt-get", "update", "-qq"])
            && Succeeds([
                .. asRoot,
                "env",
                "DEBIAN_FRONTEND=noninteractive",
                "apt-get",
                "install",
                "-y",
                "-qq",
                .. missing,
            ]);

        static bool IsInstalled(string package)
        {
            using var query = Process.Start(
                new ProcessStartInfo("dpkg-query", ["--show", "--showformat=${Status}", package])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            )!;
            string status = query.StandardOutput.ReadToEnd();
            query.WaitForExit();
            return status.Contains("ok installed");
        }

        static bool Succeeds(string[] command)
        {
            using var process = Process.Start(
                new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true }
            )!;
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
    }

    private static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }
}
