namespace Morvantic.Engine.Tests;

public class JointTests : PhysicsTest
{
    /// <summary>A body whose box runs off its origin along +X, as a limb runs from its socket.</summary>
    static (Rigidbody body, BoxCollider box) Limb(Vector3 socket, Vector3 halfLength)
    {
        var go = new GameObject("limb");
        go.Transform.Position = socket;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.2f, 0.2f, 0.2f) + 2f * Vector3.Abs(halfLength);
        box.Center = halfLength;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 2f;
        return (body, box);
    }

    [Fact]
    public void A_limb_held_out_at_its_socket_swings_down_under_its_weight_and_comes_to_rest_hanging()
    {
        var socket = new Vector3(0f, 5f, 0f);
        var (limb, box) = Limb(socket, new Vector3(0.5f, 0f, 0f));
        var joint = limb.GameObject.AddComponent<CharacterJoint>();
        joint.axis = Vector3.UnitX;
        joint.swingLimit = 120f;
        Steps(100);
        Assert.False(limb.IsSleeping());
        // Eight seconds: a weight at the socket would leave the limb held out, an undamped swing would never stop.
        Steps(1000);
        var centre = limb.Transform.TransformPoint(box.Center);
        Assert.True(centre.Y < socket.Y - 0.45f, $"the limb's middle is at {centre}");
        Assert.True(limb.IsSleeping());
    }

    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(0f, 1f)]
    [InlineData(-0.5f, 0.5f)]
    public void A_joint_takes_away_the_spin_of_its_bodies_against_each_other_and_keeps_their_spin_together(float lower, float upper)
    {
        var (a, _) = Limb(Vector3.Zero, new Vector3(0f, 0.5f, 0f));
        var (b, _) = Limb(new Vector3(0f, 1f, 0f), new Vector3(0f, 0.5f, 0f));
        foreach (var body in new[] { a, b })
        {
            body.UseGravity = false;
            body.AngularDrag = 0f;
        }
        var joint = b.GameObject.AddComponent<CharacterJoint>();
        joint.connectedBody = a;
        joint.lowTwistLimit = -170f;
        joint.highTwistLimit = 170f;
        Steps(1);
        a.AngularVelocity = new Vector3(0f, lower, 0f);
        b.AngularVelocity = new Vector3(0f, upper, 0f);
        Steps(125);
        // The two are alike about the axis they turn on, so their spins' sum is what they share.
        Assert.Equal(lower + upper, a.AngularVelocity.Y + b.AngularVelocity.Y, 0.05f);
        Assert.True(MathF.Abs(b.AngularVelocity.Y - a.AngularVelocity.Y) < 0.05f * MathF.Max(1f, MathF.Abs(upper - lower)),
            $"the spins are {a.AngularVelocity.Y} and {b.AngularVelocity.Y}");
    }

    [Fact]
    public void A_free_body_whose_weight_lies_off_its_origin_falls_without_turning()
    {
        var (body, _) = Limb(new Vector3(0f, 20f, 0f), new Vector3(1f, 0f, 0f));
        Steps(60);
        Assert.True(body.Velocity.Y < -10f);
        Assert.True(body.AngularVelocity.Length() < 1e-4f, $"it turns at {body.AngularVelocity}");
    }
}
