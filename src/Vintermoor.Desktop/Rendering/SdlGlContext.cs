using SDL;
using static SDL.SDL3;

namespace Vintermoor.Desktop.Rendering;

/// <summary>An SDL window with an OpenGL 3.3 core context, current on the thread that made it.</summary>
public sealed unsafe class SdlGlContext : IDisposable
{
    private SDL_GLContextState* context;

    private SdlGlContext(string title, int width, int height, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        // The renderer draws into a framebuffer of its own; the window only receives the finished colours.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);

        Window = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = Window is null ? null : SDL_GL_CreateContext(Window);
        if (context is not null)
            return;

        var reason = SDL_GetError();
        // Wine with no display to show on, for one, opens no window at all, and so it is not OpenGL that is missing.
        var opensWindows = Window is not null || OpensPlainWindow();
        Close();
        throw opensWindows
            ? new GraphicsException($"Vintermoor needs OpenGL 3.3, which this computer's graphics driver does not offer ({reason}).")
            : NoDisplay("the system opens no window");
    }

    public SDL_Window* Window { get; private set; }

    /// <summary>The size of the window's picture in pixels, which on a dense display is more than its size in points.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Opens a resizable window that uses every pixel of a dense display.</summary>
    public static SdlGlContext OpenWindow(string title, int width, int height)
    {
        // Where Wayland cannot be running, merely trying it makes its library complain on the console.
        string[] waylandNeeds = ["XDG_RUNTIME_DIR", "WAYLAND_DISPLAY"];
        if (OperatingSystem.IsLinux() && waylandNeeds.All(name => Environment.GetEnvironmentVariable(name) is null or ""))
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11,kmsdrm"u8, SDL_HintPriority.SDL_HINT_DEFAULT);

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw NoDisplay(SDL_GetError());

        // Without a display SDL falls back on a driver that shows nothing, and the game would run unseen.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER)))
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw NoDisplay("none was found");
        }

        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return new SdlGlContext(title, width, height, flags);
    }

    /// <summary>Makes a context that shows nothing; on Linux it needs no display either.</summary>
    public static SdlGlContext OpenHidden()
    {
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        var started = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        return started ? new SdlGlContext("", 1, 1, SDL_WindowFlags.SDL_WINDOW_HIDDEN) : throw NoDisplay(SDL_GetError());
    }

    public nint GetProcAddress(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>Asks for <see cref="Swap"/> to wait for the display, and says whether the driver agreed.</summary>
    public bool TryEnableVsync() => SDL_GL_SetSwapInterval(1);

    public void Swap() => SDL_GL_SwapWindow(Window);

    public void Dispose()
    {
        if (Window is not null)
            Close();
    }

    private static bool OpensPlainWindow()
    {
        var window = SDL_CreateWindow("", 1, 1, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window is not null) SDL_DestroyWindow(window);
        return window is not null;
    }

    private static GraphicsException NoDisplay(string? reason) => new($"Vintermoor needs a display to open its window on ({reason}).");

    private void Close()
    {
        if (context is not null)
            SDL_GL_DestroyContext(context);
        if (Window is not null)
            SDL_DestroyWindow(Window);
        context = null;
        Window = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
