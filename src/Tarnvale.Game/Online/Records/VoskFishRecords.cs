/*
 * Fills the records screen with a button for each species, showing the player's best weight or a
 * never-caught text. On start it first brings the stored species names into line with the current
 * list, then fetches the weights, then builds the buttons from them. Names and weights are matched
 * by position alone. Clicking a button loads that species' scores and swaps this view for the
 * leaderboard.
 */
using Tarnvale.Game.Core;

namespace Tarnvale.Game.Online;

/// <summary>The main menu's list of personal bests, with a button for each species.</summary>
public sealed class VoskFishRecords : Component
{
    public const string ViewName = "Personal Records";

    public bool DoLog = true;
    public string NotCaughtText = "Never Caught";

    /// <summary>Makes a button that carries a <see cref="VoskSpeciesButton"/>.</summary>
    public required Func<Element> ButtonTemplate;

    public required Element ButtonParent;
    public ScrollView? RecordsScrollRect;
    public VoskDisplayLeaderboard? Leaderboard;

    private int[] SpeciesRecords = [];

    public void GetRecords() => SpeciesRecords = PersonalBests.Fit(World, DoLog);

    public void LoadData()
    {
        ButtonParent.Clear();
        // Zip stops at the shorter list, so until GetRecords has run the weights are empty and no
        // button is made.
        foreach (var (species, ounces) in PersonalBests.SpeciesNames.Zip(SpeciesRecords))
        {
            var button = ButtonParent.Add(ButtonTemplate()).Object.Require<VoskSpeciesButton>();
            // Zero ounces stands for never caught, and the same test sets isCaught below.
            string best = ounces == 0 ? Translate(NotCaughtText) : VOSKFishWeightConvertor.Convert(ounces);
            button.Leaderboard = Leaderboard;
            button.Show(species, $"{Translate(species)} - {best}", isCaught: ounces != 0);
        }
    }

    public void ResetScrollRect() => RecordsScrollRect?.VerticalPosition = 1f;

    protected override void OnStarted()
    {
        GetNames();
        GetRecords();
        LoadData();
    }

    private void GetNames()
    {
        // Must be read before the write below, which creates the key; the log tells missing names
        // from different ones by it.
        bool existed = World.Settings.Has(PersonalBests.NamesKey);
        // The order counts too, and a missing or unreadable array comes back empty.
        bool isSame = World.GetStringArray(PersonalBests.NamesKey).SequenceEqual(PersonalBests.SpeciesNames);
        if (!isSame)
            World.SetStringArray(PersonalBests.NamesKey, PersonalBests.SpeciesNames);
        if (DoLog)
            Log.Info(
                isSame ? "Species Name Data found."
                : existed ? "Saved data different! Saving Species Names"
                : "No Data found. Saving Species Names"
            );
    }
}

/// <summary>One species on the records screen, which leads to its leaderboard.</summary>
public sealed class VoskSpeciesButton : Component
{
    public required Label ButtonText;
    public VoskDisplayLeaderboard? Leaderboard;

    /// <summary>Told the species, and whether the player has ever caught it.</summary>
    public Action<string, bool>? Illustrate;

    public string Species { get; private set; } = "";

    public void OnClick()
    {
        Leaderboard?.LoadTopScores(Species);
        World.Views.Hide(VoskFishRecords.ViewName);
        World.Views.Show(MenuViews.Leaderboard);
    }

    public void Show(string species, string text, bool isCaught)
    {
        (Species, ButtonText.Text) = (species, text);
        Illustrate?.Invoke(species, isCaught);
    }
}
