/*
 * Builds the rows of the catch card once, at start, and fills them at each catch. Every row starts
 * blank and so hidden, and comes into view when SetDetails gives it text. SetData writes all that
 * is known of the fish and its tackle, while SetCoins writes the reward on its own. Both need
 * OnStarted to have run, because the row fields are null until then.
 */
using Tarnvale.Game.Core;
using Tarnvale.Game.Online;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Game.Ui;

/// <summary>A row of the catch card. It takes no room while it has nothing to say.</summary>
public sealed class VOSKDetailsItem : Component
{
    public required Label TitleText;
    public required Label DetailsText;

    public void SetTitle(string term) => TitleText.Term = term;

    /// <summary>
    /// Text must not be null, as its length decides whether the row is active; callers turn a
    /// missing value into "".
    /// </summary>
    public void SetDetails(string text)
    {
        DetailsText.Text = text;
        Object.Active = text.Length > 0;
    }

    /// <summary>Makes the row show the coin balance at each catch.</summary>
    public void SetupFundsDisplay()
    {
        // AddRow has just blanked this row and so switched it off; it has to be switched on again
        // by hand.
        Object.Active = true;
        DetailsText.Object.Add(new VOSKUpdateFunds());
    }
}

/// <summary>The catch card: what was caught, by whom, where, when and on what.</summary>
public sealed class VoskCatchDetails : Component
{
    /// <summary>A row, with its <see cref="VOSKDetailsItem"/>.</summary>
    public required ObjectTemplate DetailsTemplate;

    public required Element CatchDetailsParent;

    /// <summary>The banner over the fish.</summary>
    public required Label SpeciesHeadline,
        WeightHeadline;

    private VOSKDetailsItem SpeciesItem = null!,
        WeightItem = null!,
        AnglerItem = null!,
        DateTimeItem = null!,
        VenueItem = null!,
        PegItem = null!,
        RigItem = null!,
        BaitItem = null!,
        RewardItem = null!;

    /// <param name="species">As it is to be shown.</param>
    public void SetData(string species, int ounces)
    {
        var game = GameManager.Instance!;
        string weight = VOSKFishWeightConvertor.Convert(ounces);
        // Each call announces the catch in chat, so call this once per fish.
        VOSKChat.Announce($"just caught a {weight} {species}!");

        // The assignment passes its own value on, so the banner and the row show the same text.
        SpeciesItem.SetDetails(SpeciesHeadline.Text = species);
        WeightItem.SetDetails(WeightHeadline.Text = weight);
        AnglerItem.SetDetails(World.Settings.GetString(AccountKeys.Name, Translate("Unknown")));
        VenueItem.SetDetails(game.CurrentVenue?.VenueName ?? "");
        PegItem.SetDetails(Disclosed("Show Peg", game.CurrentPeg));
        // For a rod that is not a fishing rod, the rig and bait rows keep what they last held.
        if (game.LastFishRod.IsFishing())
        {
            var tackle = game.BaitManager[game.LastFishRod];
            RigItem.SetDetails(Disclosed("Show Rig", tackle.Rig?.NameIn(World.Localisation)));
            BaitItem.SetDetails(
                Disclosed("Show Bait", tackle.Bait is { } bait ? Translate(bait.Name) : null)
            );
        }

        // The date and time come from the sky's clock, written in the player's culture.
        if (SkyDome.Instance is { } sky)
            DateTimeItem.SetDetails(sky.Now.ToString("d MMMM yyyy  HH:mm:ss", World.Localisation.Culture));
        else
            Log.Error("Sky not found in Catch Details script");
    }

    public void SetCoins(int coins) => RewardItem.SetDetails($"+{coins} {Translate("Coins")}");

    protected override void OnStarted()
    {
        SpeciesItem = AddRow("Species");
        WeightItem = AddRow("Weight");
        AnglerItem = AddRow("Angler");
        DateTimeItem = AddRow("Date and Time");
        VenueItem = AddRow("Venue");
        PegItem = AddRow("Peg");
        RigItem = AddRow("Rig");
        BaitItem = AddRow("Bait");
        RewardItem = AddRow("Reward");
        // These last two rows need no field, since SetData and SetCoins leave them alone.
        AddRow("Total Coins").SetupFundsDisplay();
        AddRow("Platform").SetDetails($"{RunningOn()}{(RealTime.IsChosen(World) ? "" : " (nrt)")}");
    }

    private string RunningOn()
    {
        string platform =
            World.IsDevelopment ? "Editor"
            : OperatingSystem.IsWindows() ? "Windows"
            : OperatingSystem.IsMacOS() ? "Mac"
            : "Linux";
        return $"{platform} v{typeof(VoskCatchDetails).Assembly.GetName().Version?.ToString(3)}";
    }

    /// <summary>
    /// With the setting off, the row says "Withheld" even for null text; with it on, null becomes
    /// "" and hides the row.
    /// </summary>
    private string Disclosed(string setting, string? text) =>
        World.Settings.IsOn(setting) ? text ?? "" : Translate("Withheld");

    private VOSKDetailsItem AddRow(string term)
    {
        var row = CatchDetailsParent.Object.AddChild(DetailsTemplate).Require<VOSKDetailsItem>();
        row.SetTitle(term);
        row.SetDetails("");
        return row;
    }
}
