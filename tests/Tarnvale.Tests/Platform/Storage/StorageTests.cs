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
        using (var first = Open())
        {
            first.World.Settings.SetInt("Volume", 3);
            first.World.Settings.SetFloat("Volume", 0.5f);
        }

        using var second = Open();
        var settings = second.World.Settings;
        Assert.Equal(
            (7, 0, 0.5f),
            (settings.GetInt("Unknown"), settings.GetInt("Volume"), settings.GetFloat("Volume"))
        );
        Assert.Contains("Future", File.ReadAllText(_folder.PathOf(SettingsStore.FileName)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{ "Ints": { "Volume": 3""")]
    [InlineData("""{ "Ints": null }""")]
    [InlineData("""{ "Ints": { "Volume": "loud" } }""")]
    public void A_broken_settings_file_is_set_aside_each_time_and_the_game_starts(string broken)
    {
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
        test.World.Saves.Save("Progress", new[] { 1 });
        string old = File.ReadAllText(_folder.PathOf("saves/Progress.json"));
        Block(_folder.PathOf($"saves/Progress.json.{Environment.ProcessId}.tmp"), blocker);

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
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (blocker == FullDevice)
            File.CreateSymbolicLink(path, FullDevice);
        else
            Directory.CreateDirectory(path);
    }

    private TestWorld Open(params string[] expectedErrors) =>
        new(options => options with { DataFolder = _folder.Path }, expectedErrors);
}
