namespace Morvantic;

/// <summary>
/// Whether the touch controls are wanted: once a finger has touched any touch screen in this run, or from
/// the start when the player asked for them. A desktop player who never touches the screen never sees them.
/// </summary>
public static class TouchLayer
{
    /// <summary>Set at launch to show the touch controls from the start.</summary>
    public static bool forced;

    static ref bool fingerUsed => ref fingerUsedSlot.Value;
    static readonly PerWorld<bool> fingerUsedSlot = new();

    public static bool InUse => forced || fingerUsed || AnyFingerDown();

    /// <summary>Starts listening for the first finger; the input system forgets its listeners with a new run.</summary>
    public static void Listen()
    {
        InputSystem.anyButtonPressed -= Heard;
        InputSystem.anyButtonPressed += Heard;
    }

    /// <summary>For a new run in the same process: no finger has been used yet.</summary>
    public static void Reset()
    {
        fingerUsed = false;
        DraggableButton.isAnyButtonDragged = false;
        InputSystem.anyButtonPressed -= Heard;
    }

    static void Heard(InputControl control)
    {
        if (control.Device is Touchscreen) fingerUsed = true;
    }

    // A finger already down when the listener came is a finger used too.
    static bool AnyFingerDown()
    {
        var devices = InputSystem.Devices;
        for (var i = 0; i < devices.Count; i++)
        {
            if (devices[i] is not Touchscreen screen) continue;
            var touches = screen.Touches;
            for (var t = 0; t < touches.Count; t++)
                if (touches[t].IsInProgress) return fingerUsed = true;
        }
        return false;
    }
}
