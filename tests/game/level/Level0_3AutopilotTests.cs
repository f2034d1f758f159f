namespace Morvantic.Tests;

/// <summary>Level 0-3 played by the autopilot through the real devices alone, from the lehr to the results.</summary>
[LongPlay]
public sealed class Level0_3AutopilotTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_3.SceneName);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Killed in a fight and put back at the checkpoint before it: on the annealing floor the checkpoint is in
    /// sight of the fight; the cullet run's lies beyond the cone hall, whose way round the autopilot must walk again.
    /// </summary>
    [Theory]
    [InlineData(4, 111f)]
    [InlineData(13, 194f)]
    public void The_autopilot_reaches_the_results_after_being_killed_in_a_fight_and_restarting_at_the_checkpoint_before_it(int fight, float checkpointZ)
    {
        var log = new List<string>();
        var pilot = new Autopilot(game) { dieInFight = fight, journal = log.Add };

        var failure = pilot.Drive(maxSeconds: 15f * 60f);

        Assert.True(failure is null, failure + "\n" + string.Join("\n", log));
        Assert.True(Autopilot.ResultsShown);
        Assert.True(pilot.Deaths >= 1 && StatsManager.Required.restarts >= 1, $"{pilot.Deaths} deaths, {StatsManager.Required.restarts} restarts");
        var checkpoint = Morvantic.Content.Level.ArrivalPoint + new Vector3(0f, 0f, checkpointZ);
        Assert.True((pilot.restartedAt[0] - checkpoint).Flat().Length() < 2f, $"restarted at {pilot.restartedAt[0]}, not at the checkpoint");
        Assert.Equal(1, GameProgressSaver.CheckGear(Level0_3.NailgunGear));
    }
}
