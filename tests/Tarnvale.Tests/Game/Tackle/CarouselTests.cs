/*
 * Works the tackle menus by pressing named controls, as a player would, and compares the screen
 * with the rig and bait definitions behind it. Browsing, choosing and rigging up are separate
 * steps, and several tests check what holds between them. Rigs come from the shared
 * VOSKResourceData instance, while the baits and rigs in use on each rod are read from the
 * BaitManager.
 */
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Tests.Game.Tackle;

public class CarouselTests
{
    [Fact]
    public void The_arrows_go_round_every_rig_but_the_waggler()
    {
        using var game = TestGame.AtVenue();
        game.Bot.GoToPeg().SetUp().Choose("Browse rigs");
        var offered = VOSKResourceData.Instance!.Rigs.Where(rig => rig.RigName != "Waggler Rig").ToList();

        game.Bot.Choose("Previous");
        // Going back from the first rig must wrap to the last, and going on from the last must
        // wrap to the first. With rigs A, B and C the screens are C, A, B, C, A.
        foreach (var rig in offered.Prepend(offered[^1]).Append(offered[0]))
        {
            Assert.True(game.Sees(rig.RigDescription));
            Assert.Empty(game.LayoutFaults());
            game.Bot.Choose("Next");
        }
    }

    [Fact]
    public void The_unique_draw_gives_each_number_once_and_starts_again_only_when_asked()
    {
        using var game = TestGame.AtVenue();
        var selector = game.Find<VOSKBaitRigSelector>();

        // ToList makes all twelve draws before anything is checked. Asking for a reload must not
        // refill a pool that still has numbers, or some would repeat; once it is empty, a draw
        // without reload gives -1.
        var drawn = Enumerable.Range(0, 12).Select(_ => selector.GetUniqueRandom(reload: true)).ToList();

        Assert.Equal(Enumerable.Range(1, 12), drawn.Order());
        Assert.Equal(-1, selector.GetUniqueRandom(reload: false));
    }

    [Fact]
    public void A_rod_that_was_cast_after_a_rig_was_only_browsed_can_still_be_reeled_in()
    {
        using var game = TestGame.AtPeg();
        game.Bot.Take(rodType.Rod1).FromPause("Change Tackle");
        // The choice is confirmed but Rig up is not pressed, so the rod goes to the water with the
        // rig it already had.
        foreach (string control in (string[])["Rod 1", "Browse rigs", "Choose"])
            game.Bot.Choose(control, inRow: control == "Rod 1" ? "Set Up" : null);

        game.Bot.Cast(rodType.Rod1, metres: 10f);
        game.Bot.Rest().ReelIn(rodType.Rod1).Rig(rodType.Rod1);

        Assert.NotNull(game.Manager.BaitManager.Rod1RigDefinition);
    }

    [Fact]
    public void A_choice_for_rod_two_re_rigs_it_with_the_new_hook_and_leaves_rod_one_alone()
    {
        using var game = TestGame.AtVenue();
        var bot = game.Bot.GoToPeg().SetUp().Rig(rodType.Rod1).Rig(rodType.Rod2, rig: "Running Leger");
        var baits = game.Manager.BaitManager;

        bot.Choose("Rod 2", inRow: "Set Up");
        foreach (
            string control in (string[])
                ["Browse baits", "Next", "Choose", "Browse rigs", "Hook size Up", "Barb Up", "Choose"]
        )
            bot.Choose(control);
        // Choosing a different hook takes the old rig off rod two at once, and the new one exists
        // only after Rig up.
        Assert.Null(baits.Rod2RigDefinition);
        bot.Choose("Rig up");

        Assert.Equal(AnglerBot.UsualRig, baits.Rod1RigDefinition?.Name);
        Assert.Equal("Strawberry Boilie", baits.Rod2BaitDefinition?.Name);
        Assert.True(
            baits.Rod2RigDefinition
                is { Name: "Running Leger", HookSize: 8, barbType: VOSKRigDefinition.Barb.Barbed }
        );
    }

    [Fact]
    public void The_hook_steppers_start_from_the_hook_that_is_tied_on_and_choosing_keeps_it()
    {
        using var game = TestGame.AtVenue();
        // The hook is set on the shared rig before the browser opens, so the steppers can show 14
        // and Barbed only by reading it from there.
        var rig = VOSKResourceData.Instance!.Rigs.First(each => each.RigName != "Waggler Rig");
        (rig.HookSize, rig.barbType) = (14, VOSKRigDefinition.Barb.Barbed);
        var selector = game.Find<VOSKBaitRigSelector>();

        game.Bot.GoToPeg().SetUp().Choose("Browse rigs");
        Assert.Equal(
            ("14", "14", "Barbed"),
            (
                selector.HookSizeText.Text,
                selector.hookSizeSelector.GetSelection(),
                selector.hookBarbSelector.GetSelection()
            )
        );
        game.Bot.Choose("Choose");

        // Confirming without touching the steppers must write back the same values, not the
        // steppers' own defaults.
        Assert.Equal((14, VOSKRigDefinition.Barb.Barbed), (rig.HookSize, rig.barbType));
    }
}
