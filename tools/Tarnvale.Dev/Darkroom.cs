using Tarnvale.Desktop.Drawing;
using Tarnvale.Desktop.Windowing;

namespace Tarnvale.Dev;

/// <summary>The game's own renderer on a hidden window, which is opened when something is first drawn.</summary>
internal sealed class Darkroom : IDisposable
{
    private GlWindow? _window;
    private Screen? _screen;

    public Screen Screen => _screen ??= new((_window = GlWindow.OpenHidden()).Gl);

    public void Dispose()
    {
        _screen?.Dispose();
        _window?.Dispose();
    }
}
