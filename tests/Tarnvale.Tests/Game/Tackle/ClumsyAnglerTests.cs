/*
 * Checks that rods stay consistent under random play. With a fish hooked, 600 random holds, mouse
 * moves and runs of ticks follow, and after each step the enabled rods are checked for use, rig
 * speed and resting pose. The seed sets the peg, the fish's weight and the random choices, so a
 * failing case can be repeated.
 */
using Tarnvale.Content.Models;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Input;

namespace Tarnvale.Tests.Game.Tackle;

public sealed class ClumsyAnglerTests
{
    private static readonly Binding[] Controls =
    [
        Key.Digit1,
        Key.Digit2,
        Key.Digit3,
        Key.Q,
        Key.C,
        Key.R,
        Key.F,
        Key.G,
        Key.Space,
        Key.Left,
        Key.Up,
        MouseButton.Left,
        MouseButton.WheelUp,
        MouseButton.WheelDown,
    ];

    [Theory]
    [InlineData(3)]
    [InlineData(34)]
    public void No_order_of_presses_breaks_a_rod_or_strands_its_tackle(int seed)
    {
        // Seed 3 gives peg 4 and 128 ounces; seed 34 gives peg 11 and 624 ounces.
        using var game = TestGame.AtPeg(peg: seed % 12 + 1).HookFish("Common Carp", (5 + seed) * 16);
        var random = new RandomSource(seed);

        for (int press = 0; press < 600; press++)
        {
            game.Hold(random.Pick(Controls), random.Range(0, 2));
            game.MoveMouseBy(random.InsideUnitCircle() * new Vector2(40f, 10f));
            game.Tick(random.Range(1, 30));
            foreach (var rod in game.World.Enabled<VoskRodAndReel>())
            {
                Assert.Equal(rod == game.Bot.Angler.RodInHand, rod.rodInUse);
                Assert.InRange(rod.endRigScript?.rigidbody.Velocity.Length() ?? 0f, 0f, 100f);
                // A rod out of hand must lie straight, its tip within 5 cm of where the resting
                // pose puts it.
                if (!rod.rodInUse)
                    Assert.True(
                        Vector3.Distance(
                            rod.unusedPos + rod.unusedRot.Rotate(Vectors.Forward * RodModel.Reach),
                            rod.rodTip.Position
                        ) < 0.05f
                    );
            }
        }
    }
}
