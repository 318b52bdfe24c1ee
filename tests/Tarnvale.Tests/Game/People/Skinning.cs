/*
 * Works out on the processor where skinned vertices end up, so that tests such as the catch photo
 * can measure them.
 */
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Tests.Game.People;

internal static class Skinning
{
    /// <summary>The vertices of a part in the world, shaped and bent as they would be drawn.</summary>
    public static Vertex[] Posed(this SkinnedRenderer renderer, ModelPart part)
    {
        var mesh = part.Mesh.Data;
        // The inverse bind pose comes first in the product: it takes a vertex from the mesh to the
        // bone, and the bone's world pose then takes it to the world.
        Matrix4x4[] bones =
        [
            .. renderer.Bones.Zip(
                renderer.InverseBindPoses,
                (bone, bind) => bind * bone.WorldPose.ToMatrix()
            ),
        ];
        return [.. mesh.Vertices.Select(Pose)];

        Vertex Pose(Vertex vertex, int i)
        {
            var (skin, position) = (mesh.Skin![i], vertex.Position);
            // Shape offsets are added before the bones act, because they are given in the unbent
            // mesh.
            foreach (var shape in mesh.BlendShapes)
                position += shape.Offsets[i] * renderer.GetShapeWeight(shape.Name);
            var matrix =
                bones[skin.Bone0] * skin.Weights.X
                + bones[skin.Bone1] * skin.Weights.Y
                + bones[skin.Bone2] * skin.Weights.Z
                + bones[skin.Bone3] * skin.Weights.W;
            return vertex with
            {
                Position = Vector3.Transform(position, matrix),
                Normal = Vector3.TransformNormal(vertex.Normal, matrix).Normalized(),
            };
        }
    }
}
