namespace Morvantic;

/// <summary>Switches the scene's fog on, or off with <see cref="disable"/>, when enabled.</summary>
public sealed class FogEnabler : Behaviour
{
    public bool disable, oneTime;

    public bool activated;

    protected override void OnEnable()
    {
        if (oneTime && activated) return;
        activated = true;
        RenderSettings.fog = !disable;
    }
}
