using Tarnvale.Game.Online;

namespace Tarnvale.Testing;

/// <summary>
/// Several real games and the real server that they share. Whichever game is driven, the others and the server's
/// clock keep pace with it.
/// </summary>
public sealed class Party(params (string Name, string Value)[] serverSettings) : IDisposable
{
    private readonly List<TestGame> _games = [];
    private bool _isKeepingPace;

    public TestServer Server { get; } = new(serverSettings);

    /// <summary>Another game at its main menu, on a device of its own unless it is given a data folder.</summary>
    /// <param name="name">The player's name as the settings hold it; none when empty.</param>
    public TestGame Launch(string name = "", Func<WorldOptions, WorldOptions>? configure = null)
    {
        var game = new TestGame(options =>
        {
            options = Server.Serve(options) with { Seed = _games.Count + 1 };
            return configure?.Invoke(options) ?? options;
        });
        _games.Add(game);
        if (name != "")
            game.World.Settings.SetString(AccountKeys.Name, name);
        game.Ticked += () => KeepPace(game);
        return game.Launch();
    }

    /// <summary>A game whose player hosts at the first venue.</summary>
    public TestGame Host(string name, string password = "") =>
        Launch(name).CreateGame($"{name}'s game", password);

    /// <summary>A game whose player has joined another's.</summary>
    public TestGame Join(string name, string host) => Launch(name).JoinGame($"{host}'s game");

    /// <summary>Ends the game that was launched last.</summary>
    public void CloseLatest()
    {
        var game = _games[^1];
        _games.Remove(game);
        game.Dispose();
    }

    public void Dispose()
    {
        while (_games.Count > 0)
            CloseLatest();
        Server.Dispose();
    }

    private void KeepPace(TestGame driven)
    {
        if (_isKeepingPace)
            return;
        _isKeepingPace = true;
        try
        {
            Server.Clock.Now += TimeSpan.FromSeconds(World.TickSeconds);
            foreach (var game in _games.Where(game => game != driven))
                game.Tick();
        }
        finally
        {
            _isKeepingPace = false;
        }
    }
}
