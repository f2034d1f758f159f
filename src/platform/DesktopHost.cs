namespace Morvantic.Platform;

/// <summary>Runs the game in a desktop window: devices in, frames out, until the window closes.</summary>
public static class DesktopHost
{
    /// <summary>Returns the process exit code: 0 after a normal quit, non-zero when no window could be made.</summary>
    public static int Run(LaunchOptions options)
    {
        // TODO: open the SDL window and the OpenGL renderer, join input and audio, and drive the frame loop.
        Console.Error.WriteLine($"The desktop window is not built yet; \"{options.scene}\" cannot be shown.");
        return 1;
    }
}
