namespace Morvantic.Engine.Tests;

/// <summary>A dynamic body driven against static geometry by a kinematic one: the static geometry holds.</summary>
public class PressTests : PhysicsTest
{
    const float WallZ = 2f;
    const float Skin = 0.05f;

    public enum Drive { Transform, MovePosition }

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
    /// ball sinks into the capsule, the capsule stays out of the wall and the floor.
    /// </summary>
    [Theory]
    [InlineData(Drive.Transform, 0f, 0f, 1f)]
    [InlineData(Drive.Transform, 0f, -1f, 0f)]
    [InlineData(Drive.Transform, 0.3f, -1f, 1f)]
    [InlineData(Drive.MovePosition, 0f, 0f, 1f)]
    [InlineData(Drive.MovePosition, 0.3f, -1f, 1f)]
    public void A_kinematic_body_never_drives_a_dynamic_one_into_the_wall_or_the_floor_behind_it(Drive drive, float x, float y, float z)
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
        Box(new Vector3(0f, 5f, WallZ + 0.5f), new Vector3(400f, 10f, 1f));
        var standing = new GameObject("standing");
        standing.Transform.Position = new Vector3(0f, 1.75f, WallZ - 0.5f);
        var capsule = standing.AddComponent<CapsuleCollider>();
        (capsule.Radius, capsule.Height) = (0.5f, 3.5f);
        capsule.sharedMaterial = PhysicsMaterial.Frictionless();
        var body = standing.AddComponent<Rigidbody>();
        (body.Mass, body.Constraints) = (100f, RigidbodyConstraints.FreezeRotation);
        standing.AddComponent<Standing>();
        var direction = Vector3.Normalize(new Vector3(x, y, z));
        var start = new Vector3(0f, 2.5f, WallZ - 0.5f) - direction * 3f;
        var ball = Ball(start, radius: 2f);
        var pusher = ball.AttachedRigidbody!;
        pusher.IsKinematic = true;
        var (deepestWall, deepestFloor) = (0f, 0f);
        for (var frame = 0; frame < 180; frame++)
        {
            // At a walking pace, on until the ball's centre stands past the capsule's.
            var to = start + direction * MathF.Min(4f, frame * 3.5f / 60f);
            if (drive == Drive.Transform) ball.Transform.Position = to;
            else pusher.MovePosition(to);
            world.Frame(1f / 60f);
            var at = standing.Transform.Position;
            deepestWall = MathF.Max(deepestWall, at.Z + 0.5f - WallZ);
            deepestFloor = MathF.Max(deepestFloor, 1.75f - at.Y);
        }
        Assert.True(deepestWall < Skin && deepestFloor < Skin, $"the capsule went {deepestWall} into the wall and {deepestFloor} into the floor, and ended at {standing.Transform.Position}");
    }
}
