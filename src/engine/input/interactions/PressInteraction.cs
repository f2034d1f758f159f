/*
 * Starts a binding at the press point and lets behavior decide whether the press, the release or
 * both perform it.
 */
namespace Morvantic.Engine;

/// <summary>"press(behavior=1)": performs on crossing the press point, on the release, or on both.</summary>
public sealed class PressInteraction : InputInteraction
{
    public float pressPoint;
    public PressBehavior behavior;

    public override void Process(InteractionContext context)
    {
        var point = PressPointOr(pressPoint);
        var phase = context.Phase;
        if (phase == InputActionPhase.Waiting && context.IsPressed(point))
        {
            context.Started();
            if (behavior != PressBehavior.ReleaseOnly) context.PerformedAndStayPerformed();
        }
        else if (phase != InputActionPhase.Waiting && context.IsReleased(point))
        {
            // Performed ends the press by returning to waiting with no cancel, so PressAndRelease
            // performs twice per press and ReleaseOnly once.
            if (behavior == PressBehavior.PressOnly) context.Canceled();
            else context.Performed();
        }
    }
}
