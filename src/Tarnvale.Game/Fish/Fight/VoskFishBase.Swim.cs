using Tarnvale.Game.Core;
using Tarnvale.Platform.Navigation;

namespace Tarnvale.Game.Fish;

// Where the fish wants to go: it wanders, bolts from the angler and the net, and comes in as it tires.
public sealed partial class VoskFishBase
{
    /// <summary>Metres that it must get beyond a fright's reach before the same thing frightens it again.</summary>
    private const float CalmingMargin = 2f;

    /// <summary>Metres: of the most erratic fish (x) and of the calmest (y).</summary>
    public Vector2 WanderRadius = new(2f, 30f);

    /// <summary>Metres from the angler, and from the net, at which it bolts.</summary>
    public float MinDistanceBeforeFleeing = 10f,
        MinDistanceBeforeFleeingNet = 5f;

    public float MinStaminaToFlee = 10f;

    /// <summary>Metres a second for a fresh fish.</summary>
    public float FleeSwimSpeed = 6f,
        RegularSwimSpeed = 2f;

    /// <summary>Metres of water in which a fish with strength left will not stay.</summary>
    public float PanicDepth = 1f;

    /// <summary>Metres that the line may drag the visible fish off the agent before the fish gives way and turns.</summary>
    public float MaxDistanceBeforeTurn = 4f;

    /// <summary>Factors by stamina.</summary>
    public Curve RadiusDecreaseCurve = [(0, 1), (100, 1)],
        SwimSpeedCurve = [(0, 0.5f), (100, 1)];

    public required ObjectTemplate SplashObject;

    private PathAgent _agent = null!;
    private Seeker _seeker = null!;
    private SceneObject? Player,
        LandingNet;
    private float StandardWanderRadius;
    private bool shallowTested,
        Fleeing,
        FleeingFromNet,
        DidTurn;

    /// <summary>It is on a flee path, and swims at <see cref="FleeSwimSpeed"/>.</summary>
    private bool _isBolting;

    protected override void OnAfterFrame()
    {
        if (FishObject is null)
            return;
        if (Startles(Player, MinDistanceBeforeFleeing, ref Fleeing))
            FleeFromPlayer();
        if (Startles(LandingNet, MinDistanceBeforeFleeingNet, ref FleeingFromNet))
            FleeFromNet();

        if (MathF.Abs(Object.Position.Y) < PanicDepth && CurrentStamina > 30f && !shallowTested)
        {
            Note("Water too shallow!");
            shallowTested = true;
            ChooseNewPosition();
        }
    }

    private void StartSwimming()
    {
        (Player, LandingNet) = (World.FindWithTag(Tags.Player), World.FindWithTag(Tags.LandingNet));
        StandardWanderRadius = Scalar.Lerp(WanderRadius.Y, WanderRadius.X, CalculatedErraticness);
        shallowTested = Fleeing = FleeingFromNet = DidTurn = _isBolting = false;
        if (Player is not null)
            FleeFromPlayer();
    }

    private void CalculateSwimSpeed() =>
        _agent.MaxSpeed =
            (_isBolting ? FleeSwimSpeed : RegularSwimSpeed) * SwimSpeedCurve.Evaluate(CurrentStamina);

    private void Swim()
    {
        if (!_agent.PathPending && (_agent.ReachedEndOfPath || !_agent.HasPath))
        {
            ChooseNewPosition();
            shallowTested = false;
        }
        if (DistanceFromFish > MaxDistanceBeforeTurn && !DidTurn)
        {
            Note("Too far away from fishbase");
            TurnAround();
        }
    }

    private bool Startles(SceneObject? threat, float reach, ref bool isFleeingIt)
    {
        float distance = threat.Exists() ? Object.DistanceTo(threat) : float.PositiveInfinity;
        isFleeingIt &= distance <= reach + CalmingMargin;
        return distance <= reach && CurrentStamina >= MinStaminaToFlee && !Fleeing && !FleeingFromNet;
    }

    private void FleeFromPlayer()
    {
        Fleeing = true;
        Flee(Player!, "Fleeing from player!");
    }

    private void FleeFromNet()
    {
        FleeingFromNet = true;
        Flee(LandingNet!, "Fleeing from Net!");
    }

    private void Flee(SceneObject threat, string line)
    {
        if (World.Random.Range(0, 4) == 1)
            World.Pool.Spawn(SplashObject, Object.Position with { Y = 0.01f }, Quaternion.Identity);
        Note(line);
        _seeker.FindFleePath(threat.Position, length: 10000, aim: 1f, spread: 4000, FleePathCompleted);
    }

    private void FleePathCompleted(FoundPath path)
    {
        Note("Flee Path Created.");
        if (!path.Error)
            HeadFor(path.Waypoints[^1], isBolting: true);
    }

    private void ChooseNewPosition()
    {
        Note("Picking new random position.");
        HeadFor(PickRandomPoint());
    }

    /// <summary>Around itself while it is strong, and around the rod tip once it is tiring.</summary>
    private Vector3 PickRandomPoint()
    {
        var centre = CurrentStamina > 50f ? Object : RodTip ?? Object;
        float currentRadius = StandardWanderRadius * RadiusDecreaseCurve.Evaluate(CurrentStamina);
        return centre.Position + World.Random.InsideUnitSphere() * currentRadius;
    }

    private void TurnAround()
    {
        DidTurn = true;
        Note("Turning around..");
        var (centre, radius) = RodTip is { } tip
            ? ((Object.Position + tip.Position) / 2f, Object.DistanceTo(tip) / 2f)
            : (Vector3.Zero, 0f);
        HeadFor(centre + World.Random.InsideUnitSphere() * radius);
        After(4f, FinishedTurn);
    }

    private void FinishedTurn() => DidTurn = false;

    private void HeadFor(Vector3 destination, bool isBolting = false)
    {
        _isBolting = isBolting;
        _agent.Destination = destination with { Y = 0f };
        _agent.SearchPath();
    }
}
