using System.Runtime.InteropServices;

namespace Tarnvale.Desktop;

/// <summary>
/// Making models, textures and shaders leaves hundreds of megabytes of rubbish, and play so little that nothing
/// would get round to it. So it is handed back to the system when such work has died down.
/// </summary>
public sealed unsafe class MemoryKeeper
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

    /// <summary>Seconds: long enough for a new scene's first pictures to have been copied to the card.</summary>
    private const double SettlingTime = 2.0;

    /// <summary>The C library's options for the most heaps it keeps for its threads, for the size from which a
    /// block is mapped on its own, and so given back as soon as it is freed, for the free space at a heap's end from
    /// which it is given back, and for what is added when a heap has to grow.</summary>
    private const int MostArenas = -8,
        MappedFrom = -3,
        TrimmedFrom = -1,
        GrowthPadding = -2;

    private (double Time, long Allocated) _lastLook;
    private long _committedWhenTidy;
    private long _residentWhenTidy;
    private (string Name, double Since, bool IsTidied) _scene = ("", 0.0, true);

    /// <summary>
    /// The software renderer draws on every core, and the C library of Linux gives each drawing thread a heap of
    /// its own, which it seldom gives back; and once large blocks have been freed it keeps later ones in those
    /// heaps too. Two heaps, and large blocks mapped on their own, took 50 MB off a venue. Called before the
    /// drawing threads start; does nothing elsewhere.
    /// <para>
    /// The renderer also frees a few megabytes at the end of each picture and asks for them again in the next. Left
    /// to itself, the C library gave them back and had them zeroed again each time, and a thousand page faults a
    /// picture cost the drawing thread 2 to 3 ms. So a heap's free end is kept up to 64 MB, and given back only when
    /// the memory is tidied.
    /// </para>
    /// </summary>
    public static void ShareNativeHeaps()
    {
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint function)
        )
            return;
        var setOption = (delegate* unmanaged<int, int, int>)function;
        setOption(MostArenas, 2);
        setOption(MappedFrom, 128 * 1024);
        setOption(TrimmedFrom, (int)(64 * Megabyte));
        setOption(GrowthPadding, (int)(4 * Megabyte));
    }

    /// <param name="now">Seconds.</param>
    /// <param name="scene">The name of the scene that is shown.</param>
    public void Tidy(double now, string scene)
    {
        if (scene != _scene.Name)
            _scene = (scene, now, false);
        if (now - _lastLook.Time < 1.0)
            return;
        long allocated = GC.GetTotalAllocatedBytes();
        bool isQuiet = allocated - _lastLook.Allocated < 8 * Megabyte;
        _lastLook = (now, allocated);
        // Loading leaves the most behind, and a scene that has only just appeared is not yet being played.
        bool hasSettled = !_scene.IsTidied && now - _scene.Since >= SettlingTime;
        if (hasSettled)
            _scene.IsTidied = true;
        if (!isQuiet && !hasSettled)
            return;

        // This costs a frame or two, and so waits until there is much to gain.
        if (hasSettled || GC.GetGCMemoryInfo().TotalCommittedBytes - _committedWhenTidy > 48 * Megabyte)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            _committedWhenTidy = GC.GetGCMemoryInfo().TotalCommittedBytes;
            _residentWhenTidy = 0;
        }
        if (
            _trimNativeHeap is not null
            && (hasSettled || Environment.WorkingSet - _residentWhenTidy > 16 * Megabyte)
        )
        {
            _trimNativeHeap(0);
            _residentWhenTidy = Environment.WorkingSet;
        }
    }
}
