using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Fish;

/// <summary>A fish's mouth: it takes a hookbait out of the hands of physics, keeps it seated, and gives it back.</summary>
public sealed class VoskHookPosition : Component
{
    /// <summary>Between the lips, on a bone of the model.</summary>
    public required SceneObject HookObject;

    /// <summary>The bait in the mouth. It is the rig's, which may despawn it at any time.</summary>
    public SceneObject? BaitObject
    {
        get => field?.Parent == HookObject ? field : null;
        private set;
    }

    public void SeatBait(SceneObject bait)
    {
        SetHeld(bait, true);
        bait.SetParent(HookObject);
        (bait.LocalPosition, bait.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        BaitObject = bait;
    }

    public void FreeBait()
    {
        if (BaitObject is { } bait)
        {
            bait.SetParent(null);
            SetHeld(bait, false);
        }
        BaitObject = null;
    }

    protected override void OnAfterFrame() => BaitObject?.LocalPosition = Vector3.Zero;

    private static void SetHeld(SceneObject bait, bool held)
    {
        var body = bait.Require<Body>();
        (body.IsKinematic, body.UseGravity) = (held, !held);
        bait.Get<VOSKBaitObject>()?.BaitTaken = held;
    }
}
