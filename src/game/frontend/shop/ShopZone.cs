namespace Morvantic;

/// <summary>
/// The space before a weapon shop's screen. Walking in opens the shop, walking out closes it; the music
/// fades out while it is open when the scene asks for that, and the first variation ever bought earns a
/// hint on the way out. The checkpoint controller may hold the shop shut.
/// </summary>
public sealed class ShopZone : ScreenZone
{
    /// <summary>In the engine's key-value store: 1 (or absent) until the variation hint has been shown.</summary>
    public const string HintKey = "FirVar";
    public const string HintStart = "Cycle through <color=orange>EQUIPPED</color> variations with '<color=orange>";
    public const string HintInput = "ChangeVariation";
    public const string HintEnd = "</color>'.";

    public bool inUse;
    public Canvas? shopCanvas;
    public bool firstVariationBuy;
    public ShopMother? shom;
    public ShopCategory[]? shopcats;
    public bool muteMusic;
    public float originalMusicVolume;
    public float musicTarget = 1f;
    public bool fading;
    public bool forcedOff;

    static AudioMixerController? Mixer => AudioMixerController.Instance is { } m && m.Exists() ? m : null;

    protected override void Start()
    {
        shopCanvas = GetComponentInChildren<Canvas>(includeInactive: true);
        if (shopCanvas.Exists()) shopCanvas.GameObject.SetActive(false);
        if (Mixer is { } mixer) originalMusicVolume = musicTarget = mixer.optionsMusicVolume;
        CheckPointsController.Required.AddShop(this);
        onEnterZone.Add(this, static z => z.TurnOn());
        onExitZone.Add(this, static z => z.TurnOff());
    }

    protected override void OnDestroy()
    {
        if (CheckPointsController.Instance is { } c && c.Exists()) c.RemoveShop(this);
    }

    protected override void Update()
    {
        base.Update();
        if (!muteMusic || !fading || Mixer is not { } mixer) return;
        if (mixer.musicVolume != musicTarget)
        {
            // Never louder than the options allow, even when they were turned down while the shop was open.
            var goal = MathF.Min(musicTarget, mixer.optionsMusicVolume);
            mixer.SetMusicVolume(MathX.MoveTowards(mixer.musicVolume, goal, originalMusicVolume * Time.DeltaTime));
        }
        if (mixer.musicVolume == musicTarget) fading = false;
    }

    public void TurnOn()
    {
        if (inUse || forcedOff) return;
        inUse = true;
        if (shopCanvas.Exists())
        {
            shopCanvas.GameObject.SetActive(true);
            ControllerPointer.raycaster = shopCanvas.GetComponent<GraphicRaycaster>();
        }
        shopcats ??= [.. GetComponentsInChildren<ShopCategory>(includeInactive: true)];
        foreach (var category in shopcats) category.CheckGear();
        if (muteMusic) FadeTo(0f);
    }

    public void TurnOff()
    {
        if (!inUse) return;
        if (shopCanvas.Exists()) shopCanvas.GameObject.SetActive(false);
        inUse = false;
        if (firstVariationBuy)
        {
            if (HudMessageReceiver.Instance is { } hud && hud.Exists()) hud.SendHudMessage(HintStart, HintInput, HintEnd, 0, false);
            firstVariationBuy = false;
            KeyValueStore.SetInt(HintKey, 0);
        }
        if (muteMusic) FadeTo(originalMusicVolume);
    }

    public void ForceOff()
    {
        TurnOff();
        forcedOff = true;
    }

    public void StopForceOff()
    {
        forcedOff = false;
        if (inZone) TurnOn();
    }

    /// <summary>Whether the purchase hint is still to be shown, in any level.</summary>
    public static bool HintPending => KeyValueStore.GetInt(HintKey, 1) == 1;

    void FadeTo(float volume)
    {
        musicTarget = volume;
        fading = true;
    }
}
