/*
 * Builds a lake's part of a scene by handing one builder to the scenery, the landscape, the
 * seasonal growth, the ambience and the tackle shop in turn.
 */
namespace Tarnvale.Content.Lakes;

/// <summary>The lake's share of a venue scene.</summary>
public static class LakeScene
{
    public static void Prepare(string name) => Scenery.Of(Lake.Named(name));

    public static IEnumerable<IAsset> Assets(string name)
    {
        var scenery = Scenery.Of(Lake.Named(name));
        return [.. scenery.Assets, .. scenery.SeasonalAssets, .. TackleShop.Assets, .. LakeAmbience.Assets];
    }

    public static void AddTo(SceneBuilder scene, Lake lake)
    {
        // This has to come first, because the landscape and the seasonal scenery both work on the
        // parts it returns.
        var parts = Scenery.Of(lake).AddTo(scene);
        Landscape.AddTo(scene, lake, parts);
        SeasonalScenery.AddTo(scene, parts);
        LakeAmbience.AddTo(scene, lake);
        scene.Add(TackleShop.Template, lake.Shop.Position, lake.Shop.Rotation.ToEuler());
    }
}
