/*
 * Exercises the avatar editor from the rows of its panels to the avatar that is saved and worn
 * elsewhere. Tests press the buttons a player would, then judge the result by the drawn mesh, by
 * the text on screen or by the avatar's definition written out as a string. Saving puts that
 * string under the setting "Character_v2", from which the menu, the editor and the venue must all
 * show the same avatar. Drawn and Moved turn two states of the mesh into a distance in metres, so
 * that a row which changes nothing visible is caught.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Game.Fish;
using Tarnvale.Platform.Avatars;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Input;

namespace Tarnvale.Tests.Game.People;

public class AvatarEditorTests
{
    /// <summary>
    /// The last value is the number of rows expected in the panel, so a row that is added or
    /// dropped has to be entered here too.
    /// </summary>
    [Theory]
    [InlineData("Male", "Wardrobe", 18)]
    [InlineData("Female", "Wardrobe", 17)]
    [InlineData("Female", "Body", 10)]
    [InlineData("Male", "Body", 10)]
    [InlineData("Male", "Face", 27)]
    [InlineData("Female", "Face", 27)]
    public void Every_row_changes_what_is_drawn(string sex, string panel, int rows)
    {
        using var game = TestGame.InAvatarEditor();
        game.Click(sex);
        game.Click(panel);
        var avatar = game.Find<Avatar>();
        avatar.Simplification = 1;
        // Standing still, and with something on that each colour can show on.
        avatar.Object.Require<AvatarAnimator>().Enabled = avatar.Object.Require<ExpressionPlayer>().Enabled =
            false;
        // Copied to a list before anything is clicked, so that the loop and the row numbers in its
        // messages stay the same while the rows change.
        var steppers = game.OnScreen().OfType<Stepper>().ToList();

        foreach (var stepper in steppers)
        {
            string row = $"Row {steppers.IndexOf(stepper)}";
            if (panel != "Wardrobe")
            {
                // From one end of the range to the other, which takes six steps.
                Steps(stepper, "Previous", 7);
                var low = Drawn(avatar);
                // The seventh click is one to spare, as a value at the end of its range stays
                // there.
                Steps(stepper, "Next", 7);
                // Between the two ends some point of the body must move by more than five
                // millimetres.
                Assert.True(
                    Moved(low, Drawn(avatar)) > 0.005f,
                    $"{row} changes the shape too little to be seen."
                );
                continue;
            }
            // The first step may only reach a value that was there already, or "None".
            var before = Drawn(avatar);
            // Stops at the first step that shows a change. At the start of a list, Previous does
            // nothing and Next changes it. If Previous only reached a value that looks the same,
            // the first Next goes back and the second goes beyond.
            bool changed = Step(stepper, "Previous") || Step(stepper, "Next") || Step(stepper, "Next");
            if (
                game.OnScreen()
                    .OfType<Label>()
                    .Any(label => label.Object.IsBelow(stepper.Object) && label.Text == "None")
            )
                Step(stepper, "Next");
            // Reported after leaving "None", so that a piece stays on for the colour rows further
            // down.
            Assert.True(changed, $"{row} changes nothing.");

            bool Step(Stepper row, string arrow)
            {
                Steps(row, arrow, 1);
                var after = Drawn(avatar);
                // Compares with the state before the row's first step, not with the step before.
                // Other pieces or colours count at once; otherwise a point must move by over half
                // a millimetre. A different number of points gives an infinite distance and so
                // counts as well.
                return !after.Parts.SequenceEqual(before.Parts) || Moved(before, after) > 0.0005f;
            }
        }
        Assert.Equal(rows, steppers.Count);
        Assert.Empty(game.LayoutFaults());

        void Steps(Stepper row, string arrow, int times)
        {
            // The arrow is looked up below the row itself, since each row has arrows of the same
            // names.
            for (int i = 0; i < times; i++)
                game.Click(row.Object.FindChild(arrow)!.Require<Control>());
        }
    }

    [Theory]
    [InlineData("Male", "Complexion Hair Beard Hat Eyewear Body Legs Footwear Eyes Skin")]
    [InlineData("Female", "Complexion Hair Hat Eyewear Body Legs Footwear Eyes Skin Lipstick")]
    public void The_wardrobe_rows_are_titled_for_the_player_with_the_colours_last(string sex, string rows)
    {
        using var game = TestGame.InAvatarEditor();
        game.Click(sex);
        game.Click("Wardrobe");

        // The order counts as well as the names. Beard is only for the male and Lipstick only for
        // the female, where it follows the other colours.
        Assert.Equal(
            rows.Split(' '),
            game.World.FindAll<VOSKSelectorCollection>().ConvertAll(row => row.label.Text)
        );
    }

    [Fact]
    public void Only_a_saved_avatar_is_kept_and_it_shows_in_the_menu_the_editor_and_the_venue()
    {
        using var game = TestGame.InAvatarEditor();
        game.Click("Female");
        Leave("Exit");
        // Leaving by Exit must not write the setting, even though the sex was changed.
        Assert.False(game.World.Settings.Has("Character_v2"));

        Reopen();
        game.Click("Female");
        game.Click("Face");
        // One step in the face panel makes this avatar differ from the plain female one, so a
        // match later cannot come from a default.
        game.Click("Next");
        string made = Shown();
        Leave("Save and exit");

        Assert.Contains("HumanFemale", made);
        // The saved string and the avatar standing in the menu must both equal what the editor
        // showed on leaving.
        Assert.Equal((made, made), (game.World.Settings.GetString("Character_v2"), Shown()));
        Reopen();
        Assert.Equal(made, Shown());

        // The angler on the bank, and the one who holds up the catch at the mat.
        game.Enter(TestGame.FirstVenue).Bot.GoToPeg().SetUp();
        Assert.Equal(
            (made, made),
            (
                game.Bot.Angler.Object.GetInChildren<Avatar>()!.Definition!.ToString(),
                game.Find<VoskHoldFish>().GameCharacter.Require<Avatar>().Definition!.ToString()
            )
        );

        // Finds the avatar of whichever scene is active, so it serves both the menu and the
        // editor.
        string Shown() => game.Find<Avatar>().Definition!.ToString();

        void Leave(string button)
        {
            game.Click(button);
            game.Run(seconds: 1f);
            Assert.Equal("Main Menu", game.World.Scenes.ActiveName);
        }

        void Reopen()
        {
            game.Click("Your Angler");
            game.Run(seconds: 1f);
        }
    }

    [Fact]
    public void Esc_leaves_at_once_unless_it_would_throw_an_unsaved_avatar_away()
    {
        using var game = TestGame.InAvatarEditor();
        // Nothing has been changed yet, so no question may hold the player back.
        Escape();
        Assert.True(InMenu());

        Reopen();
        game.Click("Next", inRow: "Hair");
        Escape();
        Assert.True(game.Sees("Leave without saving your angler?"));
        game.Click("No");
        game.Run(seconds: 1f);
        // Answering No must keep both the editor and the unsaved hairstyle.
        Assert.True(!InMenu() && game.Sees("Buzz Cut"));

        // Once saved, there is nothing to lose.
        game.Click("Save");
        game.Click("OK");
        Escape();
        Assert.True(InMenu());
        Assert.Contains("Buzz Cut", game.World.Settings.GetString("Character_v2"));

        Reopen();
        game.Click("Female");
        Escape();
        Assert.False(InMenu());
        game.Click("Yes");
        game.RunUntil(InMenu, seconds: 3f);
        // Yes drops the change of sex, and the avatar saved earlier stays in the settings.
        Assert.Contains("Buzz Cut", game.World.Settings.GetString("Character_v2"));

        bool InMenu() => game.World.Scenes.ActiveName == "Main Menu";

        void Escape()
        {
            // Both outcomes are allowed here, so a wait that runs out is no failure. The caller
            // decides which one it expected.
            game.Press(Key.Escape);
            // Either the menu, faded in, or the editor with its question.
            game.TryRunUntil(InMenu, seconds: 3f);
            game.Run(seconds: 1f);
        }

        void Reopen()
        {
            game.Click("Your Angler");
            // The scene becomes active before it is ready for input, hence the further wait.
            game.RunUntil(() => game.World.Scenes.ActiveName == "Character Editor");
            game.Run(seconds: 1.5f);
        }
    }

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1280, 720, 1.5f)]
    [InlineData(1024, 600, 1.25f)]
    [InlineData(1024, 600, 1.5f)]
    public void The_angler_stands_in_view_right_of_the_panel_at_any_interface_scale(
        int width,
        int height,
        float scale
    )
    {
        using var game = TestGame.InAvatarEditor();
        (game.World.Canvas.PixelSize, game.World.Canvas.InterfaceScale) = (new(width, height), scale);
        game.Run(seconds: 2f);

        var camera = Camera.Shown(game.World)!;
        var screen = game.World.Canvas.PixelSize;
        // The panel's right edge as a share of the screen's width, to match the viewport positions
        // below, which run from 0 to 1.
        float panelEdge = game.Control("Save and exit").ScreenRect.Right / screen.X;
        var targets = VOSKSetHeadFeetTargets.Inst!;
        foreach (var target in (SceneObject[])[targets.headTarget, targets.feetTarget])
        {
            var seen = camera.ToViewport(target.Position, screen.X / screen.Y);
            // Leaves a twentieth of the width free on either side, which is 64 pixels on a screen
            // 1280 wide.
            Assert.InRange(seen.X, panelEdge + 0.05f, 0.95f);
        }
        // The crown stands clear below the height read out over it.
        float crown = camera.ToViewport(targets.heightTarget.Position, screen.X / screen.Y).Y * screen.Y;
        // Screen heights count downwards from the top, so the crown has to lie at least four
        // pixels past the label's lower edge.
        Assert.InRange(crown, targets.heightLabel!.Parent!.ScreenRect.Bottom + 4f, screen.Y);
    }

    [Fact]
    public void A_hairstyle_takes_the_hat_off_and_the_hats_row_says_so()
    {
        using var game = TestGame.InAvatarEditor();
        Assert.True(game.Sees("Cap"));

        game.Click("Next", inRow: "Hair");

        // Both the definition and the row are checked, since the hat could be gone from the head
        // while its row still named it.
        Assert.Null(game.Find<Avatar>().Definition!.RecipeIn("Helmet"));
        Assert.True(game.Sees("Buzz Cut") && !game.Sees("Cap"));
    }

    [Fact]
    public void A_shape_stops_at_the_end_of_its_range_and_the_height_is_read_out()
    {
        using var game = TestGame.InAvatarEditor();
        game.Click("Body");
        Assert.True(game.Sees("Height: 50.50") && game.Sees("5 ft 9 in"));

        // Five steps are more than the upper half of the range needs, so the value has to stop at
        // exactly 100.00.
        for (int i = 0; i < 5; i++)
            game.Click("Next");
        game.Tick(2);

        Assert.True(game.Sees("Height: 100.00") && game.Sees("6 ft 3 in"));
        var targets = VOSKSetHeadFeetTargets.Inst!;
        // Inches are cut off, not rounded: 1.524 m gives 5 ft 0 in and 1.83 m, about 72.05 inches,
        // gives 6 ft 0 in, while 1.8288 m comes out as 5 ft 11 in.
        Assert.Equal(
            ["5 ft 0 in", "6 ft 0 in", "5 ft 11 in"],
            ((float[])[1.524f, 1.83f, 1.8288f]).Select(metres =>
                targets.CalcHeight(metres)["Approx Height ".Length..]
            )
        );
    }

    [Fact]
    public void Without_a_saved_avatar_a_random_start_keeps_to_the_sex_that_is_allowed()
    {
        using var game = new TestGame();
        var load = game.World.Scenes.Load("Character Editor");
        game.RunUntil(() => load.IsDone);
        var first = game.Find<VOSKCharacterCustomiser>();

        // A second customiser borrows the templates and setters of the first but asks to start
        // male where only female is allowed. The permission has to win over the start.
        first.Object.Add(
            new VOSKCharacterCustomiser
            {
                createRandomAvatar = first.createRandomAvatar,
                allowedGender = VOSKCharacterCustomiser.Gender.FemaleOnly,
                startingGender = VOSKCharacterCustomiser.Gender.MaleOnly,
                wardrobeSelectorTemplate = first.wardrobeSelectorTemplate,
                shapeSetterTemplate = first.shapeSetterTemplate,
                colors = first.colors,
                wardrobe = first.wardrobe,
                bodySetter = first.bodySetter,
                headSetter = first.headSetter,
            }
        );
        game.Tick();

        Assert.True(game.Find<Avatar>().IsFemale);
    }

    /// <summary>The colour of each part, and where each point is in metres.</summary>
    private static (List<(string, Colour)> Parts, List<Vector3> Points) Drawn(Avatar avatar)
    {
        var parts = avatar.Renderer!.Model.Parts;
        // Mesh points do not carry the avatar's height, so they are scaled by it. The factor is 1
        // when the height equals the skeleton's own stature in metres, and a change of height
        // alone then counts as movement.
        float scale = avatar.Height / (Skeleton.Stature * Skeleton.MetresPerUnit);
        return (
            [.. parts.Select(part => (part.Mesh.Name, part.Material.Colour))],
            [.. parts.SelectMany(part => part.Mesh.Data.Vertices).Select(vertex => vertex.Position * scale)]
        );
    }

    /// <summary>Metres by which the point that moves most has moved, where the same pieces are worn.</summary>
    private static float Moved(
        (List<(string, Colour)> Parts, List<Vector3> Points) before,
        (List<(string, Colour)> Parts, List<Vector3> Points) after
    ) =>
        before.Points.Count == after.Points.Count
            ? before.Points.Zip(after.Points, Vector3.Distance).Max()
            : float.PositiveInfinity;
}
