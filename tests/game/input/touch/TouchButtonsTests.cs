/*
 * Puts simulated fingers on the touch controls and reads the resulting game actions. A button
 * presses a key or mouse button on a virtual device, and the ordinary bindings turn that into an
 * action, so tests run a few frames between touch and check. Other tests call the interface's
 * handlers directly, or pause the game and open menus, to see held inputs released and the layer
 * hidden.
 */
namespace Morvantic.Tests;

/// <summary>The touch buttons, which press the virtual keyboard and mouse, and the switch that hides the layer.</summary>
public sealed class TouchButtonsTests : TouchTest
{
    static MobileInterface Handlers => MobileInterface.Instance!;

    [Fact]
    public void Holding_fire_and_dash_together_keeps_both_down_and_the_virtual_devices_become_the_last_used()
    {
        var fire = game.FingerDown(game.TouchPoint("touch.fire"));
        var dash = game.FingerDown(game.TouchPoint("touch.dash"));
        game.Run(3 * Playtest.FrameSeconds);
        Assert.True(Actions.Fire1.IsPressed);
        Assert.True(Actions.Dodge.IsPressed);
        // Either name will do, since which of the two devices was used last depends on the button
        // handled last.
        Assert.Contains(InputManager.Instance!.LastButtonDevice!.Name, new[] { InputEmulator.KeyboardName, InputEmulator.MouseName });

        // Lifting one finger must release its own button only, so dash is checked as still held.
        game.FingerUp(fire, game.TouchPoint("touch.fire")).Run(3 * Playtest.FrameSeconds);
        Assert.False(Actions.Fire1.IsPressed);
        Assert.True(Actions.Dodge.IsPressed);
        game.FingerUp(dash, game.TouchPoint("touch.dash")).Run(3 * Playtest.FrameSeconds);
        Assert.False(Actions.Dodge.IsPressed);
    }

    [Fact]
    public void A_tap_of_jump_starts_and_ends_the_jump_action_one_tap_length_apart()
    {
        var jump = Actions.Jump;
        game.Tap("touch.jump").Run(0.2f);
        Assert.False(jump.IsPressed);
        // Frame numbers are turned into seconds. The release may come up to one frame after the
        // tap length, with a millisecond allowed for rounding.
        var apart = (jump.CanceledFrame - jump.PerformedFrame) * Playtest.FrameSeconds;
        Assert.InRange(apart, MobileInterface.ClickDelay - 0.001f, MobileInterface.ClickDelay + Playtest.FrameSeconds + 0.001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_touch_button_reaches_its_default_keys_action_until_the_player_rebinds_that_key(bool rebound)
    {
        if (rebound)
        {
            // The touch button goes on pressing the default key, so once jump listens to K the tap
            // no longer reaches it.
            PrefsManager.Required.SetInt(ConfigProperties.BindPrefix + "Jump", (int)LegacyKeyCode.K);
            InputManager.Instance!.UpdateBindings();
        }
        // The frame number still shows a tap that has already been released when the test looks.
        var before = Actions.Jump.PerformedFrame;
        game.Tap("touch.jump").Run(0.1f);
        Assert.Equal(!rebound, Actions.Jump.PerformedFrame != before);
    }

    [Fact]
    public void Releasing_the_gameplay_inputs_lets_go_of_held_buttons_but_not_of_a_weapon_key()
    {
        var emulator = Obj.FindFirst<InputEmulator>()!;
        game.FingerDown(game.TouchPoint("touch.fire"));
        game.FingerDown(game.TouchPoint("touch.slide"));
        // Pressed on the emulator itself, with no finger behind it, as an input that the release
        // has to leave alone.
        emulator.SimulateKey(Key.Digit3, true);
        game.Run(3 * Playtest.FrameSeconds);
        Handlers.ReleaseGameplayInputs();
        game.Run(2 * Playtest.FrameSeconds);
        Assert.False(Actions.Fire1.IsPressed);
        Assert.False(Actions.Slide.IsPressed);
        Assert.True(emulator.virtualKeyboard![Key.Digit3].IsPressed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cheat_button_opens_the_cheat_menu_over_a_paused_game_and_closes_it_only_while_cheats_are_on(bool enabled)
    {
        var host = new GameObject("Cheats");
        host.AddComponent<CheatsController>().cheatsEnabled = enabled;
        var cheats = host.AddComponent<CheatsManager>();
        cheats.cheatsManagerMenu = new GameObject("Cheat menu");
        cheats.cheatsManagerMenu.SetActive(false);
        var options = OptionsManager.Instance!;

        Handlers.ToggleCheats();
        // With cheats off neither call changes anything. With cheats on the first call pauses the
        // game and shows the menu, and the second hides the menu but leaves the game paused.
        Assert.Equal((enabled, enabled), (options.paused, cheats.IsMenuVisible));
        Handlers.ToggleCheats();
        Assert.Equal((enabled, false), (options.paused, cheats.IsMenuVisible));
    }

    [Fact]
    public void Pausing_with_fire_and_the_stick_held_lets_both_go_so_that_play_resumes_still_and_fire_shows_at_rest()
    {
        var stick = game.TouchPoint("Move Stick");
        var fire = game.TouchRect("touch.fire");
        // Taken before any touch, as the look that the button must return to after the pause.
        var rest = (fire.Transform.LocalScale, fire.GetComponent<Image>()!.color);
        var walk = game.FingerDown(stick);
        game.FingerDown(game.TouchPoint("touch.fire"));
        game.Run(Playtest.FrameSeconds);
        game.FingerMove(walk, stick + new Vector2(0f, -80f)).Run(3 * Playtest.FrameSeconds);
        Assert.True(Actions.Fire1.IsPressed);
        Assert.NotEqual(Vector2.Zero, game.Player.externalInput);
        Assert.NotEqual(rest, (fire.Transform.LocalScale, fire.GetComponent<Image>()!.color));

        // Neither finger is lifted, so the pause itself has to let go of fire and the stick and
        // restore the button's look.
        game.Tap("touch.pause").Run(0.3f);
        OptionsManager.Instance!.UnPause();
        game.Run(0.2f);
        Assert.False(Actions.Fire1.IsPressed);
        Assert.Equal(Vector2.Zero, game.Player.externalInput);
        Assert.Equal(rest, (fire.Transform.LocalScale, fire.GetComponent<Image>()!.color));
    }

    [Fact]
    public void A_tracked_menu_hides_the_touch_controls_within_eight_frames_and_they_come_back_when_it_closes()
    {
        var menu = new GameObject("Some menu");
        // A new object is active from the start, so it counts as an open menu at once.
        Obj.FindFirst<MobileUIController>()!.menusToTrack.Add(menu);
        game.Run(8 * Playtest.FrameSeconds);
        Assert.False(Layer.ActiveSelf);
        menu.SetActive(false);
        game.Run(8 * Playtest.FrameSeconds);
        Assert.True(Layer.ActiveSelf);
    }
}
