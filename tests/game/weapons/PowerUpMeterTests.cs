/*
 * Steps a power-up meter in a bare world at sixty frames a second and checks its juice, bar and
 * vignette. The constructor builds the objects, runs one frame and then fills the meter to 2 of 2,
 * so every case starts with a power-up running. Dispose puts back the two static switches that the
 * cases change, since they would otherwise carry over into other tests.
 */
namespace Morvantic.Tests;

/// <summary>The power-up meter on its own, with its bar and the screen's tint.</summary>
public sealed class PowerUpMeterTests : GameTest
{
    readonly PowerUpMeter meter;
    readonly Image bar;
    readonly Image vignette;

    public PowerUpMeterTests()
    {
        var hud = new GameObject("power-up meter");
        bar = hud.AddComponent<Image>();
        vignette = new GameObject("vignette").AddComponent<Image>();
        meter = hud.AddComponent<PowerUpMeter>();
        meter.vignette = vignette;
        meter.powerUpColor = new Color(1f, 0.6f, 0f, 1f);
        world.Frame(1f / 60f);
        (meter.juice, meter.latestMaxJuice) = (2f, 2f);
    }

    public override void Dispose()
    {
        HUDOptions.powerUpMeterEnabled = true;
        MORVANTIC.Cheats.InfinitePowerUps.Enabled = false;
        base.Dispose();
    }

    void Run(float seconds)
    {
        // Adding up float steps can give one frame more or less than the exact count, which the
        // tolerance of 0.05 in the checks absorbs.
        for (var t = 0f; t < seconds; t += 1f / 60f) world.Frame(1f / 60f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_juice_drains_a_unit_a_second_the_bar_follows_when_shown_and_the_tint_fades_with_it(bool meterShown, bool infinite)
    {
        HUDOptions.powerUpMeterEnabled = meterShown;
        MORVANTIC.Cheats.InfinitePowerUps.Enabled = infinite;
        Run(1f);
        // One second takes 1 from the 2 units, so the bar and tint stand at 1 / 2 = 0.5. With the
        // cheat on they stay at 2 / 2 = 1, and a hidden meter leaves its bar at 0 while the tint
        // still shows.
        var expected = infinite ? 2f : 1f;
        Assert.Equal(expected, meter.juice, 0.05f);
        Assert.Equal(meterShown ? expected / 2f : 0f, bar.FillAmount, 0.05f);
        Assert.Equal(expected / 2f, vignette.color.a, 0.05f);
    }

    [Fact]
    public void A_run_out_meter_ends_the_power_up_once_and_clears_its_bar_and_tint()
    {
        // Slightly longer than the two units last, so the meter has run dry before the checks.
        Run(2.2f);
        Assert.False(meter.hasPowerUp);
        Assert.Equal(0f, meter.latestMaxJuice);
        Assert.Equal(0f, bar.FillAmount);
        Assert.Equal(0f, vignette.color.a);
    }
}
