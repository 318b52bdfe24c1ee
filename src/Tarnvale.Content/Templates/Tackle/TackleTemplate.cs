using Tarnvale.Game.Core;

namespace Tarnvale.Content.Templates;

/// <summary>Makes the templates of things that go back to the pool when the angler packs away.</summary>
public static class TackleTemplate
{
    public static ObjectTemplate Named(string name, Action<SceneObject> build) =>
        new(name, build) { PoolCategory = PoolCategories.Tackle };
}
