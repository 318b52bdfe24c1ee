namespace Tarnvale.Tests.Desktop;

/// <summary>As <see cref="WindowFactAttribute"/>, for a test that takes a table of cases.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = VirtualDisplay.Lack;
}
