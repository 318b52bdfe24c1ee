using System.Runtime.InteropServices;

namespace Tarnvale.Desktop;

/// <summary>
/// On Windows the game is a windowed program, so that no console opens beside it; it borrows the console of the
/// terminal that started it, if any, for its help and its reports. Started from the desktop, with no terminal at
/// all, it writes them to <see cref="FileName"/> in its data folder instead.
/// </summary>
internal static partial class WindowsTerminal
{
    public const string FileName = "log.txt";

    private const int StandardError = -12;
    private const int ParentProcess = -1;

    /// <summary>Does nothing elsewhere than on Windows, or where the output goes to a pipe or a file already.</summary>
    public static void Reach(string dataFolder)
    {
        if (!OperatingSystem.IsWindows() || GetStdHandle(StandardError) is not (0 or -1))
            return;
        if (AttachConsole(ParentProcess))
        {
            // The borrowed console is reached by name: the program was given no handles of it.
            var console = new FileStream("CONOUT$", FileMode.Open, FileAccess.Write);
            Console.SetOut(new StreamWriter(console, Console.OutputEncoding) { AutoFlush = true });
            Console.SetError(Console.Out);
            return;
        }
        try
        {
            Directory.CreateDirectory(dataFolder);
            var log = new StreamWriter(Path.Combine(dataFolder, FileName), append: false)
            {
                AutoFlush = true,
            };
            Console.SetOut(TextWriter.Synchronized(log));
            Console.SetError(Console.Out);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // With nowhere to write, the reports are lost, and the game is played all the same.
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
