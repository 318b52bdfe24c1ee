namespace Tarnvale.Game.Venue;

/// <summary>An aid for laying out a venue: puts a planter at the foot of each of some trees.</summary>
public sealed class VOSKPlanterSpawner : Component
{
    public IReadOnlyList<SceneObject> trees = [];
    public required ObjectTemplate planter;
    public SceneObject? parent;

    public void DoSpawn()
    {
        foreach (var tree in trees)
            World.Create(planter, tree.Position, Quaternion.Identity, parent);
    }
}
