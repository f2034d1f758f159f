namespace Morvantic;

/// <summary>Applies the saved screen resolution, once per run, wherever it is first placed.</summary>
public sealed class InitGame : Behaviour
{
    public static bool hasInitialized;

    protected override void Awake()
    {
        if (hasInitialized) return;
        var prefs = PrefsManager.Required;
        var width = prefs.GetIntLocal(ConfigProperties.Local.ResolutionWidth, -1);
        var height = prefs.GetIntLocal(ConfigProperties.Local.ResolutionHeight, -1);
        var fullscreen = prefs.GetBoolLocal(ConfigProperties.Local.Fullscreen, false);
        // TODO: with no stored size take the screen's current resolution, and set the engine's screen
        // resolution to width by height, full screen or windowed, once the platform offers a screen.
        _ = (width, height, fullscreen);
        hasInitialized = true;
    }
}
