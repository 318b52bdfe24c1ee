/*
 * Plays sessions through a bot and checks what the HUD shows: its layout and translations, the
 * hints, the clutch reading, the alarms and the catch card. Each test builds its own game, brings
 * it to a state such as a rigged peg or a hooked fish, lets some ticks pass so that the interface
 * can follow, and then reads the texts or controls on the screen. Several tests take the fish out
 * of the water first, so that any call for a strike has a known cause.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Input;
using Tarnvale.Platform.Physics;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Tests.Game.Angler;

public sealed class HudTests
{
    /// <summary>
    /// The cases mix device, language, picture size and interface scale instead of trying every
    /// combination. Layout is judged at each stop, missing translations once at the end.
    /// </summary>
    [Theory]
    [InlineData(BotDevice.Keys, "English", 1280, 720, 1f)]
    [InlineData(BotDevice.Keys, "German", 1024, 600, 1.5f)]
    [InlineData(BotDevice.Pad, "French", 3840, 2160, 1f)]
    [InlineData(BotDevice.Touch, "French", 1024, 600, 1.5f)]
    public void Nothing_overlaps_or_lacks_its_translation_from_arrival_to_the_session_log(
        BotDevice device,
        string language,
        int width,
        int height,
        float scale
    )
    {
        using var game = TestGame.AtVenue();
        var (bot, canvas, words) = (game.Bot, game.World.Canvas, game.World.Localisation);
        (bot.Device, canvas.PixelSize, canvas.InterfaceScale) = (device, new(width, height), scale);
        // Shows the language under test only while the layout is judged. The bot picks gear by its
        // English label, so English is restored, with a tick for the texts to change, before the
        // next step.
        void Check()
        {
            words.Language = language;
            game.Run(0.3f);
            Assert.True(game.LayoutFaults() is [], string.Join(", ", game.LayoutFaults()));
            words.Language = "English";
            game.Tick();
        }

        Check();
        bot.GoToPeg();
        Check();
        bot.SetUp("Spod rod, to feed at range", "Marker rod, to read the bed", "Catamaran")
            .RigAll()
            .Take(rodType.Rod1);
        game.Run(2f);
        Check();
        Assert.True(bot.CatchFish());
        game.Run(3f);
        Check();
        bot.Release().EndSession();
        Check();
        Assert.True(words.MissingTerms.Count == 0, string.Join(", ", words.MissingTerms));
    }

    [Fact]
    public void The_hints_lead_from_the_rigged_rod_to_the_net_with_the_keys_of_the_device_in_use()
    {
        using var game = TestGame.AtPeg();
        var bot = game.Bot;
        // Passes only if the key stands directly before its hint in the list of texts. Zip pairs
        // each text with its successor, so "1", "Pick up rod 1" gives ("1", true), while a key
        // shown elsewhere does not count.
        void Hints(string key, string words)
        {
            game.Tick(2);
            var texts = game.ScreenTexts();
            Assert.Contains(
                (key, true),
                texts.Zip(texts.Skip(1), (cap, line) => (cap, line.StartsWith(words)))
            );
        }

        Hints("1", "Pick up rod 1");
        bot.Take(rodType.Rod1);
        Hints("Left click", "Hold to cast");
        var drag = game.Find<VoskDragControl>().NumberText;
        bot.Press(Actions.DragDown);
        Assert.Equal("4", drag.Text);
        // The device changes in mid-session, and the hints from here on must name the pad's
        // controls without any new setup.
        bot.Device = BotDevice.Pad;
        bot.Cast(rodType.Rod1);
        Hints("←", "Put the rod on its alarm");
        bot.Press(Actions.DragUp);
        bot.Press(Actions.DragUp);
        // The clutch stood at 4 after one press down, so two presses up make 6, one step for each.
        Assert.Equal("6", drag.Text);

        bot.Rest().WaitForRun();
        Hints("←", "A bite on rod 1");
        bot.Take(rodType.Rod1);
        Hints("A", "Strike!");
        Assert.True(bot.Strike(rodType.Rod1));
        Hints("LT", "Hold to reel in");
        game.Run(5f);
        Hints("RS", "Sweep the rod from side to side");
        // Play stops as soon as the hint appears. Without the condition the bot would go on to net
        // the fish, and the hint would be gone.
        bot.PlayAndNet(until: () => game.Sees("Put the net out"));
        Hints("B", "Put the net out");
    }

    [Fact]
    public void The_wheel_turns_the_clutch_with_the_pointer_freed_and_resting_on_the_hud()
    {
        using var game = TestGame.AtVenue();
        var bot = game.Bot.GoToPeg().SetUp("Float rod in place of rod 1");
        bot.Rig(rodType.Rod1, "Red Maggot", rig: null).Cast(rodType.Rod1, metres: 20f);
        var rod = bot.Angler.RodInHand!;

        // As a player who has just clicked the drag buttons and left the pointer there.
        game.Press(Key.Tab);
        game.MoveMouseTo(game.Control("Drag up").ScreenRect.Centre);
        // Guards the premise: if the pointer were not over the HUD, the wheel would be tested in
        // the ordinary case only.
        Assert.True(game.World.Canvas.IsPointerOverInterface);
        foreach (float notches in (float[])[1f, 1f, -1f])
        {
            // Each notch gets ticks of its own, so the three are handled one by one and not as a
            // single sum.
            game.World.Input.Feed.TurnWheel(notches);
            game.Tick(2);
        }

        // Two notches up and one down leave the clutch one step higher: 5, 6, 7, then 6.
        Assert.Equal(6, rod.CurrentClutchLevel);
        Assert.Equal("6", game.Find<VoskDragControl>().NumberText.Text);
    }

    [Fact]
    public void A_strike_that_hooks_nothing_answers_the_alarm()
    {
        using var game = TestGame.AtPeg().WithoutStock();
        var bot = game.Bot;
        bot.Cast(rodType.Rod1);
        bot.Rest();
        var alarm = game.World.FindAll<VOSKBiteAlarm>().First(each => each.rodTypeUsed == rodType.Rod1);
        var receiver = game.Find<VOSKAlarmReceiver>();
        // With no fish in the water, the alarm is raised by hand. The check for "Strike!" below
        // proves that it was, so its absence at the end means the strike answered it.
        for (int beep = 0; beep < 3; beep++)
            receiver.Show(alarm);

        bot.Take(rodType.Rod1);
        game.Tick(2);
        Assert.True(game.Sees("Strike!"));
        bot.Press(Actions.Strike);
        game.Tick(2);

        Assert.False(game.Sees("Strike!"));
    }

    [Theory]
    [InlineData("Alder Mere", 1, 12, false)]
    [InlineData("Wrenna Pool", 11, 23, true)]
    public void Rods_laid_down_and_swapped_call_for_no_strike_until_line_is_taken(
        string venue,
        int month,
        int hour,
        bool rain
    )
    {
        using var game = new TestGame().FishingAt(month, hour).Enter(venue).RollWeather(rain: rain);
        var bot = game.Bot;
        bot.GoToPeg().SetUp().RigAll();
        game.WithoutStock();
        var receiver = game.Find<VOSKAlarmReceiver>();
        // Collects every call seen on any tick, so one that flashes up only briefly is caught too.
        // A call that stays on for many ticks is held once.
        var calls = new SortedSet<string>();
        game.Ticked += () =>
        {
            calls.UnionWith(
                game.ScreenTexts().Where(text => text.StartsWith("A bite on") || text == "Strike!")
            );
            calls.UnionWith(RodSlots.Fishing.Where(receiver.ShowsRun).Select(rod => $"a run on {rod}"));
        };
        bot.Cast(rodType.Rod1);
        bot.Rest();
        bot.Cast(rodType.Rod2, bearing: 10f);
        bot.Rest();

        // Goes through the ways of laying down and swapping: straight from one rod to the other in
        // both directions, and with a rest between.
        for (int round = 0; round < 2; round++)
        {
            bot.Take(rodType.Rod1).Take(rodType.Rod2).Rest();
            bot.Take(rodType.Rod1).Rest();
            bot.Take(rodType.Rod2).Take(rodType.Rod1);
            game.Run(1f);
            bot.Rest();
        }
        game.Run(3f);
        Assert.Empty(calls);

        // A fish that takes the moment the rod is laid down is still called for.
        bot.Take(rodType.Rod1).Press(Actions.Rod1);
        var bait = bot.Angler.Rods[rodType.Rod1]!.endRigScript!.spawnedBait!;
        var away = (bait.Position - bot.Angler.Object.Position).XZ().Normalized().AtHeight(0f);
        // A kinematic body is not moved by forces, so the bait goes just where the loop puts it.
        bait.Require<Body>().IsKinematic = true;
        // The bait is drawn level and straight away from the angler at one metre a second, about
        // two metres in all, as a taking fish would draw it.
        for (int tick = 0; tick < 2 * World.TicksPerSecond; tick++)
        {
            bait.Position += away * World.TickSeconds;
            game.Tick();
        }
        // The exact list also rules out "Strike!", since the rod is lying down and must first be
        // picked up.
        Assert.Equal(["A bite on rod 1: pick it up!", "a run on Rod1"], calls);
    }

    [Fact]
    public void The_catch_card_withholds_what_the_player_keeps_secret_and_gives_way_to_the_hud_again()
    {
        using var game = TestGame.AtPeg(peg: 1);
        game.World.Settings.SetOn("Show Peg", false);
        game.HookFish("Tench", 80);

        game.Bot.PlayAndNet();
        game.Run(1f);

        string card = string.Join('|', game.ScreenTexts());
        // The 80 passed to HookFish is in ounces: 80 / 16 = 5 lb. Joining the texts with '|' makes
        // the test demand that each label is followed directly by its value.
        Assert.Contains("Species|Tench|Weight|5lb 0oz (2.3kg)", card);
        Assert.Contains("Peg|Withheld|Rig|Thorn Simple Hair Rig|Bait|", card);
        Assert.Matches(@"Reward\|\+50 Coins\|Total Coins\|\d", card);
        Assert.False(game.Sees("ºC"));
        game.World.Localisation.Language = "French";
        game.Tick();
        Assert.Contains("Espèce", game.ScreenTexts());
        game.World.Localisation.Language = "English";

        game.Bot.Release();
        // The temperature serves as the sign of the ordinary HUD: it is hidden while the card is
        // up and must return once the card has gone.
        Assert.Equal((false, true), (game.Sees("Species"), game.Sees("ºC")));
    }

    [Fact]
    public void After_random_input_at_every_moment_of_a_session_a_fish_can_still_be_landed()
    {
        using var soak = new Soak(seed: 7);
        for (int round = 0; round < 14; round++)
            soak.PlayRound();

        // Errors and stuck moments are joined and judged after all 14 rounds, so one failure
        // message shows both.
        Assert.Empty(soak.Errors.Concat(soak.Stuck));
    }
}
