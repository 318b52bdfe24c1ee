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
        var icon = Symbol(Icons.Fish, 24f);
        var entry = new VoskSpeciesButton { ButtonText = ControlText() };
        entry.Illustrate = (_, isCaught) =>
            (icon.Tint, entry.ButtonText.Colour) = isCaught
                ? (Theme.Accent, Theme.Text)
                : (Theme.Muted, Theme.Muted);
        return Button(entry.OnClick, icon, entry.ButtonText.Grow()).Gap(12f).With(entry);
    }
}
