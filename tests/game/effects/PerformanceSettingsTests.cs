namespace Morvantic.Tests;

public class PerformanceSettingsTests
{
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 120)] // twice the 60 refreshes a second of a display that reports none
    [InlineData(2, 30)]
    [InlineData(5, 144)]
    [InlineData(7, 288)]
    [InlineData(8, 77)] // outside the table: left as it was
    [InlineData(-1, 77)]
    public void The_frame_rate_option_sets_the_target_frame_rate(int option, int target)
    {
        Screen.targetFrameRate = 77;
        try
        {
            PerformanceSettings.ApplyFrameRateLimit(option);
            Assert.Equal(target, Screen.targetFrameRate);
        }
        finally
        {
            Screen.targetFrameRate = 0;
        }
    }
}
