/*
 * Drives simulated pads, keys and touches through the input system and checks what devices,
 * actions and global events report. A test queues changes on the inherited input field, then calls
 * Step, which runs one update of 1/60 second, so questions about this frame must be asked before
 * the next Step. Two nested devices add controls of their own and fill them from the keyboard just
 * before an update: one copies the latest value, the other copies each queued change with its
 * time. Listeners are attached after the setup they should not record.
 */
namespace Morvantic.Engine.Tests;

public sealed class DeviceTests : InputTest
{
    sealed class MotorLog : IGamepadHaptics
    {
        /// <summary>
        /// Holds the speeds in call order, so a test can check either the last write or the whole
        /// sequence.
        /// </summary>
        public readonly List<(float low, float high)> speeds = [];

        public void SetMotorSpeeds(float lowFrequency, float highFrequency) => speeds.Add((lowFrequency, highFrequency));
    }

    [Fact]
    public void Unplugging_a_pad_releases_its_held_buttons_and_stops_its_motors()
    {
        var jump = new InputAction("Jump", binding: "<Gamepad>/buttonSouth");
        jump.Enable();
        var log = Record(jump);
        var pad = input.Gamepad;
        var motors = new MotorLog();
        pad.haptics = motors;
        pad.SetMotorSpeeds(0.5f, 0.8f);
        var changes = new List<InputDeviceChange>();
        // Attached once the pad is already there, so the list covers only what happens to it from
        // here on.
        InputSystem.deviceChanged += (_, change) => changes.Add(change);

        input.Press(GamepadButton.South);
        Step();
        // The button is never released by the test, so the canceled entry in the log can only come
        // from the removal.
        input.Unplug(pad);
        Step();

        Assert.Equal(["started", "performed", "canceled"], log);
        Assert.True(jump.WasReleasedThisFrame());
        Assert.False(pad.buttonSouth.IsPressed);
        Assert.Equal((0f, 0f), motors.speeds[^1]);
        Assert.Null(Gamepad.Current);
        Assert.DoesNotContain(pad, InputSystem.Devices);
        Assert.Equal([InputDeviceChange.Removed], changes);
    }

    [Fact]
    public void A_pad_plugged_in_mid_play_leaves_a_held_key_held_and_is_bound_at_once()
    {
        var jump = new InputAction("Jump");
        jump.AddBinding("<Keyboard>/space");
        jump.AddBinding("<Gamepad>/buttonSouth");
        jump.Enable();
        var log = Record(jump);
        input.Press(Key.Space);
        Step();

        // The first gamepad input of the test arrives while Space already holds the action. The
        // log must still show a single started, so a second binding going down neither restarts
        // nor cancels it.
        input.Press(GamepadButton.South);
        Step();
        // Both controls go up in one update, and the action cancels once, not once for each
        // binding.
        input.Release(Key.Space).Release(GamepadButton.South);
        Step();

        Assert.Equal(["started", "performed", "canceled"], log);
    }

    [Fact]
    public void Paused_haptics_still_the_motors_and_resume_at_the_set_speeds()
    {
        var pad = input.Gamepad;
        var motors = new MotorLog();
        pad.haptics = motors;

        pad.SetMotorSpeeds(0.2f, 0.4f);
        pad.PauseHaptics();
        // Setting speeds while paused must only store them. The expected log has no entry for this
        // call; (0.3, 0.6) appears once, written by the resume.
        pad.SetMotorSpeeds(0.3f, 0.6f);
        pad.ResumeHaptics();
        pad.ResetHaptics();

        Assert.Equal([(0.2f, 0.4f), (0f, 0f), (0.3f, 0.6f), (0f, 0f)], motors.speeds);
    }

    [Fact]
    public void The_primary_touch_follows_the_first_finger_until_it_lifts()
    {
        var screen = input.Touchscreen;
        // Both fingers land in the same update; the one queued first, 7, becomes the primary
        // touch.
        input.TouchDown(7, new Vector2(10, 10)).TouchDown(8, new Vector2(50, 50));
        Step();
        Assert.Equal(new Vector2(10, 10), screen.primaryTouch.position.ReadValue());
        Assert.Equal(TouchPhase.Began, screen.primaryTouch.Phase);

        input.TouchMove(8, new Vector2(60, 55));
        Step();
        Assert.True(screen.TryGetTouch(8, out var second));
        Assert.Equal(TouchPhase.Moved, second.Phase);
        // The finger went from (50, 50) to (60, 55), a change of +5 in y, yet the delta reads -5:
        // delta counts y in the opposite direction to position.
        Assert.Equal(new Vector2(10, -5), second.delta.ReadValue());
        Assert.Equal(TouchPhase.Stationary, screen.primaryTouch.Phase);

        input.TouchUp(7, new Vector2(10, 10));
        Step();
        Assert.Equal(TouchPhase.Ended, screen.primaryTouch.Phase);
        // Ended lasts for one update. It takes this further one to free the touch and bring the
        // primary back to None.
        Step();
        Assert.False(screen.TryGetTouch(7, out _));
        Assert.Equal(TouchPhase.None, screen.primaryTouch.Phase);

        // Finger 8 is still down here, but it was not promoted when 7 lifted; the next new finger
        // takes the primary place.
        input.TouchDown(9, new Vector2(1, 2));
        Step();
        Assert.Equal(9, screen.primaryTouch.TouchId);
    }

    [Fact]
    public void A_finger_down_and_up_within_one_frame_presses_and_releases_an_action()
    {
        var fire = new InputAction("Fire", binding: "<Touchscreen>/primaryTouch/press");
        fire.Enable();

        // Both changes fall in one update, so the phase shows only the last state, Ended, while
        // the press and release flags must both be kept.
        input.TouchDown(1, new Vector2(5, 5)).TouchUp(1, new Vector2(5, 5));
        Step();

        Assert.True(fire.WasPressedThisFrame());
        Assert.True(fire.WasReleasedThisFrame());
        Assert.Equal(TouchPhase.Ended, input.Touchscreen.primaryTouch.Phase);
        // Read as a pointer's button, the primary touch says the same.
        Assert.True(input.Touchscreen.Press.WasPressedThisFrame);
        Assert.True(input.Touchscreen.Press.WasReleasedThisFrame);
    }

    /// <summary>A device of the game's own that mirrors the keyboard's F key as its "fire" control.</summary>
    [InputLayout("LegacyInput")]
    sealed class MirroredKeys : InputDevice
    {
        public readonly ButtonControl fire;

        public MirroredKeys() => fire = AddButton("fire");

        protected override void OnBeforeUpdate()
        {
            // Runs before the queued changes are applied, so it has to ask for the latest value;
            // the current one would make the mirror an update late.
            if (Keyboard.Current is { } keyboard) InputSystem.QueueValue(fire, InputSystem.ReadLatestValue(keyboard[Key.F]));
        }
    }

    [Fact]
    public void A_custom_device_that_mirrors_the_keyboard_sees_a_press_in_the_same_update()
    {
        var keys = InputSystem.AddDevice<MirroredKeys>();
        // The binding uses the name given by the layout attribute, and so does the control's path
        // below. EchoedKeys has no such attribute and is bound by its class name.
        var fire = new InputAction("Fire", binding: "<LegacyInput>/fire");
        fire.Enable();
        // The value is discarded. A keyboard has to be present when the update begins, because the
        // mirror skips its work while Keyboard.Current is null.
        _ = input.Keyboard;

        input.Press(Key.F);
        Step();
        Assert.True(fire.WasPressedThisFrame());
        Assert.Equal("/LegacyInput/fire", keys.fire.Path);

        input.Release(Key.F);
        Step();
        Assert.True(fire.WasReleasedThisFrame());
    }

    /// <summary>Copies every change queued for the keyboard's F key, at its own time, onto "tap".</summary>
    sealed class EchoedKeys : InputDevice
    {
        public readonly ButtonControl tap;
        readonly List<InputValueChange> due = [];

        public EchoedKeys() => tap = AddButton("tap");

        protected override void OnBeforeUpdate()
        {
            if (Keyboard.Current is not { } keyboard) return;
            // The list is reused between updates, so it is emptied first to leave only the changes
            // due now.
            due.Clear();
            InputSystem.GetDueValues(keyboard, due);
            foreach (var change in due)
            {
                // Passing on the time keeps press and release as two separate changes. Copying
                // only the latest value would show the key as up and lose the tap.
                if (change.control == keyboard[Key.F]) InputSystem.QueueValue(tap, change.value, change.time);
            }
        }
    }

    [Fact]
    public void A_device_that_echoes_queued_changes_sees_a_tap_shorter_than_an_update()
    {
        InputSystem.AddDevice<EchoedKeys>();
        var tap = new InputAction("Tap", binding: "<EchoedKeys>/tap");
        tap.Enable();
        var seenAfterUpdate = new List<bool>();
        InputSystem.updated += () => seenAfterUpdate.Add(tap.WasPressedThisFrame());
        _ = input.Keyboard;

        // The tap runs from 1/8 to 3/8 of the coming frame, about 2.1 to 6.3 ms, so it begins and
        // ends inside one update.
        input.Tap(Key.F, hold: Frame / 4, at: InputSystem.Time + Frame / 8);
        Step();
        Assert.True(tap.WasPressedThisFrame());
        Assert.True(tap.WasReleasedThisFrame());
        // One Step raises updated once, and the echoed press is already visible to its listeners.
        Assert.Equal([true], seenAfterUpdate);
    }

    [Fact]
    public void Any_button_press_reports_the_first_control_moved_past_its_press_point()
    {
        var pressed = new List<string>();
        InputSystem.anyButtonPressed += control => pressed.Add(control.Path);

        // The left trigger at 0.3 stays below its press point and is missing from the expected
        // list; the right one at 0.9 is past it.
        input.Press(Key.A).Pull(GamepadButton.LeftTrigger, 0.3f).Pull(GamepadButton.RightTrigger, 0.9f);
        input.Stick(GamepadStick.Right, new Vector2(1, 0));
        Step();
        // The key is already held, so pressing it again must not add a second entry.
        input.Press(Key.A);
        Step();

        Assert.Equal(["/SimulatedKeyboard/a", "/SimulatedGamepad/rightTrigger", "/SimulatedGamepad/rightStick"], pressed);
    }

    [Fact]
    public void Typed_text_is_read_in_the_update_that_applies_it_and_then_cleared()
    {
        // Two calls before one update are joined in order.
        input.Type("hé").Type("!");
        Step();
        Assert.Equal("hé!", input.Keyboard.TypedText);

        Step();
        Assert.Equal("", input.Keyboard.TypedText);
    }
}
