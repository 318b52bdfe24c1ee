/*
 * Walks, turns and jumps the angler about the first venue with real keys and mouse movement, and
 * measures where the body and the shown camera end up. Body and Eye are looked up afresh on each
 * use, so Eye follows a change of camera. Most checks are made in the angler's own frame or as
 * angles, with a tolerance for the steps of the simulation.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Input;

namespace Tarnvale.Tests.Game.Angler;

public sealed class WalkingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case walks in a game of
    /// its own and disposes of it.
    /// </summary>
    private readonly TestGame _game = TestGame.AtVenue();

    private SceneObject Body => _game.Bot.Angler.Object;
    private SceneObject Eye => Camera.Shown(_game.World)!.Object;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Distances are for half a second: 1.5 ahead is a pace of 3 a second. Two keys together give
    /// 1.06 each way, and the root of 1.06² + 1.06² is again 1.5, so a diagonal is no faster. Shift
    /// alone runs ahead at 6.5 a second, and opposite keys cancel out.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.5f, Key.W)]
    [InlineData(1.06f, 1.06f, Key.W, Key.D)]
    [InlineData(0f, 3.25f, Key.Shift)]
    [InlineData(0f, 0f, Key.A, Key.D)]
    public void Half_a_second_of_keys_carries_the_angler_this_far(float right, float ahead, params Key[] keys)
    {
        _game.Bot.GoToPeg().WalkTo(Body.ToWorld(new(0f, 0f, -3f)));
        _game.Bot.Face(_game.Bot.Angler.ChosenPeg!.Euler.Y);
        // Taken after the turn towards the peg, so that ToLocal yields x as right and z as ahead
        // whichever way the peg faces.
        var start = Body.WorldPose;

        Array.ForEach(keys, key => _game.Hold(key));
        _game.Run(0.5f);

        Assert.InRange(Vector2.Distance(new(right, ahead), start.ToLocal(Body.Position).XZ()), 0f, 0.1f);
    }

    [Fact]
    public void The_view_stops_short_of_turning_over_and_stays_still_behind_a_window()
    {
        _game.MoveMouseBy(new(0f, -5000f));
        // The second push shows that the view rests at the limit of -75 degrees and does not creep
        // past it.
        _game.MoveMouseBy(new(0f, -5000f));
        Assert.Equal(-75f, Eye.Euler.X, 0.1f);

        _game.Press(Actions.Pause);
        var before = Eye.WorldPose;
        _game.MoveMouseBy(new(300f, 300f));
        _game.Press(Key.W, seconds: 0.5f);

        Assert.False(_game.World.Input.IsPointerCaptured);
        Assert.Equal(before.Position, Eye.Position);
        Assert.Equal(0f, Rotations.Angle(before.Rotation, Eye.Rotation), 0.1f);
    }

    [Theory]
    [InlineData(0f)] // off the end of the staging
    [InlineData(70f)] // into the margin beside it
    public void Running_and_jumping_at_the_lake_never_ends_in_it(float bearing)
    {
        _game.Bot.GoToPeg().Face(Body.Euler.Y + bearing);
        _game.Run(3f);

        _game.Hold(Actions.Run);
        for (int jump = 0; jump < 8; jump++)
            _game.Press(Actions.Jump, seconds: 0.7f);
        _game.Release(Actions.Run);
        _game.Run(1f);

        // The water lies at height 0, so a middle above 0.9 means that the angler still stands on
        // something.
        Assert.True(Body.Position.Y > 0.9f, $"The angler's middle is at {Body.Position.Y}.");
    }

    [Fact]
    public void The_whole_path_can_be_walked_and_leads_back_to_the_start()
    {
        var path = Tarnvale.Content.Lakes.Lake.Named(TestGame.FirstVenue).Path;
        // Every second point is enough to follow the path: with ten points the stops are 2, 4, 6
        // and 8. Point 0 is never a target, so the check below allows a gap of 7 to it.
        for (int i = 2; i < path.Count; i += 2)
            _game.Bot.WalkTo(path[i], within: 1f);

        Assert.InRange(Vector3.Distance(Body.Position, path[0]), 0f, 7f);
    }

    [Fact]
    public void In_a_fight_the_mouse_works_the_rod_while_the_eyes_stay_on_the_fish()
    {
        _game.Bot.GoToPeg().SetUp().RigAll();
        var rod = _game.HookFish("Common Carp", 20 * 16).Bot.Angler.RodInHand!.Object;

        for (int tick = 0; tick < 60; tick++)
            _game.MoveMouseBy(new(8f, -8f));

        Assert.True(rod.LocalEuler is { X: < -5f, Y: > 5f }, $"The rod is turned by {rod.LocalEuler}.");
        Assert.InRange(Vectors.Angle(Eye.Forward, _game.Fish!.Object.Position - Eye.Position), 0f, 8f);
    }

    [Fact]
    public void Binoculars_steady_the_view_and_give_it_back_as_it_was()
    {
        // Returns the signed turn that one fixed mouse movement causes. DeltaAngle takes the short
        // way round, so a turn from 350 to 10 degrees counts as 20 and not -340.
        float TurnOf100Pixels()
        {
            float before = Body.Euler.Y;
            _game.MoveMouseBy(new(100f, 0f));
            return Scalar.DeltaAngle(before, Body.Euler.Y);
        }
        float usual = TurnOf100Pixels();

        _game.Press(Actions.Binoculars);
        Assert.Equal(VoskCamera.Binoculars, _game.ActiveCameraName);
        Assert.Equal(usual / 8f, TurnOf100Pixels(), 0.01f);

        _game.Press(Actions.Binoculars);
        Assert.Equal(VoskCamera.Player, _game.ActiveCameraName);
        Assert.Equal(usual, TurnOf100Pixels(), 0.01f);
    }
}
