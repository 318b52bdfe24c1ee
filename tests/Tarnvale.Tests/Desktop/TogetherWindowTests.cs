/*
 * Runs two game processes, each on its own virtual display with its own data folder, against one
 * server process on the loopback address. Ann opens a game with a password; Bob is refused once,
 * gets in with the right password and sends a chat line that must appear on Ann's screen. Launch
 * writes the client's configuration before starting it and needs the port of a server that already
 * exists, while Type fills in one field.
 */
namespace Tarnvale.Tests.Desktop;

/// <summary>Two real programs, each in a window of its own, meet on a real channel server.</summary>
public sealed class TogetherWindowTests : IDisposable
{
    private readonly TemporaryFolder _serverFolder = new();
    private readonly TemporaryFolder _annFolder = new();
    private readonly TemporaryFolder _bobFolder = new();

    [WindowFact]
    public void Two_windows_share_a_game_behind_a_password_and_chat()
    {
        // Using declarations are disposed in reverse order, so both games close before their
        // displays, and the server goes last.
        using var server = new ServerProcess(_serverFolder.Path);
        using var annDisplay = new VirtualDisplay();
        using var bobDisplay = new VirtualDisplay();
        using var ann = Launch(annDisplay, _annFolder, "Ann", server.ChannelPort);
        using var bob = Launch(bobDisplay, _bobFolder, "Bob", server.ChannelPort);

        ann.Click("Go Fishing");
        ann.Click("Fish online");
        ann.Click("Create a game");
        Type(ann, "Name of the game", "Ann's swim");
        Type(ann, "Password", "hemp");
        ann.Click("Start fishing");
        // The scene's name alone is not enough: input sent while the venue is still loading could
        // be lost, so both conditions must hold.
        ann.Until(screen => screen.Scene == TestGame.FirstVenue && !screen.IsLoading);
        ann.Sees("Welcome");
        ann.Send("key Escape");

        bob.Click("Go Fishing");
        bob.Click("Fish online");
        bob.Click("Ann's swim");
        Type(bob, "Password", "corn");
        bob.Click("Join");
        bob.Sees("Wrong password.");
        bob.Click("OK");
        Type(bob, "Password", "hemp");
        bob.Click("Join");
        bob.Until(screen => screen.Scene == TestGame.FirstVenue && !screen.IsLoading);
        bob.Sees("Other players here: Ann, Bob (you)");
        ann.Sees("Bob has arrived at the venue.");

        bob.Sees("Welcome");
        bob.Send("key Escape");
        bob.Send("key Return");
        bob.Send("type --delay 20 \"tight lines\"");
        bob.Send("key Return");
        ann.Sees("[Bob]: tight lines");
    }

    public void Dispose()
    {
        _serverFolder.Dispose();
        _annFolder.Dispose();
        _bobFolder.Dispose();
    }

    private static GameProcess Launch(VirtualDisplay display, TemporaryFolder folder, string name, int port)
    {
        File.WriteAllText(
            folder.PathOf("services.json"),
            $$"""{ "HomeServer": "127.0.0.1", "HomePort": {{port}} }"""
        );
        File.WriteAllText(
            folder.PathOf("settings.json"),
            $$"""{ "Strings": { "Player Name": "{{name}}" } }"""
        );
        return new GameProcess(display, "--data-dir", folder.Path, "--scene", "Main Menu");
    }

    private static void Type(GameProcess game, string field, string text)
    {
        // The click gives the field the focus, and select-all with BackSpace empties it. Without
        // that, Bob's second try would read "cornhemp" instead of "hemp".
        game.Click(field);
        game.Send("key ctrl+a BackSpace");
        game.Send($"type --delay 20 \"{text}\"");
    }
}
