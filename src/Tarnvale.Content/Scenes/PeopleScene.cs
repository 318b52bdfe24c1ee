using System.Runtime.CompilerServices;
using Tarnvale.Content.Lakes;
using Tarnvale.Content.Templates;
using Tarnvale.Game.Core;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Navigation;

namespace Tarnvale.Content.Scenes;

/// <summary>The other people's share of a venue scene.</summary>
public static class PeopleScene
{
    /// <summary>The path finder of the bank comes after that of the fish.</summary>
    private const int BankGraph = 1 << 1;

    /// <summary>Metres from the place of arrival within which the bailiff keeps.</summary>
    private const float Beat = 45f;

    private static readonly ConditionalWeakTable<Lake, NavigationGrid> Grids = [];

    /// <summary>The path, near where the player arrives.</summary>
    public static NavigationGrid GridOf(Lake lake) =>
        Grids.GetValue(
            lake,
            _ =>
            {
                Vector2[] path =
                [
                    .. lake
                        .Path.Select(point => point.XZ())
                        .Where(place => Vector2.Distance(place, lake.Start.Position.XZ()) < Beat),
                ];
                return new(
                    lake.Ground,
                    spacing: 1.5f,
                    ground =>
                        Vector2.Distance(ground.XZ(), lake.Start.Position.XZ()) < Beat
                        && Array.Exists(path, place => Vector2.Distance(place, ground.XZ()) < 1.7f)
                );
            }
        );

    /// <summary>After <see cref="FishScene.AddTo"/>.</summary>
    public static void AddTo(SceneBuilder scene, Lake lake)
    {
        for (int layer = 0; layer < Layers.Earshot; layer++)
            scene.World.Physics.IgnoreCollisions(Layers.Earshot, layer);
        scene.Add("AI Anglers").Add(new VoskAiAnglers { aiAnglerTemplate = AiAnglerTemplates.AtPeg });

        scene.Add("Bank Path Finder").Add(new PathFinder(GridOf(lake)));
        var home = lake.Path.MinBy(point =>
            MathF.Abs(Vector3.Distance(point, lake.Start.Position) - Beat / 2f)
        );
        AiAnglerTemplates.MakeWanderer(scene.Add("Bailiff", home), BankGraph);
    }
}
