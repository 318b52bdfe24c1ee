namespace Tarnvale.Platform.Graphics;

/// <summary>Anything that is drawn in the world, while it is enabled and on a layer that the camera sees.</summary>
public abstract class Renderer : Component
{
    public bool CastsShadows { get; set; } = true;

    /// <summary>Shows in the water's mirror. Leave small things out: each is drawn a second time.</summary>
    public bool IsReflected { get; set; } = true;
}

/// <summary>Draws a model at its object's pose.</summary>
public class ModelRenderer(Model model) : Renderer
{
    public Model Model { get; set; } = model;

    /// <summary>Multiplies the colour of every material.</summary>
    public Colour Tint { get; set; } = Colour.White;

    /// <summary>Added to the emission of every material.</summary>
    public Colour Glow { get; set; } = Colour.Black;

    /// <summary>Metres from the camera beyond which it is not drawn.</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>
    /// Its meshes are drawn coarser than they were made where that would not show. Off for a model whose layers lie
    /// so close over one another that, simplified apart, one shows through the other: its meshes are then drawn as
    /// made while they are large on the screen.
    /// </summary>
    public bool IsSimplified { get; init; } = true;
}

/// <summary>Draws a model that bends with bones and changes with blend shapes.</summary>
public sealed class SkinnedRenderer(Model model) : ModelRenderer(model)
{
    public const int MaxBones = 64;

    private readonly Dictionary<string, float> _shapeWeights = [];

    public IReadOnlyList<SceneObject> Bones { get; private set; } = [];

    /// <summary>For each bone, from the model's space into that bone's as it stood when bound.</summary>
    public IReadOnlyList<Matrix4x4> InverseBindPoses { get; private set; } = [];

    /// <summary>Rises whenever a shape weight changes.</summary>
    public int ShapeVersion { get; private set; }

    /// <summary>Takes the bones, which must now stand as they do in the unbent model.</summary>
    public SkinnedRenderer Bind(params IReadOnlyList<SceneObject> bones)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bones.Count, MaxBones);
        Bones = bones;
        InverseBindPoses = [.. bones.Select(ModelToBone)];
        return this;
    }

    /// <summary>0 is none of the shape and 1 is all of it.</summary>
    public float GetShapeWeight(string name) => _shapeWeights.GetValueOrDefault(name);

    public void SetShapeWeight(string name, float weight)
    {
        if (GetShapeWeight(name) == weight)
            return;
        _shapeWeights[name] = weight;
        ShapeVersion++;
    }

    private Matrix4x4 ModelToBone(SceneObject bone)
    {
        Matrix4x4.Invert(bone.WorldPose.ToMatrix(), out var worldToBone);
        return Object.WorldPose.ToMatrix() * worldToBone;
    }
}

/// <summary>One copy in a <see cref="ScatterRenderer"/>, in world space.</summary>
public readonly record struct Placement(Vector3 Position, Quaternion Rotation, float Scale, Colour Tint);

/// <summary>Draws many fixed copies of one thing, such as a kind of tree, each at the detail its distance needs.</summary>
public sealed class ScatterRenderer : Renderer
{
    /// <summary>Nearest first; beyond the last nothing is drawn.</summary>
    public required IReadOnlyList<DetailLevel> Levels { get; set; }

    public required IReadOnlyList<Placement> Placements { get; init; }

    /// <summary>
    /// Metres out to which copies beyond the last level are drawn as flat pictures, which are taken from the
    /// first level. For trees and bushes: a thousand of these cost as much as one model.
    /// </summary>
    public float BillboardDistance { get; init; }

    /// <summary>Ground cover, which low quality levels may thin out.</summary>
    public bool IsGroundCover { get; init; }
}

/// <summary>Draws a thin line through points in world space, never narrower than can be seen.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> _before = [];

    public List<Vector3> Points { get; } = [];
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Metres.</summary>
    public float Width { get; set; } = 0.002f;

    /// <summary>Keeps its colour in the dark.</summary>
    public bool Unlit { get; set; }

    /// <summary>A point part of the way from the tick before (0) to the last tick (1), as objects are drawn.</summary>
    public Vector3 DrawnPoint(int index, float blend) =>
        _before.Count == Points.Count ? Vector3.Lerp(_before[index], Points[index], blend) : Points[index];

    protected override void OnEnabled() => _before.Clear();

    protected override void OnPhysicsStep()
    {
        _before.Clear();
        _before.AddRange(Points);
    }
}
