namespace Morvantic.Tests;

/// <summary>Level 0-1 played by the autopilot through the real devices alone, from the first room to the results.</summary>
[LongPlay]
public sealed class Level0_1AutopilotTests : IDisposable
{
    /// <summary>The cistern's fight, the first one after a checkpoint.</summary>
    const int CisternFight = 4;

    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_autopilot_reaches_the_results_after_being_killed_in_the_cistern_and_restarting_at_its_checkpoint()
    {
        AutopilotDeaths.ReachesTheResultsAfterDyingIn(game, CisternFight, new Vector3(0f, 0f, 142f), minutes: 10f);
    }
}
