namespace Morvantic.Tests;

/// <summary>
/// Level 1-3 played by the autopilot through the real devices alone, from the Founder's vestibule to the results:
/// on the normal difficulty killed in a fight and put back at the checkpoint before it, and once on the hardest,
/// where the hard-only enemies join the fights. Each play has a class of its own, so they run side by side.
/// </summary>
public abstract class Level1_3AutopilotTests : IDisposable
{
    protected readonly Playtest game = Playtest.Start(Level1_3.SceneName);

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The route's fight points, by their order.</summary>
    const int WatchersFight = 6, RotundaFight = 18;

    /// <summary>What every play that reaches the results has done on the way: the cannon taken, the grille opened, the skull left.</summary>
    static void HeldTheWay()
    {
        Assert.Equal(1, GameProgressSaver.CheckGear(Layer1.ArcCannon));
        Assert.False(Obj.FindAll<AttributeChecker>().Any(), "the grille's coil was never set off");
        Assert.True(GameProgressSaver.GetRankData(Level1_3.Mission).challenge);
        Assert.Equal(Layer1.SceneAfter(Level1_3.Mission), Obj.FindFirst<FinalPit>(includeInactive: true)!.targetLevelName);
    }

    [LongPlay]
    public sealed class Watchers : Level1_3AutopilotTests
    {
        [Fact]
        public void The_autopilot_reaches_the_results_after_being_killed_in_the_hall_of_watchers_and_restarting_in_the_porch()
        {
            AutopilotDeaths.ReachesTheResultsAfterDyingIn(game, WatchersFight, Level1_3.PorchCheckpoint, minutes: 15f);
            HeldTheWay();
        }
    }

    [LongPlay]
    public sealed class Rotunda : Level1_3AutopilotTests
    {
        [Fact]
        public void The_autopilot_reaches_the_results_after_being_killed_in_the_rotunda_and_restarting_at_the_grille()
        {
            AutopilotDeaths.ReachesTheResultsAfterDyingIn(game, RotundaFight, Level1_3.GrilleCheckpoint, minutes: 15f);
            HeldTheWay();
        }
    }

    [LongPlay]
    public sealed class Hardest : Level1_3AutopilotTests
    {
        [Fact]
        public void On_the_hardest_difficulty_the_autopilot_meets_the_hard_only_enemies_and_reaches_the_results()
        {
            game.PlayOn(4);
            var hardOnly = Obj.FindAll<DifficultyDependantObject>(includeInactive: true).Count;
            Assert.Equal(7, hardOnly);
            var log = new List<string>();
            var failure = new Autopilot(game) { journal = log.Add }.Drive(maxSeconds: 20f * 60f);
            Assert.True(failure is null, failure + "\n" + string.Join("\n", log));
            Assert.True(Autopilot.ResultsShown);
            Assert.True(StatsManager.Required.kills >= 56 + hardOnly, $"{StatsManager.Required.kills} kills");
            HeldTheWay();
        }
    }
}
