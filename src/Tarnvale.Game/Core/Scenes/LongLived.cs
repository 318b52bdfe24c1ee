namespace Tarnvale.Game.Core;

/// <summary>The rule of the managers that outlive scenes: the first stays, and a later copy removes itself.</summary>
public static class LongLived
{
    /// <summary>Tells whether <paramref name="manager"/> is the one that stays.</summary>
    public static bool Claim<T>(T manager, bool logCopy = false)
        where T : Component
    {
        if (Singleton<T>.Claim(manager))
        {
            manager.Object.KeepAcrossScenes();
            return true;
        }
        if (logCopy)
            manager.World.Log.Info($"[{typeof(T).Name}] I am not the only {typeof(T).Name}, destroying self");
        manager.Enabled = false;
        manager.Object.Destroy();
        return false;
    }
}
