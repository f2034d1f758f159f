namespace Morvantic.Tests;

/// <summary>
/// Level 1-3 played by the autopilot through the real devices alone, from the Founder's vestibule to the results:
/// on the normal difficulty killed in the hall of watchers and put back in the porch before it, and once on the hardest,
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

    /// <summary>The route's fight point in the hall of watchers, by its order.</summary>
    const int WatchersFight = 6;

    /// <summary>The enemies only the hard difficulties meet: a Soldier with the watchers, a Drone over the press, two Schisms in the file, a Swordsmachine in the rotunda.</summary>
    const int HardOnly = 5;

    const float HiddenCopiesX = 5000f;


    /// <summary>
    /// What every play that reaches the results has done on the way: the cannon taken, the grille opened, the
    /// skull left, which the results' challenge row keeps once it has counted up.
    /// </summary>
    void HeldTheWay()
    {
        game.Run(12f);
        Assert.Equal(1, GameProgressSaver.CheckGear(Layer1.ArcCannon));
        Assert.False(Obj.FindAll<AttributeChecker>().Any(), "the grille's coil was never set off");
        Assert.True(GameProgressSaver.GetRankData(Level1_3.Mission).challenge);
        Assert.Equal(LevelSetup.SceneAfter(Level1_3.Mission, Layer1.LastMission), Obj.FindFirst<FinalPit>(includeInactive: true)!.targetLevelName);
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
    public sealed class Hardest : Level1_3AutopilotTests
    {
        [Fact]
        public void On_the_hardest_difficulty_the_autopilot_meets_the_hard_only_enemies_and_reaches_the_results()
        {
            game.PlayOn(4);
            // The live ones: a checkpoint's hidden copies wait far along +x.
            static List<EnemyIdentifier> HardOnlyEnemies() => [.. Obj.FindAll<DifficultyDependantObject>(includeInactive: true)
                .Where(d => d.Transform.Position.X < HiddenCopiesX).Select(d => d.GetComponent<EnemyIdentifier>()!)];
            Assert.Equal(HardOnly, HardOnlyEnemies().Count);
            var log = new List<string>();
            var failure = new Autopilot(game) { journal = log.Add }.Drive(maxSeconds: 20f * 60f);
            Assert.True(failure is null, failure + "\n" + string.Join("\n", log));
            Assert.True(Autopilot.ResultsShown);
            // Each of them came into its fight and fell there: none still waits, or stands, in the rooms as the last
            // restart left them (the fallen are cleared away in time).
            Assert.All(HardOnlyEnemies(), e => Assert.True(e.dead, $"{e.name} at {e.Transform.Position} never fell"));
            HeldTheWay();
        }
    }
}
