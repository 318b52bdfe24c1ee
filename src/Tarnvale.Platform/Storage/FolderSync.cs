using System.Runtime.InteropServices;

namespace Tarnvale.Platform.Storage;

/// <summary>
/// Flushes a folder's own entries to the disk on systems of the Unix family, so that a file renamed into it is
/// still there after a power cut. .NET opens no handle on a folder, so the system's calls are used directly.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>Leaves the folder as it is where the system offers no such flush.</summary>
    public static void Flush(string folder)
    {
        try
        {
            int handle = Open(folder, ReadOnly);
            if (handle < 0)
                return;
            _ = FileSync(handle);
            _ = Close(handle);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without the C library's calls by these names: its renames last as they are.
        }
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int FileSync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
