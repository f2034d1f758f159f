using Quillfen;

namespace Morvantic.Tests;

public sealed class InputTests : IDisposable
{
    readonly Playtest game = ControlsBay.Start();

    public void Dispose() => game.Dispose();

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
        if (rebound) Rebind("Jump", LegacyKeyCode.J);
        var jump = ControlsBay.Actions.Jump;

        game.Press(rebound ? Key.J : Key.Space);
        Assert.True(jump.WasPerformedThisFrame);
        Assert.True(jump.WasCanceledThisFrame);
        Assert.False(jump.IsPressed);
        Assert.Equal(0f, jump.HoldTime);

        game.Run(Playtest.FrameSeconds);
        Assert.False(jump.WasPerformedThisFrame || jump.WasCanceledThisFrame);
    }

    [Fact]
    public void A_release_frame_still_measures_the_whole_press()
    {
        var dodge = ControlsBay.Actions.Dodge;
        game.KeyDown(Key.LeftShift).Run(0.5f);
        Assert.True(dodge.IsPressed);
        game.KeyUp(Key.LeftShift).Run(Playtest.FrameSeconds);
        Assert.True(dodge.WasCanceledThisFrame);
        Assert.Equal(0.5f, dodge.HoldTime, 0.02f);
        game.Run(Playtest.FrameSeconds);
        Assert.Equal(0f, dodge.HoldTime);
    }

    [Fact]
    public void A_jump_rebinding_survives_a_restart()
    {
        Rebind("Jump", LegacyKeyCode.J);
        game.Restart().Run(Playtest.FrameSeconds);

        Assert.Equal((int)LegacyKeyCode.J, ControlsBay.Input.Inputs["Jump"]);
        game.Press(Key.J);
        Assert.True(ControlsBay.Actions.Jump.WasPerformedThisFrame);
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
        Assert.Equal("<Keyboard>/space", ControlsBay.Actions.Jump.Action.Bindings[1].Path);
    }

    [Fact]
    public void Rebinding_up_moves_only_the_up_part_to_the_legacy_device()
    {
        Rebind("W", LegacyKeyCode.UpArrow);
        var move = ControlsBay.Actions.Move.Action;
        var up = move.GetBindingIndex(group: PlayerInput.KeyboardGroup);
        Assert.Equal("/LegacyInput/upArrow", move.Bindings[up].Path);
        Assert.Equal("<Keyboard>/s", move.Bindings[up + 1].Path);

        game.KeyDown(Key.UpArrow).Run(Playtest.FrameSeconds);
        Assert.Equal(1f, ControlsBay.Actions.Move.ReadValue<Vector2>().Y);
    }

    [Fact]
    public void The_last_button_device_follows_real_devices_and_never_the_legacy_one()
    {
        Rebind("Jump", LegacyKeyCode.J);
        game.Press(Key.J);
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
        Assert.Equal(50f * Playtest.FrameSeconds, ControlsBay.Actions.Look.ReadValue<Vector2>().X, 1e-3f);
        Time.TimeScale = 0f;
        game.Run(Playtest.FrameSeconds);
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
        Assert.Equal(word * 32 + bit, LegacyInputState.BitOf(code));
        Assert.Equal("/LegacyInput/" + LegacyInput.ControlName(code), control.Path);
        Assert.False(device.TryGetButton(65, out _));
        Assert.Equal("joystick8Button19", device.GetButton(509)!.name);
    }
}
