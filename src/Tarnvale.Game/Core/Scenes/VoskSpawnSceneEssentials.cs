using Tarnvale.Game.Online;
using Tarnvale.Game.Tackle;

namespace Tarnvale.Game.Core;

/// <summary>Makes a scene playable however it was entered, by creating the managers that it lacks.</summary>
public sealed class VoskSpawnSceneEssentials : Component
{
    public required ObjectTemplate EssentialsTemplate;
    public required ObjectTemplate ResourceDataTemplate;
    public required ObjectTemplate PlayerDataTemplate;
    public required ObjectTemplate AudioManagerTemplate;
    public ObjectTemplate? PegManagerTemplate;
    public required ObjectTemplate SaveDataTemplate;

    /// <summary>So that a venue opened directly costs its rods the same at a snag as one reached from the menu.</summary>
    public required ObjectTemplate SnagValuesTemplate;
    public required ObjectTemplate OnlineGameManagerTemplate;

    protected override void OnCreated()
    {
        World.Create(AudioManagerTemplate);
        if (PegManagerTemplate is not null)
            World.Create(PegManagerTemplate);

        if (World.Find(EssentialsTemplate.Name) is { } leftOver)
        {
            Log.Error($"{EssentialsTemplate.Name} was already in the scene, deleting it.");
            leftOver.Active = false;
            leftOver.Destroy();
        }
        World.Create(EssentialsTemplate, Object);

        if (VOSKResourceData.Instance is null)
            World.Create(ResourceDataTemplate);
        if (VOSKGameDataManager.Instance is null)
            World.Create(PlayerDataTemplate);
        if (VoskSaveData.Instance is null)
            World.Create(SaveDataTemplate);
        if (VOSKSnagValues.Instance is null)
            World.Create(SnagValuesTemplate);
        if (World.Net.IsConnected && VOSKOnlineGameManager.Instance is null)
            World.Create(OnlineGameManagerTemplate);
    }
}
