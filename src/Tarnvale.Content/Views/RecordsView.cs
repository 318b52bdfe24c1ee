/*
 * Composes the window that lists personal bests in a two-column grid that scrolls. The grid starts
 * empty: VoskFishRecords gets it as the parent, along with Entry as the method that makes a
 * button, and LoadData and ResetScrollRect are hooked to the window being shown.
 */
using Tarnvale.Content.Models;
using Tarnvale.Game.Online;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>The main menu's list of personal bests.</summary>
public static class RecordsView
{
    public static View Compose(VoskDisplayLeaderboard leaderboard)
    {
        var list = Scroll(Grid(2).As(out var grid));
        var records = new VoskFishRecords
        {
            ButtonTemplate = Entry,
            ButtonParent = grid,
            RecordsScrollRect = list,
            Leaderboard = leaderboard,
        };
        return Window(
                VoskFishRecords.ViewName,
                "Personal Records",
                900f,
                Note("Bests count when you fish in real time."),
                list.MaxHeight(500f)
            )
            .With(records)
            .OnShow(records.LoadData)
            .OnShow(records.ResetScrollRect);
    }

    private static Element Entry()
    {
        var picture = new Image().Sized(84f, 42f);
        var entry = new VoskSpeciesButton { ButtonText = ControlText() };
        // A species gets its portrait once it has been caught.
        entry.Illustrate = (species, isCaught) =>
        {
            // The lambda keeps this entry's own picture and label, so it can be called again when
            // the state changes. A species not yet caught gets the general fish icon at 0.2 alpha
            // and muted text.
            picture.Sprite = isCaught ? FishModels.Of(species).Portrait : Icons.Fish;
            (picture.Alpha, entry.ButtonText.Colour) = isCaught ? (1f, Theme.Text) : (0.2f, Theme.Muted);
        };
        return Button(entry.OnClick, picture, entry.ButtonText.Grow()).Padding(10f, 0f).Gap(12f).With(entry);
    }
}
