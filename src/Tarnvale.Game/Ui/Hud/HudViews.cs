namespace Tarnvale.Game.Ui;

/// <summary>The views of a venue that more than one class shows, hides or builds.</summary>
public static class HudViews
{
    /// <summary>The category of all of them.</summary>
    public const string InGame = "In Game";

    public const string Top = "Top";
    public const string PegDetails = "Peg Details";
    public const string MarkerDetails = "Marker Details";
    public const string Equipment = "Equipment Selection";
    public const string SetUp = "Set Up";
    public const string SelectPeg = "Select Peg";
    public const string Pause = "Pause";
    public const string SessionLog = "Session Log";
    public const string BoatControls = "Bait Boat Controls";
    public const string FishCaught = "Fish Caught";
    public const string CatchDetails = "Catch Details";
    public const string CoinsEarned = "Coins Earned";
    public const string Leaderboard = "Leaderboard";
}
