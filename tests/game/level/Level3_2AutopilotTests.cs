namespace Morvantic.Tests;

/// <summary>
/// Level 3-2 played by the autopilot through the real devices alone, from the sump to the results: killed under the
/// Heartstrings and put back at the valve, or killed by the angel and put back in the aorta, it wins the second time;
/// on a hard difficulty the level is played through as well. Each play has a class of its own, so they run side by side.
/// </summary>
public abstract class Level3_2AutopilotTests : IDisposable
{
    protected readonly Playtest game = Playtest.Start(Level3_2.SceneName);

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The route points of the atrium's fight and of the angel's.</summary>
    const int AtriumFight = 10, AngelFight = 16;

    /// <summary>The enemies of the level on the normal difficulties, the angel among them.</summary>
    const int Enemies = 46;

    static Vector3 ValveCheckpoint => Level3_2.ValveAt + new Vector3(0f, 0f, -5f);

    /// <summary>What every play holds once the results are up: the angel beaten through its outro, and every fight's enemies killed.</summary>
    static void BeatTheAngel()
    {
        Assert.True(StatsManager.Required.kills >= Enemies, $"{StatsManager.Required.kills} kills");
        Assert.Contains(Obj.FindAll<Transform>(includeInactive: true), t => t.name == AngelKit.OverName && t.GameObject.ActiveSelf);
    }

    [LongPlay]
    public sealed class Atrium : Level3_2AutopilotTests
    {
        [Fact]
        public void The_autopilot_reaches_the_results_after_being_killed_under_the_heartstrings_and_restarting_at_the_valve()
        {
            AutopilotDeaths.ReachesTheResultsAfterDyingIn(game, AtriumFight, ValveCheckpoint, 12f);
            BeatTheAngel();
        }
    }

    [LongPlay]
    public sealed class Angel : Level3_2AutopilotTests
    {
        [Fact]
        public void The_autopilot_reaches_the_results_after_being_killed_by_the_angel_and_restarting_in_the_aorta()
        {
            AutopilotDeaths.ReachesTheResultsAfterDyingIn(game, AngelFight, Level3_2.SanctumCheckpoint, 12f);
            BeatTheAngel();
        }
    }

    [LongPlay]
    public sealed class Hard : Level3_2AutopilotTests
    {
        [Fact]
        public void On_a_hard_difficulty_the_autopilot_plays_from_the_sump_to_the_results()
        {
            PrefsManager.Required.SetInt(ConfigProperties.Difficulty, 3);
            game.Restart();
            var log = new List<string>();
            var failure = new Autopilot(game) { journal = log.Add }.Drive(maxSeconds: 12f * 60f);
            Assert.True(failure is null, failure + "\n" + string.Join("\n", log));
            Assert.True(Autopilot.ResultsShown);
            BeatTheAngel();
        }
    }
}
