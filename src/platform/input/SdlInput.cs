using SDL;
using static SDL.SDL3;

namespace Morvantic.Platform;

/// <summary>
/// Turns the window's SDL events into the engine's devices: one keyboard, one mouse, a touch screen at the
/// first finger, and a game pad for each pad plugged in. Give it every event
/// (<c>window.EventReceived += input.Handle</c>). Events are
/// queued and apply in the next input update, in the order they came. With <c>mouseActsAsFinger</c> the
/// left button and the pointer drive a finger on a touch screen instead of the mouse, to try the touch
/// controls on a desktop.
/// </summary>
public sealed unsafe partial class SdlInput : IDisposable
{
    public readonly bool mouseActsAsFinger;
    readonly bool ownsGamepads;

    public SdlInput(bool mouseActsAsFinger = false)
    {
        this.mouseActsAsFinger = mouseActsAsFinger;
        ownsGamepads = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
        Keyboard = Add<Keyboard>();
        if (mouseActsAsFinger) Touchscreen = Add<Touchscreen>();
        else Mouse = Add<Mouse>();
    }

    public Keyboard Keyboard { get; }

    /// <summary>Null while the mouse acts as a finger.</summary>
    public Mouse? Mouse { get; }

    /// <summary>Made at the first touch, or at once while the mouse acts as a finger.</summary>
    public Touchscreen? Touchscreen { get; private set; }

    public void Handle(ref SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                OnKey(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                if (e.text.GetText() is { Length: > 0 } text) InputSystem.QueueText(Keyboard, text);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                OnMouseMotion(e.motion);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                OnMouseButton(e.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                OnMouseWheel(e.wheel);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                OnFinger((SDL_EventType)e.type, e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                OnGamepadAdded(e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                OnGamepadRemoved(e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                OnGamepadButton(e.gbutton);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                OnGamepadAxis(e.gaxis);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                ReleaseEverything();
                break;
        }
    }

    public void Dispose()
    {
        foreach (var pad in pads.Values) Unplug(pad);
        pads.Clear();
        foreach (var device in new InputDevice?[] { Keyboard, Mouse, Touchscreen })
        {
            if (device is { Added: true }) InputSystem.RemoveDevice(device);
        }
        if (ownsGamepads) SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    /// <summary>
    /// Lets go of every held key, button and stick and lifts every finger: once the window loses the focus,
    /// their releases would never arrive.
    /// </summary>
    void ReleaseEverything()
    {
        ReleaseHeld(Keyboard);
        if (Mouse is not null) ReleaseHeld(Mouse);
        foreach (var pad in pads.Values) ReleaseHeld(pad);
        if (Touchscreen is null) return;
        foreach (var touch in Touchscreen.Touches)
        {
            if (touch.IsInProgress) InputSystem.QueueTouch(Touchscreen, touch.TouchId, TouchPhase.Canceled, touch.position.ReadValue());
        }
        fingers.Clear();
        fingerDown = false;
    }

    static void ReleaseHeld(InputDevice device)
    {
        foreach (var control in device.AllControls)
        {
            switch (control)
            {
                case ButtonControl { IsDerived: false } button when button.ReadValue() != 0f:
                    InputSystem.QueueValue(button, 0f);
                    break;
                case StickControl stick when stick.ReadRaw() != Vector2.Zero:
                    InputSystem.QueueValue(stick, Vector2.Zero);
                    break;
            }
        }
    }

    static T Add<T>() where T : InputDevice, new()
    {
        var device = new T { native = true };
        InputSystem.AddDevice(device);
        return device;
    }

    static Vector2 Pixels(float x, float y) => new Vector2(x, y) * Screen.PixelDensity;
}
