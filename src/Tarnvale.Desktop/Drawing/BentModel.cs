namespace Tarnvale.Desktop.Drawing;

/// <summary>
/// The meshes of a <see cref="SkinnedRenderer"/>, shaped and bent into world space. The processor does it once
/// for a picture, its shadow and its reflection, where a shader would do it three times.
/// </summary>
internal sealed class BentModel(Gpu gpu, SkinnedRenderer renderer) : IDisposable
{
    private readonly Dictionary<Mesh, BentMesh> _meshes = [];
    private readonly Matrix4x4[] _bones = new Matrix4x4[SkinnedRenderer.MaxBones];
    private Matrix4x4 _unbent;
    private int _poseVersion;
    private Model? _model;

    /// <param name="model">The one that is drawn, which lags behind the renderer's while that is being made.</param>
    public void Pose(Model model, float blend)
    {
        if (_model != model)
            FreeAllBut(_model = model);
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

    /// <summary>Holds every place that a bone can have taken the middle of a mesh to.</summary>
    public Bounds Spread(Vector3 middle)
    {
        var first = Vector3.Transform(middle, _bones[0]);
        var spread = new Bounds(first, first);
        for (int i = 1; i < renderer.Bones.Count; i++)
            spread = spread.Including(Vector3.Transform(middle, _bones[i]));
        return spread;
    }

    public GpuMesh Bend(Mesh mesh)
    {
        if (!_meshes.TryGetValue(mesh, out var bent))
            _meshes[mesh] = bent = new(gpu, mesh.Data);
        bent.Update(renderer, _bones, _unbent, _poseVersion);
        return bent.Copy;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values)
            mesh.Copy.Dispose();
    }

    /// <summary>Frees the meshes that a new model does without: an avatar that is being edited gets new ones at each step.</summary>
    private void FreeAllBut(Model model)
    {
        foreach (var mesh in _meshes.Keys.Except(model.Parts.Select(part => part.Mesh)).ToList())
        {
            _meshes.Remove(mesh, out var bent);
            bent!.Copy.Dispose();
        }
    }

    private sealed class BentMesh(Gpu gpu, MeshData data)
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
