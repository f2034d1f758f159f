/*
 * Counts presses and releases in taps and down, while the action stays started between taps. One
 * timer serves in turn as the limit on a tap's length and on the gap after it, and its expiry in
 * either role ends the sequence.
 */
namespace Morvantic.Engine;

/// <summary>
/// "multiTap(tapCount=2)": performs after so many taps, each shorter than tapTime and each following the last
/// within tapDelay; anything slower cancels.
/// </summary>
public sealed class MultiTapInteraction : InputInteraction
{
    public int tapCount = 2;
    public float tapTime, tapDelay, pressPoint;

    int taps;
    bool down;

    public override void Process(InteractionContext context)
    {
        var point = PressPointOr(pressPoint);
        if (context.TimerHasExpired)
        {
            if (context.Phase == InputActionPhase.Started) context.Canceled();
            Reset();
            return;
        }
        if (!down && context.IsPressed(point))
        {
            down = true;
            // With tapCount 2, the second press finds the phase already Started, so the action
            // starts once per sequence.
            if (context.Phase == InputActionPhase.Waiting) context.Started();
            context.SetTimeout(tapTime > 0f ? tapTime : InputSystem.settings.defaultTapTime);
        }
        else if (down && context.IsReleased(point))
        {
            down = false;
            if (++taps >= tapCount)
            {
                // The pending tap timer has to go, or it would fire after the sequence is
                // complete.
                context.CancelTimeout();
                Reset();
                context.Performed();
                return;
            }
            context.SetTimeout(tapDelay > 0f ? tapDelay : InputSystem.settings.multiTapDelayTime);
        }
    }

    public override void Reset()
    {
        taps = 0;
        down = false;
    }
}
