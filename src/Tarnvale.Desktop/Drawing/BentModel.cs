using System.Runtime.CompilerServices;

namespace Tarnvale.Desktop.Drawing;

/// <summary>
/// The meshes of a <see cref="SkinnedRenderer"/>, shaped and bent into world space. The processor does it once
/// for a picture, its shadow and its reflection, where a shader would do it three times.
/// </summary>
internal sealed class BentModel(Gpu gpu, SkinnedRenderer renderer) : IDisposable
{
    private static readonly ConditionalWeakTable<Mesh, Reach> s_reaches = [];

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

    /// <summary>
    /// A ball that holds a mesh wherever its bones have taken it and its shapes have moved it: about the balls of
    /// the vertices that each bone moves, carried along with their bones. An arm that hangs out of sight is then seen
    /// to be, where a ball about the whole mesh would reach into the picture.
    /// </summary>
    public (Vector3 Centre, float Radius) Enclose(Mesh mesh)
    {
        var reach = s_reaches.GetValue(mesh, static mesh => new(mesh.Data));
        float shaped = reach.ShapeRoom(renderer);
        var balls = reach.Balls;
        if (balls.Length == 0)
            return (Vector3.Transform(mesh.Data.Bounds.Centre, _unbent), 0f);
        Span<(Vector3 Centre, float Radius)> moved = stackalloc (Vector3, float)[balls.Length];
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (int i = 0; i < balls.Length; i++)
        {
            var (bone, centre, radius) = balls[i];
            ref readonly var matrix = ref bone < 0 ? ref _unbent : ref _bones[bone];
            moved[i] = (Vector3.Transform(centre, matrix), (radius + shaped) * LargestScale(matrix));
            min = Vector3.Min(min, moved[i].Centre - new Vector3(moved[i].Radius));
            max = Vector3.Max(max, moved[i].Centre + new Vector3(moved[i].Radius));
        }
        var middle = (min + max) / 2f;
        float enclosing = 0f;
        foreach (var (centre, radius) in moved)
            enclosing = MathF.Max(enclosing, Vector3.Distance(centre, middle) + radius);
        return (middle, enclosing);
    }

    public GpuMesh Bend(Mesh mesh)
    {
        var bent = _meshes[mesh];
        bent.Update(renderer, _bones, _unbent, _poseVersion);
        return bent.Copy;
    }

    public void Dispose() => _meshes.Clear();

    private static float LargestScale(in Matrix4x4 matrix) =>
        MathF.Sqrt(
            MathF.Max(
                new Vector3(matrix.M11, matrix.M12, matrix.M13).LengthSquared(),
                MathF.Max(
                    new Vector3(matrix.M21, matrix.M22, matrix.M23).LengthSquared(),
                    new Vector3(matrix.M31, matrix.M32, matrix.M33).LengthSquared()
                )
            )
        );

    /// <param name="Bone">-1 for a mesh that only the renderer moves.</param>
    private readonly record struct Ball(int Bone, Vector3 Centre, float Radius);

    /// <summary>How far a mesh reaches from each of its bones, as it was made, and how far its shapes may move it.</summary>
    private sealed class Reach
    {
        private readonly float[] _shapeReach;
        private readonly string[] _shapes;

        public Reach(MeshData data)
        {
            var skin = data.Skin;
            int count = skin is null ? 1 : SkinnedRenderer.MaxBones;
            var boxes = new Bounds[count];
            Array.Fill(boxes, new(new(float.MaxValue), new(float.MinValue)));
            var radii = new float[count];
            for (int pass = 0; pass < 2; pass++)
            {
                for (int i = 0; i < data.Vertices.Length; i++)
                {
                    var point = data.Vertices[i].Position;
                    for (int k = 0; k < (skin is null ? 1 : 4); k++)
                    {
                        if (skin is not null && skin[i].Weights[k] <= 0f)
                            continue;
                        int bone = skin is null ? 0 : BoneOf(skin[i], k);
                        ref var box = ref boxes[bone];
                        if (pass == 0)
                            box = new(Vector3.Min(box.Min, point), Vector3.Max(box.Max, point));
                        else
                            radii[bone] = MathF.Max(radii[bone], Vector3.Distance(point, box.Centre));
                    }
                }
            }
            Balls =
            [
                .. Enumerable
                    .Range(0, count)
                    .Where(bone => boxes[bone].Min.X <= boxes[bone].Max.X)
                    .Select(bone => new Ball(skin is null ? -1 : bone, boxes[bone].Centre, radii[bone])),
            ];
            _shapes = [.. data.BlendShapes.Select(shape => shape.Name)];
            _shapeReach =
            [
                .. data.BlendShapes.Select(shape =>
                    shape.Offsets.Length == 0 ? 0f : shape.Offsets.Max(offset => offset.Length())
                ),
            ];
        }

        public Ball[] Balls { get; }

        /// <summary>The furthest that the renderer's shape weights can move a vertex.</summary>
        public float ShapeRoom(SkinnedRenderer renderer)
        {
            float room = 0f;
            for (int i = 0; i < _shapes.Length; i++)
                room += _shapeReach[i] * MathF.Abs(renderer.GetShapeWeight(_shapes[i]));
            return room;
        }

        private static int BoneOf(in BoneWeights weights, int k) =>
            k switch
            {
                0 => weights.Bone0,
                1 => weights.Bone1,
                2 => weights.Bone2,
                _ => weights.Bone3,
            };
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
