namespace Tarnvale.Desktop.Gl;

/// <summary>
/// The GPU's copies of things, made on first use and freed when they have not been drawn for a long while, or
/// soon after a new scene shows if it has not drawn them. In software rendering those copies are in main memory,
/// and a venue entered from the menu would otherwise carry the menu's for minutes.
/// </summary>
internal sealed class GpuCache<TKey, TCopy>(Gpu gpu, Func<TKey, TCopy> make)
    where TKey : class
    where TCopy : IDisposable
{
    private const int FramesKept = 3600;

    /// <summary>Enough for a new scene to have drawn all that it shows from where it starts.</summary>
    private const int FramesIntoScene = 30;

    private readonly Dictionary<TKey, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private long _lastSweep;

    public TCopy this[TKey key]
    {
        get
        {
            if (gpu.FrameNumber - _lastSweep > FramesKept / 10 || IsSceneSettled)
                Sweep();
            if (!_entries.TryGetValue(key, out var entry))
                _entries[key] = entry = new(make(key));
            entry.LastUse = gpu.FrameNumber;
            return entry.Copy;
        }
    }

    public void Clear()
    {
        foreach (var entry in _entries.Values)
            entry.Copy.Dispose();
        _entries.Clear();
    }

    private long SettledFrame => gpu.SceneStart + FramesIntoScene;

    private bool IsSceneSettled => _lastSweep < SettledFrame && gpu.FrameNumber >= SettledFrame;

    private void Sweep()
    {
        bool isSceneSettled = IsSceneSettled;
        _lastSweep = gpu.FrameNumber;
        foreach (var (key, entry) in _entries)
        {
            if (
                key is Component { IsDestroyed: true }
                || gpu.FrameNumber - entry.LastUse > FramesKept
                || (isSceneSettled && entry.LastUse < gpu.SceneStart)
            )
            {
                entry.Copy.Dispose();
                _entries.Remove(key);
            }
        }
    }

    private sealed class Entry(TCopy copy)
    {
        public TCopy Copy { get; } = copy;
        public long LastUse { get; set; }
    }
}
