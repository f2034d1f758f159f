/*
 * Animate restarts the fade and applies its first step at once, so no frame shows the old alpha;
 * Update then advances progress by frame time until it reaches 1, and both write through Apply,
 * which leaves the rest of the colour alone.
 */
namespace Morvantic;

/// <summary>Fades an image or a canvas group from one alpha to another when shown, or when asked again.</summary>
public sealed class MenuAlphaPop : Behaviour
{
    public bool animateOnEnable = true;
    public bool canvasGroupInsteadOfImage;
    public float initialAlpha = 1f;
    public float finalAlpha;
    public float animationDuration = 1f;
    public Image? targetImage;
    public CanvasGroup? targetGroup;
    public bool isAnimating;
    public float progress;

    protected override void Awake()
    {
        targetImage ??= GetComponent<Image>();
        targetGroup ??= GetComponent<CanvasGroup>();
    }

    protected override void OnEnable()
    {
        if (animateOnEnable) Animate();
    }

    public void Animate()
    {
        progress = 0f;
        isAnimating = true;
        Apply();
    }

    protected override void Update()
    {
        if (!isAnimating) return;
        progress += Time.DeltaTime / animationDuration;
        Apply();
        if (progress >= 1f) isAnimating = false;
    }

    void Apply()
    {
        // The clamp stops a long last frame from overshooting finalAlpha: at progress 0.9 with a
        // duration of 0.5, a frame of 0.1 s gives 1.1, applied as 1.
        var alpha = MathX.Lerp(initialAlpha, finalAlpha, Math.Clamp(progress, 0f, 1f));
        if (canvasGroupInsteadOfImage)
        {
            if (targetGroup.Exists()) targetGroup.alpha = alpha;
        }
        else if (targetImage.Exists()) targetImage.color = targetImage.color with { a = alpha };
    }
}
