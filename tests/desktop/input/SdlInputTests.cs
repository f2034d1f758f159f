/*
 * Feeds hand-made SDL events, and events from a virtual pad, to the input layer and checks the
 * devices and actions that come out. Keyboard, mouse and finger tests build events with the small
 * factories and pass them through Feed, while the pad test lets SDL queue its own and drains them
 * in Pump. Either way nothing is checked until Update has run, since that is the step that makes a
 * frame of what was handled. The input system and the screen size are static, so the constructor
 * sets both afresh for each test.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Morvantic.Platform;
using SDL;
using static SDL.SDL3;

namespace Morvantic.Desktop.Tests.Input;

public sealed unsafe class SdlInputTests : IDisposable
{
    /// <summary>
    /// The input clock, moved on by a sixtieth of a second in each update, so that frames follow
    /// one another without real time passing.
    /// </summary>
    double now;

    public SdlInputTests()
    {
        InputSystem.Reset();
        Screen.Resize(800, 600);
    }

    public void Dispose() => InputSystem.Reset();

    void Update() => InputSystem.Update(now += 1 / 60.0);

    /// <summary>
    /// This method's name hides the engine's key enum inside the class, which is why the enum is
    /// written as Engine.Key.
    /// </summary>
    static SDL_Event Key(SDL_Scancode scancode, bool down, bool repeat = false)
    {
        var e = new SDL_Event();
        e.type = (uint)(down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP);
        e.key.scancode = scancode;
        e.key.down = down;
        e.key.repeat = repeat;
        return e;
    }

    /// <summary>
    /// Positions and steps are in window units with y growing downwards, as SDL reports them. The
    /// default mouse id of 0 stands for an ordinary mouse and not one made from touches.
    /// </summary>
    static SDL_Event Motion(float x, float y, float dx, float dy, SDL_MouseID which = 0)
    {
        var e = new SDL_Event();
        e.type = (uint)SDL_EventType.SDL_EVENT_MOUSE_MOTION;
        e.motion.which = which;
        e.motion.x = x;
        e.motion.y = y;
        e.motion.xrel = dx;
        e.motion.yrel = dy;
        return e;
    }

    static SDL_Event Button(SDLButton button, bool down, float x = 0, float y = 0)
    {
        var e = new SDL_Event();
        e.type = (uint)(down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP);
        e.button.button = (byte)button;
        e.button.down = down;
        e.button.x = x;
        e.button.y = y;
        return e;
    }

    /// <summary>
    /// Finger positions are fractions of the window from 0 to 1, not pixels.
    /// </summary>
    static SDL_Event Finger(SDL_EventType type, ulong finger, float x, float y)
    {
        var e = new SDL_Event();
        e.type = (uint)type;
        e.tfinger.touchID = (SDL_TouchID)1;
        e.tfinger.fingerID = (SDL_FingerID)finger;
        e.tfinger.x = x;
        e.tfinger.y = y;
        return e;
    }

    static void Feed(SdlInput input, params SDL_Event[] events)
    {
        // Handle takes its event by reference, so the loop goes by index; a foreach variable could
        // not be passed that way.
        for (var i = 0; i < events.Length; i++) input.Handle(ref events[i]);
    }

    [Theory]
    [InlineData(SDL_Scancode.SDL_SCANCODE_SPACE, Engine.Key.Space)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_W, Engine.Key.W)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_0, Engine.Key.Digit0)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_LCTRL, Engine.Key.LeftCtrl)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_7, Engine.Key.Numpad7)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_F13, Engine.Key.F13)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_NONUSBACKSLASH, Engine.Key.IntlBackslash)]
    public void A_scancode_presses_the_key_at_its_place_and_a_repeat_adds_no_press(SDL_Scancode scancode, Engine.Key key)
    {
        using var input = new SdlInput();

        Feed(input, Key(scancode, true));
        Update();
        Assert.True(input.Keyboard[key].WasPressedThisFrame);

        // The key is still down and no release came between, so a repeat must leave it pressed
        // without counting as a new press.
        Feed(input, Key(scancode, true, repeat: true));
        Update();
        Assert.False(input.Keyboard[key].WasPressedThisFrame);
        Assert.True(input.Keyboard[key].IsPressed);

        Feed(input, Key(scancode, false));
        Update();
        Assert.False(input.Keyboard[key].IsPressed);
    }

    /// <summary>Turns of the loop with the pointer held for mouse look, long enough for its motion to count.</summary>
    static void Hold(SdlInput input)
    {
        // Motion in the first two held turns may still belong to the pointer being put in the
        // middle and is dropped; the third turn is the first whose motion counts.
        for (var turn = 0; turn < 3; turn++) input.BeginTurn(pointerHeld: true);
    }

    [Fact]
    public void Held_mouse_motion_adds_up_in_pixels_with_up_positive_and_clicks_reach_the_buttons()
    {
        // A pixel scale of 2 doubles what SDL reports. The steps add up to 5 and -6, giving a
        // delta of 10 and 12 once y is turned upwards. The last position, 12 and 18, becomes 24
        // and 36, with y still counted downwards.
        Screen.Resize(1600, 1200, 2f);
        using var input = new SdlInput();
        var mouse = input.Mouse!;
        Hold(input);

        Feed(input, Motion(10, 20, 3, -4), Motion(12, 18, 2, -2), Button(SDLButton.SDL_BUTTON_RIGHT, true));
        Update();

        Assert.Equal(new Vector2(10, 12), mouse.delta.ReadValue());
        Assert.Equal(new Vector2(24, 36), mouse.position.ReadValue());
        Assert.True(mouse.rightButton.IsPressed);
        Assert.Same(mouse, Mouse.Current);
    }

    [Fact]
    public void The_pointer_put_in_the_middle_as_it_is_taken_for_mouse_look_turns_nothing()
    {
        Screen.Resize(1280, 720);
        using var input = new SdlInput();
        var mouse = input.Mouse!;
        input.BeginTurn(pointerHeld: true);
        // The jump to the middle of a 1280 by 720 window arrives looking like a real move of -10,
        // -244. Counted as look, it would swing the view.
        Feed(input, Motion(640, 360, -10, -244));
        Update();
        Assert.Equal(Vector2.Zero, mouse.delta.ReadValue());
        input.BeginTurn(pointerHeld: true);
        // The second held turn is still too early, so this leftover step is dropped as well; the
        // third, below, gives the first look motion.
        Feed(input, Motion(640, 360, 0, -12));
        Update();
        Assert.Equal(Vector2.Zero, mouse.delta.ReadValue());
        input.BeginTurn(pointerHeld: true);
        Feed(input, Motion(643, 360, 3, 0));
        Update();
        Assert.Equal(new Vector2(3, 0), mouse.delta.ReadValue());
    }

    [Fact]
    public void A_free_pointer_moved_onto_a_button_and_clicked_in_one_turn_points_and_clicks_but_turns_nothing()
    {
        Screen.Resize(1280, 720);
        using var input = new SdlInput();
        var mouse = input.Mouse!;
        var look = new InputAction("Look", InputActionType.Value, "<Mouse>/delta");
        // Sums what the listener receives, so it would also catch a step that reached the action
        // and was gone again by the time the delta is read.
        var looked = Vector2.Zero;
        look.performed.AddListener(c => looked += c.ReadValue<Vector2>());
        look.Enable();
        Hold(input);

        // Let go for a window, moved onto its button and clicked at once: the click may close the window and
        // give the look back within this very update.
        input.BeginTurn(pointerHeld: false);
        // Press and release arrive in one update, and the press must still be seen. The step of
        // 10, 244 came with a free pointer, so it moves the position and adds no look.
        Feed(input, Motion(650, 604, 10, 244), Button(SDLButton.SDL_BUTTON_LEFT, true, 650, 604), Button(SDLButton.SDL_BUTTON_LEFT, false, 650, 604));
        Update();
        Assert.Equal(new Vector2(650, 604), mouse.position.ReadValue());
        Assert.True(mouse.leftButton.WasPressedThisFrame);
        Assert.Equal(Vector2.Zero, mouse.delta.ReadValue());

        // Held again, the motion that follows is look once more.
        Hold(input);
        Feed(input, Motion(650, 604, 0, -8));
        Update();
        Assert.Equal(new Vector2(0, 8), mouse.delta.ReadValue());
        // The sum equals the last held step alone, which shows that the free pointer's motion
        // never reached the action.
        Assert.Equal(new Vector2(0, 8), looked);
    }

    [Fact]
    public void Mouse_events_that_SDL_made_from_touches_are_ignored()
    {
        using var input = new SdlInput();

        Feed(input, Motion(10, 10, 5, 5, SDL_TOUCH_MOUSEID));
        Update();

        Assert.Equal(Vector2.Zero, input.Mouse!.delta.ReadValue());
    }

    [Fact]
    public void Fingers_become_touches_in_screen_pixels_with_an_id_each()
    {
        using var input = new SdlInput();

        // On the 800 by 600 screen set in the constructor, 0.5 and 0.25 become 400 and 150.
        Feed(input, Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 41, 0.5f, 0.25f), Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 42, 0.1f, 0.1f));
        Update();
        var screen = input.Touchscreen!;
        Assert.Equal(new Vector2(400, 150), screen.primaryTouch.position.ReadValue());
        // The touch's own id is kept for the later lookup, as it need not be the 41 that SDL gave
        // the finger.
        var firstId = screen.primaryTouch.TouchId;

        Feed(input, Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 41, 0.5f, 0.25f));
        Update();
        // A lifted finger stays listed for the update in which it ended, so the count of touches
        // in use below is still 2.
        Assert.True(screen.TryGetTouch(firstId, out var lifted));
        Assert.Equal(TouchPhase.Ended, lifted.Phase);
        Assert.Equal(2, screen.Touches.Count(t => t.Phase != TouchPhase.None));
    }

    [Fact]
    public void With_the_mouse_as_a_finger_a_drag_is_a_touch_and_there_is_no_mouse()
    {
        using var input = new SdlInput(mouseActsAsFinger: true);
        var screen = input.Touchscreen!;

        // Press and move fall in one update, so the phase is still Began while the position is
        // already the latest one. The delta runs from 100, 100 to 110, 90, which is 10 and 10 with
        // up positive.
        Feed(input, Button(SDLButton.SDL_BUTTON_LEFT, true, 100, 100), Motion(110, 90, 10, -10));
        Update();
        Assert.Equal(TouchPhase.Began, screen.primaryTouch.Phase);
        Assert.Equal(new Vector2(110, 90), screen.primaryTouch.position.ReadValue());
        Assert.Equal(new Vector2(10, 10), screen.primaryTouch.delta.ReadValue());

        Feed(input, Button(SDLButton.SDL_BUTTON_LEFT, false, 110, 90));
        Update();
        Assert.Equal(TouchPhase.Ended, screen.primaryTouch.Phase);
        Assert.Null(input.Mouse);
        Assert.Null(InputSystem.GetDevice<Mouse>());
    }

    [Fact]
    public void Losing_the_focus_releases_held_keys_and_buttons()
    {
        using var input = new SdlInput();
        var jump = new InputAction("Jump", binding: "<Keyboard>/space");
        jump.Enable();
        // Both are left down on purpose: no key-up or button-up event follows, so the focus event
        // alone has to let them go.
        Feed(input, Key(SDL_Scancode.SDL_SCANCODE_SPACE, true), Button(SDLButton.SDL_BUTTON_LEFT, true));
        Update();

        var focusLost = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST };
        Feed(input, focusLost);
        Update();

        Assert.True(jump.WasReleasedThisFrame());
        Assert.False(input.Mouse!.leftButton.IsPressed);
    }

    [Fact]
    public void A_pad_plugged_in_is_read_and_pulled_out_releases_its_buttons()
    {
        using var input = new SdlInput();
        var desc = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
            Rumble = &OnRumble,
        };
        var id = SDL_AttachVirtualJoystick(&desc);
        Assert.NotEqual(0u, (uint)id);
        var jump = new InputAction("Jump", binding: "<Gamepad>/buttonSouth");
        var move = new InputAction("Move", InputActionType.Value, "<Gamepad>/leftStick");
        jump.Enable();
        move.Enable();
        // Handles the attach event, after which the pad is listed and its controls can drive the
        // actions enabled above.
        Pump(input);
        var pad = Assert.Single(input.Gamepads);

        var joystick = SDL_GetJoystickFromID(id);
        SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
        // SDL's stick axes grow downwards, so the lowest value is the stick pushed fully up and
        // reads as 0, 1.
        SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
        Pump(input);
        Assert.True(jump.IsPressed());
        Assert.Equal(new Vector2(0, 1), move.ReadValue<Vector2>());
        pad.SetMotorSpeeds(0.5f, 1f);
        // Speeds from 0 to 1 are scaled to 16 bits and cut off: half of 65535 is 32767.5, stored
        // as 32767. No pump comes between, so the callback has run by the time the speeds are set.
        Assert.Equal((32767, 65535), rumble);

        SDL_DetachVirtualJoystick(id);
        Pump(input);
        Assert.True(jump.WasReleasedThisFrame());
        Assert.Equal(Vector2.Zero, move.ReadValue<Vector2>());
        Assert.Empty(input.Gamepads);
        Assert.Null(Gamepad.Current);
        // The pad object outlives its device here, and its motor speed must read 0 again although
        // the test never stopped it.
        Assert.Equal(0f, pad.LowFrequencyMotorSpeed);
    }

    static (int low, int high) rumble;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static SDLBool OnRumble(IntPtr userdata, ushort low, ushort high)
    {
        rumble = (low, high);
        return true;
    }

    void Pump(SdlInput input)
    {
        // Virtual pad changes become queued events only when the joysticks are updated, so this
        // comes before the poll, and the poll before the input update.
        SDL_UpdateJoysticks();
        SDL_Event e;
        while (SDL_PollEvent(&e)) input.Handle(ref e);
        Update();
    }
}
