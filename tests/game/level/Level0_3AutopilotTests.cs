namespace Morvantic.Tests;

/// <summary>Level 0-3 played by the autopilot through the real devices alone, from the lehr to the results.</summary>
[Collection(SingletonScenes.Name)]
public sealed class Level0_3AutopilotTests : IDisposable
{
    /// <summary>The annealing floor's fight, the first one after a checkpoint.</summary>
    const int AnnealingFight = 4;

    readonly Playtest game = Playtest.Start(Level0_3.SceneName);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_autopilot_reaches_the_results_after_being_killed_on_the_annealing_floor_and_restarting_at_its_checkpoint()
    {
        var log = new List<string>();
        var pilot = new Autopilot(game) { dieInFight = AnnealingFight, journal = log.Add };

        var failure = pilot.Drive(maxSeconds: 15f * 60f);

        Assert.True(failure is null, failure + "\n" + string.Join("\n", log));
        Assert.True(Autopilot.ResultsShown);
        Assert.True(pilot.Deaths >= 1 && StatsManager.Required.restarts >= 1, $"{pilot.Deaths} deaths, {StatsManager.Required.restarts} restarts");
        var checkpoint = Morvantic.Content.Level.ArrivalPoint + new Vector3(0f, 0f, 111f);
        Assert.True((pilot.restartedAt[0] - checkpoint).Flat().Length() < 2f, $"restarted at {pilot.restartedAt[0]}, not at the checkpoint");
        Assert.Equal(1, GameProgressSaver.CheckGear(Level0_3.NailgunGear));
    }
}
