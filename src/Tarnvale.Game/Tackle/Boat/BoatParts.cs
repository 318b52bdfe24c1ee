using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Tackle;

/// <summary>The boat's motor and churned water, while it is given throttle or steering.</summary>
public sealed class VoskBaitBoatFx : Component
{
    private const float Idle = 0.1f;

    public required AudioSource audioSource;
    public required ParticleEmitter particleSystem;
    public float Accel;
    public float Steer;

    public bool MotorRunning { get; private set; }

    public void StartMotor()
    {
        MotorRunning = true;
        particleSystem.Play();
        audioSource.SetPlaying(true);
    }

    public void StopMotor()
    {
        MotorRunning = false;
        particleSystem.Stop();
        audioSource.SetPlaying(false);
    }

    protected override void OnEnabled() => StopMotor();

    protected override void OnFrame()
    {
        bool isDriven = MathF.Abs(Accel) > Idle || MathF.Abs(Steer) > Idle;
        if (isDriven && !MotorRunning)
            StartMotor();
        else if (!isDriven && MotorRunning)
            StopMotor();
    }
}

/// <summary>Shows the boat that was chosen with the equipment.</summary>
public sealed class VoskBaitBoatSelection : Component
{
    public required SceneObject AtomModel,
        MicroSimModel;

    public required VoskBaitboatControl BoatControl;

    protected override void OnSpawned()
    {
        string? chosen = World.Find<VoskEquipmentSelection>()?.BoatChosen;
        (AtomModel.Active, MicroSimModel.Active) = (chosen == "Atom", chosen == "MicroDog");
        if (AtomModel.Active || MicroSimModel.Active)
            BoatControl.BoatStyle = AtomModel.Active
                ? VoskBaitboatControl.Boat.Atom
                : VoskBaitboatControl.Boat.MicroDog;
    }
}

/// <summary>A marker without data or behaviour.</summary>
public sealed class VOSKBoatTriggers : Component;

/// <summary>
/// One of the boat's stops, carried just beyond its bow or its stern. The boat is told that it has met this
/// trigger for as long as the water there is too shallow, so no shore needs fencing.
/// </summary>
public sealed class BankStop(VoskBaitboatControl boat, Collider trigger) : Component
{
    /// <summary>Metres of water that the boat needs.</summary>
    private const float Draught = 0.15f;

    /// <summary>Metres above the water within which a staging is in the way.</summary>
    private const float Headroom = 2f;

    /// <summary>The layers of the bed and of whatever stands in the water.</summary>
    public int Obstacles;

    private bool _isTouching;

    protected override void OnEnabled() => _isTouching = false;

    protected override void OnFrame()
    {
        var above = Object.Position with { Y = Headroom };
        bool touches =
            boat.UsingBoat
            && World.Physics.Raycast(
                above,
                Vectors.Down,
                out _,
                Headroom + Draught,
                Obstacles,
                hitTriggers: false
            );
        if (touches != _isTouching)
            PhysicsWorld.Deliver(
                boat.Object,
                touches ? TouchHook.TriggerEntered : TouchHook.TriggerExited,
                trigger
            );
        _isTouching = touches;
    }
}
