using Jitter2.LinearMath;

namespace Morvantic.Engine.Tests;

/// <summary>A dynamic body driven against static geometry by a kinematic one: the static geometry holds.</summary>
public class PressTests : PhysicsTest
{
    const float WallZ = 2f;
    const float Skin = 0.05f;

    /// <summary>How the kinematic ball is moved: its transform set, or a move asked for each frame of 1/60 s or of one step.</summary>
    public enum Drive { Transform, MovePosition, MovePositionEachStep }

    /// <summary>Stands still on its own, as a body that sets its walking speed each step does.</summary>
    sealed class Standing : Behaviour
    {
        protected override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody>()!;
            body.Velocity = new Vector3(0f, body.Velocity.Y, 0f);
        }
    }

    /// <summary>
    /// A frictionless standing capsule with its back to a wall, and a large kinematic ball that keeps moving
    /// on into it for three seconds, from the front, from above or from the front and above: however deep the
    /// ball sinks into the capsule, the capsule stays out of the wall and the floor. Moved once a step, the ball
    /// closes on the capsule fast in every step, and is still a push, not a ram.
    /// </summary>
    /// <summary>A frictionless standing capsule on a wide floor, held upright and on the given position axes.</summary>
    static GameObject StandingCapsule(Vector3 at, RigidbodyConstraints held)
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
        var standing = new GameObject("standing");
        standing.Transform.Position = at;
        var capsule = standing.AddComponent<CapsuleCollider>();
        (capsule.Radius, capsule.Height) = (0.5f, 3.5f);
        capsule.sharedMaterial = PhysicsMaterial.Frictionless();
        var body = standing.AddComponent<Rigidbody>();
        (body.Mass, body.Constraints) = (100f, RigidbodyConstraints.FreezeRotation | held);
        standing.AddComponent<Standing>();
        return standing;
    }

    /// <summary>A large kinematic ball three units back from a point along a direction, to be moved on through it.</summary>
    static (Transform ball, Rigidbody pusher, Vector3 start) Pusher(Vector3 through, Vector3 direction)
    {
        var start = through - direction * 3f;
        var ball = Ball(start, radius: 2f);
        var pusher = ball.AttachedRigidbody!;
        pusher.IsKinematic = true;
        return (ball.Transform, pusher, start);
    }

    /// <summary>At a walking pace, on until the ball's centre stands a unit past the point.</summary>
    static Vector3 Along(Vector3 start, Vector3 direction, float seconds) => start + direction * MathF.Min(4f, seconds * 3.5f);

    /// <summary>
    /// A frictionless standing capsule with its back to a wall, and a large kinematic ball that keeps moving
    /// on into it for three seconds, from the front, from above or from the front and above: however deep the
    /// ball sinks into the capsule, the capsule stays out of the wall and the floor. Moved once a step, the ball
    /// closes on the capsule fast in every step, and is still a push, not a ram.
    /// </summary>
    [Theory]
    [InlineData(Drive.Transform, 0f, 0f, 1f)]
    [InlineData(Drive.Transform, 0f, -1f, 0f)]
    [InlineData(Drive.Transform, 0.3f, -1f, 1f)]
    [InlineData(Drive.MovePosition, 0f, 0f, 1f)]
    [InlineData(Drive.MovePosition, 0.3f, -1f, 1f)]
    [InlineData(Drive.MovePositionEachStep, 0f, 0f, 1f)]
    public void A_kinematic_body_never_drives_a_dynamic_one_into_the_wall_or_the_floor_behind_it(Drive drive, float x, float y, float z)
    {
        Box(new Vector3(0f, 5f, WallZ + 0.5f), new Vector3(400f, 10f, 1f));
        var standing = StandingCapsule(new Vector3(0f, 1.75f, WallZ - 0.5f), RigidbodyConstraints.None);
        var direction = Vector3.Normalize(new Vector3(x, y, z));
        var (ball, pusher, start) = Pusher(new Vector3(0f, 2.5f, WallZ - 0.5f), direction);
        var (deepestWall, deepestFloor) = (0f, 0f);
        var frame = drive == Drive.MovePositionEachStep ? Step : 1f / 60f;
        for (var t = 0f; t < 3f; t += frame)
        {
            var to = Along(start, direction, t);
            if (drive == Drive.Transform) ball.Position = to;
            else pusher.MovePosition(to);
            world.Frame(frame);
            var at = standing.Transform.Position;
            deepestWall = MathF.Max(deepestWall, at.Z + 0.5f - WallZ);
            deepestFloor = MathF.Max(deepestFloor, 1.75f - at.Y);
        }
        Assert.True(deepestWall < Skin && deepestFloor < Skin, $"the capsule went {deepestWall} into the wall and {deepestFloor} into the floor, and ended at {standing.Transform.Position}");
    }

    /// <summary>
    /// A capsule held on X stands against a wall that faces it at 45 degrees, and a low kinematic ball runs on
    /// into it along Z, lifting it over itself: the wall puts it back out by Z alone, and as far as it went in.
    /// </summary>
    [Fact]
    public void A_body_held_on_an_axis_is_put_back_out_of_a_wall_along_its_free_axes_alone()
    {
        var half = MathF.Sqrt(0.5f);
        // Its face runs through (0, y, WallZ), facing (-1, 0, -1).
        var wall = Box(new Vector3(half / 2f, 5f, WallZ + half / 2f), new Vector3(400f, 10f, 1f));
        wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var at = new Vector3(0f, 1.75f, WallZ - 0.5f / half);
        var standing = StandingCapsule(at, RigidbodyConstraints.FreezePositionX);
        var (ball, _, start) = Pusher(at with { Y = 0.5f }, Vector3.UnitZ);
        var (drift, deepest) = (0f, 0f);
        for (var frame = 0; frame < 120; frame++)
        {
            ball.Position = Along(start, Vector3.UnitZ, frame / 60f);
            world.Frame(1f / 60f);
            var now = standing.Transform.Position;
            drift = MathF.Max(drift, MathF.Abs(now.X - at.X));
            deepest = MathF.Max(deepest, 0.5f - half * (WallZ - now.Z - now.X));
        }
        Assert.True(drift < 1e-4f, $"the capsule moved {drift} along its held axis");
        Assert.True(deepest < Skin, $"the capsule went {deepest} into the wall, and ended at {standing.Transform.Position}");
    }

    /// <summary>
    /// A box driven flat into a capsule held on X and Z meets it along a held axis only, where the solver cannot
    /// give way, and a contact whose normal leans off that axis by a hair makes it lose the capsule. Such a
    /// contact is not made on purpose, so a speed that is no number stands in for it: the step still ends, and
    /// the capsule is put back, never left lost.
    /// </summary>
    [Fact]
    public void A_body_lost_by_the_solve_while_pressed_is_put_back_and_the_step_goes_on()
    {
        Box(new Vector3(0f, 5f, WallZ + 0.5f), new Vector3(400f, 10f, 1f));
        var standing = StandingCapsule(new Vector3(0f, 1.75f, WallZ - 0.4f), RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ);
        var start = new Vector3(0f, 1.75f, -1.5f);
        var box = Box(start, new Vector3(2f, 2f, 2f));
        box.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        var lost = 0;
        void Listen(LogEntry e) => lost += e.message.Contains("Physics lost") ? 1 : 0;
        Log.Logged += Listen;
        try
        {
            for (var frame = 0; frame < 60; frame++)
            {
                box.Transform.Position = Along(start, Vector3.UnitZ, frame / 60f);
                if (frame == 40) standing.GetComponent<Rigidbody>()!.physics!.body.Velocity = new JVector(float.NaN);
                world.Frame(1f / 60f);
                Assert.True(standing.Transform.Position.IsFinite(), $"the capsule was left at {standing.Transform.Position} after frame {frame}");
            }
        }
        finally
        {
            Log.Logged -= Listen;
        }
        Assert.True(lost > 0, "the solve never lost the capsule, so this shows nothing");
    }
}
