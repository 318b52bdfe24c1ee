namespace Tarnvale.Tests.Desktop;

/// <summary>A test of the real program on a virtual screen; skipped, with the reason, where the system has none.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = VirtualDisplay.Lack;
}
