using SDL;
using static SDL.SDL3;

namespace Tarnvale.Desktop.Windowing;

/// <summary>Something that the player can put right stops the program from starting. The message says what.</summary>
public sealed class StartException(string message) : Exception(message);

/// <summary>A window with an OpenGL 3.3 context that is current on the thread that opened it.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    private readonly SDL_GLContextState* _context;

    private GlWindow(Resolution size, SDL_WindowFlags flags)
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // Left to itself SDL falls back to drawing off screen, and the game would run unseen.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(
                SDL_HINT_VIDEO_DRIVER,
                (flags & SDL_WindowFlags.SDL_WINDOW_HIDDEN) != 0 ? "offscreen" : "wayland,x11,kmsdrm"
            );
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartException($"There is no display to open a window on ({SDL_GetError()}).");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK,
            (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE
        );
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        Handle = SDL_CreateWindow(
            "Tarnvale",
            size.Width,
            size.Height,
            flags | SDL_WindowFlags.SDL_WINDOW_OPENGL
        );
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (_context is null)
            throw new StartException($"No window with OpenGL 3.3 could be opened ({SDL_GetError()}).");
        Gl = GL.GetApi(FindFunction);
    }

    public GL Gl { get; }

    internal SDL_Window* Handle { get; }

    public static GlWindow Open(Resolution size) =>
        new(size, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);

    /// <summary>A context for drawing into textures, which needs no display.</summary>
    public static GlWindow OpenHidden() => new(new(16, 16), SDL_WindowFlags.SDL_WINDOW_HIDDEN);

    public static nint FindFunction(string name) => SDL_GL_GetProcAddress(name);

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
