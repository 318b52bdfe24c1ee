using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Tarnvale.Dev;

/// <summary>
/// Makes a folder for each system that runs the game without .NET being installed: a windowed program with its
/// icon on Windows, an application bundle on macOS, and a plain folder on Linux. None carries debug symbols.
/// </summary>
internal static class Publisher
{
    public const string Linux = "linux-x64";
    public const string Windows = "win-x64";
    public const string Mac = "osx-arm64";

    private const string Program = "Tarnvale.Desktop";

    private static readonly string[] Systems = [Linux, Windows, Mac];

    public static int PublishAll()
    {
        foreach (string system in Systems)
        {
            if (Publish(system) is not { } folder)
                return 1;
            Console.WriteLine(folder);
        }
        return 0;
    }

    /// <summary>The source's root folder, found upwards from this tool.</summary>
    public static string Root
    {
        get
        {
            var root = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(Path.Combine(root.FullName, "Tarnvale.slnx")))
                root =
                    root.Parent
                    ?? throw new DirectoryNotFoundException("Publishing needs the game's source.");
            return root.FullName;
        }
    }

    /// <summary>The program that a published folder starts.</summary>
    public static string ProgramIn(string folder, string system) =>
        system switch
        {
            Windows => Path.Combine(folder, $"{Program}.exe"),
            Mac => Path.Combine(folder, "Tarnvale.app", "Contents", "MacOS", Program),
            _ => Path.Combine(folder, Program),
        };

    /// <summary>Builds one system's folder afresh.</summary>
    /// <returns>The folder, or null when the build failed, having said why.</returns>
    public static string? Publish(string system)
    {
        string root = Root;
        string folder = Path.Combine(root, "artifacts", "publish", system);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);

        // Built apart from the everyday build, whose restored packages a runtime identifier would replace.
        string scratch = Path.Combine(root, "artifacts", "publishing");
        List<string> properties = ["-p:DebugType=none"];
        if (system == Windows)
        {
            string icon = Path.Combine(scratch, "Tarnvale.ico");
            Directory.CreateDirectory(scratch);
            GameIcon.WriteIco(icon);
            properties.Add($"-p:ApplicationIcon={icon}");
        }

        string program = system == Mac ? Path.Combine(folder, "Tarnvale.app", "Contents", "MacOS") : folder;
        string project = Path.Combine(root, "src", Program);
        using var dotnet = Process.Start(
            "dotnet",
            [
                "publish",
                project,
                "--runtime",
                system,
                "--self-contained",
                "--output",
                program,
                "--artifacts-path",
                scratch,
                "--verbosity",
                "quiet",
                .. properties,
            ]
        );
        dotnet.WaitForExit();
        if (dotnet.ExitCode != 0)
            return null;

        // Some packages ship their native libraries' symbols too: 84 MB of them for the drawing library alone.
        foreach (string symbols in Directory.GetFiles(program, "*.pdb", SearchOption.AllDirectories))
            File.Delete(symbols);

        string notices = system == Mac ? MakeBundle(folder, program) : folder;
        File.Copy(Path.Combine(root, "THIRD-PARTY.md"), Path.Combine(notices, "THIRD-PARTY.md"));
        CopyNotices(program, notices);
        return folder;
    }

    /// <summary>
    /// Wraps the program in <c>Tarnvale.app</c>, which the Finder opens with a double click and shows with its
    /// icon. The program stays in <c>Contents/MacOS</c>, where .NET looks for its libraries beside it.
    /// </summary>
    /// <returns>The bundle's folder of resources.</returns>
    private static string MakeBundle(string folder, string program)
    {
        string contents = Path.GetDirectoryName(program)!;
        string resources = Path.Combine(contents, "Resources");
        Directory.CreateDirectory(resources);
        GameIcon.WriteIcns(Path.Combine(resources, "Tarnvale.icns"));
        string version = typeof(Publisher).Assembly.GetName().Version!.ToString(3);
        File.WriteAllText(
            Path.Combine(contents, "Info.plist"),
            $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
              <key>CFBundleName</key>
              <string>Tarnvale</string>
              <key>CFBundleDisplayName</key>
              <string>Tarnvale</string>
              <key>CFBundleIdentifier</key>
              <string>org.tarnvale.game</string>
              <key>CFBundleExecutable</key>
              <string>{Program}</string>
              <key>CFBundleIconFile</key>
              <string>Tarnvale</string>
              <key>CFBundlePackageType</key>
              <string>APPL</string>
              <key>CFBundleInfoDictionaryVersion</key>
              <string>6.0</string>
              <key>CFBundleShortVersionString</key>
              <string>{version}</string>
              <key>CFBundleVersion</key>
              <string>{version}</string>
              <key>LSApplicationCategoryType</key>
              <string>public.app-category.simulation-games</string>
              <key>NSHighResolutionCapable</key>
              <true/>
            </dict>
            </plist>

            """
        );
        File.WriteAllText(Path.Combine(contents, "PkgInfo"), "APPL????");
        return resources;
    }

    /// <summary>
    /// Most of the licences ask for their notice to go with every copy, so the licence and notice files of each
    /// package that ships go with the program, under <c>licences/</c>.
    /// </summary>
    private static void CopyNotices(string program, string folder)
    {
        string packages =
            Environment.GetEnvironmentVariable("NUGET_PACKAGES")
            ?? Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
                ".nuget",
                "packages"
            );
        // The runtime packs, which carry .NET itself, are named but have no path.
        var shipped = Directory
            .GetFiles(program, "*.deps.json")
            .SelectMany(file => JsonNode.Parse(File.ReadAllText(file))!["libraries"]!.AsObject())
            .Select(library =>
                (string?)library.Value!["type"] switch
                {
                    "package" => (string?)library.Value["path"],
                    "runtimepack" => library.Key["runtimepack.".Length..].ToLowerInvariant(),
                    _ => null,
                }
            )
            .OfType<string>()
            .Distinct();
        foreach (string package in shipped)
        {
            var notices = Directory
                .GetFiles(Path.Combine(packages, package))
                .Where(file =>
                    Path.GetFileName(file).ToUpperInvariant() is var name
                    && (name.StartsWith("LICENSE") || name.StartsWith("THIRD-PARTY-NOTICES"))
                );
            foreach (string notice in notices)
            {
                string into = Path.Combine(folder, "licences", Path.GetDirectoryName(package)!);
                Directory.CreateDirectory(into);
                File.Copy(notice, Path.Combine(into, Path.GetFileName(notice)), overwrite: true);
            }
        }
    }
}
