namespace Morvantic;

/// <summary>
/// The rumble preview: while the console has switched it on, a pad icon shakes by the strength sent to the
/// motors, bright while they run and dim while still, over a bar of that strength.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class DebugUI : MonoSingleton<DebugUI>
{
    const float ShakePixels = 6f;
    const float ShakeRate = 100f;
    const float StillAlpha = 0.3f;

    /// <summary>Whether the preview shows; the console's rumble command flips it.</summary>
    // TODO: the console's rumble command flips this with its leaf "toggle_preview", once the console exists.
    public static ref bool previewRumble => ref previewRumbleSlot.Value;
    static readonly PerWorld<bool> previewRumbleSlot = new();

    public GameObject? rumbleContainer;
    public UIRect? rumbleIconTransform;
    public Image? rumbleImage;
    public Slider? rumbleIntensityBar;

    int _optPhase = -1;

    protected override void Update()
    {
        if (_optPhase < 0) _optPhase = GamepadMenus.PhaseOf(this);
        if (!GamepadMenus.IsWorkFrame(_optPhase)) return;
        if (!previewRumble)
        {
            if (rumbleContainer.Exists() && rumbleContainer.ActiveSelf) rumbleContainer.SetActive(false);
            return;
        }
        var value = MonoSingleton<RumbleManager>.Instance is { } rumble && rumble.Exists() ? rumble.currentIntensity : 0f;
        if (rumbleContainer.Exists() && !rumbleContainer.ActiveSelf) rumbleContainer.SetActive(true);
        if (rumbleIconTransform.Exists())
            rumbleIconTransform.anchoredPosition = new Vector2(value * ShakePixels * MathF.Sin(Time.Now * ShakeRate), rumbleIconTransform.anchoredPosition.Y);
        if (rumbleImage.Exists()) rumbleImage.color = new Color(1f, 1f, 1f, value == 0f ? StillAlpha : 1f);
        if (!rumbleIntensityBar.Exists()) return;
        rumbleIntensityBar.GameObject.SetActive(value > 0f);
        rumbleIntensityBar.Value = value;
    }
}
