namespace Morvantic.Tests;

/// <summary>
/// Level 2-2 played by the autopilot through the real devices alone, from the control room to the results: once on
/// the normal difficulty, killed in the coal yard and put back at the checkpoint in the hall's north door, and once
/// straight through on the hardest, where the hard-only enemies join. Each play has a class of its own, so the two
/// run side by side.
/// </summary>
public abstract class Level2_2AutopilotTests : IDisposable
{
    protected readonly Playtest game = Playtest.Start(Level2_2.SceneName);

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The breakers were all thrown on the way, and the pit leads on to the layer's next level.</summary>
    protected static void ThePowerCameOn()
    {
        Assert.Equal(Level2_2.BreakerCount, Logic.MapVarManager.Instance!.GetInt(Level2_2.BreakersVariable));
        Assert.Equal(LevelSetup.SceneAfter(Level2_2.Mission, Layer2.LastMission), Obj.FindFirst<FinalPit>(includeInactive: true)!.targetLevelName);
    }

    [LongPlay]
    public sealed class Standard : Level2_2AutopilotTests
    {
        [Fact]
        public void The_autopilot_reaches_the_results_after_being_killed_in_the_coal_yard_and_restarting_in_the_halls_north_door()
        {
            AutopilotDeaths.ReachesTheResultsAfterDyingIn(game, fight: 5, Level2_2.HallToCoalCheckpoint, minutes: 20f);
            ThePowerCameOn();
        }
    }

    [LongPlay]
    public sealed class Hardest : Level2_2AutopilotTests
    {
        [Fact]
        public void The_autopilot_reaches_the_results_on_the_hardest_difficulty()
        {
            game.PlayOn(4);
            var log = new List<string>();
            var pilot = new Autopilot(game) { journal = log.Add };
            var failure = pilot.Drive(maxSeconds: 20f * 60f);
            Assert.True(failure is null, failure + "\n" + string.Join("\n", log));
            Assert.True(Autopilot.ResultsShown);
            ThePowerCameOn();
        }
    }
}
