/*
 * Plays float fishing through a bot, from set-up and casting to the bite, and checks where the
 * float and its bait end up and how the float looks. The water surface is at height 0, so a depth
 * is a height with its sign turned. Tests that want a certain depth call SetDepth between SetUp
 * and Rig, so that the float is rigged with that depth already chosen.
 */
using Tarnvale.Content.Templates;
using Tarnvale.Game.Angler;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Input;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Tests.Game.Tackle;

public class FloatTests
{
    private const string FloatRod = "Float rod in place of rod 1";

    [Fact]
    public void A_fish_is_caught_by_striking_when_the_float_goes_under()
    {
        using var game = TestGame.AtVenue();
        var bot = game.Bot.GoToPeg().SetUp(FloatRod);
        SetDepth(game, feet: 5f);
        bot.Rig(rodType.Rod1, "Red Maggot", rig: null).Cast(rodType.Rod1, metres: 25f);

        Assert.True(bot.WaitForFloatToGo(seconds: 1800));
        Assert.True(bot.Strike(rodType.Rod1));
        Assert.True(bot.PlayAndNet());
    }

    [Theory]
    [InlineData(3f, 30f)]
    [InlineData(14f, 8f)] // deeper than the water
    public void The_float_cocks_where_it_was_cast_fishes_at_depth_and_can_be_wound_in_and_cast_again(
        float feet,
        float metres
    )
    {
        using var game = TestGame.AtVenue();
        var bot = game.Bot.GoToPeg().SetUp(FloatRod);
        SetDepth(game, feet);
        bot.Rig(rodType.Rod1, "Tiger Nut", rig: null, size: "Large");

        foreach (float depth in (float[])[feet, feet - 2f])
        {
            // The rig is looked up on each pass, because the tackle is tied on again at the end of
            // the pass before.
            var rig = bot.Angler.Rods[rodType.Rod1]!.endRigScript!;
            var aim = bot.Cast(rodType.Rod1, metres);
            game.Run(seconds: 5);

            var place = rig.Object.Position;
            float bed = -game.World.Physics.Ground!.HeightAt(place.XZ());
            Assert.InRange(Vector3.Distance(place, aim), 0f, 2f);
            Assert.InRange(place.Y, -0.03f, 0f);
            // The bait hangs at the set depth or lies on the bed, whichever is shallower. A
            // setting of 3 ft puts it at 0.91 m, and 1 ft on the second pass at 0.30 m, while 14
            // ft is cut to the depth of the bed under the float.
            Assert.Equal(MathF.Min(depth * 0.3048f, bed), -rig.spawnedBait!.Position.Y, tolerance: 0.15f);

            bot.ReelIn(rodType.Rod1);
            Assert.True(rig.Object.Position.Y > 0.5f);

            // The same bait at another depth is a new set-up, and the float is rigged again.
            bot.Rest().Press(Actions.Menu);
            bot.Choose("Rod 1", inRow: "Set Up");
            SetDepth(game, feet - 2f);
            bot.Rig(rodType.Rod1, "Tiger Nut", rig: null, size: "Large").CloseSetup();
        }
    }

    [Fact]
    public void A_float_cast_where_the_water_is_under_a_metre_deep_never_cocks_and_lies_on_the_water()
    {
        using var game = TestGame.AtVenue();
        var bot = game.Bot.GoToPeg().SetUp(FloatRod).Rig(rodType.Rod1, rig: null);
        var rig = bot.Angler.Rods[rodType.Rod1]!.endRigScript!;
        bot.Cast(rodType.Rod1, metres: 3f);
        game.Run(seconds: 5);

        var place = rig.Object.Position;
        // Confirms that the float really lies over water of half a metre to a metre, without which
        // the checks on cocking would say nothing about shallow water.
        Assert.InRange(-game.World.Physics.Ground!.HeightAt(place.XZ()), 0.5f, 1f);
        var waggler = game.Find<VoskBasicFloat>();
        Assert.False(waggler.IsSettled || waggler.IsFishing);
        Assert.InRange(place.Y, -0.1f, 0f);
    }

    [Theory]
    [InlineData(12, false)]
    [InlineData(1, true)]
    public void The_float_has_the_chosen_colour_and_is_lit_only_at_night(int hour, bool isLit)
    {
        using var game = new TestGame().FishingAt(month: 10, hour).Enter(TestGame.FirstVenue);
        var bot = game.Bot.GoToPeg().SetUp(FloatRod).Rig(rodType.Rod1, rig: null);

        // Nothing but the colour changes, and the float comes out of the pool a second time.
        bot.Choose("Rod 1", inRow: "Set Up");
        bot.Choose("Yellow");
        bot.Rig(rodType.Rod1, rig: null);

        Assert.Same(
            FloatTemplates.Yellow,
            game.Find<VOSKFloatColour>().FloatRenderer.Model.Parts[0].Material
        );
        Assert.Equal(isLit, game.Find<VOSKFloatNightLight>().NightLightObject.Active);
    }

    [Fact]
    public void A_float_that_the_boat_took_out_goes_under_at_a_take_and_is_back_up_when_the_fish_lets_go()
    {
        using var game = TestGame.AtVenue().WithoutStock();
        var bot = game.Bot.GoToPeg().SetUp(FloatRod, "Catamaran").RigAll("Sweetcorn").StandAtWater();
        bot.Cast(rodType.Rod1, metres: 30f);
        var seen = game.Find<VoskBasicFloat>().floatModel;

        bot.SwitchBoat().Press(Actions.Rod1);
        game.Press(Key.W, seconds: 8);
        // The float has to travel with the boat, or dropping the bait below would not put it
        // anywhere new.
        Assert.InRange(seen.DistanceTo(bot.Boat), 0f, 0.5f);
        bot.Press(Actions.DropBait);
        game.Run(seconds: 3);
        bot.SwitchBoat();
        game.SendFish("Tench", ounces: 60);

        Assert.True(bot.Take(rodType.Rod1).WaitForFloatToGo(seconds: 8));
        game.RunUntil(() => game.Fish is null, seconds: 35);
        // Noted as soon as the fish is gone, to show that the float comes up about where it was
        // let go.
        var letGoAt = seen.Position.XZ();
        game.Run(seconds: 6);
        Assert.InRange(seen.Position.Y, -0.03f, 0f);
        Assert.InRange(Vector2.Distance(letGoAt, seen.Position.XZ()), 0f, 1f);
    }

    private static void SetDepth(TestGame game, float feet)
    {
        game.Click("Float Depth");
        var setup = game.Manager.TackleSetup;
        // Each press moves the depth one step towards the target. The limit of 30 presses ends the
        // loop when the exact value is never met, and the check of the screen text below then
        // fails instead of the test hanging.
        for (int step = 0; step < 30 && setup.FloatDepth != feet; step++)
            game.Press(setup.FloatDepth < feet ? Key.Right : Key.Left);
        Assert.True(game.Sees($"Float Depth: {feet:F1} ft"));
    }
}
