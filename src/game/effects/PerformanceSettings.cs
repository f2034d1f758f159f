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
        Screen.targetFrameRate = setting switch
        {
            0 => -1,
            1 => (int)MathF.Round(Screen.RefreshRate * 2f),
            2 => 30,
            3 => 60,
            4 => 120,
            5 => 144,
            6 => 240,
            7 => 288,
            _ => Screen.targetFrameRate,
        };
    }

    /// <summary>The frame-rate setting kept on this device (144 a second until the player picks one).</summary>
    public static void ApplyFrameRateFromPrefs()
    {
        if (PrefsManager.Instance is { } prefs) ApplyFrameRateLimit(prefs.GetIntLocal(ConfigProperties.Local.FrameRateLimit, DefaultFrameRateSetting));
    }

    public const int DefaultFrameRateSetting = 5;
}
