/*
 * Works the first-generation tackle in the "Workshop" scene, mostly by clicking or holding the
 * scene's own buttons and then reading the components. The constructor enters the scene and runs
 * it for 1.5 seconds before each test, so the tests can look things up at once. Within a test the
 * steps build on each other: line let out, keys held and clutch settings carry over to the next
 * step.
 */
using Tarnvale.Content.Sounds;
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Input;

namespace Tarnvale.Tests.Game.Tackle;

public sealed class WorkshopTests : IDisposable
{
    private readonly TestGame _game = new TestGame().Enter("Workshop");

    public WorkshopTests() => _game.Run(seconds: 1.5f);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_first_generation_rod_casts_reels_gives_line_snags_and_snaps()
    {
        var reel = _game.Find<reelPhysics>();
        int snaps = 0;
        // Subscribed before the first click, so that a snap at any point of the test is counted.
        _game.World.Bus.Subscribe("Line Snapped", () => snaps++);
        _game.Click("Take / put down");
        _game.Click("Cast");
        _game.RunUntil(() => reel.isOnLakebed, seconds: 10);
        _game.Click("Close bail");
        // The later lengths are measured from here, as the cast's own length may lie anywhere in
        // the range below.
        float cast = reel.lineOut;
        Assert.InRange(cast, 15f, 60f);

        HoldKey("Reel in", seconds: 2);
        // Two seconds of winding bring in about 6 m. The four-second pull then takes back about
        // 3.5 m of it, which leaves cast − 2.5.
        Assert.Equal(cast - 6f, reel.lineOut, 0.5f);

        HoldKey("Pull", seconds: 4);
        Assert.Equal(cast - 2.5f, reel.lineOut, 1f);

        // Out of a fight a snag costs less than 20 of the line's condition. In the fight the first
        // snag still holds and the second snaps it, after which the condition is back at 100.
        _game.Click("Snag on a tree");
        Assert.True(reel.LineCondition > 80f);
        _game.Click("Start fight");
        _game.Click("Snag on a tree");
        Assert.Equal(0, snaps);
        _game.Click("Snag on a tree");
        _game.Tick();
        Assert.Equal((1, 100f), (snaps, reel.LineCondition));
    }

    [Fact]
    public void The_simple_rod_gives_line_on_its_clutch_winds_a_fish_in_and_snaps_when_locked()
    {
        var rod = _game.Find<VoskSimpleRodReel>();
        _game.Click("Hook a fish");
        _game.Tick();
        float start = rod.LineOut;
        // The key stays down to the end of the test. The fish therefore gains line against the
        // winding at first, and the second fish meets a reel that is wound with the clutch at 10.
        _game.Hold(Key.R);

        _game.RunUntil(() => _game.World.Audio.Hears(TackleSounds.Clutch));
        Assert.Equal(26, rod.FishWeight);
        _game.Run(seconds: 6);
        Assert.True(rod.LineOut > start + 1f);
        _game.RunUntil(() => rod.LineOut < 3f, seconds: 60);
        Assert.False(rod.LineSnapped);

        while (rod.ClutchLevel < 10)
            _game.Click("Clutch +");
        _game.Click("Hook a fish");
        _game.RunUntil(() => _game.LogLines.Contains("Line Snapped!"), seconds: 10);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.2f, true)]
    public void The_line_is_straight_when_tight_and_sags_onto_the_water_when_slack(float tension, bool sags)
    {
        var line = _game.Find<FishingLineRenderer>();
        // The harness scripts are switched off so that only the end point, wind and tension set
        // below shape the line.
        _game.World.FindAll<FishingLineTestScript>().ForEach(harness => harness.Enabled = false);
        (line.EndPoint, line.Curve.Wind) = (
            line.StartPoint with { Y = -0.05f } + Vectors.Right * 12f,
            default
        );
        line.Curve.Tension = tension;

        _game.Run(seconds: 5);

        var points = line.Object.Require<LineRenderer>().Points;
        Assert.Equal((line.StartPoint, line.EndPoint), (points[0], points[^1]));
        // Finds how far the line hangs below the straight line between its ends, at its worst
        // point. With a start 3 m up, the straight line is at 1.475 m halfway out, so a point at
        // 0.5 m there hangs 0.975 m.
        float drop = points.Max(point =>
            float.Lerp(points[0].Y, -0.05f, (point.X - points[0].X) / 12f) - point.Y
        );
        Assert.True(sags ? drop > 0.5f : drop < 0.01f, $"It hangs {drop} m below the straight line.");
    }

    [Fact]
    public void The_older_set_up_scatters_its_items_on_the_bed_and_clears_them()
    {
        var world = _game.World;
        world.Create("Underwater Camera");
        var stone = new VoskSpawnableItem(new("Stone", _ => { })) { NumberToSpawn = 5 };
        var gear = world
            .Create("Gear")
            .Add(new spawnGear { UnderwaterObjects = [stone], TerrainLayer = Layers.Mask(Layers.Ground) });

        gear.setUpGear(world.Find("Peg No. 1")!);

        Assert.Equal(5, gear.SpawnedUnderwaterObjects.Count);
        Assert.All(
            gear.SpawnedUnderwaterObjects,
            item => Assert.Equal(world.Physics.Ground!.HeightAt(item.Position.XZ()), item.Position.Y, 0.01f)
        );
        // "Yes" asks for the clearing, and the tick lets the removal take effect before the
        // search.
        gear.MultipleButtonsAlertClosed("Yes");
        _game.Tick();
        Assert.Null(world.Find("Stone"));
    }

    /// <summary>
    /// Results are given from 0 to 360. 350 means −10 and passes unchanged, −100 is held at −80 and
    /// comes back as 280, and 200 is held at the upper limit of 80.
    /// </summary>
    [Theory]
    [InlineData(350f, 350f)]
    [InlineData(200f, 80f)]
    [InlineData(-100f, 280f)]
    public void The_tilt_clamps_angles_on_either_side_of_zero(float angle, float clamped) =>
        Assert.Equal(clamped, rodTiltScript.ClampAngle(angle, -80f, 80f));

    /// <summary>
    /// Holds an on-screen button with the mouse, not a keyboard key. The scene must have a button
    /// of that name, and the last tick lets the release be noticed before the test reads on.
    /// </summary>
    private void HoldKey(string name, float seconds)
    {
        _game.MoveMouseTo(_game.World.Find(name)!.Require<Button>().ScreenRect.Centre);
        _game.Press(MouseButton.Left, seconds);
        _game.Tick();
    }
}
