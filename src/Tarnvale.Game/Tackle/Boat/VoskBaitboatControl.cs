using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Tackle;

/// <summary>
/// The radio-controlled bait boat. It waits on the bank, is launched for an outing and is back the moment that
/// ends. This file holds the outing and the driving.
/// </summary>
public sealed partial class VoskBaitboatControl : Component
{
    public enum Boat
    {
        Atom,
        MicroDog,
    }

    /// <summary>The names of the triggers that stop it going ahead and astern.</summary>
    public const string FrontTrigger = "Front Trigger",
        RearTrigger = "Rear Trigger";

    public const string RadarView = "Radar";

    /// <summary>Follows with <see cref="virtualCamera"/>; otherwise the angler watches it from the bank.</summary>
    public bool UseFollowCam = true;

    /// <summary>Drives its body by force and torque; otherwise moves the object directly.</summary>
    public bool UsePhysics = true;

    /// <summary>For driving by physics: newtons, newton-metres, and the part of an axis that is ignored.</summary>
    public float SpeedForce = 0.01f,
        TurnTorque = 0.01f,
        SteeringDeadzone = 0.2f;

    /// <summary>For driving directly: how fast throttle and steering follow the controls, per second.</summary>
    public float AccelSpeed,
        SteerSpeed;

    /// <summary>For driving directly: metres a tick at full throttle.</summary>
    public float MaxSpeed = 0.01f;

    public SceneObject? BoatLight;
    public required FollowCamera virtualCamera;
    public IReadOnlyList<LensFlare> AtomFlares = [],
        MicroFlares = [];
    public Boat BoatStyle;

    private VoskBaitBoatFx BaitBoatFx = null!;
    private Body BoatRigidbody = null!;
    private VoskFishFinderSonar? fishFinderSonar;
    private Vector3 InWaterPos;
    private Vector3 OutWaterPos;
    private Quaternion OutWaterRot;

    /// <summary>The eased throttle and steering.</summary>
    private float YInput,
        XInput;

    public bool UsingBoat { get; private set; }
    public float BoatX { get; private set; }
    public float BoatY { get; private set; }
    public bool CanMoveForward { get; private set; } = true;
    public bool CanMoveBackward { get; private set; } = true;

    public void UseBoat()
    {
        TackleNotices.Show("Using Bait Boat", 2f);
        DidDropRig = BaitDropped = HoldingRig = false;
        Object.Teleport(InWaterPos, Object.Rotation);
        SetInUse(true);
    }

    public void StopUsingBoat()
    {
        if (HoldingRig)
            LetRigFall("Rig Dropped");
        SetInUse(false);
        Object.Teleport(OutWaterPos, OutWaterRot);
    }

    protected override void OnSpawned()
    {
        UseFollowCam = World.Settings.IsOn("BaitBoat Follow", whenMissing: true);
        AutoBail = World.Settings.IsOn("Auto Bailarm", whenMissing: true);
        (BaitBoatFx, BoatRigidbody) = (Object.Require<VoskBaitBoatFx>(), Object.Require<Body>());
        fishFinderSonar = World.Find<VoskFishFinderSonar>();
        (OutWaterPos, OutWaterRot) = (Object.Position, Object.Rotation);
        InWaterPos = Object.ToWorld(new(0f, -Object.Position.Y, 2f));
        (CanMoveForward, CanMoveBackward, HoldingRig) = (true, true, false);
        SwitchEquipment(on: false);
        World.Find<VOSKPoiManager>()?.Init();
    }

    // Packed away in the middle of an outing, it must give back the view.
    protected override void OnDespawned()
    {
        if (UsingBoat)
            SetInUse(false);
    }

    protected override void OnFrame()
    {
        if (!UsingBoat)
            return;
        ReadLoadControls();
        BoatX = World.Input.Axis(Actions.BoatX);
        BoatY = Math.Clamp(
            World.Input.Axis(Actions.BoatY),
            CanMoveBackward ? -1f : 0f,
            CanMoveForward ? 1f : 0f
        );
        (BaitBoatFx.Accel, BaitBoatFx.Steer) = (BoatY, BoatX);
    }

    protected override void OnPhysicsStep()
    {
        if (UsePhysics)
            DriveByForce();
        else if (UsingBoat)
            DriveDirectly();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        YInput = 0f;
        SetFreeOf(other, false);
    }

    protected override void OnTriggerExited(Collider other) => SetFreeOf(other, true);

    private void SetFreeOf(Collider stop, bool isFree)
    {
        if (stop.Object.Name == FrontTrigger)
            CanMoveForward = isFree;
        else if (stop.Object.Name == RearTrigger)
            CanMoveBackward = isFree;
    }

    private void SetInUse(bool inUse)
    {
        UsingBoat = inUse;
        // The last outing's way must not carry into this one, nor its motor run on on the bank.
        BoatX = BoatY = XInput = YInput = BaitBoatFx.Accel = BaitBoatFx.Steer = 0f;
        SwitchEquipment(inUse);
        if (UseFollowCam)
            virtualCamera.Enabled = inUse;
        else if (GameManager.Instance?.VoskController is { } controller)
            (controller.LookAtTarget, controller.DoLookAt, controller.DoZoom) = (
                inUse ? Object : null,
                inUse,
                inUse
            );
        if (inUse)
            World.Views.Show(RadarView);
        else
            World.Views.Hide(RadarView);
    }

    private void SwitchEquipment(bool on)
    {
        BoatLight?.Active = on;
        fishFinderSonar?.InUse = on;
        foreach (var flare in AtomFlares)
            flare.Enabled = on && BoatStyle == Boat.Atom;
        foreach (var flare in MicroFlares)
            flare.Enabled = on && BoatStyle == Boat.MicroDog;
    }

    private void DriveByForce()
    {
        if (BoatRigidbody.UseGravity != UsingBoat)
            (BoatRigidbody.UseGravity, BoatRigidbody.IsKinematic) = (UsingBoat, !UsingBoat);
        if (MathF.Abs(BoatY) > SteeringDeadzone)
            BoatRigidbody.AddRelativeForce(Vectors.Forward * SpeedForce * BoatY);
        if (MathF.Abs(BoatX) > SteeringDeadzone)
            BoatRigidbody.AddRelativeTorque(Vectors.Up * TurnTorque * BoatX);
    }

    private void DriveDirectly()
    {
        YInput += (BoatY - YInput) * AccelSpeed * DeltaTime;
        XInput += (BoatX - XInput) * SteerSpeed * DeltaTime;
        Object.Position += Object.Forward * MaxSpeed * YInput * Sixtieths.PerTick;
        Object.Turn(Vectors.Up * XInput * Sixtieths.PerTick);
    }
}
