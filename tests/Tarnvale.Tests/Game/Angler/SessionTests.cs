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
        Assert.Null(bot.Angler.ObjectInUse);
        bot.GoToPeg().SetUp().RigAll().CastAll();
        AssertAllFishing(game);
    }

    [Fact]
    public void Every_peg_can_be_fished()
    {
        using var game = TestGame.AtVenue();
        for (int peg = 1; peg <= 12; peg++)
        {
            game.Bot.GoToPeg(peg).SetUp().RigAll().CastAll(metres: 25f);
            Assert.StartsWith($"{peg} ", game.Manager.CurrentPeg);
            AssertAllFishing(game);
            game.Bot.LeavePeg();
        }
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
