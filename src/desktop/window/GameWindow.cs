using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Ketra.Desktop;

/// <summary>The native window and its OpenGL context; use it only on the thread that made it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const int MinimumSide = 320;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;

    GameWindow(int width, int height, SDL_WindowFlags flags)
    {
        // With the newer X11 input extension, quick clicks arrive twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new LaunchException("Ketra needs a display, and none could be opened.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        window = SDL_CreateWindow("Ketra", width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = window == null ? null : SDL_GL_CreateContext(window);
        if (context == null)
        {
            // The empty window would otherwise stand beside the box that tells why the game cannot start.
            var reason = SDL_GetError();
            SDL_DestroyWindow(window);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new LaunchException($"Ketra needs OpenGL 3.3, which is not available here ({reason}).");
        }
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    /// <summary>The size of the picture in real pixels.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return (Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>Real pixels for each unit of a pointer position.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window);

    public static GameWindow Open(int width, int height, bool waitForScreen = true)
    {
        // Left to choose, SDL would settle for a driver that shows nothing, and the game would run unseen.
        if (OperatingSystem.IsLinux())
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER,
                Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "wayland,x11");
            X11Errors.LeaveToCallers();
        }
        var opened = new GameWindow(width, height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        SDL_SetWindowMinimumSize(opened.window, MinimumSide, MinimumSide);
        SDL_GL_SetSwapInterval(waitForScreen ? 1 : 0);
        return opened;
    }

    /// <summary>A context that needs no display, for drawing into framebuffers of one's own.</summary>
    public static GameWindow OpenHidden()
    {
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        return new GameWindow(MinimumSide, MinimumSide, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    public void KeepScreenAwake(bool awake)
    {
        if (awake == SDL_ScreenSaverEnabled())
            _ = awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public void Present() => SDL_GL_SwapWindow(window);

    public void ToggleFullScreen() =>
        SDL_SetWindowFullscreen(window, !SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    /// <summary>While on, keys also arrive as text, and an input method may take them for composing.</summary>
    public void SetTextEntry(bool on)
    {
        if (on == SDL_TextInputActive(window))
            return;
        if (on)
            SDL_StartTextInput(window);
        else
            SDL_StopTextInput(window);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
