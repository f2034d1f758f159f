namespace Morvantic.Engine;

/// <summary>
/// Decides when a binding starts, performs and cancels its action. It is asked whenever the binding's
/// value changes and when a timer that it set runs out; public fields are its parameters.
/// </summary>
public abstract class InputInteraction
{
    public abstract void Process(InteractionContext context);

    /// <summary>Forgets any progress, as when the action is disabled.</summary>
    public virtual void Reset() { }

    protected static float PressPointOr(float pressPoint) => pressPoint > 0f ? pressPoint : InputSystem.settings.defaultPressPoint;
}
