namespace Morvantic.Tests;

/// <summary>The autopilot's play of a level through the real devices, killed in one fight and put back at a checkpoint.</summary>
static class AutopilotDeaths
{
    /// <summary>
    /// Drives the level to its results with a death in <paramref name="fight"/>, and holds that it got there, died at
    /// least once, and was put back within two units of <paramref name="checkpoint"/> (from the arrival point).
    /// </summary>
    public static Autopilot ReachesTheResultsAfterDyingIn(Playtest game, int fight, Vector3 checkpoint, float minutes)
    {
        var log = new List<string>();
        var pilot = new Autopilot(game) { dieInFight = fight, journal = log.Add };

        var failure = pilot.Drive(maxSeconds: minutes * 60f);

        Assert.True(failure is null, failure + "\n" + string.Join("\n", log));
        Assert.True(Autopilot.ResultsShown);
        Assert.True(pilot.Deaths >= 1 && StatsManager.Required.restarts >= 1, $"{pilot.Deaths} deaths, {StatsManager.Required.restarts} restarts");
        var at = Morvantic.Content.Level.ArrivalPoint + checkpoint;
        Assert.True(pilot.restartedAt.Exists(p => (p - at).Flat().Length() < 2f), $"restarted at {string.Join(", ", pilot.restartedAt)}, never at the checkpoint\n{string.Join("\n", log)}");
        return pilot;
    }
}
