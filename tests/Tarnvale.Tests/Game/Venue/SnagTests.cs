/*
 * Checks what snags do to the tackle: they wear or snap the line in a fight, and they hold a bait
 * that is cast into them. Two kinds are involved, VOSKUnderwaterSnag, which acts on a fish being
 * played, and VoskSnag, which catches the bait. The tests move or reshape a venue's own snags so
 * that the meeting is certain, then read the line's condition, the log or the bait's joint.
 */
using Tarnvale.Content.Lakes;
using Tarnvale.Game.Core;
using Tarnvale.Game.Fish;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Tests.Game.Venue;

public sealed class SnagTests
{
    [Theory]
    [InlineData(VOSKUnderwaterSnag.SnagType.Small, false)]
    [InlineData(VOSKUnderwaterSnag.SnagType.Tree, true)]
    public void A_fish_played_through_snags_wears_the_line_and_can_snap_it(
        VOSKUnderwaterSnag.SnagType type,
        bool snaps
    )
    {
        using var game = TestGame.AtPeg().HookFish("Mirror Carp", ounces: 240);
        var rod = game.Manager.CurrentRodAndReel!;
        // The lake's own snags are laid in a belt across the swim, so that the fish cannot come round them.
        var peg = Lake.Named(TestGame.FirstVenue).Pegs[0];
        // The snags start 10 m out and follow each other every 0.2 m, so the one at index 5 lies
        // at 11 m. At a scale of 60 across the swim they leave no way round.
        foreach (var (index, snag) in game.World.FindAll<VOSKUnderwaterSnag>().Index())
        {
            snag.snagType = type;
            snag.Object.SetPose(peg.At(0f, 10f + index * 0.2f).AtHeight(0f), peg.Pose.Rotation);
            snag.Object.LocalScale = new(60f, 4f, 1f);
        }
        // The tangles are switched off so that the line meets only the type of snag under test.
        game.World.FindAll<VoskSnag>().ForEach(tangle => tangle.Object.Active = false);
        bool hasSnapped = false;
        game.World.Bus.Subscribe(TackleMessages.LineSnapped, () => hasSnapped = true);

        // With small snags the fight stops at the first wear, while the fish is still on. With
        // trees the condition stays false, so the fight goes on to its end.
        game.Bot.PlayAndNet(clutch: 3, until: () => !snaps && rod.LineCondition < 100f);

        Assert.Contains(game.LogLines, line => line.StartsWith($"[VoskRodAndReel] Hit [ {type} ] snag."));
        Assert.Equal(snaps, hasSnapped);
        Assert.Equal(!snaps, game.Manager.PlayingFish);
    }

    [Fact]
    public void A_venue_opened_directly_costs_its_rods_what_the_snag_values_say()
    {
        using var game = TestGame.AtPeg();
        var rod = game.Bot.Angler.Rods[VoskRodAndReel.rodType.Rod2]!;

        Assert.Equal(
            (3f, 5f, 10f, 45f),
            (rod.RandomSnagSmall, rod.RandomSnagLarge, rod.LillySnagValue, rod.UnderwaterTreeSnagValue)
        );
        rod.DoUnderwaterSnag(VOSKUnderwaterSnag.SnagType.Tree);
        // A new line stands at 100 and a tree costs 45, which leaves 55.
        Assert.Equal(55f, rod.LineCondition);
    }

    [Fact]
    public void A_snag_fires_only_in_a_fight_and_then_not_again_until_it_has_cooled_down()
    {
        using var game = TestGame.AtVenue();
        var snag = game.Find<VOSKUnderwaterSnag>();
        // A bare object with the fish's tag, layer and a small collider stands in the trigger's
        // eyes for a real fish, and can be moved at will.
        var fish = game.World.Create("Fish");
        (fish.Tag, fish.Layer) = (Tags.Fish, Layers.Fish);
        fish.Add(new SphereCollider { Radius = 0.1f });
        game.World.FindAll<VOSKUnderwaterSnag>().ForEach(other => other.OddsAmount = other == snag ? 3 : 1);

        Assert.Equal(0, SnagsInFortyPasses());
        game.Manager.CurrentState = GameManager.PlayerState.PlayingFish;
        Assert.Equal(1, SnagsInFortyPasses());
        // Waits out the cooldown started by the one hit before; without it the third count would
        // be 0.
        game.Run(snag.SnagCooldownTime);
        Assert.Equal(1, SnagsInFortyPasses());

        // Even steps put the fish in the snag and odd ones 20 m beside it, so 80 steps make 40
        // entries. Two ticks per step let the physics notice each move, and clearing the log keeps
        // the counts apart.
        int SnagsInFortyPasses()
        {
            game.LogLines.Clear();
            for (int i = 0; i < 80; i++)
            {
                fish.Position = snag.Object.Position + new Vector3(i % 2 * 20f, -0.3f, 0f);
                game.Tick(2);
            }
            return game.LogLines.Count(line => line == "Fish entered a lilly snag collider...");
        }
    }

    [Fact]
    public void A_bait_cast_into_dead_wood_is_held_until_it_is_wound_free()
    {
        using var game = TestGame.AtPeg();
        var tangle = game.Find<VoskSnag>();
        (tangle.odds, tangle.MinBreakForce) = ([1f, 0f], tangle.MaxBreakForce);
        // The tangle is brought to the line of the cast, so that the bait is sure to meet it.
        tangle.Object.Position = Lake.Named(TestGame.FirstVenue).Pegs[0].At(0f, 33f).AtHeight(0f);
        tangle.Object.LocalScale = new(6f, 1f, 5f);

        game.Bot.Cast(VoskRodAndReel.rodType.Rod1, metres: 30f);
        var bait = VoskGatherAreas.Instance!.BaitRod1!;
        // The joint is what holds the bait; reeling in has to break it and not just drag the bait
        // home.
        Assert.NotNull(bait.Get<FixedJoint>());

        game.Bot.ReelIn(VoskRodAndReel.rodType.Rod1);
        Assert.Null(bait.Get<FixedJoint>());
    }
}
