namespace Morvantic.Engine.Tests;

public class BodyTests : PhysicsTest
{
    sealed class PushInUpdate : Behaviour
    {
        public Rigidbody body = null!;
        public Vector3 force;
        public ForceMode mode;
        public bool once = true;

        protected override void Update()
        {
            if (!once) return;
            once = false;
            body.AddForce(force, mode);
        }
    }

    static Rigidbody Floating(float mass = 2f)
    {
        var rb = Ball(Vector3.Zero).GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        rb.Mass = mass;
        rb.AngularDrag = 0f;
        return rb;
    }

    [Theory]
    [InlineData(ForceMode.Force, 10f * Step / 2f)]
    [InlineData(ForceMode.Acceleration, 10f * Step)]
    [InlineData(ForceMode.Impulse, 10f / 2f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void A_force_added_from_a_frame_callback_acts_over_the_next_step(ForceMode mode, float speed)
    {
        var rb = Floating();
        var push = rb.GameObject.AddComponent<PushInUpdate>();
        push.body = rb;
        push.force = new Vector3(10f, 0f, 0f);
        push.mode = mode;
        world.Frame(0.004f);
        Assert.Equal(0f, rb.Velocity.X);
        world.Frame(0.004f);
        Assert.Equal(speed, rb.Velocity.X, 4);
    }

    [Fact]
    public void Setting_the_velocity_does_not_clear_a_force_added_before()
    {
        var rb = Floating();
        rb.AddForce(new Vector3(0f, 100f, 0f));
        rb.Velocity = new Vector3(3f, 0f, 0f);
        Steps(1);
        Assert.Equal(new Vector3(3f, 100f * Step / 2f, 0f), rb.Velocity, new VectorComparer(1e-4f));
    }

    [Fact]
    public void Gravity_pulls_at_forty_by_default_and_changes_at_run_time()
    {
        var rb = Ball(new Vector3(0f, 100f, 0f)).GetComponent<Rigidbody>()!;
        Steps(125);
        Assert.Equal(-40f, rb.Velocity.Y, 3);
        Physics.Gravity = Vector3.Zero;
        var before = rb.Velocity;
        Steps(10);
        Assert.Equal(before.Y, rb.Velocity.Y, 1);
    }

    sealed class StepCounter : Behaviour
    {
        public int steps;
        protected override void FixedUpdate() => steps++;
    }

    [Fact]
    public void The_step_changes_at_run_time_and_a_fall_keeps_its_speed()
    {
        var rb = Ball(new Vector3(0f, 100f, 0f)).GetComponent<Rigidbody>()!;
        var counter = rb.GameObject.AddComponent<StepCounter>();
        Time.FixedDeltaTime = 0.02f;
        world.Run(1f, 1f / 50f);
        Assert.Equal(50, counter.steps);
        Assert.Equal(-40f, rb.Velocity.Y, 2);
        Assert.Equal(0.02f, Time.FixedDeltaTime);
    }

    [Fact]
    public void A_body_switches_between_kinematic_and_dynamic_at_any_time()
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var rb = Ball(new Vector3(0f, 5f, 0f)).GetComponent<Rigidbody>()!;
        rb.IsKinematic = true;
        Steps(60);
        Assert.Equal(5f, rb.Position.Y, 3);
        rb.MovePosition(new Vector3(0f, 4f, 0f));
        Steps(1);
        Assert.Equal(4f, rb.Transform.Position.Y, 3);
        rb.IsKinematic = false;
        Steps(120);
        Assert.Equal(0.5f, rb.Transform.Position.Y, 1);
        rb.IsKinematic = true;
        rb.Transform.Position = new Vector3(3f, 2f, 0f);
        Steps(30);
        Assert.Equal(new Vector3(3f, 2f, 0f), rb.Position, new VectorComparer(1e-3f));
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.05f)]
    public void Nothing_tunnels_through_a_thin_wall_at_three_hundred(float thickness)
    {
        Box(new Vector3(0f, 0f, 10f), new Vector3(10f, 10f, thickness));
        var rb = Ball(Vector3.Zero, radius: 0.25f).GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        rb.Velocity = new Vector3(0f, 0f, 300f);
        Steps(30);
        Assert.True(rb.Position.Z < 10f, $"the ball went through to {rb.Position.Z}");
    }

    /// <summary>
    /// A body that touches a thin wall or floor and is driven into it every step, as a dash held against a wall
    /// or a body falling fast onto the floor it stands on: within a ten-thousandth of the face Jitter's own
    /// tests find no contact, and it went a whole step in at once.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 49.5f, 0f)]
    [InlineData(false, 0.00005f, 57f, 0f)]
    [InlineData(false, 0f, 49.5f, 20f)]
    [InlineData(true, 0f, 100f, 0f)]
    [InlineData(true, 0f, 100f, 30f)]
    public void A_body_driven_into_a_face_it_touches_stops_at_the_face_and_slides_along_it(bool floor, float gap, float speed, float along)
    {
        var outward = floor ? Vector3.UnitY : Vector3.UnitX;
        Box(-outward * 0.1f, floor ? new Vector3(40f, 0.2f, 40f) : new Vector3(0.2f, 10f, 40f));
        // The capsule stands upright: its half height reaches the floor, its radius the wall.
        var reach = floor ? 1.75f : 0.5f;
        var go = new GameObject("runner");
        go.Transform.Position = outward * (reach + gap);
        go.AddComponent<CapsuleCollider>().Height = 3.5f;
        var rb = go.AddComponent<Rigidbody>();
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        rb.UseGravity = false;
        var deepest = 0f;
        for (var i = 0; i < 10; i++)
        {
            rb.Velocity = -outward * speed + new Vector3(0f, 0f, along);
            Steps(1);
            deepest = MathF.Max(deepest, reach - Vector3.Dot(rb.Position, outward));
        }
        Assert.True(deepest < 0.02f, $"the body went {deepest} into the face");
        Assert.Equal(along * 10 * Step, rb.Position.Z, 0.05f);
    }

    /// <summary>
    /// A body held on an axis, stopped against a face that leans towards that axis, keeps its move along the
    /// face and loses its speed into it on its free axes alone.
    /// </summary>
    [Fact]
    public void A_body_held_on_an_axis_stopped_against_a_sloped_face_gains_nothing_along_that_axis()
    {
        // A wall leaning back by thirty degrees, its face touching the ball: it looks out along -X and down.
        var lean = MathF.PI / 6f;
        var outward = new Vector3(-MathF.Cos(lean), -MathF.Sin(lean), 0f);
        Box(-outward * 0.6f, new Vector3(0.2f, 10f, 40f)).Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lean);
        var rb = Ball(Vector3.Zero).GetComponent<Rigidbody>()!;
        rb.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        rb.UseGravity = false;
        for (var i = 0; i < 10; i++)
        {
            rb.Velocity = new Vector3(49.5f, 0f, 0f);
            Steps(1);
            Assert.Equal(0f, rb.Position.Y, 3);
            Assert.Equal(0f, rb.Velocity.Y, 3);
        }
    }

    /// <summary>
    /// A small body that a step takes further into a thin panel than its radius and half the panel ends the step
    /// nearer the far face, so the way out at the end points on along its move. It stops on the near side all
    /// the same, loses its speed into the panel and goes on falling.
    /// </summary>
    [Fact]
    public void A_small_fast_body_stopped_at_a_thin_panel_does_not_hang_on_it()
    {
        Box(new Vector3(0.5f, 0f, 0f), new Vector3(0.2f, 40f, 40f));
        // Just off the near face, where Jitter's sweep gives up.
        var rb = Ball(new Vector3(0.29995f, 0f, 0f), radius: 0.1f).GetComponent<Rigidbody>()!;
        rb.Velocity = new Vector3(30f, 0f, 0f);
        Steps(30);
        Assert.True(rb.Position.X < 0.31f, $"the body went into the panel to {rb.Position.X}");
        Assert.True(rb.Velocity.X < 1f, $"the body kept {rb.Velocity.X} of its speed into the panel");
        Assert.True(rb.Position.Y < -1f, $"the body hung on the panel at {rb.Position.Y}");
    }

    /// <summary>A fast body is swept against another body by their closing speed, which here is its own.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Nothing_tunnels_at_three_hundred_through_a_thin_body(bool kinematic)
    {
        var plate = Box(new Vector3(0f, 0f, 10f), new Vector3(10f, 10f, 0.05f)).GameObject.AddComponent<Rigidbody>();
        plate.UseGravity = false;
        plate.IsKinematic = kinematic;
        plate.Mass = 1000f;
        var rb = Ball(Vector3.Zero, radius: 0.25f).GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        rb.Velocity = new Vector3(0f, 0f, 300f);
        Steps(12);
        Assert.True(rb.Position.Z < plate.Position.Z, $"the ball went through to {rb.Position.Z}, the plate at {plate.Position.Z}");
    }

    /// <summary>
    /// The sweeps of pairs that close slowly are left out only while Jitter tells its sweeps from its discrete
    /// pass; a version that hides the flag would sweep every pair again with nothing else to show for it.
    /// </summary>
    [Fact]
    public void Jitter_still_tells_its_sweeps_apart() => Assert.True(PhysicsWorld.SkipsSlowSweeps);

    [Fact]
    public void Frozen_axes_hold_still_under_forces()
    {
        var rb = Floating();
        rb.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        rb.AddForce(new Vector3(5f, 5f, 0f), ForceMode.VelocityChange);
        rb.AddTorque(new Vector3(3f, 3f, 3f), ForceMode.VelocityChange);
        Steps(10);
        Assert.Equal(0f, rb.Velocity.Y);
        Assert.Equal(Vector3.Zero, rb.AngularVelocity);
        Assert.True(rb.Position.X > 0.3f);
    }

    [Fact]
    public void A_spin_limit_holds_against_torques_and_set_spins_and_keeps_their_axis()
    {
        var rb = Floating();
        rb.AddTorque(new Vector3(0f, 30f, 0f), ForceMode.VelocityChange);
        Steps(2);
        Assert.Equal(30f, rb.AngularVelocity.Y, 0.5f);
        rb.MaxAngularVelocity = 2f;
        Assert.Equal(new Vector3(0f, 2f, 0f), rb.AngularVelocity);
        rb.AddTorque(new Vector3(50f, 0f, 0f), ForceMode.VelocityChange);
        Steps(3);
        var spin = rb.AngularVelocity;
        Assert.Equal(2f, spin.Length(), 0.01f);
        Assert.True(spin.X > spin.Y, $"the torque's axis was lost: {spin}");
        rb.AngularVelocity = new Vector3(0f, 0f, -9f);
        Assert.Equal(new Vector3(0f, 0f, -2f), rb.AngularVelocity);
        rb.MaxAngularVelocity = float.NaN;
        Assert.Equal(2f, rb.MaxAngularVelocity);
    }

    [Fact]
    public void Non_finite_values_given_to_a_body_are_refused_and_do_not_spread()
    {
        var rb = Floating();
        rb.Velocity = new Vector3(1f, 0f, 0f);
        rb.Velocity = new Vector3(float.NaN, 0f, 0f);
        rb.AddForce(new Vector3(0f, float.PositiveInfinity, 0f));
        rb.Position = new Vector3(float.NaN, 0f, 0f);
        Steps(5);
        Assert.True(rb.Position.IsFinite() && rb.Velocity.IsFinite());
        Assert.Equal(1f, rb.Velocity.X, 4);
    }

    [Fact]
    public void An_interpolated_body_is_drawn_between_its_steps_and_keeps_its_physics_pose()
    {
        var rb = Floating();
        rb.interpolation = RigidbodyInterpolation.Interpolate;
        rb.Velocity = new Vector3(10f, 0f, 0f);
        world.Frame(Step * 1.5f);
        Assert.Equal(10f * Step, rb.Position.X, 4);
        var drawn = rb.Transform.Position.X;
        Assert.True(drawn > 0f && drawn < rb.Position.X, $"drawn at {drawn}");
    }

    [Fact]
    public void A_body_sleeps_wakes_and_says_so()
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var rb = Ball(new Vector3(0f, 0.5f, 0f)).GetComponent<Rigidbody>()!;
        Steps(400);
        Assert.True(rb.IsSleeping());
        rb.WakeUp();
        Steps(1);
        Assert.False(rb.IsSleeping());
    }

    [Fact]
    public void Two_runs_from_one_seed_end_in_the_same_state()
    {
        static List<Vector3> Run()
        {
            using var w = new World(new WorldOptions { seed = 7, rethrow = true });
            var ground = new GameObject("ground").AddComponent<BoxCollider>();
            ground.Size = new Vector3(30f, 1f, 30f);
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            var bodies = new List<Rigidbody>();
            for (var i = 0; i < 40; i++)
            {
                var go = new GameObject("crate");
                go.Transform.Position = new Vector3(w.Random.Range(-2f, 2f), 1f + i * 1.1f, w.Random.Range(-2f, 2f));
                go.Transform.Rotation = MathX.Euler(0f, w.Random.Range(0f, 90f), 0f);
                go.AddComponent<BoxCollider>();
                bodies.Add(go.AddComponent<Rigidbody>());
            }
            w.Run(3f);
            return bodies.Select(b => b.Position).ToList();
        }
        world.Dispose();
        Assert.Equal(Run(), Run());
    }
}
