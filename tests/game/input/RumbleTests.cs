/*
 * Checks how the rumble manager turns pending entries, stored preferences and the master strength
 * into motor speeds. Tests raise entries by key, step the simulated world and then read the
 * manager's current intensity or the pad, because the motors follow on a frame and not on the
 * call. The constructor adds one pad and sets the master to 1, so an entry's own strength reaches
 * the motors unscaled unless a test changes that.
 */
namespace Morvantic.Tests;

public sealed class RumbleTests : GameTest
{
    readonly RumbleManager rumble;
    readonly Gamepad pad;

    public RumbleTests()
    {
        rumble = RumbleManager.Required;
        pad = InputSystem.AddDevice<Gamepad>("Rumble Pad");
        PrefsManager.Required.SetFloat(ConfigProperties.TotalRumbleIntensity, 1f);
    }

    public override void Dispose()
    {
        // The input system is static, so the pads added here would otherwise stay connected for
        // later tests.
        InputSystem.Reset();
        base.Dispose();
    }

    void Frames(float seconds) => world.Run(seconds);

    [Fact]
    public void Without_a_master_setting_nothing_reaches_the_motors()
    {
        // Undoes the constructor's setting. With no stored master the scale is 0, which silences
        // even GunFire's 0.8.
        PrefsManager.Required.DeleteKey(ConfigProperties.TotalRumbleIntensity);
        rumble.SetVibration(RumbleProperties.GunFire);
        world.Frame(0.01f);
        Assert.Equal(0f, rumble.currentIntensity);
        Assert.Equal(0f, pad.LowFrequencyMotorSpeed);
    }

    [Fact]
    public void The_strongest_entry_drives_both_motors_and_entries_are_not_summed()
    {
        // Dash has 0.2 and GunFire 0.8, so a sum would give 1 while the strongest alone gives 0.8.
        rumble.SetVibration(RumbleProperties.Dash);
        rumble.SetVibration(RumbleProperties.GunFire);
        world.Frame(0.01f);
        Assert.Equal(0.8f, rumble.currentIntensity, 0.0001f);
        Assert.Equal((0.8f, 0.8f), (pad.LowFrequencyMotorSpeed, pad.HighFrequencyMotorSpeed));
    }

    [Fact]
    public void A_scaled_entry_is_clamped_before_the_master_scales_it()
    {
        PrefsManager.Required.SetFloat(ConfigProperties.TotalRumbleIntensity, 0.5f);
        // The tripled strength is cut to 1 and then halved by the master, giving 0.5. Clamping
        // last could let a result above 0.5 through.
        rumble.SetVibration(RumbleProperties.RevolverCharge).intensityMultiplier = 3f;
        world.Frame(0.01f);
        Assert.Equal(0.5f, rumble.currentIntensity, 0.0001f);
    }

    [Fact]
    public void Raising_a_key_again_restarts_its_one_entry()
    {
        rumble.SetVibration(RumbleProperties.Dash);
        Frames(0.15f);
        // Dash lasts 0.2 seconds. After the next 0.15 the first raise is 0.3 seconds old but the
        // second only 0.15, so it still rumbles; 0.1 later the restarted entry has run out too.
        rumble.SetVibration(RumbleProperties.Dash);
        Assert.Single(rumble.pendingVibrations);
        Frames(0.15f);
        Assert.True(rumble.currentIntensity > 0f);
        Frames(0.1f);
        Assert.Equal(0f, rumble.currentIntensity);
    }

    [Fact]
    public void An_endless_key_lasts_until_stopped()
    {
        rumble.SetVibration(RumbleProperties.Slide);
        // Far longer than any default length used here, so an entry with a time limit would have
        // ended.
        Frames(30f);
        Assert.Equal(0.1f, rumble.currentIntensity, 0.0001f);
        rumble.StopVibration(RumbleProperties.Slide);
        world.Frame(0.01f);
        Assert.Equal(0f, pad.LowFrequencyMotorSpeed);
    }

    [Fact]
    public void A_tracked_rumble_ends_with_its_object_unless_raised_again_untracked()
    {
        var hook = new GameObject("hook");
        var charge = new GameObject("charge");
        rumble.SetVibrationTracked(RumbleProperties.WhiplashThrow, hook);
        rumble.SetVibrationTracked(RumbleProperties.ShotgunCharge, charge);
        // Raising the key again without an object drops its tie to charge, so destroying charge no
        // longer ends it. The throw is still tied to hook and goes when hook is merely switched
        // off.
        rumble.SetVibration(RumbleProperties.ShotgunCharge);
        hook.SetActive(false);
        Obj.Destroy(charge);
        Frames(0.1f);
        Assert.Equal([RumbleProperties.ShotgunCharge], rumble.pendingVibrations.Keys);
    }

    [Fact]
    public void A_pause_stills_the_motors_and_keeps_the_entries()
    {
        var options = new GameObject("options").AddComponent<OptionsManager>();
        rumble.SetVibration(RumbleProperties.Slide);
        options.paused = true;
        world.Frame(0.01f);
        Assert.Equal(0f, pad.LowFrequencyMotorSpeed);
        // Slide is not raised again, so the motors can only return to 0.1 if its entry outlived
        // the pause.
        options.paused = false;
        world.Frame(0.01f);
        Assert.Equal(0.1f, pad.LowFrequencyMotorSpeed, 0.0001f);
    }

    [Theory]
    [InlineData(ConfigProperties.RumbleIntensityPostfix, 0.6f, 0.6f)]
    [InlineData(ConfigProperties.RumbleIntensityPostfix, 7f, 0.2f)]
    [InlineData(ConfigProperties.RumbleIntensityPostfix, -1f, 0.2f)]
    [InlineData(ConfigProperties.RumbleIntensityPostfix, "loud", 0.2f)]
    [InlineData(ConfigProperties.RumbleDurationPostfix, 1.5f, 1.5f)]
    [InlineData(ConfigProperties.RumbleDurationPostfix, -3f, 0.2f)]
    [InlineData(ConfigProperties.RumbleDurationPostfix, 9999f, 0.2f)]
    public void A_stored_value_out_of_range_or_unreadable_falls_back_to_the_default(string postfix, object stored, float resolved)
    {
        var key = RumbleProperties.Dash + postfix;
        // The string case puts text under a key that is read as a number; it must resolve to the
        // default just as an out-of-range number does.
        if (stored is float f) PrefsManager.Required.SetFloat(key, f);
        else PrefsManager.Required.SetString(key, (string)stored);
        // Dash's strength and length both default to 0.2, so the postfix decides which resolver is
        // put to the test.
        var value = postfix == ConfigProperties.RumbleIntensityPostfix
            ? RumbleManager.ResolveIntensity(RumbleProperties.Dash)
            : RumbleManager.ResolveDuration(RumbleProperties.Dash);
        Assert.Equal(resolved, value, 0.0001f);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(4f, 0f)]
    [InlineData(-1f, 0f)]
    public void A_master_setting_out_of_range_reads_as_off(float stored, float master)
    {
        // A value of 4 reads as 0 and is not cut to 1, so a damaged setting turns rumble off and
        // not up to full.
        PrefsManager.Required.SetFloat(ConfigProperties.TotalRumbleIntensity, stored);
        Assert.Equal(master, RumbleManager.MasterIntensity);
    }

    [Fact]
    public void A_duration_of_zero_drops_the_entry_before_it_rumbles()
    {
        // Zero is accepted as a stored length and not replaced by the default, so the entry is
        // already over at the first frame.
        PrefsManager.Required.SetFloat(RumbleProperties.Punch + ConfigProperties.RumbleDurationPostfix, 0f);
        rumble.SetVibration(RumbleProperties.Punch);
        world.Frame(0.01f);
        Assert.Empty(rumble.pendingVibrations);
        Assert.Equal(0f, pad.LowFrequencyMotorSpeed);
    }

    [Fact]
    public void An_unknown_key_rumbles_at_half_and_reports_its_missing_defaults()
    {
        rumble.SetVibration("rumble.nothing");
        world.Frame(0.01f);
        // A key without defaults falls back to a strength of 0.5, and its display name falls back
        // to the key itself.
        Assert.Equal(0.5f, rumble.currentIntensity);
        Assert.Contains("No intensity found for key: rumble.nothing", Logged(LogLevel.Error));
        Assert.Equal("rumble.nothing", RumbleManager.ResolveFullName("rumble.nothing"));
        Assert.Equal("Heavy Fall Impact", RumbleManager.ResolveFullName(RumbleProperties.FallImpactHeavy));
    }

    [Fact]
    public void Every_key_has_its_own_default_and_name()
    {
        Assert.Equal(21, RumbleProperties.All.Distinct().Count());
        // A name equal to its key would mean that the lookup had found no name for it.
        foreach (var key in RumbleProperties.All) Assert.NotEqual(key, RumbleManager.ResolveFullName(key));
        Assert.Empty(Logged(LogLevel.Error));
    }

    [Fact]
    public void A_pad_pulled_out_mid_rumble_stops_and_the_next_pad_takes_over()
    {
        // The pad added last becomes the current one, so Slide goes to it and not to the
        // constructor's pad.
        var second = InputSystem.AddDevice<Gamepad>("Second Pad");
        rumble.SetVibration(RumbleProperties.Slide);
        world.Frame(0.01f);
        Assert.Equal(0.1f, second.LowFrequencyMotorSpeed, 0.0001f);
        InputSystem.RemoveDevice(second);
        world.Frame(0.01f);
        Assert.Equal((0f, 0f), (second.LowFrequencyMotorSpeed, second.HighFrequencyMotorSpeed));
        Assert.Equal(0.1f, pad.LowFrequencyMotorSpeed, 0.0001f);
    }

    [Fact]
    public void A_pad_that_is_no_longer_current_is_left_still()
    {
        rumble.SetVibration(RumbleProperties.Slide);
        world.Frame(0.01f);
        // Connecting is enough to make the new pad current. The old one must be set to 0
        // explicitly, or it would keep its last speed.
        var second = InputSystem.AddDevice<Gamepad>("Second Pad");
        world.Frame(0.01f);
        Assert.Equal(0f, pad.LowFrequencyMotorSpeed);
        Assert.Equal(0.1f, second.LowFrequencyMotorSpeed, 0.0001f);
    }

    [Fact]
    public void A_disabled_manager_stills_the_motors()
    {
        rumble.SetVibration(RumbleProperties.Slide);
        world.Frame(0.01f);
        rumble.Enabled = false;
        // No frame runs after the disabling, so the motors have to be stilled by the disabling
        // itself.
        Assert.Equal(0f, pad.LowFrequencyMotorSpeed);
    }
}
