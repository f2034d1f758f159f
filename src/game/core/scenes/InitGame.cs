namespace Morvantic;

/// <summary>Applies the saved screen resolution and starts the run-long scene fixes, once per run, wherever it is first placed.</summary>
public sealed class InitGame : Behaviour
{
    public static ref bool hasInitialized => ref hasInitializedSlot.Value;
    static readonly PerWorld<bool> hasInitializedSlot = new();

    protected override void Awake()
    {
        if (hasInitialized) return;
        var prefs = PrefsManager.Required;
        var width = prefs.GetIntLocal(ConfigProperties.Local.ResolutionWidth, -1);
        var height = prefs.GetIntLocal(ConfigProperties.Local.ResolutionHeight, -1);
        if (width == -1 || height == -1) (width, height) = (Screen.Width, Screen.Height);
        var fullscreen = prefs.GetBoolLocal(ConfigProperties.Local.Fullscreen, false);
        Screen.SetResolution(width, height, fullscreen);
        DownpourRainSceneFixer.Init();
        hasInitialized = true;
    }
}
