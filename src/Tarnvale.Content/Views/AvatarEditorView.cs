/*
 * Builds the avatar editor's screen and binds it to a VOSKCharacterCustomiser, which does the
 * editing itself. Compose lays out a panel of tabs, three scrolling lists and a footer beside a
 * column of turntable and camera buttons, and hands the lists to the editor as it goes.
 * WardrobeRow and ShapeRow are templates for single rows, whose elements carry the components that
 * their arrows drive. FirstTab, attached to the finished view, opens the wardrobe after the start
 * and again when the editor raises Emptied.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Game.Ui;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>The controls of the avatar editor: a panel of rows on the left, and the means to look at the result below it.</summary>
public static class AvatarEditorView
{
    /// <summary>
    /// Both row templates take this as the minimum height of their steppers, so wardrobe and shape
    /// rows match.
    /// </summary>
    private const float RowHeight = 36f;

    public static readonly ObjectTemplate WardrobeRow = Mounting.Template("Wardrobe Row", ComposeWardrobeRow);

    public static readonly ObjectTemplate ShapeRow = Mounting.Template(
        "Shape Row",
        () =>
        {
            // The component comes first because the stepper needs its label and its two methods;
            // With then attaches it to the finished element.
            var row = new VOSKShapeSelector { label = ControlText() };
            return Stepper(row.label, row.Decrease, row.Increase).MinHeight(RowHeight).With(row);
        }
    );

    /// <summary>
    /// Besides returning the view, this assigns the editor's wardrobe, bodySetter and headSetter
    /// and the height label of targets. Code that reads those has to run after it.
    /// </summary>
    public static View Compose(
        VOSKCharacterCustomiser editor,
        VOSKSetHeadFeetTargets targets,
        VOSKRotateCharacter turntable,
        out Element panel
    )
    {
        // The three tabs share one toggle group. The camera component is made up front because its
        // button both calls it and carries it.
        var (tabs, cameraButton) = (new ToggleGroup(), new VOSKCcCameraButton());
        var view = new View("Avatar Editor")
        {
            NeedsPointer = true,
            Ink = Theme.Text,
            Padding = Theme.ScreenMargin,
        }
            .Visible()
            .OnCancel(() => Leave(editor))
            .Holding(
                Columns(
                    Panel(
                            Row(
                                Title("Your Angler").Grow(),
                                Note("Random"),
                                Button("Male", editor.CreateMale, Icons.Refresh),
                                Button("Female", editor.CreateFemale, Icons.Refresh)
                            ),
                            Grid(
                                3,
                                Tab("Wardrobe", tabs, editor.EditWardrobe).As(out var wardrobeTab),
                                Tab("Body", tabs, editor.EditBodyShape),
                                Tab("Face", tabs, editor.EditFaceShape)
                            ),
                            Rows(out editor.wardrobe),
                            Rows(out editor.bodySetter),
                            Rows(out editor.headSetter),
                            Footer(
                                Button("Exit", editor.Exit),
                                Button("Save", () => Save(editor)),
                                Button("Save and exit", editor.SaveExit).Primary()
                            )
                        )
                        .Width(540f)
                        .As(out panel),
                    Column(
                            Glass(targets.heightLabel = Text()),
                            Spacer(),
                            Row(
                                IconButton(Icons.Left, "Turn Left", turntable.RotateLeft).OverScene(),
                                IconButton(Icons.Refresh, "Reset Turn", turntable.ResetRotation).OverScene(),
                                IconButton(Icons.Right, "Turn Right", turntable.RotateRight).OverScene(),
                                IconButton(Icons.Eye, "Camera", cameraButton.OnClick)
                                    .OverScene()
                                    .With(cameraButton)
                            )
                        )
                        .AlignItems(Align.End)
                        .Grow()
                )
            );
        // The tab is assigned deep inside the expression above, so the component that takes it can
        // only be made now.
        return view.With(new FirstTab(editor, wardrobeTab));
    }

    /// <summary>Esc leaves as the exit button does, but first asks when that would throw changes away.</summary>
    private static void Leave(VOSKCharacterCustomiser editor)
    {
        // With nothing unsaved there is nothing to ask. With no interface system there is no way
        // to ask, and the exit goes ahead even if changes are unsaved.
        if (!editor.HasUnsavedChanges || VOSKUISystem.Inst is not { } interfaceSystem)
        {
            editor.Exit();
            return;
        }
        // The exit hangs on the callback: only Yes leaves, and any other result keeps the editor
        // open with its changes.
        interfaceSystem.ShowModal(
            editor.World.Localisation.Translate("Leave without saving your angler?"),
            editor.World.Localisation.Translate("Your Angler"),
            ModalType.YesNo,
            answer =>
            {
                if (answer == ModelResult.Yes)
                    editor.Exit();
            },
            ModalIcon.Question
        );
    }

    /// <summary>
    /// Saving here keeps the editor open, so a notice confirms it. "Save and exit" goes straight to
    /// SaveExit and does not pass through here.
    /// </summary>
    private static void Save(VOSKCharacterCustomiser editor)
    {
        editor.SaveCharacter();
        editor.World.Views.Notify(
            "Info_UINotification",
            editor.World.Localisation.Translate("Your Angler"),
            editor.World.Localisation.Translate("Saved")
        );
    }

    /// <summary>
    /// The caller places the returned scroll in the layout, while the editor gets a Panel that
    /// pairs the same scroll with its content, where the gap between rows is set.
    /// </summary>
    private static Element Rows(out VOSKCharacterCustomiser.Panel panel)
    {
        var scroll = Scroll().Grow();
        panel = new(scroll, scroll.Content.Gap(6f));
        return scroll;
    }

    private static Element ComposeWardrobeRow()
    {
        // The colour selectors start without a swatch; the calls to Swatch below give each its
        // own.
        var row = new VOSKSelectorCollection
        {
            label = Text().OneLine().Width(104f),
            itemSelector = new() { label = ControlText() },
            colourSelector = new(),
            colourSelector2 = new(),
        };
        // The label and the two swatches take 104 + 2 × 80 = 264 units and the three gaps another
        // 18, so the item selector grows into whatever the row has left.
        return Row(
                row.label,
                Selector(row.itemSelector, row.itemSelector.label).Named("Item").Grow(),
                Swatch(row.colourSelector).Named("Colour"),
                Swatch(row.colourSelector2).Named("Second Colour")
            )
            .Gap(6f)
            .With(row);
    }

    private static Element Swatch(VOSKAvatarSelector selector)
    {
        // A label showing a single space stands in the stepper where an item's name would be, and
        // the selector keeps it as colourSwatch so that it can reach it later.
        var swatch = ControlText().Showing(" ").Height(22f).Radius(6f).Border(Theme.Line);
        selector.colourSwatch = swatch;
        return Selector(selector, swatch).Width(80f);
    }

    private static Element Selector(VOSKAvatarSelector selector, Label shown) =>
        Stepper(shown, selector.Decrease, selector.Increase, arrowPadding: 6f)
            .MinWidth(0f)
            .MinHeight(RowHeight)
            .With(selector);

    /// <summary>Opens the wardrobe at the start and for each new avatar, so that the panel is never empty.</summary>
    private sealed class FirstTab(VOSKCharacterCustomiser editor, Toggle tab) : Component
    {
        protected override void OnStarted()
        {
            // Emptied covers only later avatars, so the first opening is asked for separately,
            // through After with a zero delay.
            editor.Emptied += Open;
            After(0f, Open);
        }

        private void Open()
        {
            // If the tab is already on when Emptied comes, setting it again changes nothing; the
            // direct call to EditWardrobe still opens the wardrobe then.
            tab.IsOn = true;
            editor.EditWardrobe();
        }
    }
}
