using Tarnvale.Platform.Net;
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Game.Online;

/// <summary>Pulls another player's angler towards the pose that they last reported.</summary>
public sealed class VOSKOnlineSyncPosition : Component
{
    // Metres. No venue is near this big, and sums with far bigger numbers are no longer finite.
    private const float EdgeOfTheWorld = 10_000f;

    /// <summary>Metres a second.</summary>
    public float MoveSpeed = 2f;

    /// <summary>The share of the remaining turn that is made in a second.</summary>
    public float RotSpeed = 2f;

    /// <summary>Metres. Further off than this, the player has been moved to a peg, and the copy jumps there too.</summary>
    public float JumpDistance = 6f;

    private bool beginUpdates;
    private Vector3 TargetPos;
    private Quaternion TargetRot = Quaternion.Identity;

    /// <summary>Whether a pose from another player could be that of an angler.</summary>
    public static bool IsPlausible(Vector3 position, Quaternion rotation) =>
        position.Length() < EdgeOfTheWorld && MathF.Abs(rotation.Length() - 1f) < 0.1f;

    public void SetPR(Vector3 position, Quaternion rotation)
    {
        if (IsPlausible(position, rotation))
            (TargetPos, TargetRot) = (position, Quaternion.Normalize(rotation));
    }

    protected override void OnCreated() =>
        Object.Require<NetworkObject>().Offer<Vector3, Quaternion>(ChannelNames.SetPose, SetPR);

    protected override void OnFrame()
    {
        if (!beginUpdates && TargetPos == Vector3.Zero)
            return;
        if (!beginUpdates || Vector3.Distance(Object.Position, TargetPos) > JumpDistance)
            Object.Teleport(TargetPos, TargetRot);
        beginUpdates = true;
        Object.SetPose(
            Vectors.MoveTowards(Object.Position, TargetPos, MoveSpeed * DeltaTime),
            Quaternion.Lerp(Object.Rotation, TargetRot, Scalar.Clamp01(RotSpeed * DeltaTime))
        );
    }
}
