/*
 * Checks components that move, turn, shake or push objects against positions, speeds and event
 * counts worked out by hand. A test sets speed and target, runs a known stretch of simulated time
 * and compares the result, with tolerances where the length of a frame matters. Events are created
 * by the test and given a counting listener, so that firing twice fails as surely as not firing.
 * Where sound follows motion, the pitch of the AudioSource is compared too.
 */
namespace Morvantic.Tests;

public sealed class MoverTests : ComponentTest
{
    [Fact]
    public void A_mover_lands_on_its_target_once_and_then_only_stills_its_sound()
    {
        var go = Thing("mover");
        var hum = go.AddComponent<AudioSource>();
        var mover = go.AddComponent<MoveTowards>();
        (mover.targetPosition, mover.speed, mover.aud, mover.originalPitch, mover.pitchAudioWithSpeed) = (new Vector3(0f, 0f, 3f), 10f, hum, 1.5f, true);
        var arrivals = 0;
        mover.onReachTarget = new MorvanticEvent();
        mover.onReachTarget.onActivate.AddListener(() => arrivals++);
        // At 10 units a second the mover has covered about 1 of its 3 units, so it is still under
        // way and the hum keeps its original pitch.
        Run(0.1f);
        Assert.Equal(1.5f, hum.pitch, 3);
        // The target is reached after 0.3 seconds; the rest of the second would expose a second
        // arrival or a pitch that comes back.
        Run(1f);
        Assert.Equal((new Vector3(0f, 0f, 3f), 1, 0f), (go.Transform.Position, arrivals, hum.pitch));
    }

    [Fact]
    public void A_mover_without_speed_gives_its_sound_no_pitch_rather_than_none_at_all()
    {
        var go = Thing("mover");
        var hum = go.AddComponent<AudioSource>();
        var mover = go.AddComponent<MoveTowards>();
        (mover.targetPosition, mover.speed, mover.aud, mover.originalPitch, mover.pitchAudioWithSpeed) = (Vector3.UnitX, 0f, hum, 1f, true);
        var spin = Thing("spin").AddComponent<Spin>();
        (spin.gradual, spin.speed, spin.gradualSpeed) = (true, 0f, 10f);
        // The source is added after the spin and never assigned, so the spin has to find it by
        // itself before its pitch is read below.
        spin.GameObject.AddComponent<AudioSource>();
        // With current and full speed both zero, a pitch taken as their ratio would be 0 / 0,
        // which is not a number; it has to come out as 0.
        Run(0.2f);
        Assert.Equal(0f, hum.pitch);
        Assert.Equal(0f, spin.aud!.pitch);
    }

    [Fact]
    public void An_easing_mover_slows_over_its_last_stretch()
    {
        var mover = Thing("mover").AddComponent<MoveTowards>();
        (mover.targetPosition, mover.speed, mover.easeAtEnd) = (new Vector3(10f, 0f, 0f), 8f, 1f);
        Run(0.5f);
        var early = mover.Transform.Position.X;
        Assert.Equal(4f, early, 1);
        // Full speed until 4 units are left, then twice the distance left a second.
        Run(0.5f);
        // The first 6 units take 0.75 seconds at speed 8, leaving 0.25 seconds of easing: 4 *
        // exp(-2 * 0.25) is about 2.43 units left, so the mover stands near 7.57.
        Assert.Equal(10f - 4f * MathF.Exp(-0.5f), mover.Transform.Position.X, 1);
    }

    /// <summary>
    /// The limit is exclusive: a rise of exactly 2 moves only the target, while 2.01 moves the
    /// object as well. No frame runs after ChangeY, so the jump has to happen inside the call.
    /// </summary>
    [Theory]
    [InlineData(2f, false)]
    [InlineData(2.01f, true)]
    public void Only_a_height_change_of_more_than_two_units_jumps_the_mover_there(float rise, bool jumps)
    {
        var mover = Thing("mover").AddComponent<MoveTowards>();
        world.Frame(Frame);
        mover.ChangeY(rise);
        Assert.Equal((rise, jumps ? rise : 0f), (mover.targetPosition.Y, mover.Transform.Position.Y));
    }

    [Fact]
    public void An_eased_turn_is_half_way_at_half_its_time_and_fires_its_event_at_the_end()
    {
        var rotator = Thing("door").AddComponent<Rotator>();
        (rotator.rotation, rotator.easingFunction) = (new Vector3(0f, 90f, 0f), Rotator.Ease.EaseInOutCubic);
        var done = 0;
        rotator.doAThing = new MorvanticEvent();
        rotator.doAThing.onActivate.AddListener(() => done++);
        world.Frame(Frame);
        rotator.StartRotate();
        Run(0.5f);
        // Half the time, give or take the frame the turn starts with, is half the turn.
        Assert.Equal(0.5f, rotator.rotationProgress, 1);
        // The cubic is steepest at its middle, three times the linear pace, so one frame more or
        // less shows threefold in the angle; hence the wide range around 45 degrees.
        Assert.InRange(rotator.Transform.EulerAngles.Y, 42f, 50f);
        Run(0.6f);
        Assert.Equal((90f, 1), (MathF.Round(rotator.Transform.EulerAngles.Y), done));
    }

    /// <summary>
    /// Worked values: EaseInOutQuad at 0.25 is 2 * 0.0625 = 0.125, and EaseInOutCubic at 0.75 is 1
    /// - 4 * 0.015625 = 0.9375. The last three rows take the linear path, where 0.3 stays 0.3 and
    /// inputs outside 0 to 1 are clamped, 1.4 to 1 and -0.2 to 0.
    /// </summary>
    [Theory]
    [InlineData(Rotator.Ease.EaseInQuad, 0.5f, 0.25f)]
    [InlineData(Rotator.Ease.EaseOutQuad, 0.5f, 0.75f)]
    [InlineData(Rotator.Ease.EaseInOutQuad, 0.25f, 0.125f)]
    [InlineData(Rotator.Ease.EaseInOutQuad, 0.75f, 0.875f)]
    [InlineData(Rotator.Ease.EaseInCubic, 0.5f, 0.125f)]
    [InlineData(Rotator.Ease.EaseOutCubic, 0.5f, 0.875f)]
    [InlineData(Rotator.Ease.EaseInOutCubic, 0.75f, 0.9375f)]
    [InlineData(Rotator.Ease.EaseInQuart, 0.3f, 0.3f)]
    [InlineData(Rotator.Ease.EaseOutElastic, 1.4f, 1f)]
    [InlineData(Rotator.Ease.Linear, -0.2f, 0f)]
    public void Only_the_first_six_eases_have_curves_the_rest_are_linear(Rotator.Ease ease, float at, float weight) =>
        Assert.Equal(weight, Rotator.EaseValue(0f, 1f, at, ease), 4);

    [Fact]
    public void Skipping_a_pose_lands_it_at_once_even_mid_move_in_local_space_under_a_displaced_parent()
    {
        // The offset parent makes local and world positions differ, so a landing worked out in
        // world space would fail the comparison.
        var parent = Thing("parent", new Vector3(50f, 3f, -7f));
        var lerp = Thing("block", Vector3.Zero, parent.Transform).AddComponent<Lerp>();
        (lerp.position, lerp.rotation, lerp.moveSpeed, lerp.rotateSpeed, lerp.inLocalSpace) = (new Vector3(0f, 2f, 0f), new Vector3(0f, 90f, 0f), 1f, 30f, true);
        var completed = 0;
        lerp.onComplete = new MorvanticEvent();
        lerp.onComplete.onActivate.AddListener(() => completed++);
        // The move needs 2 seconds and the turn 3, so both are unfinished when Skip is called.
        Run(0.5f);
        Assert.True(lerp.moving);
        lerp.Skip();
        Assert.Equal((new Vector3(0f, 2f, 0f), false, 1), (lerp.Transform.LocalPosition, lerp.moving, completed));
    }

    [Fact]
    public void A_gradual_spin_switched_off_winds_down_and_its_sound_falls_silent_with_it()
    {
        var go = Thing("fan");
        var hum = go.AddComponent<AudioSource>();
        // The pitch is set before the spin is added, as the level that belongs to full speed;
        // later it must equal current speed over 200.
        hum.pitch = 1f;
        var spin = go.AddComponent<Spin>();
        (spin.gradual, spin.speed, spin.gradualSpeed, spin.currentSpeed) = (true, 200f, 100f, 200f);
        Run(0.1f);
        spin.ChangeState(false);
        // Losing 100 a second from 200 leaves about 100 here; the next 1.2 seconds go past the
        // full stop at 2 seconds.
        Run(1f);
        Assert.InRange(spin.currentSpeed, 90f, 110f);
        Assert.Equal(spin.currentSpeed / 200f, hum.pitch, 3);
        Run(1.2f);
        var still = spin.Transform.Rotation;
        Run(0.2f);
        Assert.Equal((0f, 0f), (spin.currentSpeed, hum.pitch));
        Assert.Equal(still, spin.Transform.Rotation);
    }

    [Fact]
    public void A_late_spin_keeps_its_own_angle_over_what_animation_writes()
    {
        var spin = Thing("wheel").AddComponent<Spin>();
        (spin.inLateUpdate, spin.speed) = (true, 60f);
        spin.GameObject.AddComponent<PoseWriter>();
        // The pose writer resets the rotation in every Update, so an angle read back from the
        // transform could not build up. The spin has to keep its own total, which reaches 60
        // degrees after a second.
        Run(1f);
        Assert.Equal(60f, spin.totalRotation.Y, 0);
    }

    /// <summary>Puts the rest pose back every frame, as an animator does.</summary>
    sealed class PoseWriter : Behaviour
    {
        protected override void Update() => Transform.LocalRotation = Quaternion.Identity;
    }

    [Fact]
    public void A_jitter_that_jumps_never_leaves_its_cube()
    {
        var vibrate = Thing("crystal", new Vector3(1f, 2f, 3f)).AddComponent<Vibrate>();
        vibrate.intensity = 0.1f;
        var moved = false;
        for (var i = 0; i < 120; i++)
        {
            world.Frame(Frame);
            var d = vibrate.Transform.LocalPosition - new Vector3(1f, 2f, 3f);
            Assert.True(MathF.Abs(d.X) <= 0.1f && MathF.Abs(d.Y) <= 0.1f && MathF.Abs(d.Z) <= 0.1f);
            // Without this flag a crystal that never moved would pass the range check.
            moved |= d != Vector3.Zero;
        }
        Assert.True(moved);
    }

    [Fact]
    public void A_one_time_push_pushes_on_the_first_enable_only()
    {
        var go = Thing("crate");
        go.AddComponent<BoxCollider>();
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var push = go.AddComponent<AddForce>();
        // Adding the component enables it at once, so it is switched off until its force and flags
        // are set; the enabling below is then the first that can push.
        push.Enabled = false;
        (push.force, push.onEnable, push.oneTime) = (new Vector3(0f, 0f, 5f), true, true);
        Run(0.05f);
        push.Enabled = true;
        Run(0.05f);
        Assert.Equal(5f, body.Velocity.Z, 2);
        push.Enabled = false;
        // A second push would add to the Z speed of 5, so the unchanged speed shows that enabling
        // again did nothing.
        push.Enabled = true;
        Run(0.05f);
        Assert.Equal(5f, body.Velocity.Z, 2);
    }

    [Fact]
    public void A_scatter_flings_every_body_within_its_range_and_a_reset_puts_the_pose_back()
    {
        var root = Thing("dice");
        // Added while the root is at the origin, which is the pose that Activate must bring back
        // later.
        var reset = root.AddComponent<ResetPosition>();
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 4; i++)
        {
            var die = Thing("die", new Vector3(i, 0f, 0f), root.Transform);
            die.AddComponent<BoxCollider>();
            var b = die.AddComponent<Rigidbody>();
            b.UseGravity = false;
            bodies.Add(b);
        }
        var scatter = root.AddComponent<ScatterRigidbodies>();
        (scatter.minForce, scatter.maxForce) = (new Vector3(1f, 2f, 3f), new Vector3(2f, 4f, 6f));
        // Nothing calls the scatter; it acts by itself within these frames and reaches the bodies
        // on the child objects. Each axis has to land between its own minimum and maximum.
        Run(0.05f);
        foreach (var b in bodies)
        {
            Assert.InRange(b.Velocity.X, 1f, 2f);
            Assert.InRange(b.Velocity.Y, 2f, 4f);
            Assert.InRange(b.Velocity.Z, 3f, 6f);
        }
        root.Transform.LocalPosition = new Vector3(9f, 9f, 9f);
        reset.Activate();
        Assert.Equal(Vector3.Zero, root.Transform.LocalPosition);
        Assert.Contains("Activating", Logged(LogLevel.Info));
    }
}
