using Tarnvale.Platform.Avatars;
using static Tarnvale.Content.Models.Sculpting;
using static Tarnvale.Platform.Avatars.Skeleton;
using static Tarnvale.Platform.Graphics.Clay;

namespace Tarnvale.Content.Models;

/// <summary>The skin that shows beyond the clothes, and how whatever covers the body follows its bones.</summary>
internal static class HumanBody
{
    private static readonly int[] HandBones =
    [
        .. Enumerable.Range(Right.Forearm, 2 + BodySide.Fingers * BodySide.Knuckles),
    ];
    private static readonly int[] LeftBones = BonesFor(Left, Right),
        RightBones = BonesFor(Right, Left);

    public static Material SkinMaterial { get; } = new() { Roughness = 0.58f };

    public static AvatarPiece Hands { get; } = new("Hands", SkinMaterial, SculptHands) { Colour = Dyes.Skin };

    public static AvatarPiece Arms { get; } =
        Limb(
            "Arms",
            Right.UpperArm,
            [
                (0.42f, 2.5f),
                (0.56f, 3.9f),
                (0.7f, 4.15f),
                (1f, 3.6f),
                (1.25f, 3.9f),
                (1.75f, 2.75f),
                (1.97f, 2.15f),
            ]
        );

    public static AvatarPiece Legs { get; } =
        Limb(
            "Legs",
            Right.Thigh,
            [(0.3f, 7.2f), (0.85f, 5.6f), (1.05f, 5f), (1.33f, 5.5f), (1.75f, 3.5f), (2f, 3.1f)]
        );

    /// <summary>For a point of the trunk or a limb, or of the clothes on them.</summary>
    public static BoneWeights Weigh(Vertex vertex)
    {
        var point = vertex.Position;
        // Below the crotch one leg must not drag at the other, which comes last in the list.
        var bones = (point.X < 0f ? LeftBones : RightBones).AsSpan();
        return Skeleton.Weigh(point, point.Y < 79f ? bones[..^1] : bones, softness: 1.5f);
    }

    private static int[] BonesFor(BodySide side, BodySide other) =>
        [Hips, Spine, Chest, side.Collar, side.UpperArm, side.Forearm, side.Thigh, side.Shin, other.Thigh];

    /// <param name="radii">From 0 at the upper bone's joint to 2 at the lower one's end.</param>
    private static AvatarPiece Limb(string name, int upper, CurveKey[] radii)
    {
        var outline = Curve.Smooth(radii);
        return new(
            name,
            SkinMaterial,
            coarseness =>
                Make(mesh =>
                        mesh.Tube(
                            Steps(20, coarseness),
                            Steps(26, coarseness),
                            t => Vector3.Lerp(Bones[upper].Joint, Bones[upper + 1].End, Along(t) / 2f),
                            t => outline.Evaluate(Along(t))
                        )
                    )
                    .Skinned(Weigh)
                    .Paired()
        )
        {
            Colour = Dyes.Skin,
        };

        float Along(float t) => float.Lerp(radii[0].Time, radii[^1].Time, t);
    }

    private static MeshData SculptHands(float coarseness)
    {
        var knuckles = HandBones[2..]
            .Select(bone =>
                (
                    From: HandFrame.ToLocal(Bones[bone].Joint),
                    To: HandFrame.ToLocal(Bones[bone].End),
                    Bones[bone].Radius
                )
            )
            .ToArray();
        Solid hand = p =>
        {
            float palm = Slab(p, new(0.1f, -0.15f, 5.6f), new(3.1f + p.Z * 0.1f, 1.35f, 4.3f), 1.25f);
            palm = Join(
                palm,
                Rod(p * new Vector3(0.85f, 1.08f, 1f), new(0f, 0f, -5f), new(0f, 0f, 1f), 2.45f, 2.15f),
                1.2f
            );
            palm = Join(palm, Egg(p, new(-2.2f, -1f, 3.8f), new(1.9f, 1.4f, 2.8f)), 0.9f);
            float fingers = float.MaxValue;
            for (int i = 0; i < knuckles.Length; i++)
            {
                var (from, to, radius) = knuckles[i];
                float root = i == 0 ? 1.35f : 1.08f - i % BodySide.Knuckles * 0.08f;
                fingers = MathF.Min(
                    fingers,
                    Rod(p, from, to, radius * root, radius * (0.97f - i % BodySide.Knuckles * 0.085f))
                );
            }
            return Join(palm, fingers, 0.7f);
        };
        return hand.ToMesh(
                new(new(-10.5f, -5.5f, -8f), new(7f, 3f, 21f)),
                0.46f * MathF.Pow(coarseness, 0.75f),
                shadeReach: 0.9f
            )
            .Edited(vertex => vertex with { Colour = Tint(vertex) })
            .Carried(HandFrame)
            .Skinned(vertex => WeighHand(vertex.Position))
            .Paired();

        // Redder towards the tips and on the knuckles, with a paler nail on the back of each tip.
        Colour Tint(Vertex vertex)
        {
            float shade = 1f - vertex.Colour.R;
            float nail = 0f,
                red = Scalar.SmoothStep(6f, 18f, vertex.Position.Z) * 0.04f;
            for (int i = 0; i < knuckles.Length; i++)
            {
                red += 0.05f * Near(vertex.Position, knuckles[i].From + Vectors.Up * 0.9f, new(1.2f));
                if (i % BodySide.Knuckles == 2)
                    nail += Scalar.Clamp01(
                        2f * Near(vertex.Position, knuckles[i].To + Vectors.Up * 0.7f, new(0.8f, 0.6f, 1.1f))
                    );
            }
            return Colour.Lerp(
                new(0.97f - shade * 0.6f, 0.95f - shade * 0.85f - red, 0.95f - shade * 0.9f - red),
                Colour.White,
                nail
            );
        }
    }

    private static BoneWeights WeighHand(Vector3 point)
    {
        float along = HandFrame.ToLocal(point).Z;
        return along < 1.5f
            ? BoneWeights.Between(Right.Forearm, Right.Hand, Scalar.SmoothStep(-2.5f, 1.5f, along))
            : Skeleton.Weigh(point, HandBones.AsSpan(1), softness: 0.16f);
    }
}
