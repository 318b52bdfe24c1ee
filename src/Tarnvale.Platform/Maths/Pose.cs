namespace Tarnvale.Platform.Maths;

/// <summary>A scale, then a rotation, then a shift. Scales multiply axis by axis, so nothing ever shears.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public Pose(Vector3 position, Quaternion rotation, float scale = 1f)
        : this(position, rotation, new Vector3(scale)) { }

    public static Pose Identity => new(Vector3.Zero, Quaternion.Identity);

    /// <summary>At a position, turned by Euler degrees.</summary>
    public static Pose At(Vector3 position, Vector3 euler = default, float scale = 1f) =>
        new(position, Rotations.Euler(euler), scale);

    public static Pose Lerp(in Pose from, in Pose to, float t) =>
        new(
            Vector3.Lerp(from.Position, to.Position, t),
            Quaternion.Lerp(from.Rotation, to.Rotation, t),
            Vector3.Lerp(from.Scale, to.Scale, t)
        );

    public Vector3 ToWorld(Vector3 localPoint) => Position + Rotation.Rotate(localPoint * Scale);

    public Vector3 ToLocal(Vector3 worldPoint) => Rotation.Inverse().Rotate(worldPoint - Position) / Scale;

    /// <summary>Where a child with the given local pose ends up.</summary>
    public Pose Carry(in Pose child) =>
        new(ToWorld(child.Position), Rotation * child.Rotation, Scale * child.Scale);

    public Matrix4x4 ToMatrix()
    {
        var matrix = Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation);
        matrix.Translation = Position;
        return matrix;
    }
}
