using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JConstraint = Jitter2.Dynamics.Constraints.Constraint;

namespace Morvantic.Engine;

/// <summary>
/// A ball joint for ragdoll limbs: the bodies share the anchor, the limb may swing off the twist axis up to
/// <see cref="swingLimit"/> degrees, and turn about it between the two twist limits.
/// </summary>
public sealed class CharacterJoint : Joint
{
    /// <summary>The limb's length axis, in this object's space.</summary>
    public Vector3 axis = Vector3.UnitY;

    public float swingLimit = 45f;
    public float lowTwistLimit = -30f;
    public float highTwistLimit = 30f;

    internal override void Create(Jitter2.World world, RigidBody a, RigidBody b, Vector3 worldAnchor, List<JConstraint> into)
    {
        var worldAxis = Vector3.Normalize(Transform.TransformDirection(axis.LengthSquared() > 0f ? axis : Vector3.UnitY));
        JVector jAxis = worldAxis;
        var socket = world.CreateConstraint<BallSocket>(a, b);
        socket.Initialize(worldAnchor);
        into.Add(socket);
        var cone = world.CreateConstraint<ConeLimit>(a, b);
        cone.Initialize(jAxis, AngularLimit.FromDegree(0f, MathF.Max(0f, swingLimit)));
        into.Add(cone);
        var twist = world.CreateConstraint<TwistAngle>(a, b);
        twist.Initialize(jAxis, jAxis, AngularLimit.FromDegree(MathF.Min(lowTwistLimit, highTwistLimit), MathF.Max(lowTwistLimit, highTwistLimit)));
        into.Add(twist);
    }

    internal override (float linear, float angular) Impulses()
    {
        var c = Constraints;
        if (c.Count < 3) return (0f, 0f);
        var angular = MathF.Abs(((ConeLimit)c[1]).Impulse) + MathF.Abs(((TwistAngle)c[2]).Impulse);
        return (((Vector3)((BallSocket)c[0]).Impulse).Length(), angular);
    }
}
