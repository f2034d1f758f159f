namespace Morvantic.Tests;

/// <summary>
/// Level 1-4 played by the autopilot through the real devices alone, from the bellringers' loft to the results.
/// Killed in the chapter house, in the clockworks or by the robot and put back at the checkpoint before that fight,
/// the fight wakes again and is won, and the way on opens; on a hard difficulty the whole level is played through. Either way the robot is fought to its knock-out and gets
/// away. Each play has a class of its own, so they run side by side.
/// </summary>
public abstract class Level1_4AutopilotTests : IDisposable
{
    protected readonly Playtest game = Playtest.Start(Level1_4.SceneName);

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The robot was knocked out and got away, and the bell shaft took the player down to the results.</summary>
    static void TheRobotGotAway()
    {
        Assert.True(Autopilot.ResultsShown);
        var robot = Obj.FindAll<V2>(includeInactive: true).Single(v => !v.firstPhase);
        Assert.True(robot.Escaped, "the robot never escaped");
        Assert.True(StatsManager.Required.kills >= Balance.Style.FirstLayer[Level1_4.Mission - Layer1.FirstMission].kills[^1], $"{StatsManager.Required.kills} kills");
    }

    /// <summary>The route point of the chapter house's fight.</summary>
    const int ChapterFight = 5;

    [LongPlay]
    public sealed class ChapterHouse : Level1_4AutopilotTests
    {
        [Fact]
        public void The_autopilot_reaches_the_results_after_being_killed_in_the_chapter_house_and_restarting_at_its_door()
        {
            AutopilotDeaths.ReachesTheResultsAfterDyingIn(game, ChapterFight, Level1_4.ChapterCheckpoint, minutes: 15f);
            TheRobotGotAway();
        }
    }

    /// <summary>The route points of the clockworks' fight and the robot's.</summary>
    const int WorksFight = 9, RobotFight = 15;

    [LongPlay]
    public sealed class Clockworks : Level1_4AutopilotTests
    {
        [Fact]
        public void The_autopilot_reaches_the_results_after_being_killed_in_the_clockworks_and_restarting_at_their_checkpoint()
        {
            AutopilotDeaths.ReachesTheResultsAfterDyingIn(game, WorksFight, Level1_4.WorksCheckpoint, minutes: 15f);
            TheRobotGotAway();
        }
    }

    [LongPlay]
    public sealed class Terrace : Level1_4AutopilotTests
    {
        [Fact]
        public void The_autopilot_reaches_the_results_after_being_killed_by_the_robot_and_restarting_on_the_landing()
        {
            AutopilotDeaths.ReachesTheResultsAfterDyingIn(game, RobotFight, Level1_4.LandingCheckpoint, minutes: 15f);
            TheRobotGotAway();
        }
    }

    [LongPlay]
    public sealed class Hard : Level1_4AutopilotTests
    {
        [Fact]
        public void On_a_hard_difficulty_the_autopilot_plays_from_the_loft_to_the_results()
        {
            PrefsManager.Required.SetInt(ConfigProperties.Difficulty, 3);
            game.Restart();
            var log = new List<string>();
            var failure = new Autopilot(game) { journal = log.Add }.Drive(maxSeconds: 15f * 60f);
            Assert.True(failure is null, failure + "\n" + string.Join("\n", log));
            TheRobotGotAway();
        }
    }
}
