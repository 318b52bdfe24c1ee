/*
 * Plays sessions from arrival at a peg to the log that ends them, driving the game through the bot
 * and then reading the world, the manager and the screen. The three theories run with keys, pad
 * and touch, so a step that one device cannot perform fails under that device's name. Calls on the
 * bot follow the order of play: a peg is set up, its rods are rigged and then cast, and a rod is
 * reeled in before it is rigged anew. AssertAllFishing is the shared check that the rods are out
 * in the water, repeated after casts to show that the last step disturbed none of them.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Game.Tackle;
using static Tarnvale.Game.Core.GameManager;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Tests.Game.Angler;

/// <summary>Whole sessions, played by controls alone.</summary>
public sealed class SessionTests
{
    [Theory]
    [InlineData(BotDevice.Keys)]
    [InlineData(BotDevice.Pad)]
    [InlineData(BotDevice.Touch)]
    public void An_angler_fishes_two_pegs_leaves_by_the_log_and_comes_back(BotDevice device)
    {
        // AtPeg hands over a peg with its rods already rigged, which is why casting can follow at
        // once. Pegs reached later with GoToPeg need SetUp and RigAll first.
        using var game = TestGame.AtPeg(peg: 1, device: device);
        var bot = game.Bot;

        bot.CastAll();
        AssertAllFishing(game);

        bot.LoadFeed().CloseSetup().ThrowFeed();
        Assert.NotNull(game.World.Find<VOSKLoosefeed>());

        bot.ReelIn(rodType.Rod2).Rig(rodType.Rod2, "Lobworm", "Running Leger", "Large").CloseSetup();
        Assert.Equal("Lobworm", game.Manager.BaitManager.Rod2BaitDefinition?.BaitName);

        bot.LeavePeg();
        Assert.Equal(PlayerState.NotSetUp, game.State);
        Assert.Null(game.World.Find<VoskRodAndReel>());

        bot.GoToPeg(7).SetUp().RigAll().CastAll();
        AssertAllFishing(game);

        bot.EndSession();
        Assert.True(game.Sees("Alder Mere Session Log"));

        bot.CloseLog();
        game.Enter(TestGame.FirstVenue);
        // Coming back must not carry over anything that the angler was using when the last session
        // ended.
        Assert.Null(bot.Angler.ObjectInUse);
        bot.GoToPeg().SetUp().RigAll().CastAll();
        AssertAllFishing(game);
    }

    [Theory]
    [InlineData(BotDevice.Keys)]
    [InlineData(BotDevice.Pad)]
    [InlineData(BotDevice.Touch)]
    public void Every_peg_is_set_up_at_fed_rerigged_and_left_with_any_device(BotDevice device)
    {
        // No fish: one that takes a bait as it is wound in would stop the rerigging.
        using var game = TestGame.AtVenue().WithoutStock();
        var bot = game.Bot;
        bot.Device = device;
        // Indexed by peg % 3, as is the table of alarm models below, so the two must keep the same
        // order. Peg 1 takes the Classic row and expects DelsimModel; peg 3 takes the Roller row
        // and expects MicroModel.
        string[][] gear =
        [
            ["Roller", "Mat"],
            ["Classic", "Frame Tent", "Cradle"],
            ["Slimline", "Brolly"],
        ];
        Func<AlarmModels, VoskAlarmParts>[] models =
        [
            m => m.MicroModel,
            m => m.DelsimModel,
            m => m.SattsModel,
        ];

        for (int peg = 1; peg <= 12; peg++)
        {
            bot.GoToPeg(peg).SetUp(gear[peg % 3]).RigAll().CastAll(metres: 25f);
            // The space after the number matters: without it, peg 1 would also accept a name that
            // begins with 10, 11 or 12.
            Assert.StartsWith($"{peg} ", game.Manager.CurrentPeg);
            Assert.All(
                game.World.FindAll<VOSKBiteAlarm>(),
                alarm => Assert.True(models[peg % 3](alarm.Models).Object.IsActiveInScene)
            );
            AssertAllFishing(game);

            bot.LoadFeed().CloseSetup().ThrowFeed();
            // Single also proves that no feed thrown at an earlier peg is still in the world.
            var feed = Assert.Single(game.World.FindAll<VOSKLoosefeed>());
            Assert.True(feed.Object.Position.Y < 0f, $"The feed at peg {peg} is not in the water.");

            // The rod to rerig changes with the peg, so over the twelve pegs each of the first
            // three slots has its turn four times.
            var rod = RodSlots.Fishing[peg % 3];
            bot.ReelIn(rod)
                .Rig(rod, "Sweetcorn", "Method Feeder", "Medium")
                .CloseSetup()
                .CastAll(metres: 25f);
            Assert.Equal(
                ("Sweetcorn", "Method Feeder"),
                (game.Manager.BaitManager[rod].Bait?.BaitName, game.Manager.BaitManager[rod].Rig?.RigName)
            );
            AssertAllFishing(game);

            bot.LeavePeg();
            Assert.Equal(PlayerState.NotSetUp, game.State);
            Assert.Null(game.World.Find<VoskRodAndReel>());
        }

        bot.EndSession();
        Assert.True(game.Sees("Alder Mere Session Log"));
        bot.CloseLog();
        game.Enter(TestGame.FirstVenue);
        // Peg 12 was the last one left in the loop, so this also shows that a used peg can be
        // taken again in a new session.
        bot.GoToPeg(12).SetUp().RigAll().CastAll();
        AssertAllFishing(game);
    }

    [Theory]
    [InlineData(BotDevice.Keys)]
    [InlineData(BotDevice.Pad)]
    [InlineData(BotDevice.Touch)]
    public void A_fish_is_caught_and_returned_with_any_device(BotDevice device)
    {
        using var game = TestGame.AtPeg(device: device);

        Assert.True(game.Bot.CatchFish());
        game.Run(2f);
        Assert.True(game.Sees("Alder Mere"));

        game.Bot.Release().Recast();
        Assert.Equal(VoskCamera.Player, game.ActiveCameraName);
        Assert.False(game.Sees("Release"));
    }

    /// <summary>
    /// A rod counts as fishing when it is out of the hand, its bail is closed, and its rig lies 15
    /// to 60 from it and below height 0, the level of the water. The rods come from the angler on
    /// each call, since leaving a peg removes them from the world.
    /// </summary>
    private static void AssertAllFishing(TestGame game) =>
        Assert.All(
            RodSlots.Fishing.Select(slot => game.Bot.Angler.Rods[slot]!),
            rod =>
            {
                Assert.False(rod.rodInUse || rod.bailOpen);
                Assert.InRange(rod.DistanceToRig, 15f, 60f);
                Assert.True(
                    rod.spawnedTackleObject!.Position.Y < 0f,
                    $"{rod.Object.Name} is not in the water."
                );
            }
        );
}
