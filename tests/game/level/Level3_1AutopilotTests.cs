namespace Morvantic.Tests;

/// <summary>
/// Level 3-1 played by the autopilot through the real devices alone, from the throat through the flesh prison to the
/// results. Killed under the Ribcage and put back in the corridor from the crop, it wins the horde's fight the second
/// time; on a hard difficulty the way is played through as well. Each play beats the prison without the damage
/// assist, every fight before it won and the launcher in hand, and rides the plate down the exit shaft. Each play has
/// a class of its own, so they run side by side.
/// </summary>
public abstract class Level3_1AutopilotTests : IDisposable
{
    protected readonly Playtest game = Playtest.Start(Level3_1.SceneName);

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The route point of the Ribcage's fight, and the last before the prison's: the pylorus's far end.</summary>
    const int RibcageFight = 11, PrisonDoor = 18;

    /// <summary>The enemies of the fights before the prison on the normal difficulties.</summary>
    const int KillsBeforeThePrison = 42;

    /// <summary>Drives the level to its results and holds that every fight on the way was won, the launcher taken and the prison beaten unassisted.</summary>
    Autopilot PlaysThrough(int? dieIn = null)
    {
        var log = new List<string>();
        var pilot = new Autopilot(game) { journal = log.Add, dieInFight = dieIn };
        var failure = pilot.Drive(maxSeconds: 15f * 60f);
        var journal = string.Join("\n", log);
        Assert.True(failure is null, failure + "\n" + journal);
        // The plate over the exit shaft sinks only once the prison's death is over: results mean the prison was beaten.
        Assert.True(Autopilot.ResultsShown, "the level's results never showed\n" + journal);
        Assert.True(StatsManager.Required.kills >= KillsBeforeThePrison, $"{StatsManager.Required.kills} kills\n{journal}");
        Assert.Equal(1, GameProgressSaver.CheckGear(Layer3.RocketLauncher));
        Assert.DoesNotContain(log.SkipWhile(l => !l.Contains($"route point {PrisonDoor} reached")), l => l.Contains("the damage assist is on"));
        return pilot;
    }

    [LongPlay]
    public sealed class Ribcage : Level3_1AutopilotTests
    {
        [Fact]
        public void The_autopilot_plays_to_the_results_after_being_killed_under_the_ribcage_and_restarting_in_the_corridor_from_the_crop()
        {
            var pilot = PlaysThrough(RibcageFight);
            Assert.True(pilot.Deaths >= 1 && StatsManager.Required.restarts >= 1, $"{pilot.Deaths} deaths, {StatsManager.Required.restarts} restarts");
            var at = Morvantic.Content.Level.ArrivalPoint + Level3_1.RibcageCheckpoint;
            Assert.Contains(pilot.restartedAt, p => (p - at).Flat().Length() < 2f);
        }
    }

    [LongPlay]
    public sealed class Hard : Level3_1AutopilotTests
    {
        [Fact]
        public void On_a_hard_difficulty_the_autopilot_plays_from_the_throat_through_the_prison_to_the_results()
        {
            PrefsManager.Required.SetInt(ConfigProperties.Difficulty, 3);
            game.Restart();
            PlaysThrough();
        }
    }
}
