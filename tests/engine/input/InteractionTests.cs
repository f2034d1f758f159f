/*
 * Checks how interactions turn the timing of a press into started, performed and canceled
 * callbacks. Each test enables an action with one interaction, records its callbacks, queues timed
 * input and steps the clock far enough for the interaction to finish. The order in the log is the
 * result under test, so Record has to be attached before any input is applied.
 */
namespace Morvantic.Engine.Tests;

public sealed class InteractionTests : InputTest
{
    InputAction Fire(string interactions)
    {
        var fire = new InputAction("Fire");
        fire.AddBinding("<Gamepad>/rightTrigger").WithGroup("Gamepad").WithInteraction(interactions);
        fire.Enable();
        return fire;
    }

    [Fact]
    public void A_hold_performs_once_held_for_its_duration_and_cancels_on_release()
    {
        var fire = Fire("hold(duration=0.5)");
        var log = Record(fire);

        input.Pull(GamepadButton.RightTrigger, 0.8f);
        Step();
        Assert.Equal(["started"], log);

        // 21 frames have now run, 0.35 seconds, which is short of the 0.5 needed. The 15 after
        // that bring it to 0.6.
        Step(20);
        Assert.Equal(["started"], log);
        Step(15);
        Assert.Equal(["started", "performed"], log);

        input.Release(GamepadButton.RightTrigger);
        Step();
        Assert.Equal(["started", "performed", "canceled"], log);
    }

    [Fact]
    public void A_hold_released_early_cancels_without_performing()
    {
        var fire = Fire("hold(duration=0.5)");
        var log = Record(fire);

        input.Pull(GamepadButton.RightTrigger, 1f);
        Step(5);
        input.Release(GamepadButton.RightTrigger);
        // A full second passes after the release, so a hold timer left running would show up as a
        // late performed.
        Step(60);

        Assert.Equal(["started", "canceled"], log);
    }

    [Fact]
    public void A_hold_completed_between_two_events_of_one_update_performs_before_the_release()
    {
        var fire = Fire("hold(duration=0.5)");
        var log = Record(fire);

        // The hold is complete at 0.1 + 0.5 = 0.6, before the release at 0.7, but no update falls
        // between them. The timeout has to be handled in time order with the events.
        input.Pull(GamepadButton.RightTrigger, 1f, at: 0.1).Release(GamepadButton.RightTrigger, at: 0.7);
        input.Step(1.0);

        Assert.Equal(["started", "performed", "canceled"], log);
    }

    [Fact]
    public void A_trigger_below_the_press_point_does_not_start_a_hold()
    {
        var fire = Fire("hold");
        input.Pull(GamepadButton.RightTrigger, 0.3f);
        Step();

        Assert.Equal(InputActionPhase.Waiting, fire.Phase);
    }

    [Theory]
    [InlineData(0.1, new[] { "started", "performed" })]
    [InlineData(0.3, new[] { "started", "canceled" })]
    public void A_tap_performs_only_when_released_within_its_time(double hold, string[] expected)
    {
        var jump = new InputAction("Jump", binding: "<Keyboard>/space", interactions: "tap(duration=0.2)");
        jump.Enable();
        var log = Record(jump);

        input.Tap(Key.Space, hold);
        // Half a second covers both cases: 0.1 is within the limit of 0.2, while 0.3 exceeds it
        // and cancels.
        Step(30);

        Assert.Equal(expected, log);
    }

    [Theory]
    [InlineData(2, 0.3, true)]
    [InlineData(2, 1.0, false)]
    [InlineData(1, 0.3, false)]
    public void A_multi_tap_needs_its_count_of_taps_close_together(int taps, double gap, bool performs)
    {
        var dodge = new InputAction("Dodge", binding: "<Keyboard>/leftShift", interactions: "multiTap(tapCount=2)");
        dodge.Enable();
        var log = Record(dodge);

        // With a gap of 0.3 the taps start at 0.1 and 0.4; with 1.0 they start at 0.1 and 1.1, too
        // far apart to count together.
        for (var i = 0; i < taps; i++) input.Tap(Key.LeftShift, 0.05, at: 0.1 + i * gap);
        Step(150);

        Assert.Equal(performs, log.Contains("performed"));
    }

    [Theory]
    [InlineData(PressBehavior.PressOnly, new[] { "started", "performed", "canceled" })]
    [InlineData(PressBehavior.ReleaseOnly, new[] { "started", "performed" })]
    [InlineData(PressBehavior.PressAndRelease, new[] { "started", "performed", "performed" })]
    public void A_press_performs_on_the_press_the_release_or_both(PressBehavior behavior, string[] expected)
    {
        // The behavior travels inside the interaction text as its number, hence the cast.
        var use = new InputAction("Use", binding: "<Keyboard>/e", interactions: $"press(behavior={(int)behavior})");
        use.Enable();
        var log = Record(use);

        input.Press(Key.E);
        Step();
        input.Release(Key.E);
        Step();

        Assert.Equal(expected, log);
    }
}
