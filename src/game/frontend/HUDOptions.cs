namespace Morvantic;

/// <summary>
/// The HUD page of the options: which HUD, crosshair and meters the player wants to see. Each handler
/// stores its preference first and then brings the live HUD in line with it.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class HUDOptions : MonoSingleton<HUDOptions>
{
    /// <summary>Read by the power-up meter; on until the page says otherwise.</summary>
    public static ref bool powerUpMeterEnabled => ref powerUpMeterEnabledSlot.Value;
    static readonly PerWorld<bool> powerUpMeterEnabledSlot = new(true);

    public Dropdown? hudType;
    public Dropdown? crossHairType;
    public Dropdown? crossHairColor;
    public Dropdown? crossHairHud;
    public Dropdown? iconPackDropdown;
    public Slider? bgOpacity;
    public Toggle? alwaysOnTop;
    public Toggle? weaponIcon;
    public Toggle? armIcon;
    public Toggle? railcannonMeter;
    public Toggle? styleMeter;
    public Toggle? styleInfo;
    public Toggle? crossHairHudFade;
    public Toggle? powerUpMeter;
    public Material? hudMaterial;

    public HudController?[] hudCons = [];
    public FadeOutBars?[] fadeOutBars = [];
    public RectMask?[] masks = [];
    public Crosshair? crosshair;

    static PrefsManager Prefs => PrefsManager.Required;

    protected override void Start() => SyncFromPrefs();

    /// <summary>Sets every control from the preferences; a control whose value changes applies it.</summary>
    public void SyncFromPrefs()
    {
        if (!crossHairType.Exists() || !hudType.Exists() || !bgOpacity.Exists()) return;
        FindCrosshair();
        SyncChoice(crossHairType, Prefs.GetInt(ConfigProperties.CrossHair));
        if (crossHairColor.Exists()) SyncChoice(crossHairColor, Prefs.GetInt(ConfigProperties.CrossHairColor));
        if (crossHairHud.Exists()) SyncChoice(crossHairHud, Prefs.GetInt(ConfigProperties.CrossHairHud));
        SyncChoice(hudType, HudController.StoredHudType());
        bgOpacity.Value = Math.Clamp(Prefs.GetFloat(ConfigProperties.HudBackgroundOpacity), 0f, 100f);
        EnsureHudControllers();
        foreach (var controller in hudCons)
        {
            if (!controller.Exists() || controller.altHud) continue;
            masks = [.. controller.GetComponentsInChildren<RectMask>(includeInactive: true)];
            break;
        }
        // The HUD's material, unless the scene names one, is the one the classic HUD draws with.
        hudMaterial ??= ClassicHudMaterial();
        if (alwaysOnTop.Exists())
        {
            alwaysOnTop.IsOn = Prefs.GetBool(ConfigProperties.HudAlwaysOnTop);
            AlwaysOnTop(alwaysOnTop.IsOn);
        }
        SyncToggle(weaponIcon, ConfigProperties.WeaponIcons);
        SyncToggle(armIcon, ConfigProperties.ArmIcons);
        SyncToggle(railcannonMeter, ConfigProperties.RailcannonMeter);
        SyncToggle(styleMeter, ConfigProperties.StyleMeter);
        SyncToggle(styleInfo, ConfigProperties.StyleInfo);
        SyncToggle(crossHairHudFade, ConfigProperties.CrossHairHudFade);
        SyncToggle(powerUpMeter, ConfigProperties.PowerUpMeter);
        if (MonoSingleton<IconManager>.Instance is { } icons && icons.Exists() && iconPackDropdown.Exists())
        {
            iconPackDropdown.options = [.. icons.AvailableIconPacks()];
            iconPackDropdown.SetValueWithoutNotify(icons.CurrentIconPackId);
            iconPackDropdown.Show();
        }
    }

    /// <summary>Sets a choice, telling its handler when it changes, and shows it.</summary>
    static void SyncChoice(Dropdown choice, int value)
    {
        choice.Value = value;
        choice.Show();
    }

    static void SyncToggle(Toggle? toggle, string key)
    {
        if (toggle.Exists()) toggle.IsOn = Prefs.GetBool(key);
    }

    /// <summary>Refills the HUD controllers from the scene when there are too few of them to be every variant.</summary>
    public void EnsureHudControllers()
    {
        if (hudCons.Length <= 3) hudCons = [.. Obj.FindAll<HudController>(includeInactive: true)];
    }

    public void EnsureFadeOutBars()
    {
        if (fadeOutBars.Length == 0) fadeOutBars = [.. Obj.FindAll<FadeOutBars>(includeInactive: true)];
    }

    IEnumerable<HudController> Controllers()
    {
        EnsureHudControllers();
        foreach (var controller in hudCons)
            if (controller.Exists()) yield return controller;
    }

    public void HudType(int stuff)
    {
        Prefs.SetInt(ConfigProperties.HudType, stuff);
        foreach (var controller in Controllers()) controller.CheckSituation();
        MonoSingleton<OptionsMenuToManager>.Instance?.CheckEasterEgg();
    }

    public void BgOpacity(float stuff)
    {
        Prefs.SetFloat(ConfigProperties.HudBackgroundOpacity, stuff);
        foreach (var controller in Controllers()) controller.SetOpacity(stuff);
    }

    /// <summary>
    /// Brings the HUD in line with the stored "HUD over the world" as the level starts: the page stays hidden,
    /// and unstarted, until the player opens it.
    /// </summary>
    public void ApplyStoredAlwaysOnTop()
    {
        hudMaterial ??= ClassicHudMaterial();
        AlwaysOnTop(Prefs.GetBool(ConfigProperties.HudAlwaysOnTop));
    }

    public void AlwaysOnTop(bool stuff)
    {
        Prefs.SetBool(ConfigProperties.HudAlwaysOnTop, stuff);
        hudMaterial?.SetFloat(Material.ZTestProperty, stuff ? Material.ZTestAlways : Material.ZTestLessEqual);
        // TODO: masks are switched off and on again so that they take the material's new depth test, once
        // masks can be switched; the canvas reads the material's test afresh each frame meanwhile.
    }

    Material? ClassicHudMaterial()
    {
        foreach (var controller in Controllers())
        {
            if (controller.altHud) continue;
            foreach (var graphic in controller.GetComponentsInChildren<Graphic>(includeInactive: true))
                if (graphic.material is { } m && m.HasFloat(Material.ZTestProperty)) return m;
        }
        return null;
    }

    public void WeaponIcon(bool stuff)
    {
        Prefs.SetBool(ConfigProperties.WeaponIcons, stuff);
        foreach (var controller in Controllers())
        {
            if (stuff || controller.altHud) HudController.SetActive(controller.weaponIcon, stuff);
            if (!controller.altHud) HudController.SetDepth(controller.weaponIcon, stuff ? HudController.WeaponIconDepth : HudController.HiddenDepth);
        }
        // The classic HUD's icon is the weapon code's panel, which stays away while there is no weapon to show.
        MonoSingleton<GunControl>.Instance?.UpdateWeaponIcon(firstTime: false);
        CheckRailcannonMeter();
    }

    public void ArmIcon(bool stuff)
    {
        Prefs.SetBool(ConfigProperties.ArmIcons, stuff);
        foreach (var controller in Controllers())
        {
            if (controller.altHud) HudController.SetActive(controller.armIcon, stuff);
            else HudController.SetDepth(controller.armIcon, stuff ? 0f : HudController.HiddenDepth);
        }
        MonoSingleton<FistControl>.Instance?.UpdateFistPanels();
    }

    public void StyleMeter(bool stuff)
    {
        Prefs.SetBool(ConfigProperties.StyleMeter, stuff);
        foreach (var controller in Controllers())
            if (!controller.altHud) HudController.SetDepth(controller.styleMeter, stuff ? 0f : HudController.HiddenDepth);
    }

    public void StyleInfo(bool stuff)
    {
        Prefs.SetBool(ConfigProperties.StyleInfo, stuff);
        foreach (var controller in Controllers())
            if (!controller.altHud) HudController.SetDepth(controller.styleInfo, stuff ? 0f : HudController.HiddenDepth);
        HudController.SetStyleSound(stuff);
    }

    public void RailcannonMeterOption(bool stuff)
    {
        Prefs.SetBool(ConfigProperties.RailcannonMeter, stuff);
        CheckRailcannonMeter();
    }

    static void CheckRailcannonMeter()
    {
        if (MonoSingleton<RailcannonMeter>.Instance is { } meter && meter.Exists()) meter.CheckStatus();
    }

    public void HudFade(bool stuff)
    {
        Prefs.SetBool(ConfigProperties.CrossHairHudFade, stuff);
        EnsureFadeOutBars();
        foreach (var bars in fadeOutBars)
            if (bars.Exists()) bars.CheckState();
    }

    public void PowerUpMeterEnable(bool stuff)
    {
        Prefs.SetBool(ConfigProperties.PowerUpMeter, stuff);
        powerUpMeterEnabled = stuff;
        if (MonoSingleton<PowerUpMeter>.Instance is { } meter && meter.Exists()) meter.UpdateMeter();
    }

    public void CrossHairType(int stuff) => SetCrosshair(ConfigProperties.CrossHair, stuff);

    public void CrossHairColor(int stuff) => SetCrosshair(ConfigProperties.CrossHairColor, stuff);

    public void CrossHairHud(int stuff) => SetCrosshair(ConfigProperties.CrossHairHud, stuff);

    void SetCrosshair(string key, int value)
    {
        Prefs.SetInt(key, value);
        FindCrosshair();
        if (crosshair.Exists()) crosshair.CheckCrossHair();
    }

    void FindCrosshair()
    {
        if (!crosshair.Exists()) crosshair = GetComponentInChildren<Crosshair>(includeInactive: true) ?? Obj.FindFirst<Crosshair>(includeInactive: true);
    }

    public void SetIconPack(int packId)
    {
        if (MonoSingleton<IconManager>.Instance is not { } icons) return;
        icons.SetIconPack(packId);
        icons.Reload();
    }
}
