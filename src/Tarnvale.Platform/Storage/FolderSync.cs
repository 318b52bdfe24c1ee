using System.Runtime.InteropServices;

namespace Tarnvale.Platform.Storage;

/// <summary>
/// Flushes a folder's own entries to the disk on systems of the Unix family, so that a file renamed into it is
/// still there after a power cut. .NET opens no handle on a folder, so the system's calls are used directly.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>Tells whether the system has the folder's entries on the disk.</summary>
    public static bool Flush(string folder)
    {
        try
        {
            int handle = Open(folder, ReadOnly);
            if (handle < 0)
                return false;
            bool flushed = FileSync(handle) == 0;
            _ = Close(handle);
            return flushed;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int FileSync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
