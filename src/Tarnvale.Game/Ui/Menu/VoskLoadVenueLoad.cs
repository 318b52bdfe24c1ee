/*
 * Takes the player from the venue list to a venue: a click swaps the list for the loading view
 * and, after a delay, hands the armed scene name to VOSKSceneManager, whose LoadFailed event
 * brings the list back with an error.
 */
using Tarnvale.Game.Core;

namespace Tarnvale.Game.Ui;

/// <summary>Starts the venue with which the list has armed it.</summary>
public sealed class VoskLoadVenueLoad : Component
{
    public string LevelName = "",
        VenueName = "";

    /// <summary>Seconds from the click to the loading screen.</summary>
    public float delay = 1f;

    public void LoadLevel()
    {
        World.Analytics.Record("Session Started", ("Venue", VenueName));
        World.Views.Hide("Go Fishing");
        World.Views.Show("Loading");
        // LevelName is read when the delay ends, not at the click.
        After(delay, LoadMob);
    }

    public void LoadMob() => VOSKSceneManager.Inst?.LoadScene(LevelName);

    /// <summary>
    /// A LevelName of "Mere" asks for the scene "Mere PC".
    /// </summary>
    public void LoadPC() => VOSKSceneManager.Inst?.LoadScene($"{LevelName} PC");

    protected override void OnStarted() => VOSKSceneManager.Inst?.LoadFailed += ReturnToList;

    protected override void OnDestroyed() => VOSKSceneManager.Inst?.LoadFailed -= ReturnToList;

    private void ReturnToList()
    {
        World.Views.Hide("Loading");
        World.Views.Show("Go Fishing");
        World.Views.Notify("UINotification", Translate("Error"), Translate("The venue could not be loaded."));
    }
}
