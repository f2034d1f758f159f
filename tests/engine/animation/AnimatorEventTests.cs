/*
 * Checks which clip events an Animator fires, in what order, and when a state stops firing them.
 * Most tests build a controller, often with Swing, put it on an AnimationRig, step the world by
 * exact frames and compare the labels in the rig's EventLog as one joined string. That string pins
 * order and count together, so a missing, doubled or late event fails the test. Controllers are
 * finished before the rig is built; parameters are set on the rig's animator afterwards.
 */
namespace Morvantic.Engine.Tests;

public class AnimatorEventTests : WorldTest
{
    /// <summary>
    /// The cap on a frame's time is raised so that long single frames, such as the one of 2.25
    /// seconds, reach the animator whole.
    /// </summary>
    public AnimatorEventTests() => world.Clock.maximumDeltaTime = 10f;

    /// <summary>
    /// The event times in "Swing" are eighths, which floats hold exactly, so cases that start or
    /// stop right on an event do not hang on rounding. "Swing" is made the default, so a rig enters
    /// it without a call to Play.
    /// </summary>
    static AnimatorController Swing(bool loop = false)
    {
        var c = new AnimatorController();
        var layer = c.AddLayer("Base");
        layer.AddState("Idle", AnimationRig.Hold("Idle", 0f, loop: true));
        layer.AddState("Swing", AnimationRig.Hold("Swing", 1f, 1f, loop, (0.125f, "wind"), (0.5f, "hit"), (0.875f, "end")));
        layer.AddState("Other", AnimationRig.Hold("Other", 2f, 1f, false, (0f, "other start")));
        layer.DefaultState = layer.Find("Swing");
        return c;
    }

    /// <summary>
    /// An event exactly at the start time fires: from 0.5, "hit" is included. With looping, 0.75
    /// plus 0.5 runs to 1.25, which passes "end" at 0.875, wraps, and passes "wind" at 0.125.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, new[] { 1f }, "wind,hit,end")]
    [InlineData(false, 0f, new[] { 0.25f, 0.25f, 0.25f, 0.25f }, "wind,hit,end")]
    [InlineData(true, 0f, new[] { 2.25f }, "wind,hit,end,wind,hit,end,wind")]
    [InlineData(true, 0.75f, new[] { 0.5f }, "end,wind")]
    [InlineData(false, 0.5f, new[] { 1f }, "hit,end")]
    [InlineData(false, 0.625f, new[] { 1f }, "end")]
    public void Every_event_passed_fires_once_in_order_also_across_long_frames_and_loops_but_none_before_the_start(
        bool loop, float start, float[] frames, string expected)
    {
        var rig = new AnimationRig(Swing(loop));
        rig.animator.Play("Swing", 0, start);
        foreach (var f in frames) world.Frame(f);
        Assert.Equal(expected, string.Join(",", rig.Calls));
    }

    [Theory]
    [InlineData("play")]
    [InlineData("cross-fade")]
    [InlineData("trigger")]
    public void A_state_that_is_cut_off_fires_no_later_event(string how)
    {
        var c = Swing();
        var cancel = c.AddTrigger("Cancel");
        c.Base.FromAny(c.Base.Find("Idle")!).If(cancel).Fade(0.5f);
        var rig = new AnimationRig(c);
        world.Frame(0.25f);
        switch (how)
        {
            case "play": rig.animator.Play("Idle"); break;
            case "cross-fade": rig.animator.CrossFadeInFixedTime("Idle", 0.5f); break;
            default: rig.animator.SetTrigger("Cancel"); break;
        }
        // Had Swing gone on, these two frames would have carried it from 0.25 past "hit" and
        // "end"; Idle has no events of its own.
        world.Frame(0.5f);
        world.Frame(1f);
        Assert.Equal("wind", string.Join(",", rig.Calls));
    }

    [Fact]
    public void A_state_that_fades_out_at_its_exit_time_finishes_its_events()
    {
        var c = Swing();
        c.Base.Find("Swing")!.To(c.Base.Find("Idle")!).AtExit(0.75f).Fade(0.5f);
        var rig = new AnimationRig(c);
        // The frame crosses the exit time of 0.75 with "end" still ahead. The next one takes Swing
        // past 0.875 while the half-second fade is running, so a state leaving by its exit time
        // still fires, unlike one that is cut off.
        world.Frame(0.8f);
        Assert.True(rig.animator.IsInTransition(0));
        world.Frame(0.25f);
        Assert.Equal("wind,hit,end", string.Join(",", rig.Calls));
    }

    [Fact]
    public void An_event_may_start_another_state_and_the_old_one_fires_nothing_more_in_that_frame()
    {
        var rig = new AnimationRig(Swing());
        rig.log.onHit = label =>
        {
            if (label == "wind") rig.animator.Play("Other", 0, 0f);
        };
        // "wind" calls Play in the middle of this frame's events, which drops "hit" and "end". The
        // pose is already Other's at the frame's end, but the event at its time 0 waits until the
        // next frame advances it.
        world.Frame(1f);
        Assert.Equal("wind", string.Join(",", rig.Calls));
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Other"));
        Assert.Equal(2f, rig.arm.LocalPosition.X, 4);
        world.Frame(0.25f);
        Assert.Equal("wind,other start", string.Join(",", rig.Calls));
    }

    [Fact]
    public void Replaying_a_state_from_a_time_restarts_it_there()
    {
        // The first frame logs "wind,hit"; the replay runs from 0.375 to 0.625 and so passes "hit"
        // at 0.5 once more.
        var rig = new AnimationRig(Swing());
        world.Frame(0.75f);
        rig.animator.Play("Swing", 0, 0.375f);
        world.Frame(0.25f);
        Assert.Equal("wind,hit,hit", string.Join(",", rig.Calls));
        Assert.Equal(0.625f, rig.animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    [Fact]
    public void Events_carry_one_argument_of_each_kind()
    {
        var target = new GameObject("Target");
        var clip = new AnimationClip("Args", 1f).Event(0.25f, "Count", 3).Event(0.5f, "Weigh", 0.5f).Event(0.75f, "Point", target);
        var c = new AnimatorController();
        c.Base.AddState("Args", clip);
        var rig = new AnimationRig(c);
        world.Frame(1f);
        Assert.Equal("count 3,weigh 0.5,point Target", string.Join(",", rig.Calls));
    }

    [Fact]
    public void A_backwards_state_fires_its_events_in_reverse()
    {
        // Playback begins at the end: the first frame goes from 1 to 0.75 and passes "end", the
        // second passes "hit" and then "wind" on its way to 0.
        var c = Swing();
        c.Base.Find("Swing")!.speed = -1f;
        var rig = new AnimationRig(c);
        world.Frame(0.25f);
        world.Frame(1f);
        Assert.Equal("end,hit,wind", string.Join(",", rig.Calls));
    }

    [Fact]
    public void Wiring_checks_find_events_without_a_receiver_and_paths_the_rig_lacks()
    {
        var c = new AnimatorController();
        c.Base.AddState("Swing", new AnimationClip("Swing", 1f)
            .Move("Arm/Claw", (0f, Vector3.Zero))
            .Event(0.1f, "Hit", "wind")
            .Event(0.5f, "DamageStart"));
        var rig = new AnimationRig(c);
        // No frame has run, so both checks answer from the wiring alone. "Hit" is left out because
        // EventLog has a method of that name, and only the claw is missing below the existing arm.
        Assert.Equal(["DamageStart"], rig.animator.UnreceivedEvents());
        Assert.Equal(["bone \"Arm/Claw\""], rig.animator.MissingBindings);
    }

    [Fact]
    public void A_swing_started_again_by_its_trigger_mid_swing_restarts_and_the_cut_swing_closes_nothing()
    {
        var c = new AnimatorController();
        var swing = c.AddTrigger("Swing");
        var running = c.AddBool("Running");
        var idle = c.Base.AddState("Idle", AnimationRig.Hold("Idle", 0f, loop: true));
        var run = c.Base.AddState("Run", AnimationRig.Hold("Run", 1f, loop: true));
        var attack = c.Base.AddState("Attack", AnimationRig.Hold("Attack", 2f, 1f, false,
            (0.25f, "track off"), (0.375f, "damage on"), (0.625f, "damage off"), (0.875f, "swing end")));
        idle.To(run).If(running).Fade(0.125f);
        run.To(idle).IfNot(running).Fade(0.125f);
        c.Base.FromAny(attack).If(swing).Fade(0.0625f);
        attack.To(idle).AtExit(1f).Fade(0.125f);
        var rig = new AnimationRig(c);
        rig.animator.SetBool("Running", true);
        world.Frame(0.25f);
        rig.animator.SetTrigger("Swing");
        // This swing gets beyond 0.375 but not to 0.625, so the second trigger cuts it between
        // "damage on" and "damage off".
        world.Frame(0.5f);
        Assert.Equal("track off,damage on", string.Join(",", rig.Calls));
        rig.animator.SetTrigger("Swing");
        // The time covers the whole second swing and the two fades of 0.125 after it, to Idle and,
        // as Running is still true, on to Run.
        world.Run(1.5f, 0.125f);
        Assert.Equal("track off,damage on,track off,damage on,damage off,swing end", string.Join(",", rig.Calls));
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));
    }

    /// <summary>
    /// Both clips have an event at 0.5 and the frame passes it in each, so only the weights decide:
    /// speed 0.25 gives Walk 0.75 and Run 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "walk step")]
    [InlineData(0.75f, "run step")]
    public void A_blend_tree_fires_the_events_of_the_motion_that_weighs_most(float speed, string expected)
    {
        var c = new AnimatorController();
        var p = c.AddFloat("Speed");
        c.Base.AddState("Move", new BlendTree("Move", p)
            .Add(AnimationRig.Hold("Walk", 0f, 1f, true, (0.5f, "walk step")), 0f)
            .Add(AnimationRig.Hold("Run", 1f, 1f, true, (0.5f, "run step")), 1f));
        var rig = new AnimationRig(c);
        rig.animator.SetFloat("Speed", speed);
        world.Frame(0.75f);
        Assert.Equal(expected, string.Join(",", rig.Calls));
    }
}
