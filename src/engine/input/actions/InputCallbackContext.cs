/*
 * Holds what was known when the callback was raised, copied once by the constructor. The value is
 * not among it: ReadValue and ReadValueAsButton ask the action when they are called, so a context
 * kept for later reads the action's state at that later time.
 */
namespace Morvantic.Engine;

/// <summary>What a started, performed or canceled callback learns: the action, its phase, the control and the time.</summary>
public readonly struct InputCallbackContext
{
    public readonly InputAction action;
    public readonly InputActionPhase phase;
    public readonly InputControl? control;
    public readonly InputInteraction? interaction;
    public readonly double time, startTime;

    internal InputCallbackContext(InputAction action, InputActionPhase phase, InputControl? control,
        InputInteraction? interaction, double time, double startTime)
    {
        this.action = action;
        this.phase = phase;
        this.control = control;
        this.interaction = interaction;
        this.time = time;
        this.startTime = startTime;
    }

    public bool Started => phase == InputActionPhase.Started;
    public bool Performed => phase == InputActionPhase.Performed;
    public bool Canceled => phase == InputActionPhase.Canceled;
    /// <summary>
    /// In the unit of the two times; zero when the callback comes at the start time itself.
    /// </summary>
    public double Duration => time - startTime;

    public T ReadValue<T>() where T : struct => action.ReadValue<T>();

    public bool ReadValueAsButton() => action.IsPressed();
}
