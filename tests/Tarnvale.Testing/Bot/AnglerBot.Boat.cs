using Tarnvale.Game.Angler;
using Tarnvale.Game.Tackle;
using static Tarnvale.Game.Core.GameManager;

namespace Tarnvale.Testing;

// Driving the bait boat, and watching a float.
public sealed partial class AnglerBot
{
    /// <summary>Metres below the surface at which a float's tip is out of sight.</summary>
    private const float FloatGone = 0.6f;

    public SceneObject Boat =>
        Angler.m_BaitBoat ?? throw new InvalidOperationException("No bait boat was brought.");

    /// <summary>Launches the boat, or has it back.</summary>
    public AnglerBot SwitchBoat()
    {
        bool isLaunching = State != PlayerState.UsingBaitboat;
        CloseSetup().Rest().Press(Actions.BaitBoat);
        game.RunUntil(() => State == PlayerState.UsingBaitboat == isLaunching, seconds: 1);
        game.Run(FadeSeconds);
        return this;
    }

    /// <summary>Steers for a place, and tells whether the boat got there in that time.</summary>
    public bool DriveBoatTo(Vector3 place, float seconds = 90f)
    {
        bool isThere = game.TryRunUntil(
            () =>
            {
                var way = (place - Boat.Position) with { Y = 0f };
                float turn = Scalar.DeltaAngle(Boat.Forward.Heading(), way.Heading());
                _hands.DriveBoat(new(Math.Clamp(turn / 15f, -1f, 1f), MathF.Abs(turn) < 30f ? 1f : 0f));
                // It carries its way for about this far.
                return way.Length() < 1.2f;
            },
            seconds
        );
        _hands.DriveBoat(default);
        game.Run(2f);
        return isThere;
    }

    /// <summary>Watches the float of the rod in hand, and tells whether it went under within that time.</summary>
    public bool WaitForFloatToGo(float seconds = 900f)
    {
        var seen = Rod.spawnedTackleObject!.Require<VoskBasicFloat>().floatModel;
        return game.TryRunUntil(() => seen.Position.Y < -FloatGone, seconds);
    }
}
