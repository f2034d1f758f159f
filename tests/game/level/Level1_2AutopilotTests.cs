namespace Morvantic.Tests;

/// <summary>
/// Level 1-2 played by the autopilot through the real devices alone, from the watch house to the results. Killed in
/// a fight and put back at the checkpoint before it, the fight wakes again and is won. Each play has a class of its
/// own, so the plays run side by side.
/// </summary>
public abstract class Level1_2AutopilotTests : IDisposable
{
    protected readonly Playtest game = Playtest.Start(Level1_2.SceneName);

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void ReachesTheResultsAfterDyingIn(int fight, Vector3 checkpoint)
    {
        AutopilotDeaths.ReachesTheResultsAfterDyingIn(game, fight, checkpoint, minutes: 20f);
        // The heavy arm was taken on the way and is kept; the shrine's bearers are dead and the sluice stands open.
        Assert.Equal(1, GameProgressSaver.CheckGear(Layer1.HeavyArm));
        Assert.Equal(0, Obj.FindAll<RefCountedEvent>().Single().m_RefCount);
        Assert.True(Obj.FindAll<ItemPlaceZone>().Single().acceptedItemPlaced);
        Assert.Equal("Level 1-3", Obj.FindFirst<FinalPit>(includeInactive: true)!.targetLevelName);
    }

    /// <summary>
    /// The whole level on the standard difficulty: killed in the lane, the autopilot starts again at the checkpoint
    /// past the watch house's door and plays on to the results.
    /// </summary>
    [LongPlay]
    public sealed class Standard : Level1_2AutopilotTests
    {
        [Fact]
        public void The_autopilot_reaches_the_results_after_being_killed_in_the_lane_and_restarting_at_its_foot() =>
            ReachesTheResultsAfterDyingIn(fight: 2, checkpoint: new Vector3(0f, 0f, 16.5f));
    }

    /// <summary>
    /// The whole level on a hard difficulty, where a Soldier joins the lane, a Streetcleaner the foundry and a
    /// Swordsmachine the square: killed in the lane, the autopilot starts again past the watch house's door.
    /// </summary>
    [LongPlay]
    public sealed class OnViolent : Level1_2AutopilotTests
    {
        [Fact]
        public void On_a_hard_difficulty_the_autopilot_reaches_the_results_after_being_killed_in_the_lane_and_restarting_at_its_foot()
        {
            game.PlayOn(Level0_1.ViolentDifficulty);
            ReachesTheResultsAfterDyingIn(fight: 2, checkpoint: new Vector3(0f, 0f, 16.5f));
        }
    }
}
