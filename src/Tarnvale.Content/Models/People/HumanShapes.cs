/*
 * Gives each named shape value its effect on a person: mostly a warp, a function from a resting
 * vertex and its bone weights to an offset, and otherwise growth or a skin tint. Body warps find
 * their flesh through the vertex's bone weights, through bells and ellipsoids in body coordinates,
 * or both; face warps work inside an ellipsoid placed from the head's centre. Both kinds are
 * written for the right side: the point is folded over with OnRight, and ForSideOf turns the
 * sideways part of the offset back. Womanly is built from the same helpers but stands apart from
 * the list, as a fixed change of the whole body.
 */
using System.Runtime.CompilerServices;
using Tarnvale.Platform.Avatars;
using static Tarnvale.Content.Models.Sculpting;
using static Tarnvale.Platform.Avatars.Skeleton;

namespace Tarnvale.Content.Models;

/// <summary>What each shape value does to the body or the face at its fullest, in centimetres.</summary>
/// <remarks>
/// A reshaped body runs each warp three times for every vertex that it wears. The warps and what they call are
/// therefore compiled fully at first use: left to warm up, they made the first few avatars built take up to seven
/// times as long as the rest.
/// </remarks>
internal static class HumanShapes
{
    /// <summary>
    /// Each region is an ellipsoid measured from the head's centre, with X to the right. One with X
    /// 0 straddles the middle, and the folded point only ever meets its right half. A larger Core
    /// carries a feature along rigidly before the fade begins: the ear's 0.55 of a 2.2 cm radius
    /// moves everything within 1.21 cm sideways in full. These fields must stay above All, because
    /// static initialisers run in the order of the text and Face captures the region while All is
    /// being built.
    /// </summary>
    private static readonly Region Ear = new(new(7.9f, -1.3f, -1f), new(2.2f, 6f, 4.6f), Core: 0.55f),
        Nose = new(new(0f, -3.2f, 9.9f), new(2.9f, 3.3f, 2.6f), Core: 0.35f),
        Bridge = new(new(0f, -1.5f, 9.7f), new(1.6f, 2f, 2f)),
        Chin = new(new(0f, -10.2f, 7.8f), new(3.8f, 3f, 3.6f)),
        JawAngle = new(new(5.2f, -7.4f, 2f), new(4f, 4.4f, 5.4f)),
        LowerFace = new(new(0f, -9f, 6f), new(9f, 6f, 8f), Core: 0.3f),
        Cheek = new(new(4.9f, -2.8f, 6.4f), new(3f, 2.6f, 3.4f)),
        LowCheek = new(new(4.6f, -5.8f, 5.8f), new(2.8f, 3f, 3.4f)),
        Forehead = new(new(0f, 5.4f, 8.4f), new(8f, 4.8f, 6f), Core: 0.2f),
        Mouth = new(new(0f, HeadSculpt.MouthY, 8.8f), new(4.8f, 2.2f, 3.6f), Core: 0.4f),
        Eye = new(EyeCentre, new(3.1f, 3.4f, 4.2f), Core: 0.58f);

    /// <summary>
    /// The factors inside the warps keep an effect from ending abruptly. Lower muscle, for example,
    /// fades the shin's gain from full at height 35 to nothing at 15, so the ankle still meets the
    /// foot, and arm width does the same towards the wrist between 116 and 103. Belly is strongest
    /// at (0, 108, 13), where its offset is (0, -0.5, 4.4). Height and the three skin values have
    /// no warp.
    /// </summary>
    public static IReadOnlyList<ShapeValue> All { get; } =
    [
        new("height") { Growth = 0.14f },
        Body(
            "upperMuscle",
            [MethodImpl(MethodImplOptions.AggressiveOptimization)]
            (p, in skin) =>
                Girth(p, skin, Chest, 0.08f) + Girth(p, skin, Right.UpperArm, 0.2f) + Shoulders(p, skin, 1.6f)
        ),
        Body(
            "lowerMuscle",
            [MethodImpl(MethodImplOptions.AggressiveOptimization)]
            (p, in skin) =>
                Girth(p, skin, Right.Thigh, 0.1f)
                + Girth(p, skin, Right.Shin, 0.14f) * Scalar.SmoothStep(15f, 35f, p.Y)
        ),
        Body(
            "armWidth",
            [MethodImpl(MethodImplOptions.AggressiveOptimization)]
            (p, in skin) =>
                Girth(p, skin, Right.UpperArm, 0.18f)
                + Girth(p, skin, Right.Forearm, 0.2f) * Scalar.SmoothStep(103f, 116f, p.Y)
        ),
        Body(
            "belly",
            [MethodImpl(MethodImplOptions.AggressiveOptimization)]
            (p, in _) =>
                new Vector3(p.X * 0.06f, -0.5f, 4.4f) * Near(p, new(0f, 108f, 13f), new(24f, 24f, 17f))
        ),
        Body(
            "waist",
            [MethodImpl(MethodImplOptions.AggressiveOptimization)]
            (p, in skin) => Trunk(p, skin) * 0.16f * Bell(p.Y - 110f, 13f)
        ),
        Body(
            "upperWeight",
            [MethodImpl(MethodImplOptions.AggressiveOptimization)]
            (p, in skin) =>
                Trunk(p, skin) * 0.11f * Bell(p.Y - 124f, 20f)
                + Girth(p, skin, Right.UpperArm, 0.1f)
                + Shoulders(p, skin, 0.8f)
        ),
        Body(
            "lowerWeight",
            [MethodImpl(MethodImplOptions.AggressiveOptimization)]
            (p, in skin) => Girth(p, skin, Hips, 0.11f) + Girth(p, skin, Right.Thigh, 0.17f)
        ),
        Body(
            "breastSize",
            [MethodImpl(MethodImplOptions.AggressiveOptimization)]
            (p, in _) => Vectors.Forward * 2.2f * Breast(p)
        ),
        Body(
            "breastCleavage",
            [MethodImpl(MethodImplOptions.AggressiveOptimization)]
            (p, in _) =>
                new Vector3(3f, 0f, 0f).ForSideOf(p / 12f) * Breast(p)
                - Vectors.Forward * 1.6f * Near(p, new(0f, 131f, 13f), new(5f, 10f, 8f))
        ),
        Face("earsSize", Ear, p => p * new Vector3(0.15f, 0.3f, 0.3f)),
        Face("earsPosition", Ear, _ => Vectors.Up * 1.3f),
        Face(
            "earsRotation",
            Ear,
            p => Vectors.Right * (0.55f - p.Z * 0.35f) * Scalar.SmoothStep(-1f, -0.2f, p.X)
        ),
        Face("noseSize", Nose, p => (p + Vectors.Forward * 1.4f) * 0.32f),
        Face("noseCurve", Bridge, _ => Vectors.Forward * 0.75f),
        Face("noseWidth", Nose, p => Vectors.Right * p.X * 0.45f),
        Face("noseInclination", Nose, p => Vectors.Up * (p.Z + 1f) * 0.5f),
        Face("nosePosition", Nose, _ => Vectors.Up * 0.65f),
        Face("nosePronounced", Nose, p => Vectors.Forward * (p.Z + 1.6f) * 0.42f),
        Face("noseFlatten", Nose, p => new Vector3(p.X * 0.2f, -0.15f, -MathF.Max(p.Z + 0.6f, 0f) * 0.55f)),
        Face("chinSize", Chin, p => p * new Vector3(0.7f, 0.4f, 0.3f)),
        Face("chinPronounced", Chin, _ => Vectors.Forward * 1.2f),
        Face("chinPosition", Chin, _ => Vectors.Up * 1f),
        Face("mandibleSize", JawAngle, _ => new(1.2f, -0.5f, 0f)),
        Face("jawsSize", LowerFace, p => new(p.X * 0.2f, 0f, 0f)),
        Face("jawsPosition", LowerFace, _ => Vectors.Up * 0.9f),
        Face("cheekSize", Cheek, _ => new(0.7f, 0f, 0.6f)),
        Face("cheekPosition", Cheek, _ => new(0.15f, 0.95f, 0.1f)),
        Face("lowCheekPronounced", LowCheek, _ => new(0.85f, 0f, 0.55f)),
        Face("lowCheekPosition", LowCheek, _ => new(0.25f, 1.1f, 0f)),
        Face("foreheadSize", Forehead, p => new(p.X * 0.08f, 0f, 0.9f)),
        Face("foreheadPosition", Forehead, _ => Vectors.Up * 1.2f),
        Face("lipsSize", Mouth, p => new(0f, p.Y * 0.5f, 0.18f)),
        Face("mouthSize", Mouth, p => Vectors.Right * p.X * 0.3f),
        Face("eyeRotation", Eye, p => new Vector3(-p.Y, p.X, 0f) * 0.25f),
        Face("eyeSize", Eye, p => p * 0.22f),
        Face("eyeSpacing", Eye, _ => Vectors.Right * 0.45f),
        new("skinRedness") { SkinTint = new(0.1f, 0f, 0f) },
        new("skinGreenness") { SkinTint = new(0f, 0.1f, 0f) },
        new("skinBlueness") { SkinTint = new(0f, 0f, 0.1f) },
    ];

    /// <summary>From the body on which the clothes are sculpted to a woman's.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Vector3 Womanly(Vector3 p, in BoneWeights skin) =>
        Shoulders(p, skin, -1.9f)
        + Trunk(p, skin)
            * (-0.17f * Bell(p.Y - 113f, 11f) - 0.1f * Bell(p.Y - 136f, 13f) + 0.03f * Bell(p.Y - 92f, 8f))
        + Girth(p, skin, Right.UpperArm, -0.16f)
        + Girth(p, skin, Right.Forearm, -0.12f) * Scalar.SmoothStep(102f, 112f, p.Y)
        + new Vector3(0f, -0.6f, 4.6f) * Breast(p);

    /// <summary>
    /// The warp is passed on as it is, so it must itself fade out at its edges and mirror its
    /// sideways part. Face does both for its callers.
    /// </summary>
    private static ShapeValue Body(string name, Warp warp) => new(name, warp);

    /// <param name="move">Given a point of the right side, from the region's centre.</param>
    private static ShapeValue Face(string name, Region region, Func<Vector3, Vector3> move) =>
        new(
            name,
            [MethodImpl(MethodImplOptions.AggressiveOptimization)]
            (point, in _) =>
            {
                // Folding comes before the region's centre is taken away; the other way round, a
                // point on the left would be measured from the wrong place. For the ear, a point
                // 7.9 cm to either side gets a local X of 0.
                var local = (point - HeadCentre).OnRight() - region.Centre;
                // The squared distance in units of the radii, 1 on the ellipsoid's surface.
                // Comparing the square spares the root for vertices outside. A point 1.9 cm to the
                // side of the chin's centre gives (1.9 / 3.8)² = 0.25, hence a distance of 0.5
                // and, as the chin has no core, half the move.
                float distance = (local / region.Radii).LengthSquared();
                // The fade is already zero at distance 1, so the two branches meet without a step
                // in the skin. ForSideOf also shrinks the sideways part within a quarter of a
                // centimetre of the middle, which keeps the two halves of the face from parting
                // there.
                return distance >= 1f
                    ? Vector3.Zero
                    : move(local).ForSideOf(point) * Scalar.SmoothStep(1f, region.Core, MathF.Sqrt(distance));
            }
        )
        {
            IsOfFace = true,
        };

    /// <summary>
    /// One ellipsoid serves both sides through the folding. It reaches over the middle, where the
    /// sides meet at the same value: level with the centre, 7.5 / 13 = 0.58 of the radius leaves a
    /// share of about 0.39.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Breast(Vector3 p) => Near(p.OnRight(), new(7.5f, 130f, 12f), new(13f, 14f, 12f));

    /// <summary>The share of a point that belongs to the bones from <paramref name="first"/> to <paramref name="last"/>, on either side.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Share(in BoneWeights skin, int first, int last)
    {
        // A slot with weight 0 adds nothing, whichever bone it names. A vertex held 0.7 by the
        // upper arm and 0.3 by the forearm has a share of 0.7 in the upper arm alone.
        return Of(skin.Bone0) * skin.Weights.X
            + Of(skin.Bone1) * skin.Weights.Y
            + Of(skin.Bone2) * skin.Weights.Z
            + Of(skin.Bone3) * skin.Weights.W;

        // Bones count wholly or not at all. The vertex's bone and both ends of the range go
        // through Opposite before they are compared, so the test depends on the order in which
        // Opposite leaves them.
        float Of(byte bone) =>
            Opposite(bone) >= Opposite((byte)first) && Opposite(bone) <= Opposite((byte)last) ? 1f : 0f;
    }

    /// <summary>Thickens the flesh round a bone by a share.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 Girth(Vector3 p, in BoneWeights skin, int bone, float gain) =>
        Bones[bone].Outward(p.OnRight()).ForSideOf(p / 8f) * Share(skin, bone, bone) * gain;

    /// <summary>Out from the spine, for what is not on an arm.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 Trunk(Vector3 p, in BoneWeights skin) => (p with { Y = 0f }) * (1f - Arms(skin));

    /// <summary>
    /// The shift grows with the distance from the middle up to 17 cm and is constant beyond, so an
    /// arm is carried sideways whole instead of being stretched. With outward 1.6, a point of the
    /// collar at X 8.5 moves 0.8. A negative value narrows the shoulders, as in Womanly. The clamp
    /// keeps arm and collar together from counting more than once.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 Shoulders(Vector3 p, in BoneWeights skin, float outward) =>
        Vectors.Right
        * outward
        * Math.Clamp(p.X / 17f, -1f, 1f)
        * Scalar.Clamp01(Arms(skin) + Share(skin, Right.Collar, Right.Collar));

    /// <summary>
    /// The range runs from the right upper arm to the end of the bone list, so it rests on the
    /// skeleton's order: a bone appended there would be counted as arm, and Trunk would leave its
    /// flesh alone.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Arms(in BoneWeights skin) => Share(skin, Right.UpperArm, Bones.Count - 1);

    /// <param name="Core">The share of the radii within which everything moves in full.</param>
    private sealed record Region(Vector3 Centre, Vector3 Radii, float Core = 0f);
}
