/*
 * Defines a template for each manager object, most of them holding a single component, and gathers
 * them in SceneStart, which hands them to the component that spawns what a scene lacks. The
 * builders run when a template is built, not when this class is initialised, so shipped data is
 * read only then and the order of the fields does not matter. All the fields have the same type,
 * so two templates swapped in SceneStart would still compile.
 */
using Tarnvale.Content.Data;
using Tarnvale.Content.Scenes;
using Tarnvale.Game.Core;
using Tarnvale.Game.Online;
using Tarnvale.Game.Tackle;

namespace Tarnvale.Content.Templates;

/// <summary>The objects that hold the game's managers.</summary>
public static class Managers
{
    /// <summary>
    /// The rigs go in as a new list of copies, so adding or replacing entries there leaves the
    /// shipped list alone. The other lists are handed over directly.
    /// </summary>
    public static readonly ObjectTemplate ResourceData = new(
        "Resource Data",
        manager =>
            manager.Add(
                new VOSKResourceData
                {
                    FishSpecies = GameData.Shipped.Species,
                    targetFish = GameData.Shipped.TargetFish,
                    Venues = GameData.Shipped.Venues,
                    voiceActors = GameData.Shipped.Voices,
                    Bait = GameData.Shipped.Baits,
                    Rigs = [.. GameData.Shipped.Rigs.Select(rig => rig.Copy())],
                }
            )
    );

    /// <summary>Comes after <see cref="ResourceData"/>, whose species it lists.</summary>
    public static readonly ObjectTemplate PlayerData = new(
        "Player Data",
        manager => manager.Add(new VOSKGameDataManager { SaveAfterEachCall = true })
    );

    /// <summary>What every venue needs besides its managers.</summary>
    private static readonly ObjectTemplate Essentials = new(
        "Scene Essentials",
        essentials =>
        {
            // Both share one object, so they are created and destroyed together.
            essentials.Add(new saveAlarmColours());
            essentials.Add(new preventFromSleeping());
        }
    );

    public static readonly ObjectTemplate SnagValues = new(
        "Snag Values",
        manager => manager.Add(new VOSKSnagValues())
    );

    public static readonly ObjectTemplate SaveData = new(
        "Save Data",
        manager => manager.Add(new VoskSaveData())
    );

    /// <summary>
    /// Private, so other classes can get it only by way of SceneStart.
    /// </summary>
    private static readonly ObjectTemplate OnlineGame = new(
        "Online Game Manager",
        manager => manager.Add(new VOSKOnlineGameManager())
    );

    /// <summary>Creates whichever of the managers a venue scene lacks.</summary>
    public static readonly ObjectTemplate SceneStart = new(
        "Scene Start",
        start =>
            start.Add(
                new VoskSpawnSceneEssentials
                {
                    EssentialsTemplate = Essentials,
                    ResourceDataTemplate = ResourceData,
                    PlayerDataTemplate = PlayerData,
                    PegManagerTemplate = AnglerScene.PegManager,
                    SaveDataTemplate = SaveData,
                    SnagValuesTemplate = SnagValues,
                    OnlineGameManagerTemplate = OnlineGame,
                    AudioManagerTemplate = Sounds.NamedSounds.Manager,
                }
            )
    );
}
