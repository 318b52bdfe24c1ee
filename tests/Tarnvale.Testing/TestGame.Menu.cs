namespace Tarnvale.Testing;

public sealed partial class TestGame
{
    /// <summary>A game, not yet launched, whose player has logged in before on this device.</summary>
    public static TestGame SignedInAs(string email, string allowListUrl, string accessCode = "")
    {
        var game = new TestGame(options =>
            options with
            {
                Services = new() { AllowListUrl = allowListUrl, DebugAccessCode = accessCode },
            }
        );
        game.World.Settings.SetString("Player Email", email);
        return game;
    }

    /// <summary>From the main menu or the pause view to one page of the settings.</summary>
    public void OpenSettings(string page)
    {
        this.Click("Settings");
        this.Click(page);
        Run(seconds: 0.3f);
    }

    /// <summary>From the main menu to the choice of a venue to fish alone.</summary>
    public void OpenVenueList()
    {
        this.Click("Go Fishing");
        this.Click("Fish alone");
        Run(seconds: 0.5f);
    }
}
