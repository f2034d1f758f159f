namespace Morvantic;

/// <summary>When a game action last started and ended, for gameplay to poll each frame or step.</summary>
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
        action.started.AddListener(OnStarted);
        action.canceled.AddListener(OnCanceled);
    }

    public bool WasPerformedThisFrame => PerformedFrame == Time.FrameCount;
    public bool WasCanceledThisFrame => CanceledFrame == Time.FrameCount;

    public float HoldTime => IsPressed || CanceledFrame == Time.FrameCount ? Time.Now - PerformedTime : 0f;

    public T ReadValue<T>() where T : struct => Action.ReadValue<T>();

    void OnStarted(InputCallbackContext _)
    {
        IsPressed = true;
        PerformedFrame = Time.FrameCount;
        PerformedTime = Time.Now;
    }

    void OnCanceled(InputCallbackContext _)
    {
        IsPressed = false;
        CanceledFrame = Time.FrameCount;
    }
}
