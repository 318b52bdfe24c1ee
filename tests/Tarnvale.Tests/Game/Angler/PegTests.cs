/*
 * Follows a peg from being offered to being released: walking up to it, the peg menu, the list of
 * claims, the gear brought along, casting from it, the bivvy and leaving. The tests act mostly
 * through the bot's key presses and menu choices, then compare the screen with the state of the
 * angler and the peg manager. Changes need game time to take effect, so many steps are followed by
 * a short run before anything is checked.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Input;
using static Tarnvale.Game.Core.GameManager;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Tests.Game.Angler;

/// <summary>Choosing a peg, setting up at it, and leaving it.</summary>
public sealed class PegTests
{
    [Fact]
    public void Walking_up_to_a_peg_offers_it_unless_it_is_taken()
    {
        using var game = TestGame.AtVenue();
        var start = game.Bot.Angler.Object.Position;
        var peg = game.World.FindAll<pegDetails>().Single(peg => peg.pegNumber == "1");

        // Only while the angler is not set up, which a menu covers.
        game.Manager.CurrentState = PlayerState.InMenu;
        // Standing at the peg is not enough while a menu is open, so PegDetails must stay null.
        game.Bot.Angler.MoveTo(peg.Object.Position, peg.Object.Rotation);
        game.Run(0.5f);
        Assert.Null(game.Bot.Angler.PegDetails);
        game.Manager.CurrentState = PlayerState.NotSetUp;
        // No tick passes between the change of state and this move, so the peg is not offered
        // before the angler is back at the start.
        game.Bot.Angler.MoveTo(start, Quaternion.Identity);
        game.Run(0.5f);

        peg.SetTaken(false);
        game.Bot.WalkTo(peg.Object.Position);
        Assert.True(game.Sees(peg.Title));

        game.Bot.WalkTo(start);
        peg.SetTaken(true);
        game.Bot.WalkTo(peg.Object.Position);
        game.Bot.Press(Actions.ChooseGear);
        game.Run(0.5f);
        // The gear key was pressed at the taken peg, so this covers both the offer and the way
        // past it.
        Assert.False(game.Sees(peg.Title) || game.Sees("Choose your gear"));

        // The menu must leave the taken peg out as well, not only the prompt at the water.
        game.Bot.FromPause("Select Peg");
        Assert.False(game.Sees(peg.Title));
    }

    [Fact]
    public void The_peg_menu_lists_the_pegs_free_at_its_first_opening_by_name_and_keeps_that_list()
    {
        using var game = TestGame.AtVenue();
        var pegs = game.World.FindAll<pegDetails>();
        Assert.True(pegs.Count >= 10, "Peg 10 must be there for the order of the names to tell.");
        var (first, second) = (
            pegs.Single(peg => peg.pegNumber == "1"),
            pegs.Single(peg => peg.pegNumber == "2")
        );
        second.SetTaken(true);

        var listed = Listed();
        Assert.Equal(
            pegs.Where(peg => !peg.isTaken)
                .OrderBy(peg => peg.Object.Name, StringComparer.Ordinal)
                .Select(peg => peg.Title),
            listed
        );
        // Names are compared character by character, which puts 10 right after 1 and ahead of the
        // other single digits. Peg 2 was taken before the menu was first opened.
        Assert.Equal(["1", "10"], listed.Take(2).Select(title => title.Split(' ')[0]));

        (first.isTaken, second.isTaken) = (true, false);
        // The two pegs have changed places by now, yet the list must stay as it was: peg 1 still
        // in it, peg 2 still missing.
        Assert.Equal(listed, Listed());

        // Reads the labels while the menu is open, then closes it and waits, so that the next call
        // can open it again from play.
        List<string> Listed()
        {
            game.Bot.FromPause("Select Peg");
            var titles = game.World.FindAll<VOSKPegButton>().ConvertAll(button => button.label.Text);
            game.Press(Key.Escape);
            game.Run(0.5f);
            return titles;
        }
    }

    [Fact]
    public void Releasing_a_peg_drops_every_claim_on_it_and_no_other()
    {
        using var game = TestGame.AtVenue();
        var pegs = VOSKPegManager.Instance!;
        foreach (
            var (peg, angler, bivvy) in (ReadOnlySpan<(string, string, int)>)
                [("12", "A", 1), ("7", "B", 1), ("12", "A", 0)]
        )
        {
            // ClaimPeg is given no angler, so the player's name has to be set before each claim.
            game.World.Settings.SetString("Player Name", angler);
            pegs.ClaimPeg(peg, bivvy);
        }

        pegs.ReleasePeg("12");

        // A claim is spread over three lists that share an index. Releasing "12" must take out
        // entries 0 and 2 from all three; if one list fell out of step, peg 7 would come out with
        // the wrong angler or bivvy.
        Assert.Equal(
            [("7", "B", 1)],
            pegs.ClaimedPegs.Select((peg, i) => (peg, pegs.ClaimedPegAnglers[i], pegs.BivvyChoices[i]))
        );
    }

    [Fact]
    public void Gear_that_was_left_at_home_has_no_button_and_its_key_does_nothing()
    {
        using var game = TestGame.AtVenue();
        game.Bot.GoToPeg().SetUp().LeavePeg().Press(Actions.Pause);
        game.Run(0.5f);
        Assert.False(game.Control("Change Tackle", inRow: "Pause").Interactable);
        Assert.False(game.Sees("Current Peg"));
        game.Bot.Choose("Resume", inRow: "Pause");
        // Naming "Second rod" here takes it out of the gear, as the checks below show: two rods
        // exist, and only Rod 3 still has its button.
        game.Bot.SetUp("Second rod").CloseSetup();

        foreach (string action in (string[])[Actions.Rod2, Actions.Spod, Actions.Marker, Actions.BaitBoat])
            game.Bot.Press(action);
        // Setting up a second time must add nothing: the counts below still expect two rods and
        // one claim.
        game.Bot.Angler.setUpGear();

        Assert.Equal(PlayerState.UsingNothing, game.State);
        Assert.Equal(2, game.World.FindAll<VoskRodAndReel>().Count);
        Assert.Single(VOSKPegManager.Instance!.ClaimedPegs);
        Assert.Equal((false, true), (game.Sees("Rod 2"), game.Sees("Rod 3")));
        game.Bot.Press(Actions.Pause);
        game.Run(0.5f);
        var peg = game.Bot.Angler.PegDetails!;
        Assert.True(game.Sees($"Current Peg: {peg.pegNumber} - {peg.pegName}"));
    }

    [Fact]
    public void A_rod_must_be_rigged_and_within_reach()
    {
        using var game = TestGame.AtVenue();
        var bot = game.Bot.GoToPeg();
        // The offset is in the peg's own directions, 4 metres behind it, so it holds whichever way
        // the peg faces.
        var backOfPitch = bot.Angler.ChosenPeg!.ToWorld(new(0.3f, 0f, -4f));
        bot.WalkTo(backOfPitch);
        bot.SetUp().Rig(rodType.Rod1).Take(rodType.Rod1);

        // Rod 1 is in hand when the unrigged rod 2 is asked for. The refusal leaves the angler
        // with nothing in hand, not with rod 1 again.
        bot.Press(Actions.Rod2);
        Assert.True(game.Sees("Rig or Bait not setup properly!"));
        Assert.Null(bot.Angler.ObjectInUse);

        bot.WalkTo(backOfPitch);
        // Rod 1 is rigged, so distance is the only reason left to refuse it.
        bot.Press(Actions.Rod1);
        Assert.True(game.Sees("You're not close enough to your peg!"));
        Assert.Null(bot.Angler.ObjectInUse);
    }

    /// <summary>
    /// The meter falls from 1 by about 0.4 a second: 1 - 2 × 0.4 = 0.2 for the first swing and 1 -
    /// 0.4 = 0.6 for the second. A second swing that carried on from 0.2, or was reset midway by
    /// the end of the first, would miss its range.
    /// </summary>
    [Fact]
    public void The_meter_starts_again_at_the_top_and_a_quick_second_swing_is_not_cut_short()
    {
        using var game = TestGame.AtPeg();
        var angler = game.Bot.Angler;

        game.Press(Actions.Throw, seconds: 2f);
        Assert.InRange(angler.Power, 0.17f, 0.22f);

        game.Run(1.5f);
        game.Press(Actions.Throw, seconds: 1f);
        Assert.InRange(angler.Power, 0.58f, 0.62f);
    }

    [Fact]
    public void A_stray_click_neither_recasts_a_line_that_is_out_nor_casts_from_the_hud()
    {
        using var game = TestGame.AtPeg();
        var rod = game.Bot.Take(rodType.Rod1).Angler.RodInHand!;

        // The click lands on a HUD button with a rod in hand, where the same mouse button would
        // otherwise cast.
        game.Click("Torch");
        game.Run(2f);
        Assert.False(rod.IsCastOut);

        game.Bot.Cast(rodType.Rod1, metres: 30f);
        game.Press(Actions.Cast, seconds: 1f);
        game.Run(3f);
        // The rig must still lie near the 30 metres of the first cast, so the second press did not
        // throw it again.
        Assert.InRange(rod.DistanceToRig, 25f, 35f);
    }

    [Fact]
    public void The_peg_cannot_be_left_with_a_fish_on_or_in_hand_and_only_a_landed_fish_is_released()
    {
        using var game = TestGame.AtPeg();
        int releases = 0;
        game.World.Bus.Subscribe("Fish Released", () => releases++);
        void TryToLeave()
        {
            game.Bot.FromPause("Leave Peg");
            Assert.True(game.Sees("Land and return your fish"));
            game.Run(1f);
            Assert.True(game.Bot.Angler.isSetup);
        }

        game.HookFish("Tench", 100);
        // Asks for a release while the fish is still on the hook. Had it counted, the total at the
        // end would be 2.
        game.Find<VoskInput>().ReleaseFishButtonDown();
        TryToLeave();
        Assert.True(game.Bot.PlayAndNet());
        TryToLeave();
        game.Bot.Release().LeavePeg();

        Assert.Equal(1, releases);
        Assert.Empty(VOSKPegManager.Instance!.ClaimedPegs);
    }

    [Fact]
    public void The_bivvy_is_lit_at_night_and_is_left_for_a_rod_or_when_it_is_packed_away()
    {
        using var game = new TestGame().FishingAt(12, 23).Enter(TestGame.FirstVenue);
        var bot = game.Bot.GoToPeg().SetUp().RigAll();
        var cameras = game.Find<VoskCameraManager>();
        // Performs one step, gives the camera and torch 2.5 seconds to settle, then checks both
        // together. The steps build on each other, so their order matters.
        void Then(Action deed, string camera, bool isLit)
        {
            deed();
            game.Run(2.5f);
            Assert.Equal((camera, isLit), (game.ActiveCameraName, cameras.TorchOn));
        }

        Then(() => bot.Press(Actions.Bivvy), VoskCamera.Bivvy, isLit: true);
        Then(() => bot.Take(rodType.Rod1), VoskCamera.Player, isLit: false);
        Then(() => bot.Press(Actions.Torch), VoskCamera.Player, isLit: true);
        Then(() => bot.Press(Actions.Bivvy), VoskCamera.Bivvy, isLit: true);
        Assert.Null(bot.Angler.ObjectInUse);
        // Leaving the bivvy puts out only the light that came on with entering it. Above, taking
        // the rod ended in the dark; here the player had lit the torch beforehand, so it stays on.
        Then(() => bot.LeavePeg(), VoskCamera.Player, isLit: true);
    }

    [Fact]
    public void The_binoculars_and_a_rod_take_the_angler_out_of_the_bivvy_only_once_it_is_settled_in()
    {
        using var game = TestGame.AtPeg();
        var bivvy = game.Find<VoskEnterBivvy>();
        game.Bot.Press(Actions.Bivvy);
        game.Run(0.5f);
        game.Bot.Press(Actions.Binoculars);
        game.Bot.Take(rodType.Rod1);
        game.Run(0.5f);
        // About a second after entering, both requests must have been ignored. After the longer
        // wait below, the same key for the binoculars works.
        Assert.True(bivvy.InBivvy && !bivvy.CanLeave);

        game.Bot.Rest();
        game.Run(1.5f);
        Assert.True(bivvy.InBivvy && bivvy.CanLeave);
        game.Bot.Press(Actions.Binoculars);
        game.Run(1.5f);

        Assert.False(bivvy.InBivvy);
        Assert.Equal(VoskCamera.Binoculars, game.ActiveCameraName);
    }
}
