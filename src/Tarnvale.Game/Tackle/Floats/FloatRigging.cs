using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Tackle;

/// <summary>
/// Joins a float to the hookbait of its rig. The bait slides up to the float for the cast and down to depth once
/// it is in, and whatever a fish does to the bait shows on the float.
/// </summary>
public sealed class FloatRigging(VoskBasicFloat basicFloat, VoskRig rig) : Component
{
    /// <summary>Metres. At full depth the bait would trail on the bank and hold the cast back.</summary>
    private const float CastingLength = 0.3f;

    private SpringJoint? _baitJoint;
    private bool _wasApproached;
    private bool _wasHeld;

    protected override void OnDespawned()
    {
        Bus.UnsubscribeAll(this);
        (_baitJoint, _wasApproached, _wasHeld) = (null, false, false);
    }

    protected override void OnPhysicsStep()
    {
        if (rig.spawnedBait is not { } bait)
            return;
        if (_baitJoint is null)
        {
            _baitJoint = bait.Require<SpringJoint>();
            bait.Teleport(Object.Position + Vectors.Down * 0.1f, Quaternion.Identity);
            Bus.Subscribe(TackleMessages.LineBite + rig.messageTarget, LineBite);
        }
        if (_wasHeld && !rig.IsBaitHeld)
            Slacken(bait);
        // With a fish on, the float slides down to it, or it could not be drawn to the net.
        bool hangsAtDepth = basicFloat.IsFishing && !rig.RodAndReelScript.isPlayingFish;
        float wanted = hangsAtDepth ? basicFloat.RigDepth : CastingLength;
        float length = _baitJoint.MaxDistance;
        _baitJoint.MaxDistance = hangsAtDepth
            ? wanted
            : MathF.Min(length, MathF.Max(wanted, Object.DistanceTo(bait) - 0.05f));
        ShowBites();
    }

    private void ShowBites()
    {
        var (isApproached, isHeld) = (rig.baitDataScript is { BaitTaken: true }, rig.IsBaitHeld);
        if (isHeld && !_wasHeld)
            basicFloat.TakeFloatUnder();
        else if (_wasHeld && !isHeld && basicFloat.IsFishing)
            basicFloat.ReleaseFloat();
        else if (isApproached && !_wasApproached && basicFloat.IsSettled)
            basicFloat.WiggleFloat();
        (_wasApproached, _wasHeld) = (isApproached, isHeld);
    }

    /// <summary>A fish that lets go leaves both lines stretched, and they would fling the float onto the bank.</summary>
    private void Slacken(SceneObject bait)
    {
        var rod = rig.RodAndReelScript;
        rod.lineOut = MathF.Max(rod.lineOut, Object.DistanceTo(rod.rodTip));
        rig.springJoint?.MaxDistance = MathF.Max(rig.springJoint.MaxDistance, rod.lineOut);
        bait.Teleport(Object.Position, bait.Rotation);
        rig.Launch(Vector3.Zero);
    }

    private void LineBite()
    {
        if (basicFloat.IsSettled)
            basicFloat.ShortWiggleFloat();
    }
}
