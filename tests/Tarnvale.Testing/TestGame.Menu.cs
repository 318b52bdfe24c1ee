namespace Tarnvale.Testing;

public sealed partial class TestGame
{
    /// <summary>From the main menu to the choice of a venue to fish alone.</summary>
    public void OpenVenueList()
    {
        this.Click("Go Fishing");
        Run(seconds: 0.5f);
    }
}
