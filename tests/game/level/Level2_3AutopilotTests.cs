namespace Morvantic.Tests;

/// <summary>
/// Level 2-3 played by the autopilot through the real devices alone, from the valve gallery to the results: over the
/// sump's spans, through the heart hall's fight and the sluice, whose locks it burns with the black hole cannon. Killed
/// in the heart hall, it starts again in the corridor from the Flayer's cell and plays on; on a hard difficulty the whole level
/// is played through. Each play has a class of its own, so they run side by side.
/// </summary>
public abstract class Level2_3AutopilotTests : IDisposable
{
    protected readonly Playtest game = Playtest.Start(Level2_3.SceneName);

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The gate's locks burned, the gate stood open, and the outfall's pit led on to the next level.</summary>
    static void TheGateWasBroken()
    {
        Assert.True(Autopilot.ResultsShown);
        Assert.All(Obj.FindAll<EnemyIdentifier>(includeInactive: true).Where(e => e.name == Level2_3.LockName), l => Assert.True(l.dead));
        Assert.Equal("Level 2-4", Obj.FindFirst<FinalPit>(includeInactive: true)!.targetLevelName);
    }

    /// <summary>The route point of the heart hall's fight.</summary>
    const int HeartFight = 18;

    [LongPlay]
    public sealed class Standard : Level2_3AutopilotTests
    {
        [Fact]
        public void The_autopilot_reaches_the_results_after_being_killed_in_the_heart_hall_and_restarting_at_its_door()
        {
            AutopilotDeaths.ReachesTheResultsAfterDyingIn(game, HeartFight, Level2_3.HeartCheckpoint, minutes: 20f);
            TheGateWasBroken();
        }
    }

    [LongPlay]
    public sealed class Hard : Level2_3AutopilotTests
    {
        [Fact]
        public void On_a_hard_difficulty_the_autopilot_plays_from_the_gallery_to_the_results()
        {
            PrefsManager.Required.SetInt(ConfigProperties.Difficulty, 3);
            game.Restart();
            var log = new List<string>();
            var failure = new Autopilot(game) { journal = log.Add }.Drive(maxSeconds: 20f * 60f);
            Assert.True(failure is null, failure + "\n" + string.Join("\n", log));
            TheGateWasBroken();
        }
    }
}
