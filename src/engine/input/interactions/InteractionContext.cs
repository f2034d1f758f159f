namespace Morvantic.Engine;

/// <summary>What an interaction sees of its binding, and the moves it can make.</summary>
public sealed class InteractionContext
{
    readonly InputAction action;
    internal int slot;

    internal InteractionContext(InputAction action) => this.action = action;

    public InputAction Action => action;
    public double Time { get; internal set; }
    public bool TimerHasExpired { get; internal set; }
    public bool ValueChanged { get; internal set; }
    public InputActionPhase Phase => action.SlotPhase(slot);
    public float Magnitude => action.SlotMagnitude(slot);

    public bool IsPressed(float pressPoint) => Magnitude >= pressPoint;

    public bool IsReleased(float pressPoint) => Magnitude < pressPoint * InputSystem.settings.buttonReleaseThreshold;

    public void Started() => action.OnSlotPhase(slot, InputActionPhase.Started, Time, stayPerformed: false);

    /// <summary>Performs and goes back to waiting, with no cancel to follow.</summary>
    public void Performed() => action.OnSlotPhase(slot, InputActionPhase.Performed, Time, stayPerformed: false);

    /// <summary>Performs and stays in progress until <see cref="Canceled"/>.</summary>
    public void PerformedAndStayPerformed() => action.OnSlotPhase(slot, InputActionPhase.Performed, Time, stayPerformed: true);

    public void Canceled() => action.OnSlotPhase(slot, InputActionPhase.Canceled, Time, stayPerformed: false);

    /// <summary>Asks to be processed again after so many seconds, unless the value changes first and it sets another.</summary>
    public void SetTimeout(float seconds) => InputSystem.SetTimer(action, slot, Time + seconds);

    public void CancelTimeout() => InputSystem.CancelTimer(action, slot);
}
