namespace Morvantic.Tests;

/// <summary>
/// Level 3-1 played by the autopilot through the real devices alone, from the throat to the flesh prison's door.
/// Killed under the Ribcage and put back in the corridor from the crop, it wins the horde's fight the second time;
/// on a hard difficulty the way is played through as well. The prison itself is beyond the autopilot (it stands and
/// shoots where a player must keep moving), so each play ends at the pylorus, every fight before it won and the
/// launcher in hand. Each play has a class of its own, so they run side by side.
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

    /// <summary>Drives the level to the prison's door and holds that it got there, with every fight on the way won and the launcher taken.</summary>
    Autopilot PlaysToThePrison(int? dieIn = null)
    {
        var log = new List<string>();
        var pilot = new Autopilot(game) { journal = log.Add, dieInFight = dieIn, stopAt = PrisonDoor };
        var failure = pilot.Drive(maxSeconds: 10f * 60f);
        Assert.True(failure is null, failure + "\n" + string.Join("\n", log));
        Assert.True(StatsManager.Required.kills >= KillsBeforeThePrison, $"{StatsManager.Required.kills} kills\n{string.Join("\n", log)}");
        Assert.Equal(1, GameProgressSaver.CheckGear(Layer3.RocketLauncher));
        Assert.True(Obj.FindAll<FleshPrison>(includeInactive: true).Any(), "the prison's chamber holds no prison");
        return pilot;
    }

    [LongPlay]
    public sealed class Ribcage : Level3_1AutopilotTests
    {
        [Fact]
        public void The_autopilot_reaches_the_prison_after_being_killed_under_the_ribcage_and_restarting_in_the_corridor_from_the_crop()
        {
            var pilot = PlaysToThePrison(RibcageFight);
            Assert.True(pilot.Deaths >= 1 && StatsManager.Required.restarts >= 1, $"{pilot.Deaths} deaths, {StatsManager.Required.restarts} restarts");
            var at = Morvantic.Content.Level.ArrivalPoint + Level3_1.RibcageCheckpoint;
            Assert.Contains(pilot.restartedAt, p => (p - at).Flat().Length() < 2f);
        }
    }

    [LongPlay]
    public sealed class Hard : Level3_1AutopilotTests
    {
        [Fact]
        public void On_a_hard_difficulty_the_autopilot_plays_from_the_throat_to_the_prison()
        {
            PrefsManager.Required.SetInt(ConfigProperties.Difficulty, 3);
            game.Restart();
            PlaysToThePrison();
        }
    }
}
