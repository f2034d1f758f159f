/*
 * Races a release against a timer set on the press: whichever comes first performs or cancels the
 * action.
 */
namespace Morvantic.Engine;

/// <summary>"tap(duration=0.2)": starts on the press and performs on a release within the duration; a longer press cancels.</summary>
public sealed class TapInteraction : InputInteraction
{
    public float duration, pressPoint;

    public override void Process(InteractionContext context)
    {
        var point = PressPointOr(pressPoint);
        if (context.TimerHasExpired)
        {
            // The phase check leaves an action that is no longer started alone.
            if (context.Phase == InputActionPhase.Started) context.Canceled();
            return;
        }
        if (context.Phase == InputActionPhase.Waiting && context.IsPressed(point))
        {
            context.Started();
            context.SetTimeout(duration > 0f ? duration : InputSystem.settings.defaultTapTime);
        }
        else if (context.Phase == InputActionPhase.Started && context.IsReleased(point))
        {
            // Stops the timer before performing, so that it cannot expire into a later press.
            context.CancelTimeout();
            context.Performed();
        }
    }
}
