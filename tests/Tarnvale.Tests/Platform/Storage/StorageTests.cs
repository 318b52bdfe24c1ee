/*
 * Checks that settings and saves outlast restarts, broken files and failed writes, and that the
 * player is told of a loss. Each test has its own temporary folder, and opening a second TestWorld
 * or TestGame on it stands for a restart. Broken files are written before the opening, because
 * that is when settings are read; failed writes are forced by Block, which occupies the temporary
 * name that a save writes to first.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Storage;

namespace Tarnvale.Tests.Platform.Storage;

public sealed class StorageTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Settings_survive_a_restart_along_with_what_a_newer_version_wrote()
    {
        File.WriteAllText(
            _folder.PathOf(SettingsStore.FileName),
            """{ "Ints": { "Unknown": 7 }, "Future": [1] }"""
        );
        // The first world must be disposed before the second opens, so that the second reads what
        // was really written.
        using (var first = Open())
        {
            first.World.Settings.SetInt("Volume", 3);
            first.World.Settings.SetFloat("Volume", 0.5f);
        }

        using var second = Open();
        var settings = second.World.Settings;
        // Volume was set as an int and then as a float. The later call replaces the earlier across
        // types, so the int reads as its default, 0, while the untouched Unknown keeps its 7.
        Assert.Equal(
            (7, 0, 0.5f),
            (settings.GetInt("Unknown"), settings.GetInt("Volume"), settings.GetFloat("Volume"))
        );
        Assert.Contains("Future", File.ReadAllText(_folder.PathOf(SettingsStore.FileName)));
    }

    /// <summary>
    /// The rows cover an empty file, a bare null, JSON cut short, a null section, a wrong type and
    /// numbers out of range: a float ends near 3.4e38 and an int near 2.1e9.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{ "Ints": { "Volume": 3""")]
    [InlineData("""{ "Ints": null }""")]
    [InlineData("""{ "Ints": { "Volume": "loud" } }""")]
    [InlineData("""{ "Floats": { "Music Volume": 1e39 } }""")] // beyond a float: it would read as infinity
    [InlineData("""{ "Floats": { "Music Volume": -1e39 } }""")]
    [InlineData("""{ "Ints": { "Volume": 1e10 } }""")]
    public void A_broken_settings_file_is_set_aside_each_time_and_the_game_starts(string broken)
    {
        // The second round breaks the file again while the first copy is still there, so the new
        // copy needs a number in its name and must not overwrite the old one.
        foreach (string aside in new[] { "settings.json.corrupt", "settings.json.2.corrupt" })
        {
            File.WriteAllText(_folder.PathOf(SettingsStore.FileName), broken);
            using (var test = Open("could not be read"))
                test.World.Settings.SetInt("Volume", 1);

            Assert.Equal(broken, File.ReadAllText(_folder.PathOf(aside)));
        }
    }

    /// <summary>
    /// What stands in the temporary file's place: a folder, which stops even a user who may write anywhere as a
    /// read-only folder would, and where there is one, a device that is always full.
    /// </summary>
    public static TheoryData<string> Blockers =>
        File.Exists(FullDevice) ? ["folder", FullDevice] : ["folder"];

    [Theory]
    [MemberData(nameof(Blockers))]
    public void A_save_that_cannot_be_written_is_reported_and_leaves_the_old_one_whole(string blocker)
    {
        using var test = Open("could not be saved");
        string? told = null;
        test.World.Storage.WriteFailed += message => told = message;
        // This save has to succeed before the block goes up, or there would be no old file to
        // protect.
        test.World.Saves.Save("Progress", new[] { 1 });
        string old = File.ReadAllText(_folder.PathOf("saves/Progress.json"));
        Block(_folder.PathOf($"saves/Progress.json.{Environment.ProcessId}.tmp"), blocker);

        // The failure shows in three ways: the false result, the WriteFailed message naming the
        // save, and an old file that is unchanged and still loads.
        Assert.False(test.World.Saves.Save("Progress", new[] { 2 }));

        Assert.Contains("Progress", told);
        Assert.Equal(old, File.ReadAllText(_folder.PathOf("saves/Progress.json")));
        Assert.True(test.World.Saves.TryLoad("Progress", out int[]? kept));
        Assert.Equal([1], kept);
    }

    [Theory]
    [MemberData(nameof(Blockers))]
    public void A_save_that_fails_while_the_menu_is_built_is_shown_once_it_is_up(string blocker)
    {
        // The first start leaves bests in the settings that the second imports and saves as it begins.
        using (var first = new TestGame(options => options with { DataFolder = _folder.Path }).Launch())
            Assert.False(first.World.Storage.Exists("saves/WZK_PlayerData.json"));
        string settings = File.ReadAllText(_folder.PathOf(SettingsStore.FileName));
        // Both temporary names are blocked, so neither the imported progress nor the settings can
        // be written. The failure comes before there is a menu to show it on, so the message has
        // to wait for one.
        Block(_folder.PathOf($"saves/WZK_PlayerData.json.{Environment.ProcessId}.tmp"), blocker);
        Block(_folder.PathOf($"{SettingsStore.FileName}.{Environment.ProcessId}.tmp"), blocker);

        using var game = new TestGame(
            options => options with { DataFolder = _folder.Path },
            "could not be saved"
        ).Launch();
        game.World.Settings.SetInt("Volume", 3);
        game.Run(seconds: 1);

        Assert.True(game.Sees("WZK_PlayerData.json could not be saved"));
        Assert.Equal(settings, File.ReadAllText(_folder.PathOf(SettingsStore.FileName)));
        Assert.False(game.World.Storage.Exists("saves/WZK_PlayerData.json"));
    }

    /// <summary>
    /// Two files are broken at once, yet Assert.Single demands one notice that holds both messages.
    /// The new Volume must land in a fresh settings.json, with both old texts kept beside it.
    /// </summary>
    [Fact]
    public void The_player_is_told_once_at_the_menu_which_files_started_afresh_and_where_the_old_ones_are()
    {
        string settings = """{ "Floats": { "Music Volume": 1e39 } }""";
        string progress = """{ "XP": 12""";
        File.WriteAllText(_folder.PathOf(SettingsStore.FileName), settings);
        Directory.CreateDirectory(_folder.PathOf("saves"));
        File.WriteAllText(_folder.PathOf("saves/WZK_PlayerData.json"), progress);

        using var game = new TestGame(
            options => options with { DataFolder = _folder.Path },
            "could not be read"
        ).Launch();
        game.World.Settings.SetInt("Volume", 3);
        game.Run(seconds: 1);

        var notices = game.ScreenTexts().FindAll(text => text.Contains("could not be read"));
        Assert.Equal(
            $"Your settings could not be read and are back to their defaults. The old file is kept as {_folder.PathOf("settings.json.corrupt")}"
                + $"\n\nYour progress could not be read and starts again. The old file is kept as {_folder.PathOf("saves/WZK_PlayerData.json.corrupt")}",
            Assert.Single(notices)
        );
        Assert.Equal(settings, File.ReadAllText(_folder.PathOf("settings.json.corrupt")));
        Assert.Equal(progress, File.ReadAllText(_folder.PathOf("saves/WZK_PlayerData.json.corrupt")));
        Assert.Contains("\"Volume\": 3", File.ReadAllText(_folder.PathOf(SettingsStore.FileName)));
    }

    [Fact]
    public void Marked_spots_beyond_any_lake_are_set_aside_and_the_player_is_told_at_the_peg()
    {
        // X is valid JSON but too large for a float, so the whole file counts as unreadable.
        string spots = """[{ "VenueName": "Alder Mere", "POIs": [{ "X": 1e39, "Y": 0, "Z": 5 }] }]""";
        Directory.CreateDirectory(_folder.PathOf("saves"));
        File.WriteAllText(_folder.PathOf("saves/WZK_VenuePOI.json"), spots);

        using var game = TestGame.AtVenue(configure: options => options with { DataFolder = _folder.Path });
        // Set before the walk to the peg, where the player is to be told about the spots.
        game.ExpectError("could not be read");
        game.Bot.GoToPeg().SetUp("Single Hull");
        game.Run(seconds: 1);
        Assert.True(game.Sees("Your marked spots could not be read and are cleared."));
        game.Click("OK");
        game.Run(seconds: 1);
        game.Bot.SwitchBoat().Press(Actions.AddPoint);

        Assert.Equal(spots, File.ReadAllText(_folder.PathOf("saves/WZK_VenuePOI.json.corrupt")));
        Assert.True(
            game.World.Saves.TryLoad(VOSKPoiManager.SaveKey, out List<VOSKPoiManager.VenuePOIData>? saved)
        );
        // A single point under the venue shows that saving began again from nothing and works
        // after the loss.
        Assert.Single(saved.Single(record => record.VenueName == TestGame.FirstVenue).POIs!);
    }

    [Fact]
    public void Opening_the_folder_removes_what_unfinished_saves_left_but_not_a_save_under_way()
    {
        // Needs the number of a process that is sure to be running: 4 is the System process on
        // Windows, and 1 is the first process elsewhere.
        int running = OperatingSystem.IsWindows() ? 4 : 1;
        string[] stale =
        [
            $"settings.json.{int.MaxValue}.tmp", // its process has ended
            $"saves/WZK_PlayerData.json.{Environment.ProcessId}.tmp", // from an earlier run with our number
        ];
        // These stay because the process named in the first is alive, the second carries no
        // process number, and the third is no temporary file.
        string[] kept = [$"settings.json.{running}.tmp", "saves/notes.tmp", "settings.json"];
        Directory.CreateDirectory(_folder.PathOf("saves"));
        foreach (string name in stale.Concat(kept))
            File.WriteAllText(_folder.PathOf(name), "{}");

        using var test = Open();

        Assert.All(stale, name => Assert.False(File.Exists(_folder.PathOf(name)), name));
        Assert.All(kept, name => Assert.True(File.Exists(_folder.PathOf(name)), name));
    }

    /// <summary>
    /// One name climbs out through the parent folder and the other is rooted; both must be refused
    /// with an exception.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    public void No_name_leads_out_of_the_data_folder(string name)
    {
        using var test = Open();
        Assert.Throws<ArgumentException>(() => test.World.Storage.Write(name, [1]));
    }

    private const string FullDevice = "/dev/full";

    private static void Block(string path, string blocker)
    {
        // The saves folder may not exist before the first save, and neither a link nor a folder
        // can be made without its parent.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (blocker == FullDevice)
            File.CreateSymbolicLink(path, FullDevice);
        else
            Directory.CreateDirectory(path);
    }

    /// <summary>
    /// Opens a new world on the same folder each time; the caller disposes it, and names the errors
    /// it means to provoke.
    /// </summary>
    private TestWorld Open(params string[] expectedErrors) =>
        new(options => options with { DataFolder = _folder.Path }, expectedErrors);
}
