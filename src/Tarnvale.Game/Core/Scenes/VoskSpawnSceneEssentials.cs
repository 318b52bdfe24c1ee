using Tarnvale.Game.Online;

namespace Tarnvale.Game.Core;

/// <summary>Makes a scene playable however it was entered, by creating the managers that it lacks.</summary>
public sealed class VoskSpawnSceneEssentials : Component
{
    public required ObjectTemplate EssentialsTemplate;
    public required ObjectTemplate ResourceDataTemplate;
    public required ObjectTemplate PlayerDataTemplate;
    public required ObjectTemplate PoolManagerTemplate;
    public ObjectTemplate? AudioManagerTemplate;
    public ObjectTemplate? PegManagerTemplate;
    public ObjectTemplate? SaveDataTemplate;
    public ObjectTemplate? OnlineManagerTemplate;

    protected override void OnCreated()
    {
        World.Create(PoolManagerTemplate);
        if (AudioManagerTemplate is not null)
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
        if (SaveDataTemplate is not null && VoskSaveData.Instance is null)
            World.Create(SaveDataTemplate);
        if (
            OnlineManagerTemplate is not null
            && World.Net.IsConnected
            && VOSKOnlineGameManager.Instance is null
        )
            World.Create(OnlineManagerTemplate);
    }
}
