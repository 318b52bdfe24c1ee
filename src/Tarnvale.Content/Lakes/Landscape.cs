using Tarnvale.Game.Core;
using Tarnvale.Game.Fish;

namespace Tarnvale.Content.Lakes;

/// <summary>Puts a lake into a scene.</summary>
public static class Landscape
{
    /// <summary>Adds all that the game is played on: ground, pegs, feeding areas and spawn points.</summary>
    public static void AddTo(SceneBuilder scene, Lake lake)
    {
        var areas = scene.Add("Areas");
        foreach (var area in lake.Areas)
            areas.AddChild(TagOf(area.Kind), area.Centre).Tag = TagOf(area.Kind);

        var spawnPoints = scene.Add("Spawn Points");
        foreach (var point in lake.SpawnPoints)
            spawnPoints.AddChild("Spawn Point", point).Add(new VoskSpawnPoint());
    }

    private static string TagOf(AreaKind kind) =>
        kind switch
        {
            AreaKind.Cover => Tags.CoverArea,
            AreaKind.Gravel => Tags.GravelArea,
            AreaKind.Weed => Tags.WeedArea,
            _ => Tags.SiltArea,
        };
}
