/*
 * Starts a real level and checks when the touch layer becomes visible: after a finger lands, or
 * from the start when a static flag asks for it. Each test starts its own game, so that the flag
 * can be set first.
 */
namespace Morvantic.Tests;

/// <summary>The touch layer is there for players who touch the screen, or who asked for it, and for nobody else.</summary>
[Collection(WholeProcess.Name)]
[Trait(WholeProcess.Trait, WholeProcess.Alone)]
public sealed class TouchLayerPresenceTests : IDisposable
{
    Playtest? game;

    public void Dispose()
    {
        // The flag is static and would otherwise carry over into later tests.
        TouchLayer.forced = false;
        game?.Dispose();
    }

    static GameObject Layer => Obj.FindFirst<MobileUIController>()!.mobileUIObject!;

    [Fact]
    public void A_player_who_only_uses_keys_and_mouse_never_sees_the_touch_layer_until_a_finger_lands()
    {
        game = Playtest.Start(Level0_1.SceneName);
        game.Run(1f).Hold(Key.W, 0.5f).Click(MouseButton.Left).Run(0.5f);
        Assert.False(Layer.ActiveSelf);

        var at = new Vector2(640f, 200f);
        // The finger lands and lifts at one point, so a bare touch is enough.
        game.FingerUp(game.FingerDown(at), at);
        game.Run(8 * Playtest.FrameSeconds);
        Assert.True(Layer.ActiveSelf);
    }

    [Fact]
    public void Asked_for_at_launch_the_touch_layer_shows_from_the_start()
    {
        TouchLayer.forced = true;
        game = Playtest.Start(Level0_1.SceneName);
        game.Run(8 * Playtest.FrameSeconds);
        Assert.True(Layer.ActiveSelf);
    }
}
