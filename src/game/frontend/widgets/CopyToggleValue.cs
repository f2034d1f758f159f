namespace Morvantic;

/// <summary>Starts its toggle at another toggle's state, as a second view of the same setting.</summary>
public sealed class CopyToggleValue : Behaviour
{
    public Toggle? target;
    public Toggle? currentToggle;

    protected override void Start()
    {
        currentToggle ??= GetComponent<Toggle>();
        if (target.Exists() && currentToggle.Exists()) currentToggle.IsOn = target.IsOn;
    }
}
