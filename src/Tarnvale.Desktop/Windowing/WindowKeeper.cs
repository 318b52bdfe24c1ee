using SDL;
using static SDL.SDL3;

namespace Tarnvale.Desktop.Windowing;

/// <summary>Keeps the window as the game's <see cref="Display"/> asks, and the display up to date when the player resizes it.</summary>
internal sealed unsafe class WindowKeeper
{
    private static readonly Resolution s_smallest = new(640, 360);

    private readonly SDL_Window* _window;
    private readonly Display _display;
    private readonly float _refreshRate = 60f;
    private (Resolution Size, bool IsFullScreen) _shape;
    private Resolution _seenSize;
    private int? _vSyncCount;
    private bool? _neverSleeps;

    public WindowKeeper(GlWindow window, Display display)
    {
        _window = window.Handle;
        _display = display;
        _shape = (display.Resolution, false);
        _seenSize = PixelSize;
        SDL_SetWindowMinimumSize(_window, s_smallest.Width, s_smallest.Height);
        if (SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(_window)) is var mode and not null)
        {
            var desktop = new Resolution(
                (int)(mode->w * mode->pixel_density),
                (int)(mode->h * mode->pixel_density)
            );
            display.DesktopResolution = desktop;
            display.Resolutions =
            [
                .. display
                    .Resolutions.Where(size => size.Width <= desktop.Width && size.Height <= desktop.Height)
                    .Union([desktop]),
            ];
            _refreshRate = mode->refresh_rate > 0f ? mode->refresh_rate : _refreshRate;
        }
    }

    public Resolution PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>A full screen keeps the desktop's mode; a lower resolution draws the scene smaller and stretches it.</summary>
    public Resolution SceneSize =>
        PixelSize is var size && _shape.IsFullScreen && _shape.Size.Height < size.Height
            ? new((int)(_shape.Size.Height * size.Aspect), _shape.Size.Height)
            : size;

    public bool IsVisible => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) == 0;

    /// <summary>Seconds that a frame must last. Not every driver honours the wait for the monitor, so that is timed too.</summary>
    public double ShortestFrame
    {
        get
        {
            if (!IsVisible)
                return World.TickSeconds;
            // A little under the monitor's interval, so that a driver that does wait is never made to miss one.
            double synced =
                Math.Max(_display.VSyncCount, 1) / _refreshRate * (_display.VSyncCount > 0 ? 0.9 : 1.0);
            return _display.TargetFrameRate <= 0
                ? synced
                : Math.Max(1.0 / _display.TargetFrameRate, _display.VSyncCount > 0 ? synced : 0.0);
        }
    }

    public void Present() => SDL_GL_SwapWindow(_window);

    public void FollowGame()
    {
        FollowShape();
        if (_vSyncCount != _display.VSyncCount)
            SDL_GL_SetSwapInterval((_vSyncCount = _display.VSyncCount).Value);
        if (_neverSleeps != _display.NeverSleeps)
            _ = (_neverSleeps = _display.NeverSleeps).Value
                ? SDL_DisableScreenSaver()
                : SDL_EnableScreenSaver();
    }

    private void FollowShape()
    {
        if (_shape != (_display.Resolution, _display.IsFullScreen))
        {
            // The size may come from a settings file written on a bigger monitor, or by hand.
            var (wanted, desktop) = (_display.Resolution, _display.DesktopResolution);
            _display.Resolution = new(
                Math.Max(Math.Min(wanted.Width, desktop.Width), s_smallest.Width),
                Math.Max(Math.Min(wanted.Height, desktop.Height), s_smallest.Height)
            );
            _shape = (_display.Resolution, _display.IsFullScreen);
            SDL_SetWindowFullscreen(_window, _shape.IsFullScreen);
            if (!_shape.IsFullScreen)
            {
                float density = SDL_GetWindowPixelDensity(_window);
                SDL_SetWindowSize(
                    _window,
                    (int)(_shape.Size.Width / density),
                    (int)(_shape.Size.Height / density)
                );
            }
            // The window system answers in its own time. Until it has, the size read below could be an older
            // request's, taken for the player's own resizing, and undo this one.
            SDL_SyncWindow(_window);
        }
        else if (!_shape.IsFullScreen && PixelSize != _seenSize)
        {
            _shape.Size = _display.Resolution = _seenSize = PixelSize;
        }
    }
}
