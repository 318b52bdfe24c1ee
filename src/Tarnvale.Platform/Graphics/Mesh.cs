namespace Tarnvale.Platform.Graphics;

/// <summary>A shape that is made by code when it is first needed, so a run without a screen makes none.</summary>
public sealed class Mesh(string name, Func<MeshData> make) : IAsset
{
    private readonly Lazy<MeshData> _data = new(make);

    public string Name { get; } = name;
    public MeshData Data => _data.Value;
    public bool IsMade => _data.IsValueCreated;

    /// <summary>A mesh that <paramref name="build"/> puts together from simple shapes.</summary>
    public static Mesh Built(string name, Action<MeshBuilder> build) =>
        new(
            name,
            () =>
            {
                var builder = new MeshBuilder();
                build(builder);
                return builder.ToData();
            }
        );

    public void Prepare() => _ = Data;

    public override string ToString() => Name;
}

/// <summary>Triangles in metres. The front of a triangle is the side that cross(b - a, c - a) points to.</summary>
public sealed record MeshData(Vertex[] Vertices, int[] Indices)
{
    /// <summary>One for each vertex, or none for a mesh without bones.</summary>
    public BoneWeights[]? Skin { get; init; }

    public IReadOnlyList<BlendShape> BlendShapes { get; init; } = [];

    public Bounds Bounds { get; } = Bounds.Of([.. Vertices.Select(vertex => vertex.Position)]);

    /// <summary>Binds each vertex to bones.</summary>
    public MeshData Skinned(Func<Vertex, BoneWeights> weigh) =>
        this with
        {
            Skin = [.. Vertices.Select(weigh)],
        };
}

/// <param name="Uv">(0, 0) is a texture's top left corner.</param>
/// <param name="Colour">Multiplies the material's colour.</param>
/// <param name="Sway">How far the wind moves this vertex: 0 at a root, 1 at a tip.</param>
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Colour Colour, float Sway = 0f);

/// <summary>Up to four bones, by index, and their shares of a vertex, which add up to 1.</summary>
public readonly record struct BoneWeights(byte Bone0, byte Bone1, byte Bone2, byte Bone3, Vector4 Weights)
{
    public static BoneWeights Of(int bone) => Between(bone, bone, 0f);

    public static BoneWeights Between(int from, int to, float t) =>
        new((byte)from, (byte)to, 0, 0, new(1f - t, t, 0f, 0f));

    /// <summary>On a chain of bones numbered from 0: 2.25 is three quarters bone 2 and a quarter bone 3.</summary>
    public static BoneWeights AlongChain(float place, int boneCount)
    {
        place = Math.Clamp(place, 0f, boneCount - 1);
        return Between((int)place, Math.Min((int)place + 1, boneCount - 1), place - (int)place);
    }
}

/// <summary>How far each vertex moves at full weight.</summary>
public sealed record BlendShape(string Name, Vector3[] Offsets);
