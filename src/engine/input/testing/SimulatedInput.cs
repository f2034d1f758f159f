namespace Morvantic.Engine;

/// <summary>
/// Input for tests and the playtest tool: virtual devices, made on first use, and events queued on them at
/// chosen times, so that a stepped test can press and release within one frame. Events stamped later than
/// an update wait for a later one.
/// <code>
/// var input = new SimulatedInput();
/// input.Tap(Key.Space);
/// input.Step(1 / 60.0);   // or let the world's frame run the update
/// </code>
/// </summary>
public sealed class SimulatedInput
{
    readonly string prefix;
    Keyboard? keyboard;
    Mouse? mouse;
    Gamepad? gamepad;
    Touchscreen? touchscreen;
    Vector2 mousePosition;

    public SimulatedInput(string prefix = "Simulated") => this.prefix = prefix;

    /// <summary>The time stamped on queued events; it follows the input clock unless set ahead.</summary>
    public double now;

    public Keyboard Keyboard => keyboard ??= InputSystem.AddDevice<Keyboard>(prefix + "Keyboard");
    public Mouse Mouse => mouse ??= InputSystem.AddDevice<Mouse>(prefix + "Mouse");
    public Gamepad Gamepad => gamepad ??= InputSystem.AddDevice<Gamepad>(prefix + "Gamepad");
    public Touchscreen Touchscreen => touchscreen ??= InputSystem.AddDevice<Touchscreen>(prefix + "Touchscreen");

    /// <summary>Advances the clock and runs one input update, for tests that drive input alone.</summary>
    public void Step(double seconds)
    {
        now = Math.Max(now, InputSystem.Time) + seconds;
        InputSystem.Update(now);
    }

    public SimulatedInput Press(Key key, double? at = null) => Set(Keyboard[key], 1f, at);
    public SimulatedInput Release(Key key, double? at = null) => Set(Keyboard[key], 0f, at);

    /// <summary>Presses and releases a key; with no hold both land in the same update.</summary>
    public SimulatedInput Tap(Key key, double hold = 0, double? at = null) =>
        Press(key, at).Release(key, Stamp(at) + hold);

    /// <summary>Types text, as a keyboard with a text layout would, without pressing keys.</summary>
    public SimulatedInput Type(string text, double? at = null)
    {
        InputSystem.QueueText(Keyboard, text, Stamp(at));
        return this;
    }

    public SimulatedInput Press(MouseButton button, double? at = null) => Set(Mouse[button], 1f, at);
    public SimulatedInput Release(MouseButton button, double? at = null) => Set(Mouse[button], 0f, at);

    public SimulatedInput Click(MouseButton button, double hold = 0, double? at = null) =>
        Press(button, at).Release(button, Stamp(at) + hold);

    /// <summary>Moves the mouse by a delta in pixels, +Y up; deltas within one update add up.</summary>
    public SimulatedInput MoveMouse(Vector2 delta, double? at = null)
    {
        InputSystem.QueueValue(Mouse.delta, delta, Stamp(at));
        return PointMouse(mousePosition + new Vector2(delta.X, -delta.Y), at);
    }

    /// <summary>Puts the pointer at a place in screen pixels from the top left.</summary>
    public SimulatedInput PointMouse(Vector2 position, double? at = null)
    {
        mousePosition = position;
        InputSystem.QueueValue(Mouse.position, position, Stamp(at));
        return this;
    }

    /// <summary>Turns the wheel by notches, as a desktop mouse reports them; +Y away from the user.</summary>
    public SimulatedInput Scroll(Vector2 notches, double? at = null)
    {
        InputSystem.QueueValue(Mouse.scroll, notches * Mouse.WheelNotch, Stamp(at));
        return this;
    }

    public SimulatedInput Press(GamepadButton button, double? at = null) => Set(Gamepad[button], 1f, at);
    public SimulatedInput Release(GamepadButton button, double? at = null) => Set(Gamepad[button], 0f, at);

    /// <summary>Pulls a trigger or presses any button part-way, 0 to 1.</summary>
    public SimulatedInput Pull(GamepadButton button, float amount, double? at = null) => Set(Gamepad[button], amount, at);

    /// <summary>Holds a stick at a position, +Y up; it stays there until moved again.</summary>
    public SimulatedInput Stick(GamepadStick stick, Vector2 value, double? at = null)
    {
        InputSystem.QueueValue(Gamepad[stick], value, Stamp(at));
        return this;
    }

    public SimulatedInput TouchDown(int touchId, Vector2 position, double? at = null) => Touch(touchId, TouchPhase.Began, position, at);
    public SimulatedInput TouchMove(int touchId, Vector2 position, double? at = null) => Touch(touchId, TouchPhase.Moved, position, at);
    public SimulatedInput TouchUp(int touchId, Vector2 position, double? at = null) => Touch(touchId, TouchPhase.Ended, position, at);

    /// <summary>Queues any control of any device, such as one of a custom device.</summary>
    public SimulatedInput Set(AxisControl control, float value, double? at = null)
    {
        InputSystem.QueueValue(control, value, Stamp(at));
        return this;
    }

    /// <summary>Unplugs one of the simulated devices; it is made anew on next use.</summary>
    public void Unplug(InputDevice device)
    {
        InputSystem.RemoveDevice(device);
        if (device == keyboard) keyboard = null;
        if (device == mouse) mouse = null;
        if (device == gamepad) gamepad = null;
        if (device == touchscreen) touchscreen = null;
    }

    SimulatedInput Touch(int touchId, TouchPhase phase, Vector2 position, double? at)
    {
        InputSystem.QueueTouch(Touchscreen, touchId, phase, position, Stamp(at));
        return this;
    }

    double Stamp(double? at) => at ?? Math.Max(now, InputSystem.Time);
}
