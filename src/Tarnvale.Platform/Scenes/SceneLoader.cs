namespace Tarnvale.Platform.Scenes;

/// <summary>Replaces a world's scene with another, leaving only the objects that are kept across scenes.</summary>
public sealed class SceneLoader(World world, IReadOnlyList<SceneDefinition> scenes)
{
    /// <summary>Enough for a scene's first pictures to have had the processors to themselves.</summary>
    private const int TicksBeforeLaterAssets = 10;

    private SceneLoad? _load;
    private (SceneDefinition Scene, long Tick)? _laterAssetsDue;

    /// <summary>Raised with the scene's name once its components are created, before any of them starts.</summary>
    public event Action<string>? Loaded;

    /// <summary>Empty before the first scene.</summary>
    public string ActiveName { get; private set; } = "";

    public bool IsLoading => _load is not null;

    /// <summary>
    /// Starts loading in the background; the switch comes at the start of a later tick. A load that was still
    /// under way is given up.
    /// </summary>
    public SceneLoad Load(string name)
    {
        var load = new SceneLoad(scenes.FirstOrDefault(scene => scene.Name == name), world.Options);
        if (load.Scene is null)
        {
            world.Log.Error($"There is no scene named \"{name}\".");
            load.Finish(failed: true);
            return load;
        }
        _load?.Finish(failed: true);
        return _load = load;
    }

    /// <summary>
    /// Kept out of <see cref="Advance"/>, whose every call would otherwise allocate the closure.
    /// An asset that fails here fails again, and is reported, where it is first used.
    /// </summary>
    private static void PrepareLaterAssets(SceneDefinition scene) =>
        Task.Run(() => scene.LaterAssets().ToList().ForEach(asset => asset.Prepare()));

    internal void Advance()
    {
        if (_laterAssetsDue is var (current, tick) && world.TickCount >= tick)
        {
            _laterAssetsDue = null;
            PrepareLaterAssets(current);
        }
        if (_load is not { Scene: { } scene } load)
            return;
        try
        {
            if (!load.Poll())
                return;
            _load = null;
            SwitchTo(scene);
            load.Finish(failed: false);
        }
        catch (Exception exception)
        {
            _load = null;
            world.Log.Exception(exception, $"The scene \"{scene.Name}\" could not be loaded");
            load.Finish(failed: true);
        }
    }

    private void SwitchTo(SceneDefinition scene)
    {
        world.DestroyRoots(keepLongLived: true);
        world.Pool.Clear();
        ActiveName = scene.Name;
        var builder = new SceneBuilder(world);
        scene.Build(builder);
        builder.GoLive();
        Loaded?.Invoke(scene.Name);

        if (world.Options is { IsDrawn: true, WaitsForBackgroundWork: false })
            _laterAssetsDue = (scene, world.TickCount + TicksBeforeLaterAssets);
    }
}
