/*
 * Checks the actions of the controls bay from device to state: when a press begins and ends, how
 * long it is held, and which device a binding reads. Each test takes the running game from
 * ControlsTest, feeds it keys, buttons, sticks or triggers, and reads the action after a played
 * frame. Key choices go through Rebind, which stores a code and applies it; a valid choice moves
 * the binding to the legacy device, and the tests follow it there through restarts, unplugging and
 * codes that name no key.
 */
using Quillfen;

namespace Morvantic.Tests;

public sealed class InputTests : ControlsTest
{
    /// <summary>
    /// Storing the code is not enough: UpdateBindings has to run for the live actions to take it
    /// up. Codes that name no key are passed through unchecked, since some tests need them stored.
    /// </summary>
    static void Rebind(string name, LegacyKeyCode code)
    {
        PrefsManager.Required.SetInt(ConfigProperties.BindPrefix + name, (int)code);
        ControlsBay.Input.UpdateBindings();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_shorter_than_a_frame_is_seen_in_its_frame_only(bool rebound)
    {
        // The rebound case sends the same short press through the legacy device, which must not
        // lose it or report it a frame late.
        if (rebound) Rebind("Jump", LegacyKeyCode.J);
        var jump = ControlsBay.Actions.Jump;

        game.Press(rebound ? Key.J : Key.Space);
        // The press and the release both fall within one frame, so both flags are true together
        // while the action is no longer pressed and has no hold time.
        Assert.True(jump.WasPerformedThisFrame);
        Assert.True(jump.WasCanceledThisFrame);
        Assert.False(jump.IsPressed);
        Assert.Equal(0f, jump.HoldTime);

        game.Run(Playtest.FrameSeconds);
        Assert.False(jump.WasPerformedThisFrame || jump.WasCanceledThisFrame);
    }

    /// <summary>
    /// A window's loop plays its own frames: aiming for such a frame plays none (else the tools that take pictures
    /// ran the game at twice its speed), and the frame the loop then plays turns the view onto the point.
    /// </summary>
    [Fact]
    public void Aiming_for_a_frame_played_elsewhere_plays_none_and_that_frame_turns_the_view()
    {
        var eye = MonoSingleton<CameraController>.Instance!.Transform;
        // Equal offsets in X and Z ask for a yaw of 45 degrees, and 150 up over about 849 across
        // for a pitch near 10, so the view has to turn both ways.
        var point = eye.Position + new Vector3(600f, 150f, 600f);
        var (frame, now) = (Time.FrameCount, Time.Now);

        game.AimAt(point, play: false);
        // Neither the frame count nor the clock may move. The aim only waits, and the frame played
        // by hand below applies it.
        Assert.Equal((frame, now), (Time.FrameCount, Time.Now));
        game.World.Frame(Playtest.FrameSeconds);
        var towards = Vector3.Dot(eye.Forward, (point - eye.Position).Normalized());
        // A dot product of 0.999 allows the view to be about 2.6 degrees off the point.
        Assert.True(towards > 0.999f, $"the view turned only as far as {towards}");
    }

    [Fact]
    public void A_release_frame_still_measures_the_whole_press()
    {
        var dodge = ControlsBay.Actions.Dodge;
        game.KeyDown(Key.LeftShift).Run(0.5f);
        Assert.True(dodge.IsPressed);
        game.KeyUp(Key.LeftShift).Run(Playtest.FrameSeconds);
        Assert.True(dodge.WasCanceledThisFrame);
        // The hold time outlives the press by one frame, so code that reacts to the release can
        // still read its length; in the frame after it is back to 0.
        Assert.Equal(0.5f, dodge.HoldTime, 0.02f);
        game.Run(Playtest.FrameSeconds);
        Assert.Equal(0f, dodge.HoldTime);
    }

    [Fact]
    public void Two_held_slide_buttons_make_one_press_that_ends_when_both_are_let_go()
    {
        var slide = ControlsBay.Actions.Slide;
        game.Input.Press(GamepadButton.East);
        game.Run(Playtest.FrameSeconds);
        var pressFrame = slide.PerformedFrame;
        // The second button goes down in the same frame as the first comes up. The action must not
        // see a gap, which would start a new press and change PerformedFrame.
        game.Input.Press(GamepadButton.RightStickPress).Release(GamepadButton.East);
        game.Run(Playtest.FrameSeconds);
        Assert.Equal(pressFrame, slide.PerformedFrame);
        Assert.True(slide.IsPressed);
        game.Input.Release(GamepadButton.RightStickPress);
        game.Run(Playtest.FrameSeconds);
        Assert.True(slide.WasCanceledThisFrame);
    }

    [Fact]
    public void Both_shoulders_throw_the_hook_and_each_still_switches_weapons()
    {
        var actions = ControlsBay.Actions;
        game.Input.Press(GamepadButton.LeftShoulder);
        game.Run(Playtest.FrameSeconds);
        Assert.True(actions.PrevWeapon.WasPerformedThisFrame);
        // One shoulder alone switches weapons without touching the hook. Adding the other
        // completes the pair, and its own weapon switch still happens in that same frame.
        Assert.False(actions.Hook.IsPressed);
        game.Input.Press(GamepadButton.RightShoulder);
        game.Run(Playtest.FrameSeconds);
        Assert.True(actions.Hook.WasPerformedThisFrame);
        Assert.True(actions.NextWeapon.WasPerformedThisFrame);
    }

    /// <summary>
    /// A short and a long pull, so that a limit on how long a press may last would show up in one
    /// of them.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f)]
    public void A_trigger_fires_when_pulled_and_ends_when_let_go_however_long_it_was_held(float held)
    {
        var fire = ControlsBay.Actions.Fire1;
        game.Input.Pull(GamepadButton.RightTrigger, 1f);
        game.Run(Playtest.FrameSeconds);
        Assert.True(fire.WasPerformedThisFrame);
        game.Run(held);
        Assert.True(fire.IsPressed);
        game.Input.Pull(GamepadButton.RightTrigger, 0f);
        game.Run(Playtest.FrameSeconds);
        Assert.True(fire.WasCanceledThisFrame);
    }

    [Fact]
    public void A_held_action_does_not_age_while_time_stands_still()
    {
        game.KeyDown(Key.LeftShift).Run(0.25f);
        Time.TimeScale = 0f;
        // Taken after time has stopped, so the half second of frames that follows is the only
        // thing that could change it.
        var held = ControlsBay.Actions.Dodge.HoldTime;
        game.Run(0.5f);
        Assert.Equal(held, ControlsBay.Actions.Dodge.HoldTime);
    }

    [Fact]
    public void A_scene_loaded_in_the_running_game_leaves_the_last_scene_actions_deaf()
    {
        // Kept from before the load, because ControlsBay.Actions gives the new scene's actions
        // afterwards.
        var old = ControlsBay.Actions;
        game.World.Scenes.LoadNow(ControlsBay.Name);
        game.Run(Playtest.FrameSeconds);

        Assert.NotSame(old, ControlsBay.Actions);
        // Actions left enabled would go on answering the keys alongside the new ones, so all of
        // the old ones must be off.
        Assert.All(old.Actions.Values, state => Assert.False(state.Action.Enabled, state.Action.name));
        game.KeyDown(Key.Space).Run(Playtest.FrameSeconds);
        Assert.True(ControlsBay.Actions.Jump.IsPressed);
        Assert.False(old.Jump.IsPressed);
    }

    [Fact]
    public void A_jump_rebinding_survives_a_restart()
    {
        Rebind("Jump", LegacyKeyCode.J);
        game.Restart().Run(Playtest.FrameSeconds);

        Assert.Equal((int)LegacyKeyCode.J, ControlsBay.Input.Inputs["Jump"]);
        game.Press(Key.J);
        Assert.True(ControlsBay.Actions.Jump.WasPerformedThisFrame);
        // The default key must be silent as well: the rebinding replaces Space and does not add J
        // beside it.
        game.Press(Key.Space);
        Assert.False(ControlsBay.Actions.Jump.WasPerformedThisFrame);
    }

    [Fact]
    public void Without_key_choices_every_binding_keeps_its_default()
    {
        var inputs = ControlsBay.Input.Inputs;
        Assert.Equal(24, inputs.Count);
        Assert.Equal((int)LegacyKeyCode.Mouse0, inputs["Fire1"]);
        Assert.Equal((int)LegacyKeyCode.Q, inputs["LastUsedWeapon"]);
        // With nothing stored the path stays on the ordinary keyboard and does not go through the
        // legacy device.
        Assert.Equal("<Keyboard>/space", ControlsBay.Actions.Jump.Action.Bindings[1].Path);
    }

    /// <summary>
    /// Storing Space moves the binding although the key is the same as the default. Zero, negative
    /// numbers and codes without a key leave both the path and the entry in Inputs at the default.
    /// </summary>
    [Theory]
    [InlineData(LegacyKeyCode.Space, "/LegacyInput/space", LegacyKeyCode.Space)]
    [InlineData(LegacyKeyCode.Mouse2, "/LegacyInput/mouse2", LegacyKeyCode.Mouse2)]
    [InlineData(LegacyKeyCode.None, "<Keyboard>/space", LegacyKeyCode.Space)]
    [InlineData((LegacyKeyCode)65, "<Keyboard>/space", LegacyKeyCode.Space)]
    [InlineData((LegacyKeyCode)(-40), "<Keyboard>/space", LegacyKeyCode.Space)]
    [InlineData((LegacyKeyCode)9999, "<Keyboard>/space", LegacyKeyCode.Space)]
    public void A_stored_choice_moves_the_binding_to_the_legacy_device_unless_it_names_no_key(LegacyKeyCode stored, string path, LegacyKeyCode chosen)
    {
        Rebind("Jump", stored);
        Assert.Equal((int)chosen, ControlsBay.Input.Inputs["Jump"]);
        var jump = ControlsBay.Actions.Jump.Action;
        Assert.Equal(path, jump.Bindings[jump.GetBindingIndex(group: PlayerInput.KeyboardGroup)].Path);
    }

    [Fact]
    public void Rebinding_up_moves_only_the_up_part_to_the_legacy_device()
    {
        Rebind("W", LegacyKeyCode.UpArrow);
        var move = ControlsBay.Actions.Move.Action;
        // Move is built from parts, and the first one in the keyboard group is up. The part after
        // it, at up + 1, is down and must keep its own key.
        var up = move.GetBindingIndex(group: PlayerInput.KeyboardGroup);
        Assert.Equal("/LegacyInput/upArrow", move.Bindings[up].Path);
        Assert.Equal("<Keyboard>/s", move.Bindings[up + 1].Path);

        game.KeyDown(Key.UpArrow).Run(Playtest.FrameSeconds);
        Assert.Equal(1f, ControlsBay.Actions.Move.ReadValue<Vector2>().Y);
    }

    [Fact]
    public void Unplugging_the_keyboard_lets_go_of_a_rebound_key_it_held()
    {
        Rebind("Jump", LegacyKeyCode.J);
        game.KeyDown(Key.J).Run(Playtest.FrameSeconds);
        Assert.True(ControlsBay.Actions.Jump.IsPressed);
        // The key is never released, so only the loss of the keyboard can end the press that the
        // legacy device still reports.
        game.Input.Unplug(game.Input.Keyboard);
        game.Run(Playtest.FrameSeconds * 2);
        Assert.False(ControlsBay.Actions.Jump.IsPressed);
    }

    [Fact]
    public void The_last_button_device_follows_real_devices_and_never_the_legacy_one()
    {
        Rebind("Jump", LegacyKeyCode.J);
        game.Press(Key.J);
        // The press reached Jump through the legacy device, yet the keyboard behind it is what
        // gets recorded. Later the pad takes over, and the binding's display name follows it.
        Assert.IsType<Keyboard>(ControlsBay.Input.LastButtonDevice, exactMatch: false);
        game.Input.Press(GamepadButton.South);
        game.Run(Playtest.FrameSeconds);
        Assert.IsType<Gamepad>(ControlsBay.Input.LastButtonDevice, exactMatch: false);
        Assert.Equal(ControlsBay.Input.GetBindingString("Jump"), game.Input.Gamepad.buttonSouth.displayName);
    }

    [Fact]
    public void Stick_look_is_a_rate_per_second_that_stops_with_time()
    {
        game.Input.Stick(GamepadStick.Right, new Vector2(1f, 0f));
        game.Run(Playtest.FrameSeconds);
        // Full deflection gives 50 per second, scaled by the length of the frame: a frame of 0.02
        // seconds would read 1.
        Assert.Equal(50f * Playtest.FrameSeconds, ControlsBay.Actions.Look.ReadValue<Vector2>().X, 1e-3f);
        Time.TimeScale = 0f;
        game.Run(Playtest.FrameSeconds);
        // The stick is still held over, so the zero comes from the stopped time alone.
        Assert.Equal(0f, ControlsBay.Actions.Look.ReadValue<Vector2>().X);
    }

    [Theory]
    [InlineData(LegacyKeyCode.A, 1, 13)]
    [InlineData(LegacyKeyCode.LeftShift, 3, 25)]
    [InlineData(LegacyKeyCode.Mouse2, 4, 10)]
    public void The_legacy_device_keeps_one_state_bit_per_code(LegacyKeyCode code, int word, int bit)
    {
        var device = LegacyInput.current!;
        Assert.True(device.TryGetButton((int)code, out var control));
        // The state is packed in words of 32 bits, and a bit's place is not the code itself:
        // LeftShift is code 304 but has bit 3 * 32 + 25 = 121.
        Assert.Equal(word * 32 + bit, LegacyInputState.BitOf(code));
        Assert.Equal("/LegacyInput/" + LegacyInput.ControlName(code), control.Path);
        // Codes are sparse: 65 lies between valid ones and has no button, so the lookup reports
        // failure.
        Assert.False(device.TryGetButton(65, out _));
        Assert.Equal("joystick8Button19", device.GetButton(509)!.name);
    }
}
