namespace Morvantic;

/// <summary>Lets chosen face buttons press the button on this object or its nearest parent, outside the pause menu.</summary>
public sealed class ControllerBandaidFor2S : Behaviour
{
    public bool a, b, x, y;

    protected override void Update()
    {
        if (Gamepad.Current is not { } pad) return;
        if (MonoSingleton<OptionsManager>.Instance is not { } options || !options.Exists() || options.paused) return;
        if ((a && pad.buttonSouth.WasPressedThisFrame) || (b && pad.buttonEast.WasPressedThisFrame)
            || (y && pad.buttonNorth.WasPressedThisFrame) || (x && pad.buttonWest.WasPressedThisFrame))
            Activate();
    }

    public void Activate()
    {
        if (GetComponentInParent<Button>() is { } button && button.interactable && button.GameObject.ActiveInHierarchy) button.onClick.Invoke();
    }
}
