/*
 * Composes the statistics window: three totals above two pages, a species table and the full
 * record as text, of which the tabs show one at a time. Compose creates the labels and the
 * scrolling table, gives them to Figures, and places the same instances in the layout. Figures
 * then writes the player's progress into them whenever its Show is called. The experience total,
 * the player's name and the full record are left to components of their own.
 */
using Tarnvale.Game.Core;
using Tarnvale.Game.Online;
using Tarnvale.Game.Ui;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>What the player has achieved: the totals, a table of the species, and the whole record as text.</summary>
public static class StatisticsView
{
    /// <summary>
    /// The menu's entry shows the window by this name.
    /// </summary>
    public const string Name = "Statistics";

    public static View Compose()
    {
        // Used twice below: attached to the heading beside the tabs, and asked for the stored text
        // each time the window is shown.
        var player = new VoskSetTextFromPrefs { Key = AccountKeys.Name };
        var figures = new Figures(Figure(), Figure(), Scroll());
        var record = new VOSKDisplayStats { StatText = Text().FontSize(15f) };
        record.scrollRect = Scroll(record.StatText);

        var totals = new VOSKFlexibleGridLayout
        {
            fitType = VOSKFlexibleGridLayout.FitType.FixedColumns,
            Columns = 3,
            Spacing = new(12f, 0f),
            fitX = true,
            fitY = true,
        }
            .Height(84f)
            .Holding(
                Total(Icons.Star, "Experience", Figure().With(new VOSKXpDisplay())),
                Total(Icons.Calendar, "Sessions fished", figures.Sessions),
                Total(Icons.Fish, "Fish landed", figures.Caught)
            );
        // The headings stay outside the scrolling part, so they remain in sight. They use the same
        // TableRow as the species, which keeps the columns in line.
        var table = Column(
            TableRow(Note("Species"), Note("Best weight"), Note("Landed"), Note("Lost fish")),
            Divider(),
            figures.Table.Grow()
        );
        // Starts inactive to agree with the tab that is chosen quietly below; to open on the other
        // page, change both.
        var text = Card(record.scrollRect.Grow()).Inactive();
        var pages = new ToggleGroup();

        // Each tab sets both pages, so one is active and the other not. The fixed height of the
        // stack keeps the window from changing size between them. OnShow adds its handlers, so
        // both run.
        return Window(
                Name,
                "Statistics",
                820f,
                totals,
                Row(
                    Tab("By species", pages, () => (table.Active, text.Active) = (true, false))
                        .Set(tab => tab.SetQuietly(true)),
                    Tab("Full record", pages, () => (table.Active, text.Active) = (false, true)),
                    Heading().Untagged().OneLine().RightAligned().Grow().With(player)
                ),
                Stack(table, text).Height(370f)
            )
            .With(figures)
            .With(record)
            .OnShow(record.ResetScrollRect)
            .OnShow(player.ShowStored);
    }

    private static Label Figure() => Title().OneLine();

    private static Element Total(Icon icon, string term, Label figure) =>
        Card(Row(Symbol(icon, 32f).Ink(Theme.Accent), Column(Note(term), figure).Gap(0f)).Gap(Theme.Gap))
            .Justify(Align.Centre)
            .Padding(18f, 8f);

    /// <summary>
    /// The numbers take fixed widths, 200 for the first and 100 for each other, and the species
    /// gets what is left.
    /// </summary>
    private static Element TableRow(Label species, params Label[] numbers) =>
        Row([
                species.Grow(),
                .. numbers.Select((number, column) => number.RightAligned().Width(column == 0 ? 200f : 100f)),
            ])
            .Padding(10f, 0f);

    private sealed class Figures(Label sessions, Label caught, ScrollView table) : ProgressDisplay
    {
        public Label Sessions => sessions;
        public Label Caught => caught;
        public ScrollView Table => table;

        /// <summary>
        /// Can run again: the old rows are cleared first, or the new ones would be added below
        /// them. The heaviest catch comes first, and Select numbers the rows after sorting, so the
        /// stripes alternate in the order shown.
        /// </summary>
        protected override void Show(VOSKGameDataManager.PlayerData progress)
        {
            sessions.Text = $"{progress.TotalSessions}";
            caught.Text = $"{progress.FishSpeciesRecords.Sum(record => record.TimesCaught)}";
            table.Content.Clear();
            table
                .Content.Gap(0f)
                .Holding(
                    progress
                        .FishSpeciesRecords.OrderByDescending(record => record.MaxSizeCaught)
                        .Select(SpeciesRow)
                );
        }

        /// <summary>
        /// The dash depends on the weight and the muted ink on the count. A species lost twice and
        /// never caught, with weight 0, reads "–", 0, 2 in muted ink. The name is a term and is
        /// translated; the numbers are literal.
        /// </summary>
        private static Element SpeciesRow(VOSKGameDataManager.FishSpeciesRecord record, int index) =>
            TableRow(
                    Text(record.Name),
                    Literal(
                        record.MaxSizeCaught > 0 ? VOSKFishWeightConvertor.Convert(record.MaxSizeCaught) : "–"
                    ),
                    Literal($"{record.TimesCaught}"),
                    Literal($"{record.TimesLost}")
                )
                .Height(34f)
                .Radius(6f)
                .Fill(index % 2 == 1 ? Theme.Card : Colour.Clear)
                .Ink(record.TimesCaught > 0 ? Theme.Text : Theme.Muted.WithAlpha(0.7f));
    }
}
