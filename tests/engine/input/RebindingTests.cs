/*
 * Checks interactive rebinding: a started operation waits for a suitable control, writes its path
 * as an override on binding 0, and completes or is canceled. Rebind returns the operation
 * unstarted so a test can add callbacks before calling Start.
 */
namespace Morvantic.Engine.Tests;

public sealed class RebindingTests : InputTest
{
    /// <summary>
    /// Field initialisers run before the base constructor, so this action is created before
    /// InputSystem.Reset is called.
    /// </summary>
    readonly InputAction jump = new("Jump", binding: "<Keyboard>/space");

    RebindingOperation Rebind() => jump.PerformInteractiveRebinding(0)
        .WithControlsExcluding("<Mouse>")
        .WithControlsExcluding("<Keyboard>/leftAlt")
        .WithCancelingThrough("<Keyboard>/escape");

    [Fact]
    public void Rebinding_takes_the_next_key_and_passes_over_excluded_controls()
    {
        jump.Enable();
        using var rebind = Rebind().Start();

        input.Click(MouseButton.Left).Tap(Key.LeftAlt).MoveMouse(new Vector2(40, 0));
        Step();
        Assert.False(rebind.Completed);

        input.Press(Key.K);
        Step();
        Assert.True(rebind.Completed);
        Assert.Same(input.Keyboard[Key.K], rebind.SelectedControl);
        Assert.Equal("<Keyboard>/k", jump.Bindings[0].OverridePath);

        // K is still down from the rebinding, and only a new press can set WasPressedThisFrame.
        input.Release(Key.K);
        Step();
        input.Press(Key.K);
        Step();
        Assert.True(jump.WasPressedThisFrame());
    }

    [Fact]
    public void Rebinding_is_canceled_by_its_cancel_key_and_leaves_the_binding_alone()
    {
        var canceled = false;
        using var rebind = Rebind().OnCancel(_ => canceled = true).Start();

        // Both taps arrive in one update. Escape comes first and ends the operation, so K must not
        // be taken.
        input.Tap(Key.Escape).Tap(Key.K);
        Step();

        Assert.True(canceled);
        Assert.False(rebind.Completed);
        Assert.Null(jump.Bindings[0].OverridePath);
    }

    [Fact]
    public void Rebinding_a_button_ignores_a_stick_unless_told_to_take_any_control()
    {
        using var rebind = Rebind().Start();
        input.Stick(GamepadStick.Left, new Vector2(0f, 1f));
        Step();
        Assert.False(rebind.Completed);

        // The old binding was a key, yet a gamepad button is accepted: the kind of control
        // matters, not the device.
        input.Press(GamepadButton.North);
        Step();
        Assert.Equal("<Gamepad>/buttonNorth", jump.Bindings[0].OverridePath);
    }
}
