using Tarnvale.Content.Data;

namespace Tarnvale.Content.Scenes;

/// <summary>Every scene of the game.</summary>
public static class GameScenes
{
    /// <summary>The scene with which the program starts.</summary>
    public const string First = "Start";

    /// <exception cref="DataException">One of the game's data files is broken.</exception>
    public static IReadOnlyList<SceneDefinition> All() =>
        [
            StartScenes.Start,
            StartScenes.Setup,
            MenuScene.Definition,
            AvatarEditorScene.Definition,
            WorkshopScene.Definition,
            .. GameData.Shipped.Venues.Select(VenueScene.For),
        ];
}
