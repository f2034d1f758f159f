/*
 * Keeps one engine device for each connected SDL pad and turns that pad's events into queued
 * control values. The dictionary of pads, keyed by SDL's joystick id, ties the handlers together:
 * an added pad is entered there, button and axis events look their device up in it, and a removed
 * pad is taken out and unplugged. Handle calls the handlers, Dispose unplugs the pads that are
 * left, and ReleaseEverything walks the same dictionary when the focus is lost.
 */
using SDL;
using static SDL.SDL3;

namespace Morvantic.Platform;

public sealed unsafe partial class SdlInput
{
    readonly Dictionary<SDL_JoystickID, SdlGamepad> pads = [];

    /// <summary>The pads plugged in now, by SDL's id, for tests and diagnostics.</summary>
    public IReadOnlyCollection<Gamepad> Gamepads => pads.Values;

    void OnGamepadAdded(SDL_JoystickID id)
    {
        // A second device for the same id would replace the first one's entry, and the first would
        // stay in the input system with nothing left to remove it.
        if (pads.ContainsKey(id)) return;
        var pad = SDL_OpenGamepad(id);
        // A pad that SDL cannot open gets no entry, so its later events are dropped by the lookups
        // below.
        if (pad == null) return;
        var motors = new SdlGamepadHaptics(pad);
        // The one haptics object is stored twice: haptics is the engine's way to it, motors lets
        // the device refresh a held rumble and lets Unplug close the SDL handle, which that object
        // now owns.
        var device = new SdlGamepad { native = true, haptics = motors, motors = motors, displayName = SDL_GetGamepadName(pad) ?? "Gamepad" };
        device.dualShock = SDL_GetGamepadType(pad) is SDL_GamepadType.SDL_GAMEPAD_TYPE_PS3 or SDL_GamepadType.SDL_GAMEPAD_TYPE_PS4 or SDL_GamepadType.SDL_GAMEPAD_TYPE_PS5;
        Label(device.buttonSouth, pad, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH);
        Label(device.buttonEast, pad, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST);
        Label(device.buttonWest, pad, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST);
        Label(device.buttonNorth, pad, SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH);
        pads[id] = device;
        InputSystem.AddDevice(device);
    }

    /// <summary>A pad pulled out stops rumbling at once; its held buttons are released in the next update.</summary>
    void OnGamepadRemoved(SDL_JoystickID id)
    {
        if (!pads.Remove(id, out var pad)) return;
        Unplug(pad);
    }

    /// <summary>
    /// Leaves the dictionary alone, because Dispose calls it while walking pads.Values; the caller
    /// takes the entry out.
    /// </summary>
    static void Unplug(SdlGamepad pad)
    {
        // The reset runs while the motors are still attached. Close then sends a zero rumble and
        // closes the handle, and with motors null a later update has nothing to refresh.
        pad.ResetHaptics();
        pad.haptics = null;
        pad.motors?.Close();
        pad.motors = null;
        InputSystem.RemoveDevice(pad);
    }

    void OnGamepadButton(in SDL_GamepadButtonEvent e)
    {
        if (!pads.TryGetValue(e.which, out var pad)) return;
        // Maps by position, not by the printed letter: the lower face button is South whether it
        // reads A or Cross. A button outside the list gives null and queues nothing.
        GamepadButton? button = e.Button switch
        {
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH => GamepadButton.South,
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST => GamepadButton.East,
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST => GamepadButton.West,
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH => GamepadButton.North,
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK => GamepadButton.Select,
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START => GamepadButton.Start,
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_STICK => GamepadButton.LeftStickPress,
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_STICK => GamepadButton.RightStickPress,
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => GamepadButton.LeftShoulder,
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => GamepadButton.RightShoulder,
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP => GamepadButton.DpadUp,
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN => GamepadButton.DpadDown,
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT => GamepadButton.DpadLeft,
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT => GamepadButton.DpadRight,
            _ => null,
        };
        if (button is { } b) InputSystem.QueueValue(pad[b], e.down ? 1f : 0f);
    }

    void OnGamepadAxis(in SDL_GamepadAxisEvent e)
    {
        if (!pads.TryGetValue(e.which, out var pad)) return;
        // SDL's axis values run from -32768 to 32767, so -32768 / 32767 comes out just below -1
        // and the clamp brings it back. A trigger, which runs from 0 to 32767, gives 0 to 1.
        var value = Math.Clamp(e.value / (float)short.MaxValue, -1f, 1f);
        var device = pad;
        // SDL's sticks read +Y down; the engine's read +Y up.
        AxisControl? axis = e.Axis switch
        {
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX => device.leftStick.x,
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY => device.leftStick.y,
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX => device.rightStick.x,
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY => device.rightStick.y,
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER => device.leftTrigger,
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER => device.rightTrigger,
            _ => null,
        };
        if (axis is null) return;
        // A stick pushed fully up arrives as -32768, becomes -1 above and is queued as 1. The X
        // axes and the triggers keep their sign.
        var flip = e.Axis is SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY or SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY;
        InputSystem.QueueValue(axis, flip ? -value : value);
    }

    /// <summary>Face buttons show the letter or symbol printed on this pad.</summary>
    static void Label(ButtonControl button, SDL_Gamepad* pad, SDL_GamepadButton which)
    {
        var label = SDL_GetGamepadButtonLabel(pad, which) switch
        {
            SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_A => "A",
            SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_B => "B",
            SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_X => "X",
            SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_Y => "Y",
            SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_CROSS => "Cross",
            SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_CIRCLE => "Circle",
            SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_SQUARE => "Square",
            SDL_GamepadButtonLabel.SDL_GAMEPAD_BUTTON_LABEL_TRIANGLE => "Triangle",
            _ => null,
        };
        // With a label that is not in the list, the control keeps the display name it already has.
        if (label is not null) button.displayName = label;
    }
}
