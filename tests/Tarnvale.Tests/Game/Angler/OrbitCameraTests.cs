/*
 * Feeds touches to an orbiting camera tick by tick; the distance reached by the pinch is also the
 * one a focus must give back.
 */
using Tarnvale.Game.Angler;

namespace Tarnvale.Tests.Game.Angler;

public sealed class OrbitCameraTests
{
    [Fact]
    public void It_is_pinched_out_dragged_to_its_limit_and_comes_back_from_a_focus()
    {
        using var test = new TestWorld();
        var orbit = test
            .World.Create("Camera")
            .Add(new CorvanyCamera { target = test.World.Create("Target") });
        void Touch(long finger, float x, float y, bool down = true)
        {
            test.World.Input.Feed.Touch(finger, new(x, y), down);
            test.Tick();
        }

        Touch(1, 0f, 0f);
        Touch(2, 300f, 0f);
        Touch(2, 200f, 0f);
        // With this finger lifted, the next move of the other is a drag and not a pinch.
        Touch(2, 200f, 0f, down: false);
        Touch(1, 0f, 500f);
        test.Run(2f);
        Assert.Equal(15f, orbit.Object.Position.Length(), 0.01f);
        Assert.Equal(60f, orbit.Object.Euler.X, 0.1f);

        orbit.DoFocus(6f);
        // A second focus begins before the first has ended, yet a single EndFocus must restore 15,
        // not 6.
        orbit.DoFocus(7f);
        orbit.EndFocus();
        Assert.Equal(15f, orbit.targetDistance, 0.01f);
    }
}
