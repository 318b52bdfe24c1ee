namespace Tarnvale.Platform.Scenes;

/// <summary>A scene on its way in: first its preparations, then its assets, then the switch.</summary>
public sealed class SceneLoad
{
    private const float PreparationShare = 0.3f;

    private readonly WorldOptions _options;
    private Task[] _work;
    private bool _isMakingAssets;
    private int _seenDone;

    internal SceneLoad(SceneDefinition? scene, WorldOptions options)
    {
        (Scene, _options) = (scene, options);
        _work = [.. (scene?.Preparations ?? []).Select(Task.Run)];
    }

    /// <summary>0 to 1: how much of the work is finished.</summary>
    public float Progress { get; private set; }

    /// <summary>The scene is in, or never will be.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The scene is unknown or could not be made. The reason has been logged.</summary>
    public bool Failed { get; private set; }

    internal SceneDefinition? Scene { get; }

    /// <summary>Tells whether all is ready for the switch; throws what the background work threw.</summary>
    internal bool Poll()
    {
        if (_options.WaitsForBackgroundWork && _seenDone < _work.Length)
        {
            // A quarter of the work each tick: the bar still moves, and on every machine alike.
            int goal = Math.Min(_work.Length, _seenDone + (_work.Length + 3) / 4);
            Task.WaitAll(_work.AsSpan(_seenDone..goal));
            _seenDone = goal;
        }
        else
        {
            _seenDone = _work.Count(task => task.IsCompleted);
        }

        float done = _work.Length == 0 ? 1f : _seenDone / (float)_work.Length;
        Progress = _isMakingAssets ? float.Lerp(PreparationShare, 1f, done) : PreparationShare * done;
        if (_seenDone < _work.Length)
            return false;

        Task.WaitAll(_work);
        if (_isMakingAssets || !_options.IsDrawn)
            return true;
        _work = [.. Scene!.Assets().Distinct().Select(asset => Task.Run(asset.Prepare))];
        (_isMakingAssets, _seenDone) = (true, 0);
        return _work.Length == 0;
    }

    internal void Finish(bool failed) => (IsDone, Failed, Progress) = (true, failed, 1f);
}
