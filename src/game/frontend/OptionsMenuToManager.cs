namespace Morvantic;

/// <summary>
/// The options as the game applies them while it runs, for the code that acts on them mid-fight. Each value
/// comes from the stored preference, so that a change on the options screens holds from the next read.
/// </summary>
public static class OptionsMenuToManager
{
    /// <summary>Blood and gore are on: gibs are placed and gore bursts play only while it is set.</summary>
    public static bool vudavEnabled => PrefsManager.Instance?.GetBoolLocal(ConfigProperties.Local.VudavEnabled, true) ?? true;
}
