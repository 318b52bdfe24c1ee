/*
 * Starts the game as a separate process and judges it from outside, by the screen it reports, its
 * window size, its exit code, its error lines and the files it leaves in the data folder. The
 * tests range from a session that begins with damaged settings to starts that must be refused. The
 * test framework makes a new instance for each case, so each has a data folder of its own, and a
 * test that starts the program twice does so to see what was kept in that folder.
 */
namespace Tarnvale.Tests.Desktop;

/// <summary>The real program in a real window, worked by real key presses and clicks.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    [WindowFact]
    public void A_player_with_half_written_settings_goes_from_launch_to_a_cast_and_quits()
    {
        // The text breaks off inside a key, so it cannot be parsed as JSON. The last assertion
        // compares the kept copy with this same constant, so the player's damaged file must
        // survive unchanged.
        const string halfWritten = """{ "Ints": { "Vibr""";
        File.WriteAllText(_folder.PathOf("settings.json"), halfWritten);
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, "--data-dir", _folder.Path);

        game.Sees($"The old file is kept as {_folder.PathOf("settings.json.corrupt")}");
        game.Click("OK");
        game.Run(seconds: 1f);
        game.Click("Go Fishing");
        game.Click("Fish alone");
        game.Click("Go");
        game.Until(screen => screen.Scene == TestGame.FirstVenue);
        game.Sees("Welcome");
        game.Send("key Escape");

        // Until hands back the screen that met the condition, so the walk is measured from the
        // moment the pointer is captured.
        var start = game.Until(screen => screen.IsPointerCaptured);
        game.Send("keydown w", seconds: 1f);
        var walked = game.Send("keyup w");
        // Only X and Z count, so a change of height is not taken for walking: 3 along X and 4
        // along Z make 5, which is within the range.
        Assert.InRange(float.Hypot(walked.CameraX - start.CameraX, walked.CameraZ - start.CameraZ), 1f, 100f);
        var turned = game.Send("mousemove_relative 100 0");
        // The lower bound is above zero, so a heading that stays put or turns the other way fails
        // too.
        Assert.InRange(Scalar.DeltaAngle(walked.CameraHeading, turned.CameraHeading), 2f, 90f);

        game.Send("key Escape");
        game.Click("Select Peg");
        game.Click("Random Peg");
        game.Run(seconds: 1f);
        game.Send("key e");
        game.Click("Set up");
        foreach (string choice in new[] { "Bait Button", "Choose", "Rig Button", "Choose", "Rig up", "Done" })
            game.Click(choice);
        game.Send("key 1", seconds: 1.5f);
        game.Send("mousedown 1", seconds: 0.6f);
        display.Send("mouseup 1");
        game.Sees("Casted");

        game.Send("key p", seconds: 1f);
        // Single both demands exactly one photo and returns its path; the picture is then judged
        // by its size in bytes, not by its content.
        Assert.InRange(
            new FileInfo(Assert.Single(Directory.GetFiles(_folder.PathOf("Photos")))).Length,
            200_000,
            5_000_000
        );

        game.Send("key Escape");
        game.ClickAndLeave("Quit");
        Assert.Equal(0, game.ExitCode());
        // Exactly one line may start with "Error", so any further error in the session fails the
        // test even when the settings were reported properly.
        Assert.Contains(
            "kept as settings.json.corrupt",
            Assert.Single(game.Errors, line => line.StartsWith("Error"))
        );
        Assert.Equal(halfWritten, File.ReadAllText(_folder.PathOf("settings.json.corrupt")));
    }

    [WindowFact]
    public void A_resolution_that_nobody_confirms_is_taken_back()
    {
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, "--data-dir", _folder.Path, "--scene", "Main Menu");

        // The label clicked is the size in force, not the one asked for: after Apply the window
        // becomes 1024x600, and 1280x720 is what it must return to.
        foreach (string choice in new[] { "Settings", "Video", "1280x720", "Apply" })
            game.Click(choice);
        game.Sees("Keep this resolution?");
        // The window manager may take a picture or two to follow.
        game.Until(_ => WindowSize().Contains("1024x600"), seconds: 2f);

        // Nothing is clicked here, so the question can only go away by itself. The window's size
        // is awaited separately, because it may change a little after the text has gone.
        game.Until(screen => !screen.Texts.Contains("Keep this resolution?"), seconds: 6f);
        game.Until(_ => WindowSize().Contains("1280x720"), seconds: 2f);

        // Asks the window system for the size, so the test does not rely on what the game believes
        // it to be.
        string WindowSize() => display.Send("search --name Tarnvale getwindowgeometry");
    }

    /// <summary>
    /// A plain Theory, as these cases run without a display and need not be skipped where there is
    /// none.
    /// </summary>
    [Theory]
    [InlineData("", 1, "no display")]
    [InlineData("--fullscreen", 2, "--fullscreen")]
    [InlineData("--scene Atlantis", 2, "no scene named \"Atlantis\"")]
    public void What_cannot_start_says_why_in_one_line(string arguments, int exitCode, string reason)
    {
        // "--scene Atlantis" becomes two arguments. The empty case must add none, and without
        // RemoveEmptyEntries the split would yield one empty argument.
        string[] line =
        [
            "--data-dir",
            _folder.Path,
            .. arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries),
        ];
        using var game = new GameProcess(display: null, line);

        Assert.Equal(exitCode, game.ExitCode());
        Assert.Contains(reason, Assert.Single(game.Errors));
    }

    [WindowFact]
    public void An_account_made_just_before_the_game_is_killed_is_there_when_it_comes_back()
    {
        using var display = new VirtualDisplay();
        // The inner block ends the first process while the display and the data folder live on for
        // the second.
        using (var game = new GameProcess(display, "--data-dir", _folder.Path, "--scene", "Main Menu"))
        {
            game.Click("Sign up");
            foreach (
                var (field, text) in new[]
                {
                    ("Display name", "Rowan"),
                    ("E-mail address", "rowan@example.org"),
                    ("Password", "tight lines 42"),
                    ("Password again", "tight lines 42"),
                }
            )
            {
                game.Click(field);
                game.Send($"type --delay 20 \"{text}\"");
            }
            game.Click("Create account");
            // The menu names the player once the back end has let them in, and that is all they are told. The
            // game goes down while it is still busy with the backup, the medals and the news that follow.
            game.Until(screen =>
                screen.Texts.Contains("Rowan") && !screen.Texts.Contains("Create an account")
            );
        }

        using var again = new GameProcess(display, "--data-dir", _folder.Path, "--scene", "Main Menu");
        // No name or password is entered this time, so "Rowan" can only come from what outlived
        // the first process.
        again.Until(screen => screen.Texts.Contains("Rowan"));
        Assert.DoesNotContain(again.Errors, line => line.StartsWith("Error"));
    }

    [WindowTheory]
    [InlineData("cut short", "Data/Venues.json, line ")]
    [InlineData(
        "a name of nothing",
        "Data/Venues.json, at \"Alder Mere\": There is no species named \"Sea Bass\""
    )]
    public void A_broken_data_file_is_named_in_one_line(string fault, string reason)
    {
        using var copy = new TemporaryFolder();
        // Only a copy of the program is damaged, so other tests go on reading the whole data file.
        string venues = Path.Combine(GameProcess.CopyProgram(copy.Path), "Venues.json");
        string text = File.ReadAllText(venues);
        // "cut short" ends the text just before the first "Quantities"; the other case keeps the
        // file well formed but names a species that does not exist. Both rely on words in the real
        // data: if "Common Carp" were gone, nothing would be replaced and the game would start
        // normally.
        File.WriteAllText(
            venues,
            fault == "cut short"
                ? text[..text.IndexOf("Quantities")]
                : text.Replace("Common Carp", "Sea Bass")
        );
        using var display = new VirtualDisplay();
        using var game = GameProcess.OfCopy(copy.Path, display, "--data-dir", _folder.Path);

        Assert.Equal(1, game.ExitCode());
        Assert.Contains(reason, Assert.Single(game.Errors));
    }

    public void Dispose() => _folder.Dispose();
}
