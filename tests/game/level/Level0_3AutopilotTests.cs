namespace Morvantic.Tests;

/// <summary>
/// Level 0-3 played by the autopilot through the real devices alone, from the lehr to the results, killed in a
/// fight and put back at the checkpoint before it. Each fight has a class of its own, so the two plays run side by side.
/// </summary>
public abstract class Level0_3AutopilotTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_3.SceneName);

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void ReachesTheResultsAfterDyingIn(int fight, float checkpointZ)
    {
        AutopilotDeaths.ReachesTheResultsAfterDyingIn(game, fight, new Vector3(0f, 0f, checkpointZ), minutes: 15f);
        Assert.Equal(1, GameProgressSaver.CheckGear(Level0_3.NailgunGear));
    }

    /// <summary>On the annealing floor the checkpoint is in sight of the fight.</summary>
    [LongPlay]
    public sealed class AnnealingFloor : Level0_3AutopilotTests
    {
        [Fact]
        public void The_autopilot_reaches_the_results_after_being_killed_on_the_annealing_floor_and_restarting_at_its_checkpoint() =>
            ReachesTheResultsAfterDyingIn(fight: 4, checkpointZ: 111f);
    }

    /// <summary>The cullet run's checkpoint lies beyond the cone hall, whose way round the autopilot must walk again.</summary>
    [LongPlay]
    public sealed class CulletRun : Level0_3AutopilotTests
    {
        [Fact]
        public void The_autopilot_reaches_the_results_after_being_killed_in_the_cullet_run_and_walking_back_round_the_cone_hall() =>
            ReachesTheResultsAfterDyingIn(fight: 13, checkpointZ: 194f);
    }
}
