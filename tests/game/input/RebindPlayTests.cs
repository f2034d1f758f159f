/*
 * Rebinds jump through the real menus and judges the result by the player's motion. The helper
 * presses a key and reports whether a jump followed, and the test calls it for the new and the old
 * key, before and after a restart.
 */
namespace Morvantic.Tests;

/// <summary>Rebinding played in a real level: through the pause menu and the controls page, then after a restart.</summary>
public sealed class RebindPlayTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    bool JumpsOn(Key key)
    {
        game.Run(1f);
        var jump = MonoSingleton<InputManager>.Instance!.InputSource.Jump;
        game.Press(key);
        // Read before any more frames run, because it holds for the current frame only.
        var pressed = jump.WasPerformedThisFrame;
        game.Run(0.1f);
        // Both the action and an upward speed above 5 are needed, so an input that moves nobody
        // fails.
        return pressed && game.Player.rb!.Velocity.Y > 5f;
    }

    [Fact]
    public void Jump_rebound_on_the_controls_page_jumps_on_the_new_key_and_still_does_after_a_restart()
    {
        game.Run(2.5f);
        game.OpenPage("CONTROLS").ClickOn(game.Button("Jump")).Run(Playtest.FrameSeconds);
        game.Press(Key.J).Run(Playtest.FrameSeconds);
        game.Press(Key.Escape).Run(Playtest.FrameSeconds);
        Assert.False(MonoSingleton<OptionsManager>.Instance!.paused);
        Assert.True(JumpsOn(Key.J));
        Assert.False(JumpsOn(Key.Space));

        game.Restart().Run(2.5f);
        Assert.True(JumpsOn(Key.J));
        Assert.False(JumpsOn(Key.Space));
        game.OpenPage("CONTROLS");
        Assert.Equal("J", game.Button("Jump").GetComponentInChildren<Label>()!.text);
    }
}
