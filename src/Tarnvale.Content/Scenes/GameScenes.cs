using Tarnvale.Content.Data;
using Tarnvale.Game.Ui;
using Tarnvale.Platform.Storage;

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

    /// <summary>What the game's settings may hold, by key: a settings file with anything else was not the game's.</summary>
    public static IReadOnlyDictionary<string, SettingRange> SettingRanges => VOSKSettingControl.StoredRanges;
}
