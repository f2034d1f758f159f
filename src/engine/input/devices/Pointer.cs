namespace Morvantic.Engine;

/// <summary>
/// A mouse or a touch screen seen as one pointer. Positions are in pixels from the bottom-left corner of the
/// window, so up is +Y, as it is for every delta and stick.
/// </summary>
public abstract class Pointer : InputDevice
{
    public static Pointer? Current { get; private set; }

    public abstract Vector2Control Position { get; }
    public abstract Vector2Control Delta { get; }
    public abstract ButtonControl Press { get; }

    public override void MakeCurrent() => Current = this;

    protected override void OnRemoved()
    {
        if (Current == this) Current = InputSystem.GetDevice<Pointer>();
    }
}
