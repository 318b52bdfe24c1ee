using Tarnvale.Platform.Graphics;

namespace Tarnvale.Platform.Avatars;

/// <summary>The bones of one side of the body.</summary>
/// <param name="Sign">-1 on the left and 1 on the right.</param>
/// <param name="First">The index of the eye; the others follow it.</param>
public readonly record struct BodySide(float Sign, int First)
{
    public const int Fingers = 5;
    public const int Knuckles = 3;
    internal const int BoneCount = 9 + Fingers * Knuckles;

    public int Eye => First;
    public int Thigh => First + 1;
    public int Shin => First + 2;
    public int Foot => First + 3;
    public int Toes => First + 4;
    public int Collar => First + 5;
    public int UpperArm => First + 6;
    public int Forearm => First + 7;
    public int Hand => First + 8;

    /// <param name="finger">0 is the thumb.</param>
    public int Finger(int finger, int knuckle) => Hand + 1 + finger * Knuckles + knuckle;

    /// <summary>Takes something given for the right side to this one.</summary>
    public Vector3 Mirror(Vector3 right) => right with { X = right.X * Sign };
}

/// <summary>A bone at rest: a rod of flesh from its joint to its end, in centimetres.</summary>
public sealed record Bone(string Name, int Parent, Vector3 Joint, Vector3 End, float Radius)
{
    /// <summary>From the nearest point of the rod's core to <paramref name="point"/>.</summary>
    public Vector3 Outward(Vector3 point) => point - Vectors.Lerp(Joint, End, Along(point));

    /// <summary>0 level with the joint and 1 with the end.</summary>
    public float Along(Vector3 point) =>
        Vector3.Dot(point - Joint, End - Joint) / (End - Joint).LengthSquared();
}

/// <summary>
/// The one skeleton on which every avatar is sculpted, in centimetres. It stands on the origin facing +z with its
/// arms a little raised, and no bone is turned at rest.
/// </summary>
public static class Skeleton
{
    public const float MetresPerUnit = 0.01f;
    public const float Stature = 176f;

    public const int Hips = 0,
        Spine = 1,
        Chest = 2,
        Neck = 3,
        Head = 4;

    private static readonly Vector3 Shoulder = new(18f, 143f, -2f);
    private static readonly Vector3 DownArm = new(0.643f, -0.766f, 0f);

    public static BodySide Left { get; } = new(-1f, Head + 1);
    public static BodySide Right { get; } = new(1f, Head + 1 + BodySide.BoneCount);

    /// <summary>Between the ears, level with the eyes.</summary>
    public static Vector3 HeadCentre => new(0f, 164.7f, 1f);

    /// <summary>The middle of the right eyeball, from <see cref="HeadCentre"/>.</summary>
    public static Vector3 EyeCentre => new(3.15f, 0f, 6.6f);

    /// <summary>At the right wrist: +z along the fingers, +y out of the back of the hand, the thumb towards -x.</summary>
    public static Pose HandFrame { get; } = new(Shoulder + DownArm * 55.5f, HandRest(Right));

    /// <summary>Parents come before their children.</summary>
    public static IReadOnlyList<Bone> Bones { get; } =
    [
        new("Hips", -1, new(0f, 97f, 0f), new(0f, 104f, 0f), 14f),
        new("Spine", Hips, new(0f, 109f, -1f), new(0f, 121f, -1f), 14.5f),
        new("Chest", Spine, new(0f, 126f, -1.5f), new(0f, 139f, -1.5f), 15f),
        new("Neck", Chest, new(0f, 151f, -2.5f), new(0f, 158f, -1.5f), 5f),
        new("Head", Neck, new(0f, 159.5f, -0.2f), new(0f, 169f, 1f), 9f),
        .. SideBones(Left, "Left"),
        .. SideBones(Right, "Right"),
    ];

    public static Quaternion HandRest(BodySide side) =>
        Rotations.Look(side.Mirror(DownArm), side.Mirror(new(-DownArm.Y, DownArm.X, 0f)));

    /// <summary>Shares a point among the nearest of some bones.</summary>
    /// <param name="softness">Centimetres over which one bone gives way to the next.</param>
    public static BoneWeights Weigh(Vector3 point, ReadOnlySpan<int> bones, float softness)
    {
        Span<float> gaps = stackalloc float[bones.Length];
        Span<int> nearest = stackalloc int[bones.Length];
        for (int i = 0; i < bones.Length; i++)
            (gaps[i], nearest[i]) = (
                Bones[bones[i]].Outward(point).Length() - Bones[bones[i]].Radius,
                bones[i]
            );
        gaps.Sort(nearest);

        var weights = Vector4.Zero;
        Span<byte> chosen = stackalloc byte[4];
        for (int i = 0; i < Math.Min(4, bones.Length); i++)
            (chosen[i], weights[i]) = ((byte)nearest[i], MathF.Exp((gaps[0] - gaps[i]) / softness));
        return new(chosen[0], chosen[1], chosen[2], chosen[3], weights / Vector4.Sum(weights));
    }

    /// <summary>The bone that matches one of the right side on the left.</summary>
    public static byte Opposite(byte bone) => (byte)(bone >= Right.First ? bone - BodySide.BoneCount : bone);

    private static IEnumerable<Bone> SideBones(BodySide side, string name)
    {
        var eye = HeadCentre + EyeCentre;
        var (hip, knee, ankle, ball) = (
            new Vector3(9f, 92f, 0f),
            new Vector3(11f, 50f, 0f),
            new Vector3(13f, 8.5f, 0f),
            new Vector3(13f, 2.5f, 12.5f)
        );
        var elbow = Shoulder + DownArm * 29.5f;
        yield return Make("Eye", Head, eye, eye + Vectors.Forward, 1.6f);
        yield return Make("Thigh", Hips, hip, knee, 8f);
        yield return Make("Shin", side.Thigh, knee, ankle, 7.5f);
        yield return Make("Foot", side.Shin, ankle, ball, 7.5f);
        yield return Make("Toes", side.Foot, ball, ball + Vectors.Forward * 7f, 7.5f);
        yield return Make("Collar", Chest, new(4f, 146f, -2f), Shoulder + new Vector3(-4f, 1f, 0f), 5.5f);
        yield return Make("UpperArm", side.Collar, Shoulder, elbow, 5f);
        yield return Make("Forearm", side.UpperArm, elbow, HandFrame.Position, 5f);
        yield return Make(
            "Hand",
            side.Forearm,
            HandFrame.Position,
            HandFrame.ToWorld(new(0.3f, 0f, 7.5f)),
            2.6f
        );

        (Vector3 Root, Vector3 Heading, float Length, float Radius)[] fingers =
        [
            (new(-1.9f, -0.7f, 2.2f), new(-0.68f, -0.18f, 0.71f), 9.8f, 1.14f),
            (new(-2.9f, 0f, 9.4f), new(-0.15f, 0f, 1f), 8.5f, 0.98f),
            (new(-0.8f, 0.2f, 9.8f), new(-0.01f, 0f, 1f), 9.2f, 0.99f),
            (new(1.25f, 0.05f, 9.4f), new(0.13f, 0f, 1f), 8.7f, 0.94f),
            (new(3.1f, -0.25f, 8.6f), new(0.29f, 0f, 1f), 7f, 0.85f),
        ];
        float[] joints = [0f, 0.45f, 0.75f, 0.95f];
        foreach (var (finger, (root, heading, length, radius)) in fingers.Index())
        {
            for (int knuckle = 0; knuckle < BodySide.Knuckles; knuckle++)
            {
                int parent = knuckle == 0 ? side.Hand : side.Finger(finger, knuckle - 1);
                yield return Make($"Finger{finger}{knuckle}", parent, At(knuckle), At(knuckle + 1), radius);
            }

            Vector3 At(int joint) => HandFrame.ToWorld(root + heading.Normalized() * length * joints[joint]);
        }

        Bone Make(string bone, int parent, Vector3 joint, Vector3 end, float radius) =>
            new(name + bone, parent, side.Mirror(joint), side.Mirror(end), radius);
    }
}
