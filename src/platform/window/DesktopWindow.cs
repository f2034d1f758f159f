using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Morvantic.Platform;

/// <summary>
/// The game's window on the desktop, with its OpenGL 3.3 core context. Sizes come in two kinds: the window's
/// size in screen units, which the desktop lays out, and its size in pixels, which the renderer fills; on a
/// high-density display the second is larger.
/// </summary>
public sealed unsafe partial class DesktopWindow : IClipboard, ILinkOpener, IDisposable
{
    SDL_Window* window;
    SDL_GLContextState* context;
    bool vSync;
    ulong lastTurn;

    // The environment switch with which the desktop's open-source GL drivers run GL calls on a thread of their own.
    const string DriverThreadOption = "mesa_glthread";

    // A display server that is busy now and then turns the video system away when it starts, and takes it a
    // moment later; only a display that refuses every try in about a second counts as missing.
    const int VideoAttempts = 20;
    const uint VideoRetryMs = 50;

    /// <summary>Frames a second at most; 0 for no cap.</summary>
    public int frameCap;

    /// <summary>The OpenGL functions of this window's context.</summary>
    public GL Gl { get; }

    /// <summary>Runs when the player closes the window or the desktop asks the game to quit.</summary>
    public event Action? QuitRequested;

    /// <summary>Every event that the window receives, for the input devices to read.</summary>
    public event SdlEventHandler? EventReceived;

    public bool IsOpen { get; private set; } = true;
    public bool HasFocus { get; private set; } = true;

    DesktopWindow(SDL_Window* window, SDL_GLContextState* context, GL gl)
    {
        this.window = window;
        this.context = context;
        Gl = gl;
    }

    /// <summary>
    /// Opens the window, or gives one sentence that says why it cannot: no display, or no OpenGL 3.3 core
    /// context. The caller prints it and exits.
    /// </summary>
    public static Result<DesktopWindow> Create(WindowOptions options)
    {
        // Without a Wayland session, probing for one only prints complaints before the real answer.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        // A driver that can take the GL calls on a thread of its own does their work (a software rasteriser's
        // vertex shading and binning among it) there, while this thread runs the game's next step. A choice
        // already made in the environment stands.
        SDL_setenv_unsafe(DriverThreadOption, "true", 0);
        if (!StartVideo())
            return Result<DesktopWindow>.Fail($"No display is available to open the game's window ({SDL_GetError()}).");
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (options.hidden) flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow(options.title, options.width, options.height, flags);
        if (window == null)
        {
            var error = SDL_GetError();
            SDL_Quit();
            return Result<DesktopWindow>.Fail($"The game's window could not be opened ({error}).");
        }
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            var error = SDL_GetError();
            SDL_DestroyWindow(window);
            SDL_Quit();
            return Result<DesktopWindow>.Fail($"This computer's graphics driver offers no OpenGL 3.3 core context ({error}).");
        }
        SDL_GL_MakeCurrent(window, context);
        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        var result = new DesktopWindow(window, context, gl) { frameCap = options.frameCap };
        gl.GetInteger(GetPName.MajorVersion, out var major);
        gl.GetInteger(GetPName.MinorVersion, out var minor);
        if (major * 10 + minor < 33)
        {
            result.Dispose();
            return Result<DesktopWindow>.Fail($"This computer's graphics driver offers OpenGL {major}.{minor}; the game needs 3.3.");
        }
        result.VSync = options.vSync;
        result.FullScreen = options.fullScreen;
        result.lastTurn = SDL_GetTicksNS();
        return Result<DesktopWindow>.Ok(result);
    }

    static bool StartVideo()
    {
        for (var attempt = 1; !SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO); attempt++)
        {
            if (attempt == VideoAttempts) return false;
            SDL_Delay(VideoRetryMs);
        }
        return true;
    }

    /// <summary>
    /// Whether typed text is delivered, as while an input field is edited; off otherwise, so that no
    /// on-screen keyboard or composition window shows during play.
    /// </summary>
    public bool TextInput
    {
        get => SDL_TextInputActive(window);
        set
        {
            if (value == SDL_TextInputActive(window)) return;
            if (value) SDL_StartTextInput(window);
            else SDL_StopTextInput(window);
        }
    }

    /// <summary>The window's size in screen units.</summary>
    public (int width, int height) Size
    {
        get
        {
            int w, h;
            SDL_GetWindowSize(window, &w, &h);
            return (w, h);
        }
        set
        {
            SDL_SetWindowSize(window, value.width, value.height);
            SDL_SyncWindow(window);
        }
    }

    /// <summary>The drawable size in pixels, which the renderer fills.</summary>
    public (int width, int height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Pixels per screen unit: 1 on an ordinary display, 2 on many high-density ones.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window);

    /// <summary>Refreshes a second of the display the window is on, or 60 when the display does not say.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode != null && mode->refresh_rate > 0 ? mode->refresh_rate : 60f;
        }
    }

    /// <summary>The full-screen sizes of the display the window is on, in the display's order.</summary>
    public IReadOnlyList<Resolution> Resolutions
    {
        get
        {
            var list = new List<Resolution>();
            using var modes = SDL_GetFullscreenDisplayModes(SDL_GetDisplayForWindow(window));
            if (modes is null) return list;
            for (var i = 0; i < modes.Count; i++) list.Add(new Resolution(modes[i].w, modes[i].h, modes[i].refresh_rate));
            return list;
        }
    }

    public string Title
    {
        set => SDL_SetWindowTitle(window, value);
    }

    /// <summary>Borderless over the whole desktop, at the desktop's own resolution.</summary>
    public bool FullScreen
    {
        get => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set
        {
            // No exclusive mode: the window covers the desktop, so switching away is instant.
            SDL_SetWindowFullscreenMode(window, null);
            SDL_SetWindowFullscreen(window, value);
            SDL_SyncWindow(window);
        }
    }

    public bool VSync
    {
        get => vSync;
        set
        {
            vSync = value;
            SDL_GL_SetSwapInterval(value ? 1 : 0);
        }
    }

    /// <summary>The icon that the desktop shows for the window.</summary>
    public void SetIcon(Texture2D image)
    {
        // The surface reads rows from the top; the texture keeps them from the bottom.
        var pixels = image.ToRgba32();
        var rows = new byte[pixels.Length];
        var stride = image.Width * 4;
        for (var y = 0; y < image.Height; y++)
            Array.Copy(pixels, (image.Height - 1 - y) * stride, rows, y * stride, stride);
        fixed (byte* p = rows)
        {
            var surface = SDL_CreateSurfaceFrom(image.Width, image.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (IntPtr)p, stride);
            if (surface == null) return;
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }

    public string Clipboard
    {
        get => SDL_HasClipboardText() ? SDL_GetClipboardText() ?? "" : "";
        set => SDL_SetClipboardText(value);
    }

    string IClipboard.Text
    {
        get => Clipboard;
        set => Clipboard = value;
    }

    bool ILinkOpener.Open(string url) => SDL_OpenURL(url);

    /// <summary>Reads all waiting events; false once the window has closed.</summary>
    public bool PollEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            HandleWindowEvent(e);
            EventReceived?.Invoke(ref e);
        }
        return IsOpen;
    }

    void HandleWindowEvent(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                if (IsOpen) QuitRequested?.Invoke();
                IsOpen = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                HasFocus = false;
                ApplyMouseMode();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                HasFocus = true;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
                // The mouse comes back to the game only on a click inside the window, never on focus alone,
                // so that clicking the title bar or alt-tabbing back does not steal the pointer.
                HasFocus = true;
                ApplyMouseMode();
                break;
        }
    }

    /// <summary>Shows what has been drawn into the window.</summary>
    public void SwapBuffers() => SDL_GL_SwapWindow(window);

    /// <summary>
    /// Waits out the rest of the frame cap, if one is set, since the last call. The loop calls it as each turn
    /// begins, before the turn reads input, so that the wait holds back no frame that has been stepped.
    /// </summary>
    public void WaitForFrameCap()
    {
        if (frameCap > 0)
        {
            var frameNs = 1_000_000_000UL / (ulong)frameCap;
            var elapsed = SDL_GetTicksNS() - lastTurn;
            if (elapsed < frameNs) SDL_DelayPrecise(frameNs - elapsed);
        }
        lastTurn = SDL_GetTicksNS();
    }

    public void Dispose()
    {
        if (window == null) return;
        if (Engine.Clipboard.system == this) Engine.Clipboard.system = null;
        if (Links.system == this) Links.system = null;
        if (context != null) SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
        context = null;
        window = null;
        IsOpen = false;
    }
}
