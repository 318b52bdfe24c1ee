/*
 * Builds the developer command line and returns the exit code of the command that ran. The shots
 * and bench commands take their allowed names from the attribute catalogues and hand each method
 * they run a tool built around a shared darkroom, while publish and windows-check go straight to
 * their own classes. Heap sharing is set up first, before any command can run.
 */
using System.CommandLine;
using Tarnvale.Desktop;
using Tarnvale.Dev;

// The same heaps as the game's, so that what is measured is what the player gets.
MemoryKeeper.ShareNativeHeaps();

var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
var names = new Argument<string[]>("NAME") { Description = "Which pictures; all if none is named." };
names.AcceptOnlyFromAmong([.. Catalogue<ShotAttribute, Photographer>.Names]);
var size = new Option<Resolution>("--size")
{
    Description = "Pixels, as in 1920x1080.",
    DefaultValueFactory = _ => new(1280, 720),
    CustomParser = result =>
    {
        // The pattern needs exactly two parts, so 1280x720 passes, while 1280, 1280x720x2 and
        // 0x720 fall through to the error.
        if (
            result.Tokens[0].Value.Split('x') is [var w, var h]
            && int.TryParse(w, out int width)
            && int.TryParse(h, out int height)
            && width > 0
            && height > 0
        )
            return new(width, height);
        result.AddError("A size is written as in 1920x1080.");
        return default;
    },
};
var quality = new Option<string>("--quality")
{
    Description =
        "The quality level, as the settings name it; Low is what a machine without a graphics card gets.",
    DefaultValueFactory = _ => QualitySettings.Names[^1],
};
quality.AcceptOnlyFromAmong([.. QualitySettings.Names]);

var shots = new Command("shots", "Saves pictures of the real game.") { folder, names, size, quality };
shots.SetAction(line =>
{
    // A level is the position of its name in Names; only listed names are accepted, so the index
    // is not -1.
    int level = QualitySettings.Names.ToList().IndexOf(line.GetRequiredValue(quality));
    // One darkroom serves all the shots, so the hidden window is opened once at most, and it has
    // to outlive Run.
    using var darkroom = new Darkroom();
    return Catalogue<ShotAttribute, Photographer>.Run(
        line.GetValue(names) ?? [],
        name => new(darkroom, line.GetRequiredValue(folder), name, line.GetValue(size), level)
    );
});

var group = new Argument<string?>("GROUP")
{
    Description = "Which figures; all if none is named.",
    Arity = ArgumentArity.ZeroOrOne,
};
group.AcceptOnlyFromAmong([.. Catalogue<BenchmarkAttribute, Bench>.Names]);
var bench = new Command("bench", "Measures the game and prints one key=value a line.") { group };
bench.SetAction(line =>
{
    using var darkroom = new Darkroom();
    // An empty array makes Run go through the whole catalogue.
    return Catalogue<BenchmarkAttribute, Bench>.Run(
        line.GetValue(group) is { } name ? [name] : [],
        _ => new(darkroom)
    );
});

var publish = new Command("publish", "Makes self-contained builds in artifacts/publish.");
publish.SetAction(_ => Publisher.PublishAll());

var windowsCheck = new Command(
    "windows-check",
    "Plays the Windows build under Wine beside the Linux build, and compares their pictures."
);
windowsCheck.SetAction(_ => WindowsCheck.Run());

return new RootCommand("Pictures, benchmarks and builds of Tarnvale.") { shots, bench, publish, windowsCheck }
    .Parse(args)
    .Invoke();
