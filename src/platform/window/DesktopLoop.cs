using static SDL.SDL3;

namespace Morvantic.Platform;

/// <summary>
/// Runs a world in the window: events, then one frame of the world with the real time that passed, whose
/// drawing begins by showing the last frame's picture. Closing the window runs the world's quit callbacks and
/// ends the loop; so does a quit asked for by the game.
/// </summary>
public sealed class DesktopLoop
{
    readonly DesktopWindow window;
    readonly World world;
    ulong last;
    bool focused = true;
    (bool fullScreen, bool vSync, int frameRate) applied;

    public GlRenderer Renderer { get; }
    public Graphics Graphics { get; }

    /// <summary>
    /// Runs the world in the window. The game's window settings start from the window's own, unless
    /// <paramref name="keepGameSettings"/> says the game has set them already (a level built before the window
    /// opened); then the window takes them on the first step. A <paramref name="renderer"/> made ahead on the
    /// window's context is used instead of a new one.
    /// </summary>
    public DesktopLoop(DesktopWindow window, World world, bool keepGameSettings = false, GlRenderer? renderer = null)
    {
        this.window = window;
        this.world = world;
        Renderer = renderer ?? new GlRenderer(window.Gl);
        Renderer.swapWindow = window.SwapBuffers;
        Graphics = world.Graphics;
        Graphics.device = Renderer;
        window.QuitRequested += world.Quit;
        Clipboard.system = window;
        Links.system = window;
        if (!keepGameSettings)
        {
            // The window opened as its options said; the game's settings start from there.
            Screen.fullScreen = window.FullScreen;
            Screen.vSync = window.VSync;
            Screen.targetFrameRate = window.frameCap;
        }
        applied = (window.FullScreen, window.VSync, window.frameCap);
        Screen.ReportResolutions(window.Resolutions);
        last = SDL_GetTicksNS();
    }

    /// <summary>Carries the game's window settings over to the window, each only when it changed.</summary>
    void ApplySettings()
    {
        if (Screen.requestedSize is var (w, h))
        {
            // The game counts pixels; the desktop sizes windows in its own units.
            var density = window.PixelDensity;
            window.Size = ((int)MathF.Round(w / density), (int)MathF.Round(h / density));
            Screen.requestedSize = null;
        }
        var wanted = (Screen.fullScreen, Screen.vSync, Screen.targetFrameRate);
        if (wanted == applied) return;
        if (wanted.fullScreen != applied.fullScreen) window.FullScreen = wanted.fullScreen;
        if (wanted.vSync != applied.vSync) window.VSync = wanted.vSync;
        window.frameCap = Math.Max(0, wanted.targetFrameRate);
        applied = wanted;
    }

    /// <summary>Runs at the start of each turn, before the window's events: for device upkeep such as rumble.</summary>
    public event Action? TurnStarting;

    /// <summary>
    /// One turn of the loop, once the frame cap allows it; false once the game should close. The frame runs with
    /// the real time that passed, or with <paramref name="delta"/> seconds for a tool that keeps its own time.
    /// The last turn's picture is shown as this turn's drawing begins, after its step (see
    /// <see cref="GlRenderer.ShowFrame"/>), or at the end of its own turn under vertical sync.
    /// </summary>
    public bool Step(float? delta = null)
    {
        window.WaitForFrameCap();
        TurnStarting?.Invoke();
        ApplySettings();
        if (!window.PollEvents() || world.QuitRequested) return false;
        if (window.HasFocus != focused)
        {
            focused = window.HasFocus;
            world.FocusChanged(focused);
        }
        window.TextInput = world.UI.WantsText;
        var (w, h) = window.PixelSize;
        Screen.Resize(w, h, window.PixelDensity);
        Screen.RefreshRate = window.RefreshRate;
        var now = SDL_GetTicksNS();
        var passed = (now - last) / 1e9f;
        last = now;
        world.Frame(delta ?? passed);
        // With vertical sync the swap waits for the display; between the next step and its drawing, that wait
        // would hold each frame back a refresh, so the frame goes up as soon as it is drawn.
        if (window.VSync) Renderer.ShowFrame();
        return !world.QuitRequested;
    }

    public void Run()
    {
        while (Step()) { }
    }

    /// <summary>Draws one frame of the given length and gives the picture, for tools and tests.</summary>
    public Texture2D Capture(float delta = 1f / 60f)
    {
        window.PollEvents();
        var (w, h) = window.PixelSize;
        Screen.Resize(w, h, window.PixelDensity);
        world.Frame(delta);
        var picture = Renderer.ReadScreen();
        Renderer.ShowFrame();
        return picture;
    }
}
