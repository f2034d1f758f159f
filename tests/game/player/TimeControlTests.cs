namespace Morvantic.Tests;

public sealed class TimeControlTests : IDisposable
{
    readonly Playtest game = ControlsBay.Start();
    readonly TimeController time = MonoSingleton<TimeController>.Instance!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_hit_stop_freezes_time_for_its_real_span_then_restores_the_scale()
    {
        time.HitStop(0.1f);
        game.Run(0.05f);
        Assert.Equal(0f, Time.TimeScale);
        game.Run(0.1f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0f, time.currentStop);
    }

    [Fact]
    public void A_longer_stop_outlasts_a_shorter_one_and_a_shorter_request_is_ignored()
    {
        time.HitStop(0.1f);
        time.TrueStop(0.25f);
        time.HitStop(0.2f);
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
        time.SlowDown(amount);
        Assert.Equal(slowest, time.slowDown);
        game.Run(Playtest.FrameSeconds);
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
    public void A_game_speed_that_was_never_stored_is_full_speed()
    {
        Assert.Equal(1f, MonoSingleton<AssistController>.Instance!.gameSpeed);
    }
}
