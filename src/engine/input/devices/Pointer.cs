namespace Morvantic.Engine;

/// <summary>
/// A mouse or a touch screen seen as one pointer. Positions are in screen pixels from the top left, like
/// the UI's; deltas have +Y up, like sticks, so that moving up reads as up.
/// </summary>
public abstract class Pointer : InputDevice
{
    public static Pointer? Current { get => currentSlot.Value; private set => currentSlot.Value = value; }
    static readonly PerWorld<Pointer?> currentSlot = new();

    public abstract Vector2Control Position { get; }
    public abstract Vector2Control Delta { get; }
    public abstract ButtonControl Press { get; }

    public override void MakeCurrent() => Current = this;

    protected override void OnRemoved()
    {
        if (Current == this) Current = InputSystem.GetDevice<Pointer>();
    }
}
