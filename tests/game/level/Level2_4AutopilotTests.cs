namespace Morvantic.Tests;

/// <summary>
/// Level 2-4 played by the autopilot through the real devices alone, from the ferry landing to the results. Killed
/// in the cursed hall, where nothing heals, and put back on the stair's foot, it wins the hall's fight the second
/// time; on a hard difficulty the whole level is played through. Each play has a class of its own, so they run
/// side by side.
/// </summary>
public abstract class Level2_4AutopilotTests : IDisposable
{
    protected readonly Playtest game = Playtest.Start(Level2_4.SceneName);

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The route point of the cursed hall's fight.</summary>
    const int HallFight = 7;

    /// <summary>Every enemy of the level's fights was killed: the results count as many as the top of the kill row.</summary>
    static void EveryFightWasWon() =>
        Assert.True(StatsManager.Required.kills >= Balance.Style.SecondLayer[Level2_4.Mission - Layer2.FirstMission].kills[^1], $"{StatsManager.Required.kills} kills");

    [LongPlay]
    public sealed class CursedHall : Level2_4AutopilotTests
    {
        [Fact]
        public void The_autopilot_reaches_the_results_after_being_killed_in_the_cursed_hall_and_restarting_on_the_stairs_foot()
        {
            AutopilotDeaths.ReachesTheResultsAfterDyingIn(game, HallFight, Level2_4.HallCheckpoint, minutes: 15f);
            EveryFightWasWon();
        }
    }

    [LongPlay]
    public sealed class Hard : Level2_4AutopilotTests
    {
        [Fact]
        public void On_a_hard_difficulty_the_autopilot_plays_from_the_landing_to_the_results()
        {
            PrefsManager.Required.SetInt(ConfigProperties.Difficulty, 3);
            game.Restart();
            var log = new List<string>();
            var failure = new Autopilot(game) { journal = log.Add }.Drive(maxSeconds: 15f * 60f);
            Assert.True(failure is null, failure + "\n" + string.Join("\n", log));
            Assert.True(Autopilot.ResultsShown);
            EveryFightWasWon();
        }
    }
}
