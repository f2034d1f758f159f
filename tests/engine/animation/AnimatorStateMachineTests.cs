/*
 * Checks how an Animator picks states, blends poses and writes them to a rig. Each test builds an
 * AnimatorController from states and transitions, puts it on an AnimationRig, changes parameters
 * or calls Play, and steps the world by hand. Most clips hold "Arm" at a distinct x, so the arm's
 * position shows which states are mixed and by how much, while Ramp clips turn x into a reading of
 * clip time. Parameter and Play calls come before the frame that should act on them, and a
 * controller is complete before its rig is made.
 */
namespace Morvantic.Engine.Tests;

public class AnimatorStateMachineTests : WorldTest
{
    /// <summary>
    /// Single frames here last up to two seconds, so the cap on a frame's time is raised to let
    /// them through whole.
    /// </summary>
    public AnimatorStateMachineTests() => world.Clock.maximumDeltaTime = 10f;

    [Fact]
    public void A_trigger_stays_set_until_one_transition_uses_it_and_moves_only_one_step()
    {
        var c = new AnimatorController();
        var go = c.AddTrigger("Go");
        var ready = c.AddBool("Ready");
        var idle = c.Base.AddState("Idle", AnimationRig.Hold("Idle", 0f, loop: true));
        var first = c.Base.AddState("First", AnimationRig.Hold("First", 1f, loop: true));
        var second = c.Base.AddState("Second", AnimationRig.Hold("Second", 2f, loop: true));
        // Chained conditions must all hold, so Go alone does not leave Idle, and the trigger is
        // not used up by the failed attempt.
        idle.To(first).If(go).If(ready);
        first.To(second).If(go);
        var rig = new AnimationRig(c);

        rig.animator.SetTrigger("Go");
        world.Frame(0.25f);
        world.Frame(0.25f);
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(rig.animator.GetBool("Go"));

        rig.animator.SetBool("Ready", true);
        // The first of these frames takes Idle to First and uses up Go. The second shows that
        // First does not go on to Second, which waits for the same trigger.
        world.Frame(0.25f);
        world.Frame(0.25f);
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("First"));
        Assert.False(rig.animator.GetBool("Go"));

        rig.animator.SetTrigger("Go");
        // A trigger reset before any frame has run leaves nothing for the transition to Second to
        // use.
        rig.animator.ResetTrigger("Go");
        world.Frame(0.25f);
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("First"));
    }

    /// <summary>
    /// Greater and Less are strict: a value of 0.5 against the threshold of 0.5 passes neither. The
    /// whole-number modes compare with 2 instead.
    /// </summary>
    [Theory]
    [InlineData(ConditionMode.Greater, 0.6f, true)]
    [InlineData(ConditionMode.Greater, 0.5f, false)]
    [InlineData(ConditionMode.Less, 0.4f, true)]
    [InlineData(ConditionMode.Less, 0.5f, false)]
    [InlineData(ConditionMode.Equals, 2f, true)]
    [InlineData(ConditionMode.Equals, 3f, false)]
    [InlineData(ConditionMode.NotEqual, 3f, true)]
    [InlineData(ConditionMode.NotEqual, 2f, false)]
    public void Number_conditions_compare_floats_and_ints_with_the_threshold(ConditionMode mode, float value, bool taken)
    {
        var c = new AnimatorController();
        // The mode decides the kind of parameter, as one float argument serves both kinds of case;
        // it is cast to int only for Stage.
        var ints = mode is ConditionMode.Equals or ConditionMode.NotEqual;
        var p = ints ? c.AddInt("Stage") : c.AddFloat("Speed");
        var idle = c.Base.AddState("Idle", AnimationRig.Hold("Idle", 0f, loop: true));
        var moved = c.Base.AddState("Moved", AnimationRig.Hold("Moved", 1f, loop: true));
        idle.To(moved).When(p, mode, ints ? 2f : 0.5f);
        var rig = new AnimationRig(c);
        if (ints) rig.animator.SetInteger("Stage", (int)value);
        else rig.animator.SetFloat("Speed", value);
        world.Frame(0.1f);
        Assert.Equal(taken, rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Moved"));
    }

    [Fact]
    public void Conditions_refuse_a_test_that_does_not_fit_the_parameter()
    {
        var c = new AnimatorController();
        var t = c.Base.AddState("A").To(c.Base.AddState("B"));
        // The mismatch is refused while the transition is being built, before any rig exists: a
        // bool has no order, a trigger cannot be tested for being unset, and a float is not a yes
        // or no.
        Assert.Throws<ArgumentException>(() => t.Greater(c.AddBool("Ready"), 1f));
        Assert.Throws<ArgumentException>(() => t.IfNot(c.AddTrigger("Go")));
        Assert.Throws<ArgumentException>(() => t.If(c.AddFloat("Speed")));
    }

    /// <summary>
    /// Idle holds 0 and Run holds 10, so x is ten times the share of the fade that has run: 0.5 of
    /// 2 seconds gives 2.5, and 0.25 of 1 second gives the same.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 2.5f)]
    [InlineData(true, 1f, 5f)]
    [InlineData(false, 0.25f, 2.5f)]
    [InlineData(false, 0.5f, 5f)]
    public void A_cross_fade_blends_the_two_poses_by_the_time_it_has_run(bool fixedTime, float elapsed, float expectedX)
    {
        var c = new AnimatorController();
        c.Base.AddState("Idle", AnimationRig.Hold("Idle", 0f, length: 2f, loop: true));
        c.Base.AddState("Run", AnimationRig.Hold("Run", 10f, loop: true));
        var rig = new AnimationRig(c);
        world.Frame(0.125f);
        // A normalised duration of 0.5 of the two-second idle is one second; the fixed one is two.
        if (fixedTime) rig.animator.CrossFadeInFixedTime("Run", 2f);
        else rig.animator.CrossFade("Run", 0.5f);
        world.Frame(elapsed);
        Assert.Equal(expectedX, rig.arm.LocalPosition.X, 3);
        Assert.True(rig.animator.IsInTransition(0));
        // Until the fade ends the state being left stays the current one, and the target is
        // reported only as the next.
        Assert.True(rig.animator.GetNextAnimatorStateInfo(0).IsName("Run"));
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        // Two more seconds are enough to finish either fade, after which Run becomes the current
        // state.
        world.Frame(2f);
        Assert.Equal(10f, rig.arm.LocalPosition.X, 3);
        Assert.False(rig.animator.IsInTransition(0));
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));
    }

    [Fact]
    public void A_fade_cut_short_by_another_fades_on_from_the_pose_it_had_reached()
    {
        var c = new AnimatorController();
        var hurt = c.AddTrigger("Hurt");
        c.Base.AddState("Idle", AnimationRig.Hold("Idle", 0f, loop: true));
        c.Base.AddState("Run", AnimationRig.Hold("Run", 10f, loop: true));
        var flinch = c.Base.AddState("Flinch", AnimationRig.Hold("Flinch", -10f, loop: true));
        c.Base.FromAny(flinch).If(hurt).Fade(1f);
        var rig = new AnimationRig(c);
        rig.animator.CrossFadeInFixedTime("Run", 1f);
        world.Frame(0.5f);
        Assert.Equal(5f, rig.arm.LocalPosition.X, 3);
        rig.animator.SetTrigger("Hurt");
        // Halfway through its one-second fade Flinch weighs 0.5 against the frozen 5: 5 * 0.5 - 10
        // * 0.5 = -2.5. Starting again from Idle's pose would give -5.
        world.Frame(0.5f);
        Assert.Equal(-2.5f, rig.arm.LocalPosition.X, 3);
        Assert.True(rig.animator.GetNextAnimatorStateInfo(0).IsName("Flinch"));
    }

    /// <summary>
    /// Source admits transitions that leave A, the state being faded out, and Destination those
    /// that leave B. The last case shows that SourceThenDestination goes on to B's transitions when
    /// A has none that fits.
    /// </summary>
    [Theory]
    [InlineData(TransitionInterruption.None, true, false)]
    [InlineData(TransitionInterruption.Source, true, true)]
    [InlineData(TransitionInterruption.Source, false, false)]
    [InlineData(TransitionInterruption.Destination, false, true)]
    [InlineData(TransitionInterruption.Destination, true, false)]
    [InlineData(TransitionInterruption.SourceThenDestination, false, true)]
    public void A_fade_may_be_cut_into_only_by_the_transitions_its_interruption_setting_names(
        TransitionInterruption interruption, bool fromSource, bool interrupted)
    {
        var c = new AnimatorController();
        var toB = c.AddBool("ToB");
        var toC = c.AddTrigger("ToC");
        var a = c.Base.AddState("A", AnimationRig.Hold("A", 0f, loop: true));
        var b = c.Base.AddState("B", AnimationRig.Hold("B", 10f, loop: true));
        var cState = c.Base.AddState("C", AnimationRig.Hold("C", -10f, loop: true));
        a.To(b).If(toB).Fade(1f).InterruptibleBy(interruption);
        (fromSource ? a : b).To(cState).If(toC).Fade(1f);
        var rig = new AnimationRig(c);
        rig.animator.SetBool("ToB", true);
        // This starts the one-second fade from A to B, so ToC is set while that fade is still
        // under way.
        world.Frame(0.25f);
        rig.animator.SetTrigger("ToC");
        world.Frame(0.25f);
        Assert.Equal(interrupted ? "C" : "B", rig.animator.GetNextAnimatorStateInfo(0).Name);
        // A refused trigger stays set, so it is still there for later; one that cut in has been
        // used up.
        Assert.Equal(!interrupted, rig.animator.GetBool("ToC"));
    }

    /// <summary>
    /// Ramp makes x equal to clip time. From the end, 0.25 seconds at speed -1 reaches 0.75, and at
    /// -2 reaches 0.5.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0.25f, 0.75f)]
    [InlineData(1f, -1f, 0.25f, 0.75f)]
    [InlineData(-2f, 1f, 0.25f, 0.5f)]
    [InlineData(1f, 1f, 0.25f, 0.25f)]
    public void A_negative_state_or_animator_speed_plays_backwards_from_the_end(float stateSpeed, float animatorSpeed, float elapsed, float expectedX)
    {
        var c = new AnimatorController();
        c.Base.AddState("Ramp", AnimationRig.Ramp("Ramp")).Speed(stateSpeed);
        var rig = new AnimationRig(c);
        rig.animator.speed = animatorSpeed;
        // A state with negative speed starts at its end unasked, as the cases without this call
        // show. When the animator's own speed is negative, the test sets the start to the end
        // itself.
        if (animatorSpeed < 0f) rig.animator.Play("Ramp", 0, 1f);
        world.Frame(elapsed);
        Assert.Equal(expectedX, rig.arm.LocalPosition.X, 3);
    }

    [Fact]
    public void A_speed_multiplier_parameter_scales_the_state()
    {
        var c = new AnimatorController();
        var multiplier = c.AddFloat("AttackSpeed", 1f);
        c.Base.AddState("Ramp", AnimationRig.Ramp("Ramp")).Speed(1f, multiplier);
        var rig = new AnimationRig(c);
        rig.animator.SetFloat("AttackSpeed", 3f);
        // The state's speed of 1 is multiplied by the parameter's 3, so 0.25 seconds move the ramp
        // to 0.75. The parameter's default of 1 would leave x at 0.25.
        world.Frame(0.25f);
        Assert.Equal(0.75f, rig.arm.LocalPosition.X, 3);
        Assert.Equal(3f, rig.animator.GetCurrentAnimatorStateInfo(0).speedMultiplier);
    }

    [Fact]
    public void An_exit_time_transition_leaves_when_the_clip_ends()
    {
        var c = new AnimatorController();
        var swing = c.Base.AddState("Swing", AnimationRig.Ramp("Swing"));
        var idle = c.Base.AddState("Idle", AnimationRig.Hold("Idle", 5f, loop: true));
        swing.To(idle).AtExit(1f);
        var rig = new AnimationRig(c);
        world.Frame(0.75f);
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Swing"));
        // Clip time would go from 0.75 to 1.25 and so crosses the exit time of 1 inside the frame.
        // No fade is set, so Idle's pose is in full force by the end of it.
        world.Frame(0.5f);
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.Equal(5f, rig.arm.LocalPosition.X, 3);
    }

    [Fact]
    public void A_masked_override_layer_moves_only_its_bones_by_its_weight_and_an_additive_layer_adds()
    {
        var c = new AnimatorController();
        c.Base.AddState("Pose", new AnimationClip("Pose", 1f, loop: true)
            .Move("Arm", (0f, new Vector3(1, 0, 0)))
            .Move("Arm/Forearm", (0f, new Vector3(1, 0, 0))));
        // The mask takes in the arm without its children, so Shop's key for the forearm must have
        // no effect.
        c.AddLayer("Shop", 0.5f, mask: new BoneMask().Include("Arm", withChildren: false))
            .AddState("Shop", new AnimationClip("Shop", 1f, loop: true)
                .Move("Arm", (0f, new Vector3(3, 0, 0)))
                .Move("Arm/Forearm", (0f, new Vector3(3, 0, 0))));
        // An additive layer contributes the change from the clip's first key, not the value
        // itself: at 0.5 the curve is at y 2, which is 1 above its start.
        c.AddLayer("Breath", 1f, LayerBlending.Additive)
            .AddState("Breath", new AnimationClip("Breath", 1f, loop: true)
                .Move("Arm/Forearm", Interpolation.Linear, (0f, new Vector3(0, 1, 0)), (1f, new Vector3(0, 3, 0))));
        var rig = new AnimationRig(c);
        world.Frame(0.5f);
        // The override covers half the way from the base to its own value: 1 + (3 - 1) * 0.5 = 2.
        // At full weight, set below, the arm reaches 3.
        Assert.Equal(2f, rig.arm.LocalPosition.X, 3);
        Assert.Equal(new Vector3(1, 1, 0), rig.forearm.LocalPosition);
        rig.animator.SetLayerWeight(1, 1f);
        world.Frame(0.25f);
        Assert.Equal(3f, rig.arm.LocalPosition.X, 3);
    }

    [Fact]
    public void A_blend_tree_mixes_its_two_nearest_motions_by_the_parameter()
    {
        var c = new AnimatorController();
        var speed = c.AddFloat("Speed");
        c.Base.AddState("Move", new BlendTree("Move", speed)
            .Add(AnimationRig.Hold("Walk", 2f, loop: true), 0f)
            .Add(AnimationRig.Hold("Run", 6f, length: 0.5f, loop: true), 1f));
        var rig = new AnimationRig(c);
        rig.animator.SetFloat("Speed", 0.25f);
        world.Frame(0.125f);
        // A speed of 0.25 weighs Walk 0.75 and Run 0.25, so x is 2 * 0.75 + 6 * 0.25 = 3. The
        // length is mixed the same way: 1 * 0.75 + 0.5 * 0.25 = 0.875.
        Assert.Equal(3f, rig.arm.LocalPosition.X, 3);
        Assert.Equal(0.875f, rig.animator.GetCurrentAnimatorStateInfo(0).length, 3);
        var clips = new List<AnimatorClipInfo>();
        rig.animator.GetCurrentAnimatorClipInfo(0, clips);
        Assert.Equal(["Walk", "Run"], clips.Select(c => c.clip.name));
        Assert.Equal([0.75f, 0.25f], clips.Select(c => c.weight));
        // At a child's own threshold only that child plays.
        rig.animator.SetFloat("Speed", 1f);
        // No frame runs after the new value is set, so the weights are worked out when asked for.
        // The reused list must be refilled rather than added to, or Assert.Single would fail.
        rig.animator.GetCurrentAnimatorClipInfo(0, clips);
        Assert.Equal("Run", Assert.Single(clips).clip.name);
        // IsName goes by the state, which is "Move", not by the clip playing inside it.
        Assert.False(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));
    }

    [Fact]
    public void A_bone_that_the_playing_state_leaves_alone_returns_to_its_bind_pose()
    {
        var c = new AnimatorController();
        c.Base.AddState("Reach", new AnimationClip("Reach", 1f).Move("Arm/Forearm", (0f, new Vector3(0, 0, 4))));
        c.Base.AddState("Rest", AnimationRig.Hold("Rest", 1f));
        var rig = new AnimationRig(c);
        world.Frame(0.1f);
        Assert.Equal(4f, rig.forearm.LocalPosition.Z, 3);
        // Rest has no key for the forearm, so without a return to the bind pose the bone would
        // stay at the 4 that Reach left there.
        rig.animator.Play("Rest");
        world.Frame(0.1f);
        Assert.Equal(0f, rig.forearm.LocalPosition.Z, 3);
    }

    [Fact]
    public void A_copy_made_mid_play_keeps_the_rig_rest_pose_of_the_original()
    {
        var c = new AnimatorController();
        c.Base.AddState("Reach", new AnimationClip("Reach", 1f).Move("Arm/Forearm", (0f, new Vector3(0, 0, 4))));
        c.Base.AddState("Rest", AnimationRig.Hold("Rest", 1f));
        var rig = new AnimationRig(c);
        world.Frame(0.1f);
        // The copy is taken while the forearm stands at 4. If it took that pose for its rest pose,
        // playing Rest would leave its forearm at 4 instead of 0.
        var copy = Obj.Instantiate(rig.body);
        var animator = copy.GetComponent<Animator>()!;
        animator.Play("Rest");
        world.Frame(0.1f);
        Assert.Equal(0f, copy.Transform.Find("Arm")!.Find("Forearm")!.LocalPosition.Z, 3);
        Assert.Equal(4f, rig.forearm.LocalPosition.Z, 3);
    }

    [Fact]
    public void A_held_pose_leaves_its_bones_unmoved_so_that_colliders_on_them_need_no_update()
    {
        var c = new AnimatorController();
        c.Base.AddState("Hold", new AnimationClip("Hold", 1f, loop: true).Turn("Arm", (0f, new Vector3(0, 45, 0))));
        var rig = new AnimationRig(c);
        world.Frame(0.1f);
        // Read after the first frame, which turns the arm into its pose. Later frames compute the
        // same pose and must not count as a change to the transform.
        var version = rig.arm.Version;
        world.Frame(0.1f);
        world.Frame(0.1f);
        Assert.Equal(version, rig.arm.Version);
    }

    /// <summary>
    /// Notes the x it finds before overwriting it, so "seen" holds what the animator wrote in the
    /// same frame and the bone ends each frame at -1.
    /// </summary>
    sealed class LateAim : Behaviour
    {
        public Transform bone = null!;
        public float seen;

        protected override void LateUpdate()
        {
            seen = bone.LocalPosition.X;
            bone.LocalPosition = new Vector3(-1, 0, 0);
        }
    }

    [Fact]
    public void The_pose_is_written_before_late_updates_which_may_edit_it()
    {
        var c = new AnimatorController();
        c.Base.AddState("Ramp", AnimationRig.Ramp("Ramp"));
        var rig = new AnimationRig(c);
        var aim = rig.body.AddComponent<LateAim>();
        aim.bone = rig.arm;
        world.Frame(0.5f);
        Assert.Equal(0.5f, aim.seen, 3);
        Assert.Equal(-1f, rig.arm.LocalPosition.X);
        // The animator writes its pose afresh from clip time, so the -1 left by the last late
        // update does not carry over into the 0.75 seen here.
        world.Frame(0.25f);
        Assert.Equal(0.75f, aim.seen, 3);
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0.5f)]
    public void Only_an_unscaled_animator_plays_through_a_pause(AnimatorUpdateMode mode, float expectedX)
    {
        var c = new AnimatorController();
        c.Base.AddState("Ramp", AnimationRig.Ramp("Ramp"));
        var rig = new AnimationRig(c);
        rig.animator.updateMode = mode;
        // With time scale 0 the scaled frame time is zero, so a normal animator stays at the
        // ramp's start, while an unscaled one still gets the full 0.5 seconds.
        world.Clock.TimeScale = 0f;
        world.Frame(0.5f);
        Assert.Equal(expectedX, rig.arm.LocalPosition.X, 3);
    }

    [Fact]
    public void Rebinding_and_updating_by_zero_returns_to_the_default_state_and_values_at_once()
    {
        var c = new AnimatorController();
        var holding = c.AddBool("Holding");
        c.Base.AddState("Idle", AnimationRig.Hold("Idle", 0f, loop: true));
        c.Base.AddState("Jab", AnimationRig.Hold("Jab", 7f));
        var rig = new AnimationRig(c);
        rig.animator.SetBool("Holding", true);
        rig.animator.Play("Jab");
        world.Frame(0.25f);
        Assert.Equal(7f, rig.arm.LocalPosition.X, 3);
        rig.animator.Rebind();
        // An update by zero applies the rebound state without letting time pass. No world frame is
        // needed for the pose, the state and the bool to be back at their defaults.
        rig.animator.Update(0f);
        Assert.True(rig.animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.False(rig.animator.GetBool(holding.hash));
        Assert.Equal(0f, rig.arm.LocalPosition.X, 3);
    }

    [Fact]
    public void A_bone_taken_off_the_rig_keeps_its_place_and_scale_through_a_rebind()
    {
        var c = new AnimatorController();
        c.Base.AddState("Jab", AnimationRig.Hold("Jab", 7f, loop: true));
        var rig = new AnimationRig(c);
        world.Frame(0.25f);
        var elsewhere = new GameObject("Elsewhere").Transform;
        // The new parent stands at the origin, as the body does, so keeping the world position
        // also keeps the local x at 7.
        rig.arm.SetParent(elsewhere, worldPositionStays: true);
        rig.arm.LocalScale = Vector3.Zero;
        // A rebind must leave a bone that is no longer below the animator alone: putting it back
        // to its rest pose would undo both the x of 7 and the zero scale.
        rig.animator.Rebind();
        world.Frame(0.25f);
        Assert.Equal(7f, rig.arm.LocalPosition.X, 3);
        Assert.Equal(Vector3.Zero, rig.arm.LocalScale);
    }

    [Fact]
    public void Play_without_a_time_keeps_a_playing_state_going_and_layer_minus_one_finds_the_state()
    {
        var c = new AnimatorController();
        c.Base.AddState("Ramp", AnimationRig.Ramp("Ramp", loop: true));
        c.AddLayer("Arms", 0f).AddState("Hook", AnimationRig.Hold("Hook", 9f));
        var rig = new AnimationRig(c);
        world.Frame(0.5f);
        // Play without a time does not restart the state already playing: 0.5 goes on to 0.75,
        // where a restart would give 0.25.
        rig.animator.Play("Ramp");
        world.Frame(0.25f);
        Assert.Equal(0.75f, rig.animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        Assert.True(rig.animator.HasState(1, "Hook"));
        // Layer -1 searches the layers for the state and finds Hook on layer 1. The start time can
        // be read back at once, and the layer's zero weight does not hinder it.
        rig.animator.Play("Hook", -1, 0.5f);
        Assert.Equal(0.5f, rig.animator.GetCurrentAnimatorStateInfo(1).normalizedTime);
    }

    public sealed class Zone : Behaviour
    {
        public bool active;
        public int stage;
    }

    /// <summary>
    /// Offers one property through handle 0 and answers -1 for any other name. Get and set can
    /// ignore the handle because there is just one value to reach.
    /// </summary>
    sealed class Face : Behaviour, IAnimatedProperties
    {
        public float smile;

        public int BindProperty(string property) => property == "Smile" ? 0 : -1;
        public float GetProperty(int handle) => smile;
        public void SetProperty(int handle, float value) => smile = value;
    }

    [Fact]
    public void Clips_drive_component_members_blend_shapes_and_animated_properties_and_restore_them_when_left()
    {
        var c = new AnimatorController();
        c.Base.AddState("Idle", AnimationRig.Hold("Idle", 0f, loop: true));
        c.Base.AddState("Bite", new AnimationClip("Bite", 1f)
            .Animate("Arm", "Zone.active", Interpolation.Step, (0f, 0f), (0.5f, 1f))
            .Animate("Arm", "Zone.stage", Interpolation.Linear, (0f, 0f), (1f, 4f))
            .Animate("", "Smile", Interpolation.Linear, (0f, 0f), (1f, 1f))
            .Animate("Arm/Forearm", "blendShape.Swell", Interpolation.Linear, (0f, 0f), (1f, 100f)));
        var rig = new AnimationRig(c);
        var zone = rig.arm.GameObject.AddComponent<Zone>();
        var face = rig.body.AddComponent<Face>();
        var skin = rig.forearm.GameObject.AddComponent<MeshRenderer>();
        skin.mesh = new Mesh { blendShapes = [new BlendShape { name = "Flex" }, new BlendShape { name = "Swell" }] };
        // The components were added after the controller was assigned, so the animator must bind
        // again to find them before the clip can drive them.
        rig.animator.Rebind();
        rig.animator.Play("Bite");
        // At 0.75 the step curve has passed its key at 0.5, which makes the bool true, and the
        // others are three quarters up: 4 * 0.75 = 3 for the int and 75 for "Swell", shape index
        // 1.
        world.Frame(0.75f);
        Assert.True(zone.active);
        Assert.Equal(3, zone.stage);
        Assert.Equal(0.75f, face.smile, 3);
        Assert.Equal(75f, skin.GetBlendShapeWeight(1), 2);
        // Idle drives none of these properties, so the values they had before Bite must come back.
        rig.animator.Play("Idle");
        world.Frame(0.1f);
        Assert.False(zone.active);
        Assert.Equal(0f, face.smile);
        Assert.Equal(0f, skin.GetBlendShapeWeight(1));
    }
}
