namespace Morvantic.Engine;

/// <summary>
/// A mouse: "&lt;Mouse&gt;/position" (screen pixels from the top left), "&lt;Mouse&gt;/delta" (pixels moved
/// in this update, +Y up),
/// "&lt;Mouse&gt;/scroll" (the wheel turned in this update, <see cref="WheelNotch"/> to a notch, +Y away from
/// the user) and its buttons.
/// </summary>
public class Mouse : Pointer
{
    /// <summary>
    /// What one notch of the wheel reads on "&lt;Mouse&gt;/scroll". A wheel that turns smoothly reports parts of
    /// it. Rules that move a view by the wheel's value over a length in pixels are written for this unit.
    /// </summary>
    public const float WheelNotch = 120f;

    public readonly Vector2Control position, delta, scroll;
    public readonly ButtonControl leftButton, rightButton, middleButton, forwardButton, backButton;

    public Mouse()
    {
        position = AddVector2("position", displayName: "Position");
        delta = AddVector2("delta", accumulates: true, displayName: "Delta");
        scroll = AddVector2("scroll", accumulates: true, displayName: "Scroll");
        leftButton = AddButton("leftButton", "Left Mouse Button");
        rightButton = AddButton("rightButton", "Right Mouse Button");
        middleButton = AddButton("middleButton", "Middle Mouse Button");
        forwardButton = AddButton("forwardButton", "Forward Mouse Button");
        backButton = AddButton("backButton", "Back Mouse Button");
    }

    public static new Mouse? Current { get => currentSlot.Value; private set => currentSlot.Value = value; }
    static readonly PerWorld<Mouse?> currentSlot = new();

    public override Vector2Control Position => position;
    public override Vector2Control Delta => delta;
    public override ButtonControl Press => leftButton;

    public ButtonControl this[MouseButton button] => button switch
    {
        MouseButton.Left => leftButton,
        MouseButton.Right => rightButton,
        MouseButton.Middle => middleButton,
        MouseButton.Forward => forwardButton,
        _ => backButton,
    };

    public override void MakeCurrent()
    {
        base.MakeCurrent();
        Current = this;
    }

    protected override void OnRemoved()
    {
        base.OnRemoved();
        if (Current == this) Current = InputSystem.GetDevice<Mouse>();
    }
}
