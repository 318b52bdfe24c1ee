namespace Tarnvale.Game.Tackle;

/// <summary>The bones of a rod's blank, butt first, and the pose in which they were straight.</summary>
public sealed class BoneChain(IReadOnlyList<SceneObject> bones)
{
    private readonly Quaternion[] defaultLocalRotations = [.. bones.Select(bone => bone.LocalRotation)];
    private bool _isBent;

    /// <summary>Straightens the blank, then turns each bone in order part of the way towards the target.</summary>
    /// <param name="target">In the world.</param>
    /// <param name="weight">0 leaves it straight.</param>
    /// <param name="share">Each bone's part of the weight, from 0 at the butt to 1 at the tip.</param>
    /// <param name="forwardAxis">Along the blank, in a bone's own space.</param>
    public void Bend(Vector3 target, float weight, Curve share, Vector3 forwardAxis)
    {
        for (int i = 0; _isBent && i < bones.Count; i++)
            bones[i].LocalRotation = defaultLocalRotations[i];
        _isBent = weight != 0f;

        for (int i = 0; _isBent && i < bones.Count; i++)
        {
            var forward = bones[i].Rotation.Rotate(forwardAxis);
            var toTarget = target - bones[i].Position;
            var axis = Vector3.Cross(forward, toTarget);
            float degrees =
                Vectors.Angle(forward, toTarget) * share.Evaluate(i / MathF.Max(bones.Count - 1, 1)) * weight;
            if (axis.LengthSquared() > 1e-12f)
                bones[i].Rotation = Rotations.Around(axis, degrees) * bones[i].Rotation;
        }
    }
}
