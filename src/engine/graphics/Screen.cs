namespace Morvantic.Engine;

/// <summary>
/// The size of what the game draws into, in pixels, which the host sets each frame from its window; and the
/// window settings that the game's options change, which the host applies.
/// </summary>
public static class Screen
{
    // The window is the host's rather than one run's: a game started again in the same flow of work (a player
    // who comes back) finds it as it was, and games side by side, as tests run them, each have their own.
    sealed class Window
    {
        public bool fullScreen;
        public bool vSync = true;
        public int targetFrameRate;
        public float refreshRate = 60f;
        public GraphicsDeviceType graphicsDevice;
        public int width = 1280;
        public int height = 720;
        public float pixelDensity = 1f;
        public IReadOnlyList<Resolution> resolutions = [];
        public (int width, int height)? requestedSize;
    }

    static readonly AsyncLocal<Window?> flowWindow = new();

    static Window Shown => flowWindow.Value ??= new Window();

    /// <summary>
    /// Gives the calling flow its window now, if it has none: one made later, inside an awaited call, would stay
    /// that call's own, and the flow would go on with another.
    /// </summary>
    internal static void Claim() => _ = Shown;

    /// <summary>Borderless over the whole desktop rather than a window.</summary>
    public static ref bool fullScreen => ref Shown.fullScreen;

    /// <summary>Waits for the display's refresh before showing a frame.</summary>
    public static ref bool vSync => ref Shown.vSync;

    /// <summary>Frames a second at most; 0 or less for no cap.</summary>
    public static ref int targetFrameRate => ref Shown.targetFrameRate;

    /// <summary>Refreshes a second of the display the window is on; the host reports it.</summary>
    public static float RefreshRate { get => Shown.refreshRate; internal set => Shown.refreshRate = value; }

    /// <summary>What the host draws with; options that a device cannot show ask it.</summary>
    public static GraphicsDeviceType GraphicsDevice { get => Shown.graphicsDevice; internal set => Shown.graphicsDevice = value; }

    public static int Width => Shown.width;
    public static int Height => Shown.height;

    /// <summary>Pixels per screen unit of the desktop: 1 on ordinary displays, 2 on many dense ones.</summary>
    public static float PixelDensity => Shown.pixelDensity;

    /// <summary>
    /// The sizes the display offers, in the order the host lists them (a size may come once for each refresh
    /// rate); empty without a display.
    /// </summary>
    public static IReadOnlyList<Resolution> Resolutions => Shown.resolutions;

    /// <summary>The host reports the display's sizes when it opens and whenever the window changes display.</summary>
    public static void ReportResolutions(IReadOnlyList<Resolution> resolutions) => Shown.resolutions = resolutions;

    /// <summary>A window size in pixels that the game asked for and the host has not applied yet.</summary>
    internal static ref (int width, int height)? requestedSize => ref Shown.requestedSize;

    /// <summary>Asks for a window of this many pixels, full screen or not; the host applies it before the next frame.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        requestedSize = (Math.Max(1, width), Math.Max(1, height));
        Screen.fullScreen = fullScreen;
    }

    /// <summary>The host reports the size it draws at.</summary>
    public static void Resize(int width, int height, float pixelDensity = 1f)
    {
        var shown = Shown;
        shown.width = Math.Max(1, width);
        shown.height = Math.Max(1, height);
        shown.pixelDensity = pixelDensity > 0 ? pixelDensity : 1f;
    }
}
