namespace Tarnvale.Platform.Scenes;

/// <summary>A recipe for an object. No hook runs until <see cref="Build"/> has returned.</summary>
/// <param name="name">The name of each copy.</param>
/// <param name="build">Fills an empty object with components and children.</param>
public sealed class ObjectTemplate(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;
    public Action<SceneObject> Build { get; } = build;

    /// <summary>The group of pooled objects with which its copies can be despawned.</summary>
    public string? PoolCategory { get; init; }

    public override string ToString() => Name;
}
