/*
 * Checks components that follow, move to or turn to a goal, and the ring counter of a race. Those
 * that act on waking are set up on an inactive object and then switched on; Run steps the world by
 * fixed frames, and the tests read the final transform and how often an event fired.
 */
namespace Morvantic.Tests;

public sealed class FollowerTests : GameTest
{
    /// <summary>
    /// Frames are 0.02 s long, so Run(10) covers 0.2 s.
    /// </summary>
    void Run(int frames)
    {
        for (var i = 0; i < frames; i++) world.Frame(0.02f);
    }

    [Fact]
    public void A_follower_sits_on_its_goal_keeps_its_own_height_when_asked_and_goes_with_its_target()
    {
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(3f, 4f, 5f);
        var go = new GameObject("Warning");
        go.SetActive(false);
        go.Transform.Position = new Vector3(0f, 1f, 0f);
        var follow = go.AddComponent<Follow>();
        (follow.target, follow.followY, follow.destroyIfNoTarget) = (target.Transform, false, true);
        go.SetActive(true);
        Run(2);

        // X and Z come from the target at (3, 4, 5); Y stays at the follower's own 1 because
        // followY is off.
        Assert.Equal(new Vector3(3f, 1f, 5f), go.Transform.Position);
        Obj.Destroy(target);
        Run(2);

        Assert.False(go.Exists());
    }

    [Fact]
    public void A_mover_fast_enough_to_pass_its_target_in_one_step_fires_once_and_stops()
    {
        var target = new GameObject("Goal");
        target.Transform.Position = new Vector3(0f, 0f, 0.3f);
        var go = new GameObject("Mover");
        go.SetActive(false);
        go.AddComponent<Rigidbody>().UseGravity = false;
        // At 500 units a second one 0.02 s frame covers 10 units, far past a goal 0.3 away, so
        // arrival cannot depend on landing close to it.
        var mover = go.AddComponent<GoToTarget>();
        (mover.target, mover.speed) = (target.Transform, 500f);
        var fired = 0;
        mover.events.onActivate.AddListener(() => fired++);
        go.SetActive(true);

        Run(10);

        Assert.Equal(1, fired);
        Assert.True(mover.stopped);
    }

    [Fact]
    public void A_one_time_turn_turns_on_its_first_enabling_only()
    {
        var go = new GameObject("Gate");
        go.SetActive(false);
        var turn = go.AddComponent<RotateToTarget>();
        (turn.target, turn.onEnable, turn.oneTime, turn.speed) = (new Vector3(0f, 90f, 0f), true, true, 3600f);
        var done = 0;
        turn.onComplete.onActivate.AddListener(() => done++);
        go.SetActive(true);
        Run(10);
        Assert.Equal(1, done);

        // Put back by hand before the second enabling, so that a repeated turn would show in the
        // rotation as well as in the count.
        go.Transform.LocalRotation = Quaternion.Identity;
        go.SetActive(false);
        go.SetActive(true);
        Run(10);

        Assert.Equal(1, done);
        Assert.Equal(Quaternion.Identity, go.Transform.LocalRotation);
    }

    [Fact]
    public void A_race_of_five_rings_ends_on_the_fifth_and_shows_its_time_in_thousandths()
    {
        var tracker = new GameObject("Race").AddComponent<RaceRingTracker>();
        tracker.raceRingAmount = 5;
        var won = 0;
        tracker.onVictory.onActivate.AddListener(() => won++);
        Run(1);
        // Two more than the five needed: the count goes on to 7, but victory fires only on
        // reaching 5.
        for (var i = 0; i < 7; i++) tracker.AddScore();

        Assert.Equal(1, won);
        Assert.Equal(7, tracker.currentRaceRings);
        Assert.Matches(@"^TIME: <color=lime>\d+\.\d{3}</color>$", tracker.hm!.message);
    }
}
