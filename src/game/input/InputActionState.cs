namespace Morvantic;

/// <summary>
/// The press record of one action, polled by gameplay: when it last started and ended, whether it is held
/// and for how long. It hears only the action's starts and cancels; reading it changes nothing.
/// </summary>
public sealed class InputActionState
{
    public InputAction Action { get; }
    public bool IsPressed { get; private set; }
    public int PerformedFrame { get; private set; }
    public float PerformedTime { get; private set; }
    public int CanceledFrame { get; private set; }

    public InputActionState(InputAction action)
    {
        Action = action;
        action.started.AddListener(Record);
        action.canceled.AddListener(Record);
    }

    public bool WasPerformedThisFrame => PerformedFrame == Time.FrameCount;

    public bool WasCanceledThisFrame => CanceledFrame == Time.FrameCount;

    /// <summary>Seconds of game time since the press, also in the frame of the release; 0 otherwise.</summary>
    public float HoldTime => IsPressed || CanceledFrame == Time.FrameCount ? Time.Now - PerformedTime : 0f;

    public TValue ReadValue<TValue>() where TValue : struct => Action.ReadValue<TValue>();

    void Record(InputCallbackContext context)
    {
        if (context.Started)
        {
            IsPressed = true;
            PerformedFrame = Time.FrameCount;
            PerformedTime = Time.Now;
        }
        else if (context.Canceled)
        {
            // The press time stays, so that the hold time in the frame of the release measures the whole press.
            IsPressed = false;
            CanceledFrame = Time.FrameCount;
        }
    }
}
