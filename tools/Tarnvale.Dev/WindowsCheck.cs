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
    /// The largest mean difference of a colour channel, out of 255, between the two pictures shrunk to
    /// <see cref="Thumbnail"/>. Two builds a moment apart differed by 2 at the lake and 14 over the menu, whose
    /// camera drifts; a black picture is 80 to 110 from either, and the menu is 45 from the lake.
    /// </summary>
    private const float LargestDifference = 20f;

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

        var wine = new Dictionary<string, string>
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
            [ScreenReport.SeedVariable] = $"{Seed}",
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
            new Dictionary<string, string> { [ScreenReport.SeedVariable] = $"{Seed}" },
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
            string peg = onLinux
                .Until(screen => screen.Controls.Any(IsPeg), what: "saw the pegs")
                .Controls.First(IsPeg)
                .Names[0];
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
            float difference = Difference(
                Path.Combine(_folder, $"{name}-windows.png"),
                Path.Combine(_folder, $"{name}-linux.png")
            );
            Console.WriteLine($"{name}: mean difference {difference:F1} of 255");
            if (difference > LargestDifference)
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

    private static float Difference(string first, string second)
    {
        using var a = SKBitmap
            .Decode(first)
            .Resize(Thumbnail, new SKSamplingOptions(SKCubicResampler.Mitchell));
        using var b = SKBitmap
            .Decode(second)
            .Resize(Thumbnail, new SKSamplingOptions(SKCubicResampler.Mitchell));
        double sum = 0;
        for (int y = 0; y < Thumbnail.Height; y++)
        for (int x = 0; x < Thumbnail.Width; x++)
        {
            var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
            sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
        }
        return (float)(sum / (3 * Thumbnail.Width * Thumbnail.Height));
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
