namespace Morvantic.Tests;

/// <summary>
/// Level 0-5 played by the autopilot through the real devices alone, from the vigil to the results. Killed in a
/// fight and put back at the checkpoint before it, the fight wakes again and is won. Each fight has a class of its
/// own, so the two plays run side by side.
/// </summary>
public abstract class Level0_5AutopilotTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_5.SceneName);

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void ReachesTheResultsAfterDyingIn(int fight, float checkpointZ)
    {
        AutopilotDeaths.ReachesTheResultsAfterDyingIn(game, fight, new Vector3(0f, 20f, checkpointZ), minutes: 15f);
        // Both statues woke and both Virazores fell; the prelude ends in its intermission.
        Assert.Equal(2, Obj.FindAll<Statue>().Count(s => s.limp));
        Assert.Equal(PreludeEnd.SceneName, Obj.FindFirst<FinalPit>(includeInactive: true)!.targetLevelName);
    }

    /// <summary>
    /// The reliquary's fight, after the checkpoint at the head of the grand stair. Its fight ground reaches back to
    /// its doorway, short of where the arena wakes: a player who waits there is never attacked, so the fight is only
    /// played by walking in, before and after the restart.
    /// </summary>
    [LongPlay]
    public sealed class Reliquary : Level0_5AutopilotTests
    {
        [Fact]
        public void The_autopilot_reaches_the_results_after_being_killed_in_the_reliquary_and_restarting_at_the_head_of_the_stair() =>
            ReachesTheResultsAfterDyingIn(fight: 7, checkpointZ: 186f);
    }

    /// <summary>The great court's fight, against the two Virazores, after the narthex's checkpoint.</summary>
    [LongPlay]
    public sealed class GreatCourt : Level0_5AutopilotTests
    {
        [Fact]
        public void The_autopilot_reaches_the_results_after_being_killed_in_the_great_court_and_restarting_at_the_narthex() =>
            ReachesTheResultsAfterDyingIn(fight: 10, checkpointZ: 272f);
    }
}
