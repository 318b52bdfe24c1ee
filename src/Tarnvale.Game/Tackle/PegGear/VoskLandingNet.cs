using Tarnvale.Game.Core;
using Tarnvale.Game.Fish;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Tackle;

/// <summary>Lands a played fish that stays inside the net for longer than <see cref="maxTimeInNet"/>.</summary>
public sealed class VoskLandingNet : Component
{
    /// <summary>Seconds after a release before the net works again.</summary>
    private const float RearmDelay = 10f;

    /// <summary>The whole net, which goes back to where it was parked after each release.</summary>
    public required SceneObject parentTransform;

    /// <summary>Seconds.</summary>
    public float maxTimeInNet = 1f;

    private int _ticksInNet;
    private bool _canNet = true;
    private bool _inNet;
    private Vector3 _startPos;
    private Quaternion _startRot = Quaternion.Identity;

    protected override void OnSpawned()
    {
        // Packing away cancels the call that would have armed it.
        ResetNet();
        After(0.1f, GetPosRot);
        Bus.Subscribe("Fish Released", FishReleased);
    }

    protected override void OnDespawned() => Bus.UnsubscribeAll(this);

    protected override void OnTriggerEntered(Collider other) => _inNet |= _canNet && other.HasTag(Tags.Fish);

    protected override void OnTriggerExited(Collider other)
    {
        if (other.HasTag(Tags.Fish))
            (_inNet, _ticksInNet) = (false, 0);
    }

    protected override void OnPhysicsStep()
    {
        // A fish that was never struck, or has been lost, swims on for a while and must not be booked.
        bool counts = _inNet && _canNet && GameManager.Instance is { IsFishOn: true };
        _ticksInNet = counts ? _ticksInNet + 1 : 0;
        if (_ticksInNet > maxTimeInNet * World.TicksPerSecond)
            FishCaught();
    }

    private void GetPosRot() => (_startPos, _startRot) = (parentTransform.Position, parentTransform.Rotation);

    private void FishCaught()
    {
        (_canNet, _inNet, _ticksInNet) = (false, false, 0);
        VOSKFishLandManager.Inst?.FishNetted();
    }

    private void FishReleased()
    {
        parentTransform.Teleport(_startPos, _startRot);
        After(RearmDelay, ResetNet);
    }

    private void ResetNet() => (_canNet, _inNet, _ticksInNet) = (true, false, 0);
}
