namespace Morvantic;

/// <summary>
/// One window of the intro's calibration. As it opens, every setting the player has already chosen shows what
/// they chose, and every other one is offered at a value that works, through the control's own handler (the
/// options pages' one), which stores and applies it: a player who only confirms has sound, the whole HUD and a
/// mouse that turns at a usable speed.
/// </summary>
public sealed class CalibrationWindow : Behaviour
{
    public CalibrationSetting[] settings = [];

    protected override void OnEnable()
    {
        var intro = GetComponentInParent<IntroTextController>(includeInactive: true);
        foreach (var setting in settings) setting.Show(intro);
    }
}

/// <summary>A control of a calibration window, the preference its handler stores, and what it offers.</summary>
[Serializable]
public sealed class CalibrationSetting
{
    public Slider? slider;
    public Toggle? toggle;
    public string key = "";
    public bool local;

    /// <summary>Slider units per stored unit: 100 for a share the slider shows in percent.</summary>
    public float scale = 1f;

    public float suggested;
    public bool suggestedOn;

    static PrefsManager Prefs => PrefsManager.Required;

    /// <summary>A volume the intro silenced for a new player is not a choice of the player's.</summary>
    bool Chosen(IntroTextController? intro) => Prefs.HasKey(key) && !(intro.Exists() && intro.silencedVolumes.Contains(key));

    public void Show(IntroTextController? intro)
    {
        var chosen = Chosen(intro);
        if (slider.Exists())
        {
            var stored = local ? Prefs.GetFloatLocal(key) : Prefs.GetFloat(key);
            slider.SetValueWithoutNotify(chosen ? stored * scale : suggested);
            if (!chosen) slider.onValueChanged.Invoke(slider.Value);
        }
        if (toggle.Exists())
        {
            var stored = local ? Prefs.GetBoolLocal(key) : Prefs.GetBool(key);
            toggle.SetIsOnWithoutNotify(chosen ? stored : suggestedOn);
            if (!chosen) toggle.onValueChanged.Invoke(toggle.IsOn);
        }
    }
}
