/*
 * Holds the slide button on a pad in a flat test scene and compares the pad's motor speeds with
 * the player's sliding state. The constructor registers the scene, starts it and raises the master
 * strength before either test runs.
 */
namespace Morvantic.Tests;

/// <summary>The player body's rumbles, played with a pad on the flat range.</summary>
public sealed class RumblePlayTests : IDisposable
{
    readonly Playtest game;

    public RumblePlayTests()
    {
        PlayerRange.Register();
        game = Playtest.Start(PlayerRange.Scene);
        // Without this the master would be 0 and the motors would stay still; at 1, Slide's own
        // 0.1 arrives unchanged.
        PrefsManager.Required.SetFloat(ConfigProperties.TotalRumbleIntensity, 1f);
        game.Run(0.5f);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_slide_on_the_pad_rumbles_until_it_ends()
    {
        var pad = game.Input.Gamepad;
        game.Input.Press(GamepadButton.East);
        game.Run(0.3f);
        Assert.True(game.Player.sliding);
        Assert.Equal(0.1f, pad.LowFrequencyMotorSpeed, 0.0001f);
        game.Input.Release(GamepadButton.East);
        game.Run(0.3f);
        Assert.False(game.Player.sliding);
        Assert.Equal(0f, pad.LowFrequencyMotorSpeed);
    }

    [Fact]
    public void A_pad_pulled_out_mid_slide_stops_rumbling_and_lets_go_of_the_slide()
    {
        var pad = game.Input.Gamepad;
        game.Input.Press(GamepadButton.East);
        game.Run(0.3f);
        Assert.Equal(0.1f, pad.HighFrequencyMotorSpeed, 0.0001f);
        // The button is never released, so the unplugging alone has to end both slide and rumble.
        // The motors are read from the removed pad object.
        game.Input.Unplug(pad);
        game.Run(0.3f);
        Assert.Equal((0f, 0f), (pad.LowFrequencyMotorSpeed, pad.HighFrequencyMotorSpeed));
        Assert.False(game.Player.sliding);
        Assert.Equal(0f, RumbleManager.Required.currentIntensity);
    }
}
