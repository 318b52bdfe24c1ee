/*
 * Builds three leaderboard views: the menu window, the HUD panel that follows a catch and the
 * records of one venue. Each of them gets a component with labels to write to; InMenu and
 * AfterCatch also hand that component out, so that the caller can work it. The menu window keeps
 * track of whether it was opened on a species' board, as that decides where closing leads. Its
 * text rows and its painted stripes depend on the same font size and line height.
 */
using Tarnvale.Game.Online;
using Tarnvale.Game.Ui;
using Tarnvale.Game.Venue;
using Tarnvale.Protocol.Backend;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>How anglers compare: the boards in the menu, the one that follows a catch, and a venue's records.</summary>
public static class LeaderboardViews
{
    public const string VenueRecords = "Venue Records";

    /// <summary>
    /// With LineHeight this gives 16 × 1.8 = 28.8 units a row, on which the menu's text, the list's
    /// height and PaintStripes all rely. Changed here, the stripes still match the text.
    /// </summary>
    private const float MenuFontSize = 16f;
    private const float LineHeight = 1.8f;

    public static View InMenu(out VoskDisplayLeaderboard leaderboard)
    {
        // The local copy is there for the lambdas below, which may not capture an out parameter.
        var board = leaderboard = new VoskDisplayLeaderboard
        {
            TitleText = Title().FontSize(22f),
            ResetText = Note(),
            ScoresText = Rows(MenuFontSize),
        };
        var view = new View(MenuViews.Leaderboard);
        // A species' board opened from the personal records goes back there when it is closed.
        bool isFromRecords = false;
        view.Cancelled = () =>
        {
            view.Hide();
            if (isFromRecords)
                view.World.Views.Show(VoskFishRecords.ViewName);
        };
        // Room for thirteen rows and a little over: 13 × 28.8 + 8 = 382.4.
        var list = Scroll(Stack(new Drawing(PaintStripes), board.ScoresText))
            .Height(13 * MenuFontSize * LineHeight + 8f);
        // Wraps a load so that choosing a board inside the window also resets the scroll position
        // and forgets the way back to the records.
        Action Showing(Action load) =>
            () =>
            {
                isFromRecords = false;
                list.VerticalPosition = 1f;
                load();
            };
        // The index counts in SpeciesNames, whose order the options keep when the window is shown;
        // the board is asked for by the untranslated name.
        var species = Dropdown(changed: index =>
            Showing(() => board.LoadTopScores(PersonalBests.SpeciesNames[index]))()
        );

        return Window(
                view,
                board.TitleText,
                640f,
                Row(
                    Button(
                            Competitions.FishCaught,
                            Showing(() => board.LoadTopScores(Competitions.FishCaught)),
                            Icons.Fish
                        )
                        .Grow(),
                    Button(
                            Competitions.TotalWeight,
                            Showing(() => board.LoadTopScores(Competitions.TotalWeight)),
                            Icons.Chart
                        )
                        .Grow(),
                    Button(
                            "By species",
                            Showing(() => board.LoadTopScores(PersonalBests.SpeciesNames[species.Value])),
                            Icons.Trophy
                        )
                        .Grow()
                ),
                Row(Note("Species"), species.Width(260f))
                    .Justify(Align.End)
                    .Only(() => !Competitions.IsWeekly(board.leaderboardName)),
                Card(
                    Stack(
                        list,
                        Text("Log in to see the leaderboards.")
                            .Coloured(Theme.Muted)
                            .At(Anchors.Centre)
                            .Only(() => !view.World.Backend.IsLoggedIn)
                            .ClickThrough()
                    )
                ),
                Row(
                    board.ResetText.Grow(),
                    Button("Top 25", Showing(board.TopScoresButton)),
                    Button("Find me", Showing(board.FindMeButton), Icons.Person)
                )
            )
            .With(board)
            .OnShow(() =>
            {
                // A title at this point means that a board was asked for before opening, since
                // hiding empties it; if that board is not weekly, closing leads to the records.
                // With no title, the top scores are loaded below.
                isFromRecords = board.TitleText.Text != "" && !Competitions.IsWeekly(board.leaderboardName);
                var words = view.World.Localisation;
                var names = PersonalBests.SpeciesNames.ToList();
                species.Options = [.. names.Select(name => words.Translate(name))];
                int shown = names.IndexOf(board.leaderboardName);
                // A weekly board is not among the species, so IndexOf gives -1 and the choice
                // stays. It is set quietly, because the change handler would load again and clear
                // isFromRecords.
                species.SetQuietly(shown >= 0 ? shown : species.Value);
                (board.TitleText.Text == "" ? board.TopScoresButton : (Action?)null)?.Invoke();
            })
            .OnHide(() => board.TitleText.Text = "");
    }

    /// <summary>Sits in the HUD, and goes away by itself.</summary>
    public static View AfterCatch(out VoskShowLeaderboard board)
    {
        board = new() { LeaderboardTextObject = Rows(13f) };
        var view = HudKit.Part(
            MenuViews.Leaderboard,
            Glass(
                    Row(
                        Symbol(Icons.Trophy, 16f).Ink(Theme.Accent),
                        Note("This month's biggest").Grow(),
                        IconButton(Icons.Close, "Close", size: 26f).Quiet().Closes()
                    ),
                    Scroll(board.LeaderboardTextObject).MaxHeight(190f)
                )
                .Overhanging(300f)
        );
        return view.With(board).With(new HidesAfter(view, seconds: 15f));
    }

    /// <summary>
    /// The label starts with the failure message, which therefore stays until something else is
    /// written there.
    /// </summary>
    public static View OfVenue(VoskVenue venue)
    {
        var records = new VOSKVenueRecords
        {
            label = Text("The venue's records could not be fetched.").Set(label => label.LineHeight = 1.7f),
        };
        return Window(
                new View(VenueRecords, HudViews.InGame),
                Title(VenueRecords),
                760f,
                Picture(venue.VenueImage).Height(170f),
                Card(Scroll(records.label).Height(290f)).Padding(20f, 12f),
                Note("The heaviest of each species that anyone has caught here in real time.")
            )
            .With(records);
    }

    /// <summary>Wider than the HUD's left column, without pushing the middle of the HUD aside.</summary>
    public static Element Overhanging(this Element panel, float width) =>
        panel.Width(width).Margin(new Insets(0f, 0f, 176f - width, 0f));

    // The text begins with a line break, which the margin takes back.
    // Each row is written after a line break, and a text of no rows, such as "No records to show!", has none.
    private static Label Rows(float fontSize) =>
        Text()
            .FontSize(fontSize)
            .Set(label => (label.LineHeight, label.SkipsLeadingBreak) = (LineHeight, true))
            .Margin(new Insets(fontSize * 0.6f, 0f, 0f, 0f));

    private static void PaintStripes(Painter painter, Vector2 size)
    {
        const float row = MenuFontSize * LineHeight;
        // Paints every other row: bands start at 0, 57.6, 115.2 and so on. A last band that does
        // not fit is left out, and the extra unit keeps rounding from dropping one that just fits.
        for (float top = 0f; top + row <= size.Y + 1f; top += 2f * row)
            painter.Fill(new(0f, top, size.X, row), 6f, Theme.Card);
    }

    private sealed class HidesAfter(View view, float seconds) : Component
    {
        /// <summary>
        /// Showing the view again drops the earlier timer: shown at 0 and at 10 seconds, it hides
        /// at 25 and not at 15.
        /// </summary>
        protected override void OnCreated() =>
            view.Shown += () =>
            {
                CancelAll();
                After(seconds, () => view.Hide());
            };
    }
}
