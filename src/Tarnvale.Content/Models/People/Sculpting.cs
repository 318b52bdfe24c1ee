using Tarnvale.Platform.Avatars;

namespace Tarnvale.Content.Models;

/// <summary>What the pieces of a person share. All sizes are centimetres.</summary>
internal static class Sculpting
{
    /// <summary>1 at the centre, falling smoothly to 0 at the radii.</summary>
    public static float Near(Vector3 point, Vector3 centre, Vector3 radii) =>
        Scalar.SmoothStep(1f, 0f, ((point - centre) / radii).Length());

    /// <summary>A bell: 1 at 0, and about a third at <paramref name="width"/>.</summary>
    public static float Bell(float value, float width) => MathF.Exp(-value * value / (width * width));

    /// <summary>The point or its mirror image, whichever is on the right.</summary>
    public static Vector3 OnRight(this Vector3 point) => point with { X = MathF.Abs(point.X) };

    /// <summary>An offset given for the right side, as it applies on the side where <paramref name="point"/> is.</summary>
    public static Vector3 ForSideOf(this Vector3 offset, Vector3 point) =>
        offset with
        {
            X = offset.X * Math.Clamp(point.X * 4f, -1f, 1f),
        };

    public static int Steps(int finest, float coarseness) => Math.Max(3, (int)(finest / coarseness));

    public static MeshData Edited(this MeshData data, Func<Vertex, Vertex> edit) =>
        new(Array.ConvertAll(data.Vertices, vertex => edit(vertex)), data.Indices)
        {
            Skin = data.Skin,
            BlendShapes = data.BlendShapes,
        };

    public static MeshData Carried(this MeshData data, Pose pose) =>
        data.Edited(vertex =>
            vertex with
            {
                Position = pose.ToWorld(vertex.Position),
                Normal = pose.Rotation.Rotate(vertex.Normal),
            }
        );

    /// <summary>Puts something that was made about the head's centre on the head.</summary>
    public static MeshData OnHead(this MeshData data) =>
        data.Carried(Pose.At(Skeleton.HeadCentre)).Skinned(_ => BoneWeights.Of(Skeleton.Head));

    /// <summary>A mesh of the right side, and its mirror image on the bones of the left.</summary>
    public static MeshData Paired(this MeshData right)
    {
        var both = Make(mesh =>
            mesh.WithMirrorImage(_ =>
            {
                mesh.Vertices.AddRange(right.Vertices);
                mesh.Indices.AddRange(right.Indices);
            })
        );
        return both with { Skin = [.. right.Skin!, .. right.Skin!.Select(Opposite)] };

        static BoneWeights Opposite(BoneWeights skin) =>
            new(
                Skeleton.Opposite(skin.Bone0),
                Skeleton.Opposite(skin.Bone1),
                Skeleton.Opposite(skin.Bone2),
                Skeleton.Opposite(skin.Bone3),
                skin.Weights
            );
    }

    public static MeshData Make(Action<MeshBuilder> add)
    {
        var mesh = new MeshBuilder();
        add(mesh);
        return mesh.ToData();
    }
}

/// <summary>The names of the shared colours.</summary>
internal static class Dyes
{
    public const string Skin = "Skin",
        Hair = "Hair",
        Eyes = "Eyes",
        Lipstick = "Lipstick",
        Top = "Top",
        Logo = "Logo",
        Legs = "Legs",
        Shoes = "Shoes",
        Hat = "Hat",
        Misc = "Misc";
}
