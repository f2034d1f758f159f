namespace Morvantic.Engine;

/// <summary>
/// "hold(duration=0.5)": starts at the press point, performs once held for the duration, and cancels on
/// release whether or not it performed.
/// </summary>
public sealed class HoldInteraction : InputInteraction
{
    public float duration, pressPoint;

    public override void Process(InteractionContext context)
    {
        var point = PressPointOr(pressPoint);
        if (context.TimerHasExpired)
        {
            if (context.Phase == InputActionPhase.Started) context.PerformedAndStayPerformed();
            return;
        }
        if (context.Phase == InputActionPhase.Waiting && context.IsPressed(point))
        {
            context.Started();
            context.SetTimeout(duration > 0f ? duration : InputSystem.settings.defaultHoldTime);
        }
        else if (context.Phase != InputActionPhase.Waiting && context.IsReleased(point))
        {
            context.CancelTimeout();
            context.Canceled();
        }
    }
}
