/*
 * Tests the panels, popups, theme and controls that the game's screens are made of. Scene builds a
 * small world from the overlay views and one element of the test's own, and loading it is what
 * makes the shared VOSKUISystem and VOSKPopupManager instances available. The tests then click,
 * press keys or call those instances, let time run for the transitions, and read the texts on the
 * screen. The test of window sizes uses the real menu instead, as it compares controls of
 * different layers.
 */
using Tarnvale.Content.Views;
using Tarnvale.Game.Ui;
using Tarnvale.Platform.Input;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Tests.Game.Ui;

public sealed class PanelTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_button_shows_its_panel_as_it_is_pressed_and_hides_the_others(bool fades, bool scales)
    {
        VOSKPanel wanted = new()
        {
            panelName = "Wanted",
            requiresCursor = true,
            fadeIn = fades,
            scaleIn = scales,
        };
        VOSKPanel other = new()
        {
            panelName = "Other",
            hideAtStart = false,
            fadeOut = fades,
            scaleOut = scales,
        };
        var button = new VOSKButton { showPanel = true, panelName = "Wanted" }
            .Sized(80f, 40f)
            .At(Anchors.Centre);
        using var test = Scene(Stack(Text("Yes").With(wanted), Text("No").With(other), button));
        var cursor = new List<bool>();
        // Subscribed once the scene is up, because the shared instance belongs to the loaded
        // world.
        VOSKUISystem.Inst!.OnRequiresCursorChange += cursor.Add;
        Assert.Equal(["No"], test.ScreenTexts());

        test.MoveMouseTo(button.ScreenRect.Centre);
        // The button is held and not let go, so the panel has to open on the press itself.
        test.Hold(MouseButton.Left);
        test.Tick();
        // With no transition the panel is visible after one tick. With a fade, a scaling or both
        // it is not yet so, and the 0.3 s below let it finish.
        Assert.Equal(!fades && !scales, wanted.IsPanelVisible());
        test.Run(seconds: 0.3f);

        Assert.Equal(["Yes"], test.ScreenTexts());
        VOSKUISystem.Inst.HidePanel("Wanted");
        test.Tick();
        // The cursor is asked for once on showing and given up once on hiding; the other panel,
        // which needs none, adds no entry.
        Assert.Equal([true, false], cursor);
    }

    [Fact]
    public void A_question_outlasts_the_timed_popup_that_it_replaced_and_returns_its_answer()
    {
        using var test = Scene();
        var answers = new List<ModelResult>();

        VOSKUISystem.Inst!.ShowPopup("Passing", "", 1f, ModalIcon.Information);
        test.Run(seconds: 0.5f);
        VOSKUISystem.Inst.ShowModal("Sure?", "", ModalType.YesNo, answers.Add, ModalIcon.Question);
        // The popup would have closed 1 s after it was shown, so this run goes well past that
        // moment and its timer must not take the question down.
        test.Run(seconds: 3);
        Assert.Equal(["Sure?", "No", "Yes"], test.ScreenTexts());
        test.Click("Yes");
        test.Run(seconds: 0.3f);

        VOSKUISystem.Inst.ShowModal("Done", "", ModalType.Confirm, answers.Add, ModalIcon.None);
        test.Run(seconds: 0.3f);
        Assert.Equal(["Done", "OK"], test.ScreenTexts());
        // Escape counts as the answer to a box with only an OK button, and gives Confirmed.
        test.Press(Key.Escape);
        test.Run(seconds: 0.3f);

        Assert.Equal([ModelResult.Yes, ModelResult.Confirmed], answers);
        Assert.Empty(test.ScreenTexts());

        test.World.Create("Trial").Add(new VOSKModalTest { Type = ModalType.Cancel }).ShowModal();
        test.Run(seconds: 0.3f);
        test.Click("Cancel");
        Assert.Contains("Modal Result: Canceled", test.LogLines);
    }

    /// <summary>
    /// The scale is a percentage: 150 becomes an InterfaceScale of 1.5. The smaller window leaves
    /// the least room for it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 100)]
    [InlineData(1280, 720, 150)]
    [InlineData(1024, 600, 125)]
    [InlineData(1024, 600, 150)]
    public void A_question_and_a_list_are_drawn_no_larger_than_the_window_that_they_open_over(
        int width,
        int height,
        int scale
    )
    {
        using var game = TestGame.AtMenu();
        (game.World.Canvas.PixelSize, game.World.Canvas.InterfaceScale) = (new(width, height), scale / 100f);
        game.Run(seconds: 0.3f);

        game.Click("Language Choice");
        game.Run(seconds: 0.3f);
        // A list drawn on a layer of its own could ignore the fitting of the menu below, so both
        // must have the same number of pixels to a unit.
        Assert.Equal(
            PixelsPerUnit(game.Control("Language Choice")),
            PixelsPerUnit(game.Control("Deutsch")),
            0.01f
        );
        // Closes the list first, so that the click reaches "Quit" in the menu.
        game.Press(Key.Escape);
        game.Click("Quit");
        game.Run(seconds: 0.3f);

        Assert.Equal(PixelsPerUnit(game.Control("Go Fishing")), PixelsPerUnit(game.Control("Yes")), 0.01f);
        Assert.Empty(game.LayoutFaults());

        // Height on the screen over the element's own height: 40 units drawn 60 pixels high give
        // 1.5.
        static float PixelsPerUnit(Element element) => element.ScreenRect.Size.Y / element.Size.Y;
    }

    [Fact]
    public void Queued_popups_come_in_order_and_one_with_no_place_is_dropped()
    {
        using var test = Scene();
        // "lost" names a place that does not exist. If it took its second in the queue all the
        // same, "two" would not yet be up at the two-second check.
        foreach (var (text, place) in new[] { ("one", "Default"), ("lost", "Nowhere"), ("two", "Default") })
            VOSKPopupManager.Inst!.ShowPopup(text, place, 1f);

        test.Run(seconds: 1);
        Assert.Equal(["one"], test.ScreenTexts());
        test.Run(seconds: 0.5f);
        Assert.Empty(test.ScreenTexts());
        test.Run(seconds: 0.5f);
        Assert.Equal(["two"], test.ScreenTexts());
    }

    [Fact]
    public void A_notification_stays_a_second_longer_than_asked()
    {
        using var test = Scene();

        test.Find<VOSKUIManager>().ShowNotification("Event_Notification", 3f, queue: true, "Line Snapped!");

        // Asked for 3 s, the notice is still up at 3.9 s and gone by 4.3 s.
        test.Run(seconds: 3.9f);
        Assert.True(test.Sees("Line Snapped!"));
        test.Run(seconds: 0.4f);
        Assert.Empty(test.ScreenTexts());
    }

    [Fact]
    public void The_player_is_told_when_a_file_cannot_be_written()
    {
        using var test = Scene();
        // The error is announced before it is caused, so that the world takes it as expected.
        test.ExpectError("could not be saved");
        // A folder in the file's place makes the write fail without any change to the storage
        // code.
        Directory.CreateDirectory(test.World.Storage.PathOf("settings.json"));

        test.World.Settings.SetInt("Anything", 1);
        test.Run(seconds: 0.5f);

        Assert.True(test.Sees("settings.json could not be saved"));
    }

    [Fact]
    public void A_theme_reaches_everything_but_the_colours_of_a_button_that_keeps_its_own()
    {
        var (plain, own) = (
            new VOSKButton(),
            new VOSKButton { ignoreRecolour = true, Colours = Theme.Primary }
        );
        using var test = Scene(
            Column(
                plain,
                own.Holding(Text("OK").As(out var caption)),
                Switch("Yes").As(out var toggle),
                Text("No").With(new VOSKHeaderText()).As(out var header)
            )
        );
        var title = Text("Yes").With(new VOSKStandardText());
        var band = test.World.Create(
            Stack(title, new Element().With(new VOSKPanelColour()).As(out var card))
                .With(new VOSKHeader { label = title })
        );
        var theme = new VOSKUIData();

        // This call gives the switch its colours but leaves the plain button clear, which shows
        // that the button's colours come from SetData below.
        theme.SetOtherUIElements();
        Assert.Equal((ColourBlock.Clear, ColourBlock.Default), (plain.Colours, toggle.Colours));
        theme.SetData();
        theme.SetNormalText();

        Assert.Equal((ColourBlock.Default, Theme.Primary), (plain.Colours, own.Colours));
        // The button that keeps its own colours still has its caption resized to 40. The title
        // serves as the header's label and as normal text, and ends at 30.
        Assert.Equal((40f, 35f, 30f), (caption.FontSize, header.FontSize, title.FontSize));
        Assert.Equal((theme.HeaderColor, theme.PanelColor), (band.Fill, card.Fill));
    }

    /// <summary>
    /// The inactive first child is part of the count. Five children need a 3 by 3 grid where the
    /// four active ones would fit 2 by 2, and ten need four columns where nine would need three.
    /// </summary>
    [Theory]
    [InlineData(VOSKFlexibleGridLayout.FitType.Uniform, 5, 3, 3)]
    [InlineData(VOSKFlexibleGridLayout.FitType.Width, 10, 4, 3)]
    [InlineData(VOSKFlexibleGridLayout.FitType.Height, 10, 3, 4)]
    [InlineData(VOSKFlexibleGridLayout.FitType.FixedColumns, 5, 2, 3)]
    public void A_grid_counts_an_inactive_child_but_gives_it_no_cell(
        VOSKFlexibleGridLayout.FitType fit,
        int count,
        int columns,
        int rows
    )
    {
        var grid = new VOSKFlexibleGridLayout
        {
            fitType = fit,
            Columns = 2,
            fitX = true,
            Spacing = new(6f),
            cellSize = new(0f, 50f),
        };
        // Two gaps of 6 come off the 612, which leaves 600 to share: 200 each for three columns,
        // 150 for four.
        grid.Sized(612f, 612f)
            .Holding(Enumerable.Range(0, count).Select(index => new Element { Active = index > 0 }));
        using var test = Scene(Stack(grid));

        float height = fit == VOSKFlexibleGridLayout.FitType.FixedColumns ? 50f : 600f / rows;
        Assert.Equal((columns, rows), (grid.Columns, grid.Rows));
        // The child at index `columns` opens the second row, with three columns at (0, 206). The
        // inactive child's place is thus left empty and not filled by the next one.
        Assert.Equal(new Rect(0f, height + 6f, 600f / columns, height), grid.Children[columns].Frame);
    }

    [Fact]
    public void A_stepper_wraps_and_survives_a_shorter_or_empty_list_and_a_slider_shows_its_mapped_value()
    {
        var months = new VOSKIncreaseDecreaseSelector { Options = ["Jan", "Feb", "Mar"] };
        var volume = new VOSKSlider
        {
            LabelPreText = "Volume",
            Label = Literal(),
            OverideValues = true,
            DisplayMinMaxValues = new(0f, 100f),
        };
        using var test = Scene(
            Window("Options", "OK", 400f, Stepper(months), Slider(0f, 1f, 0.85f).With(volume), volume.Label)
                .Visible()
        );

        test.Click("Previous");
        Assert.True(test.Sees("Mar"));
        // The stepper stands on the third entry when the list shrinks to one, so its position has
        // to be brought back into range.
        months.SetOptions(["Only"]);
        Assert.True(test.Sees("Only"));
        months.SetOptions([]);
        // With no entries left there is nothing to step to, and the click must do nothing instead
        // of failing.
        test.Click("Next");

        // Two steps down move from the stepper's buttons to the slider. Right, right and left make
        // one step up in all, from 0.85 to 0.9, which the 0 to 100 display range shows as 90.
        foreach (var key in new[] { Key.Down, Key.Down, Key.Right, Key.Right, Key.Left })
            test.Press(key);
        Assert.True(test.Sees("Volume: 90"));
    }

    /// <summary>
    /// Builds a world whose only scene holds the overlay views and the given element, or an empty
    /// one. It runs for a second so that the panels have started before the test acts, and the
    /// caller must dispose of it.
    /// </summary>
    private static TestWorld Scene(Element? extra = null)
    {
        var scene = new SceneDefinition(
            "Panels",
            builder =>
            {
                OverlayViews.AddToVenue(builder);
                builder.Add(extra ?? new());
            }
        );
        var test = new TestWorld(options => options with { Scenes = [scene] });
        test.World.Scenes.Load(scene.Name);
        test.Run(seconds: 1);
        return test;
    }
}
