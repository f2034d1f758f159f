namespace Morvantic;

/// <summary>Sets the slider beside it, when it wakes, from a key of the engine's own store.</summary>
public sealed class SliderGetPlayerPref : Behaviour
{
    public bool isFloat;
    public string playerPref = "";
    public float defaultFloat;
    public int defaultInt;

    protected override void Awake()
    {
        if (!TryGetComponent<Slider>(out var slider)) return;
        slider.Value = isFloat ? KeyValueStore.GetFloat(playerPref, defaultFloat) : KeyValueStore.GetInt(playerPref, defaultInt);
    }
}
