using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Tarnvale.Dev;

/// <summary>Makes a folder for each system that runs the game without .NET being installed.</summary>
internal static class Publisher
{
    private static readonly string[] Systems = ["linux-x64", "win-x64", "osx-arm64"];

    public static int PublishAll()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Tarnvale.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("Publishing needs the game's source.");

        foreach (string system in Systems)
        {
            string folder = Path.Combine(root.FullName, "artifacts", "publish", system);
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);

            // Built apart from the everyday build, whose restored packages a runtime identifier would replace.
            string scratch = Path.Combine(root.FullName, "artifacts", "publishing");
            string project = Path.Combine(root.FullName, "src", "Tarnvale.Desktop");
            using var dotnet = Process.Start(
                "dotnet",
                [
                    "publish",
                    project,
                    "--runtime",
                    system,
                    "--self-contained",
                    "--output",
                    folder,
                    "--artifacts-path",
                    scratch,
                    "--verbosity",
                    "quiet",
                ]
            );
            dotnet.WaitForExit();
            if (dotnet.ExitCode != 0)
                return dotnet.ExitCode;
            File.Copy(Path.Combine(root.FullName, "THIRD-PARTY.md"), Path.Combine(folder, "THIRD-PARTY.md"));
            CopyNotices(folder);
            Console.WriteLine(folder);
        }
        return 0;
    }

    /// <summary>
    /// Most of the licences ask for their notice to go with every copy, so the licence and notice files of each
    /// package that ships are put beside the program, under <c>licences/</c>.
    /// </summary>
    private static void CopyNotices(string folder)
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
            .GetFiles(folder, "*.deps.json")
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
