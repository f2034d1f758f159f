namespace Morvantic.Tests;

/// <summary>
/// Level 0-4 played by the autopilot through the real devices alone, pad by pad up to the results, after being
/// killed in the gantry and restarting at its checkpoint. Each seed has a class of its own, so the two plays run
/// side by side.
/// </summary>
public abstract class Level0_4AutopilotTests
{
    protected static void ClimbsToTheResults(ulong seed)
    {
        using var game = Playtest.Start(Level0_4.SceneName, seed);
        AutopilotDeaths.ReachesTheResultsAfterDyingIn(game, Level0_4.GantryFight, Level0_4.Checkpoints[0], minutes: 15f);
        // Every fight was won, the boss's among them, and the shotgun it left was taken on the way out.
        Assert.DoesNotContain(Obj.FindAll<EnemyIdentifier>(), e => !e.dead && e.enemyType == EnemyType.Swordsmachine);
        Assert.Equal(1, GameProgressSaver.CheckGear(PickUpTemplates.ShotgunGear));
    }

    [LongPlay]
    public sealed class FirstSeed : Level0_4AutopilotTests
    {
        [Fact]
        public void The_autopilot_climbs_to_the_results_after_being_killed_in_the_gantry_and_restarting_at_its_checkpoint() =>
            ClimbsToTheResults(seed: 1);
    }

    /// <summary>
    /// Under seed 4 the boss is thrown by a perch's pad and dies in the air, and its shotgun hangs there, out of
    /// reach from the floor: the autopilot rides the pad up to it, as a player would.
    /// </summary>
    [LongPlay]
    public sealed class BossDiesInTheAir : Level0_4AutopilotTests
    {
        [Fact]
        public void The_autopilot_rides_a_pad_up_to_the_shotgun_of_a_boss_that_died_in_the_air_and_climbs_to_the_results() =>
            ClimbsToTheResults(seed: 4);
    }
}
