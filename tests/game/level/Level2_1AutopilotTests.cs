namespace Morvantic.Tests;

/// <summary>
/// Level 2-1 played by the autopilot through the real devices alone, from the toll house to the results: once on the
/// standard difficulty, killed on the tram deck and put back at the checkpoint before it, and once straight through
/// on a hard difficulty, where its hard-only enemies join the approach, the tram deck and the gate plaza. On the way
/// it takes the hook arm and hooks over the broken span. Each play has a class of its own, so they run side by side.
/// </summary>
public abstract class Level2_1AutopilotTests : IDisposable
{
    protected readonly Playtest game = Playtest.Start(Level2_1.SceneName);

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The hook arm was found and kept, and the pit leads on to the layer's next level.</summary>
    protected static void CrossedWithTheHook()
    {
        Assert.Equal(1, GameProgressSaver.CheckGear(Layer2.HookArm));
        Assert.Equal(LevelSetup.SceneAfter(Level2_1.Mission, Layer2.LastMission), Obj.FindFirst<FinalPit>(includeInactive: true)!.targetLevelName);
    }

    [LongPlay]
    public sealed class Standard : Level2_1AutopilotTests
    {
        [Fact]
        public void The_autopilot_reaches_the_results_after_being_killed_on_the_tram_deck_and_restarting_before_it()
        {
            AutopilotDeaths.ReachesTheResultsAfterDyingIn(game, fight: 8, new Vector3(0f, 0f, 132f), minutes: 15f);
            CrossedWithTheHook();
        }
    }

    [LongPlay]
    public sealed class Hard : Level2_1AutopilotTests
    {
        [Fact]
        public void The_autopilot_reaches_the_results_on_a_hard_difficulty_and_its_hard_only_enemies_fall()
        {
            game.PlayOn(4);
            // The live ones: a checkpoint's hidden copies wait far along +x.
            static List<EnemyIdentifier> HardOnly() => [.. Obj.FindAll<DifficultyDependantObject>(includeInactive: true)
                .Where(d => d.Transform.Position.X < 5000f).Select(d => d.GetComponent<EnemyIdentifier>()!)];
            Assert.Equal(3, HardOnly().Count);
            var log = new List<string>();
            var pilot = new Autopilot(game) { journal = log.Add };
            var failure = pilot.Drive(maxSeconds: 20f * 60f);
            Assert.True(failure is null, failure + "\n" + string.Join("\n", log));
            Assert.True(Autopilot.ResultsShown);
            Assert.All(HardOnly(), e => Assert.True(e.dead, $"{e.name} at {e.Transform.Position} never fell"));
            CrossedWithTheHook();
        }
    }
}
