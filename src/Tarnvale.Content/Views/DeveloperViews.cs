/*
 * Adds two windows to a scene, a prompt for an access code and the developer console, both ordered
 * at ViewOrder.Console. AddTo puts the prompt in first, then builds the console round a scrolling
 * list and gives DeveloperConsole the method LogLine to compose its rows. In the prompt, the field
 * and the Confirm button both end in the listener's Submit.
 */
using Tarnvale.Game.Core;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>The developer console, with the gate that keeps or removes it and the prompt that opens it by touch.</summary>
public static class DeveloperViews
{
    public static void AddTo(SceneBuilder scene)
    {
        // First, so that the gate finds it to remove.
        scene.Add(Prompt());

        // The console takes this list and the window below shows the same one, so it has to exist
        // before either.
        var lines = Scroll();
        lines.Content.Gap(2f);
        var console = new DeveloperConsole(lines, LogLine);
        var collector = new VOSKGCTest();
        scene.Add(
            Window(
                    console,
                    Title("Console"),
                    1120f,
                    Stack(lines).Height(470f).Padding(Theme.Gap).Radius(10f).Fill(Theme.Well),
                    Footer(
                        Button("Reload the scene", () => VOSKSceneManager.Inst?.TestLoadScene()),
                        Button("Collect garbage", collector.CollectGarbage),
                        Button("Clear", console.ClearLines)
                    )
                )
                .Set(view => view.Order = ViewOrder.Console)
                .With(collector)
                .With(new VOSKDebugConsole())
        );
    }

    private static View Prompt()
    {
        // The listener's menuObject is the very view that Window fills below, so the listener and
        // the scene share one object.
        var listener = new VOSKDebugMenuListener
        {
            inputField = Field("Access code", isPassword: true),
            menuObject = new("Access Code"),
        };
        // The submitted text can be ignored because the listener holds the field itself.
        listener.inputField.Submitted += _ => listener.Submit();
        return Window(
                listener.menuObject,
                Title("Console"),
                420f,
                listener.inputField,
                Footer(Button("Confirm", listener.Submit).Primary())
            )
            .OnCancel(listener.Close)
            .InLayer(ViewOrder.Console)
            .With(listener);
    }

    /// <summary>
    /// The time has two decimals and is right-aligned in a fixed width, so the figures line up down
    /// the list. Levels other than Error and Warning fall to the plain text colour.
    /// </summary>
    private static Element LogLine(LogEntry entry, float seconds) =>
        Row(
                Note().Showing($"{seconds:F2}").RightAligned().Width(56f),
                Text()
                    .Showing(entry.Text)
                    .FontSize(13f)
                    .Grow()
                    .Coloured(
                        entry.Level switch
                        {
                            LogLevel.Error => Theme.Bad,
                            LogLevel.Warning => Theme.Accent,
                            _ => Theme.Text,
                        }
                    )
            )
            .AlignItems(Align.Start)
            .Gap(Theme.Gap);
}
