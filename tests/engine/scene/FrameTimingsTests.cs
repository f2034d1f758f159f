/*
 * Checks that a FrameTimings attached to a world counts its frames and charges behaviours and
 * physics stages by name, by comparing its report with counters that the Busy behaviour keeps for
 * itself.
 */
namespace Morvantic.Engine.Tests;

public class FrameTimingsTests : WorldTest
{
    sealed class Busy : Behaviour
    {
        public int updates, steps;
        protected override void Update() => updates++;
        protected override void FixedUpdate() => steps++;
    }

    [Fact]
    public void A_timed_world_charges_each_behaviour_kind_and_physics_stage_to_the_frames_it_ran_in()
    {
        var busy = new GameObject("busy").AddComponent<Busy>();
        var falling = new GameObject("falling");
        falling.AddComponent<Rigidbody>();
        falling.AddComponent<SphereCollider>();
        world.Frame(1f / 60f);
        Assert.Null(world.Timings);

        var timings = world.Timings = new FrameTimings();
        // One frame has already run untimed, so the counters are read here and subtracted later.
        var (updates, steps) = (busy.updates, busy.steps);
        for (var i = 0; i < 30; i++) world.Frame(1f / 60f);
        // Comes to about 2.08, as a 1/60 s frame holds that many steps of 0.008 s. It is measured
        // because the number of whole steps varies from frame to frame.
        var stepsPerFrame = (busy.steps - steps) / 30.0;
        var report = timings.Report().ToDictionary(e => e.name);

        Assert.Equal(30, timings.Frames);
        Assert.Equal(30, busy.updates - updates);
        // The behaviour is charged for its update and each of its fixed updates, the solver once a step.
        Assert.True(stepsPerFrame >= 1);
        Assert.Equal(1 + stepsPerFrame, report[nameof(Busy)].callsPerFrame, 6);
        Assert.Equal(stepsPerFrame, report["physics: solver"].callsPerFrame, 6);
        // The solver is a stage within PhysicsWorld, so the whole cannot take less time than it.
        Assert.True(report[nameof(PhysicsWorld)].meanMs >= report["physics: solver"].meanMs);
        Assert.All(report.Values, e => Assert.True(e.mostMs >= e.meanMs, e.name));

        world.Timings = null;
        world.Frame(1f / 60f);
        Assert.Equal(30, timings.Frames);
    }
}
