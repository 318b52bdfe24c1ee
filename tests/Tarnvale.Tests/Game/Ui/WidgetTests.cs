/*
 * Plays the game through scripted input and checks what the player then sees: the HUD around a
 * photo and after idling, the receiver, the tool and rod buttons, and the compass. A test builds
 * its own TestGame, acts through the Bot, keys, mouse or pad, lets game time run, and reads
 * elements, tints or states back. The sky box test needs no venue, so it turns a single object in
 * a bare TestWorld. Values to compare with, such as the HUD before a photo or a button's plain
 * tint, must be read before the action that changes them.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Ui;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Input;

namespace Tarnvale.Tests.Game.Ui;

public sealed class WidgetTests
{
    [Fact]
    public void A_photo_leaves_the_hud_out_and_brings_it_back()
    {
        using var game = TestGame.AtVenue();
        // ToList takes a snapshot; a lazy sequence would be read again after the photo and compare
        // the HUD with itself.
        var before = game.OnScreen().ToList();
        var photographer = game.Find<TakePhotoButtonEvents>();

        photographer.TakeScreenshot();
        Assert.Equal(["T A R N V A L E"], game.ScreenTexts());
        // The shot stays pending until bytes are delivered, which is why the title alone can be
        // asserted first. Any bytes will do, as only the file's existence and name are checked.
        game.World.Screenshots.Deliver([1, 2, 3]);
        Assert.Equal(before, game.OnScreen());
        string photo = Assert.Single(Directory.GetFiles(game.World.Storage.PathOf(Screenshots.Folder)));
        game.RunUntil(() => game.Sees("Photo saved"), seconds: 1);
        Assert.Contains($"Photo saved as {Path.GetFileName(photo)}", game.ScreenTexts());

        // Nothing draws this world, so the key's photo fails; the player is told, and has the HUD back.
        game.Press(Actions.Camera);
        game.RunUntil(() => game.Sees("could not be saved"), seconds: 5);
        Assert.Contains(game.OnScreen(), element => element.Name == "Compass");
    }

    [Fact]
    public void An_idle_hud_goes_away_and_any_device_brings_it_back()
    {
        using var game = new TestGame();
        game.World.Settings.SetOn("Hide GUI", true);
        game.Enter(TestGame.FirstVenue);
        // One second of waiting keeps the test short; each round below runs 1.1 s, just past it.
        game.Find<VoskHideCanvas>().WaitTime = 1f;

        // One entry for each kind of input: key, mouse movement, wheel, pad stick and touch. The
        // wheel is fed in directly, so it needs a tick of its own before the HUD can react.
        Action[] inputs =
        [
            () => game.Press(Key.K),
            () => game.MoveMouseBy(new(3f, 0f)),
            () =>
            {
                game.World.Input.Feed.TurnWheel(1f);
                game.Tick();
            },
            () => game.Press(PadAxis.RightX),
            () => game.TapAt(new(640f, 300f)),
        ];
        foreach (var input in inputs)
        {
            game.Run(seconds: 1.1f);
            // Checked in each round, so an input is credited only with a HUD that had really gone.
            Assert.DoesNotContain(game.OnScreen(), element => element.Name == "Compass");
            input();
            Assert.Contains(game.OnScreen(), element => element.Name == "Compass");
        }
    }

    [Fact]
    public void The_receiver_comes_out_with_the_gear_stays_through_a_catch_and_goes_with_the_gear()
    {
        using var game = new TestGame();
        game.World.Settings.SetOn("Show Receiver", true);
        game.Enter(TestGame.FirstVenue);
        bool Shown() => game.World.Views.IsVisible("Receiver");
        Assert.False(Shown());

        game.Bot.GoToPeg().SetUp().RigAll().CloseSetup();
        Assert.True(Shown());
        game.HookFish("Tench", ounces: 200);
        Assert.True(game.Bot.PlayAndNet());
        // Gives the netted fish time to reach the angler's hands, the state in which the receiver
        // must still be out.
        game.Run(seconds: 2);
        Assert.Equal(GameManager.PlayerState.HoldingFish, game.State);
        Assert.True(Shown());

        game.Bot.Release();
        game.Bot.LeavePeg();
        Assert.False(Shown());
    }

    [Fact]
    public void A_tool_that_was_clicked_is_not_left_lit_while_the_keys_drive_the_boat()
    {
        using var game = TestGame.AtVenue();
        game.Bot.GoToPeg().SetUp("Marker rod, to read the bed", "Catamaran").RigAll().StandAtWater();
        game.Press(Key.Tab);
        game.Click("Marker");
        game.Run(seconds: 1);
        // The control is kept from here on, so the later check looks at the very button that was
        // clicked.
        var marker = game.Control("Marker");
        Assert.NotEqual(Colour.Clear, marker.Border);

        game.Press(Key.B);
        game.Press(Key.W, seconds: 1);

        Assert.Equal(GameManager.PlayerState.UsingBaitboat, game.State);
        // Both are compared because a button could return to its normal state and still keep its
        // coloured border.
        Assert.Equal((SelectionState.Normal, Colour.Clear), (marker.State, marker.Border));
        // The arrow keys still find the tools.
        game.Press(Key.Right);
        Assert.Equal(SelectionState.Selected, game.World.Canvas.Focused?.State);
    }

    [Fact]
    public void The_button_of_the_rod_in_hand_is_marked_however_it_was_taken()
    {
        using var game = TestGame.AtPeg();
        var colours = game.Find<VOSKUseButtonColours>();
        Image[] buttons = [colours.Rod1ButtonImage, colours.Rod2ButtonImage, colours.Rod3ButtonImage];
        // The plain tint is read from the first button while no rod has been taken; the three
        // marks below are compared with it.
        var (plain, marked) = (buttons[0].Tint, colours.InUseColor);
        Colour?[] Marks() => [.. buttons.Select(button => button.Tint)];
        Assert.NotEqual(plain, marked);

        game.Bot.Take(VoskRodAndReel.rodType.Rod2);
        Assert.Equal([plain, marked, plain], Marks());

        game.Click("Rod 1");
        game.Run(seconds: 0.5f);
        Assert.Equal([marked, plain, plain], Marks());

        game.Press(Actions.Rod1);
        game.Run(seconds: 0.5f);
        // Rod 1 is already in hand from the click, so its own key leaves no button marked.
        Assert.Equal([plain, plain, plain], Marks());
    }

    /// <summary>
    /// Screen y grows downwards, so (0, -1) is the top of the dial. Facing 90 degrees, which is
    /// east, north lies to the left: (-1, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(90f, -1f, 0f)]
    [InlineData(180f, 0f, 1f)]
    public void The_compass_shows_where_north_lies_from_the_anglers_eyes(
        float heading,
        float right,
        float down
    )
    {
        using var game = TestGame.AtVenue();

        game.Bot.Face(heading);

        var dial = game.OnScreen().Single(element => element.Name == "Compass");
        var north = dial.Object.GetInChildren<Label>()!.ScreenRect.Centre - dial.ScreenRect.Centre;
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.99
        // lets the label stray by about 8 degrees.
        Assert.True(Vector2.Dot(Vector2.Normalize(north), new(right, down)) > 0.99f);
    }

    [Fact]
    public void A_sky_box_is_six_square_on_pictures()
    {
        using var test = new TestWorld(options => options with { IsDrawn = true });
        var eye = test.World.Create("Eye");
        // The eye starts tilted and turned, so pictures taken relative to its first pose would not
        // come out square.
        eye.LocalEuler = new(10f, 20f, 0f);
        eye.Add(new SkyBoxShot());
        var directions = new List<Vector3>();
        // Scaling by 100 before rounding hides float noise but still shows a tilt: a sideways part
        // above 0.005, about 0.3 degrees, rounds to 1.
        test.World.Screenshots.Finished += _ => directions.Add(Vector3.Round(eye.Forward * 100f));
        test.Ticked += () => test.World.Screenshots.Deliver([1]);

        test.Run(seconds: 3);

        Assert.Equal(
            [
                new(0, 0, 100),
                new(0, 0, -100),
                new(-100, 0, 0),
                new(100, 0, 0),
                new(0, 100, 0),
                new Vector3(0, -100, 0),
            ],
            directions
        );
        Assert.True(test.World.Storage.Exists($"{Screenshots.Folder}/Skybox_down.png"));
    }
}
