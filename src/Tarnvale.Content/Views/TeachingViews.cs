/*
 * Presents the four steps to a first catch in two forms drawn from one table. Welcome shows each
 * step as a full card with its lesson and keys, and Checklist shows only icons and titles. The
 * checklist hands its Show function to FirstCatchChecklist, which passes in the number of steps
 * done to recolour the rows.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Game.Ui;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>The road to one catch in four steps: at length in the welcome, and in short on the HUD.</summary>
public static class TeachingViews
{
    /// <summary>
    /// The order matters: the cards are numbered by position, and Show compares the same positions
    /// with the count of steps done. A step added here appears in both views.
    /// </summary>
    private static readonly Step[] Steps =
    [
        new(Icons.Pin, "Set up at a peg", "Teach Peg", [("Set up here", Actions.ChooseGear)]),
        new(Icons.Rod, "Cast a rod", "Teach Cast", [("Rod 1", Actions.Rod1), ("Cast", Actions.Cast)]),
        new(
            Icons.Bell,
            "Strike the bite",
            "Teach Strike",
            [("Rod 1", Actions.Rod1), ("Strike", Actions.Strike)]
        ),
        new(
            Icons.Net,
            "Play it and net it",
            "Teach Net",
            [("Reel in", Actions.ReelIn), ("Drag", Actions.DragUp), ("Net", Actions.LandingNet)]
        ),
    ];

    /// <summary>
    /// The button and the cancel action both call the component's OnClick, so the window closes by
    /// the same path either way.
    /// </summary>
    public static View Welcome()
    {
        var welcome = new VOSKWelcomeMessage();
        return Window(
                VOSKWelcomeMessage.ViewName,
                "Welcome to Tarnvale",
                1040f,
                Text("Four steps lie between you and your first carp.")
                    .Coloured(Theme.Muted)
                    .Margin(new Insets(0f, -10f, 0f, 4f)),
                Grid(Steps.Length, Steps.Select(StepCard)).Gap(12f),
                Footer(
                    Note("You can read this again from the pause view.").Grow(),
                    Button("To the water", welcome.OnClick).Primary()
                )
            )
            .OnCancel(welcome.OnClick)
            .With(welcome);
    }

    public static Element Checklist(bool isNeeded)
    {
        // The list must be fixed here. A lazy query would build new symbols and texts each time it
        // was read, and Show would then recolour elements that are not on the card.
        var rows = Steps
            .Select(step => (Mark: Symbol(step.Icon, 16f), Words: Text(step.Title).FontSize(13f)))
            .ToList();
        // The card starts inactive, and VOSKTutorials below receives it as the object to show,
        // with isNeeded deciding whether that happens at the start.
        var card = Glass([Note("Your first fish"), .. rows.Select(row => Row(row.Mark, row.Words))])
            .MaxWidth(200f)
            .Inactive()
            .With(new FirstCatchChecklist(Show));
        return Stack(card)
            .ClickThrough()
            .With(new VOSKTutorials { TutorialObject = card, ShowAtStart = isNeeded });

        // Sets every row afresh, so the count may go up or down. With done at 2, rows 0 and 1 get
        // a green tick, row 2 is the current step with the accent and bright words, and row 3 is
        // muted. With done at 4 all rows are ticked and none is current.
        void Show(int done)
        {
            foreach (var (index, (mark, words)) in rows.Index())
            {
                mark.Sprite = index < done ? Icons.Tick : Steps[index].Icon;
                mark.Tint =
                    index < done ? Theme.Good
                    : index == done ? Theme.Accent
                    : Theme.Muted;
                words.Colour = index == done ? Theme.Text : Theme.Muted;
            }
        }
    }

    /// <summary>
    /// The index comes from Select and starts at zero, so the card shows it plus one. Each control
    /// becomes a row with its term and the key for its action.
    /// </summary>
    private static Element StepCard(Step step, int index) =>
        Card([
                Row(
                    Symbol(step.Icon, 56f)
                        .Padding(12f)
                        .Radius(28f)
                        .Fill(Theme.Chosen.Normal)
                        .Ink(Theme.Accent),
                    Spacer(),
                    Title().Showing($"{index + 1}").Coloured(Theme.Line)
                ),
                Heading(step.Title),
                Text(step.Lesson).FontSize(14.5f),
                Spacer().MinHeight(4f),
                .. step.Controls.Select(control =>
                    Row(Note(control.Term).Grow(), HudKit.KeyFor(control.Action))
                ),
            ])
            .Padding(18f);

    /// <summary>
    /// Title is used by both views, while Lesson and Controls appear only on the welcome card. Each
    /// Action names the input whose key is looked up.
    /// </summary>
    private sealed record Step(
        Icon Icon,
        string Title,
        string Lesson,
        (string Term, string Action)[] Controls
    );
}
