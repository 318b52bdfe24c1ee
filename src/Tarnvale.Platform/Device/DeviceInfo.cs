/*
 * Answers from the runtime, the environment and, for the processor's name and speed, the text of
 * /proc/cpuinfo. Nothing is kept between calls, so reading either of those two properties opens
 * that file again. Where it cannot be read, the name falls back to other sources and the speed to
 * 0.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Tarnvale.Platform.Device;

/// <summary>What the machine says about itself. A number that it does not tell is 0.</summary>
public static class DeviceInfo
{
    public static string Name => Environment.MachineName;
    public static string Model => RuntimeInformation.RuntimeIdentifier;
    public static bool IsHandheld => OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();
    public static string Kind => IsHandheld ? "Handheld" : "Desktop";
    public static string System => RuntimeInformation.OSDescription;

    /// <summary>
    /// Android and iOS give "Other", since IsLinux is false on Android and IsMacOS on iOS.
    /// </summary>
    public static string SystemFamily =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "MacOS"
        : OperatingSystem.IsLinux() ? "Linux"
        : "Other";

    public static int ProcessorCount => Environment.ProcessorCount;

    public static string Processor =>
        ProcessorFact("model name")
        ?? Environment.GetEnvironmentVariable("PROCESSOR_IDENTIFIER")
        ?? $"{RuntimeInformation.ProcessArchitecture}";

    /// <summary>
    /// Parsed invariantly because the file writes a decimal point whatever the player's locale;
    /// "2893.202" gives 2893, and null fails to parse.
    /// </summary>
    public static int ProcessorMegahertz =>
        float.TryParse(ProcessorFact("cpu MHz"), CultureInfo.InvariantCulture, out float megahertz)
            ? (int)megahertz
            : 0;

    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>Of the program, as in "0.1.0".</summary>
    public static string Version => typeof(DeviceInfo).Assembly.GetName().Version!.ToString(3);

    /// <summary>
    /// Takes the first matching line, so the first processor listed, and splits only at its first
    /// colon to keep later ones in the value.
    /// </summary>
    private static string? ProcessorFact(string name)
    {
        try
        {
            return File.ReadLines("/proc/cpuinfo")
                .FirstOrDefault(line => line.StartsWith(name))
                ?.Split(':', 2)[^1]
                .Trim();
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
