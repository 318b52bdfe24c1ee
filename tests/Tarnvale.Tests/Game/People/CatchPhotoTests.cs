/*
 * Lands three fish in a row for each species and look, and checks the catch photo every time:
 * camera, hidden own body, saved look, pose, hands and framing. The theory drives one TestGame
 * through hooking, netting, posing and release, and the next catch starts only when bait can be
 * taken again. AssertHeld does the geometry, using Skinning.Posed to get the fish and the hands as
 * they stand in the world.
 */
using Tarnvale.Content.Data;
using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Game.Fish;
using Tarnvale.Platform.Avatars;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Tests.Game.People;

public class CatchPhotoTests
{
    private const string SmallWoman = "avatar1;race=HumanFemale;wear.Chest=Hoodie;shape.height=0.2";
    private const string BigMan = "avatar1;race=HumanMale;wear.Chest=Hoodie;shape.height=0.8;shape.belly=0.8";

    [Theory]
    [InlineData("Tench", 7, BigMan)]
    [InlineData("Bream", 12, SmallWoman)]
    [InlineData("Eel", 7, BigMan)]
    [InlineData("Pike", 25, BigMan)]
    [InlineData("Common Carp", 25, SmallWoman)]
    [InlineData("Mirror Carp", null, SmallWoman)]
    [InlineData("Sturgeon", null, BigMan)]
    [InlineData("Catfish", null, SmallWoman)]
    public void Three_catches_show_three_poses_with_both_hands_under_the_fish(
        string species,
        int? pounds,
        string look
    )
    {
        using var game = new TestGame();
        game.World.Settings.SetString("Character_v2", look);
        game.Enter(TestGame.FirstVenue).Bot.GoToPeg().SetUp().RigAll().StandAtWater();
        var holder = game.Find<VoskHoldFish>();
        var (avatar, own) = (
            holder.GameCharacter.Require<Avatar>(),
            game.Bot.Angler.Object.GetInChildren<Avatar>()!.Renderer!
        );
        // Weights are given in pounds and hooked in ounces, so a 7 pound tench is 112. A null
        // takes the species' largest size, cut down to whole pounds.
        int ounces =
            16
            * (pounds ?? (int)GameData.Shipped.Species.Single(each => each.Name == species).SpeciesMaxSize);
        HashSet<string> poses = [];

        for (int photo = 0; photo < 3; photo++)
        {
            // Checked before every catch, so the second and third rounds also prove that the
            // previous photo was cleared away.
            Assert.False(holder.GameCharacter.Active);
            Assert.Equal(Layers.Default, own.Object.Layer);
            game.HookFish(species, ounces, metres: 15f);
            VOSKFishLandManager.Inst!.FishNetted();
            game.Run(seconds: 4.5f);

            Assert.Equal(
                (VoskCamera.Catch, Layers.Hidden, look),
                (game.ActiveCameraName, own.Object.Layer, avatar.Definition!.ToString())
            );
            poses.Add(holder.GameCharacter.Require<AvatarAnimator>().Clip!.Name);
            AssertHeld(game.Fish!.Object.Require<FishBody>(), avatar);
            game.Bot.Release();
            game.RunUntil(() => game.Manager.CanTakebait, seconds: 130f);
        }
        // A set drops repeats, so three entries mean that no clip was used twice.
        Assert.Equal(3, poses.Count);
    }

    private static void AssertHeld(FishBody fish, Avatar angler)
    {
        var skin = fish.Renderer.Posed(fish.Renderer.Model.Parts[0]);
        var body = angler.Renderer!;
        var hands = body.Posed(body.Model.Parts.Single(part => part.Mesh.Name == "Hands"));
        foreach (bool isLeft in (bool[])[true, false])
        {
            // The comparison with zero binds before the equality, so this keeps vertices whose
            // side matches isLeft, with negative X as left. Taking every fifth vertex cuts the
            // costly search in Clearance.
            var hand = hands
                .Where((vertex, i) => i % 5 == 0 && angler.Object.ToLocal(vertex.Position).X < 0f == isLeft)
                .ToList();
            // Flesh gives a little.
            Assert.InRange(hand.Min(Clearance), -0.01f, 0.006f);
            // Touching is not enough: the hand must also lie lower on average than the fish's
            // origin, so that it carries the fish.
            Assert.True(hand.Average(vertex => vertex.Position.Y) < fish.Object.Position.Y);
        }

        // The mouth, the tail end found one body length behind it, and the angler's head must all
        // fall inside the margins of a 16 to 9 picture.
        var camera = Camera.Shown(fish.World)!;
        foreach (
            var point in (Vector3[])
                [
                    fish.Mouth.Position,
                    fish.Mouth.Position - fish.Object.Forward * fish.Length,
                    angler.Rig!.Bones[Skeleton.Head].Position,
                ]
        )
            Assert.True(
                camera.ToViewport(point, 16f / 9f) is { X: > 0.03f and < 0.97f, Y: > 0.15f and < 0.9f }
            );

        float Clearance(Vertex vertex)
        {
            // The distance is measured along the normal of the nearest skin vertex, so it is
            // negative inside the fish. A hand vertex 3 millimetres out along that normal gives
            // 0.003.
            var nearest = skin.MinBy(each => Vector3.DistanceSquared(each.Position, vertex.Position));
            return Vector3.Dot(vertex.Position - nearest.Position, nearest.Normal);
        }
    }
}
