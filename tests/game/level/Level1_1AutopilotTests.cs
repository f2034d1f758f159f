namespace Morvantic.Tests;

/// <summary>
/// Level 1-1 played by the autopilot through the real devices alone, from the lift crypt to the results: once on
/// the normal difficulty, killed in the nave and put back at the narthex's porch, and once straight through on the
/// hardest, where its hard-only enemies join the nave, the crossing and the garth. Each play has a class of its
/// own, so the two run side by side.
/// </summary>
public abstract class Level1_1AutopilotTests : IDisposable
{
    protected readonly Playtest game = Playtest.Start(Level1_1.SceneName);

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The fights won: the sun is up and the Sunheart burns, and the pit leads on to the layer's next level.</summary>
    protected static void TheDawnCame()
    {
        Assert.True(Logic.MapVarManager.Instance!.GetBool(Level1_1.SunriseVariable));
        Assert.Equal(LevelSetup.SceneAfter(Level1_1.Mission, Layer1.LastMission), Obj.FindFirst<FinalPit>(includeInactive: true)!.targetLevelName);
    }

    [LongPlay]
    public sealed class Nave : Level1_1AutopilotTests
    {
        [Fact]
        public void The_autopilot_reaches_the_results_after_being_killed_in_the_nave_and_restarting_in_the_narthexs_porch()
        {
            AutopilotDeaths.ReachesTheResultsAfterDyingIn(game, fight: 6, new Vector3(0f, Level1_1.Up, 68f), minutes: 15f);
            TheDawnCame();
        }
    }

    [LongPlay]
    public sealed class Hardest : Level1_1AutopilotTests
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
            TheDawnCame();
        }
    }
}
