/*
 * Follows the hint line through a bite, a missed take, a strike and a lost fish. The first test
 * lights the alarm lamps by hand and another sends a line touch over the message bus, while the
 * rest send or hook a fish and let the game play out. Waiting is done with RunUntil and a time
 * limit where the moment varies, and with fixed runs where the length of a hint is itself under
 * test.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Venue;
using static Tarnvale.Game.Core.GameManager;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Tests.Game.Ui;

/// <summary>What the hint line says from a bite to the end of a fight, whatever the end.</summary>
public sealed class CatchHintTests
{
    [Fact]
    public void The_call_names_the_rod_whose_alarm_runs_now_and_ends_with_its_run()
    {
        using var game = TestGame.AtPeg().WithoutStock();
        game.Bot.CastAll();
        var receiver = game.Find<VOSKAlarmReceiver>();
        // Keyed by rod, so each rod may have only one alarm; a second for the same rod would make
        // this throw.
        var alarms = game.World.FindAll<VOSKBiteAlarm>().ToDictionary(alarm => alarm.rodTypeUsed);
        // As an alarm does it: a beep lights the lamp, and the next tick lets it start to fade.
        void Beep(params rodType[] rods)
        {
            // Sounds the given rods for one second. The filter looks only at the tick, so on each
            // sixth tick all the rods beep together, and on the others none does.
            for (int tick = 0; tick < World.TicksPerSecond; tick++)
            {
                foreach (var rod in rods.Where(_ => tick % 6 == 0))
                    receiver.Show(alarms[rod]);
                game.Tick();
                // Runs on each tick, not just after a beep, so the lamps fade in the gaps as they
                // do in a real run.
                foreach (var rod in rods)
                    receiver.Hide(alarms[rod]);
            }
        }

        Beep(rodType.Rod3);
        Assert.Equal("A bite on rod 3: pick it up!", game.Bot.HintLine);
        // Another lamp that starts up takes nothing from the run that is sounding.
        Beep(rodType.Rod3, rodType.Rod1);
        Assert.Equal("A bite on rod 3: pick it up!", game.Bot.HintLine);
        // Rod 3 falls quiet while rod 1 runs on, and once its lamp is out the run that sounds is called.
        Beep(rodType.Rod1);
        Beep(rodType.Rod1);
        Assert.Equal("A bite on rod 1: pick it up!", game.Bot.HintLine);

        // Once every lamp is out no bite is called, though one was heard a moment ago.
        game.Run(2f);
        Assert.DoesNotContain("A bite", game.Bot.HintLine);
    }

    [Fact]
    public void A_take_left_too_long_is_called_while_it_runs_and_then_said_to_be_too_late()
    {
        using var game = TestGame.AtPeg();
        // The weight is in ounces: 10 × 16 makes a fish of 10 lb.
        game.SendFish("Common Carp", 10 * 16);

        game.RunUntil(() => game.Bot.HintLine == "A bite on rod 1: pick it up!", seconds: 10);
        game.RunUntil(() => game.Fish is null, seconds: 35);
        // The fish is gone as soon as the wait ends; the extra tick lets the hint line catch up.
        game.Tick();

        // The line springs back and the lamp still burns, but the fish is gone and nothing calls for a strike.
        Assert.True(game.Find<VOSKAlarmReceiver>().IsLit(rodType.Rod1));
        Assert.Equal("Too late: strike while the alarm runs", game.Bot.HintLine);
        Assert.False(game.Sees("Bite missed!"));
        // The "too late" hint is still up after 7 s and gone after 9 s, when the next thing to do
        // takes its place.
        game.Run(7f);
        Assert.Equal("Too late: strike while the alarm runs", game.Bot.HintLine);
        game.Run(2f);
        Assert.Equal("Pick up rod 2", game.Bot.HintLine);
    }

    [Fact]
    public void A_run_stays_called_in_the_hand_while_the_fish_takes_line_though_the_alarm_falls_silent()
    {
        using var game = TestGame.AtPeg();
        game.SendFish("Common Carp", 10 * 16);
        game.RunUntil(() => game.Bot.HintLine == "A bite on rod 1: pick it up!", seconds: 10);

        game.Bot.Take(rodType.Rod1);
        game.Run(2f);

        // The lamp is out two seconds after the rod was lifted, so "Strike!" must come from the
        // fish still taking line and not from the alarm.
        Assert.False(game.Find<VOSKAlarmReceiver>().IsLit(rodType.Rod1));
        Assert.Equal("Strike!", game.Bot.HintLine);
        Assert.True(game.Bot.Strike(rodType.Rod1));
    }

    [Fact]
    public void A_fish_brushing_the_line_reads_as_a_touch_and_a_strike_at_it_is_told_it_was_nothing()
    {
        using var game = TestGame.AtPeg().WithoutStock();
        var bot = game.Bot;
        bot.Cast(rodType.Rod1);
        bot.Rest();
        game.Run(3f);

        // Only the message for rod 1 is sent and no fish is on the bait, which is why the strike
        // further down has to fail.
        game.World.Bus.Send(TackleMessages.LineBite + rodType.Rod1.Suffix());
        game.Run(0.5f);
        // Nothing is said of a touch after 0.5 s, and it is named by 1.1 s. The hint thus waits a
        // moment before it calls a beep a mere touch.
        Assert.DoesNotContain("brushing", bot.HintLine);
        game.Run(0.6f);
        Assert.Equal("Only a fish brushing the line of rod 1: wait for a run", bot.HintLine);
        Assert.False(game.Find<VOSKAlarmReceiver>().ShowsRun(rodType.Rod1));

        Assert.False(bot.Strike(rodType.Rod1));
        game.Tick(12);
        Assert.Equal("Nothing there yet: strike on a run, not on a single beep", bot.HintLine);
    }

    [Fact]
    public void A_float_that_goes_under_is_called_like_an_alarm()
    {
        using var game = TestGame.AtVenue().WithoutStock();
        var bot = game.Bot.GoToPeg().SetUp("Float rod in place of rod 1").RigAll("Sweetcorn").StandAtWater();
        bot.Cast(rodType.Rod1, metres: 25f);
        game.SendFish("Tench", ounces: 60);

        game.RunUntil(() => bot.HintLine == "A bite on rod 1: pick it up!", seconds: 10);
        bot.Take(rodType.Rod1);
        // Read straight after the rod is lifted, with no time run in between.
        Assert.Equal("Strike!", bot.HintLine);
        Assert.True(bot.Strike(rodType.Rod1));
    }

    /// <summary>
    /// Picks the way in which the fish is lost. There are two notices for four endings, so only the
    /// hint tells a still rod from a tight clutch, or a strained line from a snag.
    /// </summary>
    public enum Ending
    {
        RodLeftStill,
        HoldWornOnTightClutch,
        LineWornOnLockedClutch,
        Snag,
    }

    [Theory]
    [InlineData(Ending.RodLeftStill, "Hook Pulled!", "The hook pulled: sweep the rod from side to side")]
    [InlineData(
        Ending.HoldWornOnTightClutch,
        "Hook Pulled!",
        "The hook pulled: play the fish on a lighter drag"
    )]
    [InlineData(
        Ending.LineWornOnLockedClutch,
        "Line Snapped!",
        "The line snapped: ease the drag when it strains"
    )]
    [InlineData(Ending.Snag, "Line Snapped!", "The line snapped on a snag: lead the fish away from it")]
    public void A_lost_fish_is_told_with_what_to_do_next_time(Ending ending, string notice, string hint)
    {
        using var game = TestGame.AtPeg();
        bool isBig = ending == Ending.LineWornOnLockedClutch;
        // The locked clutch is tried with a 60 lb fish at 45 m, while the other endings use one of
        // 12 lb at 30 m.
        game.HookFish("Mirror Carp", isBig ? 60 * 16 : 12 * 16, metres: isBig ? 45f : 30f);
        var rod = game.Bot.Angler.RodInHand!;
        switch (ending)
        {
            case Ending.RodLeftStill:
                // Nothing touches the rod here; the hook has to pull by itself within 33 seconds.
                game.RunUntil(() => game.State != PlayerState.PlayingFish, seconds: 33);
                break;
            // The hold starts almost worn out and its refill is set just as low, so that it cannot
            // recover while the bot plays the fish one step above the level where wear begins.
            case Ending.HoldWornOnTightClutch:
                (rod.HookHoldCondition, rod.HookHoldRefill) = (0.05f, 0.05f);
                game.Bot.PlayAndNet(clutch: WearingClutchLevel + 1);
                break;
            case Ending.LineWornOnLockedClutch:
                game.Bot.PlayAndNet(clutch: 10);
                break;
            case Ending.Snag:
                // The snags are applied straight to the rod, so the ending does not depend on
                // where the fish swims.
                for (int snag = 0; snag < 3; snag++)
                    rod.DoUnderwaterSnag(VOSKUnderwaterSnag.SnagType.Tree);
                break;
        }
        game.Tick(2);

        // Checked first, so that an ending which failed to lose the fish shows up here and not as
        // a wrong hint.
        Assert.NotEqual(PlayerState.PlayingFish, game.State);
        Assert.True(game.Sees(notice));
        Assert.Equal(hint, game.Bot.HintLine);
    }
}
