namespace Morvantic.Tests;

/// <summary>
/// Level 3-1 played by the autopilot through the real devices alone, from the throat to the results. Killed under
/// the Ribcage and put back in the corridor from the crop, it wins the horde's fight the second time; on a hard
/// difficulty the whole level is played through. Each play has a class of its own, so they run side by side.
/// </summary>
public abstract class Level3_1AutopilotTests : IDisposable
{
    protected readonly Playtest game = Playtest.Start(Level3_1.SceneName);

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The route point of the Ribcage's fight.</summary>
    const int RibcageFight = 11;

    /// <summary>Every enemy of the level's fights was killed, and the launcher was taken on the way.</summary>
    static void EveryFightWasWonWithTheLauncherInHand()
    {
        Assert.True(StatsManager.Required.kills >= Balance.Style.ThirdLayer[Level3_1.Mission - Layer3.FirstMission].kills[^1], $"{StatsManager.Required.kills} kills");
        Assert.Equal(1, GameProgressSaver.CheckGear(Layer3.RocketLauncher));
        Assert.Equal(LevelSetup.SceneAfter(Level3_1.Mission, Layer3.LastMission), Obj.FindFirst<FinalPit>(includeInactive: true)!.targetLevelName);
    }

    [LongPlay]
    public sealed class Ribcage : Level3_1AutopilotTests
    {
        [Fact]
        public void The_autopilot_reaches_the_results_after_being_killed_under_the_ribcage_and_restarting_in_the_corridor_from_the_crop()
        {
            AutopilotDeaths.ReachesTheResultsAfterDyingIn(game, RibcageFight, Level3_1.RibcageCheckpoint, minutes: 12f);
            EveryFightWasWonWithTheLauncherInHand();
        }
    }

    [LongPlay]
    public sealed class Hard : Level3_1AutopilotTests
    {
        [Fact]
        public void On_a_hard_difficulty_the_autopilot_plays_from_the_throat_to_the_results()
        {
            PrefsManager.Required.SetInt(ConfigProperties.Difficulty, 3);
            game.Restart();
            var log = new List<string>();
            var failure = new Autopilot(game) { journal = log.Add }.Drive(maxSeconds: 12f * 60f);
            Assert.True(failure is null, failure + "\n" + string.Join("\n", log));
            Assert.True(Autopilot.ResultsShown);
            EveryFightWasWonWithTheLauncherInHand();
        }
    }
}
