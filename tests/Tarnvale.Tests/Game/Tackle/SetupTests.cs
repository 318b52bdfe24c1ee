/*
 * Plays the tackle set-up through its screens and checks both what the player sees and what the
 * bait manager and tackle set-up store behind them. Each test builds its own TestGame and disposes
 * of it at the end, so no choice passes from one test to the next. Those that start at the venue
 * walk the bot to the peg and set up before they touch a rod's page, while those that start at the
 * peg go straight to casting or feeding.
 */
using Tarnvale.Content.Data;
using Tarnvale.Content.Sounds;
using Tarnvale.Game.Tackle;
using static Tarnvale.Game.Tackle.VOSKBaitManager;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Tests.Game.Tackle;

public class SetupTests
{
    [Fact]
    public void Only_the_chosen_gear_is_set_up_and_offered()
    {
        using var game = TestGame.AtVenue();

        // Naming an option does not simply add it: "Third rod" is named here and rod 3 ends up
        // absent, while the float rod's name gives rod 1 its float rig.
        game.Bot.GoToPeg().SetUp("Third rod", "Float rod in place of rod 1", "Cradle");

        var rods = game.Bot.Angler.Rods;
        // Rod 3's slot is still read although nothing was set up there, so the lookup has to give
        // null for an absent rod instead of throwing.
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

        // Rod 2's page is open with nothing chosen on it. Had rod 1's bait and rig followed the
        // switch, this click would have sent them to rod 2 instead of sounding the refusal.
        game.Click("Rig up");

        Assert.True(game.World.Audio.Hears(InterfaceSounds.Negative));
        var baits = game.Manager.BaitManager;
        Assert.Equal(
            ("Sweetcorn", VOSKBaitManager.BaitSize.large),
            (baits.Rod1BaitDefinition?.Name, baits.Rod1BaitSize)
        );
        Assert.Null(baits.Rod2BaitDefinition);

        // Back on rod 1 its pictures still show what was sent, but the choice went with the switch, and the
        // foot says so, as after a snapped line.
        game.Click("Rod 1");
        Assert.True(game.Sees("Sweetcorn") && game.Sees("Choose a bait and a rig first"));
        bot.ChooseRig(rodType.Rod1, "Tiger Nut", "Running Leger");
        Assert.False(game.Sees("Choose a bait and a rig first"));
    }

    [Fact]
    public void A_rod_with_line_out_refuses_a_new_bait_and_takes_it_once_it_is_wound_in()
    {
        using var game = TestGame.AtPeg().WithoutStock();
        game.Bot.Cast(rodType.Rod1, metres: 15f);

        game.Bot.Rest().Rig(rodType.Rod1, "Tiger Nut");
        Assert.True(game.Sees("Please reel your line in") && !game.Sees("Information"));
        // The refusal has to be closed first; the bait is then read back to show that the refused
        // choice was not stored.
        game.Bot.Choose("OK");
        Assert.Equal(AnglerBot.UsualBait, game.Manager.BaitManager.Rod1BaitDefinition?.Name);

        game.Bot.ReelIn(rodType.Rod1).Rest().Rig(rodType.Rod1, "Tiger Nut");
        Assert.Equal("Simple Hair Rig / Tiger Nut", game.Manager.sessionDetails.RodBaits[rodType.Rod1]);
    }

    [Fact]
    public void Packing_away_unmarks_the_rods_and_leaves_the_feed_marked()
    {
        using var game = TestGame.AtVenue();
        var bot = game.Bot.GoToPeg().SetUp();
        bot.Rig(rodType.Rod1).LoadFeed();
        var setup = game.Manager.TackleSetup;
        // Both marks are compared with this colour before packing away, so that the later
        // inequality proves a change and not a mark that was never set.
        var sent = setup.SentColour;
        Assert.Equal((sent, sent), (setup[BaitSlot.Rod1].Mark.Tint, setup[BaitSlot.Loosefeed].Mark.Tint));

        bot.LeavePeg();

        Assert.NotEqual(sent, setup[BaitSlot.Rod1].Mark.Tint);
        Assert.Equal(sent, setup[BaitSlot.Loosefeed].Mark.Tint);
    }

    [Fact]
    public void The_rig_menu_wraps_round_hides_the_waggler_and_writes_the_hook_into_the_rig()
    {
        using var game = TestGame.AtVenue();
        var bot = game.Bot.GoToPeg().SetUp();
        bot.Choose("Rig Button");
        Assert.True(game.Sees("Running Leger") && !game.Sees("Waggler"));

        // One step back from Running Leger passes the start of the list and lands on Deadbait
        // Trace. The hook and barb steps change that rig, and the result is read from SelectedRig
        // after "Choose".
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

    [Fact]
    public void The_boat_goes_out_without_feed_on_the_none_size_and_a_sizeless_feed_keeps_the_last_size()
    {
        using var game = TestGame.AtPeg().WithoutStock();
        var baits = game.Manager.BaitManager;
        var boilie = GameData.Shipped.Baits[1];
        (baits[BaitSlot.Loosefeed].Bait, baits[BaitSlot.Loosefeed].Size) = (boilie, BaitSize.large);
        // The test for bait also writes SizeInt: the hand reads the loosefeed slot, whose large
        // size gives 2.
        Assert.True(baits.TestForBait(VOSKLoosefeed.FeedSource.Hand));
        Assert.Equal(2, baits.SizeInt);

        (baits[BaitSlot.Spod].Bait, baits[BaitSlot.Spod].Size) = (boilie, BaitSize.none);
        Assert.True(baits.TestForBait(VOSKLoosefeed.FeedSource.Spod));
        // The 2 is left over from the hand's test above, as the none size writes nothing over it.
        // The order of these two checks therefore matters.
        Assert.Equal(2, baits.SizeInt);

        // The boat's none size means a rig without feed, whatever bait was chosen before.
        (baits[BaitSlot.Boat].Bait, baits[BaitSlot.Boat].Size) = (boilie, BaitSize.none);
        Assert.False(baits.TestForBait(VOSKLoosefeed.FeedSource.Boat));
        Assert.Null(baits.BoatBaitDefinition);
        game.Run(seconds: 0.5f);
        Assert.True(game.Sees("Cannot drop bait, none selected!"));

        game.Manager.TackleSetup.ShowDepth(2.5f);
        Assert.Equal("Float Depth: 2.5 ft", game.Manager.TackleSetup.FloatDepthText?.Text);
        baits.ResetAllData();
        // The reset depth is in metres: 2.5 ft × 0.3048 = 0.762, the same depth that was just
        // shown in feet.
        Assert.Equal(0.762f, baits.FloatDepth, 0.0001f);
        Assert.True(
            Enum.GetValues<BaitSlot>().All(slot => baits[slot] is { Bait: null, Size: BaitSize.small })
        );
    }
}
