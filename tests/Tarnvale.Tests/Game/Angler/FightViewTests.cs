using Tarnvale.Game.Core;
using Tarnvale.Game.Fish;
using Tarnvale.Platform.Avatars;
using Tarnvale.Platform.Graphics;
using static Tarnvale.Game.Core.GameManager;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Tests.Game.Angler;

public class FightViewTests
{
    private const float Aspect = 16f / 9f;

    [Theory]
    [InlineData(0f, "Common Carp", 22 * 16, 40f)]
    [InlineData(75f, "Mirror Carp", 18 * 16, 18f)] // hooked along the bank, to the right
    [InlineData(-75f, "Tench", 5 * 16, 16f)] // to the left, and small enough to be shown, not held
    [InlineData(20f, "Mirror Carp", 15 * 16, 65f)] // far out, beyond the reeds to the right
    public void Through_a_fight_the_rod_tip_and_the_water_stay_in_view_and_after_it_the_view_is_of_the_lake(
        float bearing,
        string species,
        int ounces,
        float metres
    )
    {
        using var game = TestGame.AtPeg();
        game.Bot.Cast(rodType.Rod1, metres, bearing);
        game.Bot.Rest();
        game.HookFish(species, ounces, metres);
        var peg = game.Bot.Angler.ChosenPeg!;
        float struck = game.World.Time;
        var faults = new List<string>();

        bool Look()
        {
            // The strike's sweep may lift the tip out of the picture for a moment.
            if (game.World.Time < struck + 0.5f || faults.Count > 3)
                return false;
            var camera = Camera.Shown(game.World)!;
            var tip = camera.ToViewport(game.Bot.Angler.RodInHand!.rodTip.Position, Aspect);
            if (tip is not { X: > 0f and < 1f, Y: > 0f and < 1f, Z: > 0f })
                faults.Add($"tip at {tip} after {game.World.Time - struck:f1} s");
            if (!SeesWaterBelowMiddle(game, camera))
                faults.Add($"no water in view after {game.World.Time - struck:f1} s");
            return false;
        }

        game.Bot.PlayAndNet(until: Look);
        Assert.Empty(faults);
        Assert.Equal(PlayerState.HoldingFish, game.Manager.CurrentState);

        game.Bot.Release();
        game.Run(1f);
        var view = Camera.Shown(game.World)!.Object.Forward;
        Assert.InRange(Scalar.DeltaAngle(peg.Forward.Heading(), view.Heading()), -10f, 10f);
        Assert.InRange(view.Y, -0.1f, 0.1f);
    }

    /// <summary>Whether the point halfway down the lower half of the picture is on the lake, not on land or planks.</summary>
    private static bool SeesWaterBelowMiddle(TestGame game, Camera camera)
    {
        float halfHeight = MathF.Tan(camera.FieldOfView * Scalar.DegreesToRadians / 2f);
        var way = camera.Object.Rotation.Rotate(new Vector3(0f, -halfHeight / 2f, 1f)).Normalized();
        var eye = camera.Object.Position;
        if (way.Y >= 0f)
            return false;
        float toWater = eye.Y / -way.Y;
        var seen = ~Layers.Mask(Layers.Barrier, Layers.Player, Layers.Hidden);
        if (game.World.Physics.Raycast(eye, way, out _, toWater, seen, hitTriggers: false))
            return false;
        var onSurface = eye + way * toWater;
        return game.World.Physics.Ground is not { } ground || ground.HeightAt(onSurface.XZ()) < 0f;
    }

    [Fact]
    public void The_hint_line_says_when_the_fish_takes_line_and_how_to_keep_the_rod_moving()
    {
        using var game = TestGame.AtPeg();
        game.HookFish("Common Carp", 24 * 16, metres: 30f);
        var rod = game.Bot.Angler.RodInHand!;

        // A fresh fish on a light clutch runs, and the spool is heard giving line.
        game.Bot.SetClutch(1);
        game.RunUntil(() => rod.DragSoundSource.IsPlaying, seconds: 5);
        game.Tick(2);
        Assert.True(game.Sees("It is taking line: let it run"));

        // Left still, the rod is to be swept, with the control that does it.
        game.Run(5f);
        Assert.True(game.Sees("Sweep the rod from side to side"));
        Assert.True(game.Sees("Mouse"));
    }

    [Fact]
    public void A_big_fish_is_held_up_at_the_mat_and_after_the_release_the_angler_stands_on_the_staging()
    {
        using var game = TestGame.AtPeg();
        game.HookFish("Common Carp", 20 * 16, metres: 20f);
        Assert.True(game.Bot.PlayAndNet());

        // From the netting, while the fish is brought from the net to the hands, and through the photo.
        var holder = game.Find<VoskHoldFish>();
        var hips = holder.GameCharacter.Require<Avatar>().Rig!.Bones[Skeleton.Hips];
        for (int tick = 0; tick < 3 * World.TicksPerSecond; tick++)
        {
            game.Tick();
            var drawnOff = (hips.Position - holder.GameCharacter.Position).XZ().Length();
            Assert.True(drawnOff < 0.8f, $"The photo angler is drawn {drawnOff:f1} m off the mat.");
        }

        game.Bot.Release();
        var feet = game.Bot.Angler.Object.Position;
        Assert.True(game.World.Physics.Raycast(feet, Vectors.Down, out var under, 3f, hitTriggers: false));
        Assert.True(under.Point.Y > 0.2f, $"The angler stands {under.Point.Y:f2} m above the water.");
    }
}
