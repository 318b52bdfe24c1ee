/*
 * Tries out single components by adding them to a small world or a running venue, giving them
 * input or a direct call, and reading what changed. The input check and the quit key are tested on
 * both sides of their condition, so that a component that reacts to everything fails as surely as
 * one that never reacts.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Game.Ui;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Input;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Tests.Game.Angler;

/// <summary>The components that a scene may use, and that none of ours happens to need.</summary>
public sealed class SmallControlTests
{
    [Fact]
    public void The_input_check_highlights_controls_only_for_keys_and_pad()
    {
        using var test = new TestWorld();
        var button = test.World.Create(new Button { Colours = ColourBlock.Default });
        var check = test.World.Create("Input Check").Add(new VOSKInputCheck());

        // The order of the rows matters. The button starts with the default colours, so the pad
        // row alone would pass if nothing were changed; the mouse row must dull the highlight, and
        // the key row must then bring it back.
        foreach (
            var (control, type, colour) in new (Binding, VOSKInputCheck.InputType, Colour)[]
            {
                (PadButton.North, VOSKInputCheck.InputType.Controller, ColourBlock.Default.Highlighted),
                (MouseButton.Right, VOSKInputCheck.InputType.Mouse, ColourBlock.Default.Normal),
                (Key.J, VOSKInputCheck.InputType.Keyboard, ColourBlock.Default.Highlighted),
            }
        )
        {
            test.Press(control);
            Assert.Equal((type, colour), (check.inputType, button.Colours.Highlighted));
        }
    }

    [Fact]
    public void The_peg_detector_names_even_a_taken_peg_while_it_is_there()
    {
        using var game = TestGame.AtVenue();
        var peg = game.Find<pegDetails>();
        peg.SetTaken(true);
        var probe = game.World.Create("Probe");
        probe.Add(new SphereCollider());
        probe.Add(new VOSKPegDetect());

        // The near height comes first, so that at 50 the title has to vanish after it was shown,
        // and not merely fail to appear.
        foreach (float height in (float[])[1f, 50f])
        {
            game.Tick();
            probe.Position = peg.Object.Position + Vectors.Up * height;
            game.Run(0.5f);
            Assert.Equal(height == 1f, game.Sees(peg.Title));
        }
    }

    [Fact]
    public void A_fade_that_was_left_up_is_cleared()
    {
        using var game = TestGame.AtVenue();
        game.World.Views.Show("Fade");

        game.Find<VoskCameraManager>().DoFadeCheck();

        Assert.False(game.World.Views.IsVisible("Fade"));
    }

    [Fact]
    public void A_general_button_loads_its_scene_and_the_quit_key_quits_only_while_active()
    {
        using var game = TestGame.AtVenue();
        // The click only starts the change of scene, so the test runs on until the new one is
        // active.
        game.World.Create("Button").Add(new VoskButtonFunctions { SceneName = "Main Menu" }).Clicked();
        game.RunUntil(() => game.World.Scenes.ActiveName == "Main Menu");

        var exit = game.World.Create("Exit").Add(new VOSKQuickExitGame { isActive = false, key = Key.F10 });
        game.Press(Key.F10);
        Assert.False(game.World.QuitRequested);

        // The same key is pressed again with only the flag changed, so the flag alone decides
        // whether it quits.
        exit.isActive = true;
        game.Press(Key.F10);
        Assert.True(game.World.QuitRequested);
    }
}
