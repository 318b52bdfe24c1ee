using System.Diagnostics;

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
            Console.WriteLine(folder);
        }
        return 0;
    }
}
