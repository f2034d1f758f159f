namespace Morvantic;

/// <summary>
/// One variant of the level's HUD, which shows or hides its parts from the HUD preferences when the level
/// starts and whenever the HUD page of the options changes them: the classic HUD, whose gun canvas stands
/// in front of the view, or an alternative HUD, in colour or colourless. A part is hidden on the classic HUD
/// by moving it back behind the view, on an alternative one by switching it off.
/// </summary>
public sealed class HudController : Behaviour
{
    public const string GunCanvasName = "GunCanvas";

    /// <summary>The local depth of a part that is put out of sight.</summary>
    public const float HiddenDepth = -9999f;

    /// <summary>The local depth at which the classic HUD shows the weapon icon.</summary>
    public const float WeaponIconDepth = 45f;

    public const float GunCanvasDepth = 1f;
    public const float GunCanvasHiddenDepth = -100f;

    public bool altHud;
    public bool colorless;
    public GameObject? altHudObj;
    public GameObject? gunCanvas;
    public HUDPos? hudpos;
    public GameObject? weaponIcon;
    public GameObject? armIcon;
    public GameObject? styleMeter;
    public GameObject? styleInfo;
    public Image?[] hudBackgrounds = [];

    static ref HudController? instance => ref instanceSlot.Value;
    static readonly PerWorld<HudController?> instanceSlot = new();

    /// <summary>The classic HUD of the scene: the first that woke; the alternative ones reach its gun canvas through it.</summary>
    public static HudController? Instance => instance.Exists() ? instance : null;

    static PrefsManager Prefs => PrefsManager.Required;

    protected override void Awake()
    {
        if (!altHud && Instance is null) instance = this;
    }

    protected override void Start()
    {
        if (MapInfoBase.InstanceAnyType is { hideStockHUD: true } map && map.Exists())
        {
            if (weaponIcon.Exists()) weaponIcon.SetActive(false);
            if (armIcon.Exists()) armIcon.SetActive(false);
            return;
        }
        FindStyleMeter();
        CheckSituation();
        // A part whose preference is off: the weapon and fist code decide whether the classic HUD's icons
        // show, so that HUD leaves them at their shown depths.
        if (!Prefs.GetBool(ConfigProperties.WeaponIcons))
        {
            if (altHud) SetActive(weaponIcon, false);
            else SetDepth(weaponIcon, WeaponIconDepth);
        }
        if (!Prefs.GetBool(ConfigProperties.ArmIcons))
        {
            if (altHud) SetActive(armIcon, false);
            else SetDepth(armIcon, 0f);
        }
        if (!altHud)
        {
            if (!Prefs.GetBool(ConfigProperties.StyleMeter)) SetDepth(styleMeter, HiddenDepth);
            if (!Prefs.GetBool(ConfigProperties.StyleInfo))
            {
                SetDepth(styleInfo, HiddenDepth);
                SetStyleSound(false);
            }
        }
        var opacity = Prefs.GetFloat(ConfigProperties.HudBackgroundOpacity);
        if (opacity != 50f) SetOpacity(Math.Clamp(opacity, 0f, 100f));
    }

    /// <summary>The style meter comes with the level's screens rather than with the player, so the classic HUD finds it there.</summary>
    void FindStyleMeter()
    {
        if (altHud || MonoSingleton<StyleHUD>.Instance is not { } style || !style.Exists()) return;
        if (!styleMeter.Exists()) styleMeter = style.styleHud;
        if (!styleInfo.Exists() && style.styleInfo.Exists()) styleInfo = style.styleInfo.GameObject;
    }

    /// <summary>The chosen variant; a stored value that names none of them reads as the classic HUD.</summary>
    public static int StoredHudType()
    {
        var type = Prefs.GetInt(ConfigProperties.HudType);
        return type is >= 0 and <= 3 ? type : 1;
    }

    /// <summary>Shows this variant when "hudType" chooses it.</summary>
    public void CheckSituation()
    {
        var type = StoredHudType();
        if (altHud)
        {
            if (!altHudObj.Exists() && Transform.ChildCount > 0) altHudObj = Transform.GetChild(0).GameObject;
            if (!altHudObj.Exists()) return;
            altHudObj.SetActive(type == 2 && !colorless || type == 3 && colorless);
            return;
        }
        if (!gunCanvas.Exists()) gunCanvas = Transform.Find(GunCanvasName)?.GameObject;
        if (!gunCanvas.Exists()) return;
        if (!hudpos.Exists()) hudpos = gunCanvas.GetComponent<HUDPos>();
        if (type == 1)
        {
            SetDepth(gunCanvas, GunCanvasDepth);
            if (hudpos.Exists())
            {
                hudpos.active = true;
                hudpos.CheckPos();
            }
        }
        else
        {
            SetDepth(gunCanvas, GunCanvasHiddenDepth);
            if (hudpos.Exists()) hudpos.active = false;
        }
    }

    /// <summary>Every background image takes the opacity in percent, keeping its colour.</summary>
    public void SetOpacity(float amount)
    {
        foreach (var image in hudBackgrounds)
            if (image.Exists()) image.color = image.color.WithAlpha(amount / 100f);
    }

    /// <summary>Moves a part to a local depth, keeping its place across the screen.</summary>
    public static void SetDepth(GameObject? part, float depth)
    {
        if (!part.Exists()) return;
        var at = part.Transform.LocalPosition;
        part.Transform.LocalPosition = new Vector3(at.X, at.Y, depth);
    }

    internal static void SetActive(GameObject? part, bool value)
    {
        if (part.Exists()) part.SetActive(value);
    }

    /// <summary>The style meter's sound goes with its information.</summary>
    internal static void SetStyleSound(bool on)
    {
        if (MonoSingleton<StyleHUD>.Instance is { aud: { } sound } && sound.Exists()) sound.Enabled = on;
    }
}
