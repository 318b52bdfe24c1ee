using Tarnvale.Platform.Graphics;
using static Tarnvale.Platform.Avatars.Skeleton;

namespace Tarnvale.Platform.Avatars;

/// <summary>An avatar's bones as objects, and the inverse kinematics that bring them into a <see cref="BodyPose"/>.</summary>
public sealed class Rig
{
    /// <summary>Degrees by which each knuckle bends in a fist.</summary>
    private static readonly float[] FingerBend = [72f, 92f, 58f],
        ThumbBend = [26f, 34f, 48f];

    private readonly SceneObject[] _bones = new SceneObject[Skeleton.Bones.Count];
    private readonly Vector3[] _rest = new Vector3[Skeleton.Bones.Count];

    // Where each bone is and how it is turned in the skeleton's space, as far as the pose has been worked out.
    private readonly Vector3[] _position = new Vector3[Skeleton.Bones.Count];
    private readonly Quaternion[] _turn = new Quaternion[Skeleton.Bones.Count];
    private readonly float[] _curl = new float[2];

    internal Rig(SceneObject owner)
    {
        Root = owner.AddChild("Root");
        foreach (var (index, bone) in Skeleton.Bones.Index())
            _bones[index] = (bone.Parent < 0 ? Root : _bones[bone.Parent]).AddChild(bone.Name);
        _bones[Head]
            .AddChild(
                "NoseBase",
                (HeadCentre + new Vector3(0f, -4.5f, 9.5f) - Skeleton.Bones[Head].Joint) * MetresPerUnit
            );
    }

    /// <summary>Scaled to the avatar's height.</summary>
    public SceneObject Root { get; }

    /// <summary>Numbered as in the <see cref="Skeleton"/>.</summary>
    public IReadOnlyList<SceneObject> Bones => _bones;

    /// <summary>A point of the world in the skeleton's space.</summary>
    public Vector3 ToSkeleton(Vector3 worldPoint) => Root.ToLocal(worldPoint) / MetresPerUnit;

    /// <summary>Where a shoulder would be in a pose.</summary>
    public Vector3 ShoulderIn(in BodyPose pose, BodySide side)
    {
        var hips = Rotations.Euler(pose.HipsTurn);
        return pose.Hips
            + hips.Rotate(_rest[Spine] - _rest[Hips])
            + (hips * Rotations.Euler(pose.BackTurn * 0.5f)).Rotate(_rest[Chest] - _rest[Spine])
            + (hips * Rotations.Euler(pose.BackTurn)).Rotate(_rest[side.UpperArm] - _rest[Chest]);
    }

    public void Apply(in BodyPose pose)
    {
        var hips = Rotations.Euler(pose.HipsTurn);
        (_position[Hips], _turn[Hips]) = (pose.Hips, hips);
        _bones[Hips].LocalPosition = pose.Hips * MetresPerUnit;
        _bones[Hips].LocalRotation = hips;
        Turn(Spine, hips * Rotations.Euler(pose.BackTurn * 0.5f));
        Turn(Chest, hips * Rotations.Euler(pose.BackTurn));
        Turn(Neck, _turn[Chest] * Rotations.Euler(pose.HeadTurn * 0.4f));
        Turn(Head, _turn[Chest] * Rotations.Euler(pose.HeadTurn));
        PoseArm(Left, pose.LeftHand);
        PoseArm(Right, pose.RightHand);
        PoseLeg(Left, pose.LeftFoot);
        PoseLeg(Right, pose.RightFoot);
    }

    /// <summary>Moves the joints to where a body has them, and binds its skin to them.</summary>
    internal void Fit(Tailor tailor, SkinnedRenderer skin)
    {
        Root.LocalScale = Vector3.One;
        var turns = Array.ConvertAll(_bones, bone => bone.LocalRotation);
        foreach (var (index, bone) in Skeleton.Bones.Index())
        {
            _rest[index] = tailor.Joint(index);
            _bones[index].LocalPosition =
                (_rest[index] - (bone.Parent < 0 ? default : _rest[bone.Parent])) * MetresPerUnit;
            _bones[index].LocalRotation = Quaternion.Identity;
        }
        skin.Bind(_bones);
        foreach (var (bone, turn) in _bones.Zip(turns))
            bone.LocalRotation = turn;
        Root.LocalScale = new(tailor.Scale);
    }

    private Vector3 JointOf(int bone)
    {
        int parent = Skeleton.Bones[bone].Parent;
        return _position[parent] + _turn[parent].Rotate(_rest[bone] - _rest[parent]);
    }

    private void Turn(int bone, Quaternion turn)
    {
        (_position[bone], _turn[bone]) = (JointOf(bone), turn);
        _bones[bone].LocalRotation = _turn[Skeleton.Bones[bone].Parent].Inverse() * turn;
    }

    private void PoseArm(BodySide side, in LimbPose hand)
    {
        // The shoulder follows the hand a little of the way.
        var reach = _turn[Chest].Inverse().Rotate(hand.Position - JointOf(side.Collar));
        Turn(
            side.Collar,
            _turn[Chest]
                * Rotations.Euler(0f, -side.Sign * reach.Z * 0.25f, side.Sign * (reach.Y + 36f) * 0.2f)
        );

        var forearm = Reach(side.UpperArm, hand, restBend: -Vectors.Forward);
        var turn = hand.Rotation * HandRest(side).Inverse();
        // A wrist cannot twist: most of the hand's roll belongs to the forearm.
        var axis = (_rest[side.Hand] - _rest[side.Forearm]).Normalized();
        var rolled = Rotations.FromTo(turn.Rotate(axis), forearm.Rotate(axis)) * turn;
        Turn(side.Forearm, Rotations.Slerp(forearm, rolled, 0.55f));
        Turn(side.Hand, turn);
        CurlFingers(side, hand.Curl);
    }

    private void PoseLeg(BodySide side, in LimbPose foot)
    {
        Turn(side.Shin, Reach(side.Thigh, foot, restBend: Vectors.Forward));
        Turn(side.Foot, foot.Rotation);
        Turn(side.Toes, foot.Rotation * Rotations.Euler(-70f * foot.Curl, 0f, 0f));
    }

    /// <summary>Turns the upper bone of a limb so that it can end where it should, and gives the lower bone's turn.</summary>
    private Quaternion Reach(int upper, in LimbPose limb, Vector3 restBend)
    {
        var (upperRest, lowerRest) = (_rest[upper + 1] - _rest[upper], _rest[upper + 2] - _rest[upper + 1]);
        var (a, b) = (upperRest.Length(), lowerRest.Length());
        var toEnd = limb.Position - JointOf(upper);
        float span = Math.Clamp(toEnd.Length(), (a + b) * 0.2f, (a + b) * 0.999f);
        var line = toEnd.Normalized();
        var bend = limb.Bend.ProjectOnPlane(line).Normalized();
        float along = (a * a - b * b + span * span) / (2f * span);
        var middle = line * along + bend * MathF.Sqrt(MathF.Max(a * a - along * along, 0f));
        var hinge = Vector3.Cross(line, bend);
        Turn(upper, Aim(upperRest, middle));
        return Aim(lowerRest, line * span - middle);

        Quaternion Aim(Vector3 rest, Vector3 now) =>
            Rotations.Look(now, hinge) * Rotations.Look(rest, Vector3.Cross(rest, restBend)).Inverse();
    }

    private void CurlFingers(BodySide side, float curl)
    {
        ref float last = ref _curl[side == Left ? 0 : 1];
        if (MathF.Abs(curl - last) < 0.002f)
            return;
        last = curl;
        var hand = HandRest(side);
        var (across, back) = (hand.Rotate(Vectors.Right), hand.Rotate(Vectors.Up));
        var thumbHinge = hand.Rotate(side.Mirror(new(0.45f, 0.72f, 0.62f))) * side.Sign;
        for (int finger = 0; finger < BodySide.Fingers; finger++)
        {
            for (int knuckle = 0; knuckle < BodySide.Knuckles; knuckle++)
            {
                // The fingers are sculpted spread, and close up as they bend.
                float gather =
                    knuckle > 0 ? 0f
                    : finger == 0 ? 26f
                    : (2.2f - finger) * 8f;
                _bones[side.Finger(finger, knuckle)].LocalRotation =
                    (
                        finger == 0
                            ? Rotations.Around(
                                thumbHinge,
                                ThumbBend[knuckle]
                                    * (
                                        knuckle == 0
                                            ? Scalar.SmoothStep(0.35f, 0.8f, curl) * 2f - 0.55f
                                            : curl * curl
                                    )
                            )
                            : Rotations.Around(across, FingerBend[knuckle] * curl * (0.85f + 0.06f * finger))
                    ) * Rotations.Around(back, gather * side.Sign);
            }
        }
    }
}
