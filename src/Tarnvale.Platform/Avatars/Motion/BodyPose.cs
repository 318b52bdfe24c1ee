namespace Tarnvale.Platform.Avatars;

/// <summary>Where a hand or a foot is.</summary>
/// <param name="Position">Of the wrist or the ankle.</param>
/// <param name="Rotation">Points +z along the fingers or toes, and +y out of the back of the hand or the top of the foot.</param>
/// <param name="Bend">The way in which the elbow or the knee points.</param>
/// <param name="Curl">0 for a flat hand and 1 for a fist; for a foot, how far the toes are bent up.</param>
public record struct LimbPose(Vector3 Position, Quaternion Rotation, Vector3 Bend, float Curl = 0f)
{
    /// <summary>The same for the limb on the other side.</summary>
    public readonly LimbPose Mirrored =>
        new(
            Position with
            {
                X = -Position.X,
            },
            Rotation with
            {
                Y = -Rotation.Y,
                Z = -Rotation.Z,
            },
            Bend with
            {
                X = -Bend.X,
            },
            Curl
        );

    public static LimbPose Lerp(in LimbPose from, in LimbPose to, float t) =>
        new(
            Vector3.Lerp(from.Position, to.Position, t),
            Quaternion.Lerp(from.Rotation, to.Rotation, t),
            Vector3.Lerp(from.Bend, to.Bend, t),
            float.Lerp(from.Curl, to.Curl, t)
        );
}

/// <summary>
/// A whole body's pose, in the <see cref="Skeleton"/>'s space. Limbs are given by where they end, so feet stay on
/// the ground and hands on what they hold however poses are blended. Turns are Euler degrees.
/// </summary>
public record struct BodyPose
{
    public Vector3 Hips;
    public Vector3 HipsTurn;

    /// <summary>Of the chest against the hips.</summary>
    public Vector3 BackTurn;

    /// <summary>Of the head against the chest.</summary>
    public Vector3 HeadTurn;

    public LimbPose LeftHand,
        RightHand,
        LeftFoot,
        RightFoot;

    public static BodyPose Lerp(in BodyPose from, in BodyPose to, float t) =>
        new()
        {
            Hips = Vector3.Lerp(from.Hips, to.Hips, t),
            HipsTurn = Vector3.Lerp(from.HipsTurn, to.HipsTurn, t),
            BackTurn = Vector3.Lerp(from.BackTurn, to.BackTurn, t),
            HeadTurn = Vector3.Lerp(from.HeadTurn, to.HeadTurn, t),
            LeftHand = LimbPose.Lerp(from.LeftHand, to.LeftHand, t),
            RightHand = LimbPose.Lerp(from.RightHand, to.RightHand, t),
            LeftFoot = LimbPose.Lerp(from.LeftFoot, to.LeftFoot, t),
            RightFoot = LimbPose.Lerp(from.RightFoot, to.RightFoot, t),
        };
}
