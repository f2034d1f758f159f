/*
 * Drives a plain button binding by its phase: any magnitude above zero starts it, the default
 * press point performs it, and only a return to exactly zero cancels it.
 */
namespace Morvantic.Engine;

/// <summary>A button binding without an interaction: starts on actuation, performs at the press point, cancels at rest.</summary>
sealed class ButtonDefaultInteraction : InputInteraction
{
    public override void Process(InteractionContext context)
    {
        var pressPoint = PressPointOr(0f);
        switch (context.Phase)
        {
            case InputActionPhase.Waiting when context.Magnitude > 0f:
                context.Started();
                // A digital button jumps from 0 to 1 in one change, so it must start and perform
                // in the same call.
                if (context.IsPressed(pressPoint)) context.PerformedAndStayPerformed();
                break;
            case InputActionPhase.Started when context.Magnitude == 0f:
                context.Canceled();
                break;
            case InputActionPhase.Started when context.IsPressed(pressPoint):
                context.PerformedAndStayPerformed();
                break;
            // Easing off to below the press point keeps the action performed.
            case InputActionPhase.Performed when context.Magnitude == 0f:
                context.Canceled();
                break;
        }
    }
}
