namespace Morvantic.Tests;

[Collection(WholeProcess.Name)]
[Trait(WholeProcess.Trait, WholeProcess.Alone)]
public sealed class SoakTests
{
    [Theory]
    [InlineData(PlayerRange.Scene, 3, 2f)]
    [InlineData(Level0_1.SceneName, 1, 10f)]
    public void Minutes_of_random_play_break_nothing(string scene, ulong seed, float minutes)
    {
        PlayerRange.Register();
        Assert.Null(Soak.Run(scene, seed, minutes));
    }

    [Fact]
    public void Minutes_of_random_play_with_the_whole_arsenal_break_nothing_and_leave_no_growing_heap()
    {
        Assert.Null(WeaponSoak.Run(seed: 5, minutes: 3f));
    }
}
