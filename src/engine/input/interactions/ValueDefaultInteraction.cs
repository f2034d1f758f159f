namespace Morvantic.Engine;

/// <summary>A value binding without an interaction: in progress while non-zero, performing on every change.</summary>
sealed class ValueDefaultInteraction : InputInteraction
{
    public override void Process(InteractionContext context)
    {
        if (context.Magnitude == 0f)
        {
            if (context.Phase != InputActionPhase.Waiting) context.Canceled();
            return;
        }
        if (context.Phase == InputActionPhase.Waiting) context.Started();
        context.PerformedAndStayPerformed();
    }
}
