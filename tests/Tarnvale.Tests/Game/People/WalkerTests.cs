/*
 * Checks the player's body on the bank: footsteps, being set down at a spawn point, staying out of
 * the water and gripping a rod, and the head chooser. The walking and rod tests run a whole
 * TestGame for some seconds and then measure sounds or distances; the chooser needs just a
 * TestWorld and single ticks.
 */
using Tarnvale.Content.Sounds;
using Tarnvale.Game.Angler;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Avatars;

namespace Tarnvale.Tests.Game.People;

public class WalkerTests
{
    [Fact]
    public void The_players_footsteps_are_heard_only_while_walking()
    {
        using var game = TestGame.AtVenue();
        int steps = 0;
        // The handler stays on for the whole test, so the first two seconds prove that standing is
        // silent before the same counter measures the walk.
        game.World.Audio.Started += voice =>
            steps +=
                voice.Source.Object.IsBelow(game.Bot.Angler.Object)
                && StepSounds.Footsteps.Contains(voice.Sound)
                    ? 1
                    : 0;

        game.Run(seconds: 2f);
        Assert.Equal(0, steps);
        game.Bot.Hold(Actions.WalkY);
        game.Run(seconds: 2f);

        // Three to six steps in two seconds is a pace of 1.5 to 3 a second.
        Assert.InRange(steps, 3, 6);
    }

    [Fact]
    public void A_walker_who_is_dropped_at_a_spawn_point_is_kept_above_the_water_level()
    {
        using var game = TestGame.AtVenue();
        var (player, point) = (game.Bot.Angler.Object, game.World.Create("Spawn Point"));
        // The point takes the player's pose before the lift, so it marks the spot where the player
        // stood and must come back to.
        point.SetPose(player.Position, player.Rotation);
        player.Position += Vectors.Up * 20f;
        game.World.Create("Spawner").Add(new VoskPlayerRandom { Player = player, SpawnPoints = [point] });
        // The ground falls from here to the lake.
        player.Add(new VoskBlockWater { WaterLevel = point.Position.Y - 1f });
        game.Run(seconds: 3.5f);
        Assert.InRange(player.DistanceTo(point), 0f, 0.1f);

        game.Bot.Hold(Actions.WalkY);
        game.Run(seconds: 6f);

        // Six seconds of walking may take the player 3 to 13 centimetres below the point, far
        // short of the water level a metre down.
        Assert.InRange(point.Position.Y - player.Position.Y, 0.03f, 0.13f);
    }

    [Fact]
    public void The_game_manager_can_put_the_avatars_hand_on_the_rod_and_take_it_off()
    {
        using var game = TestGame.AtPeg();
        var avatar = game.Bot.Angler.Object.Require<VOSKPlayerAvatar>().PlayerAvatarObject.Require<Avatar>();
        var grip = game
            .Bot.Take(VoskRodAndReel.rodType.Rod1)
            .Angler.RodInHand!.Object.GetInChildren<InteractionObject>()!
            .Object;

        game.Manager.HoldRod();
        game.Run(seconds: 0.5f);
        // The hand bone need not meet the grip exactly. It gets half a second to arrive, while
        // letting go must bring it half a metre away within two ticks.
        Assert.InRange(avatar.Rig!.Bones[Skeleton.Right.Hand].DistanceTo(grip), 0.05f, 0.2f);
        game.Manager.ReleaseRod();
        game.Tick(2);

        Assert.InRange(avatar.Rig.Bones[Skeleton.Right.Hand].DistanceTo(grip), 0.5f, 2f);
    }

    [Fact]
    public void The_older_head_chooser_shows_only_the_chosen_head()
    {
        using var test = new TestWorld();
        SceneObject[] heads = [test.World.Create("First"), test.World.Create("Second")];
        test.World.Create("Chooser").Add(new characterCustomisation { headOptions = heads });
        test.Tick();

        // The selection is static, so it is set on the type and not on the chooser, which must
        // pick it up at its next tick.
        characterCustomisation.headSelection = 1;
        test.Tick();

        Assert.Equal([false, true], heads.Select(head => head.Active));
    }
}
