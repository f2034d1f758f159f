/*
 * Plays the range for two seeded minutes and expects Soak.Run to return null.
 */
namespace Morvantic.Tests;

public sealed class RangeSoakTests
{
    [Fact]
    public void Two_minutes_of_random_play_on_the_range_break_nothing()
    {
        PlayerRange.Register();
        Assert.Null(Soak.Run(PlayerRange.Scene, seed: 3, minutes: 2f));
    }
}
