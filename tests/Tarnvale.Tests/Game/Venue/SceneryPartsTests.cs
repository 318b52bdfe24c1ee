/*
 * Checks small scenery components one at a time in a bare TestWorld, without loading a venue: the
 * bait's water trail, the two reflection probe timers and the planter spawner. Each test creates
 * only the objects its component needs, lets ticks pass or calls the component directly, and reads
 * the result from the objects.
 */
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Tests.Game.Venue;

public sealed class SceneryPartsTests
{
    [Fact]
    public void A_trail_shows_only_at_the_surface()
    {
        using var test = new TestWorld();
        var template = new ObjectTemplate(
            "Bait",
            bait =>
            {
                bait.Add(new TrailRenderer());
                bait.Add(new VOSKWaterTrail());
            }
        );
        var bait = test.World.Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);

        // The heights alternate between hidden and shown, so the trail has to switch both ways and
        // cannot pass by keeping its first state.
        foreach (var (height, shows) in new[] { (0.2f, false), (0f, true), (-0.1f, false), (0.14f, true) })
        {
            bait.Position = Vectors.Up * height;
            test.Tick();
            Assert.Equal(shows, bait.Require<TrailRenderer>().Enabled);
        }
    }

    [Fact]
    public void Both_probe_timers_render_once_an_interval_and_only_one_takes_the_probe_over()
    {
        using var test = new TestWorld();
        var (owned, shared) = (
            test.World.Create("Owned").Add(new ReflectionProbe()),
            test.World.Create("Shared").Add(new ReflectionProbe())
        );
        var timer = owned.Object.Add(new VOSKReflectionProbe { interval = 10f });
        shared.Object.Add(new VoskReflectionProbe { Interval = 10f });

        test.Run(25f);
        // In 25 s at an interval of 10 s the renders fall at 0, 10 and 20 s, which makes three.
        Assert.Equal((3, true), (owned.RenderCount, owned.RendersOnlyOnRequest));
        Assert.Equal((3, false), (shared.RenderCount, shared.RendersOnlyOnRequest));

        // Once at once and once as the new timer starts; the old timer, due in six seconds, is gone.
        timer.RenderNow();
        // Eight seconds reach past the old timer's next turn but not the new one's, due after ten.
        // The count is therefore 3 + 2 = 5, and a surviving old timer would make it 6.
        test.Run(8f);
        Assert.Equal(5, owned.RenderCount);
    }

    [Fact]
    public void Planters_stand_unturned_at_their_trees_and_the_height_scale_clears_the_water()
    {
        using var test = new TestWorld();
        var (tree, garden) = (test.World.Create("Tree"), test.World.Create("Garden"));
        // The tree is turned by 40 degrees so that a planter copying its rotation would fail the
        // check for Quaternion.Identity.
        tree.SetPose(new(3f, 1f, 4f), Rotations.Yaw(40f));

        garden
            .Add(
                new VOSKPlanterSpawner
                {
                    trees = [tree],
                    planter = new("Planter", _ => { }),
                    parent = garden,
                }
            )
            .DoSpawn();

        var planter = Assert.Single(garden.Children);
        Assert.Equal((tree.Position, Quaternion.Identity), (planter.Position, planter.Rotation));
        Assert.Equal(5.072f, new VOSKVenueGeneratorSettings().GetHeightScale(), tolerance: 0.001f);
    }
}
