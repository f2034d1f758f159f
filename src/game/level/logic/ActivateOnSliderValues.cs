namespace Morvantic;

/// <summary>Switches objects when every slider stands at its value, and back when one leaves it.</summary>
public sealed class ActivateOnSliderValues : Behaviour
{
    public Slider?[] sliders = [];
    public float[] values = [];
    public GameObject?[] activateOnValues = [], deactivateOnValues = [];

    protected override void Start() => CheckSliders();

    protected override void Update() => CheckSliders();

    public void CheckSliders()
    {
        var all = true;
        for (var i = 0; i < sliders.Length && all; i++)
            all = sliders[i] is { } slider && slider.Exists() && i < values.Length && slider.Value == values[i];
        MorvanticEvent.SetAll(activateOnValues, all);
        MorvanticEvent.SetAll(deactivateOnValues, !all);
    }
}
