/*
 * Checks how the time controller changes the global time scale for stops, slow-downs and assist
 * speed, and when the assist controller marks a level. Requests are made directly on the
 * singletons; the game then runs for a set span and the scale is read back.
 */
namespace Morvantic.Tests;

public sealed class TimeControlTests : ControlsTest
{
    static TimeController TimeControl => MonoSingleton<TimeController>.Instance!;

    [Fact]
    public void A_hit_stop_freezes_time_for_its_real_span_then_restores_the_scale()
    {
        TimeControl.HitStop(0.1f);
        // Halfway through the 0.1 second stop time is frozen; at 0.15 it must be over.
        game.Run(0.05f);
        Assert.Equal(0f, Time.TimeScale);
        game.Run(0.1f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0f, TimeControl.currentStop);
    }

    [Fact]
    public void A_longer_stop_outlasts_a_shorter_one_and_a_shorter_request_is_ignored()
    {
        TimeControl.HitStop(0.1f);
        TimeControl.TrueStop(0.25f);
        // Asking for 0.2 while 0.25 is pending changes nothing. The scale is still 0 after 0.2
        // seconds and back at 1 after 0.3.
        TimeControl.HitStop(0.2f);
        game.Run(0.2f);
        Assert.Equal(0f, Time.TimeScale);
        game.Run(0.1f);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0f, 0.01f)]
    [InlineData(-1f, 0.01f)]
    public void A_slow_down_drops_time_and_climbs_back_to_full_speed(float amount, float slowest)
    {
        // Zero and negative amounts are raised to 0.01, so time does not come to a full halt.
        TimeControl.SlowDown(amount);
        Assert.Equal(slowest, TimeControl.slowDown);
        game.Run(Playtest.FrameSeconds);
        // The limit sits above 0.25 because the scale may already have climbed a little during the
        // frame.
        Assert.True(Time.TimeScale < 0.3f);
        game.Run(30f);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Major_assists_set_the_base_speed_and_switching_them_off_restores_it()
    {
        var assists = MonoSingleton<AssistController>.Instance!;
        assists.majorEnabled = true;
        assists.gameSpeed = 0.5f;
        game.Run(Playtest.FrameSeconds);
        Assert.Equal(0.5f, Time.TimeScale);
        assists.majorEnabled = false;
        game.Run(Playtest.FrameSeconds);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_game_speed_that_was_never_stored_is_full_speed_and_confirming_assists_marks_the_level()
    {
        var assists = MonoSingleton<AssistController>.Instance!;
        Assert.Equal(1f, assists.gameSpeed);
        var stats = MonoSingleton<StatsManager>.Instance!;
        assists.MajorEnabled();
        // The timer has not started, so this confirmation leaves no mark.
        Assert.False(stats.majorUsed);

        // Only a level under way is marked; one whose timer has not started is not yet being played.
        stats.StartTimer();
        assists.MajorEnabled();
        Assert.True(stats.majorUsed);
    }
}
