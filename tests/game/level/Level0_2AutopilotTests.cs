namespace Morvantic.Tests;

/// <summary>Level 0-2 played by the autopilot through the real devices alone, from the loading bay to the results.</summary>
[LongPlay]
public sealed class Level0_2AutopilotTests : IDisposable
{
    /// <summary>The cold store's fight, the first one after a checkpoint.</summary>
    const int ColdStoreFight = 6;

    readonly Playtest game = Playtest.Start(Level0_2.SceneName);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_autopilot_runs_under_the_presses_carries_the_skull_and_reaches_the_results_after_a_death_in_the_cold_store()
    {
        AutopilotDeaths.ReachesTheResultsAfterDyingIn(game, ColdStoreFight, new Vector3(0f, 0f, 103f), minutes: 10f);
        // It went through the weighhouse's dais, so the coin revolver is the slot's for good.
        Assert.Equal(1, GameProgressSaver.CheckGear(Level0_2.HandedOutGear));
    }
}
