namespace Morvantic.Engine;

/// <summary>The size of what the game draws into, in pixels; the host sets it each frame from its window.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;

    /// <summary>Pixels per screen unit of the desktop: 1 on ordinary displays, 2 on many dense ones.</summary>
    public static float PixelDensity { get; private set; } = 1f;

    public static void Resize(int width, int height, float pixelDensity = 1f)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        PixelDensity = pixelDensity > 0 ? pixelDensity : 1f;
    }
}
