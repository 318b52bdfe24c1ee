/*
 * Builds the pause window, the peg menu and the session log, and wires their buttons to the player
 * input and to game components. AddTo makes those components first, because the buttons take their
 * methods as handlers and then carry them. The windows come next, and last the session details,
 * which need the pause view and the labels that the windows give out. One VoskLeaveLevel serves
 * both the Leave Venue button and the log.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Game.Ui;
using Tarnvale.Game.Venue;
using static Tarnvale.Content.Views.Kit;
using static Tarnvale.Game.Ui.HudViews;

namespace Tarnvale.Content.Views;

/// <summary>The pause view, and the peg menu and session log that it leads to.</summary>
public static class PauseViews
{
    private static readonly ObjectTemplate PegButton = Mounting.Template(
        "Peg Button",
        () =>
        {
            // The entry comes first because the button needs its handler and its label, and then
            // carries it as a component.
            var entry = new VOSKPegButton { label = ControlText().Untagged().Grow() };
            return Button(entry.OnClick, Symbol(Icons.Pin, 18f).Ink(Theme.Accent), entry.label).With(entry);
        }
    );

    /// <summary>Hands back the buttons that the HUD switches with the player state.</summary>
    public static (Button ChangeTackle, Button LeavePeg) AddTo(SceneBuilder scene, VoskInput input)
    {
        var leavePeg = new VoskLeavePeg();
        var leaveVenue = new VoskLeaveLevel { SceneName = "Main Menu" };
        var quit = new VoskQuitGame();
        var summary = Literal().FontSize(14f);

        // Leave Peg has two handlers, since OnClick adds to those already there: first the
        // input's, then that of leavePeg. Entries that pass null have no handler of their own and
        // only show a view. Venue Records names the InGame category, while Settings and How to
        // fish use the default one.
        var buttons = Column(
            Entry("Resume", input.ResumeButtonClicked, Icons.Play).Primary(),
            Entry("Change Tackle", input.ChangeTackleButtonClicked, Icons.Hook).As(out var changeTackle),
            Entry("Select Peg", input.SelectPegButtonClicked, Icons.Pin).As(out var selectPeg),
            Entry("Leave Peg", input.LeavePegButtonClicked, Icons.Bivvy)
                .OnClick(leavePeg.Clicked)
                .With(leavePeg)
                .As(out var leave),
            Entry("Venue Records", null, Icons.Trophy).Shows(LeaderboardViews.VenueRecords, InGame),
            Entry("Settings", null, Icons.Settings).Shows(SettingsView.Name),
            Entry("How to fish", null, Icons.Question).Shows(VOSKWelcomeMessage.ViewName),
            Entry("Leave Venue", leaveVenue.OnClick, Icons.Exit).With(leaveVenue),
            Entry("Quit", quit.OnClick, Icons.Close).With(quit)
        );
        // Whether a peg can be selected is worked out again at each showing, so the button follows
        // the player state: it works in NotSetUp and is disabled in any other.
        scene.Add(
            Window(
                    new View(Pause, InGame),
                    Title("Pause"),
                    680f,
                    Columns(buttons.Width(250f), Card(Scroll(summary)).Grow())
                )
                .As(out var pause)
                .OnShow(() => selectPeg.Interactable = HudKit.State == GameManager.PlayerState.NotSetUp)
        );
        scene.Add(PegMenu());
        // Must run before the session details are made, as it supplies their title and body
        // labels.
        scene.Add(Log(leaveVenue, out var title, out var body));
        scene
            .Add("Session Details")
            .Add(
                new VoskSessionDetails
                {
                    PausePanel = pause,
                    SessionText = summary,
                    titleText = title,
                    Label = body,
                    FishSpeciesNameColor = Theme.Accent,
                    MissedFishColor = Theme.Muted,
                    LostFishColor = Theme.Bad,
                }
            );
        // HudView puts these two into VoskGameGui, so they must be the buttons shown in the
        // window, not copies.
        return (changeTackle, leave);
    }

    private static Button Entry(string term, Action? clicked, Icon icon) =>
        Button(term, clicked, icon).Justify(Align.Start).Gap(12f);

    private static View PegMenu()
    {
        // The grid belongs to the component and is also what the window scrolls, so buttons put
        // into buttonContent appear in the window.
        var menu = new VOSKSelectPeg { buttonContent = Grid(3), buttonTemplate = PegButton };
        return Window(
                new View(SelectPeg, InGame),
                Title("Select Peg"),
                720f,
                Scroll(menu.buttonContent),
                Footer(Button("Random Peg", menu.SelectRandomPeg, Icons.Refresh))
            )
            .With(menu)
            .OnShow(menu.OpenPegSelection)
            .OnCancel(menu.Close);
    }

    /// <summary>
    /// Cancelling and the footer button both call ExitLog, so either way of closing the log takes
    /// the same path.
    /// </summary>
    private static View Log(VoskLeaveLevel leaveVenue, out Label title, out Label body) =>
        Window(
                new View(SessionLog, InGame),
                title = Title().Untagged(),
                760f,
                Card(Scroll(body = Text().FontSize(15f))).MinHeight(220f),
                Footer(Button("Back to the menu", leaveVenue.ExitLog, Icons.Exit).Primary())
            )
            .OnCancel(leaveVenue.ExitLog);
}
