/*
 * Update moves the image's alpha toward the ceiling and fires the event on the frame it arrives.
 * An image already at the ceiling fires nothing; ResetFade makes it climb, and fire, again.
 */
namespace Morvantic;

/// <summary>Fades a UI image in to its full alpha, then fires its event.</summary>
public sealed class ImageFadeIn : Behaviour
{
    public Image? img;
    public float speed = 1f;
    public float maxAlpha = 1f;
    public bool startAt0;
    public SceneEvent onFull = new();

    public Color currentColor;

    protected override void Start()
    {
        img = GetComponent<Image>();
        // An unset ceiling means fully opaque.
        if (maxAlpha == 0f) maxAlpha = 1f;
        if (startAt0 && img.Exists()) img.color = img.color.WithAlpha(0f);
    }

    protected override void Update()
    {
        if (!img.Exists()) return;
        currentColor = img.color;
        if (currentColor.a == maxAlpha) return;
        // The move stops exactly on the ceiling, which the equality tests here rely on.
        currentColor.a = MathX.MoveTowards(currentColor.a, maxAlpha, speed * Time.DeltaTime);
        img.color = currentColor;
        if (currentColor.a == maxAlpha) onFull.Invoke();
    }

    public void ResetFade()
    {
        if (img.Exists()) img.color = img.color.WithAlpha(0f);
    }

    public void CancelFade()
    {
        ResetFade();
        // Without this, Update would start fading the image in again.
        Enabled = false;
    }
}
