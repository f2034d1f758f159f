namespace Morvantic;

/// <summary>Starts its slider at another slider's value, as a second view of the same setting.</summary>
public sealed class CopySliderValue : Behaviour
{
    public Slider? target;
    public Slider? currentSlider;

    protected override void Start()
    {
        currentSlider ??= GetComponent<Slider>();
        if (target.Exists() && currentSlider.Exists()) currentSlider.Value = target.Value;
    }
}
