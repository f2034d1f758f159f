namespace Morvantic;

/// <summary>
/// The flash that a parry shows over the screen, with the light (and ringing) spawned on the player. The time
/// controller of the scene takes both from it when none are set on the controller itself. The flash burns
/// white at once and fades in real time, so that it fades over the frozen moment as well.
/// </summary>
public sealed class ParryFlash : Behaviour
{
    const float FadeSeconds = 0.35f;

    public GameObject? light;
    public Image? image;
    public float peakAlpha = 0.7f;

    float shownAt;

    protected override void Awake() => image ??= GetComponent<Image>();

    protected override void OnEnable()
    {
        shownAt = Time.UnscaledNow;
        Fade();
    }

    protected override void Update() => Fade();

    void Fade()
    {
        if (!image.Exists()) return;
        var left = 1f - (Time.UnscaledNow - shownAt) / FadeSeconds;
        image.color = image.color with { a = peakAlpha * MathX.Clamp01(left) };
    }
}
