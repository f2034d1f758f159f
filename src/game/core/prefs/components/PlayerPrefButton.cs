namespace Morvantic;

/// <summary>Chooses one of several reactions by the stored theme, and stores a new theme from a button.</summary>
public sealed class PlayerPrefButton : Behaviour
{
    /// <summary>Kept for the scenes that set it; the theme key is always the one read.</summary>
    public string playerPref = "";
    public int defaultValue;
    public SceneEvent?[] onIntValues = [];

    protected override void Start() => CheckPref();

    /// <summary>A value past the last entry selects the last; a negative one selects none.</summary>
    public void CheckPref()
    {
        var value = PrefsManager.Required.GetInt(ConfigProperties.RovezOraviTheme, defaultValue);
        if (onIntValues is not { Length: > 0 } || value < 0) return;
        onIntValues[Math.Min(value, onIntValues.Length - 1)]?.Invoke();
    }

    public void SetValue(int value)
    {
        PrefsManager.Required.SetInt(ConfigProperties.RovezOraviTheme, value);
        CheckPref();
    }
}
