namespace Morvantic.Engine;

/// <summary>
/// The size of what the game draws into, in pixels, which the host sets each frame from its window; and the
/// window settings that the game's options change, which the host applies.
/// </summary>
public static class Screen
{
    /// <summary>Borderless over the whole desktop rather than a window.</summary>
    public static bool fullScreen;

    /// <summary>Waits for the display's refresh before showing a frame.</summary>
    public static bool vSync = true;

    /// <summary>Frames a second at most; 0 or less for no cap.</summary>
    public static int targetFrameRate;

    /// <summary>Refreshes a second of the display the window is on; the host reports it.</summary>
    public static float RefreshRate { get; internal set; } = 60f;

    /// <summary>What the host draws with; options that a device cannot show ask it.</summary>
    public static GraphicsDeviceType GraphicsDevice { get; internal set; }

    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;

    /// <summary>Pixels per screen unit of the desktop: 1 on ordinary displays, 2 on many dense ones.</summary>
    public static float PixelDensity { get; private set; } = 1f;

    /// <summary>
    /// The sizes the display offers, in the order the host lists them (a size may come once for each refresh
    /// rate); empty without a display.
    /// </summary>
    public static IReadOnlyList<Resolution> Resolutions { get; private set; } = [];

    /// <summary>The host reports the display's sizes when it opens and whenever the window changes display.</summary>
    public static void ReportResolutions(IReadOnlyList<Resolution> resolutions) => Resolutions = resolutions;

    /// <summary>A window size in pixels that the game asked for and the host has not applied yet.</summary>
    internal static (int width, int height)? requestedSize;

    /// <summary>Asks for a window of this many pixels, full screen or not; the host applies it before the next frame.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        requestedSize = (Math.Max(1, width), Math.Max(1, height));
        Screen.fullScreen = fullScreen;
    }

    /// <summary>The host reports the size it draws at.</summary>
    public static void Resize(int width, int height, float pixelDensity = 1f)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        PixelDensity = pixelDensity > 0 ? pixelDensity : 1f;
    }
}
