using System.Runtime.InteropServices;

namespace Tarnvale.Desktop;

/// <summary>
/// Making models, textures and shaders leaves hundreds of megabytes of rubbish, and play so little that nothing
/// would get round to it. So it is handed back to the system when such work has died down.
/// </summary>
internal sealed unsafe class MemoryKeeper
{
    private const long Megabyte = 1 << 20;

    /// <summary>The C library of Linux keeps what the graphics driver has freed until it is asked. Null elsewhere.</summary>
    private readonly delegate* unmanaged<nuint, int> _trimNativeHeap = NativeLibrary.TryGetExport(
        NativeLibrary.GetMainProgramHandle(),
        "malloc_trim",
        out nint function
    )
        ? (delegate* unmanaged<nuint, int>)function
        : null;

    private (double Time, long Allocated) _lastLook;
    private long _committedWhenTidy;
    private long _residentWhenTidy;

    /// <param name="now">Seconds.</param>
    public void Tidy(double now)
    {
        if (now - _lastLook.Time < 1.0)
            return;
        long allocated = GC.GetTotalAllocatedBytes();
        bool isQuiet = allocated - _lastLook.Allocated < 8 * Megabyte;
        _lastLook = (now, allocated);
        if (!isQuiet)
            return;

        // This costs a frame or two, and so waits until there is much to gain.
        if (GC.GetGCMemoryInfo().TotalCommittedBytes - _committedWhenTidy > 48 * Megabyte)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            _committedWhenTidy = GC.GetGCMemoryInfo().TotalCommittedBytes;
            _residentWhenTidy = 0;
        }
        if (_trimNativeHeap is not null && Environment.WorkingSet - _residentWhenTidy > 16 * Megabyte)
        {
            _trimNativeHeap(0);
            _residentWhenTidy = Environment.WorkingSet;
        }
    }
}
