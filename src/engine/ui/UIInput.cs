namespace Morvantic.Engine;

/// <summary>
/// What the UI reads of the devices each frame. The game's input layer fills it from its actions, so that
/// menus follow rebinding and a pad navigates; a test can fill it directly.
/// </summary>
public struct UIInput
{
    /// <summary>In screen pixels from the top left; null when there is no pointer (a pad alone).</summary>
    public Vector2? pointer;
    public bool pointerPressed;
    public bool pointerReleased;
    public bool pointerHeld;

    /// <summary>The wheel turned this frame, in the mouse's units (<see cref="Mouse.WheelNotch"/> a notch).</summary>
    public Vector2 scroll;
    public MoveDirection move;
    public bool submit;
    public bool cancel;

    /// <summary>The characters typed this frame, a backspace as '\b', for the selected input field.</summary>
    public string? text;
}
