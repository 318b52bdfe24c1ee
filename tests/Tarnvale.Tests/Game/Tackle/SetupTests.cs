using Tarnvale.Content.Sounds;
using Tarnvale.Game.Tackle;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Tests.Game.Tackle;

public class SetupTests
{
    [Fact]
    public void Only_the_chosen_gear_is_set_up_and_offered()
    {
        using var game = TestGame.AtVenue();

        game.Bot.GoToPeg().SetUp("Third rod", "Float rod in place of rod 1", "Cradle");

        var rods = game.Bot.Angler.Rods;
        Assert.True(
            rods[rodType.Rod1]!.FloatRig is not null
                && rods[rodType.Rod2] is not null
                && rods[rodType.Rod3] is null
        );
        Assert.True(game.World.Views.IsVisible("Float Setup", "In Game"));
        Assert.False(game.Sees("Rod 3"));
        Assert.Equal("Cradle", game.Find<VoskEquipmentSelection>().FishcareChosen);
    }

    [Fact]
    public void A_choice_does_not_follow_to_another_slot_and_an_incomplete_one_is_refused()
    {
        using var game = TestGame.AtVenue();
        var bot = game.Bot.GoToPeg().SetUp();
        bot.Rig(rodType.Rod1, "Sweetcorn", "Running Leger", "Large");
        Assert.True(game.World.Views.IsVisible("Rod 2 Setup", "In Game"));

        game.Click("Rig up");

        Assert.True(game.World.Audio.Hears(InterfaceSounds.Negative));
        var baits = game.Manager.BaitManager;
        Assert.Equal(
            ("Sweetcorn", VOSKBaitManager.BaitSize.large),
            (baits.Rod1BaitDefinition?.Name, baits.Rod1BaitSize)
        );
        Assert.Null(baits.Rod2BaitDefinition);
    }

    [Fact]
    public void A_rod_with_line_out_refuses_a_new_bait_and_takes_it_once_it_is_wound_in()
    {
        using var game = TestGame.AtPeg().WithoutStock();
        game.Bot.Cast(rodType.Rod1, metres: 15f);

        game.Bot.Rest().Rig(rodType.Rod1, "Tiger Nut");
        Assert.True(game.Sees("Please reel your line in"));
        game.Bot.Choose("OK");
        Assert.Equal(AnglerBot.UsualBait, game.Manager.BaitManager.Rod1BaitDefinition?.Name);

        game.Bot.ReelIn(rodType.Rod1).Rest().Rig(rodType.Rod1, "Tiger Nut");
        Assert.Equal("Simple Hair Rig / Tiger Nut", game.Manager.sessionDetails.RodBaits[rodType.Rod1]);
    }

    [Fact]
    public void The_rig_menu_wraps_round_hides_the_waggler_and_writes_the_hook_into_the_rig()
    {
        using var game = TestGame.AtVenue();
        var bot = game.Bot.GoToPeg().SetUp();
        bot.Choose("Rig Button");
        Assert.True(game.Sees("Running Leger") && !game.Sees("Waggler"));

        foreach (
            string control in new[]
            {
                "Previous Category",
                "Hook size Down",
                "Hook size Down",
                "Hook size Down",
                "Barb Up",
                "Choose",
            }
        )
            bot.Choose(control);

        var rig = game.Manager.TackleSetup.SelectedRig!;
        Assert.Equal(
            ("Deadbait Trace", 2, VOSKRigDefinition.Barb.Barbed),
            (rig.Name, rig.HookSize, rig.barbType)
        );
    }
}
