namespace Morvantic;

/// <summary>The graphics settings that trade looks for speed.</summary>
public static class PerformanceSettings
{
    /// <summary>
    /// The frame-rate setting: 0 unlimited, 1 twice the display's refresh rate, then 30, 60, 120, 144, 240
    /// and 288 frames a second.
    /// </summary>
    public static void ApplyFrameRateLimit(int setting)
    {
        // TODO: set the engine's target frame rate from the setting once the platform offers one.
        _ = setting;
    }
}
