/*
 * Turns SDL's finger events into queued touches, giving each finger one touch id from its landing
 * until it lifts or is cancelled.
 */
using SDL;

namespace Morvantic.Platform;

public sealed partial class SdlInput
{
    readonly Dictionary<SDL_FingerID, int> fingers = [];
    /// <summary>
    /// Starts above FingerMouseId, so a real finger does not share the id of the mouse's finger;
    /// each landing takes the next number.
    /// </summary>
    int nextTouchId = 100;

    void OnFinger(SDL_EventType type, in SDL_TouchFingerEvent finger)
    {
        // Fingers that SDL makes up from the mouse; the mouse is already a mouse.
        if (finger.touchID == SDL3.SDL_MOUSE_TOUCHID) return;
        Touchscreen ??= Add<Touchscreen>();
        var position = new Vector2(finger.x * Screen.Width, finger.y * Screen.Height);
        if (type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
        {
            fingers[finger.fingerID] = nextTouchId++;
            InputSystem.QueueTouch(Touchscreen, fingers[finger.fingerID], TouchPhase.Began, position);
            return;
        }
        // A finger still down when the focus was lost has no entry any more, so it is ignored
        // until it lands again.
        if (!fingers.TryGetValue(finger.fingerID, out var touchId)) return;
        var phase = type switch
        {
            SDL_EventType.SDL_EVENT_FINGER_MOTION => TouchPhase.Moved,
            SDL_EventType.SDL_EVENT_FINGER_UP => TouchPhase.Ended,
            _ => TouchPhase.Canceled,
        };
        if (phase != TouchPhase.Moved) fingers.Remove(finger.fingerID);
        InputSystem.QueueTouch(Touchscreen, touchId, phase, position);
    }
}
