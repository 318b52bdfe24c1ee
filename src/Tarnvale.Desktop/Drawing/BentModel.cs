using System.Runtime.CompilerServices;

namespace Tarnvale.Desktop.Drawing;

/// <summary>
/// The meshes of a <see cref="SkinnedRenderer"/>, shaped and bent into world space. The processor does it once
/// for a picture, its shadow and its reflection, where a shader would do it three times.
/// </summary>
internal sealed class BentModel(Gpu gpu, SkinnedRenderer renderer) : IDisposable
{
    private static readonly ConditionalWeakTable<Mesh, byte[]> s_bonesUsed = [];

    private readonly GpuCache<Mesh, BentMesh> _meshes = new(gpu, mesh => new(gpu, mesh.Data));
    private readonly Matrix4x4[] _bones = new Matrix4x4[SkinnedRenderer.MaxBones];
    private Matrix4x4 _unbent;
    private int _poseVersion;
    private Model? _model;

    /// <param name="model">The one that is drawn, which lags behind the renderer's while that is being made.</param>
    public void Pose(Model model, float blend)
    {
        // An avatar that is being edited gets new meshes at each step.
        if (_model != model)
            _meshes.Clear();
        _model = model;

        var unbent = renderer.Object.DrawnPose(blend).ToMatrix();
        bool moved = unbent != _unbent;
        _unbent = unbent;
        for (int i = 0; i < _bones.Length; i++)
        {
            var bone =
                i < renderer.Bones.Count
                    ? renderer.InverseBindPoses[i] * renderer.Bones[i].DrawnPose(blend).ToMatrix()
                    : unbent;
            moved |= bone != _bones[i];
            _bones[i] = bone;
        }
        if (moved)
            _poseVersion++;
    }

    /// <summary>A ball that holds a mesh of that radius, wherever the bones that move it have taken it.</summary>
    public (Vector3 Centre, float Radius) Enclose(Mesh mesh, float radius)
    {
        var middle = mesh.Data.Bounds.Centre;
        Bounds? spread = null;
        foreach (byte bone in s_bonesUsed.GetValue(mesh, BonesOf))
        {
            var moved = Vector3.Transform(middle, _bones[bone]);
            spread = spread?.Including(moved) ?? new(moved, moved);
        }
        // With room for blend shapes.
        return (
            spread?.Centre ?? Vector3.Transform(middle, _unbent),
            (spread?.Radius ?? 0f) + radius * 1.25f
        );
    }

    public GpuMesh Bend(Mesh mesh)
    {
        var bent = _meshes[mesh];
        bent.Update(renderer, _bones, _unbent, _poseVersion);
        return bent.Copy;
    }

    public void Dispose() => _meshes.Clear();

    private static byte[] BonesOf(Mesh mesh)
    {
        HashSet<byte> used = [];
        foreach (var (bone0, bone1, bone2, bone3, weights) in mesh.Data.Skin ?? [])
        {
            ReadOnlySpan<byte> bones = [bone0, bone1, bone2, bone3];
            for (int i = 0; i < bones.Length; i++)
            {
                if (weights[i] > 0f)
                    used.Add(bones[i]);
            }
        }
        return [.. used];
    }

    private sealed class BentMesh(Gpu gpu, MeshData data) : IDisposable
    {
        private readonly Vector3[] _shaped = new Vector3[data.Vertices.Length];
        private readonly Vertex[] _vertices = [.. data.Vertices];
        private (int Shape, int Pose) _version = (-1, -1);

        public GpuMesh Copy { get; } = new(gpu, data);

        public void Update(SkinnedRenderer renderer, Matrix4x4[] bones, in Matrix4x4 unbent, int poseVersion)
        {
            if (_version == (renderer.ShapeVersion, poseVersion))
                return;
            if (_version.Shape != renderer.ShapeVersion)
                Shape(renderer);
            _version = (renderer.ShapeVersion, poseVersion);

            for (int i = 0; i < _vertices.Length; i++)
            {
                var matrix = data.Skin is { } skin ? Mixed(bones, skin[i]) : unbent;
                _vertices[i].Position = Vector3.Transform(_shaped[i], matrix);
                _vertices[i].Normal = Vector3.TransformNormal(data.Vertices[i].Normal, matrix);
            }
            Copy.Upload(_vertices);
        }

        public void Dispose() => Copy.Dispose();

        private static Matrix4x4 Mixed(Matrix4x4[] bones, in BoneWeights skin)
        {
            var mixed = bones[skin.Bone0] * skin.Weights.X + bones[skin.Bone1] * skin.Weights.Y;
            return skin.Weights.Z + skin.Weights.W > 0f
                ? mixed + bones[skin.Bone2] * skin.Weights.Z + bones[skin.Bone3] * skin.Weights.W
                : mixed;
        }

        private void Shape(SkinnedRenderer renderer)
        {
            for (int i = 0; i < _shaped.Length; i++)
                _shaped[i] = data.Vertices[i].Position;
            for (int shape = 0; shape < data.BlendShapes.Count; shape++)
            {
                var (name, offsets) = data.BlendShapes[shape];
                float weight = renderer.GetShapeWeight(name);
                for (int i = 0; weight != 0f && i < _shaped.Length; i++)
                    _shaped[i] += offsets[i] * weight;
            }
        }
    }
}
