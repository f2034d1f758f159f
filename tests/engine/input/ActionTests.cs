/*
 * Exercises input actions from simulated device input to the values, flags and callbacks that game
 * code reads. A test builds an action, enables it, queues input through the inherited input helper
 * and calls Step to run an update. Until Step runs, queued presses have no effect on the action.
 * Record returns a live log of the started, performed and canceled callbacks, which is compared
 * after the steps.
 */
namespace Morvantic.Engine.Tests;

public sealed class ActionTests : InputTest
{
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.W, Key.D }, 0.70710677f, 0.70710677f)]
    [InlineData(new[] { Key.S, Key.A }, -0.70710677f, -0.70710677f)]
    [InlineData(new[] { Key.W, Key.S }, 0f, 0f)]
    [InlineData(new[] { Key.W, Key.S, Key.D }, 1f, 0f)]
    public void The_WASD_composite_gives_a_normalised_direction(Key[] held, float x, float y)
    {
        // Opposite keys cancel before the result is normalised: W, S and D sum to (1, 0), which
        // already has length 1, while W and D sum to (1, 1) and shrink to 0.7071 on each axis.
        var move = new InputAction("Move", InputActionType.Value);
        move.AddCompositeBinding("Dpad")
            .With("Up", "<Keyboard>/w", "Keyboard").With("Down", "<Keyboard>/s", "Keyboard")
            .With("Left", "<Keyboard>/a", "Keyboard").With("Right", "<Keyboard>/d", "Keyboard");
        move.Enable();

        foreach (var key in held) input.Press(key);
        Step();

        var value = move.ReadValue<Vector2>();
        Assert.Equal(x, value.X, 5);
        Assert.Equal(y, value.Y, 5);
    }

    [Fact]
    public void A_tap_within_one_frame_is_seen_pressed_and_released_in_that_frame()
    {
        var jump = new InputAction("Jump", binding: "<Keyboard>/space");
        jump.Enable();
        var log = Record(jump);

        // Press and release are both queued before a single Step, so the action must report the
        // whole cycle from one update although the key is already up when it ends.
        input.Tap(Key.Space);
        Step();

        Assert.Equal(["started", "performed", "canceled"], log);
        // Reading twice shows that the frame flags are not used up by a read; only the next Step
        // clears them.
        for (var read = 0; read < 2; read++)
        {
            Assert.True(jump.WasPressedThisFrame());
            Assert.True(jump.WasReleasedThisFrame());
            Assert.True(jump.WasPerformedThisFrame());
            Assert.False(jump.IsPressed());
        }

        Step();
        Assert.False(jump.WasPressedThisFrame());
        Assert.False(jump.WasReleasedThisFrame());
        Assert.False(jump.WasPerformedThisFrame());
    }

    [Fact]
    public void A_held_key_is_pressed_in_its_first_frame_only_and_stays_held()
    {
        var jump = new InputAction("Jump", binding: "<Keyboard>/space");
        jump.Enable();

        input.Press(Key.Space);
        Step();
        Assert.True(jump.WasPressedThisFrame());
        Step();
        Assert.False(jump.WasPressedThisFrame());
        Assert.True(jump.IsPressed());
        Assert.True(input.Keyboard[Key.Space].IsPressed);
    }

    [Fact]
    public void Two_held_bindings_give_one_start_and_cancel_when_both_are_released()
    {
        var slide = new InputAction("Slide");
        slide.AddBinding("<Gamepad>/buttonEast");
        slide.AddBinding("<Gamepad>/rightStickPress");
        slide.Enable();
        var log = Record(slide);

        input.Press(GamepadButton.East);
        Step();
        input.Press(GamepadButton.RightStickPress);
        Step();
        // East goes up while the stick press is still held, so the action stays pressed and raises
        // neither a cancel nor a second start.
        input.Release(GamepadButton.East);
        Step();
        Assert.Equal(["started", "performed"], log);
        Assert.True(slide.IsPressed());

        input.Release(GamepadButton.RightStickPress);
        Step();
        Assert.Equal(["started", "performed", "canceled"], log);
    }

    [Theory]
    [InlineData(GamepadButton.LeftShoulder, GamepadButton.RightShoulder)]
    [InlineData(GamepadButton.RightShoulder, GamepadButton.LeftShoulder)]
    public void A_button_with_a_modifier_starts_once_both_are_held_in_either_order(GamepadButton first, GamepadButton second)
    {
        var hook = new InputAction("Hook");
        hook.AddCompositeBinding("ButtonWithOneModifier")
            .With("Modifier", "<Gamepad>/leftShoulder", "Gamepad").With("Button", "<Gamepad>/rightShoulder", "Gamepad");
        hook.Enable();

        input.Press(first);
        Step();
        // One held part is not enough, whichever it is. The press is reported in the frame that
        // completes the pair, even when the modifier comes last.
        Assert.False(hook.IsPressed());

        input.Press(second);
        Step();
        Assert.True(hook.WasPressedThisFrame());
    }

    [Fact]
    public void Mouse_look_is_scaled_adds_up_within_a_frame_and_cancels_when_the_mouse_rests()
    {
        var look = new InputAction("Look", InputActionType.Value);
        look.AddBinding("<Mouse>/delta").WithProcessor("scaleVector2(x=.05,y=.05)");
        look.Enable();
        var log = Record(look);

        // Both moves fall in one frame and are summed before scaling: (40, 40) * 0.05 = (2, 2).
        input.MoveMouse(new Vector2(10, 20)).MoveMouse(new Vector2(30, 20));
        Step();
        Assert.Equal(new Vector2(2f, 2f), look.ReadValue<Vector2>());

        // No new motion is queued, so the delta falls back to zero by itself and the action ends
        // with a cancel.
        Step();
        Assert.Equal(Vector2.Zero, look.ReadValue<Vector2>());
        Assert.Equal("canceled", log[^1]);
    }

    /// <summary>
    /// Registered without a name, yet the processor strings find it as "double", the type name
    /// without its Processor ending.
    /// </summary>
    sealed class DoubleProcessor : InputProcessor<Vector2>
    {
        /// <summary>
        /// Set by name from the processor string: double(extra=1) turns (0.5, 1) into (1, 2) + (1,
        /// 1) = (2, 3). It must stay public under this name, or that case fails.
        /// </summary>
        public float extra = 0f;

        public override Vector2 Process(Vector2 value, InputControl? control) => value * 2f + new Vector2(extra);
    }

    [Theory]
    [InlineData("invertVector2(invertX=false)", 0.5f, -1f)]
    [InlineData("scaleVector2(x=2,y=3)", 1f, 3f)]
    [InlineData("normalizeVector2", 0.4472136f, 0.8944272f)]
    [InlineData("double(extra=1)", 2f, 3f)]
    [InlineData("invertVector2(invertX=false),double", 1f, -2f)]
    public void Processors_apply_in_order_and_custom_ones_are_found_by_name(string processors, float x, float y)
    {
        InputSystem.RegisterProcessor<DoubleProcessor>();
        var look = new InputAction("Look", InputActionType.Value);
        // Names are separated by commas and run left to right. With invertX=false only Y flips, so
        // (0.5, 1) becomes (0.5, -1), and double then gives (1, -2).
        look.AddBinding("<Mouse>/delta").WithProcessors(processors);
        look.Enable();

        input.MoveMouse(new Vector2(0.5f, 1f));
        Step();

        var value = look.ReadValue<Vector2>();
        Assert.Equal(x, value.X, 5);
        Assert.Equal(y, value.Y, 5);
    }

    [Fact]
    public void A_stick_inside_its_dead_zone_reads_zero_and_a_full_push_reads_one()
    {
        var move = new InputAction("Move", InputActionType.Value, "<Gamepad>/leftStick");
        move.Enable();

        // The binding has no processor, so the dead zone comes from the stick control itself. A
        // push of 0.1 counts as no input and does not even start the action.
        input.Stick(GamepadStick.Left, new Vector2(0.1f, 0f));
        Step();
        Assert.Equal(Vector2.Zero, move.ReadValue<Vector2>());
        Assert.False(move.InProgress);

        // The dead zone has an upper edge too: 0.95 already reads as a full 1. The same push also
        // presses the stick's own up button.
        input.Stick(GamepadStick.Left, new Vector2(0f, 0.95f));
        Step();
        Assert.Equal(new Vector2(0f, 1f), move.ReadValue<Vector2>());
        Assert.True(input.Gamepad.leftStick.up.IsPressed);
    }

    [Fact]
    public void Disabling_an_action_in_progress_cancels_it()
    {
        var fire = new InputAction("Fire", binding: "<Mouse>/leftButton");
        fire.Enable();
        var log = Record(fire);
        input.Press(MouseButton.Left);
        Step();

        // The cancel is raised inside Disable, with no further Step, so listeners are told before
        // the action goes quiet.
        fire.Disable();

        Assert.Equal(["started", "performed", "canceled"], log);
        Assert.Equal(InputActionPhase.Disabled, fire.Phase);
    }

    [Fact]
    public void An_action_disabled_by_its_own_started_callback_performs_nothing_more()
    {
        var jump = new InputAction("Jump", binding: "<Keyboard>/space");
        jump.Enable();
        var log = Record(jump);
        // Added after Record's listener, so "started" is logged before Disable raises "canceled".
        // The update must then notice the change and skip performed, and the queued release must
        // not cancel a second time.
        jump.started.AddListener(_ => jump.Disable());

        input.Tap(Key.Space);
        Step();

        Assert.Equal(["started", "canceled"], log);
        Assert.Equal(InputActionPhase.Disabled, jump.Phase);
    }

    [Fact]
    public void Input_queued_by_a_callback_during_the_update_waits_for_the_next_update()
    {
        var jump = new InputAction("Jump", binding: "<Keyboard>/space");
        var slide = new InputAction("Slide", binding: "<Keyboard>/leftCtrl");
        jump.Enable();
        slide.Enable();
        // The press is queued while an update is running. That update must not pick it up, or a
        // callback that queues input could keep one update going without end.
        jump.performed.AddListener(_ => input.Press(Key.LeftCtrl));

        input.Press(Key.Space);
        Step();
        Assert.False(slide.IsPressed());
        Step();
        Assert.True(slide.WasPressedThisFrame());
    }

    [Fact]
    public void Events_stamped_after_the_update_wait_for_a_later_one()
    {
        var jump = new InputAction("Jump", binding: "<Keyboard>/space");
        jump.Enable();

        // The first Step ends before this time stamp and leaves the event queued; three more steps
        // reach it.
        input.Press(Key.Space, at: 0.05);
        Step();
        Assert.False(jump.IsPressed());
        Step(3);
        Assert.True(jump.IsPressed());
    }

    [Fact]
    public void A_binding_mask_keeps_only_the_bindings_of_one_group()
    {
        var asset = new InputActionAsset();
        asset.AddControlScheme(new InputControlScheme("Gamepad", ["Gamepad"]));
        var jump = asset.AddActionMap("Player").AddAction("Jump");
        jump.AddBinding("<Gamepad>/buttonSouth", groups: "Gamepad");
        jump.AddBinding("<Keyboard>/space", groups: "Keyboard&Mouse");
        asset.Enable();
        // Set after Enable, so the mask must act on bindings that are already live: space stops
        // working while the gamepad button still does.
        asset.BindingMask = "Gamepad";

        input.Press(Key.Space);
        Step();
        Assert.False(jump.IsPressed());

        input.Press(GamepadButton.South);
        Step();
        Assert.True(jump.IsPressed());
        // The scheme is found through its device requirement, which the gamepad meets, and not
        // through the mask.
        Assert.Same(asset.ControlSchemes[0], asset.FindControlSchemeFor(input.Gamepad));
    }
}
