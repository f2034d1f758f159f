/*
 * Draws the charge held by WeaponCharges on the railcannon images. CheckStatus decides from the
 * preferences and the gear whether the full meter, the mini version or neither is shown, and
 * Update reads that outcome on every second frame and draws it, so a change of gear or preference
 * shows after the next CheckStatus. DrawFull and DrawCharging share flashAmount, hasFlashed and
 * fullDrawn, which make the flash play once per filling and force a redraw when the charge drops.
 */
namespace Morvantic;

/// <summary>
/// The railcannon's charge beside the weapon icon, or in its mini version, while a railcannon is owned and
/// equipped: charging colour while it fills, the full colour with one white flash when it is ready.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class RailcannonMeter : MonoSingleton<RailcannonMeter>
{
    const int UpdateInterval = 2;
    /// <summary>
    /// The fill is the charge times 0.25, so it reaches 1 at a charge of exactly 4. That is still
    /// drawn as charging; the full look needs more than 4.
    /// </summary>
    const float FullAbove = 4f;
    const float FlashFadePerSecond = 2f;

    public Image? meterBackground;
    public Image?[] meters = [];
    public Image?[] trueMeters = [];
    public Image? colorlessMeter;
    public Image? self;
    public GameObject?[] altHudPanels = [];
    public float flashAmount;
    public GameObject? miniVersion;
    public bool hasFlashed;
    public float lastFill = -1f;
    public bool[] lastMeterEnabled = [];
    public bool lastBackgroundEnabled;
    public int updatePhase;

    bool fullDrawn;

    protected override void Start()
    {
        // The lowest bit of the id is 0 or 1, so meters with odd and even ids draw on alternate
        // frames.
        updatePhase = InstanceId & 1;
        CheckStatus();
    }

    // Enabling does not take the accessor over: the meter registers only when it wakes.
    protected override void OnEnable() => CheckStatus();

    public void CheckStatus()
    {
        // OnEnable or Start may get here first. The built array has at least the colorlessMeter
        // entry, even a null one, so it is not built again.
        if (trueMeters.Length == 0)
        {
            trueMeters = [.. meters, colorlessMeter];
            lastMeterEnabled = new bool[trueMeters.Length];
        }
        if (!self.Exists()) self = GetComponent<Image>();
        // The HUD options' toggles show these two preferences, which read as off until the player turns them on.
        var prefs = PrefsManager.Required;
        var shown = prefs.GetBool(ConfigProperties.RailcannonMeter) && RailcannonStatus();
        var full = shown && prefs.GetBool(ConfigProperties.WeaponIcons);
        if (self.Exists()) self.Enabled = full;
        if (miniVersion.Exists()) miniVersion.SetActive(shown && !full);
        foreach (var panel in altHudPanels)
            if (panel.Exists()) panel.SetActive(shown);
    }

    /// <summary>Whether a railcannon is owned and equipped in its normal version.</summary>
    public bool RailcannonStatus()
    {
        var gc = MonoSingleton<GunControl>.Instance;
        for (var i = 0; i < 4; i++)
        {
            var id = "rai" + i;
            if (GameProgressSaver.CheckGear(id) == 1 && PrefsManager.Required.GetInt(WeaponPrefs.Equipped(id), 1) == 1 && gc.Exists() && !gc.noWeapons)
                return true;
        }
        return false;
    }

    protected override void Update()
    {
        if ((Time.FrameCount + updatePhase) % UpdateInterval != 0) return;
        var selfShown = self.Exists() && self.Enabled;
        if (!selfShown && !(miniVersion.Exists() && miniVersion.ActiveSelf))
        {
            // Hiding forgets the flash, so a meter that is shown again while the railcannon is
            // ready flashes anew.
            flashAmount = 0f;
            hasFlashed = false;
            SetBackgroundEnabled(false);
            for (var i = 0; i < trueMeters.Length; i++) SetMeterEnabled(i, false);
            return;
        }
        // Element 0 belongs to the full meter alone; the other images are also used with the mini
        // version.
        for (var i = 0; i < trueMeters.Length; i++) SetMeterEnabled(i, i != 0 || selfShown);
        var charge = MonoSingleton<WeaponCharges>.Instance is { } wc ? wc.raicharge : 0f;
        if (charge > FullAbove) DrawFull();
        else DrawCharging(charge);
        SetBackgroundEnabled(charge <= FullAbove && selfShown);
    }

    void DrawFull()
    {
        if (!hasFlashed && Time.TimeScale > 0f) flashAmount = 1f;
        // Set even while time is stopped, so a charge that completes during a pause does not flash
        // when play resumes.
        hasFlashed = true;
        fullDrawn = true;
        if (MonoSingleton<ColorBlindSettings>.Instance is not { } colours) return;
        var c = colours.GetHudColor(HudColorType.RailcannonFull);
        if (flashAmount > 0f)
        {
            c = Color.Lerp(c, Color.White, flashAmount);
            // This runs on every second frame but subtracts one frame's time. At a steady 60
            // frames a second each step takes off about 0.033, so the flash fades in 30 steps
            // spread over 60 frames, or one second.
            flashAmount = MathX.MoveTowards(flashAmount, 0f, Time.DeltaTime * FlashFadePerSecond);
        }
        foreach (var meter in trueMeters)
        {
            if (!meter.Exists()) continue;
            meter.FillAmount = 1f;
            meter.color = meter == colorlessMeter ? Color.White : c;
        }
    }

    void DrawCharging(float charge)
    {
        flashAmount = 0f;
        hasFlashed = false;
        var fill = charge * 0.25f;
        // The fill alone cannot tell whether a redraw is needed. If it was last drawn at 0, the
        // charge jumped past 4 and then fell back to 0, lastFill would still match and the images
        // would stay full; fullDrawn forces the draw. The initial lastFill of -1 does the same for
        // a first charge of 0.
        if (fill == lastFill && !fullDrawn) return;
        lastFill = fill;
        fullDrawn = false;
        var c = MonoSingleton<ColorBlindSettings>.Instance is { } colours ? colours.GetHudColor(HudColorType.RailcannonCharging) : Color.White;
        foreach (var meter in trueMeters)
        {
            if (!meter.Exists()) continue;
            meter.FillAmount = fill;
            meter.color = c;
        }
    }

    public void SetMeterEnabled(int index, bool value)
    {
        if (trueMeters[index] is not { } meter || !meter.Exists()) return;
        // The image's real state is compared as well as the remembered one, so a meter switched by
        // other code is set back here.
        if (lastMeterEnabled[index] == value && meter.Enabled == value) return;
        meter.Enabled = value;
        lastMeterEnabled[index] = value;
    }

    public void SetBackgroundEnabled(bool value)
    {
        if (!meterBackground.Exists() || lastBackgroundEnabled == value && meterBackground.Enabled == value) return;
        meterBackground.Enabled = value;
        lastBackgroundEnabled = value;
    }
}
