namespace Tarnvale.Platform.Scenes;

/// <summary>A recipe for a scene.</summary>
/// <param name="name">The name by which it is loaded.</param>
/// <param name="build">Adds the scene's objects. No hook runs until it has returned.</param>
public sealed class SceneDefinition(string name, Action<SceneBuilder> build)
{
    public string Name { get; } = name;
    public Action<SceneBuilder> Build { get; } = build;

    /// <summary>
    /// Slow sums whose results <see cref="Build"/> needs, such as shaping the land. They run side by side on
    /// other threads while the old scene goes on, so they must not touch the world.
    /// </summary>
    public IReadOnlyList<Action> Preparations { get; init; } = [];

    /// <summary>Meshes and textures to make during the load, after the preparations, if the world is drawn.</summary>
    public Func<IEnumerable<IAsset>> Assets { get; init; } = () => [];

    /// <summary>Those that the first picture does not need. They are made one by one while the scene is played.</summary>
    public Func<IEnumerable<IAsset>> LaterAssets { get; init; } = () => [];

    /// <summary>Starts on the slow work of a load that is sure to come. If that fails, the load will report it.</summary>
    public void PrepareAhead() =>
        Task.Run(async () =>
        {
            await Task.WhenAll(Preparations.Select(Task.Run));
            await Task.WhenAll(Assets().Distinct().Select(asset => Task.Run(asset.Prepare)));
        });
}

/// <summary>Something that is slow to make and is made once, on first use or ahead of it, on any thread.</summary>
public interface IAsset
{
    void Prepare();
}

/// <summary>Collects the root objects of a scene that is being built.</summary>
public sealed class SceneBuilder
{
    private readonly List<SceneObject> _roots = [];

    internal SceneBuilder(World world) => World = world;

    public World World { get; }

    /// <summary>Adds an empty object at a position, turned by Euler degrees.</summary>
    public SceneObject Add(string name, Vector3 position = default, Vector3 euler = default) =>
        Place(new SceneObject(World, name, parent: null), position, euler);

    /// <summary>Adds a copy of a template at a position, turned by Euler degrees.</summary>
    public SceneObject Add(ObjectTemplate template, Vector3 position = default, Vector3 euler = default) =>
        Place(World.Build(template, parent: null), position, euler);

    internal void GoLive()
    {
        _roots.ForEach(root => root.MarkLive());
        _roots.ForEach(root => root.Refresh());
    }

    private SceneObject Place(SceneObject root, Vector3 position, Vector3 euler)
    {
        root.SetPose(position, Rotations.Euler(euler));
        _roots.Add(root);
        return root;
    }
}
