namespace Tarnvale.Platform.Avatars;

/// <summary>Draws a part of the body towards an object.</summary>
public sealed class Effector
{
    public SceneObject? Target { get; set; }

    /// <summary>0 leaves the part to the animation and 1 brings it all the way. A hand meets its target with the palm.</summary>
    public float PositionWeight { get; set; }

    /// <summary>How far a hand turns to have its fingers along the target's +z and its back towards +y.</summary>
    public float RotationWeight { get; set; }

    /// <summary>How far a hand closes on its target, 0 to 1, in place of what the animation says.</summary>
    public float? Grip { get; set; }
}

/// <summary>Brings the hands and shoulders of the animated avatar beside it to their targets.</summary>
public sealed class BodyIK : Component, IPoseModifier
{
    /// <summary>Centimetres from the shoulder beyond which a hand starts to pull the body after it.</summary>
    private const float ComfortableReach = 53f;

    /// <summary>The middle of the palm's skin, from the wrist.</summary>
    private static readonly Vector3 Palm = new(0f, -1.9f, 7.5f);

    public Effector LeftHand { get; } = new();
    public Effector RightHand { get; } = new();
    public Effector LeftShoulder { get; } = new();
    public Effector RightShoulder { get; } = new();

    /// <summary>How much the body gives to a hand that cannot reach, sideways and forwards; 0 or less for not at all.</summary>
    public float PullBodyHorizontal { get; set; }

    /// <summary>The same, up and down.</summary>
    public float PullBodyVertical { get; set; }

    public void Modify(ref BodyPose pose, Rig rig)
    {
        pose.Hips +=
            (Shift(LeftShoulder, pose, rig, Skeleton.Left) + Shift(RightShoulder, pose, rig, Skeleton.Right))
            / 2f;
        var overreach =
            Reach(LeftHand, ref pose.LeftHand, rig, rig.ShoulderIn(pose, Skeleton.Left))
            + Reach(RightHand, ref pose.RightHand, rig, rig.ShoulderIn(pose, Skeleton.Right));
        pose.Hips +=
            overreach
            * Vector3.Max(new(PullBodyHorizontal, PullBodyVertical, PullBodyHorizontal), Vector3.Zero)
            / 2f;
    }

    private static Vector3 Shift(Effector shoulder, in BodyPose pose, Rig rig, BodySide side) =>
        shoulder.Target.Exists()
            ? (rig.ToSkeleton(shoulder.Target.Position) - rig.ShoulderIn(pose, side))
                * shoulder.PositionWeight
            : Vector3.Zero;

    /// <summary>Moves a hand, and gives how far it then is beyond easy reach.</summary>
    private static Vector3 Reach(Effector effector, ref LimbPose hand, Rig rig, Vector3 shoulder)
    {
        if (!effector.Target.Exists() || effector.PositionWeight <= 0f)
            return Vector3.Zero;
        hand.Rotation = Rotations.Slerp(
            hand.Rotation,
            rig.Root.Rotation.Inverse() * effector.Target.Rotation,
            effector.RotationWeight
        );
        var wrist = rig.ToSkeleton(effector.Target.Position) - hand.Rotation.Rotate(Palm);
        hand.Position = Vectors.Lerp(hand.Position, wrist, effector.PositionWeight);
        hand.Curl = Scalar.Lerp(hand.Curl, effector.Grip ?? hand.Curl, effector.PositionWeight);
        var arm = hand.Position - shoulder;
        return arm - arm.ClampLength(ComfortableReach);
    }
}
