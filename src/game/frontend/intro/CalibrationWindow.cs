namespace Morvantic;

/// <summary>
/// One window of the intro's calibration. Its controls are second views of the options pages' controls. As it
/// opens, every setting the player has already chosen shows what they chose, and every other one is offered at
/// a value that works, through the options control's own handler, which stores and applies it: a player who
/// only confirms has sound, the whole HUD and a mouse that turns at a usable speed.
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

    /// <summary>
    /// Shows the setting; one not yet chosen is offered on the options control this one views, which this one
    /// then copies as it starts, or on this one where it views none.
    /// </summary>
    public void Show(IntroTextController? intro)
    {
        var chosen = Chosen(intro);
        if (slider.Exists())
        {
            var stored = local ? Prefs.GetFloatLocal(key) : Prefs.GetFloat(key);
            slider.SetValueWithoutNotify(chosen ? stored * scale : suggested);
            var offer = slider.GetComponent<CopySliderValue>()?.target is { } viewed && viewed.Exists() ? viewed : slider;
            if (!chosen) Offer(offer);
        }
        if (toggle.Exists())
        {
            var stored = local ? Prefs.GetBoolLocal(key) : Prefs.GetBool(key);
            toggle.SetIsOnWithoutNotify(chosen ? stored : suggestedOn);
            var offer = toggle.GetComponent<CopyToggleValue>()?.target is { } viewed && viewed.Exists() ? viewed : toggle;
            if (!chosen) Offer(offer);
        }
    }

    void Offer(Slider control)
    {
        control.SetValueWithoutNotify(suggested);
        control.onValueChanged.Invoke(control.Value);
    }

    void Offer(Toggle control)
    {
        control.SetIsOnWithoutNotify(suggestedOn);
        control.onValueChanged.Invoke(control.IsOn);
    }
}
