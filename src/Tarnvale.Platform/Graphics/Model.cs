namespace Tarnvale.Platform.Graphics;

public readonly record struct ModelPart(Mesh Mesh, Material Material);

/// <summary>Meshes with their materials, which are drawn together at one pose.</summary>
public sealed class Model(params ModelPart[] parts)
{
    public Model(Mesh mesh, Material material)
        : this(new ModelPart(mesh, material)) { }

    public IReadOnlyList<ModelPart> Parts { get; } = parts;

    public IEnumerable<IAsset> Assets => Parts.SelectMany(part => part.Material.Assets.Append(part.Mesh));

    /// <summary>The same shapes, all in one material.</summary>
    public Model With(Material material) => new([.. Parts.Select(part => part with { Material = material })]);
}

/// <summary>The model to draw while the camera is within <paramref name="Distance"/> metres.</summary>
public readonly record struct DetailLevel(Model Model, float Distance);
