using Tarnvale.Game.Angler;
using Tarnvale.Platform.Input;

namespace Tarnvale.Testing;

// What a player does in the account's forms, the lobby and the chat.
public sealed partial class TestGame
{
    /// <summary>Does something with this as the current world, when several games are running.</summary>
    public void Act(Action<AnglerBot> action)
    {
        using var scope = World.Enter();
        action(Bot);
    }

    /// <summary>Types into each named field of the form that is open, then clicks a button and waits for the answer.</summary>
    public void Fill(string button, params (string Field, string Text)[] entries)
    {
        foreach (var (field, text) in entries)
            this.TypeInto(field, text);
        Choose(button);
    }

    /// <summary>Clicks each in turn, waiting for the views and the server to follow.</summary>
    public void Choose(params string[] controls)
    {
        foreach (string control in controls)
        {
            this.Click(control);
            Run(seconds: 0.4f);
        }
    }

    public TestGame SignUp(string name, string password = BackendCaller.Password)
    {
        Choose("Sign up");
        Fill(
            "Create account",
            ("Display name", name),
            ("E-mail address", BackendCaller.EmailOf(name)),
            ("Password", password),
            ("Password again", password)
        );
        return this;
    }

    /// <summary>From the invitation in the menu, or from the login form if that is open.</summary>
    public TestGame LogIn(string name, string password = BackendCaller.Password)
    {
        if (!World.Views.IsVisible("Login"))
            Choose("Log in");
        Fill("Log in", ("E-mail address", BackendCaller.EmailOf(name)), ("Password", password));
        return this;
    }

    public TestGame OpenLobby()
    {
        if (!World.Views.IsVisible("Online Game"))
            Choose("Go Fishing", "Fish online");
        return this;
    }

    public TestGame CreateGame(string name, string password = "")
    {
        if (!World.Views.IsVisible("Create Game"))
            OpenLobby().Choose("Create a game");
        Fill("Start fishing", ("Name of the game", name), ("Password", password));
        return AwaitAngler();
    }

    public TestGame JoinGame(string name)
    {
        OpenLobby().Choose(name);
        return AwaitAngler();
    }

    /// <summary>Waits until the player stands on the bank and can walk.</summary>
    public TestGame AwaitAngler()
    {
        RunUntil(() => World.Enabled<VOSKPlayerAngler>().First is not null);
        Run(seconds: 2.1f);
        return this;
    }

    /// <summary>Types a line of chat.</summary>
    public void Say(string line)
    {
        this.Press(Key.Enter);
        this.Type(line);
        this.Press(Key.Enter);
        Run(seconds: 0.3f);
    }
}
