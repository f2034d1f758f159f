namespace Morvantic.Engine;

/// <summary>A key or button; analog buttons such as triggers read 0 to 1 and press at the press point.</summary>
public class ButtonControl : AxisControl
{
    /// <summary>Below 0 the system's default press point applies.</summary>
    public float pressPoint = -1f;

    bool pressed;
    int pressedUpdate = -1, releasedUpdate = -1;

    public ButtonControl(string name, string? displayName = null) : base(name, displayName) { }

    internal ButtonControl(string name, Func<float> source, string? displayName = null) : base(name, source, displayName) { }

    public float PressPoint => pressPoint >= 0f ? pressPoint : InputSystem.settings.defaultPressPoint;

    public bool IsPressed => pressed;
    public bool WasPressedThisFrame => pressedUpdate == InputSystem.UpdateCount;
    public bool WasReleasedThisFrame => releasedUpdate == InputSystem.UpdateCount;

    internal override void Sample(int update)
    {
        var magnitude = EvaluateMagnitude();
        if (!pressed && magnitude >= PressPoint)
        {
            pressed = true;
            pressedUpdate = update;
        }
        else if (pressed && magnitude < PressPoint * InputSystem.settings.buttonReleaseThreshold)
        {
            pressed = false;
            releasedUpdate = update;
        }
    }
}
