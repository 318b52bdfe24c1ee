using System.Diagnostics;
using Tarnvale.Desktop.Drawing;
using Tarnvale.Desktop.Windowing;

namespace Tarnvale.Desktop;

/// <summary>Feeds a world the devices' input, ticks it at its fixed rate, and draws it as often as the display allows.</summary>
internal sealed class GameLoop : IDisposable
{
    /// <summary>A machine that needs more for one picture sees the game slow down instead.</summary>
    private const int MostTicksPerPicture = 8;

    private readonly World _world;
    private readonly Screen _screen;
    private readonly WindowKeeper _window;
    private readonly Devices _devices;
    private readonly Speakers _speakers;
    private readonly MemoryKeeper _memory = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _frameStart;
    private double _ticksOwed;
    private (double Since, int Pictures) _counted;

    public GameLoop(GlWindow window, World world)
    {
        _world = world;
        _screen = new(window.Gl);
        _window = new(window, world.Display);
        _devices = new(window, world);
        _speakers = new(world.Audio.Mixer, world.Log);
        world.Display.Device = _screen.Device;
        world.Quality.Suit(_screen.Device);
    }

    public void RunFrame()
    {
        double now = _clock.Elapsed.TotalSeconds;
        // With no scene to be seen jumping, a splash screen's wait is not drawn out by a slow first picture.
        int mostTicks = Camera.Shown(_world) is null ? World.TicksPerSecond : MostTicksPerPicture;
        _ticksOwed = Math.Min(_ticksOwed + (now - _frameStart) * World.TicksPerSecond, mostTicks);
        _frameStart = now;

        _world.Canvas.PixelSize = new(_window.PixelSize.Width, _window.PixelSize.Height);
        _devices.Poll();
        for (; _ticksOwed >= 1.0 && !_world.QuitRequested; _ticksOwed--)
            _world.Tick();
        _devices.FollowGame();
        _window.FollowGame();

        if (_window.IsVisible)
        {
            _screen.DrawInWindow(
                _world,
                (float)Math.Min(_ticksOwed, 1.0),
                _window.SceneSize,
                _window.PixelSize
            );
            _window.Present();
            CountPicture(now);
        }
        _memory.Tidy(now, _world.Scenes.ActiveName);
        _screen.TakeScreenshots(_world, _window.PixelSize);

        double spare = _window.ShortestFrame - (_clock.Elapsed.TotalSeconds - now);
        if (spare > 0.0)
            SDL.SDL3.SDL_DelayPrecise((ulong)(spare * 1e9));
    }

    public void Dispose()
    {
        _speakers.Dispose();
        _devices.Dispose();
        _screen.Dispose();
    }

    private void CountPicture(double now)
    {
        _counted.Pictures++;
        if (now - _counted.Since < 1.0)
            return;
        _world.Display.FramesPerSecond = (float)(_counted.Pictures / (now - _counted.Since));
        _counted = (now, 0);
    }
}
