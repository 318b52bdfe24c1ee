/*
 * Parses the command line and hands over to Launcher.Run, whose exit code becomes the process's
 * own. The native heaps are set up first, before Run can start any drawing threads.
 */
using System.CommandLine;
using Tarnvale.Content.Scenes;
using Tarnvale.Desktop;

MemoryKeeper.ShareNativeHeaps();

var dataFolder = new Option<string>("--data-dir")
{
    Description = "Where settings, saves and photos are kept.",
    HelpName = "DIR",
    DefaultValueFactory = _ =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Tarnvale"
        ),
};
var scene = new Option<string>("--scene")
{
    Description = "Opens a scene, such as a venue, directly.",
    HelpName = "NAME",
    DefaultValueFactory = _ => GameScenes.First,
};
var development = new Option<bool>("--dev")
{
    Description = "Turns on the developer's tools and the full log.",
};

var command = new RootCommand("Tarnvale, a carp-angling game.") { dataFolder, scene, development };
// Only stored here; Invoke at the end runs it, once parsing is known to have succeeded.
command.SetAction(line =>
    (int)
        Launcher.Run(
            line.GetRequiredValue(dataFolder),
            line.GetRequiredValue(scene),
            line.GetValue(development)
        )
);

var parsed = command.Parse(args);
WindowsTerminal.Reach(parsed.GetValue(dataFolder) ?? "");
// Only the first error is printed, with the same exit code that Run gives for a bad folder.
return parsed.Errors is [var error, ..]
    ? (int)Launcher.Fail(ExitCode.BadCommandLine, $"{error.Message} See --help.")
    : parsed.Invoke();
