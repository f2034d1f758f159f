/*
 * Feeds key and mouse presses to event hooks, and switches a cursor-freeing component on and off.
 * The hook test collects event names in a list, so order and count are checked together. The
 * cursor test reads the lock from the game state manager.
 */
namespace Morvantic.Tests;

public sealed class InputUtilityTests : ControlsTest
{
    [Fact]
    public void Input_hooks_fire_on_presses_and_releases_but_not_while_paused()
    {
        var hooks = new GameObject("Hooks").AddComponent<PlayerInputHooks>();
        var heard = new List<string>();
        hooks.onJumpPressed.AddListener(() => heard.Add("jump"));
        hooks.onJumpReleased.AddListener(() => heard.Add("landed"));
        hooks.onFire1Pressed.AddListener(() => heard.Add("fire"));
        game.Press(Key.Space).Click(MouseButton.Left);
        Assert.Equal(["jump", "landed", "fire"], heard);

        MonoSingleton<OptionsManager>.Instance!.paused = true;
        game.Press(Key.Space);
        Assert.Equal(3, heard.Count);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_unlocked_mouse_frees_the_cursor_until_its_state_goes(bool lockOnDisable, bool freeAfterSwitchingOff)
    {
        var states = GameStateManager.Instance!;
        states.RegisterState(new GameState(StateProperties.Game) { cursorLock = LockMode.Lock });
        var menu = new GameObject("Menu");
        // Inactive while the component is added, so lockOnDisable is set before it first becomes
        // active.
        menu.SetActive(false);
        menu.AddComponent<UnlockMouse>().lockOnDisable = lockOnDisable;
        menu.SetActive(true);
        Assert.False(states.CursorLocked);

        menu.SetActive(false);
        // With lockOnDisable false the cursor is still free right after the switch-off and locks a
        // frame later; with true it locks at once.
        Assert.Equal(!freeAfterSwitchingOff, states.CursorLocked);
        game.Run(Playtest.FrameSeconds);
        Assert.True(states.CursorLocked);
    }
}
