namespace Morvantic;

/// <summary>An image that shows a slider's share as its fill (and its colour), fading with its group of bars.</summary>
public sealed class SliderToFillAmount : Behaviour
{
    public Slider? targetSlider;
    public float maxFill = 1f;
    public bool copyColor;

    /// <summary>A bar that is not empty never fades.</summary>
    public bool dontFadeUntilEmpty;

    public Image? img;
    public float lastFillAmount = -1f;
    public Color lastSliderColor;
    public bool hasLastSliderColor;
    public float lastFadeAlpha = -1f;
    public FadeOutBars? mama;

    protected override void Awake() => img ??= GetComponent<Image>();

    protected override void Update()
    {
        if (!targetSlider.Exists() || !img.Exists()) return;
        var range = targetSlider.maxValue - targetSlider.minValue;
        var fill = range != 0f ? maxFill * (targetSlider.Value - targetSlider.minValue) / range : 0f;
        if (!MathX.Approximately(fill, lastFillAmount))
        {
            img.FillAmount = fill;
            lastFillAmount = fill;
            ResetFadeTimer();
        }
        else if (dontFadeUntilEmpty && targetSlider.Value > targetSlider.minValue)
        {
            ResetFadeTimer();
        }
        var copied = false;
        // A meter that takes no input has no graphic of its own to tint; its fill shows its colour.
        if (copyColor && (targetSlider.Graphic ?? targetSlider.fill) is { } graphic)
        {
            var colour = graphic.color;
            if (!hasLastSliderColor || colour != lastSliderColor)
            {
                img.color = colour;
                (lastSliderColor, hasLastSliderColor, copied) = (colour, true, true);
            }
        }
        if (!mama.Exists()) return;
        var alpha = MathF.Min(mama.fadeOutTime, 1f);
        if (MathX.Approximately(alpha, lastFadeAlpha) && !copied) return;
        img.color = img.color.WithAlpha(alpha);
        lastFadeAlpha = alpha;
    }

    public void ResetFadeTimer()
    {
        if (mama.Exists()) mama.fadeOutTime = FadeOutBars.FullTime;
    }
}
