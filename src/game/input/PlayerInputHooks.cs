/*
 * Polls the input manager's actions once per update and invokes the matching scene events on the
 * frame an action is performed or canceled. Fire1 is handled apart from the other four, which
 * share one helper.
 */
namespace Morvantic;

/// <summary>Turns presses and releases of five actions into events a designer wires up.</summary>
public sealed class PlayerInputHooks : Behaviour
{
    public SceneEvent onFire1Pressed = new(), onFire1Released = new();
    public SceneEvent onFire2Pressed = new(), onFire2Released = new();
    public SceneEvent onSlideInputStart = new(), onSlideInputEnd = new();
    public SceneEvent onJumpPressed = new(), onJumpReleased = new();
    public SceneEvent onDashPressed = new(), onDashReleased = new();

    protected override void Update()
    {
        // A paused frame raises nothing, releases included, so a listener cannot count on a
        // release event for each press. Without an options manager the game counts as not paused.
        if (MonoSingleton<OptionsManager>.Instance is { paused: true }) return;
        if (MonoSingleton<InputManager>.Instance is not { } manager) return;
        var input = manager.InputSource;
        // Only the press of "Fire1" waits out the cheat-menu combination; its release does not.
        if (input.Fire1.WasPerformedThisFrame && !manager.PerformingCheatMenuCombo()) onFire1Pressed.Invoke();
        if (input.Fire1.WasCanceledThisFrame) onFire1Released.Invoke();
        Fire(input.Fire2, onFire2Pressed, onFire2Released);
        Fire(input.Slide, onSlideInputStart, onSlideInputEnd);
        Fire(input.Jump, onJumpPressed, onJumpReleased);
        // The dash events are driven by the action named Dodge.
        Fire(input.Dodge, onDashPressed, onDashReleased);
    }

    /// <summary>
    /// The two checks are independent and the press goes first, so an action performed and canceled
    /// within one frame raises both events in that order.
    /// </summary>
    static void Fire(InputActionState state, SceneEvent pressed, SceneEvent released)
    {
        if (state.WasPerformedThisFrame) pressed.Invoke();
        if (state.WasCanceledThisFrame) released.Invoke();
    }
}
